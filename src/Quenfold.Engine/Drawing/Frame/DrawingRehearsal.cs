using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// The first drawing of some kinds makes the GL driver build programs for them, which a software driver takes tens
/// of milliseconds over, in whatever frame first shows one: a panel turned off the upright, as a card of a fan, is
/// outlined through a mask that the GPU draws first, and the first fan of a screen waited 50 to 80 ms for it. So an
/// early frame draws one small sample of each such kind onto the window's target and sends it at once, before the
/// frame clears the target and draws over it, so that nothing of it is seen.
/// </summary>
internal static class DrawingRehearsal
{
    /// <summary>A few degrees, as the cards of a fan lean; any turn at all takes the same way.</summary>
    private const float TurnDegrees = 3;

    /// <summary>A card-like panel, small on the screen: its corners, outline, lip and gloss.</summary>
    private static readonly PanelStyle Sample = new(CornerRadius: 12, OutlineWidth: 4, OutlineColor: Color.Black, LipHeight: 4,
        LipColor: Color.Black, GlossAlpha: 0.1f);

    public static void Draw(DrawContext context, SKCanvas canvas, GRContext gpu)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.Translate(64, 64);
        canvas.RotateDegrees(TurnDegrees);
        canvas.Scale(0.5f);
        // Centred on the origin in canvas units, which are y-up.
        PanelPainter.Draw(context, canvas, new Rect(-30, Ui.Canvas.Height - 40, 60, 80), Sample, Color.White, grey: false);
        canvas.RestoreToCount(saved);
        gpu.Flush(submit: true);
    }
}
