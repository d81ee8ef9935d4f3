/*
 * Carries a raid from the end of a fight to the way back to the idle scene. A won encounter goes
 * through WinEncounter, which either resumes the walk or, after the last one, opens the win panel;
 * that panel's answer starts the outro through DisplayOverlay. A fallen team goes through
 * LoseTransition instead, and both endings finish in Return. The flag fightSettled lets one
 * outcome through per fight and is cleared when the next encounter starts. The steps run as
 * routines, each waiting for a pause, a panel or a callback before the next.
 */
using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Modes.League;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Modes.Raid;

public sealed partial class CombatControllerPvP
{
    public const string AdPlacement = "pvp";
    public const string ChestPlacement = "raid";
    public const string ChestIcon = "chest_pvp";
    public const float OverlaySeconds = 3;
    public const float LossBoardWaitSeconds = 2;

    /// <summary>Every channel of the sky a quarter of what it was, in the opponent's hall.</summary>
    private static readonly Engine.Drawing.Color CastleDarkening = new(64, 64, 64, 64);

    private readonly FightReturn way = new();

    /// <summary>The kill-or-spare swipe has been answered; the outro runs once.</summary>
    private bool outroStarted;

    /// <summary>The win panel's answer: the outro with the kill or the spare overlay, then chest, trophies and league.</summary>
    public void DisplayOverlay(bool isKill)
    {
        if (outroStarted)
            return;
        outroStarted = true;
        StartRoutine(OutroPanelSequence(isKill));
    }

    /// <summary>
    /// Subscribed to the encounter's onComplete when the fight starts. It does nothing once the
    /// fight is settled or when the scene has no active encounter.
    /// </summary>
    public void OnEncounterComplete()
    {
        if (fightSettled || CombatScene.Instance?.ActiveEncounter is not { } encounter)
            return;
        // Set before the routine starts, so a team death raised during its pause is turned away by
        // LoseCombat.
        fightSettled = true;
        StartRoutine(WinEncounter(encounter));
    }

    /// <summary>The team has fallen; after a fight's win it changes nothing, as the win stands.</summary>
    public void LoseCombat()
    {
        if (fightSettled)
            return;
        fightSettled = true;
        SuddenDeathPanel.Instance?.ResetCounter();
        Analytics.OrvixAnalytics.GameFinishPvP(false);
        Combat.Campaign.CombatControllerIdle.ForceShowIAP = true;
        StartRoutine(LoseTransition());
    }

    public void Return() => way.Run(AdPlacement, ForceLoadIdleGameScene);

    /// <summary>
    /// An index of -1 makes the next raid pick a new opponent, and an empty profile list makes it
    /// generate that opponent's team. Left as they were, the next raid would meet the same opponent
    /// again.
    /// </summary>
    public void ForceLoadIdleGameScene()
    {
        MatchStartScreen.OpponentRaidIndex = -1;
        SceneCache.Instance.OpponentProfiles.Clear();
        FightReturn.LoadGameScene();
    }

    /// <summary>
    /// IsEncounterActive stays true throughout, so OnFrame neither walks on nor acts for the team
    /// while the boost is being chosen.
    /// </summary>
    private IEnumerator<object?> WinEncounter(PathEncounter encounter)
    {
        BleedController.Instance?.ResetAllBleed();
        encounter.onComplete -= OnEncounterComplete;
        encounter.Owner.Destroy();
        if (CombatScene.Instance is { } scene)
            scene.ActiveEncounter = null;
        // Counted before the comparisons below: with three encounters, the first two wins leave 1
        // and 2 and offer a boost, and the third leaves 3 and goes to WinFinal.
        Encounter++;
        Analytics.OrvixAnalytics.OnboardingFunnelPvpFight(Encounter);
        yield return StartRoutine(FightFlow.Pause());
        if (Encounter < maxEncounters)
            PvPChoicePanel.Instance?.Display();
        yield return FightFlow.WaitForPanel();
        if (Encounter < maxEncounters)
            yield return StartRoutine(WinSubsection());
        else
            WinFinal();
    }

    private IEnumerator<object?> WinSubsection()
    {
        yield return StartRoutine(FightFlow.Pause());
        // A win stands even when a bleed felled the last hero behind it: as in the campaign, the team rises and walks on.
        if (ThirdPersonHeroTeam.Instance is { AreAllHeroesDead: true } team)
            team.HealFullAll();
        // Lets OnFrame walk on again. The healing above is needed for that too, since OnFrame
        // returns early while all heroes are dead.
        if (CombatScene.Instance is { } scene)
            scene.IsEncounterActive = false;
    }

