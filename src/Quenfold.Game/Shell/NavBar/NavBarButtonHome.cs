namespace Quenfold.Game.Shell.NavBar;

/// <summary>The campaign itself: no screen of its own, so selecting it closes whatever was open.</summary>
public sealed class NavBarButtonHome : NavBarButton
{
    public override bool IsUnlocked() => true;

    public override bool IsNotifActive() => false;

    public override bool BlockShow() => !NavBarButtonCombat.IsRaidUnlocked();
}
