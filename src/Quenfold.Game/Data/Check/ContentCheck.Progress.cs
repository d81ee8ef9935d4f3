/*
 * Tests the tables that pace a player's progress: loot-die and pet levels, buildings, the section
 * plan and the feature unlocks. `CheckProgressTables` runs for each sheet folder, while
 * `CheckPlanShape` is called only for the pacing folder, after `CheckPlan` has reported a missing
 * plan. Unlock rows are turned into absolute fight numbers, so that two features can be compared
 * across sections.
 */
using Quenfold.Pacing;

namespace Quenfold.Game.Data.Check;

public sealed partial class ContentCheck
{
    private const int LootLevels = 30;
    private const int PetLevels = 10;
    private const int Buildings = 6;
    private const int BuildingLevels = 15;
    private const int FightsPerSection = 20;
    /// <summary>
    /// The limit is 134,217,727, so a price below it can be multiplied by 16 and still fit an
    /// `int`: 134,217,726 * 16 = 2,147,483,616.
    /// </summary>
    private const int MaxPrice = int.MaxValue / 16;

    /// <summary>Row counts, buildings and costs that stay far inside 32 bits.</summary>
    private void CheckProgressTables(DataLoader data, string at)
    {
        Require(data.LootProgressionLevels.Count == LootLevels, at + "the loot die needs " + LootLevels + " levels");
        Require(data.PetGachaLevels.Count == PetLevels, at + "PET_GACHA needs " + PetLevels + " levels");
        foreach (var level in data.PetGachaLevels)
        {
            // The rarity indexes are compared with their own sorted copy, so equal neighbours
            // pass. An id without a rarity counts as -1.
            var ids = level.RarityDrop.Select(d => data.GetRarity(d.id)?.Index ?? -1).ToList();
            Require(ids.SequenceEqual(ids.Order()), at + "PET_GACHA lists the lowest rarity first");
        }
        // Hero costs come from a formula instead of rows, so they are sampled at the argument
        // 1000.
        Require(data.LootProgressionLevels.All(l => l.Cost < MaxPrice) && data.PetGachaLevels.All(l => l.Cost < MaxPrice)
            && data.OrderedHeroes.All(h => h.UpgradeCost.GetValue(1000) < MaxPrice), at + "a cost comes near the 32-bit range");
        Require(data.Buildings.Count == Buildings, at + "BUILDINGS needs " + Buildings + " buildings");
        // The total of level rows over the buildings caps the castle level a requirement may ask
        // for. Six buildings of 15 levels give 90, so a requirement of 91 fails.
        var highest = data.Buildings.Values.Sum(b => b.Levels.Count);
        foreach (var building in data.Buildings.Values)
        {
            var place = at + "BUILDINGS " + building.Id;
            Require(building.Levels.Count == BuildingLevels, place + ": " + BuildingLevels + " levels");
            var first = building.Levels[0];
            Require(first.BoostSpeed == 0 && first.BoostStats == 0 && first.BoostGold == 0, place + ": the first level boosts nothing");
            // Starts at the second level because each is compared with the one before. Equal
            // boosts pass, so a level may raise just one of the three.
            for (var i = 1; i < building.Levels.Count; i++)
            {
                var (before, level) = (building.Levels[i - 1], building.Levels[i]);
                Require(level.BoostSpeed >= before.BoostSpeed && level.BoostStats >= before.BoostStats && level.BoostGold >= before.BoostGold, place + ": boosts are totals and never fall");
                Require(level.CastleLevelRequirement <= highest, place + ": a castle level that can never be reached");
            }
        }
    }

    /// <summary>The section plan's shape and the order in which features unlock.</summary>
    private void CheckPlanShape(DataLoader data, string at)
    {
        if (data.SectionPlan is not { } plan)
            return;
        // Holds the biome of the fight before. It carries over from one section to the next, which
        // is harmless because fight 1 is exempt from the comparison.
        string? previousBiome = null;
        for (var s = 1; s <= plan.SectionCount; s++)
        {
            Require(plan.SectionLength(s) == FightsPerSection, at + "SECTIONS section " + s + " has " + plan.SectionLength(s) + " fights, not " + FightsPerSection);
            for (var e = 1; e <= plan.SectionLength(s); e++)
            {
                var fight = plan.FightAt(s, e);
                Require(fight.IsBoss == (e % 10 == 0), at + "SECTIONS " + s + "-" + e + ": a boss fight comes at fights 10 and 20 only");
                Require(fight.MonsterIds.Count is >= 1 and <= 3, at + "SECTIONS " + s + "-" + e + ": one to three monsters");
                Require(data.GetBiome(fight.Biome) is not null, at + "SECTIONS " + s + "-" + e + ": unknown biome " + fight.Biome);
                Require(e == 1 || fight.Biome == previousBiome, at + "SECTIONS " + s + "-" + e + ": the biome changes inside a section");
                // The boost may drop in two places: at fight 1 of a section, and right after a
                // boss. Fight 11 may be weaker than fight 10, but fight 12 may not be weaker than
                // fight 11.
                Require(e == 1 || fight.PowerBoost >= plan.FightAt(s, e - 1).PowerBoost || plan.FightAt(s, e - 1).IsBoss, at + "SECTIONS " + s + "-" + e + ": the boost falls");
                previousBiome = fight.Biome;
            }
        }
        // Looking at fight 1 is enough, since the loop above requires one biome for the whole
        // section.
        var biomes = Enumerable.Range(1, plan.SectionCount).Select(s => plan.FightAt(s, 1).Biome).ToHashSet(StringComparer.Ordinal);
        Require(data.Biomes.Keys.All(biomes.Contains), at + "SECTIONS visits every biome");
        if (data.PacingUnlocks is not { } unlocks)
            return;
        // A missing or disabled key becomes `int.MaxValue`, later than any planned fight. The
        // strict comparisons below therefore fail when both keys are missing, as `int.MaxValue` is
        // not below itself.
        int At(string key) => unlocks.TryGetValue(key, out var row) && !row.IsDisabled ? plan.ToAbsoluteFight(row.Section, row.Encounter) : int.MaxValue;
        Require(unlocks.Values.All(u => !u.IsDisabled), at + "UNLOCKS enables every key");
        // Other features may unlock at the same fight as pvp_raid, but none before it.
        Require(unlocks.Keys.Where(k => k != GatedFeatureKeys.PvpRaid).All(k => At(GatedFeatureKeys.PvpRaid) <= At(k)), at + "UNLOCKS: pvp_raid comes first");
        Require(At(GatedFeatureKeys.BossChest) <= plan.ToAbsoluteFight(1, 9), at + "UNLOCKS: boss_chest by 1-9");
        Require(At(GatedFeatureKeys.ForgeMaterial) < At(GatedFeatureKeys.Forge) && At(GatedFeatureKeys.ForgeMaterial) < At(GatedFeatureKeys.GlobalChat), at + "UNLOCKS: forge_material before forge and global_chat");
        Require(At(GatedFeatureKeys.ClanTooltip) < At(GatedFeatureKeys.Clan), at + "UNLOCKS: clan_tooltip before clan");
    }
}
