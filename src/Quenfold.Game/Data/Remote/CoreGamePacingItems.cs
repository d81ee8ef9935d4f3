/*
 * Holds the two remote items that decide the pacing cohort and carry its tuning. CoreGamePacing
 * hands both Enabled flags to the resolver and offers both sheet paths to SheetPathPolicy. Asking
 * for the cohort reads both flags, so both items are fetched even when only one is switched on.
 */
namespace Quenfold.Game.Data;

/// <summary>The V1 pacing cohort.</summary>
public sealed class CoreGamePacingV1
{
    public static CoreGamePacingV1 Instance => RemoteItems.Current.Get<CoreGamePacingV1>();

    public static bool Enabled => Instance.EnableCoreGamePacingV1;

    public bool EnableCoreGamePacingV1;
    public string DataSheetPath = "Game_Data_1.4";
    public int EncounterUnlockShiftSections = 20;
    public int SectionsPerEliteFight = 5;
    public float ElitePowerMult = 2f;
    public int EliteLootLevelBonus = 10;
}

/// <summary>The V2 pacing cohort, driven by the section plan.</summary>
public sealed class CoreGamePacingV2
{
    public const string DefaultDataSheetPath = "Game_Data_1.5";
    public const int DiceUnlockSection = 0;
    public const int DiceUnlockEncounter = 19;

    public static CoreGamePacingV2 Instance => RemoteItems.Current.Get<CoreGamePacingV2>();

    public static bool Enabled => Instance.EnableCoreGamePacingV2;

    public bool EnableCoreGamePacingV2;
    public string DataSheetPath = DefaultDataSheetPath;
    public int EliteLootLevelBonus = 10;
    public int FightsPerReplenish = 5;
}
