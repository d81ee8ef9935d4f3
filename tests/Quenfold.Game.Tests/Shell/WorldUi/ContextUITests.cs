/*
 * Sets up a world with a camera and one unit, then asks the ContextUIController for widgets tied
 * to that unit or to a screen point. The tests follow a widget through its life: made or taken
 * from a pool, moved along with its object, and ended by removal, by the object's destruction or
 * by its own time.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Tests.Shell.WorldUi;

public sealed class ContextUITests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly SceneObject unit;

    public ContextUITests()
    {
        unit = new SceneObject(game.App, "Unit");
        // The shipped maps stay, because the tests use their floating texts too; the marker is
        // added as a plain widget that does not end itself.
        Game.Shell.Singletons.SceneAssets.Current.Add(new ContextUIConfig([.. ContextUIConfig.Shipped().Maps, new ContextUIMap(Marker, BuildMarker)]));
        game.App.Scenes.Register("World", scene =>
        {
            SceneBasics.Add(scene);
            var camera = new Camera { Projection = Projection.Orthographic };
            var lens = new SceneObject(scene.App, "Camera").With(camera);
            // The camera stands back from the unit at the origin, so the unit lies in front of it.
            lens.Transform.LocalPosition = new Vector3(0, 0, -10);
            scene.Add(new SceneObject(scene.App, "Rig").With(new CameraController { Camera = camera, ignoreBoundaries = true }).Add(lens), unit);
        });
        game.App.Scenes.LoadNow("World");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    private const string Marker = "marker";

    private static SceneObject BuildMarker()
    {
        var root = new SceneObject(Marker);
        root.AddComponent(new Quenfold.Engine.Ui.RectTransform()).Place(Vector2.Zero, new Vector2(100, 40));
        var container = new SceneObject("Container");
        root.Add(container);
        return root.With(new ContextUI { Container = container });
    }

    /// <summary>
    /// Looked up at each use, since the controller is there only once the scene has been loaded.
    /// </summary>
    private static ContextUIController Widgets => ContextUIController.Instance!;

    [Fact]
    public void One_object_holds_one_widget_and_another_id_sends_the_first_to_its_pool_for_reuse()
    {
        var first = Widgets.AddContext(unit, null, FloatingTextViews.FloatingText, true)!;
        // The same object and id give back the widget it already has.
        Assert.Same(first, Widgets.AddContext(unit, null, FloatingTextViews.FloatingText, false));
        var second = Widgets.AddContext(unit, null, FloatingTextViews.FloatingTextDamage, true)!;
        Assert.NotSame(first, second);
        Assert.False(first.Owner.ActiveSelf);
        // Frees the unit's second widget. The first has been waiting in its pool since the id
        // changed, and the next object to ask for that id receives it.
        Widgets.RemoveContext(unit);
        var other = new SceneObject(game.App, "Other");
        game.App.Scenes.Active!.Add(other);
        Assert.Same(first, Widgets.AddContext(other, null, FloatingTextViews.FloatingText, false));
        // A reused widget must stand under the parent that belongs to the last call's false,
        // although it was first made with true.
        Assert.Same(Widgets.ParentFirstSiblings, first.Owner.Parent);
    }

    [Fact]
    public void A_widget_follows_its_object_on_screen_and_goes_with_it()
    {
        var widget = Widgets.AddContext(unit, null, Marker, true)!;
        unit.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The widget takes its new place during a frame, so one has to run before the positions
        // are compared.
        game.Run();
        var expected = CameraController.Instance!.Camera.WorldToScreen(unit.Transform.Position);
        Assert.Equal(expected.X, widget.Rect.AnchoredPosition.X, 2);
        unit.Destroy();
        game.Run(2);
        // Destroying the object ends the widget for good, unlike a change of id, which keeps it
        // for reuse.
        Assert.False(widget.IsAlive);
        Assert.Null(Widgets.GetContext<ContextUI>(unit));
    }

    [Fact]
    public void An_unknown_id_makes_nothing_and_a_floating_text_ends_itself_on_real_time()
    {
        Assert.Null(Widgets.AddContext(unit, null, "no_such_widget", true));
        // Game time stands still, so the text can end only by real time: it is alive after 60
        // frames and gone after 80.
        game.App.Time.TimeScale = 0;
        var text = Widgets.AddUIFloatingContextUI<FloatingTextContextUI>(new Vector3(540, 960, 0), FloatingTextViews.FloatingText, false)!;
        text.SetText("Copied to clipboard!");
        game.Run(60);
        Assert.True(text.IsAlive);
        game.Run(20);
        Assert.False(text.IsAlive);
    }

    [Theory]
    [InlineData("Copied to clipboard!")]
    [InlineData("In die Zwischenablage kopiert!")]
    public void A_floating_message_stands_on_a_ground_as_wide_as_its_words(string words)
    {
        var text = Widgets.AddUIFloatingContextUI<FloatingTextContextUI>(new Vector3(540, 960, 0), FloatingTextViews.FloatingText, false)!;
        text.SetText(words);
        game.Run(2);
        var ground = text.Owner.GetComponentsInChildren<Quenfold.Engine.Ui.Image>().Single(image => image.Owner.Name == "Ground");
        var width = ground.GetComponent<Quenfold.Engine.Ui.RectTransform>()!.ComputeRect().Width;
        // The ground must be 20 to 80 wider than the measured words, so a fixed width would not
        // suit both texts.
        Assert.InRange(width, text.text.Measure(0).X + 20, text.text.Measure(0).X + 80);
    }
}
