/*
 * Offers the ad-free purchase while the player lacks premium, using the bar's locked state to mean
 * already bought.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Publisher;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The ad-free offer: locked for good once the player is ad-free, and saying so when pressed.</summary>
public sealed class NavBarButtonNoAds : NavBarScreenButton
{
    public const string ActiveKey = "UI.Label.NoAdsIsActive";

    public SceneObject? BoughtState { get; init; }

    public override bool IsUnlocked() => !Brixel.IsPremium();

    public override bool IsNotifActive() => false;

    public override void ShowLockMessage() => Utils.DisplayOverlayFloatingText(Texts.Get(ActiveKey), Utils.FloatingTextTemplate);

    public override void RefreshNotif()
    {
        base.RefreshNotif();
        // RefreshStates ends in this method, so the bought mark changes along with the lock.
        BoughtState?.SetActive(!IsUnlocked());
    }

    protected override void OnSelect(bool fromNavButton)
    {
        // Selection can also come from the bar's SetSelection, which doesn't check the lock.
        if (IsUnlocked())
            Screen?.Display();
    }
}
