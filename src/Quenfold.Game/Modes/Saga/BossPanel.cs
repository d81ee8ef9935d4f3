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

    // The reward cells each half shows, and the faction's boss index it showed last (-1 before the first).
    private readonly List<SceneObject> bossRewardsUp = [];
    private readonly List<SceneObject> bossRewardsDown = [];
    private int upperIndex = -1;
    private int lowerIndex = -1;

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
    // The upper half is faction 1's, the lower faction 2's.
    public required Label UpperBossName { get; init; }
    public required Image UpperBossImage { get; init; }
    /// <summary>The holder of the picture, which slides out when the faction moves on to its next boss.</summary>
    public required RectTransform UpperBossImageContainer { get; init; }
    public required Image UpperBossFactionIcon { get; init; }
    /// <summary>The half's ground, in the faction's colour.</summary>
    public required Image UpperBossFactionProgress { get; init; }
    /// <summary>The half's share of the screen, set by the balance.</summary>
    public required RectTransform UpperBossElement { get; init; }
    public required Button UpperBossFightButton { get; init; }
    public required Button UpperBossInfoButton { get; init; }
    public required SceneObject UpperBossRewardLayout { get; init; }
    public required EnemyStatInfoComponent UpperBossStatInfo { get; init; }
    public required Label UpperProgressPercText { get; init; }
    public required SceneObject UpperVFX { get; init; }
    public required SceneObject UpperPrestigeMaxOverlay { get; init; }

    public required Label LowerBossName { get; init; }
    public required Image LowerBossImage { get; init; }
    public required RectTransform LowerBossImageContainer { get; init; }
    public required Image LowerBossFactionIcon { get; init; }
    public required Image LowerBossFactionProgress { get; init; }
    public required RectTransform LowerBossElement { get; init; }
    public required Button LowerBossFightButton { get; init; }
    public required Button LowerBossInfoButton { get; init; }
    public required SceneObject LowerBossRewardLayout { get; init; }
    public required EnemyStatInfoComponent LowerBossStatInfo { get; init; }
    public required Label LowerProgressPercText { get; init; }
    public required SceneObject LowerVFX { get; init; }
    public required SceneObject LowerPrestigeMaxOverlay { get; init; }

    private static SagaController Saga => SagaController.Instance;

    protected override void InitPanel()
    {
        UpperBossFightButton.Clicked += FightUpper;
        LowerBossFightButton.Clicked += FightLower;
        UpperBossInfoButton.Clicked += ToggleUpperInfo;
        LowerBossInfoButton.Clicked += ToggleLowerInfo;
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
        UpperBossStatInfo.Hide();
        LowerBossStatInfo.Hide();
        UpperVFX.SetActive(false);
        LowerVFX.SetActive(false);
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
            ToggleInfo(UpperBossStatInfo, Saga.GetCurrentFaction1Boss());
    }

    public void ToggleLowerInfo()
    {
        if (Saga.HasSaga)
            ToggleInfo(LowerBossStatInfo, Saga.GetCurrentFaction2Boss());
    }

    private static void ToggleInfo(EnemyStatInfoComponent sheet, BossData boss)
    {
        if (sheet.Owner.ActiveSelf)
        {
            sheet.Hide();
            return;
        }
        sheet.Init(boss.MonsterData?.BaseStats ?? []);
        sheet.Show();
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
