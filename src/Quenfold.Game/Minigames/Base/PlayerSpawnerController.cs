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

    public event Action<PlayerController>? onPlayerSpawn;

    public SceneObject SpawnPlayer()
    {
        var point = PlayerSpawnPoints[App.Random.Range(0, PlayerSpawnPoints.Count)];
        var player = CreatePlayer(App.Scenes.Active!.App);
        player.Transform.Position = point with { Y = 0 };
        App.Scenes.Active!.Add(player);
        var controller = player.GetComponent<PlayerController>()!;
        if (!controller.NPCController.IgnoreCircleBoundaries)
            controller.NPCController.IgnoreCircleBoundaries = IgnoreCircleBoundaries;
        onPlayerSpawn?.Invoke(controller);
        return player;
    }

    protected override void AwakeSingleton()
    {
        var player = SpawnPlayer();
        BaseCameraRig.Instance?.SnapTo(player.Transform.Position);
    }

    private static SceneObject CreatePlayer(Engine.Application app)
    {
        var player = new SceneObject(app, "Player");
        var look = new SceneObject(app, "Look");
        var sprite = look.AddComponent(new Sprite { Picture = "Base/player", Height = 2.2f, ShadowWidth = 1.2f, Outline = 0 });
        player.Add(look);
        var mover = player.AddComponent(new NPCController { Speed = 7 });
        var harvester = player.AddComponent(new HarvesterController { SyncWithGlobalInventory = true });
        player.AddComponent(new PlayerController { NPCController = mover, HarvesterController = harvester, Look = sprite });
        return player;
    }
}
