using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Analytics;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Saga;

/// <summary>
/// The saga screen: the two factions' current bosses pushing against each other, the leading half taking more of
/// the screen. Each half shows its boss, its rewards and, on demand, its stats; a faction at the threshold offers
/// its fight. Opening it after souls were given animates the balance from where it was last shown.
/// </summary>
public sealed partial class BossPanel : GamePanelController<BossPanel>
{
    private int previousBalance;

    // What a fight being asked for changed, kept to be put back if the campaign refuses it.
    private FactionData? pendingFaction;
    private bool pendingWasComplete;
    private (BossData?, FactionData?, bool) pendingCache;

    public required Label Title { get; init; }
    public required ProgressBar ProgressBar { get; init; }
    public required RectTransform ProgressMiddleWay { get; init; }
    public required Func<SceneObject> TemplateGearRewardComponent { get; init; }
    public required Func<SceneObject> TemplateHeroRewardComponent { get; init; }
    public required SceneObject GearCardInfoContainer { get; init; }
    public required GearCard GearCard { get; init; }
    public required Button CloseGearInfoButton { get; init; }
    public required Button BossListButton { get; init; }
    public required Button CloseButton { get; init; }
    public required BossHalf Upper { get; init; }
    public required BossHalf Lower { get; init; }

    /// <summary>The balance the screen showed last.</summary>
    public int PreviousBalance => previousBalance;

    private static SagaController Saga => SagaController.Instance;

    protected override void InitPanel()
    {
        Upper.BossFightButton.Clicked += FightUpper;
        Lower.BossFightButton.Clicked += FightLower;
        Upper.BossInfoButton.Clicked += ToggleUpperInfo;
        Lower.BossInfoButton.Clicked += ToggleLowerInfo;
        CloseGearInfoButton.Clicked += CloseGearInfo;
        BossListButton.Clicked += () => BossListPanel.Instance?.Display();
        CloseButton.Clicked += () => BarScreenClose.Close(this);
        foreach (var button in App.Scenes.FindAll<NavBarButtonBoss>(includeInactive: true))
        {
            button.Screen = this;
            button.Saga = Saga;
        }
        previousBalance = Saga.CurrentBalance;
        if (Saga.HasSaga)
            RefreshProgressInfo(Saga.CurrentBalance);
    }

    protected override void DisplayInternal()
    {
        if (!Saga.HasSaga)
            return;
        if (previousBalance == Saga.CurrentBalance)
            RefreshProgressInfo(Saga.CurrentBalance);
        else
            AnimateRefreshProgress();
    }

    protected override void CloseInternal()
    {
        Upper.BossStatInfo.Hide();
        Lower.BossStatInfo.Hide();
        Upper.VFX.SetActive(false);
        Lower.VFX.SetActive(false);
        CloseGearInfo();
    }

    public void FightUpper()
    {
        if (!Saga.HasSaga || !Saga.IsFaction1BossFightReady())
            return;
        Prepare(Saga.GetCurrentFaction1Boss(), Saga.CurrentSaga.Faction1, Saga.IsFaction1BossComplete(), second: false);
        Fight();
    }

    public void FightLower()
    {
        if (!Saga.HasSaga || !Saga.IsFaction2BossFightReady())
            return;
        Prepare(Saga.GetCurrentFaction2Boss(), Saga.CurrentSaga.Faction2, Saga.IsFaction2BossComplete(), second: true);
        Fight();
    }

    /// <summary>
    /// Starts the boss intro and spends the balance; a refused intro (a boss fight running, the team down) leaves
    /// the saga, the faction's flag and the fight cache as they were. The bar goes back to its default button either way.
    /// </summary>
    public void Fight()
    {
        var cache = SceneCache.Instance;
        if (CombatControllerIdle.Instance?.SummonBossAnimation() == true)
        {
            Saga.ResetPoints();
            OrvixAnalytics.GameFinishPvEQuit();
            previousBalance = 0;
        }
        else
        {
            if (pendingFaction is not null)
                pendingFaction.IsComplete = pendingWasComplete;
            (cache.OngoingBoss, cache.OngoingFaction, cache.IsOngoingBossFaction2) = pendingCache;
        }
        pendingFaction = null;
        if (NavBarController.Instance is { } bar)
            bar.SetSelection(bar.DefaultSelected, false);
        Close();
    }

    /// <summary>What the campaign reads to fight the boss; the old values are kept in case it refuses.</summary>
    private void Prepare(BossData boss, FactionData faction, bool complete, bool second)
    {
        var cache = SceneCache.Instance;
        pendingCache = (cache.OngoingBoss, cache.OngoingFaction, cache.IsOngoingBossFaction2);
        pendingFaction = faction;
        pendingWasComplete = faction.IsComplete;
        cache.IsOngoingBossFaction2 = second;
        cache.OngoingBoss = boss;
        cache.OngoingFaction = faction;
        faction.IsComplete = complete;
    }

    public void ToggleUpperInfo()
    {
        if (Saga.HasSaga)
            ToggleInfo(Upper, Saga.GetCurrentFaction1Boss());
    }

    public void ToggleLowerInfo()
    {
        if (Saga.HasSaga)
            ToggleInfo(Lower, Saga.GetCurrentFaction2Boss());
    }

    private static void ToggleInfo(BossHalf half, BossData boss)
    {
        if (half.BossStatInfo.Owner.ActiveSelf)
        {
            half.BossStatInfo.Hide();
            return;
        }
        half.BossStatInfo.Init(boss.MonsterData?.BaseStats ?? []);
        half.BossStatInfo.Show();
    }

    /// <summary>A tap on a gear reward: a preview of that gear ten levels up, which cannot be swiped.</summary>
    public void ShowEquipmentInfo(GearTypeData gearData)
    {
        var preview = GearGenerator.Instance.GenerateWithLevelOffset(gearData, 10, -1);
        GearCardInfoContainer.SetActive(true);
        GearCard.Init(preview, gearData, false);
        GearCard.SetDraggable(false);
        GearCard.CompareStats(null);
    }

    public void CloseGearInfo() => GearCardInfoContainer.SetActive(false);
}
