namespace Quenfold.Engine.Platform;

/// <summary>A size in whole pixels, as a display or a captured frame has.</summary>
public readonly record struct PixelSize(int Width, int Height);
