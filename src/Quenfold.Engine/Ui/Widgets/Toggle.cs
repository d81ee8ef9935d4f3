namespace Quenfold.Engine.Ui.Widgets;

/// <summary>On or off; a click flips it. Toggles that share a <see cref="ToggleGroup"/> are on one at a time, as tabs are.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Members.Remove(this);
            group = value;
            group?.Members.Add(this);
            if (isOn)
                group?.TurnedOn(this);
        }
    }

    /// <summary>Raised with the new state whenever it changes, whether by a click or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Sets the state without raising <see cref="Changed"/>, for views filling in saved state.</summary>
    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerData pointer)
    {
        if (!IsInteractable || isOn && group is { AllowSwitchOff: false })
            return;
        PlaySound();
        IsOn = !isOn;
    }

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        if (on)
            group?.TurnedOn(this);
        RaiseStateChanged();
        if (notify)
            Changed?.Invoke(on);
    }

    protected internal override void OnDestroyed() => Group = null;
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];

    /// <summary>When false, clicking the toggle that is on leaves it on.</summary>
    public bool AllowSwitchOff { get; init; }

    public Toggle? Active => Members.Find(t => t.IsOn);

    internal void TurnedOn(Toggle toggle)
    {
        foreach (var other in Members)
        {
            if (other != toggle)
                other.IsOn = false;
        }
    }
}
