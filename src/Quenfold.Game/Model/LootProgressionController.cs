/*
 * Holds the loot die's state for the run, its unlock rules and its on/off switch. The state is
 * loaded from the store on first use; after that, changes are made in memory and the saved keys
 * are written alongside, except for the switch. Unlocking marks the die unlocked, pays the
 * starting charges, restarts the recharge clock and only then tries the switch. That order matters
 * because the switch reads Charges, which itself pays out any recharge due since the anchor.
 */
using System.Globalization;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Model;

/// <summary>
/// The loot die: once unlocked and switched on, each drop spends a charge and rolls its rarity on the level's
/// table. Charges come back over trusted time; levels are bought with gold. The switch is never saved.
/// </summary>
public static partial class LootProgressionController
{
    public const string LevelKey = "loot_progression_level";
    public const string UnlockedKey = "loot_progression_unlocked";
    public const string RechargeAnchorKey = "loot_progression_recharge_anchor";
    public const string OnboardingCompletedKey = "dice_onboarding_completed";
    public const string GuaranteedRareKey = "dice_onboarding_guaranteed_rare";
    public const string BattlesWithUnusedUpgradeKey = "dice_battles_with_unused_upgrade";
    public const string SpendPlacement = "dice_upgrade";
    public const string GuaranteedRarityId = "rare";
    public const int OfferRarityShareThresholdPercent = 1;

    public static bool IsEnabled => Config.EnableLootProgression;
    public static bool IsUnlocked => State.Unlocked;
    public static bool IsAvailable => IsEnabled && IsUnlocked;
    public static bool IsOn => State.IsOnForThisSessionOnly;
    public static bool OnboardingCompleted => State.OnboardingCompleted;
    public static bool HasSectionPlan => Campaign.Current?.HasSectionPlan == true;

    /// <summary>
    /// Reading State forces the load, so a missing recharge anchor is set now and not at the first
    /// later use.
    /// </summary>
    public static void Boot() => _ = State;

    /// <summary>
    /// Moves the anchor to now, so time that passed before this call earns no charges.
    /// </summary>
    public static void RestartRecharge()
    {
        var state = State;
        state.Anchor = ModelSeams.Current.TrustedUnixNow();
        Store.SetData(RechargeAnchorKey, state.Anchor, true);
    }

    // Unlock

    public static int UnlockSection => ZindleGameConfig.Instance.LootProgressionUnlockSection;
    public static int UnlockSubsection => ZindleGameConfig.Instance.LootProgressionUnlockSubsection;

