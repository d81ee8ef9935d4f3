using Quenfold.Game.Shell.Saving;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics;

public static partial class OrvixAnalytics
{
    private const string FunnelJoinPvpKey = "funnel_join_pvp";
    private const string FunnelPvpFightKey = "funnel_pvp_fight";

    /// <summary>
    /// One onboarding step per fight of the first section. Under the section plan fights 1 to 10 are two groups of
    /// five; without it the first two subsections are the groups.
    /// </summary>
    public static void OnboardingFunnelFight(bool bossFight, int section, int subsection, int encounter, bool sectionPlan)
    {
        if (bossFight || section != 0)
            return;
        if (sectionPlan)
        {
            if (encounter < 1 || encounter > FUNNEL_SUBSECTIONS * FUNNEL_FIGHTS_PER_SUBSECTION)
                return;
            Brixel.TrackFunnel(ONBOARDING_FUNNEL, FunnelFightStep((encounter - 1) / FUNNEL_FIGHTS_PER_SUBSECTION + 1, (encounter - 1) % FUNNEL_FIGHTS_PER_SUBSECTION + 1), null);
            return;
        }
        if (subsection <= FUNNEL_SUBSECTIONS - 1 && encounter <= FUNNEL_FIGHTS_PER_SUBSECTION)
            Brixel.TrackFunnel(ONBOARDING_FUNNEL, FunnelFightStep(subsection + 1, encounter), null);
    }

    /// <summary>Whether the player took the first raid offer, sent once per player whatever the later answers.</summary>
    public static void OnboardingFunnelJoinPvp(bool joined)
    {
        var database = Database.Instance;
        if (database.GetData(FunnelJoinPvpKey, false))
            return;
        database.SetData(FunnelJoinPvpKey, true, true);
        Brixel.TrackFunnel(ONBOARDING_FUNNEL, "join_pvp", new() { ["join_pvp"] = joined });
    }

    /// <summary>The first four won raid fights, each once and in rising order.</summary>
    public static void OnboardingFunnelPvpFight(int encounter)
    {
        var database = Database.Instance;
        if (encounter > FUNNEL_PVP_FIGHTS || database.GetData(FunnelPvpFightKey, 0) >= encounter)
            return;
        database.SetData(FunnelPvpFightKey, encounter, true);
        Brixel.TrackFunnel(ONBOARDING_FUNNEL, "pvp_fight_" + encounter, null);
    }

    private static string FunnelFightStep(int group, int fight) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "sec_{0}_fight_{1}", group, fight);
}
