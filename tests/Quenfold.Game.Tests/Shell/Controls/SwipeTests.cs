/*
 * Checks a card that is dragged sideways to make a choice. The constructor places a card of 400 by
 * 600 units in the middle of the canvas and records its decisions and progress values in two
 * lists. Drag plays a whole gesture and then runs enough frames for the card to fly out or snap
 * back, so the tests look at the card only when it is at rest.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Controls;

namespace Quenfold.Game.Tests.Shell.Controls;

public sealed class SwipeTests : IDisposable
{
    private readonly ShellFixture game = new();
    private readonly SwipeComponent card;
    private readonly List<bool> swipes = [];
    private readonly List<float> progress = [];

    public SwipeTests()
    {
        card = new SwipeComponent();
        game.App.Scenes.Register("Swipe", scene =>
        {
            var layer = UiLayer.Create("Cards", 10);
            var node = new SceneObject("Card");
            node.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), new Vector2(400, 600));
            node.AddComponent(new Image());
            node.AddComponent(card);
            scene.Add(layer.Add(node));
        });
        game.App.Scenes.LoadNow("Swipe");
        card.onSwipe += swipes.Add;
        card.onSwipeUpdate += progress.Add;
        game.Run();
    }

    public void Dispose() => game.Dispose();

    /// <summary>A drag from the middle of the window by a number of canvas units, then a release.</summary>
    private void Drag(float canvasDx)
    {
        // The difference of two mapped points cancels any offset of the viewport and leaves the
        // canvas units in one pixel.
        var size = game.App.Renderer.Viewport.PixelToCanvas(new Vector2(1, 0)) - game.App.Renderer.Viewport.PixelToCanvas(Vector2.Zero);
        var middle = game.App.Renderer.Viewport.CanvasToPixel(new Vector2(Canvas.Width / 2, Canvas.Height / 2));
        // Dividing turns canvas units into pixels: if a pixel were 2 units wide, a drag of 100
        // units would move 50 pixels.
        var end = middle + new Vector2(canvasDx / size.X, 0);
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Down, middle));
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Move, (middle + end) / 2));
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Move, end));
        game.App.Input.Enqueue(new PointerEvent(PointerPhase.Up, end));
        // The four events are queued together before this frame, and the 30 frames after it leave
        // time for the animation.
        game.Run();
        game.Run(30);
    }

    [Fact]
    public void A_release_a_quarter_card_away_flies_out_and_the_card_comes_back_upright_and_opaque()
    {
        Drag(100);
        // 100 of 400 units is a quarter of the width, enough to decide, and true stands for the
        // right side.
        Assert.Equal([true], swipes);
        // Progress goes below zero during a drag to the right and must be reported as 0 at the
        // end, when the card is back in place.
        Assert.Equal(0, progress[^1]);
        Assert.Contains(progress, p => p < 0);
        Assert.True(game.App.Input.Enabled);
        Assert.Equal(1, card.GetComponent<TransparencyGroup>()!.Alpha);
    }

    [Fact]
    public void A_short_release_or_a_refused_side_snaps_back_without_a_decision()
    {
        // 60 of 400 units is 0.15 of the card, too little to decide. The second drag covers 0.75
        // of it and fails only because the right side is refused.
        Drag(-60);
        card.canSwipeRight = false;
        Drag(300);
        Assert.Empty(swipes);
        Assert.Equal(Vector2.Zero, card.Owner.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_card_that_may_not_be_dragged_lets_taps_through_and_stays()
    {
        card.SetDraggable(false);
        Drag(300);
        Assert.Empty(swipes);
        Assert.Empty(progress);
        Assert.False(card.GetComponent<TransparencyGroup>()!.BlocksPointer);
    }
}
