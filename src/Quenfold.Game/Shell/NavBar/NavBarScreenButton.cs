using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>A button whose screen has its own close button, which returns the bar to its default button.</summary>
public abstract class NavBarScreenButton : NavBarButton
{
    public Button? CloseButton { get; set; }

    protected override void BindButtons()
    {
        base.BindButtons();
        if (CloseButton is not null)
            CloseButton.Clicked += OnClose;
    }

    protected override void OnSelect(bool fromNavButton) => Screen?.Display();

    protected override void OnUnselect(bool fromNavButton) => Screen?.Close();
}
