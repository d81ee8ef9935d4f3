/*
 * Tests one folder of data sheets, both for rules inside each sheet and for the ids, texts,
 * pictures and icons it refers to. `CheckSheets` drives the run: it hands the loaded data to one
 * method per group of sheets, then matches the tuning asset and the boss chest list against the
 * same data. The methods return nothing; findings go through the `Require` helpers or straight to
 * `report`, and `config`, `texts` and `folder` are shared by the class. Many rules fix exact
 * counts and ids, so a change to the content often needs a change here too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quenfold.Game.Model;
using Quenfold.Pacing;

namespace Quenfold.Game.Data.Check;

public sealed partial class ContentCheck
{
    /// <summary>
    /// The exact sizes the sheets must have. The three per-rarity numbers apply to each slot by
    /// itself, so a new rarity needs 5 main hands, 2 pets and 3 pieces for each other slot.
    /// </summary>
    private const int Rarities = 9;
    private const int HeroCount = 18;
    private const int MainHandsPerRarity = 5;
    private const int OthersPerRarity = 3;
    private const int PetsPerRarity = 2;
    private const int MinimumSections = 40;

    /// <summary>The sheets of one folder: their own rules and everything they refer to.</summary>
    private void CheckSheets(DataLoader data, string sheetPath, RemoteConfigSource source)
    {
        var at = sheetPath + ": ";
        CheckIds(data, at);
        CheckRarities(data, at);
        // Compared without sorting, so the row order counts as well as the set of ids.
        Require(data.OrderedStats.Select(s => s.Id).SequenceEqual(Stat.All), at + "STATS must list " + string.Join(",", Stat.All) + " in that order");
        foreach (var stat in data.OrderedStats)
        {
            // A stat's id is also its icon name and the stem of two text keys, one plain and one
            // ending in "desc".
            RequireText("UI.Label." + stat.Id, at + "STATS");
            RequireText("UI.Label." + stat.Id + "desc", at + "STATS");
            RequireIcon(stat.Id, at + "STATS");
        }
        CheckGear(data, at);
        CheckHeroes(data, at);
        CheckMonsters(data, at);
        CheckArenas(data, at);
        CheckDrops(data, at);
        CheckStories(data, at);
        CheckItems(data, at);
        foreach (var building in data.Buildings.Values)
            RequireText("UI.Label." + building.Id, at + "BUILDINGS");
        CheckProgressTables(data, at);
        // The file is looked for in Game_Data whichever folder is being tested; only a run on the
        // pacing folder skips the test.
        Require(sheetPath == CoreGamePacingV2.DefaultDataSheetPath || !File.Exists(Path.Combine(folder, "Data", "Game_Data", "DICE_STATS.csv")), "Data/Game_Data holds DICE_STATS, which would hide LOOT_PROGRESSION");
        if (data.IsCoreGamePacingV2)
        {
            // `CheckPlan` goes first because it reports a missing plan, on which `CheckPlanShape`
            // returns without a word.
            CheckPlan(data, sheetPath);
            CheckPlanShape(data, at);
        }
        foreach (var id in config.OnboardingDrops.Concat(config.OnboardingDropsAB))
            Require(data.GetGearType(id) is not null, at + "the onboarding drop '" + id + "' is not in GEAR_TYPE");
        // Only sets of four known gear types get through, which the fixed indexes and the
        // null-forgiving lookups below depend on. Other sets have been reported by the length test
        // in `CheckConfig` or the lookup above.
        foreach (var drops in new[] { config.OnboardingDrops, config.OnboardingDropsAB }.Where(d => d.Length == 4 && d.All(id => data.GetGearType(id) is not null)))
        {
            var types = drops.Select(id => data.GetGearType(id)!).ToArray();
            // The fourth drop must be of a strictly higher rarity than the first, since both are
            // main hands and the later one has to be the better.
            Require(types.Select(t => t.Slot).SequenceEqual([Slot.MainHand, Slot.Chest, Slot.OffHand, Slot.MainHand])
                && data.GetRarity(types[3].Rarity)!.Index > data.GetRarity(types[0].Rarity)!.Index, at + "the onboarding drops are a main hand, a chest, an off hand and a better main hand");
        }
        foreach (var id in config.OnboardingEnemies)
            Require(data.GetMonster(id) is not null, at + "the onboarding enemy '" + id + "' is not in MONSTERS");
        foreach (var biome in config.Biomes)
            Require(data.GetBiome(biome.Name) is not null, "Config/GameConfig.json: the biome look '" + biome.Name + "' is not in BIOMES of " + sheetPath);
        // This list comes from the remote configuration, not the tuning asset, so the result
        // depends on which source is passed in.
        foreach (var hero in source.GetItemOrDefault<BossChestConfig>().HeroIds)
            Require(data.GetHero(hero) is not null, at + "the boss chest hero '" + hero + "' is not in HEROES");
    }

    private void CheckIds(DataLoader data, string at)
    {
        // Joins the keys of eight tables, so one rule covers them all. An id such as "iron-cap" is
        // reported, while "iron_cap" passes.
        var ids = data.GearTypes.Keys.Concat(data.Heroes.Keys).Concat(data.Monsters.Keys).Concat(data.Rarities.Keys)
            .Concat(data.Biomes.Keys).Concat(data.Stats.Keys).Concat(data.ItemData.Keys).Concat(data.Stories.Keys);
        foreach (var id in ids.Where(i => i.Contains('-') || i.Contains(':') || i.Length == 0))
            report.Error(at + "the id '" + id + "' is empty or holds '-' or ':'");
    }

    private void CheckRarities(DataLoader data, string at)
    {
        Require(data.OrderedRarities.Count == Rarities, at + "RARITY has " + data.OrderedRarities.Count + " rows, not " + Rarities);
        // Goes by index because the price of a row is compared with that of the row before.
        for (var i = 0; i < data.OrderedRarities.Count; i++)
        {
            var rarity = data.OrderedRarities[i];
            RequireText("UI.Label." + rarity.Id, at + "RARITY");
            // The material id is fully determined by the rarity id. `CheckItems` relies on this
            // column to work out which materials ITEM_DATA must hold.
            Require(rarity.ForgeMaterial == GearGenerator.MaterialPrefix + rarity.Id, at + "RARITY " + rarity.Id + ": the forge material must be " + GearGenerator.MaterialPrefix + rarity.Id);
            // The first price needs at least 10 and each later one must be strictly higher: 10,
            // 11, 15 passes, but 10, 10, 15 fails at the second row.
            Require(i == 0 ? rarity.GearSellCost >= 10 : rarity.GearSellCost > data.OrderedRarities[i - 1].GearSellCost, at + "RARITY " + rarity.Id + ": sell prices rise from 10");
        }
    }

    private void CheckGear(DataLoader data, string at)
    {
        foreach (var gear in data.GearTypes.Values)
        {
            var place = at + "GEAR_TYPE " + gear.Id;
            Require(data.GetRarity(gear.Rarity) is not null, place + ": unknown rarity '" + gear.Rarity + "'");
            // An equality of two conditions, so it fails both for a pet marked as a drop and for
            // another piece not marked as one.
            Require(gear.IsDrop == (gear.Slot != Slot.Pet), place + ": every piece drops but pets");
            Require(gear.StatOptions.Count > 0, place + ": no stat");
            foreach (var option in gear.StatOptions)
                Require(data.GetStat(option.Stat) is not null && option.Value > 0, place + ": the stat '" + option.Stat + "' is unknown or not above 0");
            RequirePicture(gear.Image, place);
            RequireText(gear.NameKey, place);
            // The sheet keeps the English name for analytics; the table must say the same, or the two drift apart.
            if (texts.Rows.TryGetValue(gear.NameKey, out var name))
                Require(name[0] == gear.Name, place + ": '" + gear.NameKey + "' reads '" + name[0] + "' in " + texts.Languages[0] + " where the sheet says '" + gear.Name + "'");
        }
        // Counts each pair of rarity and slot, including pairs with no gear at all, which a loop
        // over the gear rows would never visit.
        foreach (var rarity in data.OrderedRarities)
        {
            foreach (var slot in Enum.GetValues<Slot>().Where(s => s != Slot.None))
            {
                var count = data.GearTypes.Values.Count(g => g.Rarity == rarity.Id && g.Slot == slot);
                var expected = slot switch { Slot.MainHand => MainHandsPerRarity, Slot.Pet => PetsPerRarity, _ => OthersPerRarity };
                Require(count == expected, at + "GEAR_TYPE has " + count + " " + slot + " of " + rarity.Id + ", not " + expected);
            }
        }
        // Pets are left out, so their stats need not grow with rarity.
        foreach (var slot in data.GearPerSlot.Keys.Where(s => s != Slot.Pet))
        {
            var types = data.GearPerSlot[slot];
            for (var i = 1; i < data.OrderedRarities.Count; i++)
            {
                // Adds up the stat options of every type of this slot and rarity, whatever stat
                // they belong to. The sums are comparable because the count test above demands
                // equally many types in each rarity. A total of 30 followed by 30 fails, and 31
                // passes.
                var lower = types.Where(t => t.Rarity == data.OrderedRarities[i - 1].Id).Sum(t => t.StatOptions.Sum(o => o.Value));
                var higher = types.Where(t => t.Rarity == data.OrderedRarities[i].Id).Sum(t => t.StatOptions.Sum(o => o.Value));
                Require(higher > lower, at + "GEAR_TYPE " + slot + ": stats of " + data.OrderedRarities[i].Id + " do not grow over " + data.OrderedRarities[i - 1].Id);
            }
        }
    }

    private void CheckHeroes(DataLoader data, string at)
    {
        // Compares in sheet order, so a swapped pair of rows fails even when all 18 ids are there.
        Require(data.OrderedHeroes.Select(h => h.Id).SequenceEqual(Enumerable.Range(0, HeroCount).Select(i => "hero_" + i.ToString(CultureInfo.InvariantCulture))), at + "HEROES must be hero_0 to hero_17 in order");
        foreach (var hero in data.OrderedHeroes)
        {
            var place = at + "HEROES " + hero.Id;
            // Works both ways: the starting hero must be unlocked, and no other hero may be.
            Require(hero.StartUnlocked == (hero.Id == HeroProfileInstance.WarriorHeroId), place + ": only hero_0 is owned at the start");
            Require(hero.AffinityStats.Count == 2, place + ": exactly two stats grow");
            Require(hero.ShardThresholds.Length == 5 && hero.ShardThresholds.All(t => t > 0), place + ": five shard thresholds above 0");
            Require(AnalyticsName().IsMatch(hero.Analytics), place + ": the analytics name '" + hero.Analytics + "' is not a-z, 0-9 and _");
            Require(hero.Stats.Keys.All(s => data.GetStat(s) is not null), place + ": a stat column names an unknown stat");
            // Read at level argument 0, so growth can't make up for a missing base value.
            Require(hero.GetStat(Stat.Damage, 0) > 0 && hero.GetStat(Stat.Health, 0) > 0, place + ": base damage and health above 0");
            RequireText("UI.Label." + hero.Id, place);
            RequireText("Ability.Name." + hero.Ability, place);
            RequireText("Ability.Desc." + hero.Ability, place);
            // Four pictures come from the hero's columns; the last is built from the id, so
            // renaming a hero means renaming that file.
            foreach (var picture in new[] { hero.HeadSprite, hero.TorsoSprite, hero.Profile, hero.Portrait, "Heroes/" + hero.Id + "_full" })
                RequirePicture(picture, place);
        }
        // A distinct count below the row count means that at least two heroes share an ability.
        // The next test does the same for analytics names.
        Require(data.OrderedHeroes.Select(h => h.Ability).Distinct().Count() == data.OrderedHeroes.Count, at + "HEROES: every hero has its own ability");
        Require(data.OrderedHeroes.Select(h => h.Analytics).Distinct().Count() == data.OrderedHeroes.Count, at + "HEROES: analytics names repeat");
    }

    private void CheckMonsters(DataLoader data, string at)
    {
        var expected = Enumerable.Range(0, 24).Select(i => "monster_" + i).Concat(Enumerable.Range(0, 6).Select(i => "boss_" + i));
        // Both sides are sorted the same way, so row order is free and it does not matter that
        // monster_10 sorts before monster_2.
        Require(data.Monsters.Keys.Order().SequenceEqual(expected.Order()), at + "MONSTERS must be monster_0 to monster_23 and boss_0 to boss_5");
        foreach (var monster in data.Monsters.Values)
        {
            Require(monster.Prefab == monster.Id, at + "MONSTERS " + monster.Id + ": the prefab must equal the id");
            Require(monster.BaseStats.Count > 0, at + "MONSTERS " + monster.Id + ": no stat");
            Require(monster.BaseStats.Keys.All(s => data.GetStat(s) is not null), at + "MONSTERS " + monster.Id + ": an unknown stat");
            // The two picture names are built from the id; no column names them.
            RequirePicture("Monsters/" + monster.Id + "_idle", at + "MONSTERS " + monster.Id);
            RequirePicture("Monsters/" + monster.Id + "_attack", at + "MONSTERS " + monster.Id);
        }
        // The loop below treats the order of these values as the order of progress, because it
        // compares each biome's base rarity with the one before.
        var biomes = data.Biomes.Values.ToList();
        Require(biomes.Count == 8 && data.GetBiome("heaven_biome") is not null, at + "BIOMES must hold 8 biomes, heaven_biome among them");
        for (var i = 0; i < biomes.Count; i++)
        {
            var biome = biomes[i];
            // The prefix decides what counts as a boss here, so a boss in MONSTERS must keep an id
            // that starts with "boss_".
            Require(biome.Monsters.Count == 3 && biome.Monsters.All(m => data.GetMonster(m) is not null && !m.StartsWith("boss_", StringComparison.Ordinal)), at + "BIOMES " + biome.BiomeId + ": three known monsters, no boss");
            // Neighbouring biomes may share a base rarity; only a fall is reported. The first
            // biome has nothing to be compared with.
            Require(i == 0 || data.GetRarity(biome.BaseGearRarity)!.Index >= data.GetRarity(biomes[i - 1].BaseGearRarity)!.Index, at + "BIOMES " + biome.BiomeId + ": the base rarity falls");
            // The reverse of the test in `CheckSheets`: there each look needs a biome, here each
            // biome needs a look.
            Require(config.Biomes.Any(b => b.Name == biome.BiomeId), "Config/GameConfig.json: no look for the biome " + biome.BiomeId);
        }
        foreach (var boss in data.Bosses.Values)
        {
            Require(boss.MonsterData is not null, at + "BOSSES " + boss.Id + ": unknown monster");
            Require(data.GetHero(boss.HeroRewardMap?.id ?? "") is not null, at + "BOSSES " + boss.Id + ": unknown reward hero");
        }
        foreach (var saga in data.Sagas.Values)
        {
            foreach (var faction in new[] { saga.Faction1, saga.Faction2 })
            {
                // These ids are looked up in BOSSES, not in MONSTERS as the ids of a biome are.
                Require(faction.Bosses.Length == 3 && faction.Bosses.All(b => data.GetBoss(b) is not null), at + "SAGAS " + saga.Id + ": three known bosses a faction");
                Require(data.GetBiome(faction.Biome) is not null, at + "SAGAS " + saga.Id + ": unknown biome " + faction.Biome);
                RequirePicture(faction.Icon, at + "SAGAS " + saga.Id);
                RequirePicture(faction.HandIcon, at + "SAGAS " + saga.Id);
            }
        }
    }

    private void CheckArenas(DataLoader data, string at)
    {
        Require(data.Arenas.Count == data.Biomes.Count, at + "ARENA needs one row for each biome");
        // Both values start so that the first arena passes: an empty list asks for no hero, and -1
        // is below any rarity index. After the loop they describe the last arena, and the closing
        // tests read them as such.
        List<string> previousHeroes = [];
        var previousBest = -1;
        foreach (var arena in data.Arenas)
        {
            var place = at + "ARENA " + arena.Index;
            Require(data.GetBiome(arena.Biome) is not null, place + ": unknown biome " + arena.Biome);
            Require(arena.TrophyThreshold > 0 && arena.TrophyWin > 0 && arena.ChestTimer > 0, place + ": threshold, trophy win and chest timer above 0");
            // The weights work as percentages: 70, 25 and 5 pass, while 70, 25 and 10 add up to
            // 105 and fail. A weight of 0 is refused, so a rarity that can't drop must be left out
            // of the list.
            Require(arena.RarityDrop.All(d => data.GetRarity(d.id) is not null && d.amount > 0) && arena.RarityDrop.Sum(d => d.amount) == 100, place + ": weights of known rarities above 0 summing to 100");
            // An empty table is handled apart because `Max` throws on an empty sequence of
            // numbers.
            var best = arena.RarityDrop.Count == 0 ? -1 : arena.RarityDrop.Max(d => data.GetRarity(d.id)?.Index ?? -1);
            Require(best >= previousBest, place + ": the best rarity falls");
            previousBest = best;
            Require(arena.Heroes.Count > 0 && arena.Heroes.All(h => data.GetHero(h) is not null), place + ": the hero list is empty or names an unknown hero");
            // Hero lists are cumulative: an arena repeats the heroes of the arena before and may
            // add to them.
            Require(previousHeroes.All(arena.Heroes.Contains), place + ": the hero list drops a hero of the arena before");
            previousHeroes = arena.Heroes;
            Require(arena.MultiMonsterEncounterCountMin is >= 1 and <= 3 && arena.MultiMonsterEncounterCountMax is >= 1 and <= 3
                && arena.MultiMonsterEncounterCountMin <= arena.MultiMonsterEncounterCountMax, place + ": groups of 1 to 3");
            // Uses the arena's own index as its position in the list, so the two have to agree.
            Require(arena.Index == 0 || arena.MultiMonsterEncounterCountMax >= data.Arenas[arena.Index - 1].MultiMonsterEncounterCountMax, place + ": groups shrink");
            RequireText("Arena." + arena.Index.ToString(CultureInfo.InvariantCulture), place);
            RequireIcon(arena.Icon, place);
        }
        // Guards the reads of the first and last arena, which would throw on an empty list.
        if (data.Arenas.Count > 0)
        {
            Require(data.Arenas[0].RarityDrop.Max(d => data.GetRarity(d.id)!.Index) == 1, at + "ARENA 0: the best rarity is uncommon");
            // The arenas stop at index 7; `CheckDrops` asks the last loot-die level to list the
            // final rarity of the ordered list.
            Require(previousBest == 7, at + "ARENA: the last arena's best rarity is divine");
            Require(previousHeroes.Count == HeroCount, at + "ARENA: the last hero list holds all heroes");
            Require(data.Arenas[0].MultiMonsterEncounterCountMin == 1 && data.Arenas[^1].MultiMonsterEncounterCountMax == 3, at + "ARENA: groups grow from 1 to 3");
        }
    }

    private void CheckDrops(DataLoader data, string at)
    {
        var levels = data.LootProgressionLevels;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var place = at + "loot-die level " + (i + 1);
            Require(level.RarityDrop.Count > 0 && level.RarityDrop.All(d => data.GetRarity(d.id) is not null), place + ": an empty table or an unknown rarity");
            // The last level has nothing further to buy, so it may cost 0 and is also exempt from
            // the rising order below. Costs of 100, 100, 250 and 0 pass.
            Require(level.IsMaxLevel || level.Cost > 0, place + ": a cost of 0 below the last level");
            Require(i == 0 || level.IsMaxLevel || level.Cost >= levels[i - 1].Cost, place + ": the cost falls");
        }
        Require(levels.Count > 0 && levels[^1].RarityDrop.Any(d => d.id == data.OrderedRarities[^1].Id), at + "the last loot-die level never reaches " + data.OrderedRarities[^1].Id);
        for (var i = 0; i < data.PetGachaLevels.Count; i++)
        {
            var level = data.PetGachaLevels[i];
            Require(level.Cost > 0 && level.Rolls > 0, at + "PET_GACHA level " + (i + 1) + ": cost and rolls above 0");
            // Entries with a weight of 0 are skipped, so a pet table may list a rarity that has no
            // pet yet.
            foreach (var drop in level.RarityDrop.Where(d => d.amount > 0))
                Require(data.GearTypes.Values.Any(g => g.Slot == Slot.Pet && g.Rarity == drop.id), at + "PET_GACHA level " + (i + 1) + ": no pet of " + drop.id);
        }
        // Keeps a roll from landing on a rarity without gear. Pets don't count here, as they are
        // no drops, and their own table is tested above.
        foreach (var rarity in data.OrderedRarities.Where(r => UsedAsDrop(data, r.Id)))
            Require(data.GearTypes.Values.Any(g => g.IsDrop && g.Rarity == rarity.Id), at + "no droppable gear type of " + rarity.Id + ", which a table can drop");
    }

    /// <summary>
    /// Looks at three sources of gear: arena tables, loot-die levels and the base rarity of biomes.
    /// A listed rarity counts whatever its weight. A new source of drops has to be added here, or
    /// its rarities go untested.
    /// </summary>
    private static bool UsedAsDrop(DataLoader data, string rarity) =>
        data.Arenas.Any(a => a.RarityDrop.Any(d => d.id == rarity)) || data.LootProgressionLevels.Any(l => l.RarityDrop.Any(d => d.id == rarity))
        || data.Biomes.Values.Any(b => b.BaseGearRarity == rarity);

    private void CheckStories(DataLoader data, string at)
    {
        foreach (var story in data.OrderedStories)
        {
            var place = at + "STORIES " + story.Id;
            RequireText("UI.Label." + story.Id + "_title", place);
            RequireText("UI.Label." + story.Id + "_desc", place);
            // The text key keeps the action's casing while the picture below uses lower case: an
            // action "Fight" needs the text "UI.Label.ActionFight" and the picture name built from
            // "Encounters/action_fight_icon".
            foreach (var action in story.Actions)
                RequireText("UI.Label.Action" + action, place);
            RequirePicture(IconNames.Picture(story.Image), place);
            foreach (var action in story.Actions)
                RequirePicture(IconNames.Picture("Encounters/action_" + action.ToLowerInvariant() + "_icon"), place);
            foreach (var reward in story.Rewards)
            {
                // A reward id may name an item or a rarity, so it passes when either table knows
                // it.
                Require(data.GetItemData(reward.id) is not null || data.GetRarity(reward.id) is not null, place + ": the reward '" + reward.id + "' is neither an item nor a rarity");
                // Applies to gold alone; other rewards pass on the first condition. A gold amount
                // of 150 passes and 50 fails.
                Require(reward.id != GameConfig.SC_ITEM_ID || reward.amount >= 100, place + ": gold is a percentage of 100 or more");
            }
        }
    }

    private void CheckItems(DataLoader data, string at)
    {
        // A new item must be added to this list, because the comparison below refuses extra rows
        // as well as missing ones. With nine rarities the sheet holds 7 + 9 = 16 items.
        string[] named = [GameConfig.SC_ITEM_ID, GameConfig.HAMMER_ITEM_ID, GameConfig.LOOT_CHARGE_ITEM_ID, GameConfig.MANA_ITEM_ID, GameConfig.PET_ITEM_ID, GameConfig.TROPHY_ITEM_ID, GameConfig.CONTRACT_ITEM_ID];
        var expected = named.Concat(data.OrderedRarities.Select(r => r.ForgeMaterial));
        Require(data.ItemData.Keys.Order().SequenceEqual(expected.Order()), at + "ITEM_DATA must hold the seven named items and one material a rarity");
        foreach (var item in data.ItemData.Values)
        {
            RequireText(item.name, at + "ITEM_DATA " + item.id);
            RequireIcon(item.image, at + "ITEM_DATA " + item.id);
            // Fails in both directions: for another item shown on the bar, and for one of these
            // two when it is hidden.
            Require(item.showOnHUD == (item.id is GameConfig.SC_ITEM_ID or GameConfig.PET_ITEM_ID), at + "ITEM_DATA " + item.id + ": only gold and pet currency show on the bar");
        }
    }

    /// <summary>
    /// Reads the CSV files again from disk, because the validator works on raw headers and rows
    /// instead of the loaded data. Its findings come on top of the tests made here on the plan and
    /// the unlocks.
    /// </summary>
    private void CheckPlan(DataLoader data, string sheetPath)
    {
        var at = sheetPath + ": ";
        // A missing plan fails the pattern too, so null needs no test of its own.
        Require(data.SectionPlan is { SectionCount: >= MinimumSections }, at + "SECTIONS needs at least " + MinimumSections + " sections");
        var sheets = new Dictionary<string, PacingSheet>(StringComparer.Ordinal);
        foreach (var name in RequiredSheetFiles.RequiredNames)
        {
            var path = Path.Combine(folder, "Data", sheetPath, name + ".csv");
            // A missing file is left out of the dictionary, so the validator gets no entry under
            // that name.
            if (!File.Exists(path))
                continue;
            var rows = CSVReader.ReadLocaTable(File.ReadAllText(path));
            // The headers are taken from the first line by a plain split at commas, so a header
            // can't itself contain one. `Trim` also removes the carriage return that Windows line
            // ends leave on the last header.
            var headers = File.ReadAllText(path).Split('\n')[0].Split(',').Select(h => h.Trim()).ToList();
            sheets[name] = new PacingSheet(headers, [.. rows]);
        }
        foreach (var problem in SheetDataValidator.Validate(sheetPath, sheets))
            report.Error(problem.ToString());
        var unlocks = data.PacingUnlocks;
        // Only the presence of the keys is tested here; `CheckPlanShape` tests that none is
        // disabled.
        Require(unlocks is not null && GatedFeatureKeys.All.All(unlocks.ContainsKey), at + "UNLOCKS must enable all " + GatedFeatureKeys.All.Count + " keys");
        // Comparing with `true` makes a missing unlock table count as a failure for each offer,
        // since the call then yields null.
        foreach (var offer in config.IAPEncounterIdsSequence)
            Require(unlocks?.ContainsKey(GatedFeatureKeys.PaidOfferPrefix + offer) == true, at + "the offer '" + offer + "' of the tuning asset has no unlock");
    }

    /// <summary>
    /// The anchors make the pattern cover the whole name, and the plus sign refuses an empty one:
    /// "fire_mage2" passes, "Fire-Mage" does not.
    /// </summary>
    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex AnalyticsName();
}
