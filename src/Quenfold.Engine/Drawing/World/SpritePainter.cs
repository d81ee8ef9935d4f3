using System.Numerics;
using SkiaSharp;

namespace Quenfold.Engine.Drawing.World;

/// <summary>Draws one sprite at its screen point: its outline and picture, then the flash over it; and its shadow apart.</summary>
internal static class SpritePainter
{
    /// <summary>Raster heights come in steps of about 9 %, so a sprite walking toward the camera is rasterised a few times, not every frame.</summary>
    private const float SizeSteps = 8;

    private const float ShadowDepth = 0.28f;

    /// <summary>Canvas units below the ground line that a sunk sprite still shows, for its outline.</summary>
    private const float GroundAllowance = 4;

    /// <summary>How a sprite at this screen point is drawn in this frame, its picture rasterised at the size shown.</summary>
    public static SpriteLook Lay(DrawContext context, Camera camera, Sprite sprite, Vector3 screen)
    {
        var shadow = ShadowRect(context, camera, sprite, screen);
        var body = BodyRect(context, camera, sprite, screen);
        var (width, height) = DrawnSize(context, camera, sprite, screen);
        if (height < 1 || width < 1)
            return new SpriteLook { Shadow = shadow, Body = body };
        var foot = DrawContext.ToSkia(new Vector2(screen.X, screen.Y));
        var position = sprite.Transform.Position;
        var left = foot.X - width * sprite.Pivot.X;
        var top = foot.Y - height * (1 - sprite.Pivot.Y);
        var target = SKRect.Create(left, top, width, height);
        // A sprite off the canvas, as scenery that has walked past the camera's side, costs no raster.
        if (!OnCanvas(target, sprite.FlipX ? foot.X : float.NaN, sprite.Outline))
            return new SpriteLook { Shadow = shadow, Body = body };
        var look = new SpriteLook
        {
            Shown = true,
            Target = target,
            Mirror = sprite.FlipX ? foot.X : float.NaN,
            GroundLine = float.NaN,
            Tint = sprite.Tint,
            Grey = sprite.Grey || context.Grey,
            Flash = sprite.Flash > 0 ? sprite.FlashColor.WithAlpha(Math.Clamp(sprite.Flash, 0, 1) * sprite.FlashColor.A / 255f) : default,
            TextureOffset = sprite.TextureOffset,
            Shadow = shadow,
            Body = body,
        };
        // Width and height step apart, so a squash that changes one does not rasterise again at every frame; a sprite
        // taller than the window is drawn from a raster of the window's height, as it is about to leave the view.
        var tallest = Bucket(Ui.Canvas.Height * context.PixelScale);
        var pixelHeight = Bucket(height * context.PixelScale);
        var pixelWidth = Bucket(pixelHeight <= tallest ? width * context.PixelScale : tallest * width / height);
        pixelHeight = Math.Min(pixelHeight, tallest);
        var outline = (int)MathF.Ceiling(sprite.Outline * pixelHeight / height);
        // Only the coloured part is drawn, since clear pixels cost as much to fill; a scrolling texture needs all of it.
        var raster = context.App.Renderer.Pictures.Get(sprite.Picture!, pixelWidth, pixelHeight, outline, sprite.OutlineColor, trimmed: sprite.TextureOffset == Vector2.Zero);
        if (raster is null)
            return look;
        target.Inflate(raster.Padding * width / pixelWidth, raster.Padding * height / pixelHeight);
        look = look with { Raster = raster, Target = raster.Place(target) };
        if (sprite.ClipAtGround && position.Y < 0)
        {
            // The outline below the foot stays: only what has gone into the earth is cut.
            var ground = camera.WorldToScreen(position with { Y = 0 });
            look = look with { GroundLine = DrawContext.ToSkia(new Vector2(ground.X, ground.Y)).Y + GroundAllowance };
        }
        return look with { Cover = Cover(look, raster) };
    }

    /// <summary>
    /// Where the sprite is drawn opaque: its raster's opaque rows, a pixel in from every side, since smoothing blends
    /// each pixel with those beside it. Nowhere for a tint that lets through, a scrolling picture or one cut at the ground.
    /// </summary>
    private static SKRect Cover(in SpriteLook look, Raster raster)
    {
        var rows = raster.OpaqueRows;
        if (rows.Width <= 2 || rows.Height <= 2 || look.Tint.A != 255 || look.TextureOffset != Vector2.Zero || !float.IsNaN(look.GroundLine))
            return SKRect.Empty;
        var target = look.Target;
        var (x, y) = (target.Width / raster.Image.Width, target.Height / raster.Image.Height);
        var cover = new SKRect(target.Left + (rows.Left + 1) * x, target.Top + (rows.Top + 1) * y, target.Left + (rows.Right - 1) * x, target.Top + (rows.Bottom - 1) * y);
        return float.IsNaN(look.Mirror) ? cover : new SKRect(2 * look.Mirror - cover.Right, cover.Top, 2 * look.Mirror - cover.Left, cover.Bottom);
    }