    /// <summary>
    /// Leaves IsEncounterActive set, so the team stands still; the raid goes on when the win
    /// panel's answer reaches DisplayOverlay.
    /// </summary>
    private void WinFinal()
    {
        SuddenDeathPanel.Instance?.ResetCounter();
        PvPWinPanel.Instance?.Display();
        ArenaController.Instance.BattleWon();
        PvPNavBar.Instance?.Hide();
        Analytics.OrvixAnalytics.GameFinishPvP(true);
        CloudClanController.Instance.AddClanWarContribution("defeat_raid");
    }

    private IEnumerator<object?> OutroPanelSequence(bool isKill)
    {
        yield return StartRoutine(FightFlow.Pause());
        if (isKill)
            PvPKillOverlay.Instance?.Display();
        else
            PvPSpareOverlay.Instance?.Display();
        yield return FightFlow.WaitForPanel();
        PVPChestOverlay.Instance?.Display();
        // Waits for the registry of open panels to empty, because the chest overlay leaves that
        // registry at the end of its slide without closing.
        yield return Wait.Until(() => !SceneCache.Instance.IsAnyPanelOpen);
        var arena = ArenaController.Instance;
        // Read after the overlay is done, as its video can bring chests back. With none left the
        // raid returns here, and the chest screen, trophy and league steps below are not reached.
        if (arena.TotalChestRewards < 1)
        {
            Return();
            yield break;
        }
        var content = arena.CollectChestReward();
        var extras = GearGenerator.Instance.GenerateMaterials(2, 1, false, false);
        // The arena number is passed counting from one, so index 0 becomes "1".
        ChestOpeningScreen.Instance?.Display(null, content, ChestPlacement, false, ChestIcon, extras, (arena.ArenaIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        arena.EarnTrophyWins();
        yield return FightFlow.WaitForPanel();
        // The callback given to ShowRankChange sets this captured flag and the routine polls it.
        // Return is reached only after that callback has run.
        var done = false;
        LeaderboardController.Instance.ChangePlayerScore(arena.CurrentArena.TrophyWin);
        LeaderboardContainer.ShowRankChange(() => done = true);
        yield return Wait.Until(() => done);
        var flow = RemoteItems.Current.Get<ABTrophyFlowConfig>();
        // The remote configuration sets the wait when its trophy flow is on; otherwise it is 2
        // seconds.
        yield return Wait.Seconds(flow.EnableTrophyFlow ? flow.WaitAfterOutro : 2);
        Return();
    }

    /// <summary>
    /// Needs no answer from the player: the defeat overlay gets a fixed 3 seconds, then the rank
    /// change plays to its end, and 2 more seconds pass before Return.
    /// </summary>
    private IEnumerator<object?> LoseTransition()
    {
        BleedController.Instance?.ResetAllBleed();
        yield return StartRoutine(FightFlow.Pause());
        ArenaController.Instance.BattleLost();
        PVPDefeatOverlay.Instance?.Display();
        yield return Wait.Seconds(OverlaySeconds);
        var done = false;
        // The loss is negated for the shared score call, so a TrophyLose of 5 changes the score by
        // -5.
        LeaderboardController.Instance.ChangePlayerScore(-ArenaController.Instance.CurrentArena.TrophyLose);
        LeaderboardContainer.ShowRankChange(() => done = true);
        yield return Wait.Until(() => done);
        yield return Wait.Seconds(LossBoardWaitSeconds);
        Return();
    }



    /// <summary>The black screen's middle: the scenery goes, the opponent's hall stands in its place and the sky darkens.</summary>
    private void SwitchToCastleInterior()
    {
        if (ParallaxSpawner.Instance is { } spawner)
        {
            // The decorations live on the spawner: with it switched off, those it spawns later stay unseen too.
            if (spawner.Owner.GetComponent<Combat.Stage.BiomeGrounds>() is { } grounds)
            {
                grounds.Sky.Enabled = false;
                grounds.Backdrop.Enabled = false;
            }
            spawner.Owner.SetActive(false);
        }
        foreach (var clouds in App.Scenes.FindAll<Combat.Stage.CloudSpawner>())
            clouds.Owner.SetActive(false);
        var biome = GameConfig.Instance.GetBiome(ArenaController.Instance.CurrentArena.Biome);
        // Accepts the picture with or without its folder: "hall" becomes "Biomes/hall", while
        // "Biomes/hall" stays as it is. The comparison is case-sensitive.
        CastleRender.Picture = biome.CastleInterior.StartsWith("Biomes/", StringComparison.Ordinal) ? biome.CastleInterior : "Biomes/" + biome.CastleInterior;
        CastleRender.Owner.SetActive(true);
        // Multiplies the current colour, so a second run would darken it again; castleSwitched
        // keeps the switch to one per raid.
        App.Renderer.BackgroundColor = App.Renderer.BackgroundColor.Multiply(CastleDarkening);
        AudioController.Instance?.Play2DAudioClip("arena_open");
        Shell.Settings.Haptics.Of(App).Vibrate(Shell.Controls.SwipeComponent.MediumHapticMilliseconds);
    }
}
