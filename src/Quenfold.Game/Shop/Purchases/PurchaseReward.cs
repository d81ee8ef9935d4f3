using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shop.Purchases;

/// <summary>What one purchase grants, and how far its delivery has come. Stored under these field names.</summary>
[SavedType]
public sealed class PurchaseReward
{
    public string Id = "";
    public string ProductId = "";
    public string Placement = "";
    public bool Owed;
    public bool PaidWithCurrency;
    public bool ItemsGranted;
    public int GearAnswered;
    public bool DisplayGearForAllHeroes;
    public string EquipGearTo = "";
    public string EquipPlacement = "";
    public List<RewardMap> Items = [];
    public List<GearInstance> Gear = [];

    public PurchaseReward() { }

    public PurchaseReward(string productId, string placement)
    {
        Id = Guid.NewGuid().ToString("N");
        ProductId = productId;
        Placement = placement;
    }

    /// <summary>The gear still to go through the gear choice; none when the gear goes straight onto a hero.</summary>
    public List<GearInstance>? ChestGear() =>
        string.IsNullOrEmpty(EquipGearTo) ? Gear.Skip(Math.Clamp(GearAnswered, 0, Gear.Count)).ToList() : null;

    public List<RewardMap>? ChestItems() => ItemsGranted ? null : Items;

    public bool HasChestContent() => (!ItemsGranted && Items.Count > 0) || ChestGear() is { Count: > 0 };

    /// <summary>The gear type ids, then each item as id_x or id_shards_x with its amount.</summary>
    public List<string> ClaimedItems()
    {
        var claimed = Gear.Select(g => g.Id).ToList();
        foreach (var item in Items)
            claimed.Add(item.id + (DataLoader.Instance.GetHero(item.id) is not null ? "_shards_x" : "_x") + item.amount);
        return claimed;
    }
}
