using Quenfold.Engine.Routines;
using Quenfold.Game.Analytics;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// The campaign loop. While the heroes walk it puts the next encounter on the path once enough path has scrolled and
/// the subsection has room, starts the first queued one when it has arrived, and while a fight runs lets the
/// encounter and the hero team take their turns. A win pays its drop and walks on; a defeat sends the heroes back,
/// healed. Whichever result comes first stands.
/// </summary>
public sealed partial class CombatControllerIdle : SceneSingleton<CombatControllerIdle>
{
    public const float DefaultWalkDuration = 20;

    /// <summary>Where a drop pops up: where the first enemy stood.</summary>
    private static readonly System.Numerics.Vector3 LootSpot = new(0, 1.2f, 0);

    private const float LootHeight = 2.4f;

    private readonly List<PathEncounter> encounters = [];
    private float nextEncounterSpawn;
    private Routine? flow;
    private readonly Interstitials interstitials = new();

    /// <summary>Where the campaign stands: section, subsection, encounter, saved as they change.</summary>
    public CampaignPosition Position { get; private set; } = null!;

    public IReadOnlyList<PathEncounter> QueuedEncounters => encounters;

    /// <summary>Scroll units walked between two encounters: the walk test's length while it is on.</summary>
    public static float WalkDuration =>
        WalkDurationABConfig.Instance is { EnableWalkDurationAB: true } test ? test.WalkDuration : DefaultWalkDuration;

    /// <summary>A fight's result is being settled; a second result is ignored.</summary>
    public bool IsSettling => flow is { IsRunning: true };

    /// <summary>Fights won; an offer or a story taken on the path is no fight and does not count.</summary>
    public int Wins { get; private set; }
    public int Defeats { get; private set; }
    public int Drops { get; private set; }

    public event Action<GearInstance>? onGearDropped;

    /// <summary>The drop on the path, shown by the win flow.</summary>
    public LootVFX? Loot { get; private set; }

    /// <summary>The boss soul on the path, shown by the win flow until the player has given it away.</summary>
    public SoulVFX? Soul { get; private set; }

    protected override void AwakeSingleton()
    {
        Position = new CampaignPosition(Database.Instance, GameConfig.Instance, CreatePacing());
        schedule = new EncounterSchedule(Database.Instance, GameConfig.Instance, Position, DeviceNow);
        OfferTemplates.Register();
        // From here on the game's feature gates ask the campaign rather than their own legacy conditions.
        ModelSeams.Current.Campaign = Position;
        // Chain counters belong to the fights of this scene; units of an earlier one would stay held by them.
        VirtualCombatantResolver.Instance.ClearCache();
    }

    protected override void OnStart()
    {
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath += LoseCombat;
        UnlockDiceIfPastDropPoint();
        if (CombatScene.Instance is { } scene)
        {
            scene.EncounterParent.Add(LootVFXView.Build(LootSpot, LootHeight, out var loot));
            Loot = loot;
            scene.EncounterParent.Add(SoulVFXView.Build(LootSpot, LootHeight, out var soul));
            Soul = soul;
        }
        OrvixAnalytics.SetHighestSectionReached(Position.HighestSectionReached);
        OrvixAnalytics.GameStartPvE();
    }

    /// <summary>The section plan runs only for its cohort, and only when the plan has loaded.</summary>
    private static PacingAdapter? CreatePacing() =>
        CoreGamePacing.UsesSectionPlan && DataLoader.Instance.SectionPlan is { } plan ? new PacingAdapter(plan) : null;

    protected override void OnDestroyed()
    {
        if (ModelSeams.Current.Campaign == Position)
            ModelSeams.Current.Campaign = null;
        if (ThirdPersonHeroTeam.Instance is { } team)
            team.onAllTeamDeath -= LoseCombat;
    }

