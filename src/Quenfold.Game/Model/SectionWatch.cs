namespace Quenfold.Game.Model;

/// <summary>
/// Hears each new section of the campaign: the plan's advance where the campaign runs the section plan, else the
/// section's rise. What waits for a section to unlock it follows one of these until it has what it waited for.
/// </summary>
public sealed class SectionWatch
{
    private ICampaignView? followed;
    private Action? heard;

    /// <summary>Starts hearing the campaign's sections; nothing happens when no campaign runs.</summary>
    public void Follow(ICampaignView? campaign, Action onSection)
    {
        Stop();
        if (campaign is null)
            return;
        followed = campaign;
        heard = onSection;
        if (campaign.HasSectionPlan)
            campaign.OnSectionAdvance += onSection;
        else
            campaign.OnSectionUp += onSection;
    }

    public void Stop()
    {
        if (followed is null)
            return;
        followed.OnSectionAdvance -= heard;
        followed.OnSectionUp -= heard;
        followed = null;
        heard = null;
    }
}
