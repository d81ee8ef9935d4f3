using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;

namespace Quenfold.Game.Scenes;

/// <summary>Answers the player model's questions about the shell: the open panels, the bar and the profile pictures.</summary>
public static class ShellSeams
{
    public static void Connect()
    {
        var seams = ModelSeams.Current;
        seams.ProfileIconCount = static () => ProfileIcons.Count;
        seams.OpenPanels = static () => [.. SceneCache.Instance.ActivePanels];
        seams.NavBarHasAppeared = static () => NavBarController.Instance?.HasAppeared ?? false;
    }
}
