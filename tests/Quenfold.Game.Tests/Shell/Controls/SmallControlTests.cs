/*
 * Checks two behaviours added to an ordinary button: repeated clicks while it is held and a squash
 * while it is pressed. The constructor puts both components on the same node and points them at
 * one button, whose clicks go into a shared list. The tests press and release at the middle of the
 * canvas, where the button stands, and count frames to measure time.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Controls;

namespace Quenfold.Game.Tests.Shell.Controls;

public sealed class SmallControlTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly Button button = new();
    private readonly List<string> clicks = [];

    public SmallControlTests()
    {
        game.App.Scenes.Register("Controls", scene =>
        {
            var layer = UiLayer.Create("Controls", 10);
            var node = new SceneObject("Button");
            node.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), new Vector2(300, 200));
            node.AddComponent(new Image());
            node.AddComponent(button);
            node.AddComponent(new TapAndHoldButton { Button = button });
            node.AddComponent(new ButtonPressAnimation { Target = button });
            scene.Add(layer.Add(node));
        });
        game.App.Scenes.LoadNow("Controls");
        button.Clicked += () => clicks.Add("click");
        game.Run();
    }

    public void Dispose() => game.Dispose();

    private Vector2 Middle => game.App.Renderer.Viewport.CanvasToPixel(new Vector2(Canvas.Width / 2, Canvas.Height / 2));

    [Fact]
    public void Holding_for_half_a_second_repeats_three_clicks_then_the_release_clicks_once()
    {
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Down, Middle));
        // At 60 frames a second this is the half second of the hold, during which the button is
        // never released, so all three clicks come from the repeat.
        game.Run(30);
        Assert.Equal(3, clicks.Count);
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Up, Middle));
        game.Run();
        // The release still counts as a normal click, which makes 3 + 1 = 4.
        Assert.Equal(4, clicks.Count);
    }

    [Fact]
    public void A_press_squashes_the_button_and_it_settles_back_at_its_size()
    {
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Down, Middle));
        game.Run(8);
        Assert.NotEqual(Vector3.One, button.Transform.LocalScale);
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Up, Middle));
        game.Run(60);
        // The comparison is exact, so the animation has to finish on a scale of one and not merely
        // close to it.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
