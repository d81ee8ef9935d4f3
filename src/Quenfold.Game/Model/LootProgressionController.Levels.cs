/*
 * Sells and stores the die's level, and counts the won battles during which an affordable upgrade
 * was left unbought. The level is a 0-based index into the loot progression sheet, so the price,
 * the drop table and the maximum all follow from that one number. Upgrade and SetLevel both pass
 * through StoreLevel and then tell AutoSellController that the drop table changed. The setters
 * write the state in memory and the saved key together, because the store is read only once per
 * run.
 */
using System.Globalization;
using Quenfold.Game.Data;

namespace Quenfold.Game.Model;

public static partial class LootProgressionController
{
    public static int Level => State.Level;
    public static int DisplayLevel => Level + 1;
    public static LootProgressionLevelData CurrentLevel => DataLoader.Instance.GetLootProgressionLevel(Level);
    public static LootProgressionLevelData NextLevel => DataLoader.Instance.GetLootProgressionLevel(Level + 1);
    public static bool IsMaxLevel => CurrentLevel.IsMaxLevel;
    public static int UpgradeCost => CurrentLevel.Cost;
    public static bool CanAffordUpgrade => InventoryController.Instance.HasAmount(GameConfig.SC_ITEM_ID, UpgradeCost);
    public static bool IsUpgradeAffordable => CanAffordUpgrade && !IsMaxLevel;

    /// <summary>Buys the next level with gold, or free during the onboarding's upgrade step.</summary>
    public static bool Upgrade()
    {
        if (IsMaxLevel)
            return false;
        if (CanAffordUpgrade)
        {
            var cost = UpgradeCost;
            InventoryController.Instance.RemoveItems(GameConfig.SC_ITEM_ID, cost);
            // Runs before StoreLevel, so the report names the level being left: going from Level 0
            // to Level 1 sends "1".
            ModelSeams.Current.Analytics.Spend(GameConfig.SC_ITEM_ID, cost, SpendPlacement, DisplayLevel.ToString(CultureInfo.InvariantCulture));
        }
        else if (!ModelSeams.Current.DiceOnboardingGrantsUpgrade())
        {
            return false;
        }
        StoreLevel(Level + 1);
        SetBattlesWithUnusedUpgrade(0);
        AutoSellController.OnDropTableChanged();
        return true;
    }

    /// <summary>For the debug actions.</summary>
    public static void SetLevel(int newLevel)
    {
        // Keeps the index on an existing row: with 10 rows, 12 becomes 9 and -3 becomes 0. The
        // sheet must hold at least one row, or Clamp throws.
        StoreLevel(Math.Clamp(newLevel, 0, DataLoader.Instance.LootProgressionLevels.Count - 1));
        AutoSellController.OnDropTableChanged();
    }

    /// <summary>The onboarding's last step: it leaves one guaranteed rare for the next campaign win.</summary>
    public static void CompleteOnboarding()
    {
        var state = State;
        state.OnboardingCompleted = true;
        state.GuaranteedRare = true;
        Store.SetData(OnboardingCompletedKey, true, true);
        Store.SetData(GuaranteedRareKey, true, true);
    }

    public static int UpgradeNudgeAfterBattles => Config.UpgradeNudgeAfterBattles;

    public static int BattlesWithUnusedUpgrade => State.BattlesWithUnusedUpgrade;

    /// <summary>Counts won battles while an affordable upgrade waits, up to the nudge threshold.</summary>
    public static void RecordBattleWon()
    {
        // With a threshold of 3 the count runs 1, 2, 3 and stays there; a threshold of 0 or less
        // holds it at 0.
        if (!IsAvailable || !CanAffordUpgrade)
            SetBattlesWithUnusedUpgrade(0);
        else if (IsMaxLevel)
            SetBattlesWithUnusedUpgrade(0);
        else
            SetBattlesWithUnusedUpgrade(Math.Min(State.BattlesWithUnusedUpgrade + 1, Math.Max(UpgradeNudgeAfterBattles, 0)));
    }

    public static void SetBattlesWithUnusedUpgrade(int count)
    {
        var state = State;
        // An unchanged count skips the store, as happens on each further win at the threshold.
        if (state.BattlesWithUnusedUpgrade == count)
            return;
        state.BattlesWithUnusedUpgrade = count;
        Store.SetData(BattlesWithUnusedUpgradeKey, count, true);
    }

    /// <summary>
    /// Affordability is tested again here because gold may have been spent since the last counted
    /// win.
    /// </summary>
    public static bool IsUpgradeNudgeDue =>
        UpgradeNudgeAfterBattles > 0 && State.BattlesWithUnusedUpgrade >= UpgradeNudgeAfterBattles && IsAvailable && IsUpgradeAffordable;

    private static void StoreLevel(int level)
    {
        State.Level = level;
        Store.SetData(LevelKey, level, true);
    }
}
