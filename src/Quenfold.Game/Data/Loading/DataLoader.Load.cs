/*
 * Fills the loader's content tables while it is being constructed. LoadData settles the sheet
 * folder and the V2 flag, then finds the marked steps by reflection and runs them in source order.
 * LoadGame comes first and reads the main sheets, where the order matters because later sheets are
 * read against tables filled by earlier ones. Localization, idle arcade items and the merge grid
 * follow. Sheets read through RequireRows must exist, whereas the merge tables and the V2 section
 * plan may be absent.
 */
using System.Reflection;
using Quenfold.Pacing;

namespace Quenfold.Game.Data;

public sealed partial class DataLoader
{
    private const string MissingPlanMessage = "V2 cohort loaded without a section plan; hero upgrades fall back to coins and no hammers are granted.";

    private void LoadData(string? givenSheetPath)
    {
        // Both fields must be settled before the first step, since LoadFileData uses them to
        // resolve every sheet. A given folder counts as V2 only if it equals the default V2 path,
        // and the remote choice is then not asked.
        if (givenSheetPath is null)
            (sheetPath, isCoreGamePacingV2) = context.RemoteSheetChoice();
        else
            isCoreGamePacingV2 = givenSheetPath == CoreGamePacingV2.DefaultDataSheetPath;
        // The steps are private, so NonPublic is needed to find them. Nothing else calls them: a
        // new step without the attribute is silently left out.
        var steps = typeof(DataLoader).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Select(m => (Method: m, Mark: m.GetCustomAttribute<DataLoaderLoadAttribute>()))
            .Where(s => s.Mark is not null)
            .OrderBy(s => s.Mark!.Line)
            .Select(s => s.Method);
        foreach (var step in steps)
            LoadMethodDispatch.Invoke(step, this);
    }

    [DataLoaderLoad]
    private void LoadGame()
    {
        var weaponArtAB = context.EnableWeaponArtAB();
        foreach (var row in RequireRows("GEAR_TYPE", plain: true))
        {
            var gear = AddUnique(GearTypes, GearTypeData.Read(row, weaponArtAB, this), g => g.Id, row);
            // A slot's list is created with its first gear, so a slot without gear has no entry
            // and GetGearTypePerSlot returns null for it.
            if (!GearPerSlot.TryGetValue(gear.Slot, out var list))
                GearPerSlot[gear.Slot] = list = [];
            list.Add(gear);
        }
        foreach (var row in RequireRows("STATS", plain: true))
            OrderedStats.Add(AddUnique(Stats, StatData.Read(row, this), s => s.Id, row));
        foreach (var row in RequireRows("MONSTERS", plain: true))
            AddUnique(Monsters, MonsterData.Read(row), m => m.Id, row);
        // Counts rows from 0, so a rarity receives its own position in OrderedRarities, the number
        // GetRarity(int) takes. It restarts at 0 for ARENA.
        var index = 0;
        foreach (var row in RequireRows("RARITY", plain: true))
            OrderedRarities.Add(AddUnique(Rarities, RarityData.Read(row, index++, this), r => r.Id, row));
        index = 0;
        foreach (var row in RequireRows("ARENA", plain: true))
            Arenas.Add(ArenaData.Read(row, index++, this));
        foreach (var row in RequireRows("BIOMES", plain: true))
        {
            // Biomes take the first rarity's id as an argument, so RARITY must be loaded before
            // this. The check turns an index error into one that names the sheet and row.
            if (OrderedRarities.Count == 0)
                throw row.Error("BIOMES needs at least one RARITY row");
            AddUnique(Biomes, BiomeData.Read(row, Rarities, OrderedRarities[0].Id), b => b.BiomeId, row);
        }
        foreach (var row in RequireRows("BOSSES", plain: true))
            AddUnique(Bosses, BossData.Read(row, Monsters), b => b.Id, row);
        foreach (var row in RequireRows("SAGAS", plain: true))
            AddUnique(Sagas, SagaData.Read(row, this), s => s.Id, row);
        foreach (var row in RequireRows("HEROES", plain: true))
        {
            // Hero rows are read against the stat ids, so STATS has to be loaded by now.
            var hero = HeroData.Read(row, Stats.Keys, this);
            OrderedHeroes.Add(hero);
            AddUnique(Heroes, hero, h => h.Id, row);
        }
        foreach (var row in RequireRows("PET_GACHA", plain: true))
            PetGachaLevels.Add(PetGachaLevelData.Read(row, this));
        // The last row in sheet order becomes the maximum level, whatever number it carries. An
        // empty sheet fails the load.
        MarkLastLevel(PetGachaLevels, "PET_GACHA", l => l.IsMaxLevel = true);
        LoadLootProgression();
        foreach (var row in RequireRows("STORIES", plain: true))
            OrderedStories.Add(AddUnique(Stories, StoryData.Read(row, this), s => s.Id, row));
        foreach (var row in RequireRows("BUILDINGS", plain: true))
        {
            var id = row.Text("id");
            // Here a repeated id is expected: each row adds one level to its building, in sheet
            // order. Three rows with the same id give one building with three levels.
            if (!Buildings.TryGetValue(id, out var building))
                Buildings[id] = building = new BuildingData { Id = id };
            building.Levels.Add(BuildingLevelData.Read(row));
        }
        // Runs last because the section plan is checked against the loaded monsters.
        if (isCoreGamePacingV2)
            LoadPacingData();
    }

