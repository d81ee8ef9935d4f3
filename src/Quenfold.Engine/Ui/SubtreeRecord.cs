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

    /// <summary>False once something was written that changes by itself, as a shine that sweeps.</summary>
    public bool Still { get; private set; } = true;

    /// <summary>Graphics written so far: the place in the drawing order that the subtree takes.</summary>
    public int Graphics { get; set; }

    public void Begin()
    {
        (numbers, lastNumbers) = (lastNumbers, numbers);
        (texts, lastTexts) = (lastTexts, texts);
        numbers.Clear();
        texts.Clear();
        Still = true;
        Graphics = 0;
    }

    /// <summary>Whether what was written since <see cref="Begin"/> is what the frame before wrote.</summary>
    public bool SameAsLast()
    {
        if (!CollectionsMarshal.AsSpan(numbers).SequenceEqual(CollectionsMarshal.AsSpan(lastNumbers)) || texts.Count != lastTexts.Count)
            return false;
        for (var i = 0; i < texts.Count; i++)
        {
            if (!string.Equals(texts[i], lastTexts[i], StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    public void Moving() => Still = false;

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
}
