/*
 * Main remote item, with the sheet path, unlock sections and encounter tuning. RemoteConfigSource
 * fills the public fields by name, so renaming one makes files that still use the old name fail to
 * load.
 */
namespace Quenfold.Game.Data;

/// <summary>The main remote item. Sections are the campaign's 0-based sections (Control and V1 cohorts).</summary>
public sealed class ZindleGameConfig
{
    public static ZindleGameConfig Instance => RemoteItems.Current.Get<ZindleGameConfig>();

    public bool EnableHeroAbilityQuickTime;
    /// <summary>
    /// CoreGamePacing.SheetPath passes this to SheetPathPolicy as a delegate, next to the paths of
    /// the V1 and V2 items.
    /// </summary>
    public string DataSheetPath = "Game_Data";
    public int RVEncounterStartAtSection = 2;
    public int IAPEncounterTimeInterval = 240;
    public float GearEncounterPowerScaling = 0.15f;
    public int IAPEncounterUnlockOffset;
    public int RankUnlockSection = 29;
    public int AutoSellUnlockSection = 3;
    public int LootProgressionUnlockSection = 1;
    public int LootProgressionUnlockSubsection = 1;
    public int ForgeUnlockSection = 14;
    public int ForgeMaterialUnlockSection = 12;
    public int ChatUnlockSection = 24;
    public int ClanUnlockSection = 34;
    public bool EnableDynamicDiffScale;
    public int BossEncounterStartAtSection = 9;
}