    [DataLoaderLoad]
    private void LoadLocalizationStep() => LoadLocalizationData();

    [DataLoaderLoad]
    private void LoadIdleArcade()
    {
        // The Data. prefix is needed because the plain name ItemData means the loader's dictionary
        // here.
        foreach (var row in RequireRows("ITEM_DATA", plain: true))
            AddUnique(ItemData, Data.ItemData.Read(row, this), i => i.id, row);
    }

    /// <summary>The dormant merge grid: its tables may be absent and then stay empty.</summary>
    [DataLoaderLoad]
    private void LoadMerge()
    {
        foreach (var row in RootRows("Merge_Game_Data/GRID_ITEMS", "Merge_Game_Data"))
        {
            // An empty level cell becomes 0, but the column itself must exist, or Text throws.
            var level = row.Text("level");
            AddUnique(GridItemData, new GridItemData
            {
                id = row.Text("id"),
                mergeResult = row.Text("mergeResult"),
                type = row.Text("type"),
                icon = row.Text("icon"),
                prefabId = row.Text("prefabId"),
                level = level.Length > 0 ? row.Int("level") : 0,
            }, g => g.id, row);
        }
        foreach (var row in RootRows("Merge_Game_Data/GRID_LEVELS", "Merge_Game_Data"))
            AddUnique(GridLevelData, new GridLevelData { levelId = row.Text("levelId"), cellId = row.Text("cellId") }, g => g.levelId, row);
        foreach (var level in GridLevelData.Keys)
        {
            const string fallback = "Level 0-0";
            // Each layer falls back on its own, so a level can mix its own files with the text of
            // "Data/Level 0-0". If that is missing too, the layer's text is empty and yields no
            // cells.
            GridLayoutData[level] = GridLayoutReader.ReadGridLayoutCSV(
                LoadFileDataAtRoot(level + "/COST_LAYER", fallback),
                LoadFileDataAtRoot(level + "/OBJECT_LAYER", fallback),
                LoadFileDataAtRoot(level + "/TILE_LAYER", fallback),
                LoadFileDataAtRoot(level + "/CLUSTER_LAYER", fallback),
                context.Log);
        }
    }

    /// <summary>
    /// Prefers DICE_STATS and requires LOOT_PROGRESSION only when that sheet is not found. Dice
    /// rows are read against OrderedRarities, so this must follow RARITY.
    /// </summary>
    private void LoadLootProgression()
    {
        var dice = LoadFileData("DICE_STATS");
        if (dice is not null)
        {
            foreach (var row in Rows(dice, plain: false))
            {
                // Rows without a dice level are skipped. If that leaves none, MarkLastLevel below
                // fails the load.
                if (!string.IsNullOrEmpty(row.OptionalText("Dice Level")))
                    LootProgressionLevels.Add(LootProgressionLevelData.ReadDice(row, OrderedRarities, this));
            }
        }
        else
        {
            foreach (var row in RequireRows("LOOT_PROGRESSION", plain: true))
                LootProgressionLevels.Add(LootProgressionLevelData.ReadPlain(row, this));
        }
        MarkLastLevel(LootProgressionLevels, "DICE_STATS or LOOT_PROGRESSION", l => l.IsMaxLevel = true);
    }

    private void LoadPacingData()
    {
        // Without a plan the load goes on, and only the log tells of it.
        LoadSectionPlan();
        if (SectionPlan is null)
            context.Log.Error(MissingPlanMessage);
    }

    /// <summary>
    /// Leaves SectionPlan null when SECTIONS is missing or cannot be parsed. UNLOCKS is read only
    /// once a plan exists, because its parser takes the plan.
    /// </summary>
    private void LoadSectionPlan()
    {
        var sections = LoadFileData("SECTIONS");
        if (sections is null)
            return;
        var fights = SectionsParser.Parse(CSVReader.ReadLocaTable(sections.Text), context.Log.Error);
        if (fights is null)
            return;
        // Ids are compared ordinally, as in the Monsters table, so a difference in letter case is
        // a different monster.
        MonsterReferences.RequireResolvable(fights, Monsters.Keys.ToHashSet(StringComparer.Ordinal), context.Log.Error);
        SectionPlan = new SectionPlan(fights);
        var unlocks = LoadFileData("UNLOCKS");
        if (unlocks is not null)
            PacingUnlocks = UnlocksParser.Parse(CSVReader.ReadTable(unlocks.Text), SectionPlan, context.Log.Error);
    }
}
