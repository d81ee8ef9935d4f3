namespace Quenfold.Engine.Ui.Widgets;

/// <summary>
/// The text of a field with its caret and selection, and the edits a keyboard makes to it. Indices count UTF-16
/// units and never split a surrogate pair. Pure, so the rules can be tested without a field.
/// </summary>
public sealed class TextEditing
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>Longest text allowed; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public string Selected => Text[SelectionStart..SelectionEnd];

    public void SetText(string text)
    {
        Text = Limit > 0 && text.Length > Limit ? text[..Limit] : text;
        Caret = Anchor = Text.Length;
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = Snap(Math.Clamp(index, 0, Text.Length));
        if (!extend)
            Anchor = Caret;
    }

    /// <summary>Moves one character; without extending, an arrow first collapses the selection to its side.</summary>
    public void Step(int direction, bool extend)
    {
        if (HasSelection && !extend)
        {
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, extend: false);
            return;
        }
        var index = Caret + direction;
        if (direction < 0 && index > 0 && char.IsLowSurrogate(Text[index]))
            index--;
        else if (direction > 0 && index < Text.Length && char.IsLowSurrogate(Text[index]))
            index++;
        MoveTo(index, extend);
    }

    public void SelectAll()
    {
        Anchor = 0;
        Caret = Text.Length;
    }

    /// <summary>Types text over the selection, cut to the limit; line breaks become spaces.</summary>
    public bool Insert(string typed)
    {
        typed = typed.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ');
        var kept = Text.Length - (SelectionEnd - SelectionStart);
        if (Limit > 0 && kept + typed.Length > Limit)
        {
            var room = Math.Max(0, Limit - kept);
            if (room < typed.Length && room > 0 && char.IsHighSurrogate(typed[room - 1]))
                room--;
            typed = typed[..room];
        }
        if (typed.Length == 0 && !HasSelection)
            return false;
        var start = SelectionStart;
        Text = Text[..start] + typed + Text[SelectionEnd..];
        Caret = Anchor = start + typed.Length;
        return true;
    }

    /// <summary>Deletes the selection, or one character backwards or forwards of the caret.</summary>
    public bool Delete(int direction)
    {
        if (!HasSelection)
        {
            if (direction < 0 && Caret == 0 || direction > 0 && Caret == Text.Length)
                return false;
            Step(direction, extend: true);
        }
        return Insert("");
    }

    private int Snap(int index) => index > 0 && index < Text.Length && char.IsLowSurrogate(Text[index]) ? index - 1 : index;
}
