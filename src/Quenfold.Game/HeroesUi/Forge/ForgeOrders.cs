using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// The rules of forge orders: what may be added, confirmation, the timer and its skip. A confirmed order is
/// stored under its slot until its result is handed over, so a restart at any point finds it again.
/// </summary>
public static class ForgeOrders
{
    public const int SlotCount = 3;
    public const string KeyPrefix = "forge_data_";
    public const string SpendPlacement = "forge";
    public const string SkipPlacement = "skip_forge_timer";
    public const string FinishPlacement = "finish_forge_order";
    public const string ReforgePlacement = "reforge";
    public const string CollectPlacement = "forge";

    public static string Key(int slot) => KeyPrefix + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The slot's confirmed order, or none for an empty slot.</summary>
    public static ForgeProgressData? Stored(int slot) => Database.Instance.GetData<ForgeProgressData?>(Key(slot), null);

    /// <summary>What a chip offers: the material held less what the order already reserves.</summary>
    public static long ChipAmount(ForgeProgressData order, RarityData rarity) =>
        InventoryController.Instance.GetAmount(rarity.ForgeMaterial) - order.GetChance(rarity.Id);

    /// <summary>One chance of the rarity, while the order has room and a material is left to reserve.</summary>
    public static bool TryAddChance(ForgeProgressData order, RarityData rarity)
    {
        if (order.IsFull() || order.EndTime > 0 || ChipAmount(order, rarity) <= 0)
            return false;
        order.AddChance(rarity.Id, 1);
        return true;
    }

    /// <summary>Past the threshold a video may confirm a part-filled order as it stands.</summary>
    public static bool OffersFinishNow(ForgeProgressData order) =>
        order.TotalChances > GameConfig.Instance.InstantForgeCompleteRVThreshold && order.TotalChances < ForgeProgressData.MAX_CHANCE;

    /// <summary>Spends the reserved materials, starts the timer and stores the order; returns the forge time in seconds.</summary>
    public static int Confirm(int slot, ForgeProgressData order)
    {
        var data = DataLoader.Instance;
        var wallet = InventoryController.Instance;
        var duration = 0;
        foreach (var chance in order.Chances)
        {
            if (data.GetRarity(chance.id) is not { } rarity)
                continue;
            wallet.RemoveItems(rarity.ForgeMaterial, chance.amount);
            ModelSeams.Current.Analytics.Spend(rarity.ForgeMaterial, chance.amount, SpendPlacement, null);
            duration += rarity.ForgeTime * chance.amount;
        }
        order.EndTime = ModelSeams.Current.TrustedUnixNow() + duration;
        order.Prestige = PrestigeController.Instance.Level;
        Database.Instance.SetData(Key(slot), order, true);
        // Material spent is on disk with its order at once, so a crash cannot keep one without the other.
        PlayerData.Save();
        return duration;
    }

    public static long RemainingSeconds(ForgeProgressData order) => Math.Max(0, order.EndTime - ModelSeams.Current.TrustedUnixNow());

    public static bool IsDone(ForgeProgressData order) => order.EndTime > 0 && ModelSeams.Current.TrustedUnixNow() >= order.EndTime;

    /// <summary>
    /// The reward of the skip video: done now. Written back to the store, because a record read after a load is
    /// not the object the store saves, and saved at once, since the video cannot be watched again.
    /// </summary>
    public static void SkipTimer(int slot, ForgeProgressData order)
    {
        order.EndTime = ModelSeams.Current.TrustedUnixNow();
        Database.Instance.SetData(Key(slot), order, true);
        PlayerData.Save();
    }

    /// <summary>The forge unlocks once, by the campaign's feature rule; the stored flag keeps it open.</summary>
    public static bool CheckUnlock(out bool justUnlocked)
    {
        justUnlocked = false;
        var store = Database.Instance;
        if (store.GetData("forge_unlocked", false))
            return true;
        var legacy = store.GetData(Combat.Campaign.CampaignKeys.Section, 0) >= ZindleGameConfig.Instance.ForgeUnlockSection;
        if (!Campaign.CheckFeatureUnlock("forge", legacy))
            return false;
        store.SetData("forge_unlocked", true, true);
        justUnlocked = true;
        return true;
    }
}
