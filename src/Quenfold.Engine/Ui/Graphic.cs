using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>Something a UI object draws in its rectangle. A raycast target also takes the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => Owner.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{Owner.Name} has a {GetType().Name} but no RectTransform");

    /// <summary>Draws into <paramref name="rect"/>, given in canvas units with y up.</summary>
    protected internal abstract void Draw(DrawContext context, Rect rect);

    /// <summary>
    /// Writes out all that the drawing depends on besides its rectangle, for a <see cref="StillGroup"/> to tell whether
    /// it changed; a graphic that does not know, or that changes by itself, is never still.
    /// </summary>
    internal virtual void Describe(SubtreeRecord record) => record.Moving();

    /// <summary>
    /// Whether, as it is now, it fills each pixel it draws with one paint, drawn at <see cref="DrawContext.Fade"/>: a
    /// faded group that holds only such graphics, none touching another, then looks the same without a layer.
    /// </summary>
    internal virtual bool TakesFade => false;

    /// <summary>Canvas units past its rectangle that its drawing may reach, as letters and their outline do.</summary>
    internal virtual float Reach => 0;
}
