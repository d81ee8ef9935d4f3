using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// The forge as a free player uses it: from the tavern's forge tab, a finished order is collected (its piece then
/// comes as a drop), and an empty place takes a new order once the materials fill its mould, poured rarest first.
/// Skipping the timer or finishing a part-filled order costs a video, so the bot waits for the timer instead.
/// </summary>
public sealed class ForgeVisits(HeadlessGame game)
{
    /// <summary>Game seconds between two looks in the forge.</summary>
    public const double VisitEvery = 600;

    /// <summary>Game seconds a material's chip is held at most; a hold pours faster and faster.</summary>
    private const double HoldSeconds = 4;

    private double nextVisit;
    private int picks;

    public int Ordered { get; private set; }
    public int Collected { get; private set; }

    /// <summary>Visits the forge when an order may be done or the materials fill a mould; false when not due.</summary>
    public bool VisitWhenDue()
    {
        if (game.App.Time.GameTime < nextVisit || !FeatureGates.IsForgeOpen() || !HasWork())
            return false;
        nextVisit = game.App.Time.GameTime + VisitEvery;
        try
        {
            if (game.Shown<NavBarButtonUpgrade>() is not { } tavernButton || !game.CanTap(tavernButton.Owner))
                return false;
            game.Tap(tavernButton);
            Drive.Await(game, () => TavernPanel.Instance?.IsOpen() == true && game.CanTap(TavernPanel.Instance.ForgeButton.Owner), "The tavern");
            var tavern = TavernPanel.Instance!;
            game.Tap(tavern.ForgeButton);
            var tab = (ForgeTab)tavern.ForgeTab;
            Drive.Await(game, () => tab.UnlockedContainer.ActiveInHierarchy, "The forge's places");
            game.RunSeconds(0.6);
            var collected = false;
            for (var place = 0; place < tab.ForgeSlots.Length && !collected; place++)
            {
                var slot = tab.ForgeSlots[place];
                if (slot.CompleteContainer.ActiveInHierarchy)
                    collected = Collect(slot);
                else if (slot.EmptyContainer.ActiveInHierarchy && Materials() >= ForgeProgressData.MAX_CHANCE)
                    Order(slot);
            }
            // A collected piece comes to the walk as a drop, which the answers then take.
            ScreenWays.GoHome(game, tavern);
        }
        catch (GameDriveException)
        {
            // Something covered the way, such as a panel that opened meanwhile; that is answered first.
        }
        return true;
    }

    private static bool HasWork() =>
        Enumerable.Range(0, ForgeOrders.SlotCount).Any(place => ForgeOrders.Stored(place) is { EndTime: > 0 })
        || Materials() >= ForgeProgressData.MAX_CHANCE && Enumerable.Range(0, ForgeOrders.SlotCount).Any(place => ForgeOrders.Stored(place) is null);

    private static long Materials() =>
        DataLoader.Instance.OrderedRarities.Where(r => r.ForgeMaterial.Length > 0).Sum(r => InventoryController.Instance.GetAmount(r.ForgeMaterial));

    private ForgePanel Open(ForgeSlot slot)
    {
        game.Tap(slot.Button);
        var panel = ForgePanel.Instance!;
        Drive.Await(game, () => panel.IsOpen() && game.App.Input.Enabled, "The order panel");
        game.RunSeconds(0.6);
        return panel;
    }

    private bool Collect(ForgeSlot slot)
    {
        var panel = Open(slot);
        if (!game.CanTap(panel.TimerCollectButton.Owner))
        {
            Close(panel);
            return false;
        }
        game.Tap(panel.TimerCollectButton);
        Drive.Await(game, () => game.CanTap(panel.CollectButton.Owner), "The forged piece");
        game.Tap(panel.CollectButton);
        Collected++;
        return true;
    }

    /// <summary>Picks the next kind of gear in turn and pours the rarest materials first until the mould is full.</summary>
    private void Order(ForgeSlot slot)
    {
        var panel = Open(slot);
        var kinds = panel.SelectGearComponents.Where(k => game.CanTap(k.SelectButton.Owner)).ToList();
        if (kinds.Count == 0 || !panel.SelectingContainer.ActiveInHierarchy)
        {
            Close(panel);
            return;
        }
        game.Tap(kinds[picks++ % kinds.Count].SelectButton);
        game.Tap(panel.SelectButton);
        foreach (var chip in panel.Chips.OrderByDescending(c => DataLoader.Instance.OrderedRarities.IndexOf(c.RarityData!)))
        {
            if (panel.Order.IsFull())
                break;
            if (InventoryController.Instance.GetAmount(chip.RarityData!.ForgeMaterial) > 0 && game.CanTap(chip.Owner))
                game.Hold(chip, HoldSeconds);
        }
        game.RunSeconds(ForgePanel.ConfirmGuardSeconds);
        if (panel.Order.IsFull() && game.CanTap(panel.ConfirmMaterialsButton.Owner))
        {
            game.Tap(panel.ConfirmMaterialsButton);
            Ordered++;
        }
        else if (game.CanTap(panel.ResetButton.Owner))
            game.Tap(panel.ResetButton);
        Close(panel);
    }

    private void Close(ForgePanel panel)
    {
        if (panel.IsOpen() && game.CanTap(panel.CloseButton.Owner))
            game.Tap(panel.CloseButton);
        Drive.Await(game, () => !panel.IsOpen(), "The order panel closed");
    }
}
