namespace Quenfold.Engine.Text;

/// <summary>Everything shaping and line breaking depend on; colours and outlines are applied when drawn.</summary>
public readonly record struct TextLayoutKey(
    string Text,
    float Size,
    float MaxWidth,
    FontWeight Weight,
    HorizontalAlign Align,
    bool Literal,
    float LineSpacing);
