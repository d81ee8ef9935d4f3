using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The close button of a screen the bar opens: the screen closes and the bar goes back to its default button.</summary>
public static class BarScreenClose
{
    public static void Close(IGamePanelController screen)
    {
        screen.Close();
        if (NavBarController.Instance is { } bar)
            bar.SetSelection(bar.DefaultSelected, true);
    }
}
