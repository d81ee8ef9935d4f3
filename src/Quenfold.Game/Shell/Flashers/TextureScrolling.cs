using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Flashers;

/// <summary>Where a ground's texture stands, in repeats of its tile, as a textured surface's offset is kept.</summary>
internal static class GroundTexture
{
    public static void SetOffset(Ground ground, Vector2 offset) => ground.Offset = offset * ground.TileSize;

    /// <summary>Brings each part back into 0..1 by one step, as a texture offset wraps.</summary>
    public static Vector2 WrapOnce(Vector2 offset) => new(WrapOnce(offset.X), WrapOnce(offset.Y));

    private static float WrapOnce(float value) => value > 1 ? value - 1 : value < 0 ? value + 1 : value;
}

/// <summary>Scrolls a ground's texture at a steady speed, in texture units per second of game time.</summary>
public sealed class TextureOffset : Component
{
    private Vector2 currentOffset;

    public Vector2 OffsetSpeed { get; set; }

    /// <summary>The ground scrolled; the one on this object when not set.</summary>
    public Ground? TargetRenderer { get; set; }

    public float OffsetSpeedMult { get; private set; } = 1;

    public Vector2 CurrentOffset => currentOffset;

    public void SetSpeedMult(float offsetSpeedMult) => OffsetSpeedMult = offsetSpeedMult;

    protected override void OnCreate() => TargetRenderer ??= GetComponent<Ground>();

    protected override void OnFrame()
    {
        currentOffset = GroundTexture.WrapOnce(currentOffset + OffsetSpeed * App.Time.DeltaTime * OffsetSpeedMult);
        if (TargetRenderer is not null)
            GroundTexture.SetOffset(TargetRenderer, currentOffset);
    }
}

/// <summary>Scrolls a tiled UI picture; the offset falls for a positive speed.</summary>
public sealed class OffsetTileSprite : Component
{
    private Image? image;
    private bool started;

    public Vector2 ScrollSpeed { get; set; }

    protected override void OnActivate()
    {
        if (started)
            return;
        started = true;
        image = GetComponent<Image>();
        if (image is null)
            App.Log.Error("This script should be attached to a UI Image component.");
    }

    protected override void OnFrame()
    {
        if (image is null)
            return;
        var offset = image.TextureOffset - ScrollSpeed * App.Time.DeltaTime;
        // Only a rising offset is brought back; a falling one runs on, which the wrapping picture shows the same.
        image.TextureOffset = new Vector2(offset.X > 1 ? offset.X - 1 : offset.X, offset.Y > 1 ? offset.Y - 1 : offset.Y);
    }
}

/// <summary>Scrolls a ground's texture across with game time since the start.</summary>
public sealed class ScrollMaterial : Component
{
    private Ground? rend;

    public float ScrollSpeed { get; set; } = 0.5f;

    protected override void OnActivate() => rend ??= GetComponent<Ground>();

    protected override void OnFrame()
    {
        if (rend is not null)
            GroundTexture.SetOffset(rend, new Vector2((float)(App.Time.GameTime * ScrollSpeed % 1), 0));
    }
}

/// <summary>
/// Scrolls a sprite's picture: for good, or for one pass that ends at the first wrap. Idle until started, unless
/// it starts by itself.
/// </summary>
public sealed class ScrollSpriteMaterial : Component
{
    private Sprite? spriteRenderer;
    private Vector2 scrollVector;
    private bool scroll;
    private bool indefinetly;

    public bool ScrollOnAwake { get; init; }
    public Vector2 ScrollSpeed { get; set; }

    public Vector2 ScrollVector { get => scrollVector; set => scrollVector = value; }

    public bool IsScrolling => scroll;

    public void Scroll(bool indefinetly)
    {
        scroll = true;
        this.indefinetly = indefinetly;
        if (scrollVector.X > 0.5f)
            scrollVector.X -= 1;
        if (scrollVector.Y > 0.5f)
            scrollVector.Y -= 1;
    }

    protected override void OnCreate()
    {
        spriteRenderer = GetComponent<Sprite>();
        if (ScrollOnAwake)
            Scroll(true);
    }

    protected override void OnFrame()
    {
        if (!scroll)
            return;
        scrollVector += ScrollSpeed * App.Time.DeltaTime;
        var wrapped = false;
        if (scrollVector.X > 1)
        {
            scrollVector.X -= 1;
            wrapped = true;
        }
        if (scrollVector.Y > 1)
        {
            scrollVector.Y -= 1;
            wrapped = true;
        }
        if (wrapped && !indefinetly)
            scroll = false;
        if (spriteRenderer is not null)
            spriteRenderer.TextureOffset = scrollVector;
    }
}