    /// <summary>Draws a sprite's picture as <see cref="Lay"/> laid it out, onto the context's canvas; its shadow is drawn apart.</summary>
    public static void Draw(DrawContext context, in SpriteLook look)
    {
        if (!look.Shown)
            return;
        if (look.Raster is not { } raster)
        {
            PictureMissing.Draw(context, look.Target);
            return;
        }
        var canvas = context.Canvas;
        var saved = canvas.Save();
        if (!float.IsNaN(look.GroundLine))
            canvas.ClipRect(new SKRect(-1e6f, -1e6f, 1e6f, look.GroundLine));
        if (!float.IsNaN(look.Mirror))
        {
            canvas.Translate(look.Mirror, 0);
            canvas.Scale(-1, 1);
            canvas.Translate(-look.Mirror, 0);
        }
        var paint = context.Paint;
        paint.ColorFilter = ColorFilters.For(context.App, look.Tint, look.Grey);
        // A trimmed raster has a clear pixel all round, so its edge needs no smoothing of its own, which costs
        // every sprite a wider and dearer fill.
        paint.IsAntialias = look.TextureOffset != Vector2.Zero;
        WrappedPicture.Draw(canvas, raster.Image, look.Target, look.TextureOffset, paint);
        if (look.Flash.A > 0)
        {
            var flash = context.Paint;
            flash.IsAntialias = paint.IsAntialias;
            flash.ColorFilter = ColorFilters.Flash(context.App, look.Flash);
            WrappedPicture.Draw(canvas, raster.Image, look.Target, look.TextureOffset, flash);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>Whether a sprite's rectangle, mirrored about <paramref name="mirror"/> unless that is NaN, with its outline, meets the canvas.</summary>
    private static bool OnCanvas(SKRect target, float mirror, float outline)
    {
        if (!float.IsNaN(mirror))
            target = new SKRect(2 * mirror - target.Right, target.Top, 2 * mirror - target.Left, target.Bottom);
        target.Inflate(outline, outline);
        return target.IntersectsWith(new SKRect(0, 0, Ui.Canvas.Width, Ui.Canvas.Height));
    }

    internal static int Bucket(float pixels)
    {
        var step = MathF.Ceiling(MathF.Log2(MathF.Max(pixels, 1)) * SizeSteps) / SizeSteps;
        return Math.Clamp((int)MathF.Ceiling(MathF.Pow(2, step)), 1, 4096);
    }

    /// <summary>Width and height in canvas units of a sprite at this screen point.</summary>
    private static (float Width, float Height) DrawnSize(DrawContext context, Camera camera, Sprite sprite, Vector3 screen)
    {
        var natural = context.App.Renderer.Pictures.SizeOf(sprite.Picture!);
        var scale = sprite.Transform.LossyScale;
        var height = sprite.Height * camera.ScaleAt(screen.Z) * MathF.Abs(scale.Y);
        return (height * natural.Width / natural.Height * MathF.Abs(scale.X), height);
    }

    /// <summary>A soft shadow in its rectangle: one small image for every shadow, so that shadows drawn in a row go as one batch.</summary>
    public static void DrawShadow(DrawContext context, SKRect target) =>
        context.Canvas.DrawImage(Effects.SoftShadow, target, Sampling.Smooth, null);

    /// <summary>Where a sprite's shadow lies on the canvas; empty when it has none, has sunk into the ground or is too small to see.</summary>
    public static SKRect ShadowRect(DrawContext context, Camera camera, Sprite sprite, Vector3 screen)
    {
        if (sprite.ShadowWidth <= 0 || sprite.ClipAtGround && sprite.Transform.Position.Y < 0)
            return SKRect.Empty;
        if (DrawnSize(context, camera, sprite, screen) is not { Width: >= 1, Height: >= 1 })
            return SKRect.Empty;
        var foot = DrawContext.ToSkia(new Vector2(screen.X, screen.Y));
        var width = sprite.ShadowWidth * camera.ScaleAt(screen.Z);
        var height = width * ShadowDepth;
        return new SKRect(foot.X - width / 2, foot.Y - height / 2, foot.X + width / 2, foot.Y + height / 2);
    }

    /// <summary>The canvas rectangle that a sprite's picture and outline may cover, whichever way it faces.</summary>
    public static SKRect BodyRect(DrawContext context, Camera camera, Sprite sprite, Vector3 screen)
    {
        var (width, height) = DrawnSize(context, camera, sprite, screen);
        var foot = DrawContext.ToSkia(new Vector2(screen.X, screen.Y));
        // Wide enough for the picture flipped about its foot as well.
        var reach = width * MathF.Max(sprite.Pivot.X, 1 - sprite.Pivot.X) + sprite.Outline;
        return new SKRect(foot.X - reach, foot.Y - height * (1 - sprite.Pivot.Y) - sprite.Outline, foot.X + reach, foot.Y + height * sprite.Pivot.Y + sprite.Outline);
    }
}
