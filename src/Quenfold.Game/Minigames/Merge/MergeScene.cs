/*
 * Puts the scene together in one pass: basics, camera and ground, then the selector and its
 * listeners, the interface, the starting gold and at last the loader. The layout is looked up
 * early, since both the camera's pan limits and the starting gold depend on it, although the board
 * itself is built later by GridLevelLoader. A missing layout does not stop the scene: the pan area
 * shrinks to a point and the gold is 0.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// The merge puzzle: a board seen straight from above that pans under a drag, the wallet bar and the board's
/// widgets. The level loader comes last, so the selector, the highlights and the widgets are there when it builds.
/// </summary>
public static class MergeScene
{
    public const float CameraHeight = 30;
    public const float CameraSize = 9.5f;

    public static void Build(Scene scene)
    {
        var app = scene.App;
        SceneBasics.Add(scene);
        scene.Add(new SceneObject(app, nameof(Main)).With(new Main { LevelId = MinigameScenes.MergeScene }));
        app.Renderer.BackgroundColor = Palette.Meadow;

        var cameraObject = new SceneObject(app, "Camera");
        cameraObject.Transform.Position = new Vector3(0, CameraHeight, 4);
        // A pitch of 90 degrees turns the view straight down, so panning moves over the x and z of
        // the board.
        cameraObject.Transform.LocalRotation = Transform.FromEuler(new Vector3(90, 0, 0));
        var camera = cameraObject.AddComponent(new Camera { Projection = Projection.Orthographic, OrthographicSize = CameraSize, Near = 0.1f });
        var layout = FirstLayout();
        // Columns are centred on x = 0 while rows start at 0, hence limits from minus to plus half
        // the width but from 0 to the full height.
        var halfWidth = (layout?.GridWidth ?? 0) * GridController.CellSize / 2;
        cameraObject.AddComponent(new WorldCameraController
        {
            Camera = camera,
            PanMin = new Vector2(-halfWidth, 0),
            PanMax = new Vector2(halfWidth, (layout?.GridHeight ?? 0) * GridController.CellSize),
        });
        var ground = new SceneObject(app, "Meadow").With(new Ground { Picture = "Merge/meadow", TileSize = new Vector2(4, 4), Min = new Vector2(-40, -30), Max = new Vector2(40, 50) });
        scene.Add(cameraObject, ground);
        // GridHighlightController subscribes to InputSelection.Instance when it awakes and does
        // nothing if that is null, so the selector is added first.
        scene.Add(new SceneObject(app, nameof(InputSelection)).With(new InputSelection()));
        scene.Add(new SceneObject(app, nameof(GridHighlightController)).With(new GridHighlightController()));
        var widgets = UiLayer.Create("BoardWidgets", DrawOrder.WorldWidgets);
        widgets.AddComponent(new MergeWidgets());
        scene.Add(widgets);
        scene.Add(WalletHudView.Build((GridController.SoftCurrency, CellLockedContextUIView.CoinIcon)));
        scene.Add(ConfirmationPanelViews.Confirmation(), ConfirmationPanelViews.YesNo());
        scene.Add(LoadingScreenView.Build(startsClosed: true));
        // Covers clusters 0 and 1. A cell with no cost or a negative one counts as 0, so costs of
        // 10, -5 and none add up to 10.
        StartGold.GiveOnce(layout is null ? 0 : FirstClustersPrice(layout, 2));
        scene.Add(new SceneObject(app, nameof(GridLevelLoader)).With(new GridLevelLoader()));
    }

    /// <summary>What the cells of the first clusters of a level cost together.</summary>
    public static long FirstClustersPrice(GridLayoutData layout, int clusters) =>
        layout.clusterLayer.Where(entry => entry.Value >= 0 && entry.Value < clusters && layout.tileLayer.ContainsKey(entry.Key))
            .Sum(entry => (long)Math.Max(0, layout.costLayer.GetValueOrDefault(entry.Key)));

    /// <summary>
    /// Chooses the level as GridLevelLoader does, the stored id and else the first key, but stores
    /// nothing. The two must agree, or the limits and the gold would belong to another board. Null
    /// means the id has no layout.
    /// </summary>
    private static GridLayoutData? FirstLayout()
    {
        var data = DataLoader.Instance;
        var levelId = Shell.Saving.Database.Instance.GetData(GridLevelLoader.LastLevelKey, "");
        if (levelId.Length == 0)
            levelId = data.GridLevelData.Keys.FirstOrDefault() ?? "";
        return data.GridLayoutData.GetValueOrDefault(levelId);
    }
}
