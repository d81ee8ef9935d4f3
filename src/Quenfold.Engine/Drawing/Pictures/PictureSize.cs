namespace Quenfold.Engine.Drawing;

/// <summary>The natural size of a picture, in the units it was drawn in.</summary>
public readonly record struct PictureSize(float Width, float Height);
