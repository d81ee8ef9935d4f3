using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>The title: the closed book, the open book and the glow that comes up behind them.</summary>
public static class SplashAnimationView
{
    public const string ClosedBookPicture = "Ui/book_closed";
    public const string OpenBookPicture = "Ui/book_open";
    public const string GlowPicture = "Ui/book_glow";

    public static SceneObject Build()
    {
        var layer = UiLayer.Create(nameof(SplashAnimation), DrawOrder.Panels);
        var centre = new Vector2(0.5f, 0.5f);
        var glow = Nodes.Picture(Nodes.Placed("Glow", centre, new Vector2(1000, 1000)), GlowPicture);
        var closed = Nodes.Picture(Nodes.Placed("ClosedBook", centre, new Vector2(620, 760)), ClosedBookPicture);
        var open = Nodes.Picture(Nodes.Placed("OpenBook", centre, new Vector2(980, 760)), OpenBookPicture);
        layer.Add(glow, closed, open);
        return layer.With(new SplashAnimation { ActivateStart = [glow], ClosedBook = closed, OpenBook = open });
    }
}
