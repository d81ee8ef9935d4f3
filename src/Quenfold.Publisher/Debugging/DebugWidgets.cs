namespace Quenfold.Publisher.Debugging;

/// <summary>A widget of a debugger screen: what it says and does. The game's theme draws it.</summary>
public abstract class DebugWidget
{
    internal DebugWidget() { }

    /// <summary>The foldout it sits in, or none when it sits on the screen itself.</summary>
    public DebugFoldout? Parent { get; internal set; }

    /// <summary>Brings a shown value up to date; widgets without a refresh function keep theirs.</summary>
    public virtual void Refresh() { }
}

/// <summary>A collapsible section; widgets made while it is open go inside it.</summary>
public sealed class DebugFoldout(string title, bool opened) : DebugWidget
{
    public string Title { get; } = title;
    public bool Opened { get; set; } = opened;
    public List<DebugWidget> Children { get; } = [];
}

/// <summary>A title line (no value), a row with a fixed value, or a row whose value refreshes while shown.</summary>
public sealed class DebugTextPair(string text, string? value, Func<string>? refresh) : DebugWidget
{
    public string Text { get; } = text;
    public string? Value { get; private set; } = refresh is null ? value : refresh();
    public bool IsTitle => Value is null && refresh is null;

    public override void Refresh()
    {
        if (refresh is not null)
            Value = refresh();
    }
}

public sealed class DebugButton(string label, Action callback) : DebugWidget
{
    public string Label { get; } = label;
    public void Press() => callback();
}

public sealed class DebugToggle(string label, bool value, Action<bool> callback, Func<bool>? refresh) : DebugWidget
{
    public string Label { get; } = label;
    public bool Value { get; private set; } = value;

    public void Set(bool on)
    {
        Value = on;
        callback(on);
    }

    public override void Refresh()
    {
        if (refresh is not null)
            Value = refresh();
    }
}

/// <summary>A text field with a confirm button that hands the entered text to its callback.</summary>
public sealed class DebugInputField(string label, string placeholderText, Action<string> callback, Func<string>? refresh) : DebugWidget
{
    public string Label { get; } = label;
    public string Placeholder { get; } = placeholderText;
    public string Text { get; set; } = refresh?.Invoke() ?? "";

    public void Confirm() => callback(Text);

    public override void Refresh()
    {
        if (refresh is not null)
            Text = refresh();
    }
}

/// <summary>Mutually exclusive radio buttons: selecting one deselects the others.</summary>
public sealed class DebugRadioGroup
{
    public List<DebugRadioButton> Buttons { get; } = [];

    internal void Selected(bool on, DebugRadioButton button)
    {
        if (!on)
            return;
        foreach (var other in Buttons)
        {
            if (other != button && other.IsOn)
                other.SetValueWithoutCallingCallback(false);
        }
    }
}

public sealed class DebugRadioButton : DebugWidget
{
    private Action<bool>? _callback;
    private readonly Action<bool, DebugRadioButton>? _groupCallback;

    internal DebugRadioButton(string label, Action<bool>? callback, DebugRadioGroup group)
    {
        Label = label;
        _callback = callback;
        Group = group;
        _groupCallback = (on, button) =>
        {
            group.Selected(on, button);
            _callback?.Invoke(on);
        };
    }

    public string Label { get; }
    public DebugRadioGroup Group { get; }
    public bool IsOn { get; private set; }

    public void SetCallback(Action<bool>? callback) => _callback = callback;

    /// <summary>The ordinary setter: the group hears of it, and through it the button's own callback.</summary>
    public bool Value
    {
        get => IsOn;
        set
        {
            IsOn = value;
            if (_groupCallback is not null)
                _groupCallback(value, this);
            else
                _callback?.Invoke(value);
        }
    }

    public void SetValueWithoutCallingCallback(bool value) => IsOn = value;
}
