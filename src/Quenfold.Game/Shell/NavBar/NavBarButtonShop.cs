/*
 * Unlocks the shop button lazily: the first IsUnlocked call that finds enough campaign progress
 * saves the unlock and starts listening to the wallet. On later runs BindButtons reads the saved
 * unlock and subscribes straight away. From then on, gaining or losing the pet item refreshes the
 * dot.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The shop: unlocks with campaign progress, greeted once; a dot when the shop has something to collect.</summary>
public sealed class NavBarButtonShop : NavBarProgressButton
{
    private bool isUnlocked;

    /// <summary>Whether the shop has something to collect; set by the shop's screen.</summary>
    public Func<bool> ShopNotification { get; set; } = static () => false;

    public override bool IsUnlocked()
    {
        if (!isUnlocked && Campaign.CheckFeatureUnlock("shop", NavBarKeys.Section >= ShopConfig.Instance.ShopUnlockSection))
        {
            // Must be set before RefreshStates, which calls IsUnlocked again and would otherwise
            // enter this branch without end.
            isUnlocked = true;
            RefreshStates();
            NavBarKeys.Unlock(NavBarKeys.ShopUnlocked, "shop_unlock");
            ListenToWallet();
        }
        return isUnlocked;
    }

    protected override bool IsUnlockSaved() => isUnlocked;

    public override bool IsNotifActive() => ShopNotification();

    public override void ShowLockMessage() => NavBarKeys.ShowLockText("shop", ShopConfig.Instance.ShopUnlockSection);

    protected override void BindButtons()
    {
        base.BindButtons();
        isUnlocked = NavBarKeys.Saved(NavBarKeys.ShopUnlocked);
        // With a saved unlock the branch in IsUnlocked no longer runs, so the subscription is made
        // here.
        if (isUnlocked)
            ListenToWallet();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Removing a handler that was never added does nothing, so a shop that stayed locked needs
        // no check.
        InventoryController.Instance.onItemAdded -= OnWalletChanged;
        InventoryController.Instance.onItemRemoved -= OnWalletChanged;
    }

    private void ListenToWallet()
    {
        InventoryController.Instance.onItemAdded += OnWalletChanged;
        InventoryController.Instance.onItemRemoved += OnWalletChanged;
    }

    private void OnWalletChanged(string id, long amount)
    {
        if (id == GameConfig.PET_ITEM_ID)
            RefreshNotif();
    }
}
