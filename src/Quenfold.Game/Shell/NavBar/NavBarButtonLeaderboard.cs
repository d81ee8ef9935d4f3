namespace Quenfold.Game.Shell.NavBar;

/// <summary>The league: always open, never a dot.</summary>
public sealed class NavBarButtonLeaderboard : NavBarScreenButton
{
    public override bool IsUnlocked() => true;

    public override bool IsNotifActive() => false;
}
