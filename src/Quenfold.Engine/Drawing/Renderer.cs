namespace Quenfold.Engine.Drawing;

/// <summary>Draws the world and the canvas layers onto the host's surface.</summary>
public sealed class Renderer
{
    internal Renderer(Application app) => App = app;

    public Application App { get; }

    internal void Draw() { }
}
