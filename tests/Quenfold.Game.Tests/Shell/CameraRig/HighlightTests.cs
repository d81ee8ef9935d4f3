/*
 * Checks the queue that moves the camera to highlighted objects and back, and the bursts of icons
 * and object copies that fly to a target. The constructor builds a scene with a rig, a highlight
 * controller and a dialog panel, and the tests reach the controller through its singleton.
 * Highlighted objects write their names to a log, so its order is the order in which they were
 * shown. Time passes only while the fixture runs frames, so each test advances the game until a
 * condition holds or a time limit ends the wait.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Shell.CameraRig;

public sealed class HighlightTests : IDisposable
{
    private readonly ShellFixture game = new();
    /// <summary>
    /// Assigned by the scene builder, so it is null until the constructor has loaded the scene.
    /// </summary>
    private CameraController rig = null!;

    public HighlightTests()
    {
        game.App.Services.Set<Game.Data.ITextSource>(new Game.Data.KeyTexts());
        game.App.Scenes.Register("World", scene =>
        {
            SceneBasics.Add(scene);
            var camera = new Camera { Projection = Projection.Orthographic, OrthographicSize = 5 };
            // Ignoring the boundaries lets the rig reach the targets at x 10, 20 and -10 without a
            // world boundary being set.
            rig = new CameraController { Camera = camera, ignoreBoundaries = true };
            scene.Add(new SceneObject(scene.App, "Rig").With(rig).Add(new SceneObject(scene.App, "Lens").With(camera)));
            scene.Add(new SceneObject(scene.App, "Highlights").With(new CameraHighlightController()));
            scene.Add(DialogPanelView.Build(SceneAssets()));
        });
        game.App.Scenes.LoadNow("World");
        game.Run();
    }

    private static DialogDataManager SceneAssets() => Game.Shell.Singletons.SceneAssets.Current.Get<DialogDataManager>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Adds a target to the active scene, which must be loaded first. Its zoom of 8 differs from
    /// the camera's starting size of 5, so a test can tell whether the size was restored
    /// afterwards.
    /// </summary>
    private HighlightableObject Place(float x, List<string> log, string name)
    {
        var target = new HighlightableObject { CameraZoom = 8, ZoomDuration = 0.5f, PunchScaleOnHighlight = false };
        var node = new SceneObject(game.App, name).With(target);
        node.Transform.LocalPosition = new Vector3(x, 0, 0);
        game.App.Scenes.Active!.Add(node);
        target.SetHighlightAction(_ => log.Add(name));
        return target;
    }

    private static CameraHighlightController Highlights => CameraHighlightController.Instance!;

    [Fact]
    public void A_blocker_keeps_the_world_still_until_it_is_removed()
    {
        var blocker = new object();
        Highlights.AddBlocker(blocker);
        // Adding the same object twice and removing it once must leave no blocker, so blockers
        // count by identity and not by the number of calls.
        Highlights.AddBlocker(blocker);
        Assert.True(Highlights.IsAnimating());
        Highlights.RemoveBlocker(blocker);
        Assert.False(Highlights.IsAnimating());
    }

    [Fact]
    public void Two_queued_objects_are_shown_in_turn_and_the_camera_comes_back_once()
    {
        var log = new List<string>();
        Highlights.Highlight(Place(10, log, "first"), 1);
        Highlights.Highlight(Place(20, log, "second"), 1);
        Assert.True(Highlights.IsAnimating());
        // The second name is logged while the camera stands at the second target, so the rig is
        // checked at x 20 before the way back begins.
        Assert.True(game.Host.RunUntil(game.App, () => log.Count == 2, 10));
        Assert.Equal(20, rig.Transform.Position.X, 1);
        Assert.True(game.Host.RunUntil(game.App, () => !Highlights.IsAnimating(), 10));
        Assert.Equal(["first", "second"], log);
        // The rig must return to its starting place and the size from 8 to 5, and pointer input
        // must be enabled again once the queue is done.
        Assert.Equal(0, rig.Transform.Position.X, 3);
        Assert.Equal(5, rig.Camera.OrthographicSize, 3);
        Assert.True(game.App.Input.Enabled);
    }

    [Fact]
    public void An_object_queued_while_the_camera_comes_back_is_still_shown()
    {
        var log = new List<string>();
        Highlights.Highlight(Place(10, log, "first"), 1);
        Assert.True(game.Host.RunUntil(game.App, () => log.Count == 1, 10));
        // The condition is never true, so this simply lets 0.9 seconds pass and its result is
        // ignored. The next object is then queued while the first highlight is still winding down.
        game.Host.RunUntil(game.App, () => false, 0.9);
        Highlights.Highlight(Place(-10, log, "late"), 1);
        Assert.True(game.Host.RunUntil(game.App, () => !Highlights.IsAnimating(), 15));
        Assert.Equal(["first", "late"], log);
    }

    [Fact]
    public void A_burst_pops_its_icons_and_arrives_once_and_an_empty_one_arrives_at_once()
    {
        var arrivals = 0;
        Utils.BurstIcons("Icons/Items/sc", new Vector3(540, 960, 0), null, null, 5, 0.75f, 1, "", () => arrivals++);
        game.Host.RunUntil(game.App, () => false, 4);
        // Five icons give one arrival, so the callback belongs to the whole burst and not to each
        // icon.
        Assert.Equal(1, arrivals);
        Utils.BurstIcons("Icons/Items/sc", Vector3.Zero, null, null, 0, 0.75f, 1, "", () => arrivals++);
        // No frame runs between the call and this check, so an empty burst must call back before
        // BurstIcons returns.
        Assert.Equal(2, arrivals);
    }

    [Fact]
    public void Burst_copies_of_an_object_fly_into_the_target_one_call_each_and_none_for_a_copy_destroyed_or_an_empty_burst()
    {
        var layer = new SceneObject(game.App, "Layer");
        layer.AddComponent(new Engine.Ui.RectTransform()).Stretch();
        var icon = new SceneObject(game.App, "Chip").With(new Engine.Ui.Image { Picture = "Icons/Items/sc" });
        icon.AddComponent(new Engine.Ui.RectTransform()).Place(new Vector2(0.2f), new Vector2(100, 100));
        var target = new SceneObject(game.App, "Mould");
        target.AddComponent(new Engine.Ui.RectTransform()).Place(new Vector2(0.5f, 0.8f), new Vector2(300, 300));
        layer.Add(icon, target);
        game.App.Scenes.Active!.Add(layer);
        game.Run();
        var landed = 0;
        Utils.BurstObjects(icon, layer, target.Transform, 3, () => landed++);
        game.Run(2);
        // Copies keep the name of the original and join the same layer, so the original has to be
        // excluded by reference. The list is a snapshot, because the copies leave the layer once
        // they land.
        var copies = layer.Children.Where(c => c.Name == "Chip" && c != icon).ToList();
        Assert.Equal(3, copies.Count);
        // Each copy starts where the original stands, then rises out of it.
        var start = icon.GetComponent<Engine.Ui.RectTransform>()!.Rect.Center;
        game.Host.RunUntil(game.App, () => false, 0.2);
        Assert.All(copies, c => Assert.True(c.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center.Y >= start.Y - 1));
        // Destroying one of the three copies in flight must cost exactly its own callback, which
        // leaves 3 - 1 = 2 landings.
        copies[0].Destroy();
        game.Host.RunUntil(game.App, () => false, 2);
        Assert.Equal(2, landed);
        Assert.DoesNotContain(layer.Children, c => c.Name == "Chip" && c != icon);
        // The count stays at 2 here: an empty burst of objects makes no call, unlike an empty
        // burst of icons.
        Utils.BurstObjects(icon, layer, target.Transform, 0, () => landed++);
        game.Host.RunUntil(game.App, () => false, 1);
        Assert.Equal(2, landed);
    }
}