    protected override void OnFrame()
    {
        if (CombatScene.Instance is not { } scene || ThirdPersonHeroTeam.Instance is not { } team || team.AreAllHeroesDead)
            return;
        if (!scene.IsEncounterActive)
        {
            WalkOn(scene);
            return;
        }
        if (scene.ActiveEncounter is { IsAlive: true } active && !IsSettling && active.IsReadyToInteract())
        {
            active.UpdateEncounter();
            team.UpdateEncounter();
        }
    }

    private void WalkOn(CombatScene scene)
    {
        // A queued encounter destroyed by anyone else is dropped, and the heroes walk on.
        encounters.RemoveAll(static e => !e.IsAlive);
        if (encounters.Count > 0 && encounters[0].ParallaxMoverPath?.IsFinished != false)
        {
            StartEncounter(scene);
            return;
        }
        if (encounters.Count == 0)
            RefreshBiome();
        var value = ParallaxController.Instance?.GetCurrentValue() ?? 0;
        if (!SpawnRules.CanSpawn(Position, value, nextEncounterSpawn, Occupancy()))
            return;
        nextEncounterSpawn = value + WalkDuration;
        var encounter = GenerateEncounter(scene);
        ParallaxSpawner.Instance?.RegisterObject(encounter.Owner);
        encounters.Add(encounter);
    }

    private void StartEncounter(CombatScene scene)
    {
        DestroyActiveEncounter();
        var encounter = encounters[0];
        encounters.RemoveAt(0);
        scene.IsEncounterActive = true;
        scene.ActiveEncounter = encounter;
        FirstPerson.FirstPersonHeroController.Instance?.StartEncounter();
        ParallaxSpawner.Instance?.UnregisterObject(encounter.Owner);
        encounter.onComplete += OnEncounterComplete;
        encounter.StartEncounter();
        scene.ResetTurns(true);
        if (encounter is MultiMonsterEncounter && !Position.IsBossFight)
            Position.MonstersThisLevel++;
    }

    private void DestroyActiveEncounter()
    {
        if (CombatScene.Instance is not { ActiveEncounter: { } active } scene)
            return;
        active.onComplete -= OnEncounterComplete;
        if (active.IsAlive)
            active.Owner.Destroy();
        scene.ActiveEncounter = null;
    }

    private void DespawnQueuedEncounters()
    {
        nextEncounterSpawn = 0;
        foreach (var queued in encounters)
        {
            if (queued.IsAlive)
                queued.Owner.Destroy();
        }
        encounters.Clear();
    }

    private void OnEncounterComplete()
    {
        if (IsSettling || CombatScene.Instance?.ActiveEncounter is not { } encounter)
            return;
        encounter.onComplete -= OnEncounterComplete;
        BleedController.Instance?.ResetAllBleed();
        flow = StartRoutine(WinEncounter(encounter));
    }

    private void LoseCombat()
    {
        if (IsSettling)
            return;
        BleedController.Instance?.ResetAllBleed();
        ClearNextLoot();
        var bossFight = Position.IsBossFight;
        if (!bossFight)
            OrvixAnalytics.GameFinishPvE(false);
        Position.Respawn();
        // Outside a boss fight the level starts again.
        if (!bossFight)
            OrvixAnalytics.GameStartPvE();
        ForceShowIAP = true;
        Defeats++;
        flow = StartRoutine(LoseTransitionToWalking());
    }

    /// <summary>Waits for the camera, any panel and a dice drop on its way, the given seconds, and for them again.</summary>
    private IEnumerator<object?> Pause(float seconds)
    {
        yield return WaitAnimationOrPanel();
        yield return Wait.Seconds(seconds);
        yield return WaitAnimationOrPanel();
    }

    /// <summary>Goes on once no highlight plays, no panel is open and no dice drop is on its way.</summary>
    private object WaitAnimationOrPanel() => Wait.Until(NothingHolds);

    private bool NothingHolds() =>
        FightFlow.NothingHolds() && rewardDiceDrop is not { IsRunning: true };
}
