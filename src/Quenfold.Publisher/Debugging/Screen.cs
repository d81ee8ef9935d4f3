namespace Quenfold.Publisher.Debugging;

/// <summary>
/// A debugger screen being filled: every widget goes under the open foldout, or onto the screen itself, and is
/// kept so that the ones with refresh functions show live values while the screen is up.
/// </summary>
public sealed class Screen(string title, int orderIndex)
{
    private readonly List<DebugRadioGroup> _radioGroups = [];
    private readonly List<DebugWidget> _refreshables = [];
    private readonly List<DebugWidget> _widgets = [];
    private DebugFoldout? _currentFoldout;
    private DebugRadioGroup? _currentRadioGroup;

    public string Title { get; } = title;
    public int OrderIndex { get; } = orderIndex;

    /// <summary>The widgets on the screen itself, in order; foldouts hold their own.</summary>
    public List<DebugWidget> Widgets { get; } = [];

    public IReadOnlyList<DebugWidget> AllWidgets => _widgets;
    public IReadOnlyList<DebugRadioGroup> RadioGroups => _radioGroups;

    public DebugFoldout OpenFoldout(string foldoutTitle, bool opened)
    {
        var foldout = Add(new DebugFoldout(foldoutTitle, opened), refreshes: false);
        _currentFoldout = foldout;
        return foldout;
    }

    public void CloseFoldout() => _currentFoldout = null;

    public DebugTextPair Label(string text) => Add(new DebugTextPair(text, null, null), refreshes: false);
    public DebugTextPair Label(string text, string value) => Add(new DebugTextPair(text, value, null), refreshes: false);
    public DebugTextPair Label(string text, Func<string> refreshFunc) => Add(new DebugTextPair(text, null, refreshFunc), refreshes: true);
    public DebugButton Button(string label, Action callback) => Add(new DebugButton(label, callback), refreshes: false);

    public DebugToggle Toggle(string label, bool value, Action<bool> callback, Func<bool>? refreshFunc = null) =>
        Add(new DebugToggle(label, value, callback, refreshFunc), refreshes: refreshFunc is not null);

    public DebugInputField InputField(string label, string placeholderText, Action<string> callback, Func<string>? refreshFunc = null) =>
        Add(new DebugInputField(label, placeholderText, callback, refreshFunc), refreshes: refreshFunc is not null);

    public DebugRadioGroup CreateRadioGroup() => _currentRadioGroup = new DebugRadioGroup();

    public DebugRadioButton RadioButton(string label, Action<bool>? callback)
    {
        var group = _currentRadioGroup
            ?? throw new InvalidOperationException("Trying to create a new radio button without a group. Call 'CreateRadioGroup' before");
        var button = Add(new DebugRadioButton(label, callback, group), refreshes: false);
        group.Buttons.Add(button);
        return button;
    }

    public void CloseRadioGroup()
    {
        if (_currentRadioGroup is { } group)
            _radioGroups.Add(group);
        _currentRadioGroup = null;
    }

    /// <summary>Brings every live value up to date; the front end calls it while the screen is shown.</summary>
    public void Refresh()
    {
        foreach (var widget in _refreshables)
            widget.Refresh();
    }

    private T Add<T>(T widget, bool refreshes) where T : DebugWidget
    {
        widget.Parent = _currentFoldout;
        (_currentFoldout?.Children ?? Widgets).Add(widget);
        _widgets.Add(widget);
        if (refreshes)
            _refreshables.Add(widget);
        return widget;
    }
}
