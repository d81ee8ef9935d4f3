namespace Quenfold.Game.Combat.Campaign;

public sealed partial class CampaignPosition
{
    /// <summary>
    /// The level number analytics report: legacy counts subsections from the start; the plan counts heal segments of
    /// <c>FightsPerReplenish</c> fights.
    /// </summary>
    public int AnalyticsLevel(bool justCompleted)
    {
        if (Pacing is null)
            return CumulativeSubsectionLevel(Section, Subsection);
        var cadence = Pacing.FightsPerReplenish;
        var fight = justCompleted ? Math.Max(1, Encounter) : NextFightInSection();
        var segment = cadence <= 0 ? 1 : (fight - 1) / cadence + 1;
        return segment + HealSegmentsBefore(Section, cadence);
    }

    /// <summary>Plan: the fights of the current heal segment already done; legacy: 0.</summary>
    public void SyncMonstersThisLevel()
    {
        if (Pacing is null)
        {
            MonstersThisLevel = 0;
            return;
        }
        var cadence = Pacing.FightsPerReplenish;
        var done = NextFightInSection() - 1;
        MonstersThisLevel = cadence <= 0 ? done : done % cadence;
    }

    /// <summary>The subsection's number counted from the start of the campaign, from 1.</summary>
    public int CumulativeSubsectionLevel(int section, int subsection)
    {
        var level = subsection + 1;
        for (var s = 0; s < section; s++)
            level += config.GetSubsectionCount(s);
        return level;
    }

    private int HealSegmentsBefore(int section, int cadence)
    {
        var segments = 0;
        for (var s = 0; s < section; s++)
            segments += cadence <= 0 ? 1 : (Pacing!.SectionLength(s + 1) + cadence - 1) / cadence;
        return segments;
    }
}
