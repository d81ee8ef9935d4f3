using Quenfold.Game.Model;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The tavern: always open; a dot when a hero can be upgraded, the forge or the clan calls, or a material just reached 100.</summary>
public sealed class NavBarButtonUpgrade : NavBarScreenButton
{
    public const string MaterialPrefix = "material_";
    public const long ForgeMinimum = 100;

    private bool justPassedForgeMinimum;

    public override bool IsUnlocked() => true;

    public override bool IsNotifActive() =>
        PlayerDeckController.Instance.CanUpgradeAnyHero()
        || TavernPanel.Instance?.ForgeTab.IsNavBarNotificationActive() == true
        || justPassedForgeMinimum
        || TavernPanel.Instance?.ClanTab.IsNavBarNotificationActive() == true;

    /// <summary>A forge material that just crossed 100 calls the player to the forge once.</summary>
    public void OnItemAdded(string id, long amount)
    {
        var total = InventoryController.Instance.GetAmount(id);
        if (!justPassedForgeMinimum && id.StartsWith(MaterialPrefix, StringComparison.Ordinal) && total >= ForgeMinimum && total - amount < ForgeMinimum)
            justPassedForgeMinimum = true;
        RefreshNotif();
    }

    protected override void OnStart()
    {
        InventoryController.Instance.onItemAdded += OnItemAdded;
        InventoryController.Instance.onItemRemoved += OnItemRemoved;
        HeroProfileInstance.onShardChange += RefreshNotif;
    }

    protected override void OnDestroyed()
    {
        InventoryController.Instance.onItemAdded -= OnItemAdded;
        InventoryController.Instance.onItemRemoved -= OnItemRemoved;
        HeroProfileInstance.onShardChange -= RefreshNotif;
    }

    /// <summary>Only a press on the bar opens the tavern; a tavern that opened itself is already showing.</summary>
    protected override void OnSelect(bool fromNavButton)
    {
        justPassedForgeMinimum = false;
        if (fromNavButton)
            TavernPanel.Instance?.Display();
    }

    protected override void OnUnselect(bool fromNavButton) => TavernPanel.Instance?.Close();

    private void OnItemRemoved(string id, long amount) => RefreshNotif();
}
