using System.Numerics;
using SkiaSharp;

namespace Quenfold.Engine.Drawing.World;

/// <summary>
/// How one sprite is drawn in a frame, in canvas units with y down: what <see cref="SpritePainter.Lay"/> works out
/// and <see cref="SpritePainter.Draw"/> paints, so that a sprite that looks the same from frame to frame can be told.
/// </summary>
internal readonly record struct SpriteLook
{
    /// <summary>False when the picture is too small or off the canvas, and only the shadow may show.</summary>
    public bool Shown { get; init; }

    /// <summary>The picture at its shown size; null while it is missing, when a stand-in is drawn.</summary>
    public Raster? Raster { get; init; }

    public SKRect Target { get; init; }

    /// <summary>The line the picture is mirrored about, or NaN when it is not.</summary>
    public float Mirror { get; init; }

    /// <summary>Where the picture is cut below, as it sinks into the earth, or NaN when it is not.</summary>
    public float GroundLine { get; init; }

    public Color Tint { get; init; }
    public bool Grey { get; init; }

    /// <summary>The colour laid over the picture, with its strength as alpha; clear for none.</summary>
    public Color Flash { get; init; }

    public Vector2 TextureOffset { get; init; }

    /// <summary>The soft shadow under the feet; empty for none.</summary>
    public SKRect Shadow { get; init; }

    /// <summary>What the picture and its outline may cover, whichever way it faces.</summary>
    public SKRect Body { get; init; }

    /// <summary>Where the picture is drawn opaque, so that what was drawn under it does not show; empty for nowhere.</summary>
    public SKRect Cover { get; init; }

    /// <summary>All that drawing the sprite touches: its picture, the way it faces, and its shadow.</summary>
    public SKRect Drawn
    {
        get
        {
            var drawn = Shadow;
            if (!Shown)
                return drawn;
            var picture = float.IsNaN(Mirror) ? Target : new SKRect(2 * Mirror - Target.Right, Target.Top, 2 * Mirror - Target.Left, Target.Bottom);
            if (drawn.IsEmpty)
                return picture;
            drawn.Union(picture);
            return drawn;
        }
    }

    /// <summary>
    /// The same look, but for places that differ by at most <paramref name="drift"/> canvas units: the same picture
    /// drawn less than a fraction of a pixel away looks the same.
    /// </summary>
    public bool Near(in SpriteLook other, float drift) =>
        Shown == other.Shown && ReferenceEquals(Raster, other.Raster) && Tint == other.Tint && Grey == other.Grey && Flash == other.Flash
        && TextureOffset == other.TextureOffset && Near(Target, other.Target, drift) && Near(Shadow, other.Shadow, drift)
        && Near(Body, other.Body, drift) && Near(Mirror, other.Mirror, drift) && Near(GroundLine, other.GroundLine, drift);

    private static bool Near(float a, float b, float drift) => float.IsNaN(a) ? float.IsNaN(b) : MathF.Abs(a - b) <= drift;

    private static bool Near(SKRect a, SKRect b, float drift) =>
        Near(a.Left, b.Left, drift) && Near(a.Top, b.Top, drift) && Near(a.Right, b.Right, drift) && Near(a.Bottom, b.Bottom, drift);
}
