using System.Numerics;

namespace Quenfold.Engine.Drawing.World;

/// <summary>
/// All that a sprite's look depends on besides the camera: where it stands in the world, its size and its settings.
/// A sprite whose pose holds while the camera moves stands still in the world, as scenery does.
/// </summary>
internal readonly record struct SpritePose(
    Vector3 Position, Vector3 Scale, string? Picture, float Height, Vector2 Pivot, bool FlipX, bool ClipAtGround, Color Tint,
    float Flash, Color FlashColor, Vector2 TextureOffset, bool Grey, float Outline, Color OutlineColor, float ShadowWidth)
{
    /// <summary>The sprite's pose now; <paramref name="grey"/> is whether the whole world is drawn grey.</summary>
    public static SpritePose Of(Sprite sprite, bool grey) => new(
        sprite.Transform.Position, sprite.Transform.LossyScale, sprite.Picture, sprite.Height, sprite.Pivot, sprite.FlipX, sprite.ClipAtGround,
        sprite.Tint, sprite.Flash, sprite.FlashColor, sprite.TextureOffset, sprite.Grey || grey, sprite.Outline, sprite.OutlineColor, sprite.ShadowWidth);
}
