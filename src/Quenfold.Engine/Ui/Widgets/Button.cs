namespace Quenfold.Engine.Ui.Widgets;

/// <summary>Acts on a press and release over it without a drag between. Its look is the theme's.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Acts as a click would, for keyboard shortcuts and the back key.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;
        PlaySound();
        Clicked?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerData pointer) => Click();
}
