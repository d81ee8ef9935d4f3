/*
 * Turns checked fights into arrays indexed by section and encounter, and converts between those
 * positions and one running fight number. The constructor sorts the rows and records where each
 * section starts; the lookups then only do arithmetic on those two arrays. Callers pass positions
 * from 1, and clamping comes before the shift to 0-based indexes.
 */
namespace Quenfold.Pacing;

/// <summary>
/// The authored campaign of the V2 cohort. Sections, encounters and absolute fights count from 1; a position out
/// of range answers for the nearest valid one.
/// </summary>
public sealed class SectionPlan
{
    private readonly IReadOnlyList<SectionPlanRow>[] sections;
    /// <summary>
    /// The running number of each section's first fight: lengths 3 and 4 give starts 1 and 4, and a
    /// final fight of 7.
    /// </summary>
    private readonly int[] sectionStartAbsoluteFight;

    /// <summary>Builds from rows that passed the parser's geometry check.</summary>
    public SectionPlan(IEnumerable<SectionPlanRow> fights)
    {
        // Index i stands for section i + 1 only if section numbers run from 1 without gaps, and
        // the same holds for encounters; nothing here checks it.
        sections = fights.GroupBy(f => f.Section)
            .OrderBy(g => g.Key)
            .Select(g => (IReadOnlyList<SectionPlanRow>)g.OrderBy(f => f.Encounter).ToArray())
            .ToArray();
        sectionStartAbsoluteFight = new int[sections.Length];
        var start = 1;
        for (var i = 0; i < sections.Length; i++)
        {
            sectionStartAbsoluteFight[i] = start;
            start += sections[i].Count;
        }
        FinalAbsoluteFight = start - 1;
    }

    public int SectionCount => sections.Length;
    public int FinalSection => sections.Length;
    public int FinalAbsoluteFight { get; }

    public int SectionLength(int section) => sections[ClampSection(section) - 1].Count;

    /// <summary>
    /// With starts 1 and 4, position 2-2 gives 4 + 2 - 1 = 5. The section is clamped first because
    /// its length bounds the encounter.
    /// </summary>
    public int ToAbsoluteFight(int section, int encounter)
    {
        section = ClampSection(section);
        return sectionStartAbsoluteFight[section - 1] + ClampEncounter(section, encounter) - 1;
    }

    public (int Section, int Encounter) FromAbsoluteFight(int absoluteFight)
    {
        var fight = Math.Clamp(absoluteFight, 1, FinalAbsoluteFight);
        // Searches from the last section, so the first start not above the fight belongs to its
        // section: with starts 1 and 4, fight 5 gives 2-2.
        for (var i = sections.Length - 1; i >= 0; i--)
        {
            if (sectionStartAbsoluteFight[i] <= fight)
                return (i + 1, fight - sectionStartAbsoluteFight[i] + 1);
        }
        return (1, 1);
    }

    public SectionPlanRow FightAt(int section, int encounter)
    {
        section = ClampSection(section);
        return sections[section - 1][ClampEncounter(section, encounter) - 1];
    }

    public SectionPlanRow FightAt(int absoluteFight)
    {
        var (section, encounter) = FromAbsoluteFight(absoluteFight);
        return FightAt(section, encounter);
    }

    /// <summary>
    /// Math.Clamp throws when the maximum is below the minimum, so lookups need a plan with at
    /// least one section.
    /// </summary>
    private int ClampSection(int section) => Math.Clamp(section, 1, sections.Length);

    private int ClampEncounter(int clampedSection, int encounter) => Math.Clamp(encounter, 1, sections[clampedSection - 1].Count);
}
