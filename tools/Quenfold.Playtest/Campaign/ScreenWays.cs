using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Playtest.Campaign;

/// <summary>The ways back to the walk that a player sees: the bar's home button, or a screen's own close button.</summary>
public static class ScreenWays
{
    /// <summary>Taps the way home that the screen shows; false when none can be reached.</summary>
    public static bool GoHome(HeadlessGame game, IGamePanelController? screen = null)
    {
        if (game.Shown<NavBarButtonHome>() is { } home && game.CanTap(home.Owner))
        {
            game.Tap(home);
            return true;
        }
        if (screen is not null && OwnClose(game, screen) is { } close)
        {
            game.Tap(close);
            return true;
        }
        return false;
    }

    /// <summary>The panel's own close button, when it names one and it can be reached: a paid offer is left by it, unbought.</summary>
    public static SceneObject? OwnClose(HeadlessGame game, IGamePanelController panel) =>
        (CloseOf(panel) ?? (panel.GetType().GetProperty("Parts")?.GetValue(panel) is { } parts ? CloseOf(parts) : null)) is { IsActiveAndEnabled: true } close
        && game.CanTap(close.Owner) ? close.Owner : null;

    // A swipe offer keeps its close button among its parts.
    private static Button? CloseOf(object holder) => holder.GetType().GetProperty("CloseButton")?.GetValue(holder) as Button;
}
