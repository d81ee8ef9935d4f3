/*
 * Builds the player's character from code, places it in the active scene and replaces it after a
 * death. Awakening spawns the first character and snaps the camera to it. Each spawn hooks the
 * death handler onto the new character, and that handler leads through a delay and a screen fade
 * back to the same spawn method, so the cycle keeps itself going.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base;

/// <summary>Brings the player's character into the base world at one of its spawn points and puts the camera on it.</summary>
public sealed class PlayerSpawnerController : SceneSingleton<PlayerSpawnerController>
{
    public const string ForceMountKey = "force_mount_";

    public required IReadOnlyList<Vector3> PlayerSpawnPoints { get; init; }
    public bool IgnoreCircleBoundaries { get; init; }
    public bool RespawnPlayerIfDead { get; init; } = true;
    /// <summary>The player's hit points at every spawn.</summary>
    public long PlayerHP { get; init; } = 60;
    /// <summary>
    /// Counts from the death to the start of the fade, so the new character appears later than
    /// this.
    /// </summary>
    public const float RespawnDelay = 3;

    public event Action<PlayerController>? onPlayerSpawn;

    public SceneObject SpawnPlayer()
    {
        // Needs at least one spawn point, as an empty list has nothing to index.
        var point = PlayerSpawnPoints[App.Random.Range(0, PlayerSpawnPoints.Count)];
        var player = CreatePlayer(App.Scenes.Active!.App);
        // Only X and Z of the point count: (4, 2, 7) puts the character at (4, 0, 7).
        player.Transform.Position = point with { Y = 0 };
        App.Scenes.Active!.Add(player);
        var controller = player.GetComponent<PlayerController>()!;
        controller.onDeathDelegate += OnPlayerDeath;
        // The spawner can only switch the flag on: a character that already ignores the boundaries
        // keeps doing so even when the spawner's own value is false.
        if (!controller.NPCController.IgnoreCircleBoundaries)
            controller.NPCController.IgnoreCircleBoundaries = IgnoreCircleBoundaries;
        // Raised last, so listeners get a character that is placed, in the scene and hooked up.
        onPlayerSpawn?.Invoke(controller);
        return player;
    }

    public void OnPlayerDeath(PlayerController player)
    {
        if (RespawnPlayerIfDead)
            Respawn(player, RespawnDelay);
    }

    /// <summary>Behind the curtain, some seconds after the death: the old character goes and a new one stands at a spawn point.</summary>
    public void Respawn(PlayerController player, float delay)
    {
        // Unhooked before the wait, so another death signal from this character can't schedule a
        // second respawn.
        player.onDeathDelegate -= OnPlayerDeath;
        Shell.Utilities.Utils.SetInputState(false);
        App.Tweens.DelayedCall(Owner, delay, () =>
            Shell.Curtains.LoadingScreen.Instance?.Fade(true, () =>
            {
                // The character may have gone during the delay and the fade; the spawn below
                // happens either way.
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
        var player = SpawnPlayer();
        BaseCameraRig.Instance?.SnapTo(player.Transform.Position);
    }

    private SceneObject CreatePlayer(Engine.Application app)
    {
        var player = new SceneObject(app, "Player");
        var look = new SceneObject(app, "Look");
        var sprite = look.AddComponent(new Sprite { Picture = "Base/player", Height = 2.2f, ShadowWidth = 1.2f, Outline = 0 });
        player.Add(look);
        var mover = player.AddComponent(new NPCController { Speed = 7 });
        var harvester = player.AddComponent(new HarvesterController { SyncWithGlobalInventory = true });
        // One hit point component is shared by the melee attack and the player controller, so it
        // must be made before both.
        var hp = player.AddComponent(new Combat.Fight.HPController { HP = PlayerHP, TeamTag = Camps.BaseTargets.PlayerTeam, OnHitSFX = "hit_hero" });
        player.AddComponent(new Camps.PlayerMeleeAttackController { HPController = hp, AttackSFX = "hit_monster" });
        player.AddComponent(new PlayerController { NPCController = mover, HarvesterController = harvester, Look = sprite, HPController = hp });
        return player;
    }
}
