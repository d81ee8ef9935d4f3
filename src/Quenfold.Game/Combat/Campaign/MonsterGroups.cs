using Quenfold.Engine;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>The legacy rules of a campaign monster group: which monster, how many and at what level.</summary>
public static class MonsterGroups
{
    /// <summary>
    /// A uniform pick from the biome's monsters; an elite slot may field its fixed monster; during onboarding the
    /// onboarding list decides whatever came before.
    /// </summary>
    public static string PickMonsterId(GameRandom random, BiomeData biome, CampaignPosition position, GameConfig config, bool elite)
    {
        if (biome.Monsters.Count == 0)
            throw new InvalidOperationException($"The biome {biome.BiomeId} lists no monsters");
        var id = biome.Monsters[random.Range(0, biome.Monsters.Count)];
        if (elite && SectionElites.EliteMonsterOverrides.TryGetValue((position.Section, position.Subsection), out var fixedMonster))
            id = fixedMonster;
        if (position.TotalEncounters < config.OnboardingEnemies.Length)
            id = config.OnboardingEnemies[position.TotalEncounters];
        return id;
    }

    /// <summary>After a prestige always the last arena's largest group; otherwise a size from the current arena's range.</summary>
    public static int GroupSize(GameRandom random, int prestigeLevel, ArenaData currentArena, ArenaData lastArena) =>
        prestigeLevel > 0
            ? lastArena.MultiMonsterEncounterCountMax
            : random.Range(currentArena.MultiMonsterEncounterCountMin, currentArena.MultiMonsterEncounterCountMax + 1);

    /// <summary>Ten levels a section and one a subsection, scaled by the dynamic and step multipliers, doubled for an elite by default.</summary>
    public static int Level(int section, int subsection, float dynamicScale, bool elite) =>
        DynamicDifficultyScalerController.ClampLevel(
            (double)(dynamicScale * (section * 10 + subsection) * DynamicDifficultyScalerController.GetSectionStepDiffMult(section)
                * (elite ? CampaignPosition.ElitePowerMult : 1f)));
}