    /// <summary>
    /// Both constants are 0-based and shown from 1: section 0, encounter 4 would read "1-5".
    /// </summary>
    public static string UnlockLabelForPacingV2 =>
        (CoreGamePacingV2.DiceUnlockSection + 1).ToString(CultureInfo.InvariantCulture) + "-" + (CoreGamePacingV2.DiceUnlockEncounter + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Where the die unlocks, as the locked icon shows it.</summary>
    public static string UnlockLabel
    {
        get
        {
            if (HasSectionPlan)
                return UnlockLabelForPacingV2;
            // Outside the campaign scene Current is null, so neither this nor the section plan
            // applies and the configured position below is shown.
            if (Campaign.Current?.FirstEliteLabel(UnlockSection) is { } elite)
                return elite;
            return (UnlockSection + 1).ToString(CultureInfo.InvariantCulture) + "-" + (UnlockSubsection + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public static bool IsDiceDropElite(int section) => IsEnabled && !IsUnlocked && section == UnlockSection;

    public static bool IsDiceDropEliteForPacingV2(int section, int encounter) =>
        IsEnabled && !IsUnlocked && section == CoreGamePacingV2.DiceUnlockSection && encounter == CoreGamePacingV2.DiceUnlockEncounter;

    /// <summary>
    /// Within section 0 the drop encounter itself does not count as passed: if it were 4, encounter
    /// 4 gives false and 5 gives true.
    /// </summary>
    public static bool HasPassedDropPointForPacingV2(int section, int encounter) =>
        section > 0 || (section == 0 && encounter >= CoreGamePacingV2.DiceUnlockEncounter + 1);

    public static bool HasReachedUnlockSubsection(int section, int subsection) =>
        section > UnlockSection || (section == UnlockSection && subsection >= UnlockSubsection);

    public static void Unlock()
    {
        // A repeated call does nothing, so the starting charges are paid once until ResetUnlock
        // locks the die again.
        if (!IsEnabled || IsUnlocked)
            return;
        SetUnlocked(true);
        InventoryController.Instance.AddItem(GameConfig.LOOT_CHARGE_ITEM_ID, Config.StartingLootCharges);
        // Must come before SwitchOn. Reading Charges there pays the periods since the anchor, and
        // an old or zero anchor would count as a long wait and grant charges at once.
        RestartRecharge();
        SwitchOn();
    }

    /// <summary>For the debug actions: unlocked and on, without the starting charges.</summary>
    public static void UnlockWithoutSectionWin()
    {
        SetUnlocked(true);
        RestartRecharge();
        // Takes effect only if charges are already held, since none are added here.
        SwitchOn();
    }

    /// <summary>
    /// Only the unlock flag and the switch change; the level, the charges held, the anchor and the
    /// onboarding flags stay as they are.
    /// </summary>
    public static void ResetUnlock()
    {
        SetUnlocked(false);
        SwitchOff();
    }

    // Switch

    public static void SwitchOn()
    {
        // The unlock is tested first so that a locked die never reaches Charges. With no charge
        // left the call changes nothing, so IsOn tells whether it worked.
        if (IsEnabled && IsUnlocked && Charges > 0)
            State.IsOnForThisSessionOnly = true;
    }

    public static void SwitchOff() => State.IsOnForThisSessionOnly = false;

    private static void SetUnlocked(bool unlocked)
    {
        State.Unlocked = unlocked;
        Store.SetData(UnlockedKey, unlocked, true);
    }

    private static LootProgressionConfig Config => LootProgressionConfig.Instance;

    private static Database Store => Database.Instance;

    private static GameRandom Random => Application.Current.Random;

    /// <summary>The saved state, read on first use in each run; the switch starts off.</summary>
    private static DieState State => Application.Current.Services.Get(static () => DieState.Load());

    /// <summary>
    /// One instance per run, shared by the whole class. Setting a field does not save it: the
    /// writer must also store the matching key.
    /// </summary>
    private sealed class DieState
    {
        public int Level;
        public bool Unlocked;
        /// <summary>
        /// Trusted Unix time in seconds up to which recharge periods have been settled; 0 means
        /// none was ever stored.
        /// </summary>
        public long Anchor;
        public bool OnboardingCompleted;
        public bool GuaranteedRare;
        public int BattlesWithUnusedUpgrade;
        public bool IsOnForThisSessionOnly;

        public static DieState Load()
        {
            var store = Store;
            var state = new DieState
            {
                Level = store.GetData(LevelKey, 0),
                Unlocked = store.GetData(UnlockedKey, false),
                Anchor = store.GetData(RechargeAnchorKey, 0L),
                OnboardingCompleted = store.GetData(OnboardingCompletedKey, false),
                GuaranteedRare = store.GetData(GuaranteedRareKey, false),
                BattlesWithUnusedUpgrade = store.GetData(BattlesWithUnusedUpgradeKey, 0),
            };
            // An unlocked die without an anchor starts its clock now. Left at 0, the next
            // GrantRecharge would count periods from the start of Unix time. The new anchor is
            // stored at once so the following run continues from it.
            if (state.Unlocked && state.Anchor <= 0)
            {
                state.Anchor = ModelSeams.Current.TrustedUnixNow();
                store.SetData(RechargeAnchorKey, state.Anchor, true);
            }
            return state;
        }
    }
}
