using Quenfold.Engine;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Shop.Purchases;

/// <summary>
/// Every purchase grants through this list, kept in the save: a promise before the store is asked, an owed reward
/// once it is paid, then delivery step by step through the chest, each step written at once. A reward cut off by a
/// crash is picked up where it stopped, and nothing is delivered twice.
/// </summary>
public static class PurchaseRewardLedger
{
    public const string KEY = "iap_pending_rewards";
    public const string RecoveredPlacement = "purchase_recovered";

    public static List<PurchaseReward> Rewards
    {
        get
        {
            var state = State;
            return state.Cache ??= Database.Instance.GetData(KEY, new List<PurchaseReward>());
        }
    }

    public static bool HasOwed => Rewards.Exists(r => r.Owed);

    /// <summary>Replaces older unconfirmed promises of the product. False when the save could not be written.</summary>
    public static bool Promise(PurchaseReward? reward)
    {
        if (reward is null)
            return true;
        Rewards.RemoveAll(r => !r.Owed && r.ProductId == reward.ProductId);
        Rewards.Add(reward);
        return Write();
    }

    /// <summary>
    /// The product was paid: its latest promise becomes owed, or one is rebuilt from the catalogue. Written by the
    /// caller, in the same save that records the transaction.
    /// </summary>
    public static PurchaseReward? Owe(string productId)
    {
        var rewards = Rewards;
        var record = rewards.LastOrDefault(r => !r.Owed && r.ProductId == productId);
        if (record is null)
        {
            if (rewards.Exists(r => r.Owed && r.ProductId == productId))
                return null;
            record = FromProductDefinition(productId);
            if (record is null)
                return null;
            rewards.Add(record);
        }
        record.Owed = true;
        Store();
        return record;
    }

    public static void Discard(string productId)
    {
        if (Rewards.RemoveAll(r => !r.Owed && r.ProductId == productId) > 0)
            Write();
    }

    /// <summary>A reward paid with the game's own currency. Stored, not written: the caller saves it with the payment.</summary>
    public static void OweForCurrency(PurchaseReward reward)
    {
        reward.Owed = true;
        reward.PaidWithCurrency = true;
        Rewards.Add(reward);
        Store();
    }

    /// <summary>Hands the first owed reward to the chest, unless the chest is busy with another.</summary>
    public static void DeliverNextOwed()
    {
        var record = Rewards.FirstOrDefault(r => r.Owed);
        if (record is null)
            return;
        // Gear meant for a hero the player does not have goes through the gear choice instead of being lost.
        if (!string.IsNullOrEmpty(record.EquipGearTo) && PlayerDeckController.Instance.GetProfile(record.EquipGearTo) is null)
        {
            record.EquipGearTo = "";
            Write();
        }
        if (!record.HasChestContent())
        {
            Collect(record);
            return;
        }
        var chest = ChestOpeningScreen.Instance;
        if (chest is null || chest.IsBusy || chest.IsOpen())
            return;
        var gear = record.ChestGear();
        var hasGear = gear is { Count: > 0 } && GearChoicePanel.Instance is not null;
        chest.Display(gear, record.ChestItems(), record.Placement, record.DisplayGearForAllHeroes, ChestOpeningScreen.DefaultChestIcon,
            onRewardsGranted: hasGear ? () => SettleItems(record) : () => Collect(record),
            onGearAnswered: hasGear ? () => SettleGear(record) : null,
            PaysGold: !record.ItemsGranted);
    }

    public static void Collect(PurchaseReward reward)
    {
        if (!string.IsNullOrEmpty(reward.EquipGearTo) && PlayerDeckController.Instance.GetProfile(reward.EquipGearTo) is { } hero)
        {
            foreach (var gear in reward.Gear)
                hero.EquipGear(gear);
            PlayerDeckController.Instance.SaveHeroes();
        }
        Rewards.RemoveAll(r => r.Id == reward.Id);
        Write();
        try
        {
            var analytics = ShopSeams.Current;
            if (!string.IsNullOrEmpty(reward.EquipGearTo))
            {
                foreach (var gear in reward.Gear)
                    analytics.EarnGear(gear.Id, gear.Level, reward.EquipPlacement);
            }
            if (!reward.PaidWithCurrency)
                analytics.IapRewardClaim(reward.ProductId, reward.ClaimedItems());
        }
        catch (Exception exception)
        {
            Application.Current.Log.Error(string.Format("IAP: {0} was delivered but its analytics failed: {1}", reward.ProductId, exception));
        }
    }

    public static void SettleItems(PurchaseReward reward)
    {
        reward.ItemsGranted = true;
        Write();
    }

    public static void SettleGear(PurchaseReward reward)
    {
        reward.GearAnswered += 1;
        if (reward.GearAnswered < reward.Gear.Count)
            Write();
        else
            Collect(reward);
    }

    /// <summary>Stores the list and writes the save. True when the file now holds it.</summary>
    public static bool Write()
    {
        Store();
        return PlayerData.Save();
    }

    private static void Store() => Database.Instance.SetData(KEY, Rewards, true);

    private static PurchaseReward? FromProductDefinition(string productId)
    {
        var rewards = IAPConfig.Current?.Find(productId) switch
        {
            ResourceIAPItem resource => resource.Rewards,
            ResourceEncounterIapItem encounter => encounter.Rewards,
            _ => null,
        };
        if (rewards is null)
            return null;
        Application.Current.Log.Warning("IAP: no promised reward for " + productId + ", honouring the product definition.");
        var record = new PurchaseReward(productId, RecoveredPlacement);
        record.Items.AddRange(rewards.Select(r => new Data.RewardMap(r.id, r.amount)));
        return record;
    }

    private static LedgerState State => Application.Current.Services.Get(static () => new LedgerState());

    private sealed class LedgerState
    {
        public List<PurchaseReward>? Cache;
    }
}
