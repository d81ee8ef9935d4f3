/*
 * Changes the player's items, dice and auto-sell setting for testers. Items pass through the
 * inventory controller: exact targets become a difference in SetAmount, and bulk changes walk the
 * loaded item table, either whole or only the entries flagged showOnHUD. The dice methods combine
 * the loot charge item with LootProgressionController, which holds the level, the switch and the
 * unlocking.
 */
using System.Globalization;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Debug.Cheats;

public static partial class CheatsGame
{
    public const long SoftCurrencyStep = 100_000;
    public const int ResourceStep = 100;

    private static InventoryController Wallet => InventoryController.Instance;

    public static void SCUp() => Wallet.AddItem(GameConfig.SC_ITEM_ID, SoftCurrencyStep);

    public static void ResourcesUp() => AddToItems(onHudOnly: true);

    public static void ResourcesUpAll() => AddToItems(onHudOnly: false);

    public static void ResourcesClear() => ClearItems(onHudOnly: true);

    public static void ResourcesClearAll() => ClearItems(onHudOnly: false);

    public static void RefillMana()
    {
        // Tops up only: with a maximum of 50, holding 30 adds 20, while holding 60 adds nothing
        // and takes nothing away.
        var missing = GameConfig.Instance.RankManaMax - Wallet.GetAmount(GameConfig.MANA_ITEM_ID);
        if (missing > 0)
            Wallet.AddItem(GameConfig.MANA_ITEM_ID, missing);
    }

    public static string GetSC() => Wallet.GetAmount(GameConfig.SC_ITEM_ID).ToString(CultureInfo.InvariantCulture);

    /// <summary>A 32-bit decimal target; other text changes nothing.</summary>
    public static void SetSC(string value)
    {
        // Only digits with an optional leading sign pass, so "-5" is read, while "1,000", " 5" and
        // 3000000000 are refused.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var target))
            return;
        SetAmount(GameConfig.SC_ITEM_ID, target);
    }

    public static void AddLootCharges()
    {
        Wallet.AddItem(GameConfig.LOOT_CHARGE_ITEM_ID, 100);
        LootProgressionController.UnlockWithoutSectionWin();
        Utils.DisplayOverlayFloatingText("+100 Loot Charges", FloatingTextTemplate);
    }

    public static long GetDiceCount() => LootProgressionController.Charges;

    public static void SetDiceCount(int amount)
    {
        SetAmount(GameConfig.LOOT_CHARGE_ITEM_ID, amount);
        // Zero or a negative amount leaves the unlocking untouched.
        if (amount > 0)
            LootProgressionController.UnlockWithoutSectionWin();
    }

    public static int GetDiceLevel() => LootProgressionController.DisplayLevel;

    /// <summary>
    /// Testers' levels are one higher than the number SetLevel takes, so 3 is passed on as 2.
    /// </summary>
    public static void SetDiceLevel(int displayLevel) => LootProgressionController.SetLevel(displayLevel - 1);

    public static bool IsDiceOn() => LootProgressionController.IsOn;

    public static void SetDiceOn(bool on)
    {
        if (on)
            LootProgressionController.SwitchOn();
        else
            LootProgressionController.SwitchOff();
    }

    public static void ResetDiceRVTimer()
    {
        Database.Instance.SetData(DiceEncounterTimestampKey, 0L, true);
        // The locked note wins when dice are both locked and charged, so only one reason is shown.
        var note = !LootProgressionController.IsAvailable ? " (dice still locked)" : LootProgressionController.HasCharge ? " (spend your dice first)" : "";
        Utils.DisplayOverlayFloatingText("Dice RV timer reset" + note, FloatingTextTemplate);
    }

    public static void ToggleAutoSell()
    {
        if (AutoSellSettings.IsOn)
            AutoSellSettings.SwitchOff();
        else
            AutoSellSettings.SwitchOn();
        // The setting is read again after the switch, so the text names the new state.
        Utils.DisplayOverlayFloatingText("Auto Sell " + (AutoSellSettings.IsOn ? "on" : "off"), FloatingTextTemplate);
    }

    private static void SetAmount(string item, long target)
    {
        // Sends only the gap to the target: holding 70, a target of 100 adds 30 and a target of 20
        // removes 50. An equal target makes no call.
        var held = Wallet.GetAmount(item);
        if (target > held)
            Wallet.AddItem(item, target - held);
        else if (target < held)
            Wallet.RemoveItems(item, held - target);
    }

    private static void AddToItems(bool onHudOnly)
    {
        // With onHudOnly false the filter passes every item; with true it passes only those
        // flagged showOnHUD.
        foreach (var item in DataLoader.Instance.ItemData.Values.Where(i => !onHudOnly || i.showOnHUD))
            Wallet.AddItem(item.id, ResourceStep);
    }

    private static void ClearItems(bool onHudOnly)
    {
        foreach (var item in DataLoader.Instance.ItemData.Values.Where(i => !onHudOnly || i.showOnHUD))
            Wallet.RemoveItems(item.id, Wallet.GetAmount(item.id));
    }

    private static void Warn(string message) => Application.Current.Log.Warning(message);
}
