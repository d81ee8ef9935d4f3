using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>Grows or shrinks its object's height to the text it holds, so paragraphs never spill or gape.</summary>
public sealed class FitToText : TextFitter
{
    /// <summary>The width the text wraps at.</summary>
    public required float Width { get; init; }

    /// <summary>Space above and below the text inside the object.</summary>
    public float Margin { get; init; }

    protected override void Fit(RectTransform rect)
    {
        var height = Text.Text.Length == 0 ? 0 : Text.Measure(Width).Y;
        rect.SizeDelta = rect.SizeDelta with { Y = height + Margin };
    }
}
