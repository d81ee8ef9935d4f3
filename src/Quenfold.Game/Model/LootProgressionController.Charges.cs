using Quenfold.Game.Data;

namespace Quenfold.Game.Model;

public static partial class LootProgressionController
{
    /// <summary>Charges held, after any recharge that fell due.</summary>
    public static long Charges
    {
        get
        {
            GrantRecharge();
            return InventoryController.Instance.GetAmount(GameConfig.LOOT_CHARGE_ITEM_ID);
        }
    }

    public static bool HasCharge => Charges > 0;

    /// <summary>Room below the cap; unbounded without one, negative above it.</summary>
    public static long Headroom =>
        Config.MaxLootAmount <= 0 ? int.MaxValue : Config.MaxLootAmount - InventoryController.Instance.GetAmount(GameConfig.LOOT_CHARGE_ITEM_ID);

    public static bool IsAtMaxLootAmount
    {
        get
        {
            GrantRecharge();
            return Headroom <= 0;
        }
    }

    public static int SecondsUntilRecharge
    {
        get
        {
            GrantRecharge();
            return Config.RechargeSeconds <= 0 ? 0 : (int)(State.Anchor + Config.RechargeSeconds - ModelSeams.Current.TrustedUnixNow());
        }
    }

    /// <summary>
    /// Pays the periods elapsed since the anchor. The anchor moves by all of them even when the offline cap or the
    /// headroom cuts the amount: time spent at the cap is not stored up.
    /// </summary>
    public static void GrantRecharge()
    {
        var state = State;
        var seconds = Config.RechargeSeconds;
        if (!state.Unlocked || seconds <= 0)
            return;
        var periods = (ModelSeams.Current.TrustedUnixNow() - state.Anchor) / seconds;
        if (periods <= 0)
            return;
        state.Anchor += periods * seconds;
        Store.SetData(RechargeAnchorKey, state.Anchor, true);
        var amount = periods * Config.RechargeAmount;
        if (Config.MaxOfflineRecharge > 0)
            amount = Math.Min(amount, Config.MaxOfflineRecharge);
        amount = Math.Min(amount, Headroom);
        if (amount < 1)
            return;
        InventoryController.Instance.AddItem(GameConfig.LOOT_CHARGE_ITEM_ID, amount);
        ModelSeams.Current.PlayDiceRecharge(amount);
    }

    /// <summary>One charge; the die switches off when none was taken or none is left.</summary>
    public static bool Spend()
    {
        var removed = InventoryController.Instance.RemoveItems(GameConfig.LOOT_CHARGE_ITEM_ID, 1) > 0;
        if (!removed || Charges <= 0)
            SwitchOff();
        return removed;
    }

    /// <summary>The current biome's base gear rarity in the campaign, else the lowest rarity.</summary>
    public static string BaseRarity
    {
        get
        {
            var sheets = DataLoader.Instance;
            if (Campaign.Current is { } campaign && sheets.GetBiome(campaign.GetCurrentBiomeId()) is { } biome)
                return biome.BaseGearRarity;
            return sheets.GetRarity(0).Id;
        }
    }

    /// <summary>
    /// Spends a charge, then rolls: the pending guaranteed rare when allowed, else the level's table. Every roll
    /// is a rarity-up, also one that lands on the base.
    /// </summary>
    public static DiceDraw Draw(bool mayUseGuaranteedRare)
    {
        var baseRarity = BaseRarity;
        if (!IsOn || !Spend())
            return DiceDraw.NotRolled(baseRarity);
        var state = State;
        if (mayUseGuaranteedRare && state.GuaranteedRare)
        {
            state.GuaranteedRare = false;
            Store.SetData(GuaranteedRareKey, false, true);
            return new DiceDraw(baseRarity, GuaranteedRarityId);
        }
        return new DiceDraw(baseRarity, CurrentLevel.GetRandomRarity(Random));
    }

    public static string DrawRarity() => Draw(false).FinalRarity;

    /// <summary>A roll to show before paying; nothing is spent or stored.</summary>
    public static string PeekRarity() => IsOn && Charges > 0 ? CurrentLevel.GetRandomRarity(Random) : BaseRarity;

    public static DiceDraw PayForPreviewedRarity(string previewed)
    {
        if (!IsAvailable)
            return DiceDraw.NotRolled(previewed);
        var baseRarity = BaseRarity;
        return IsOn && Spend() ? new DiceDraw(baseRarity, previewed) : DiceDraw.NotRolled(baseRarity);
    }

    /// <summary>
    /// The index of the best rarity the level can roll, one higher when its share is at least 1 %; -1 for an
    /// empty table.
    /// </summary>
    public static int OfferRarityIndex
    {
        get
        {
            var drops = CurrentLevel.Drops();
            var total = drops.Sum(d => (long)d.amount);
            if (total == 0)
                return -1;
            var best = drops[0];
            var index = DataLoader.Instance.GetRarity(best.id)!.Index;
            return (long)best.amount * 100 >= total * OfferRarityShareThresholdPercent ? index + 1 : index;
        }
    }
}
