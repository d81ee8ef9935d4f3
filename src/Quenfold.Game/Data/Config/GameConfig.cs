/*
 * Holds the game's tuning values as public fields that GameConfigFile.Parse fills from JSON; a
 * field the JSON leaves out keeps the default written here. Game code reaches the registered
 * object through Instance, which throws until the application's services hold one, so registration
 * has to come first. GameSpeed and HeroUpgradeItemId are static shortcuts, the first of them
 * backed by that same object. The lookup methods of the class turn the raw fields into answers
 * such as a section's subsection count or a biome with its fallback, and they rely on some lists
 * not being empty.
 */
using System.Numerics;
using Newtonsoft.Json;
using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>
/// The tuning asset: fixed numbers, lists and references that are neither sheets nor under test. The defaults are
/// those of a new asset; the shipped values live in content/Config/GameConfig.json.
/// </summary>
public sealed partial class GameConfig
{
    /// <summary>
    /// Constants are not filled from the JSON, unlike the instance fields below, so a changed value
    /// takes a rebuild of the code that uses it.
    /// </summary>
    public const string SC_ITEM_ID = "sc";
    public const string MANA_ITEM_ID = "mana";
    public const string TROPHY_ITEM_ID = "trophy";
    public const string PET_ITEM_ID = "pet_currency";
    public const string HAMMER_ITEM_ID = "hammer";
    public const string CONTRACT_ITEM_ID = "contract";
    public const string LOOT_CHARGE_ITEM_ID = "loot_charge";
    public const string BasicNoAdsId = "basic_no_ads";
    public const float StatLevelScalingValue = 0.75f;
    public const float AttackSpeedResolverScaler = 400f;
    public const float AttackSpeedDoubleAttackCap = 0.6f;
    public const float ArmorResolverScaler = 500f;
    public const float DodgeResolverScaler = 500f;
    public const float CritResolverScaler = 1000f;
    public const float LifestealValueScaler = 1000f;
    public const int MaxConsecutiveDodge = 6;
    public const int MaxConsecutiveAttacks = 4;

    /// <summary>The application's tuning asset; it is registered before anything reads the sheets.</summary>
    public static GameConfig Instance =>
        Application.Current.Services.Find<GameConfig>()
        ?? throw new InvalidOperationException("GameConfig is read before it was registered");

    /// <summary>Scales combat timing: durations are divided by it, elapsed combat time multiplied.</summary>
    public static float GameSpeed
    {
        // Reads and writes go to the registered instance, so both throw before registration. The
        // value is stored unchecked; callers must keep it above zero because durations are divided
        // by it.
        get => Instance.gameSpeed;
        set => Instance.gameSpeed = value;
    }

    /// <summary>Hero upgrades cost hammers while the hammer economy runs, gold otherwise.</summary>
    public static string HeroUpgradeItemId => CoreGamePacing.RunsHammerEconomy ? HAMMER_ITEM_ID : SC_ITEM_ID;

    /// <summary>
    /// Runtime state, not tuning: it is not read from the asset, and each new instance starts at 1,
    /// which leaves timing unscaled.
    /// </summary>
    [JsonIgnore]
    private float gameSpeed = 1f;

    // Economy and prestige
    public float PrestigeStatMult = 7f;
    public float BossStatPerstigeMult = 50f;
    public float SCScalingPerSection = 0.05f;
    public float SCScalingPerPrestige = 5f;
    public int FreeDailyRVVideoCount = 3;
    public int InstantForgeCompleteRVThreshold = 70;
    public int RVGoldValueMult = 10;
    public int RVGoldBoostDuration = 600;
    public string[] IAPEncounterIdsSequence = [];
    public int ChatRequestAmount = 1;
    public int ChatRequestAutofillTime = 7200;

