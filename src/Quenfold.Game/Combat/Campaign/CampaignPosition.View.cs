using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>The position as the rest of the game asks about it while the campaign runs.</summary>
public sealed partial class CampaignPosition : ICampaignView
{
    /// <summary>The plan's biome at this fight; with the V1 switch the biome of the section's arena; else the player's arena's.</summary>
    public string GetCurrentBiomeId()
    {
        if (Pacing is not null)
            return Pacing.BiomeAt(Section, Encounter, MaxEncounters);
        return CoreGamePacingV1.Enabled
            ? ArenaController.Instance.GetArena(GetSectionArenaIndex()).Biome
            : ArenaController.Instance.CurrentArena.Biome;
    }

    /// <summary>The biome of the next arena, where legacy elites come from.</summary>
    public string GetNextBiomeId() => ArenaController.Instance.GetArena(GetSectionArenaIndex() + 1).Biome;

    public string? FirstEliteLabel(int section) => SectionElites.FirstEliteLabel(config, Pacing, section);

    /// <summary>The plan's answer for a gated feature; the caller's own condition under legacy pacing.</summary>
    public bool CheckFeatureUnlock(string featureKey, bool legacyCondition) =>
        Pacing?.IsFeatureUnlocked(featureKey, FurthestPositionReached) ?? legacyCondition;
}
