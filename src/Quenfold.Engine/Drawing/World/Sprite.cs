using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Drawing.World;

/// <summary>
/// A picture standing at its object's position in the world, facing the camera, drawn among the other sprites
/// from far to near. It can flip, take a tint, flash a colour, grey, carry an ink outline and stand on a soft shadow.
/// </summary>
public sealed class Sprite : Component
{
    public string? Picture { get; set; }

    /// <summary>Height in world units; the width follows the picture's proportions.</summary>
    public float Height { get; set; } = 1;

    /// <summary>The point of the picture that stands on the position; (0.5, 0) is the middle of its feet.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0);

    public bool FlipX { get; set; }

    /// <summary>Cuts what lies below the ground under the sprite, so that it can sink into the earth and rise out of it.</summary>
    public bool ClipAtGround { get; set; }
    public Color Tint { get; set; } = Color.White;

    /// <summary>How strongly <see cref="FlashColor"/> covers the picture, 0 to 1, as a hit flashes white.</summary>
    public float Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    /// <summary>Shifts the picture inside its frame by a fraction of its size, wrapping round, for scrolling surfaces.</summary>
    public Vector2 TextureOffset { get; set; }
    public bool Grey { get; set; }

    /// <summary>Outline thickness in canvas units at the sprite's drawn size; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Hex("#24142e");

    /// <summary>Width of the soft shadow under the feet in world units; 0 for none.</summary>
    public float ShadowWidth { get; set; }

    /// <summary>Moves the sprite in the draw order without moving it, for things that share a spot.</summary>
    public float SortBias { get; set; }

    /// <summary>
    /// The layer the sprite draws in: layers draw in the order of <see cref="WorldRenderer.SortingLayers"/>, and
    /// depth orders the sprites within one. A name the renderer does not list draws with the first layer.
    /// </summary>
    public string SortingLayer { get; set; } = WorldRenderer.DefaultLayer;

    internal int LayerIndex { get; set; }
    internal float Depth { get; set; }

    /// <summary>Where the frame being drawn puts the sprite's position on the canvas, and its depth.</summary>
    internal Vector3 Screen { get; set; }
    internal int Arrival { get; set; }

    /// <summary>How the frame being drawn draws the sprite.</summary>
    internal SpriteLook Look { get; set; }

    /// <summary>The look the sprite has kept, within a fraction of a pixel, since the frame <see cref="StillSince"/>.</summary>
    internal SpriteLook RestLook { get; set; }

    internal long StillSince { get; set; } = -1;

    /// <summary>The pose the sprite has kept in the world, whatever the camera did, since the frame <see cref="PoseStillSince"/>.</summary>
    internal SpritePose RestPose { get; set; }

    internal long PoseStillSince { get; set; } = -1;

    /// <summary>Drawn in the world's still backdrop, as it looked then, and not on its own while it still looks so.</summary>
    internal bool InBackdrop { get; set; }

    internal SpriteLook BackdropLook { get; set; }

    /// <summary>Times the sprite changed while in the still backdrop: each makes it rest longer before it joins again.</summary>
    internal int Unsettled { get; set; }

    protected internal override void OnActivate() => App.Renderer.World.Add(this);

    protected internal override void OnDeactivate() => App.Renderer.World.Remove(this);
}
