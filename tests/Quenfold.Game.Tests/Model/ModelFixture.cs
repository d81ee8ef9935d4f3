/*
 * Builds the game's model layer on top of a ShellFixture so that tests can run it without real
 * assets, network or time. The constructor merges the sheets, registers configuration, remote
 * items and the data loader as services, and points the trusted clock at Now. The loader calls
 * back into Read, which serves sheets and texts from memory. Tests then reach the controllers
 * through the shortcut properties, and Reopen carries the save over into a new fixture to check
 * what survives a restart.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.Model;

/// <summary>
/// A headless application with small fixture sheets, a tuning asset, a remote configuration and a trusted clock
/// the test moves. Sheets given to the constructor replace the defaults by name. <see cref="Reopen"/> restarts on
/// the same save folder with the same content.
/// </summary>
public sealed class ModelFixture : IDisposable
{
    /// <summary>
    /// Many expected numbers in the tests follow from these rows, so a change here reaches far. Row
    /// order matters: rarities are indexed 0 common to 3 epic, and arenas and loot levels count
    /// from 0. Example: hero_0 at level 0 has damage 10 and health 100, which the STATS multipliers
    /// 1.0 and 0.25 turn into a power of 10 + 25 = 35. Sheets with only a header line are empty
    /// tables.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> DefaultSheets = new Dictionary<string, string>
    {
        ["RARITY"] = """
            id,color,secondaryColor,gearSellCost,forgeMaterial,forgeTime
            common,#B8B8B8,#5E5E5E,10,material_common,30
            uncommon,#5FCB4E,#2E6B25,20,material_uncommon,30
            rare,#3E8EF7,#1B4A8C,30,material_rare,30
            epic,#A45CF0,#55278A,40,material_epic,30
            """,
        ["STATS"] = """
            id,levelScaling,powerScoreStatMult,aaaConvert
            damage,0.5,1.0,TRUE
            health,1.0,0.25,TRUE
            crit,0.5,2.0,FALSE
            """,
        ["GEAR_TYPE"] = """
            id,rarity,name,nameAB,isDrop,slot,image,imageAB,imageScale,stat0,value0,stat1,value1,stat2,value2,stat3,value3,stat4,value4
            helm_c,common,Cap,,TRUE,Helm,Gear/helm_c,,1,health,20,,,,,,,,
            sword_c,common,Stick,,TRUE,MainHand,Gear/sword_c,,1,damage,10,,,,,,,,
            sword_u,uncommon,Club,,TRUE,MainHand,Gear/sword_u,,1,damage,20,,,,,,,,
            sword_r,rare,Blade,,TRUE,MainHand,Gear/sword_r,,1,damage,30,crit,5,,,,,,
            ring_r,rare,Loop,,TRUE,Ring,Gear/ring_r,,1,crit,8,,,,,,,,
            helm_e,epic,Crown,,FALSE,Helm,Gear/helm_e,,1,health,90,,,,,,,,
            pet_c,common,Pup,,FALSE,Pet,Gear/pet_c,,1,damage,3,,,,,,,,
            boots_c,common,Clogs,,TRUE,Boots,Gear/boots_c,,1,health,5,,,,,,,,
            shoulder_c,common,Pads,,TRUE,Shoulder,Gear/shoulder_c,,1,health,5,,,,,,,,
            necklace_c,common,Cord,,TRUE,Necklace,Gear/necklace_c,,1,crit,1,,,,,,,,
            """,
        ["MONSTERS"] = """
            id,prefab,stat0,value0,stat1,value1,stat2,value2,stat3,value3,stat4,value4,stat5,value5,stat6,value6,stat7,value7
            monster_0,monster_0,damage,5,,,,,,,,,,,,,,
            """,
        ["ARENA"] = """
            chestTimer,trophyThreshold,biome,trophyWin,trophyLose,powerMult,multiMonsterEncounterCount,multiPvPEncounterCount,rewardHeroes,rarityDrop,PvPMatchPlayer
            3600,3,forest_biome,1,1,1,1:1,1:1,hero_0-hero_1,common:70-uncommon:25-rare:5,FALSE
            3600,3,forest_biome,1,1,1,1:1,1:1,hero_0-hero_1-hero_2,common:70-rare:25-epic:5,FALSE
            """,
        ["BIOMES"] = """
            biome,colorCode,monsters,rarity
            forest_biome,#4E9A3E,monster_0,uncommon
            """,
        ["BOSSES"] = "id,name,monsterId,heroIdReward,heroShardAmountReward",
        ["SAGAS"] = "id,faction1,faction2,icon1,icon2,handIcon1,handIcon2,color1,color2,bosses1,bosses2,biome1,biome2",
        ["HEROES"] = """
            id,analytics,ability,passiveMult,upgradeCostBase,upgradeCostPerLevel,skinColor,headSprite,torsoSprite,startUnlocked,shardThreshold,damageBase,damagePerLevel,healthBase,healthPerLevel
            hero_0,warrior,warrior,1.5,100,50,#E8B48A,h,t,TRUE,10-20-40,10,2,100,0
            hero_1,elf,elf,1.5,100,50,#E8B48A,h,t,FALSE,10-20-40,10,0,100,10
            hero_2,orc,orc,1.5,100,50,#E8B48A,h,t,FALSE,10-20-40,10,2,100,10
            """,
        ["PET_GACHA"] = """
            rolls,cost,rarityDrop
            10,50,common:100
            """,
        ["LOOT_PROGRESSION"] = """
            cost,rarityDrop
            500,common:50-rare:50
            1000,rare:995-epic:5
            0,epic:100
            """,
        ["STORIES"] = "id,image,action0,action1,action2,reward0,reward1,reward2",
        ["BUILDINGS"] = "id,castleLevel,contribution,boostSpeed,boostStats,boostGold,xp",
        ["ITEM_DATA"] = """
            id,name,image,color,producePrefab,showOnHUD
            sc,UI.Label.Item_Gold,Items/sc,#FFD34D,,TRUE
            trophy,UI.Label.Item_Trophy,Items/trophy,#FFB347,,FALSE
            material_common,m,Items/m,#B8B8B8,,FALSE
            material_uncommon,m,Items/m,#B8B8B8,,FALSE
            material_rare,m,Items/m,#B8B8B8,,FALSE
            material_epic,m,Items/m,#B8B8B8,,FALSE
            """,
    };

    /// <summary>
    /// Holds the merged sheets, not just the constructor's argument, so Reopen can pass on the full
    /// content.
    /// </summary>
    private readonly Dictionary<string, string> sheets;
    private readonly string remoteJson;

    /// <summary>The text files by name; a test may replace them before it reloads the texts.</summary>
    public Dictionary<string, string> TextFiles { get; } = new()
    {
        ["LOCALIZATION_KEY"] = "UI.Label.You",
        ["LOCALIZATION_EN"] = "You",
    };

    /// <summary>The language the loader reads next.</summary>
    public string Language { get; set; } = "en";

    /// <summary>
    /// A given sheet replaces the whole default of that name, header included, and is not merged
    /// row by row. A shell is passed only when an existing save is being reopened.
    /// </summary>
    public ModelFixture(IReadOnlyDictionary<string, string>? sheets = null, string remoteJson = "{}", ShellFixture? shell = null)
    {
        // Works on a copy, because DefaultSheets is static and shared by all fixtures; writing the
        // replacements into it would leak them into other tests.
        this.sheets = new Dictionary<string, string>(DefaultSheets);
        foreach (var (name, text) in sheets ?? new Dictionary<string, string>())
            this.sheets[name] = text;
        this.remoteJson = remoteJson;
        // The shell has to exist first, since the services below are registered on its
        // application.
        Shell = shell ?? new ShellFixture();
        var services = Shell.App.Services;
        services.Set(new GameConfig { Languages = [new LanguageDefinition { Code = "en", Name = "English", SystemLanguage = "English" }] });
        services.Set(new RemoteItems(new RemoteConfigSource(remoteJson, "test.json")));
        // The loader gets callbacks instead of values, so a later change to Language or TextFiles
        // is seen at its next read. The sheet choice is fixed to Game_Data, the one sheet folder
        // Read answers for.
        services.Set(new DataLoader(new DataLoaderContext
        {
            ReadText = Read,
            Log = Shell.App.Log,
            RemoteSheetChoice = () => ("Game_Data", false),
            EnableWeaponArtAB = () => false,
            CurrentLanguage = () => Language,
        }, "Game_Data"));
        // The lambda reads Now on every call, so assigning Now is all it takes to move time. Other
        // seams are left to the test, which has to set them again after Reopen.
        ModelSeams.Current.TrustedUnixNow = () => Now;
    }

    public ShellFixture Shell { get; }

    /// <summary>The trusted clock, in unix seconds.</summary>
    public long Now { get; set; } = 1_000_000;

    /// <summary>
    /// These shortcuts ask for the static Instance on every access, so a test that goes through the
    /// fixture again after Reopen does not hold on to an earlier controller.
    /// </summary>
    public DataLoader Data => DataLoader.Instance;
    public InventoryController Wallet => InventoryController.Instance;
    public PlayerDeckController Deck => PlayerDeckController.Instance;
    public ArenaController Arena => ArenaController.Instance;

    /// <summary>Another application on the same save, after writing it.</summary>
    public ModelFixture Reopen()
    {
        // Writes the save first, because the next application starts from what is stored; changes
        // still waiting in memory would otherwise be missing.
        Shell.Database.ForceWriteSave();
        // Now is assigned after the constructor has run, so anything that asks for the time during
        // construction sees the default 1,000,000. Language and TextFiles are not carried over and
        // start from their defaults. The caller must replace its own reference with the result.
        return new ModelFixture(sheets, remoteJson, Shell.Reopen()) { Now = Now };
    }

    public void Dispose() => Shell.Dispose();

    /// <summary>
    /// Answers null for an unknown folder or name, which is how the loader learns that a file does
    /// not exist.
    /// </summary>
    private string? Read(string path)
    {
        // The first part of the path is ignored, the second is the folder and the third the name,
        // as in root/Game_Data/RARITY.
        var parts = path.Split('/');
        if (parts[1] == "Localization")
            return TextFiles.GetValueOrDefault(parts[2]);
        // Raw string literals keep the line ends of the source file, so a checkout with Windows
        // line ends would otherwise put a carriage return into the last column of each row.
        return parts[1] == "Game_Data" && sheets.TryGetValue(parts[2], out var text) ? text.Replace("\r", "") : null;
    }
}
