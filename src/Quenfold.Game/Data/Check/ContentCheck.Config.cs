/*
 * Tests the tuning asset in `config` in two passes: first its counts, orders and ranges, then the
 * pictures, icons, sounds and page it names. The values are read straight from the asset, so no
 * sheets need to be loaded for this part. Ids that point into the sheets, such as the onboarding
 * drops and the paid offers, get only their counts tested here; `CheckSheets` and `CheckPlan` look
 * them up.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Data.Check;

public sealed partial class ContentCheck
{
    /// <summary>The tuning asset's own rules and the pictures, sounds and pages it names.</summary>
    private void CheckConfig()
    {
        const string at = "Config/GameConfig.json: ";
        Require(config.Languages.Length > 0, at + "no language");
        Require(config.OnboardingDrops.Length == 4, at + "four onboarding drops");
        // The second count runs over distinct ids, so five entries with one repeated fail as well.
        Require(config.IAPEncounterIdsSequence.Length == 5 && config.IAPEncounterIdsSequence.Distinct().Count() == 5, at + "the offer sequence holds the five paid offers");
        // The two tests above 0 come first so that the remainder never divides by zero. With 5
        // points an encounter a threshold of 20 passes (20 % 5 = 0) and 22 fails.
        Require(config.BossPointPerEncounter > 0 && config.BossPointThreshold > 0 && config.BossPointThreshold % config.BossPointPerEncounter == 0, at + "BossPointThreshold is a multiple of BossPointPerEncounter");
        int[] intervals = [config.PvPEncounterTimeInterval, config.StoryEncounterTimeInterval, config.ClanEncounterTimeInterval, config.BossEncounterTime, config.ManaEncounterTimeInterval, config.RVGoldBoostDuration, config.RankDuration];
        Require(intervals.All(i => i > 0), at + "every interval is above 0");
        // Both sides are sorted, so the asset may list the stats in any order, but a missing,
        // repeated or unknown stat breaks the match.
        Require(config.PositiveStatChoices.Select(c => c.Stat).Order().SequenceEqual(Stat.All.Order()), at + "PositiveStatChoices needs one entry for each stat");
        var tiers = config.RankThresholdTemplates;
        // Ranks count from 0, so a leaderboard of 50 places needs its last tier at rank 49. The
        // length test guards the two index reads.
        Require(tiers.Length > 0 && tiers[0].Rank == 0 && tiers[^1].Rank == config.RankPlayerLeaderboardSize - 1, at + "rank tiers run from 0 to the last place");
        // The comparison is strict, so two tiers can't share a rank. Together with the fixed ends
        // this keeps the tiers inside the leaderboard.
        for (var i = 1; i < tiers.Length; i++)
            Require(tiers[i].Rank > tiers[i - 1].Rank, at + "rank tiers ascend");
        Require(config.RankColoring.Length == tiers.Length, at + "each rank tier has a colouring");
        Require(config.MultiMonsterEncounterPrefab == Combat.Encounters.MultiMonsterEncounter.Template, at + "MultiMonsterEncounterPrefab names no monster group template");
        Require(config.MultiEnemyPlayerEncounterPrefab == Combat.Encounters.MultiEnemyPlayerEncounter.Template, at + "MultiEnemyPlayerEncounterPrefab names no enemy team template");
        Require(config.Biomes.Length > 0, at + "no biome look");
        Require(File.Exists(Path.Combine(folder, config.AndroidURL)), at + "AndroidURL names no page shipped with the game: " + config.AndroidURL);
        // The slots come from the enum itself, so a slot added there needs a map in the asset too.
        // `None` is left out and needs no map.
        foreach (var slot in Enum.GetValues<Slot>().Where(s => s != Slot.None))
            Require(config.GetSlot(slot) is not null, at + "no slot map for " + slot);
        foreach (var map in config.SlotMaps)
        {
            RequirePicture(map.Icon, at + "SlotMaps");
            RequirePicture(map.Mould, at + "SlotMaps");
        }
        foreach (var biome in config.Biomes)
        {
            // The four single pictures and the four lists are joined into one sequence so that
            // each gets the same test under the biome's name.
            foreach (var picture in new[] { biome.CastleInterior, biome.CastleExterior, biome.GroundMaterial, biome.PathMaterial }.Concat(biome.Backgrounds)
                .Concat(biome.NearbyDecor).Concat(biome.MiddleDecor).Concat(biome.FarawayDecor))
                RequirePicture(picture, at + "Biomes " + biome.Name);
        }
        foreach (var coloring in config.RankColoring)
            RequirePicture(coloring.Laurel, at + "RankColoring");
        foreach (var picture in config.Bodies.Concat(config.Hairs).Concat(config.Heads))
            RequirePicture(picture, at + "figures");
        RequireIcon(config.DiceDropSprite, at + "DiceDropSprite");
        foreach (var sound in new[] { config.HighlightSFX, config.HelloSFX, config.ContructionSFX })
            RequireSound(sound, at + "base world");
        foreach (var language in config.Languages)
            Require(language.Code.Length > 0 && language.Name.Length > 0, at + "a language without code or name");
    }
}
