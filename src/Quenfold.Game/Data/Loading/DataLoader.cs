using Quenfold.Engine;
using Quenfold.Pacing;

namespace Quenfold.Game.Data;

/// <summary>
/// The game's content: every sheet of the cohort's folder, loaded once on first use and read-only afterwards, and
/// the localized texts. Loading is all or nothing: a broken sheet fails the first access, and the next access
/// starts over.
/// </summary>
public sealed partial class DataLoader : ITextSource
{
    public const string DATA_PATH = "Data/{0}/{1}";
    public const string DATA_ROOT_PATH = "Data/{0}";
    public const string locDataPath = "Data/Localization/{0}";

    private readonly DataLoaderContext context;
    private string sheetPath;
    private bool isCoreGamePacingV2;

    public DataLoader(DataLoaderContext context, string? sheetPath = null)
    {
        this.context = context;
        this.sheetPath = sheetPath ?? "";
        LoadData(sheetPath);
    }

    /// <summary>
    /// The application's loader, created on first use. The first use fixes the cohort for the run, so it must come
    /// after the publisher SDK delivered the remote configuration and after <see cref="GameConfig"/> is registered.
    /// </summary>
    public static DataLoader Instance => Application.Current.Services.Get(CreateForApplication);

    public string SheetPath => sheetPath;
    public bool IsCoreGamePacingV2 => isCoreGamePacingV2;

    public Dictionary<string, GearTypeData> GearTypes { get; } = new(StringComparer.Ordinal);
    public Dictionary<Slot, List<GearTypeData>> GearPerSlot { get; } = [];
    public Dictionary<string, StatData> Stats { get; } = new(StringComparer.Ordinal);
    public List<StatData> OrderedStats { get; } = [];
    public Dictionary<string, MonsterData> Monsters { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, RarityData> Rarities { get; } = new(StringComparer.Ordinal);
    public List<RarityData> OrderedRarities { get; } = [];
    public List<ArenaData> Arenas { get; } = [];
    public Dictionary<string, BiomeData> Biomes { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, BossData> Bosses { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, SagaData> Sagas { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, HeroData> Heroes { get; } = new(StringComparer.Ordinal);
    public List<HeroData> OrderedHeroes { get; } = [];
    public List<PetGachaLevelData> PetGachaLevels { get; } = [];
    public List<LootProgressionLevelData> LootProgressionLevels { get; } = [];
    public Dictionary<string, StoryData> Stories { get; } = new(StringComparer.Ordinal);
    public List<StoryData> OrderedStories { get; } = [];
    public Dictionary<string, BuildingData> Buildings { get; } = new(StringComparer.Ordinal);
    public SectionPlan? SectionPlan { get; private set; }
    public IReadOnlyDictionary<string, UnlockRow>? PacingUnlocks { get; private set; }
    public Dictionary<string, string> LocalizationData { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, ItemData> ItemData { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, GridItemData> GridItemData { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, GridLevelData> GridLevelData { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, GridLayoutData> GridLayoutData { get; } = new(StringComparer.Ordinal);

    public GearTypeData? GetGearType(string id) => GearTypes.GetValueOrDefault(id);
    public StatData? GetStat(string id) => Stats.GetValueOrDefault(id);
    public MonsterData? GetMonster(string id) => Monsters.GetValueOrDefault(id);
    public RarityData? GetRarity(string id) => Rarities.GetValueOrDefault(id);
    public BiomeData? GetBiome(string id) => Biomes.GetValueOrDefault(id);
    public BossData? GetBoss(string id) => Bosses.GetValueOrDefault(id);
    public SagaData? GetSaga(string id) => Sagas.GetValueOrDefault(id);
    public HeroData? GetHero(string id) => Heroes.GetValueOrDefault(id);
    public StoryData? GetStoryData(string id) => Stories.GetValueOrDefault(id);
    public BuildingData? GetBuilding(string id) => Buildings.GetValueOrDefault(id);
    public ItemData? GetItemData(string id) => ItemData.GetValueOrDefault(id);
    public List<GearTypeData>? GetGearTypePerSlot(Slot slot) => GearPerSlot.GetValueOrDefault(slot);

    /// <summary>By index, clamped into the list: -5 gives the first row, a too large index the last.</summary>
    public RarityData GetRarity(int index) => Clamped(OrderedRarities, index);
    public ArenaData GetArenaData(int index) => Clamped(Arenas, index);
    public PetGachaLevelData GetPetGacha(int level) => Clamped(PetGachaLevels, level);
    public LootProgressionLevelData GetLootProgressionLevel(int level) => Clamped(LootProgressionLevels, level);

    public GridItemData? GetGridItemData(string type, int level) =>
        GridItemData.Values.FirstOrDefault(g => g.type == type && g.level == level);

    private static T Clamped<T>(List<T> list, int index) => list[Math.Clamp(index, 0, list.Count - 1)];

    private static DataLoader CreateForApplication()
    {
        var app = Application.Current;
        _ = GameConfig.Instance;
        var remote = RemoteItems.Current;
        var assets = app.Services.Find<ContentTextAssets>() ?? new ContentTextAssets(Engine.Platform.ContentLocator.Find());
        try
        {
            return new DataLoader(new DataLoaderContext
            {
                ReadText = assets.Read,
                Log = app.Log,
                RemoteSheetChoice = () => (CoreGamePacing.SheetPath, CoreGamePacing.Cohort == PacingCohort.V2),
                EnableWeaponArtAB = () => remote.Get<ABWeaponsRarityConfig>().EnableWeaponArtAB,
                CurrentLanguage = () => LocalizationService.CurrentLanguage,
            });
        }
        catch (SheetLoadException broken)
        {
            // A game on broken content would save a broken state over a good one: stop here and leave the save be.
            app.Log.Error(BrokenContentMessage + broken.Message);
            Shell.Session.PlayerData.SetSave(false);
            app.Quit();
            throw;
        }
    }

    public const string BrokenContentMessage = "The game cannot start on its content: ";
}
