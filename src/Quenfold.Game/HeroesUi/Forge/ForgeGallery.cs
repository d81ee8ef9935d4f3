/*
 * Puts the running game into chosen forge states so that the screens can be looked at. The public
 * methods begin with Give, directly or through Selecting, which unlocks the forge and sets the
 * materials held. Orders then go through the real ForgeOrders.Confirm, so the inventory and the
 * stored data change. Panel steps do nothing when there is no ForgePanel instance.
 */
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>The forge's screens in each of their states, with materials held and orders under way.</summary>
public static class ForgeGallery
{
    /// <summary>Materials held, by rarity from the lowest.</summary>
    private static readonly int[] Held = [140, 60, 45, 20, 6];

    /// <summary>Materials held, one order forging and one done, and the third place free.</summary>
    public static void Orders()
    {
        Give();
        Confirmed(0, Slot.Helm, [(0, 60), (2, 30), (3, 10)]);
        Confirmed(1, Slot.MainHand, [(1, 40), (4, 60)]);
        // Set after confirming, because Confirm writes its own end time from the materials' forge
        // times.
        ForgeOrders.Stored(1)!.EndTime = ModelSeams.Current.TrustedUnixNow();
    }

    public static void Selecting()
    {
        Give();
        // Display comes first, since opening loads the order that receives the slot and subscribes
        // the panel to selections.
        ForgePanel.Instance?.Display(2);
        ForgePanel.Instance?.SelectGearComponents.First(p => p.Slot == Slot.Chest).Select();
    }

    /// <summary>Two chips held at once, pouring as fingers would.</summary>
    public static void Making()
    {
        Selecting();
        if (ForgePanel.Instance is not { } panel)
            return;
        // Chips pour only while the making state is active, so the slot is confirmed before they
        // are pressed.
        panel.ConfirmSelect();
        foreach (var chip in panel.Chips.Where(c => c.RarityData?.Index is 0 or 2))
            chip.OnPointerDown(new PointerData());
    }

    public static void Timer()
    {
        Give();
        Confirmed(0, Slot.Helm, [(0, 60), (2, 30), (3, 10)]);
        ForgePanel.Instance?.Display(0);
    }

    public static void Reveal()
    {
        Give();
        Confirmed(0, Slot.MainHand, [(3, 20), (4, 80)]);
        // CollectTimer ignores an order that is not done; an end time equal to now already counts
        // as done.
        ForgeOrders.Stored(0)!.EndTime = ModelSeams.Current.TrustedUnixNow();
        ForgePanel.Instance?.Display(0);
        ForgePanel.Instance?.CollectTimer();
    }

    private static void Give()
    {
        Database.Instance.SetData("forge_unlocked", true, true);
        var rarities = DataLoader.Instance.OrderedRarities;
        for (var i = 0; i < Held.Length && i < rarities.Count; i++)
        {
            var material = rarities[i].ForgeMaterial;
            // Adds only the difference to the target: with 100 of the first material held, 40 is
            // added to reach 140.
            InventoryController.Instance.AddItem(material, Held[i] - InventoryController.Instance.GetAmount(material));
        }
    }

    private static void Confirmed(int place, Slot slot, (int Rarity, int Amount)[] chances)
    {
        var rarities = DataLoader.Instance.OrderedRarities;
        var order = new ForgeProgressData { GearSlot = slot };
        foreach (var (index, amount) in chances.Where(c => c.Rarity < rarities.Count))
        {
            // Confirm removes the same amount again, so the stock set by Give is left as it was.
            InventoryController.Instance.AddItem(rarities[index].ForgeMaterial, amount);
            order.AddChance(rarities[index].Id, amount);
        }
        ForgeOrders.Confirm(place, order);
    }
}
