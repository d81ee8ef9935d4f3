using System.Globalization;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// Which campaign fights are elites, what they field and what they drop at fixed positions. Sections and
/// subsections of the tables are 0-based.
/// </summary>
public static class SectionElites
{
    public static readonly IReadOnlyList<(int Section, int Subsection)> ExtraEliteSubsections = [(0, 1), (1, 1)];

    public static readonly IReadOnlyDictionary<(int Section, int Subsection), string> EliteMonsterOverrides =
        new Dictionary<(int, int), string> { [(0, 1)] = "monster_8", [(1, 1)] = "monster_8" }.AsReadOnly();

    public static readonly IReadOnlyDictionary<(int Section, int Subsection), (string Rarity, Slot Slot)> EliteLootOverrides =
        new Dictionary<(int, int), (string, Slot)> { [(0, 1)] = ("uncommon", Slot.MainHand) }.AsReadOnly();

    public static readonly IReadOnlyDictionary<(int Section, int Encounter), (string Rarity, Slot Slot)> PlanEliteLootOverrides =
        new Dictionary<(int, int), (string, Slot)> { [(0, 9)] = ("uncommon", Slot.MainHand) }.AsReadOnly();

    /// <summary>With the V1 switch, the last subsection of every fifth section and of the extra ones ends in an elite.</summary>
    public static bool IsEliteFinale(GameConfig config, int section, int subsection)
    {
        if (!CoreGamePacingV1.Enabled || subsection < config.GetSubsectionCount(section) - 1)
            return false;
        return (section + 1) % CampaignPosition.SectionsPerEliteFight == 0 || ExtraEliteSubsections.Contains((section, subsection));
    }

    public static bool IsCurrentSubsectionEliteFinale(CampaignPosition position, GameConfig config) =>
        IsEliteFinale(config, position.Section, position.Subsection);

    /// <summary>
    /// Whether the encounter about to spawn is a section elite: under the plan the fight it will become is a boss row;
    /// under legacy pacing it takes the last slot of an elite finale.
    /// </summary>
    public static bool IsSectionEliteSlot(CampaignPosition position, GameConfig config, int planOccupancy, int queueLength)
    {
        if (position.IsBossFight)
            return false;
        if (position.Pacing is { } pacing)
            return pacing.FightAt(position.Section + 1, planOccupancy + 1).IsBoss;
        return IsCurrentSubsectionEliteFinale(position, config)
            && position.Encounter + queueLength >= position.MaxEncounters - 1;
    }

    /// <summary>Legacy: the 1-based subsection of the section's elite; plan: the 1-based fight of its first elite row; 0 for none.</summary>
    public static int FirstElitePosition(GameConfig config, PacingAdapter? pacing, int section)
    {
        if (pacing is null)
        {
            var last = config.GetSubsectionCount(section) - 1;
            return IsEliteFinale(config, section, last) ? last + 1 : 0;
        }
        if (section < 0 || section >= pacing.SectionCount)
            return 0;
        var length = pacing.SectionLength(section + 1);
        for (var fight = 1; fight <= length; fight++)
        {
            if (pacing.FightAt(section + 1, fight).IsBoss)
                return fight;
        }
        return 0;
    }

    /// <summary>"2-3" for the third subsection or fight of the second section; null without an elite.</summary>
    public static string? FirstEliteLabel(GameConfig config, PacingAdapter? pacing, int section) =>
        FirstElitePosition(config, pacing, section) is > 0 and var position
            ? string.Create(CultureInfo.InvariantCulture, $"{section + 1}-{position}")
            : null;

    /// <summary>The fixed drop of the elite just won at this position, if the tables hold one.</summary>
    public static bool TryGetEliteLootOverride(CampaignPosition position, out (string Rarity, Slot Slot) loot)
    {
        if (position.HasSectionPlan)
            return PlanEliteLootOverrides.TryGetValue((position.Section, position.Encounter), out loot);
        if (CoreGamePacingV1.Enabled)
            return EliteLootOverrides.TryGetValue((position.Section, position.Subsection), out loot);
        loot = default;
        return false;
    }
}