    // Campaign structure
    public int EncountersPerSubsection = 4;
    /// <summary>
    /// The count for section 0, to which GetSubsectionCount adds the growth.
    /// </summary>
    public int StartSubsectionTarget = 2;
    /// <summary>
    /// Upper limit applied after growth; a start value above it is cut down as well.
    /// </summary>
    public int MaxSubsectionTarget = 5;
    /// <summary>
    /// Growth per section, rounded down after multiplying. With the defaults, section 19 gives
    /// 0.95, so 2 + 0 = 2; section 20 gives 2 + 1 = 3; from section 60 on the count stays at the
    /// limit of 5.
    /// </summary>
    public float SubsectionGrowOnCompletion = 0.05f;
    public string[] OnboardingEnemies = [];
    public string[] OnboardingDrops = [];
    /// <summary>
    /// Starts empty rather than null, so GetOnboardingDrops can test its length when the JSON
    /// leaves it out.
    /// </summary>
    public string[] OnboardingDropsAB = [];
    public int SpecialEncounterStartAtSection = 4;
    public float ScalePowerForSpecialEncounters = 2f;
    public int SectionDyanmicDiffScalingAt = 4;
    public int PvPRaidStartAtSecion = 1;
    public int PvPEncounterStartAtSection = 10;
    public int PvPEncounterTimeInterval = 600;
    public int StoryEncounterUnlockSection = 12;
    public int StoryEncounterTimeInterval = 240;
    public int ClanEncounterTimeInterval = 800;
    public int BossEncounterTime;
    public int BossPointPerEncounter;
    public int BossPointThreshold;
    public int[] ReviewAtSections = [];
    public string MultiMonsterEncounterPrefab = "multi_monster_encounter";
    public string MultiEnemyPlayerEncounterPrefab = "enemy_team_encounter";
    public string DiceDropSprite = "";
    /// <summary>
    /// The first entry doubles as the fallback for unknown names, so GetBiome needs at least one;
    /// order matters, and of two entries with the same name the first wins.
    /// </summary>
    public BiomeAssets[] Biomes = [];
    public Vector3 EncounterMultyCameraPos;
    public Vector3 EncounterMultyCameraRot;

    // Rank ladder
    public int RankDuration = 604800;
    public int RankManaCost = 50;
    public int RankManaMax = 100;
    public int RankManaRerollCost = 10;
    public int RankPlayerLeaderboardSize = 100;
    public int ManaEncounterBaseValueReward = 5;
    public int ManaEncounterBonusValueReward = 50;
    public int ManaEncounterTimeInterval = 240;
    public int RankChestWinCount = 3;
    public Vector2 RankPowerRange;
    public RankRewardData[] RankThresholdTemplates = [];
    /// <summary>
    /// GetRankColoring clamps its index into this array: with three entries, index 7 gives the last
    /// and -1 the first. An empty array makes the clamp throw, so the asset must list at least one.
    /// </summary>
    public RankColoring[] RankColoring = [];
    public StatModification[] PositiveStatChoices = [];

    // Heroes and presentation
    public List<SlotMap> SlotMaps = [];

    /// <summary>Every hero ability; combat loads its ability assets into this list.</summary>
    [JsonIgnore]
    public List<Model.IHeroAbility> HeroAbilities = [];
    public string[] Bodies = [];
    public string[] Hairs = [];
    public string[] Heads = [];
    public string FlashMaterial = "";
    public float TapAndHoldDelay = 0.15f;
    /// <summary>
    /// Order matters: ContentCheck compares these codes one by one with the language columns of the
    /// text table, so a new language goes in the same position in both.
    /// </summary>
    public LanguageDefinition[] Languages = [];
    public string AndroidURL = "";
    public Rgba HeroDeadColor;

    // Base world and merge grid, dormant in this game
    public int AppNotifRequestLevel;
    /// <summary>
    /// Numbers without an initialiser stay 0 until the JSON names them, while the strings in this
    /// group start empty instead of null.
    /// </summary>
    public float CameraZoomPerRadiusUnit;
    public float CameraOrthoSizeBasic;
    public float CameraOrthoSizeAccelerating;
    public float CameraOrthoSizeSpeedboost;
    public float CameraZoomMult;
    public float CameraForwardOffset;
    public string PlayerMountedPrefab = "";
    public string PlayerNotMountedPrefab = "";
    public string ArrowIndicatorPrefab = "";
    public float SinkResourcesActivationDelay;
    public float SinkResourceAddStackDelay;
    public float CollectOfflineResourceEverySec;
    public float OrderContextUIProxDistanceSqr;
    public string HighlightVFX = "";
    public string BuildingSmokeVFX = "";
    public string BuildingConstructionVFX = "";
    public string BuildingConstructionDoneVFX = "";
    public string MergeVFX = "";
    public string HighlightSFX = "";
    public string HelloSFX = "";
    public string ContructionSFX = "";
    public float CellSize;
    public string CellHighlightPrefab = "";
    public string CellPotentialMergePrefab = "";
    public string CellMergePrefab = "";
    public string CellLockPrefab = "";
    public int HarvestableLayer;
    public int EnemyLayer;
    public int EnvironmentWallLayer;
}
