using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Draws its subtree from one raster of it while nothing in it has changed for some frames: its looks, texts,
/// pictures, places, turns and clips. Many small pictures and labels, as on a card of a list, then cost one draw.
/// Whatever changes, or shines by itself, is drawn as usual until it rests again; a child that keeps changing, as
/// a bar that fills, is drawn as usual over the raster of the rest where nothing after it lies over it.
/// </summary>
public sealed class StillGroup : Component
{
    internal SubtreeRecord Record { get; } = new();

    /// <summary>Goes up each frame whose subtree is not drawn as the frame before drew it.</summary>
    internal long Version { get; set; }

    internal StillMark<SubtreeLook> Mark;

    /// <summary>The children, by index, that keep changing and are drawn over the raster of the rest as usual.</summary>
    internal ulong Live { get; set; }

    private readonly long[] changedAt = new long[64];

    /// <summary>
    /// The children to draw apart from the raster, given those that changed this frame: one that changed again
    /// within a few frames, and one already apart that has not rested for a second. What changed once rests with the rest.
    /// </summary>
    internal ulong Wanted(ulong changed, long frame)
    {
        var wanted = 0UL;
        for (var i = 0; i < 64; i++)
        {
            var bit = 1UL << i;
            if ((changed & bit) != 0)
            {
                if (frame - changedAt[i] <= AgainFrames)
                    wanted |= bit;
                changedAt[i] = frame;
            }
            if ((Live & bit) != 0 && frame - changedAt[i] < ApartFrames)
                wanted |= bit;
        }
        return wanted;
    }

    private const int AgainFrames = 8;
    private const int ApartFrames = 60;

    /// <summary>The opaque panels inside, as last drawn as usual, which its raster hides as they did.</summary>
    internal StillCovers Covers { get; } = new();
}

/// <summary>What a still group's raster depends on besides its place: the group, how often it changed, and the grey around it.</summary>
internal readonly record struct SubtreeLook(StillGroup Group, long Version, bool Grey);
