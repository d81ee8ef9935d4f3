using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Text;
using SkiaSharp;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Text in a rectangle: it wraps, may shrink to fit, carries an outline and the tags of <see cref="RichText"/>,
/// and can show only its first characters. Shaping happens only when the text, size or width change.
/// </summary>
public sealed class Label : Graphic, IPointerClickHandler, IConditionalHandler
{
    private TextLayout? layout;
    private TextLayoutKey layoutKey;
    private Rect layoutRect;
    private StillMark<LabelLook> stillMark;
    private StillMark<LabelLook> movingMark;
    private KeepsMoving keepsMoving;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float Size { get; set; } = 36;
    public FontWeight Weight { get; set; } = FontWeight.ExtraBold;
    public HorizontalAlign Align { get; set; } = HorizontalAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;
    public bool Wrap { get; set; } = true;
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Shrinks the size, down to <see cref="MinSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }
    public float MinSize { get; set; } = 26;

    /// <summary>
    /// A single line that still overflows once shrunk to <see cref="MinSize"/> loses its end to an ellipsis, so writing of
    /// any length stays in its box. Only for text drawn <see cref="Literal"/>ly, which a cut cannot turn into tags.
    /// </summary>
    public bool CutToFit { get; set; }

    /// <summary>Draws the text as it stands, tags and all.</summary>
    public bool Literal { get; set; }

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How many characters show, for text that types itself out; negative shows all.</summary>
    public int VisibleCharacters { get; set; } = -1;

    /// <summary>Raised with the id of a &lt;link&gt; that was clicked; set <see cref="Graphic.RaycastTarget"/> to take clicks.</summary>
    public event Action<string>? LinkClicked;

    bool IConditionalHandler.Handles => LinkClicked is not null;

    /// <summary>The layout for the last rectangle drawn or measured in.</summary>
    public TextLayout Layout(Rect rect)
    {
        var key = KeyFor(rect);
        if (layout is null || key != layoutKey)
        {
            layout = App.Renderer.Text.Get(key);
            if (ShrinkToFit)
                layout = Shrink(rect, ref key);
            layoutKey = key;
        }
        layoutRect = rect;
        return layout;
    }

    /// <summary>Where the text block's top left sits in canvas units (y down), for the given layout and rectangle.</summary>
    public SKPoint Origin(TextLayout text, Rect rect)
    {
        var bounds = DrawContext.ToSkia(rect);
        var x = Align switch
        {
            HorizontalAlign.Left => bounds.Left,
            HorizontalAlign.Right => bounds.Right - text.Width,
            _ => bounds.MidX - text.Width / 2,
        };
        var y = VerticalAlign switch
        {
            VerticalAlign.Top => bounds.Top,
            VerticalAlign.Bottom => bounds.Bottom - text.Height,
            _ => bounds.MidY - text.Height / 2,
        };
        return new SKPoint(x, y);
    }

