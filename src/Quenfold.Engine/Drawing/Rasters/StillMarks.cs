namespace Quenfold.Engine.Drawing;

/// <summary>
/// Tells a drawing that keeps moving, whose place or scale changed in this frame and in the one before, as a number
/// rising over a fight, from one that changed once and will rest.
/// </summary>
internal struct KeepsMoving
{
    private long changed;
    private long changedBefore;

    /// <summary>Whether <paramref name="mark"/>, as <see cref="StillRasters{TLook}.TryDraw"/> left it, changed now and in the frame before.</summary>
    public bool Now<TLook>(in StillMark<TLook> mark, long now) where TLook : struct, IEquatable<TLook>
    {
        if (!mark.Known || mark.Frame != now)
            return false;
        // A frame drawn twice asks twice.
        if (changed != now)
            (changedBefore, changed) = (changed, now);
        return changedBefore == now - 1;
    }
}

/// <summary>What a drawer drew last, and in which frame it began to draw it so.</summary>
internal readonly record struct StillMark<TLook>(StillKey<TLook> Key, long Frame, bool Known)
    where TLook : struct, IEquatable<TLook>;

/// <summary>What a still raster depends on: where it falls within a pixel, its size in pixels, the scale, and its look.</summary>
internal readonly record struct StillKey<TLook>(int PhaseX, int PhaseY, int Width, int Height, int ScaleX, int ScaleY, TLook Look)
    where TLook : struct, IEquatable<TLook>;
