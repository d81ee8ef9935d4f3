using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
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

    /// <summary>
    /// Both halves' bosses and rewards. A faction that moved on to its next boss since the last showing slides the
    /// old one out to the left and the new one in from the right. Every boss shown is marked as seen.
    /// </summary>
    public void RefreshBaseInfo()
    {
        ClearRewards(Upper);
        ClearRewards(Lower);
        var saga = Saga.CurrentSaga;
        RefreshHalf(Upper, saga.Faction1, Saga.Faction1BossIndex, Saga.GetCurrentFaction1Boss(), Saga.IsFaction1BossComplete(), Saga.GetFaction1HeroReward, Saga.GetFaction1Rewards);
        ProgressBar.Fill.Color = SagaBalance.Colour(saga.Faction1);
        ProgressBar.Owner.GetComponent<Image>()!.Color = SagaBalance.Colour(saga.Faction2);
        RefreshHalf(Lower, saga.Faction2, Saga.Faction2BossIndex, Saga.GetCurrentFaction2Boss(), Saga.IsFaction2BossComplete(), Saga.GetFaction2HeroReward, Saga.GetFaction2Rewards);
    }

    private void RefreshHalf(BossHalf half, FactionData faction, int index, BossData boss, bool complete, Func<RewardMap?> heroReward, Func<List<string>> gearRewards)
    {
        void Visuals() => RefreshVisuals(half, boss, complete, heroReward, gearRewards);
        if (half.ShownIndex < 0 || half.ShownIndex == index)
            Visuals();
        else
            SlideToNextBoss(half, Visuals);
        half.ShownIndex = index;
        half.BossFactionIcon.Picture = faction.Icon;
        half.BossFactionProgress.Color = Engine.Drawing.Color.Lerp(Theme.Palette.Backdrop, SagaBalance.Colour(faction), GroundTint);
        Saga.UnlockBoss(boss.Id);
    }

    private void RefreshVisuals(BossHalf half, BossData boss, bool complete, Func<RewardMap?> heroReward, Func<List<string>> gearRewards)
    {
        ClearRewards(half);
        half.BossName.Text = boss.Name;
        // The whole figure in its attack pose, so the two bosses push against each other across the middle.
        half.BossImage.Picture = BossFigure(boss);
        if (!complete && heroReward() is { } shards)
        {
            var cell = TemplateHeroRewardComponent();
            half.BossRewardLayout.Add(cell);
            cell.GetComponent<HeroRewardComponent>()!.Setup(shards);
            half.Rewards.Add(cell);
        }
        foreach (var id in gearRewards())
        {
            if (DataLoader.Instance.GetGearType(id) is not { } gear)
                continue;
            var cell = TemplateGearRewardComponent();
            half.BossRewardLayout.Add(cell);
            cell.GetComponent<Shop.Rewards.GearRewardComponent>()!.Setup(gear, ShowEquipmentInfo);
            half.Rewards.Add(cell);
        }
        half.PrestigeMaxOverlay.SetActive(complete);
    }

    public static string BossFigure(BossData boss) => "Monsters/" + boss.MonsterData?.Prefab + "_attack";

    private static void ClearRewards(BossHalf half)
    {
        foreach (var cell in half.Rewards)
            cell.Destroy();
        half.Rewards.Clear();
    }

    /// <summary>The beaten boss leaves to the left and its successor comes in from the right; input waits for both.</summary>
    private void SlideToNextBoss(BossHalf half, Action refresh)
    {
        var holder = half.BossImageContainer;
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
