/*
 * Names the values of the campaign position in the save; a changed string no longer finds what was
 * stored under the old one, so that progress would seem lost.
 */
namespace Quenfold.Game.Combat.Campaign;

/// <summary>Save keys of the campaign position.</summary>
public static class CampaignKeys
{
    public const string Section = "combat_section";
    public const string Subsection = "combat_subsection";
    public const string Encounter = "combat_encounter";
    public const string TotalEncounters = "total_encounters";
    public const string HighestSectionReached = "highest_section_reached";
    public const string FurthestPositionReached = "furthest_position_reached";
    public const string DeathsAtCurrentSection = "deaths_at_current_section";
}