    protected internal override void Draw(DrawContext context, Rect rect)
    {
        if (Text.Length == 0)
            return;
        var text = Layout(rect);
        var origin = Origin(text, rect);
        var look = new LabelLook(text, VisibleCharacters < 0 ? text.CharacterCount : VisibleCharacters, Color, OutlineWidth, OutlineColor, context.Grey);
        // Glyphs reach past the line boxes by their outline and, in some faces and marks, by a little more.
        var bounds = SKRect.Create(origin.X, origin.Y, text.Width, text.Height);
        bounds.Inflate(Reach, Reach);
        var labels = context.App.Renderer.Labels;
        var fade = context.Fade;
        if (labels.TryDraw(context, bounds, look, ref stillMark, (origin, look), DrawText, fade))
            return;
        // Moving, as a number rising over a fight: from a raster drawn through the move.
        var moving = keepsMoving.Now(stillMark, context.App.Time.FrameCount) && !context.InStillGroup;
        if (moving && labels.TryDrawMoving(context, bounds, look, ref movingMark, (origin, look), DrawText, fade))
            return;
        if (fade >= 1)
        {
            DrawText(context, context.Canvas, (origin, look));
            return;
        }
        // The outline lies under the letters: faded, the two are blended as one, as a faded group's layer would.
        var canvas = context.Canvas;
        var paint = context.Paint;
        paint.Color = SKColors.Black.WithAlpha((byte)MathF.Round(Math.Clamp(fade, 0, 1) * 255));
        var saved = canvas.SaveLayer(bounds, paint);
        DrawText(context, canvas, (origin, look));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Drawn from a raster, one copy; drawn as text, in a layer of its own: at the group's alpha either way.</summary>
    internal override bool TakesFade => true;

    internal override float Reach => OutlineWidth + Size * GlyphReach;

    /// <summary>Share of the size by which glyphs may reach past the line boxes, besides the outline.</summary>
    private const float GlyphReach = 0.5f;

    private static readonly Func<DrawContext, SKCanvas, (SKPoint Origin, LabelLook Look), bool> DrawText = (context, canvas, text) =>
    {
        var (origin, look) = text;
        var pieces = look.Layout.Pieces(look.Visible);
        if (look.OutlineWidth > 0)
        {
            var stroke = context.Stroke;
            stroke.StrokeWidth = look.OutlineWidth * 2;
            stroke.Color = look.OutlineColor.ToSkia().WithAlpha((byte)(look.OutlineColor.A * look.Color.A / 255));
            for (var i = 0; i < pieces.Count; i++)
                canvas.DrawText(pieces[i].Blob, origin.X, origin.Y, stroke);
        }
        var paint = context.Paint;
        for (var i = 0; i < pieces.Count; i++)
        {
            paint.Color = (pieces[i].Color ?? look.Color).ToSkia().WithAlpha(look.Color.A);
            canvas.DrawText(pieces[i].Blob, origin.X, origin.Y, paint);
        }
        return true;
    };

    internal override void Describe(SubtreeRecord record)
    {
        record.Add(2);
        record.Add(Color);
        record.Add(Text);
        record.Add(Size);
        record.Add((int)Weight);
        record.Add((int)Align);
        record.Add((int)VerticalAlign);
        record.Add(Wrap);
        record.Add(LineSpacing);
        record.Add(ShrinkToFit);
        record.Add(MinSize);
        record.Add(CutToFit);
        record.Add(Literal);
        record.Add(OutlineWidth);
        record.Add(OutlineColor);
        record.Add(VisibleCharacters);
    }

    void IPointerClickHandler.OnPointerClick(PointerData pointer)
    {
        if (layout is null)
            return;
        var origin = Origin(layout, layoutRect);
        var at = DrawContext.ToSkia(pointer.Position);
        if (layout.LinkAt(at.X - origin.X, at.Y - origin.Y) is { } link)
            LinkClicked?.Invoke(link);
    }

    private TextLayoutKey KeyFor(Rect rect) =>
        new(Text, Size, Wrap ? MathF.Max(1, rect.Width) : 0, Weight, Align, Literal, LineSpacing);

    private TextLayout Shrink(Rect rect, ref TextLayoutKey key)
    {
        const float step = 2;
        var text = layout!;
        while (key.Size - step >= MinSize && (text.Height > rect.Height || text.Width > rect.Width + 0.5f))
        {
            key = key with { Size = key.Size - step };
            text = App.Renderer.Text.Get(key);
        }
        if (CutToFit && Literal && !Wrap && text.Width > rect.Width + 0.5f)
            text = Cut(key, rect.Width + 0.5f);
        // The unshrunk key is what a later frame will compute; remember the result under it.
        key = KeyFor(rect);
        return text;
    }

    /// <summary>The longest start of the text, whole characters, that fits the width with an ellipsis after it.</summary>
    private TextLayout Cut(TextLayoutKey key, float width)
    {
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(Text);
        var best = App.Renderer.Text.Get(key with { Text = Ellipsis });
        int low = 1, high = starts.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var candidate = App.Renderer.Text.Get(key with { Text = Text[..starts[middle]].TrimEnd() + Ellipsis });
            if (candidate.Width <= width)
            {
                best = candidate;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best;
    }

    private const string Ellipsis = "…";

    /// <summary>Measured size of the text at the given width (0 for one line), for layouts that fit their content.</summary>
    public Vector2 Measure(float width)
    {
        var measured = App.Renderer.Text.Get(new TextLayoutKey(Text, Size, Wrap ? width : 0, Weight, Align, Literal, LineSpacing));
        return new Vector2(measured.Width, measured.Height);
    }
}

/// <summary>What a label's drawing depends on besides its place: the layout, how much of it shows, and its colours.</summary>
internal readonly record struct LabelLook(TextLayout Layout, int Visible, Color Color, float OutlineWidth, Color OutlineColor, bool Grey);
