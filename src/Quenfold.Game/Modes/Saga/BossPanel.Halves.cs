using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Saga;

public sealed partial class BossPanel
{
    public const float SlideDelaySeconds = 1;
    public const float SlideSeconds = 0.25f;

    /// <summary>How much of the faction's colour a half's ground takes over the screen's dark.</summary>
    public const float GroundTint = 0.6f;

    /// <summary>What one half shows of its faction's boss, gathered from that half's named parts.</summary>
    private sealed record HalfVisuals(Label Name, Image Image, RectTransform ImageContainer, Image FactionIcon, Image FactionProgress,
        SceneObject RewardLayout, SceneObject PrestigeMaxOverlay, List<SceneObject> Rewards);

    /// <summary>
    /// Both halves' bosses and rewards. A faction that moved on to its next boss since the last showing slides the
    /// old one out to the left and the new one in from the right. Every boss shown is marked as seen.
    /// </summary>
    public void RefreshBaseInfo()
    {
        ClearRewards(bossRewardsUp);
        ClearRewards(bossRewardsDown);
        var saga = Saga.CurrentSaga;
        var upper = new HalfVisuals(UpperBossName, UpperBossImage, UpperBossImageContainer, UpperBossFactionIcon, UpperBossFactionProgress,
            UpperBossRewardLayout, UpperPrestigeMaxOverlay, bossRewardsUp);
        RefreshHalf(upper, ref upperIndex, saga.Faction1, Saga.Faction1BossIndex, Saga.GetCurrentFaction1Boss(), Saga.IsFaction1BossComplete(), Saga.GetFaction1HeroReward, Saga.GetFaction1Rewards);
        ProgressBar.Fill.Color = SagaBalance.Colour(saga.Faction1);
        ProgressBar.Owner.GetComponent<Image>()!.Color = SagaBalance.Colour(saga.Faction2);
        var lower = new HalfVisuals(LowerBossName, LowerBossImage, LowerBossImageContainer, LowerBossFactionIcon, LowerBossFactionProgress,
            LowerBossRewardLayout, LowerPrestigeMaxOverlay, bossRewardsDown);
        RefreshHalf(lower, ref lowerIndex, saga.Faction2, Saga.Faction2BossIndex, Saga.GetCurrentFaction2Boss(), Saga.IsFaction2BossComplete(), Saga.GetFaction2HeroReward, Saga.GetFaction2Rewards);
    }

    private void RefreshHalf(HalfVisuals half, ref int shownIndex, FactionData faction, int index, BossData boss, bool complete, Func<RewardMap?> heroReward, Func<List<string>> gearRewards)
    {
        void Visuals() => RefreshVisuals(half, boss, complete, heroReward, gearRewards);
        if (shownIndex < 0 || shownIndex == index)
            Visuals();
        else
            SlideToNextBoss(half.ImageContainer, Visuals);
        shownIndex = index;
        half.FactionIcon.Picture = faction.Icon;
        half.FactionProgress.Color = Engine.Drawing.Color.Lerp(Theme.Palette.Backdrop, SagaBalance.Colour(faction), GroundTint);
        Saga.UnlockBoss(boss.Id);
    }

    private void RefreshVisuals(HalfVisuals half, BossData boss, bool complete, Func<RewardMap?> heroReward, Func<List<string>> gearRewards)
    {
        ClearRewards(half.Rewards);
        half.Name.Text = boss.Name;
        // The whole figure in its attack pose, so the two bosses push against each other across the middle.
        half.Image.Picture = BossFigure(boss);
        if (!complete && heroReward() is { } shards)
        {
            var cell = TemplateHeroRewardComponent();
            half.RewardLayout.Add(cell);
            cell.GetComponent<HeroRewardComponent>()!.Setup(shards);
            half.Rewards.Add(cell);
        }
        foreach (var id in gearRewards())
        {
            if (DataLoader.Instance.GetGearType(id) is not { } gear)
                continue;
            var cell = TemplateGearRewardComponent();
            half.RewardLayout.Add(cell);
            cell.GetComponent<Shop.Rewards.GearRewardComponent>()!.Setup(gear, ShowEquipmentInfo);
            half.Rewards.Add(cell);
        }
        half.PrestigeMaxOverlay.SetActive(complete);
    }

    public static string BossFigure(BossData boss) => "Monsters/" + boss.MonsterData?.Prefab + "_attack";

    private static void ClearRewards(List<SceneObject> rewards)
    {
        foreach (var cell in rewards)
            cell.Destroy();
        rewards.Clear();
    }

    /// <summary>The beaten boss leaves to the left and its successor comes in from the right; input waits for both.</summary>
    private void SlideToNextBoss(RectTransform holder, Action refresh)
    {
        var start = holder.AnchoredPosition;
        var away = 2 * Canvas.Width;
        Utils.SetInputState(false);
        App.Tweens.DelayedCall(Owner, SlideDelaySeconds, () =>
        {
            AudioController.Instance?.Play2DAudioClip("woosh");
            App.Tweens.Value(Owner, start.X, start.X - away, SlideSeconds, x => holder.AnchoredPosition = start with { X = x }).SetEase(Ease.InBack).OnComplete(() =>
            {
                refresh();
                holder.AnchoredPosition = start with { X = start.X + away };
                AudioController.Instance?.Play2DAudioClip("woosh");
                App.Tweens.Value(Owner, start.X + away, start.X, SlideSeconds, x => holder.AnchoredPosition = start with { X = x }).SetEase(Ease.OutBack)
                    .OnComplete(() => Utils.SetInputState(true));
            });
        });
    }
}
