using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Drawing.World;

/// <summary>
/// A flat textured area on a horizontal plane, seen in perspective: the grass, or the path over it. Grounds draw
/// before every sprite, in rising <see cref="Order"/>.
/// </summary>
public sealed class Ground : Component
{
    /// <summary>The texture; a scene may swap it, as when the path enters another land.</summary>
    public required string Picture { get; set; }

    /// <summary>World units one repeat of the picture covers, across (x) and along (z).</summary>
    public Vector2 TileSize { get; set; } = new(4, 4);

    /// <summary>The area covered: x from Min.X to Max.X, z from Min.Y to Max.Y.</summary>
    public Vector2 Min { get; set; } = new(-20, 0);

    public Vector2 Max { get; set; } = new(20, 100);

    public float Height { get; set; }
    public int Order { get; set; }

    /// <summary>Moves the texture along the plane, for a ground that scrolls under figures walking on it.</summary>
    public Vector2 Offset { get; set; }

    public Color Tint { get; set; } = Color.White;

    protected internal override void OnActivate() => App.Renderer.World.Grounds.Add(this);

    protected internal override void OnDeactivate() => App.Renderer.World.Remove(this);
}
