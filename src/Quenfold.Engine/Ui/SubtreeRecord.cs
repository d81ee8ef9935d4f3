using System.Runtime.InteropServices;
using Quenfold.Engine.Drawing;

namespace Quenfold.Engine.Ui;

/// <summary>
/// Everything a subtree's drawing depends on, written out as numbers and texts in drawing order, so that this
/// frame's can be told from the last frame's without allocating: two buffers that take turns.
/// </summary>
internal sealed class SubtreeRecord
{
    private List<int> numbers = [];
    private List<string?> texts = [];
    private List<int> lastNumbers = [];
    private List<string?> lastTexts = [];
    private List<Part> parts = [];
    private List<Part> lastParts = [];
    private Part open;
    private bool inPart;
    /// <summary>False once something written outside the parts changes by itself.</summary>
    private bool outsideStill = true;


    /// <summary>Graphics written so far: the place in the drawing order that the subtree takes.</summary>
    public int Graphics { get; set; }

    public void Begin()
    {
        (numbers, lastNumbers) = (lastNumbers, numbers);
        (texts, lastTexts) = (lastTexts, texts);
        (parts, lastParts) = (lastParts, parts);
        numbers.Clear();
        texts.Clear();
        parts.Clear();
        outsideStill = true;
        Graphics = 0;
    }

    /// <summary>
    /// Begins what one child of the group writes, so that a child that changes can be told from the rest. Parts
    /// do not nest.
    /// </summary>
    public void BeginPart()
    {
        open = new Part(numbers.Count, 0, texts.Count, 0, Graphics, 0, Still: true);
        inPart = true;
    }

    public void EndPart()
    {
        parts.Add(open with { NumberEnd = numbers.Count, TextEnd = texts.Count, GraphicsEnd = Graphics });
        inPart = false;
    }

    /// <summary>The graphics written before the part began: its place in the drawing order within the subtree.</summary>
    public int GraphicsBefore(int part) => parts[part].Graphics;

    /// <summary>Whether the <paramref name="graphic"/>th graphic, counted from 1, was written by one of the parts in <paramref name="among"/>.</summary>
    public bool InParts(ulong among, int graphic)
    {
        for (var i = 0; i < parts.Count && i < 64; i++)
        {
            if ((among & 1UL << i) != 0 && graphic > parts[i].Graphics && graphic <= parts[i].GraphicsEnd)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether all that was written outside the parts, and their number, is what the frame before wrote; if so,
    /// <paramref name="changed"/> has a bit for each of the first 64 parts that differs from its last or moves by
    /// itself. A later part that changes counts as outside.
    /// </summary>
    public bool SameOutside(out ulong changed)
    {
        changed = 0;
        if (!outsideStill || parts.Count != lastParts.Count)
            return false;
        int number = 0, lastNumber = 0, text = 0, lastText = 0;
        for (var i = 0; i <= parts.Count; i++)
        {
            var end = i < parts.Count ? parts[i] : new Part(numbers.Count, 0, texts.Count, 0, 0, 0, true);
            var lastEnd = i < parts.Count ? lastParts[i] : new Part(lastNumbers.Count, 0, lastTexts.Count, 0, 0, 0, true);
            if (!Same(number, end.Number, lastNumber, lastEnd.Number, text, end.Text, lastText, lastEnd.Text))
                return false;
            if (i == parts.Count)
                break;
            var part = parts[i];
            var last = lastParts[i];
            if (!part.Still || !Same(part.Number, part.NumberEnd, last.Number, last.NumberEnd, part.Text, part.TextEnd, last.Text, last.TextEnd))
            {
                if (i >= 64)
                    return false;
                changed |= 1UL << i;
            }
            (number, lastNumber, text, lastText) = (part.NumberEnd, last.NumberEnd, part.TextEnd, last.TextEnd);
        }
        return true;
    }

    private bool Same(int from, int to, int lastFrom, int lastTo, int text, int textTo, int lastText, int lastTextTo)
    {
        if (!CollectionsMarshal.AsSpan(numbers)[from..to].SequenceEqual(CollectionsMarshal.AsSpan(lastNumbers)[lastFrom..lastTo])
            || textTo - text != lastTextTo - lastText)
            return false;
        for (var i = 0; i < textTo - text; i++)
        {
            if (!string.Equals(texts[text + i], lastTexts[lastText + i], StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    /// <summary>Tells that what is being written changes by itself, as a shine that sweeps.</summary>
    public void Moving()
    {
        if (inPart)
            open = open with { Still = false };
        else
            outsideStill = false;
    }

    public void Add(int value) => numbers.Add(value);

    public void Add(bool value) => numbers.Add(value ? 1 : 0);

    public void Add(float value) => numbers.Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Color value) => numbers.Add(value.R | value.G << 8 | value.B << 16 | value.A << 24);

    public void Add(Rect value)
    {
        Add(value.Left);
        Add(value.Bottom);
        Add(value.Width);
        Add(value.Height);
    }

    public void Add(string? value) => texts.Add(value);

    private readonly record struct Part(int Number, int NumberEnd, int Text, int TextEnd, int Graphics, int GraphicsEnd, bool Still);
}
