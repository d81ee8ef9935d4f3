/*
 * Builds the walking and the mounted player character and keeps one of them in play in the base
 * scene. On waking it registers a template for each kind, spawns the first character and snaps the
 * camera to it. A death reported by that character leads through OnPlayerDeath to Respawn, which
 * waits, draws the curtain, removes the old character and calls SpawnPlayer again. The mount swap
 * also goes through SpawnPlayer, so StartMounted and the saved flag for the scene decide which
 * kind appears. Both replacements unsubscribe from the old character and make it Forget itself
 * before the new one is made.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base.Characters;

/// <summary>Brings the player's character into the base world at one of its spawn points and puts the camera on it.</summary>
public sealed class PlayerSpawnerController : SceneSingleton<PlayerSpawnerController>
{
    /// <summary>
    /// The scene's name is appended, so each scene remembers its own mount; reader and writer must
    /// build the key the same way.
    /// </summary>
    public const string ForceMountKey = "force_mount_";

    /// <summary>
    /// Needs at least one point, since SpawnPlayer picks an index without checking for an empty
    /// list.
    /// </summary>
    public required IReadOnlyList<Vector3> PlayerSpawnPoints { get; init; }
    public bool IgnoreCircleBoundaries { get; init; }
    public bool RespawnPlayerIfDead { get; init; } = true;
    /// <summary>The player's hit points at every spawn.</summary>
    public const long PlayerHP = 60;
    /// <summary>
    /// Counted from the death to the start of the curtain's fade, so the new character appears
    /// later than this by the fade itself.
    /// </summary>
    public const float RespawnDelay = 3;

    /// <summary>
    /// SpawnPlayer turns this on when the saved flag is set and does not turn it off, so later
    /// respawns are mounted too.
    /// </summary>
    public bool StartMounted { get; set; }
    public string StartDialog { get; init; } = "";

    /// <summary>
    /// Raised at the first spawn, at a respawn and at a mount swap, so a listener must expect a
    /// different character each time.
    /// </summary>
    public event Action<PlayerController>? onPlayerSpawn;

    /// <summary>The scene starts mounted, or its mount trigger fired once.</summary>
    public bool IsForcedMount() => StartMounted || Shell.Saving.Database.Instance.GetData(ForceMountKey + App.Scenes.Active!.Name, false);

    /// <summary>
    /// Relies on RegisterTemplates having run, because it creates the character by its template
    /// name.
    /// </summary>
    public SceneObject SpawnPlayer()
    {
        if (!StartMounted)
            StartMounted = IsForcedMount();
        var config = Data.GameConfig.Instance;
        var point = PlayerSpawnPoints[App.Random.Range(0, PlayerSpawnPoints.Count)];
        var player = App.Templates.Instantiate(StartMounted ? config.PlayerMountedPrefab : config.PlayerNotMountedPrefab);
        // Only x and z of the spawn point count; a point at height 3 still puts the character on
        // the ground at 0.
        player.Transform.Position = point with { Y = 0 };
        App.Scenes.Active!.Add(player);
        var controller = player.GetComponent<PlayerController>()!;
        controller.onDeathDelegate += OnPlayerDeath;
        // The scene can only switch the limit off: a character that already ignores the circle
        // keeps doing so when the scene's setting is false.
        if (!controller.NPCController.IgnoreCircleBoundaries)
            controller.NPCController.IgnoreCircleBoundaries = IgnoreCircleBoundaries;
        // Listeners run before the object is returned, so during a mount swap they still see the
        // spawn point as its position.
        onPlayerSpawn?.Invoke(controller);
        return player;
    }

    /// <summary>The mount trigger's swap: the scene is mounted from now on, and the mounted character stands where the walker stood.</summary>
    public SceneObject ForceSetMountInLevel()
    {
        // Must come before SpawnPlayer, which reads this flag through IsForcedMount and would
        // otherwise choose the walker again.
        Shell.Saving.Database.Instance.SetData(ForceMountKey + App.Scenes.Active!.Name, true, true);
        // With no current player the rider ends up at the world's origin, because this value
        // replaces the spawn point below.
        var position = Vector3.Zero;
        if (PlayerController.Current is { } walker)
        {
            position = walker.Transform.Position;
            // Ends the walker's movement and its looping run sound before the character goes.
            walker.SetControl(false);
            walker.onDeathDelegate -= OnPlayerDeath;
            // Clears the current player now; when the walker's own OnDestroyed calls Forget again,
            // it leaves a newer player alone because it compares identity.
            walker.Forget();
            walker.Owner.Destroy();
        }
        var mounted = SpawnPlayer();
        mounted.Transform.Position = position;
        return mounted;
    }

    /// <summary>
    /// Deaths that come from destroying the character never arrive here, since PlayerController
    /// filters them out before raising its event.
    /// </summary>
    public void OnPlayerDeath(PlayerController player)
    {
        if (RespawnPlayerIfDead)
            Respawn(player, RespawnDelay);
    }

    /// <summary>Behind the curtain, some seconds after the death: the old character goes and a new one stands at a spawn point.</summary>
    public void Respawn(PlayerController player, float delay)
    {
        // Dropped first, so the same character cannot start a second respawn during the wait.
        player.onDeathDelegate -= OnPlayerDeath;
        Shell.Utilities.Utils.SetInputState(false);
        App.Tweens.DelayedCall(Owner, delay, () =>
            Shell.Curtains.LoadingScreen.Instance?.Fade(true, () =>
            {
                // The character may already have been destroyed during the delay, and then only
                // the spawn remains to be done.
                if (player.IsAlive)
                {
                    player.SetControl(false);
                    player.Forget();
                    player.Owner.Destroy();
                }
                Shell.Utilities.Utils.SetInputState(true);
                Shell.Curtains.LoadingScreen.Instance?.Fade(false, null, Shell.Curtains.LoadingScreen.SceneFadeTime, 0);
                SpawnPlayer();
            }, Shell.Curtains.LoadingScreen.SceneFadeTime, Shell.Curtains.LoadingScreen.SceneFadeHold));
    }

    protected override void AwakeSingleton()
    {
        // Has to precede SpawnPlayer, which instantiates from these templates.
        RegisterTemplates(App);
        var player = SpawnPlayer();
        // Done for the first spawn only; a respawn and a mount swap do not snap the camera from
        // here.
        BaseCameraRig.Instance?.SnapTo(player.Transform.Position);
        if (StartDialog.Length > 0)
            Shell.Story.DialogPanelController.Instance?.PlayDialog(StartDialog);
    }

    /// <summary>The walking and the mounted character: the walker fights with fists and gathers around itself, the rider shoots arrows.</summary>
    private static void RegisterTemplates(Engine.Application app)
    {
        var config = Data.GameConfig.Instance;
        // Templates belong to the application, so a later spawner can find the names taken. The
        // factories capture only the application and a flag, not this spawner.
        if (!app.Templates.Exists(config.PlayerNotMountedPrefab))
            app.Templates.Register(config.PlayerNotMountedPrefab, () => CreatePlayer(app, mounted: false));
        if (!app.Templates.Exists(config.PlayerMountedPrefab))
            app.Templates.Register(config.PlayerMountedPrefab, () => CreatePlayer(app, mounted: true));
    }

    /// <summary>
    /// The order of the components follows their needs: the mover takes the animator, the pile
    /// harvester takes the mover, and the attack takes the hit points.
    /// </summary>
    private static SceneObject CreatePlayer(Engine.Application app, bool mounted)
    {
        var player = new SceneObject(app, "Player");
        var look = new SceneObject(app, "Look");
        var sprite = look.AddComponent(mounted
            ? new Sprite { Picture = "Base/player_mounted", Height = 3.2f, ShadowWidth = 2.2f, Outline = 0 }
            : new Sprite { Picture = "Base/player", Height = 2.2f, ShadowWidth = 1.2f, Outline = 0 });
        player.Add(look);
        var animator = player.AddComponent(new CharacterAnimator { Look = look });
        var mover = player.AddComponent(new NPCController { MovementSpeed = mounted ? 10 : 7, Animator = animator });
        var harvester = mounted ? PileHarvester(app, player, mover) : player.AddComponent(new HarvesterController { SyncWithGlobalInventory = true, IsPlayer = true, HarvestRadius = 2.6f });
        var hp = player.AddComponent(new Combat.Fight.HPController { HP = PlayerHP, TeamTag = Camps.BaseTargets.PlayerTeam, OnHitSFX = "hit_hero" });
        if (mounted)
        {
            // A child of the player, so the point arrows start from moves along with the rider,
            // 1.4 above its origin.
            var bow = new SceneObject(app, "ProjectileSpawnPivot");
            bow.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.4f, 0);
            player.Add(bow);
            player.AddComponent(new Camps.PlayerRangeAttackController { HPController = hp, NPCController = mover, ProjectileSpawnPivot = bow });
        }
        else
            player.AddComponent(new Camps.PlayerMeleeAttackController { HPController = hp, AttackSFX = "melee_swing" });
        // At rest the walker sees the scene's own size; the rider a little more.
        var zoom = BaseScene.CameraSize / Data.GameConfig.Instance.CameraOrthoSizeBasic * (mounted ? 1.15f : 1);
        // Added last because it is handed the mover, harvester, sprite and hit points made above,
        // and subscribes to the latter's death event when created.
        player.AddComponent(new PlayerController { NPCController = mover, HarvesterController = harvester, Look = sprite, HPController = hp, CameraZoomRatio = zoom });
        return player;
    }

    /// <summary>The rider gathers in a ring on the ground ahead of the horse.</summary>
    private static HarvesterController PileHarvester(Engine.Application app, SceneObject player, NPCController mover)
    {
        // Shared by the gathering range and the picture, so the ring shows the true reach: 2.2
        // gives a picture 4.4 high.
        const float radius = 2.2f;
        var pivot = new SceneObject(app, "CollectPivot");
        var ring = new SceneObject(app, "CollectRing");
        ring.AddComponent(new Sprite { Picture = "Base/collect_ring", Height = radius * 2, Pivot = new System.Numerics.Vector2(0.5f, 0.5f), SortBias = -2 });
        player.Add(pivot, ring);
        return player.AddComponent(new Piles.HarvesterPileController
        {
            SyncWithGlobalInventory = true,
            IsPlayer = true,
            HarvestRadius = radius,
            CollectPivotObject = pivot,
            VFXInstance = ring,
            Mover = mover,
        });
    }
}
