/*
 * Lays out the boot title on a panel layer and wires its three pictures into a SplashAnimation,
 * which switches them on and off. Both books share one centre and a height of 760, so the swap
 * from closed to open happens in place.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Motion;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>The title: the closed book, the open book and the glow that comes up behind them.</summary>
public static class SplashAnimationView
{
    public const string ClosedBookPicture = "Ui/book_closed";
    public const string OpenBookPicture = "Ui/book_open";
    public const string GlowPicture = "Ui/title";

    public static SceneObject Build()
    {
        var layer = UiLayer.Create(nameof(SplashAnimation), DrawOrder.Panels);
        var centre = new Vector2(0.5f, 0.5f);
        var glow = Nodes.Picture(Nodes.Placed("Title", new Vector2(0.5f, 0.82f), new Vector2(900, 420)), GlowPicture);
        var closed = Nodes.Picture(Nodes.Placed("ClosedBook", centre, new Vector2(620, 760)), ClosedBookPicture);
        // SplashAnimation looks this component up on the closed book and disables it when the
        // shake begins.
        closed.AddComponent(new IdleAnimation { tiltAngle = 2, breathHeight = 10, breathSpeed = 0.5f });
        var open = Nodes.Picture(Nodes.Placed("OpenBook", centre, new Vector2(980, 760)), OpenBookPicture);
        // The glow is added before the books, so it lies behind them.
        layer.Add(glow, closed, open);
        // Only the glow is a start item: it is hidden on awake and appears when StartAnim runs.
        return layer.With(new SplashAnimation { ActivateStart = [glow], ClosedBook = closed, OpenBook = open });
    }
}
