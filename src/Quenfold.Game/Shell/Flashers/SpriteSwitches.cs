/*
 * Holds three independent components that switch a look on the sprites below an object, inactive
 * ones included. The greyscale and shadow switches gather the sprites on every call. The outline
 * group keeps a list instead, which InitializeOutline refills and the other outline methods reuse,
 * so sprites added later need another InitializeOutline.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Flashers;

/// <summary>Draws the sprites of an object without colour, and back.</summary>
public sealed class SpriteGreyscaleHelper : Component
{
    public void SetGreyscale(bool enable)
    {
        foreach (var sprite in Owner.GetComponentsInChildren<Sprite>(includeInactive: true))
            sprite.Grey = enable;
    }
}

/// <summary>An outline around the sprites below an object (not its own), switched on and off as one.</summary>
public sealed class SpriteOutlineGroup : Component
{
    private readonly List<Sprite> spriteRenderers = [];
    private bool isOutlineEnabled = true;

    public float outlineWidth { get; private set; } = 0.02f;
    public Color outlineColor { get; private set; } = Color.White;
    public float smoothness { get; private set; } = 1;

    /// <summary>Canvas units of outline per unit of width; a width of 0.02 draws about six.</summary>
    public const float CanvasUnitsPerWidth = 300;

    public static SpriteOutlineGroup? ApplyOutlineToObject(SceneObject? target)
    {
        if (target is null)
            return null;
        // An existing group is reused, so repeated calls keep one group per object along with its
        // width, colour and on/off state.
        var group = target.GetComponent<SpriteOutlineGroup>() ?? target.AddComponent(new SpriteOutlineGroup());
        group.InitializeOutline();
        return group;
    }

    public static SpriteOutlineGroup? ToggleOutlineForObject(SceneObject? target, bool enable, Color color)
    {
        var group = ApplyOutlineToObject(target);
        if (group is null)
            return null;
        // Only the colour changes here; the group's current width and smoothness are passed back
        // in.
        group.SetOutlineProperties(group.outlineWidth, color, group.smoothness);
        group.ToggleOutline(enable);
        return group;
    }

    public void InitializeOutline()
    {
        spriteRenderers.Clear();
        foreach (var sprite in Owner.GetComponentsInChildren<Sprite>(includeInactive: true))
        {
            // The object's own sprite comes back from the search too and is left out here.
            if (sprite.Owner != Owner)
                spriteRenderers.Add(sprite);
        }
        foreach (var sprite in spriteRenderers)
            ApplyOutline(sprite);
    }

    public void SetOutlineProperties(float width, Color color, float smoothnessValue)
    {
        outlineWidth = width;
        outlineColor = color;
        smoothness = smoothnessValue;
        foreach (var sprite in spriteRenderers)
            ApplyOutline(sprite);
    }

    public void ToggleOutline(bool enable)
    {
        isOutlineEnabled = enable;
        foreach (var sprite in spriteRenderers)
            ApplyOutline(sprite);
    }

    /// <summary>
    /// Clears the drawn outlines but keeps the list and the on/off state, so the next ApplyOutline
    /// on a sprite can bring its outline back. Sprites destroyed since the list was filled are
    /// skipped.
    /// </summary>
    public void ResetOutline()
    {
        foreach (var sprite in spriteRenderers.Where(s => s.IsAlive))
            sprite.Outline = 0;
    }

    public void ApplyOutline(Sprite spriteRenderer)
    {
        // Switching off writes 0 to the sprite but leaves outlineWidth alone, so switching on
        // again restores it: 0.02 * 300 = 6.
        spriteRenderer.Outline = isOutlineEnabled ? outlineWidth * CanvasUnitsPerWidth : 0;
        spriteRenderer.OutlineColor = outlineColor;
    }
}

/// <summary>The soft shadow under a model's feet, on or off.</summary>
public sealed class SetDropShadow : Component
{
    /// <summary>
    /// The last shadow width above zero seen on each sprite, needed to bring the shadow back after
    /// it was set to 0.
    /// </summary>
    private readonly Dictionary<Sprite, float> widths = [];

    public bool shadowOn { get; private set; } = true;

    public void Set(bool on)
    {
        shadowOn = on;
        foreach (var sprite in Owner.GetComponentsInChildren<Sprite>(includeInactive: true))
        {
            // Zero is not recorded, so switching off twice loses nothing: a width of 40 is stored
            // and set to 0, the second call sees 0 and keeps 40, and switching on restores 40.
            if (sprite.ShadowWidth > 0)
                widths[sprite] = sprite.ShadowWidth;
            // A sprite that never had a shadow has no entry and stays at 0.
            sprite.ShadowWidth = on ? widths.GetValueOrDefault(sprite) : 0;
        }
    }
}
