using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>A button whose screen has its own close button, which returns the bar to its default button.</summary>
public abstract class NavBarScreenButton : NavBarButton
{
    private Button? closeButton;

    /// <summary>
    /// The close button of the button's screen. A screen built after the bar hands it over once the bar has bound
    /// its buttons, so it is listened to from whenever it arrives.
    /// </summary>
    public Button? CloseButton
    {
        get => closeButton;
        set
        {
            if (ReferenceEquals(value, closeButton))
                return;
            if (IsBound && closeButton is not null)
                closeButton.Clicked -= OnClose;
            closeButton = value;
            if (IsBound && closeButton is not null)
                closeButton.Clicked += OnClose;
        }
    }

    protected override void BindButtons()
    {
        base.BindButtons();
        if (CloseButton is not null)
            CloseButton.Clicked += OnClose;
    }

    protected override void OnSelect(bool fromNavButton) => Screen?.Display();

    protected override void OnUnselect(bool fromNavButton) => Screen?.Close();
}
