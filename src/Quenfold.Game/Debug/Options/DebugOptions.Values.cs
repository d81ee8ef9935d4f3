/*
 * Holds the options that carry a value, as properties whose getters read the live game state and
 * whose setters pass the new value on. Section and Subsection differ: they keep their value in
 * this object, and GoToSection uses it later. The ranges in the attributes are not checked by the
 * setters; DebugOptionKestroModel applies them when it converts text.
 */
using Quenfold.Game.Debug.Cheats;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Debug.Options;

public sealed partial class DebugOptions
{
    [DebugOption("Debugger", "Test User", -999)]
    public bool TestUser
    {
        get => CheatsAds.IsTestUser;
        set => CheatsAds.IsTestUser = value;
    }

    [DebugOption("Debugger", "God Mode (1 Hit Kill)", -998)]
    public bool GodMode
    {
        get => CheatsGame.IsGodModeOn();
        set => CheatsGame.SetGodMode(value);
    }

    [DebugOption("Debugger", "Autochoose", -997)]
    public bool Autochoose
    {
        get => CheatsGame.IsAutochooseOn();
        set => CheatsGame.SetAutochoose(value);
    }

    [DebugOption("Resources", "Set Soft Currency", 10)]
    public string SoftCurrency
    {
        get => CheatsGame.GetSC();
        set => CheatsGame.SetSC(value);
    }

    [DebugOption("Resources", "Dice", 11)]
    [DebugRange(0, 9999)]
    public int Dice
    {
        // The count is capped before the cast, so 3,000,000,000 reads as 2,147,483,647 and does
        // not wrap to a negative number.
        get => (int)Math.Min(int.MaxValue, CheatsGame.GetDiceCount());
        set => CheatsGame.SetDiceCount(value);
    }

    [DebugOption("Resources", "Dice Level", 12)]
    [DebugRange(1, 99)]
    public int DiceLevel
    {
        get => CheatsGame.GetDiceLevel();
        set => CheatsGame.SetDiceLevel(value);
    }

    [DebugOption("Resources", "Dice On", 13)]
    public bool DiceOn
    {
        get => CheatsGame.IsDiceOn();
        set => CheatsGame.SetDiceOn(value);
    }

    [DebugOption("Misc", "Toggle UI")]
    public bool ShowUI
    {
        get => CheatsGame.IsUIShown();
        set => CheatsGame.ToggleUI(value);
    }

    /// <summary>The jump target, 1-based: the current section until it is written.</summary>
    [DebugOption("Main Loop", "Section", 100)]
    [DebugRange(1, 9999)]
    public int Section
    {
        // The first read stores what it returns: at zero-based section 4 it yields 5, and it stays
        // 5 when the campaign moves on, until a write replaces it.
        get => targetSection ??= CheatsGame.GetSection() + 1;
        set => targetSection = value;
    }

    [DebugOption("Main Loop", "Subsection", 101)]
    [DebugRange(1, 99)]
    public int Subsection
    {
        // Pinned at the first read like Section, and one above the game's zero-based number.
        get => targetSubsection ??= CheatsGame.GetSubsection() + 1;
        set => targetSubsection = value;
    }

    [DebugOption("Weapons", "Equipped Weapon")]
    public int EquippedWeapon
    {
        get => CheatsGame.GetEquippedWeaponCheat();
        set => CheatsGame.SetEquippedWeaponCheat(value);
    }

    /// <summary>
    /// Has no setter, so it classifies as ReadOnly; a missing entry reads as 0.
    /// </summary>
    [DebugOption("Info", "Encounters Passed:")]
    public int TotalEncounters => Database.Instance.GetData(TotalEncountersKey, 0);
}
