namespace Quenfold.Engine.Drawing.World;

/// <summary>Draws the world through the active camera: ground first, then sprites from far to near.</summary>
public sealed class WorldRenderer
{
    internal WorldRenderer(Application app) => App = app;

    public Application App { get; }

    internal void Draw(DrawContext context) { }
}
