using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Flashers;

/// <summary>Scales a background sprite once so that it covers an orthographic camera's whole view, with a margin.</summary>
public sealed class SpriteScreenScaler : Component
{
    public float marginPercent { get; init; } = 10;

    public void ScaleToCoverScreen()
    {
        if (Owner.GetComponent<Sprite>() is not { Picture: { } picture } sprite || Camera.Main is not { Projection: Projection.Orthographic } camera)
            return;
        var size = App.Renderer.Pictures.SizeOf(picture);
        var spriteHeight = sprite.Height;
        var spriteWidth = size.Height > 0 ? spriteHeight * size.Width / size.Height : spriteHeight;
        var h = 2 * camera.OrthographicSize;
        var w = h * Canvas.Width / Canvas.Height;
        var s = MathF.Max(w / spriteWidth, h / spriteHeight) * (1 + marginPercent / 100);
        Transform.LocalScale = Transform.LocalScale with { X = s, Y = s };
    }

    protected override void OnStart() => ScaleToCoverScreen();
}

/// <summary>Draws a mask before what it hides: the draw order of its sprite moves by the offset.</summary>
public sealed class Mask3D : Component
{
    public int RenderQueueOffset { get; init; }

    protected override void OnCreate()
    {
        if (Owner.GetComponent<Sprite>() is { } sprite)
            sprite.SortBias = RenderQueueOffset;
    }
}
