using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

/// <summary>
/// Widens its object to the one line of text it holds, never below the width it was built with, so a pill under a
/// text of any length or language keeps all of its words.
/// </summary>
public sealed class FitWidthToText : TextFitter
{
    private float builtWidth = -1;

    /// <summary>Space left and right of the text inside the object.</summary>
    public float Margin { get; init; }

    protected override void Fit(RectTransform rect)
    {
        if (builtWidth < 0)
            builtWidth = rect.SizeDelta.X;
        var width = Text.Text.Length == 0 ? builtWidth : MathF.Max(builtWidth, Text.Measure(0).X + 2 * Margin);
        rect.SizeDelta = rect.SizeDelta with { X = width };
    }
}
