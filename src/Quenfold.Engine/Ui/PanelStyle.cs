using Quenfold.Engine.Drawing;

namespace Quenfold.Engine.Ui;

/// <summary>How a panel shape is drawn: its corners, ink outline, lip below and gloss above.</summary>
public readonly record struct PanelStyle(
    float CornerRadius = 0,
    float OutlineWidth = 0,
    Color OutlineColor = default,
    float LipHeight = 0,
    Color LipColor = default,
    float GlossAlpha = 0)
{
    public static readonly PanelStyle Flat = new();

    /// <summary>Only the face is drawn: one fill, with nothing over it.</summary>
    internal bool FaceOnly => OutlineWidth <= 0 && LipHeight <= 0 && GlossAlpha <= 0;
}
