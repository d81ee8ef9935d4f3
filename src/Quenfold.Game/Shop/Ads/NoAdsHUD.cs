/*
 * Shows or hides the combat HUD's ad-free button. OnCreate starts Setup, which wires the click and
 * purchase handlers, then either refreshes at once or hides the button and lets the section watch
 * call Refresh. Setup refreshes once more when the store is initialised, and a purchase does so
 * too.
 */
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shop.Offers;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.Ads;

/// <summary>The combat HUD's way to the ad-free offer: hidden until the shop unlocks, then shown while ads still play.</summary>
public sealed class NoAdsHUD : Component
{
    // The button waits for the section that unlocks the shop.
    private readonly SectionWatch sections = new();

    public required Button Button { get; init; }

    public static bool IsUnlocked() => Campaign.CheckFeatureUnlock("shop", NavBarKeys.Section >= ShopConfig.Instance.ShopUnlockSection);

    public void Refresh()
    {
        if (!IsUnlocked())
            return;
        Button.Owner.SetActive(!AdsUtils.IsBasicNoAdsActive());
        // Once the shop is unlocked the watch has nothing left to wait for.
        sections.Stop();
    }

    protected override void OnCreate() => StartRoutine(Setup());

    protected override void OnDestroyed()
    {
        // The event is static, so a handler left on it would keep this component reachable and
        // still call it after destruction.
        AdsUtils.onNoAdsPurchased -= OnPurchased;
        sections.Stop();
    }

    private IEnumerator<object?> Setup()
    {
        Button.Clicked += static () => NoAdsPanel.Instance?.Display();
        AdsUtils.onNoAdsPurchased += OnPurchased;
        if (IsUnlocked())
            Refresh();
        else
        {
            Button.Owner.SetActive(false);
            sections.Follow(Campaign.Current, Refresh);
        }
        while (!IAPManager.Initialized)
            yield return null;
        Refresh();
    }

    private void OnPurchased(string id) => Refresh();
}
