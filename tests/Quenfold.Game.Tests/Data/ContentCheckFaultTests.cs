/*
 * Proves that the content check notices faults, by spoiling a private copy of the shipped content
 * and reading the report. The constructor makes the copy, Edit changes one file in it,
 * ContentCheck.Run examines the folder, and the test searches the report's errors for the expected
 * words. The shipped files are only read. New faults of the find-and-replace kind need no more
 * than another row in Faults.
 */
using Quenfold.Engine.Platform;
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Tests.Data;

/// <summary>Each case breaks one thing in a copy of the shipped content and expects the check to name it.</summary>
public sealed class ContentCheckFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each row starts from a fresh copy and faults
    /// do not add up.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-content-").FullName;

    public ContentCheckFaultTests() => Copy(ContentLocator.Find(), folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void Copy(string from, string to)
    {
        // Folders are made first because File.Copy does not create a missing target folder.
        // Swapping the root in each path keeps the tree's shape.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }

    private void Edit(string relative, Func<string, string> change)
    {
        var path = Path.Combine(folder, relative);
        var before = File.ReadAllText(path);
        var after = change(before);
        // Guards the test data: if the shipped file no longer holds the text to replace, the case
        // fails here instead of checking content that was never broken.
        Assert.NotEqual(before, after);
        File.WriteAllText(path, after);
    }

    /// <summary>
    /// Each row gives the file, the text to find, its replacement and a part of the expected error.
    /// The replacement hits each occurrence in the file, so the text to find carries neighbouring
    /// cells or line breaks to pin down one place. Unreadable numbers are not reported alike: "x"
    /// as a die cost reads as 0 and is caught by the rule on costs, while "twenty" in LEVEL_XP is
    /// reported with its row and column. The text must match exactly, tabs and spaces included, or
    /// Edit fails the case.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "RemoteConfig/variants.json", "\"PowerScoreABConfig\"", "\"PowerScoreConfig\"", "unknown remote item 'PowerScoreConfig'" },
        { "RemoteConfig/default.json", "\"EnableAutoSell\"", "\"EnableAutoSale\"", "EnableAutoSale" },
        { "Data/Localization/TEXTS.tsv", "\tArena {0}\t", "\t \t", "'UI.Label.ArenaNumber' has no en text" },
        { "Data/Localization/TEXTS.tsv", "\tArène {0}", "\tArène {1}", "'UI.Label.ArenaNumber' in fr has placeholders {1}" },
        { "Data/Game_Data_1.4/DICE_STATS.csv", "\n2,\"520\"", "\n2,\"x\"", "loot-die level 2: a cost of 0" },
        { "Data/Game_Data/GEAR_TYPE.csv", "Gear/mainhand_0,", "Gear/mainhand_zero,", "picture 'Gear/mainhand_zero'" },
        { "Data/Localization/TEXTS.tsv", "UI.Label.mainhand_3_ab\t", "UI.Label.mainhand_3_AB\t", "text key 'UI.Label.mainhand_3_ab'" },
        { "Data/Game_Data/GEAR_TYPE.csv", "helm_0,common,Worn Helm,", "helm_0,common,Worn Cap,", "'UI.Label.helm_0' reads 'Worn Helm' in en where the sheet says 'Worn Cap'" },
        { "Data/Game_Data/ARENA.csv", "hero_0-hero_1-hero_2,", "hero_0-hero_1-hero_99,", "names an unknown hero" },
        { "Data/Game_Data/HEROES.csv", "hero_1,elf,elf,", "hero_1,elf,warrior,", "every hero has its own ability" },
        { "Data/Game_Data/MONSTERS.csv", "monster_3,monster_3,", "monster_3,monster_three,", "MONSTERS monster_3: the prefab must equal the id" },
        { "Config/GameConfig.json", "\"BossPointThreshold\": 100", "\"BossPointThreshold\": 110", "BossPointThreshold is a multiple" },
        { "Config/GameConfig.json", "\"chest_0\"", "\"chest_x\"", "the onboarding drop 'chest_x'" },
        { "Data/Game_Data_1.5/UNLOCKS.csv", "clan_tooltip,7-1", "clan_tooltip,9-1", "clan_tooltip before clan" },
        { "Data/Game_Data_1.5/SECTIONS.csv", "1,10,BossBattle", "1,10,Battle", "SECTIONS 1-10: a boss fight comes at fights 10 and 20 only" },
        { "Data/Game_Data/BUILDINGS.csv", "great_hall,0,500,0,0.0,0.0,50", "great_hall,0,500,0,0.5,0.0,50", "BUILDINGS great_hall: the first level boosts nothing" },
        { "RemoteConfig/pacing-v2.json", "\"AutoSellUnlockSection\": 2", "\"AutoSellUnlockSection\": 3", "the fallback section of 'auto_sell' differs from UNLOCKS" },
        { "RemoteConfig/default.json", "\"EnableTrophyFlow\": true", "\"EnableTrophyFlow\": false", "trophy flow and battle feedback are on" },
        { "Data/Game_Data/ITEM_DATA.csv", "UI.Label.Item_Mana", "UI.Label.Item_Manna", "text key 'UI.Label.Item_Manna'" },
        { "Data/Merge_Game_Data/GRID_ITEMS.csv", "berry_4,berry,4,berry_5", "berry_4,berry,4,berry_6", "GRID_ITEMS 'berry_4': the merge result 'berry_6'" },
        { "Data/Merge_Game_Data/GRID_LEVELS.csv", "Merge_Level_1,grid_cell", "Merge_Level_1,grid_tile", "merge level 'Merge_Level_1': the cell template 'grid_tile'" },
        { "Data/Merge_Level_1/OBJECT_LAYER.csv", "B,B,B,B,stump,B", "B,B,B,B,stumpy,B", "the item 'stumpy' at (4, 8)" },
        { "Data/Base_World_Data/MAP.json", "\"uid\": 9005", "\"uid\": 7010", "the UniqueID 7010 is used twice" },
        { "Data/Base_World_Data/BUILDING_UPGRADES.csv", "sawmill,1,BASE.Building_sawmill,20,1,wood,10,lumberjack,0,30,0,wood:14-stone:6", "sawmill,1,BASE.Building_sawmill,20,1,wood,10,lumberjack,0,30,0,wood:14-gold:6", "BUILDING_UPGRADES sawmill level 1: the order names the unknown item 'gold'" },
        { "Data/Base_World_Data/LEVEL_XP.csv", "1,20,6,1", "1,twenty,6,1", "Data/Base_World_Data/LEVEL_XP row 3 column 'xpThreshold'" },
        { "Data/Base_World_Data/MAP.json", "\"boulder_well_b\"\n   ]", "\"boulder_well_x\"\n   ]", "the building 'well' names a resource node that the map lacks ('boulder_well_x')" },
        { "Data/Base_World_Data/MAP.json", "\"pile_stones_south\",\n   \"x\": 5.5,\n   \"z\": -24.0,\n   \"id\": \"stone\"", "\"pile_stones_south\",\n   \"x\": 5.5,\n   \"z\": -24.0,\n   \"id\": \"gold\"", "the pile holds the unknown item 'gold'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_piece_of_content_is_an_error_that_names_it(string file, string find, string replace, string expected)
    {
        Edit(file, text => text.Replace(find, replace, StringComparison.Ordinal));
        var report = ContentCheck.Run(folder);
        // One fault may bring several errors with it, so the test asks that the expected one is
        // among them, not that it is alone.
        Assert.Contains(report.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sheet_that_does_not_read_names_its_folder_sheet_row_and_column()
    {
        // Spoils just the 1.5 copy of the sheet, which the second pacing version reads. The error
        // must therefore open with that variant and language, then give folder, sheet, row and
        // column. With the header as row 1, hero_2 stands in row 4.
        Edit("Data/Game_Data_1.5/HEROES.csv", text => text.Replace("hero_2,orc,orc,1.25", "hero_2,orc,orc,strong", StringComparison.Ordinal));
        var report = ContentCheck.Run(folder);
        Assert.Contains(report.Errors, e => e.StartsWith("pacing-v2 in en: Game_Data_1.5/HEROES row 4 column 'passiveMult'", StringComparison.Ordinal));
    }
}
