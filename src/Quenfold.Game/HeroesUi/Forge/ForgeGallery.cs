using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>The forge's screens in each of their states, with materials held and orders under way.</summary>
public static class ForgeGallery
{
    private static readonly (string Rarity, int Amount)[] Held = [("common", 140), ("uncommon", 60), ("rare", 45), ("epic", 20), ("legendary", 6)];

    /// <summary>Materials held, one order forging and one done, and the third place free.</summary>
    public static void Orders()
    {
        Give();
        Confirmed(0, Slot.Helm, [("common", 60), ("rare", 30), ("epic", 10)]);
        Confirmed(1, Slot.MainHand, [("uncommon", 40), ("legendary", 60)]);
        ForgeOrders.Stored(1)!.EndTime = ModelSeams.Current.TrustedUnixNow();
    }

    public static void Selecting()
    {
        Give();
        ForgePanel.Instance?.Display(2);
        ForgePanel.Instance?.SelectGearComponents.First(p => p.Slot == Slot.Chest).Select();
    }

    /// <summary>Two chips held at once, pouring as fingers would.</summary>
    public static void Making()
    {
        Selecting();
        if (ForgePanel.Instance is not { } panel)
            return;
        panel.ConfirmSelect();
        foreach (var chip in panel.Chips.Where(c => c.RarityData?.Id is "common" or "rare"))
            chip.OnPointerDown(new PointerData());
    }

    public static void Timer()
    {
        Give();
        Confirmed(0, Slot.Helm, [("common", 60), ("rare", 30), ("epic", 10)]);
        ForgePanel.Instance?.Display(0);
    }

    public static void Reveal()
    {
        Give();
        Confirmed(0, Slot.MainHand, [("epic", 20), ("legendary", 80)]);
        ForgeOrders.Stored(0)!.EndTime = ModelSeams.Current.TrustedUnixNow();
        ForgePanel.Instance?.Display(0);
        ForgePanel.Instance?.CollectTimer();
    }

    private static void Give()
    {
        Database.Instance.SetData("forge_unlocked", true, true);
        foreach (var (rarity, amount) in Held)
        {
            var material = DataLoader.Instance.GetRarity(rarity)!.ForgeMaterial;
            InventoryController.Instance.AddItem(material, amount - InventoryController.Instance.GetAmount(material));
        }
    }

    private static void Confirmed(int place, Slot slot, (string Rarity, int Amount)[] chances)
    {
        var order = new ForgeProgressData { GearSlot = slot };
        foreach (var (rarity, amount) in chances)
        {
            InventoryController.Instance.AddItem(DataLoader.Instance.GetRarity(rarity)!.ForgeMaterial, amount);
            order.AddChance(rarity, amount);
        }
        ForgeOrders.Confirm(place, order);
    }
}
