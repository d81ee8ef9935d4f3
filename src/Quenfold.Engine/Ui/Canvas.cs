namespace Quenfold.Engine.Ui;

/// <summary>The game's screen: always 1080 by 1920 canvas units, whatever the window.</summary>
public static class Canvas
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Rect Bounds => new(0, 0, Width, Height);
}
