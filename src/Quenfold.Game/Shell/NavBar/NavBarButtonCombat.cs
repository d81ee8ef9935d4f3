using Quenfold.Engine.Routines;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The arena: unlocked with the PvP raid, which also reveals the whole bar; a dot while chests wait.</summary>
public sealed class NavBarButtonCombat : NavBarButton
{
    public static bool IsRaidUnlocked()
    {
        var legacy = NavBarKeys.Saved(NavBarKeys.RaidUnlocked) || NavBarKeys.Section >= GameConfig.Instance.PvPRaidStartAtSecion;
        return Campaign.CheckFeatureUnlock("pvp_raid", legacy);
    }

    public override bool IsUnlocked() => IsRaidUnlocked();

    public override bool IsNotifActive()
    {
        if (!IsUnlocked())
            return false;
        Database.Instance.SetData(NavBarKeys.RaidUnlocked, true, true);
        StartRoutine(PvpDialog());
        var arena = ArenaController.Instance;
        arena.GetChestRewardRegenTime();
        return arena.TotalChestRewards > 0;
    }

    public override bool BlockShow() => !IsUnlocked();

    protected override void BindButtons()
    {
        base.BindButtons();
        // Every press shows the arena, also on the button already selected.
        Button.Clicked += OnCombat;
    }

    protected override void OnStart()
    {
        RefreshNotif();
        InventoryController.Instance.onItemAdded += OnWalletChanged;
        InventoryController.Instance.onItemRemoved += OnWalletChanged;
    }

    protected override void OnDestroyed()
    {
        InventoryController.Instance.onItemAdded -= OnWalletChanged;
        InventoryController.Instance.onItemRemoved -= OnWalletChanged;
    }

    protected override void OnUnselect(bool fromNavButton) => Screen?.Close();

    private void OnCombat()
    {
        if (IsUnlocked())
            Screen?.Display();
    }

    private void OnWalletChanged(string id, long amount) => RefreshNotif();

    private IEnumerator<object?> PvpDialog()
    {
        yield return Wait.Frame;
        while (SceneCache.Instance.IsAnyPanelOpen)
            yield return Wait.Frame;
        DialogPanelController.Instance?.PlayDialog("pvp");
    }
}
