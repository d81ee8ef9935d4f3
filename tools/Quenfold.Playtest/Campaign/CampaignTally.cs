/*
 * Carries the end state of a bot's run as immutable values, which the campaign command prints
 * through ToString as its closing result line.
 */
namespace Quenfold.Playtest.Campaign;

/// <summary>Where the bot stands and what it won: the figures of a campaign run.</summary>
public sealed record CampaignTally(int Section, int Subsection, int Encounter, int Wins, int Defeats, int Drops, int Equipped, int Sold, int Levels,
    int Stars, int Raids, int DieUpgrades, int DailyRewards, int BossFights, int LadderEntries, int Forged, int Prestige)
{
    public static CampaignTally None { get; } = new(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>
    /// Positions are held from zero and printed from one, so None reads "section 1 subsection 1
    /// encounter 1"; prestige and the counts print unshifted.
    /// </summary>
    public override string ToString() =>
        $"section {Section + 1} subsection {Subsection + 1} encounter {Encounter + 1}, {Wins} wins, {Defeats} defeats, {Drops} drops ({Equipped} equipped, {Sold} sold), {Levels} hero levels bought, {Stars} stars, {Raids} raids, "
        + $"{DieUpgrades} die upgrades, {DailyRewards} daily rewards, {BossFights} boss fights, {LadderEntries} ladder entries, {Forged} forged, prestige {Prestige}";
}
