using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The base world: a tilted view over the land, healed inside the circle and withered outside, with its
/// resources and buildings from the map, the player, and the screen's level bar, wallet bar and joystick. The
/// tables load first, before any object exists.
/// </summary>
public static class BaseScene
{
    public const float CameraSize = 13;

    public static void Build(Scene scene)
    {
        var app = scene.App;
        DataLoader.Instance.LoadBaseWorld();
        var map = BaseMap.Parse(DataLoader.Instance.BaseWorldText("MAP.json"));
        SceneBasics.Add(scene);
        scene.Add(new SceneObject(app, nameof(Main)).With(new Main { LevelId = MinigameScenes.BaseScene }));
        app.Renderer.BackgroundColor = Palette.Sky;
        var rig = CameraRig(app);
        var withered = new SceneObject(app, "Withered").With(new Ground { Picture = "Base/withered", TileSize = new Vector2(6, 6), Min = new Vector2(-70, -70), Max = new Vector2(70, 70) });
        // The circle comes before everything that asks it whether a point is inside.
        scene.Add(rig, withered, Circle(app, map));
        scene.Add(new SceneObject(app, nameof(HarvestableRegenUpdateController)).With(new HarvestableRegenUpdateController()));
        scene.Add(new SceneObject(app, nameof(Shell.CameraRig.CameraHighlightController)).With(new Shell.CameraRig.CameraHighlightController()));
        RegisterTemplates(app);
        var byName = PlaceMap(scene, map);
        scene.Add(new SceneObject(app, nameof(Tutorial.TutorialObjectIndicatorController))
            .With(new Tutorial.TutorialObjectIndicatorController { LookAtObjects = [.. map.tutorial.Select(name => byName[name])] }));
        AddScreen(scene);
        scene.Add(new SceneObject(app, nameof(PlayerSpawnerController)).With(new PlayerSpawnerController
        {
            PlayerSpawnPoints = map.spawnPoints.Select(p => new Vector3(p[0], 0, p[1])).ToList(),
        }));
        // Last, so that it goes after what was built from the tables.
        scene.Add(new SceneObject(app, nameof(BaseWorldTables)).With(new BaseWorldTables()));
    }

    private static SceneObject CameraRig(Engine.Application app)
    {
        var lens = new SceneObject(app, "Camera");
        var camera = lens.AddComponent(new Camera { Projection = Projection.Orthographic, OrthographicSize = CameraSize, Near = 0.1f });
        // A drag on the world is the joystick, so the shell's controller never pans; it answers what is on screen.
        return new SceneObject(app, "CameraRig").Add(lens)
            .With(new Shell.CameraRig.CameraController { Camera = camera, disableControl = true, ignoreBoundaries = true })
            .With(new BaseCameraRig { Camera = camera });
    }

    /// <summary>The healed land: its lush ground and the rings that show it heal, grow and reach its largest.</summary>
    private static SceneObject Circle(Engine.Application app, BaseMap map)
    {
        var lush = new Ground { Picture = "Base/lush", Order = 1 };
        var edge = new Ground { Picture = "Base/ring_heal", Order = 2 };
        var spreading = new Ground { Picture = "Base/ring_upgrade", Order = 3 };
        var largest = new Ground { Picture = "Base/ring_max", Order = 2 };
        return new SceneObject(app, nameof(CircleLandController)).With(lush)
            .Add(new SceneObject(app, "HealingCircleVFX").With(edge), new SceneObject(app, "UpgradeCircleVFX").With(spreading), new SceneObject(app, "MaxCircleVFX").With(largest))
            .With(new CircleLandController
            {
                HealingMasks3D = lush,
                HealingCircleVFX = edge,
                UpgradeCircleVFX = spreading,
                MaxCircleVFX = largest,
                Diameter = map.startDiameter,
                MaxAddedDiameter = map.maxAddedDiameter,
            });
    }

    private static void RegisterTemplates(Engine.Application app)
    {
        BasePrefabs.RegisterWorkers(app);
        Camps.ProjectileController.Register(app);
        if (!app.Templates.Exists(Data.GameConfig.Instance.ArrowIndicatorPrefab))
            app.Templates.Register(Data.GameConfig.Instance.ArrowIndicatorPrefab, () => Tutorial.ArrowDirectionController.Build(app));
    }

    /// <summary>Every object of the map with the widget over it, linked to the nodes and buildings it names.</summary>
    private static Dictionary<string, SceneObject> PlaceMap(Scene scene, BaseMap map)
    {
        var app = scene.App;
        var widgets = UiLayer.Create("WorldWidgets", DrawOrder.WorldWidgets);
        var byName = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        // Stray workers come after the buildings that take them in.
        foreach (var placed in map.objects.Where(o => o.kind != BasePrefabs.StrayWorker))
        {
            var made = BasePrefabs.Create(app, placed);
            byName[placed.name] = made;
            scene.Add(made);
            if (made.GetComponent<BuildingController>() is { } building)
                widgets.Add(Panels.BuildingInfoContextUIView.Build(building));
            if (made.GetComponent<Blocks.BuildingBlockController>() is { } block)
                widgets.Add(Blocks.BuildingBlockContextUIView.Build(block));
            if (made.GetComponent<Piles.HarvestablePileController>() is { } pile)
                widgets.Add(Piles.PileHarvestableContextUIView.Build(pile));
            if (made.GetComponentInChildren<Workers.StackBox>(includeInactive: true) is { } box)
                widgets.Add(Workers.StackBoxContextUIView.Build(box));
            if (made.GetComponent<Camps.EnemyGroupController>() is { } camp)
                widgets.Add(Camps.EnemyGroupContextUIView.Build(camp));
        }
        // The nodes that a block or a disabler names exist now, wherever the map lists them.
        HarvestableController NodeNamed(string name) => byName[name].GetComponent<HarvestableController>()!;
        foreach (var placed in map.objects.Where(o => o.kind == BasePrefabs.Building))
        {
            if (byName[placed.name].GetComponent<Blocks.BuildingBlockController>() is { } block)
                block.Harvestables.AddRange(placed.covers.Select(NodeNamed));
            if (byName[placed.name].GetComponent<Blocks.BuildingResourceDisabler>() is { } disabler)
                disabler.HarvestableControllers.AddRange(placed.disables.Select(NodeNamed));
        }
        foreach (var placed in map.objects.Where(o => o.kind == BasePrefabs.StrayWorker))
        {
            var building = byName[placed.building].GetComponent<Workers.BuildingHarvestController>()!;
            var made = BasePrefabs.StrayWorkerObject(app, placed, building);
            scene.Add(made);
            byName[placed.name] = made;
        }
        scene.Add(widgets);
        return byName;
    }

    /// <summary>The screen over the world: stick, level and wallet bars, and the shell's dialogs and curtain.</summary>
    private static void AddScreen(Scene scene)
    {
        var joystick = JoystickHUDView.Build();
        scene.Add(joystick, PlayerLevelHUDView.Build());
        scene.Add(new SceneObject(scene.App, nameof(BaseHud)).With(new BaseHud { Joystick = joystick.GetComponent<JoystickHUD>()! }));
        scene.Add(WalletHudView.Build([.. BaseWorldData.Instance.Items.Where(item => item.showOnHUD).Select(item => (item.id, item.image))]));
        scene.Add(DialogPanelView.Build(SceneAssets.Current.Get<DialogDataManager>()));
        scene.Add(ConfirmationPanelViews.Confirmation(), ConfirmationPanelViews.YesNo(), ConfirmationPanelViews.RewardedVideo());
        scene.Add(LoadingScreenView.Build(startsClosed: true));
    }
}
