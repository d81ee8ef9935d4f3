using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui.Widgets;

/// <summary>
/// What every pressable widget shares: whether it takes input now, and whether it is held down. Views listen to
/// <see cref="StateChanged"/> to sink, grey or light up; behaviour never draws.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;

    /// <summary>A widget that is not interactable still takes the pointer (so nothing under it is pressed) but does nothing.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value)
                IsPressed = false;
            StateChanged?.Invoke();
        }
    }

    /// <summary>Interactable itself and not inside a group that turns interaction off.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && TransparencyGroup.AllowsInteraction(Owner);

    public bool IsPressed { get; private set; }

    /// <summary>Sound id played when the widget acts.</summary>
    public string? Sound { get; set; }

    public event Action? StateChanged;

    void IPointerDownHandler.OnPointerDown(PointerData pointer)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        StateChanged?.Invoke();
        OnPress(pointer);
    }

    void IPointerUpHandler.OnPointerUp(PointerData pointer)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        StateChanged?.Invoke();
    }

    protected virtual void OnPress(PointerData pointer) { }

    protected void PlaySound() => UiSounds.Of(App).Play(Sound);

    protected void RaiseStateChanged() => StateChanged?.Invoke();

    protected internal override void OnDeactivate()
    {
        if (IsPressed)
        {
            IsPressed = false;
            StateChanged?.Invoke();
        }
    }
}
