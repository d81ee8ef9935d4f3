using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Draws its subtree from one raster of it while nothing in it has changed for some frames: its looks, texts,
/// pictures, places, turns and clips. Many small pictures and labels, as on a card of a list, then cost one draw.
/// Whatever changes, or shines by itself, is drawn as usual until it rests again.
/// </summary>
public sealed class StillGroup : Component
{
    internal SubtreeRecord Record { get; } = new();

    /// <summary>Goes up each frame whose subtree is not drawn as the frame before drew it.</summary>
    internal long Version { get; set; }

    internal StillMark<SubtreeLook> Mark;

    /// <summary>The opaque panels inside, as last drawn as usual, which its raster hides as they did.</summary>
    internal StillCovers Covers { get; } = new();
}

/// <summary>What a still group's raster depends on besides its place: the group, how often it changed, and the grey around it.</summary>
internal readonly record struct SubtreeLook(StillGroup Group, long Version, bool Grey);
