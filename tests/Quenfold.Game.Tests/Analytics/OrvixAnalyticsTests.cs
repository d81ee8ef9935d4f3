/*
 * Checks the rules by which analytics calls become events, or do not, on a model fixture with the
 * publisher's services started on its app. Tests that look at events make all their calls first
 * and then use Sent, which runs the shell and reads the local gateway. The last test needs no
 * sending: it checks the helpers that build payloads and remember cleared levels.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Engine.Platform;
using Quenfold.Game.Analytics;
using Quenfold.Game.Tests.Model;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Analytics;

public sealed class OrvixAnalyticsTests : IDisposable
{
    private readonly ModelFixture model = new();
    private readonly BrixelServices publisher;

    /// <summary>
    /// The field initialiser has already built the model by now, so its app is there for the
    /// services to start on.
    /// </summary>
    public OrvixAnalyticsTests() =>
        publisher = BrixelServices.Start(model.Shell.App, new BrixelOptions("com.quenfold.test", "1.0", PublisherSettings.Load(ContentLocator.Find())));

    public void Dispose() => model.Dispose();

    /// <summary>What reached the gateway, once the tracker has sent it.</summary>
    private List<JObject> Sent()
    {
        model.Shell.Run(60 * 7);
        return publisher.LocalGateway!.Records.ToList();
    }

    /// <summary>
    /// Looks in the data first and then at the top level of the record.
    /// </summary>
    private static string? Data(JObject record, string key) => record["data"]?[key]?.ToString() ?? record[key]?.ToString();

    [Fact]
    public void The_onboarding_funnel_counts_the_first_ten_fights_under_the_plan_and_two_subsections_without_it()
    {
        // Under the plan, encounters 1 to 10 are split into two groups of five: 7 is the second
        // fight of the second group, hence "sec_2_fight_2". Encounter 11, the boss fight and
        // section 1 send nothing.
        OrvixAnalytics.OnboardingFunnelFight(bossFight: false, section: 0, subsection: 0, encounter: 7, sectionPlan: true);
        OrvixAnalytics.OnboardingFunnelFight(bossFight: false, section: 0, subsection: 0, encounter: 11, sectionPlan: true);
        OrvixAnalytics.OnboardingFunnelFight(bossFight: true, section: 0, subsection: 0, encounter: 1, sectionPlan: true);
        OrvixAnalytics.OnboardingFunnelFight(bossFight: false, section: 1, subsection: 0, encounter: 1, sectionPlan: true);
        // Without the plan the subsection gives the group: subsection 1, counted from zero, with
        // encounter 5 is "sec_2_fight_5". Subsection 2 is already past the funnel.
        OrvixAnalytics.OnboardingFunnelFight(bossFight: false, section: 0, subsection: 1, encounter: 5, sectionPlan: false);
        OrvixAnalytics.OnboardingFunnelFight(bossFight: false, section: 0, subsection: 2, encounter: 1, sectionPlan: false);
        OrvixAnalytics.OnboardingFunnelJoinPvp(true);
        OrvixAnalytics.OnboardingFunnelJoinPvp(false);
        // Of these four only fights 3 and 4 are steps; 2 and 5 lie just outside on either side.
        OrvixAnalytics.OnboardingFunnelPvpFight(3);
        OrvixAnalytics.OnboardingFunnelPvpFight(2);
        OrvixAnalytics.OnboardingFunnelPvpFight(5);
        OrvixAnalytics.OnboardingFunnelPvpFight(4);

        var steps = Sent().Where(r => (string?)r["name"] == "funnel").Select(r => Data(r, "funnel_step")).ToList();
        Assert.Equal(["sec_2_fight_2", "sec_2_fight_5", "join_pvp", "pvp_fight_3", "pvp_fight_4"], steps);
    }

    [Fact]
    public void Milestones_go_only_for_listed_sections_and_the_first_five_consumable_purchases()
    {
        OrvixAnalytics.TrackSectionCompletedAttribution(3);
        OrvixAnalytics.TrackSectionCompletedAttribution(4);
        // One purchase more than there are milestones: five events go out, while the stored count
        // still reaches 6. The limit is on sending, not on counting.
        for (var i = 0; i < 6; i++)
            OrvixAnalytics.TrackConsumablePurchaseAttribution();

        var names = Sent().Select(r => (string?)r["name"]).ToList();
        Assert.Contains("k8wbn4", names);
        Assert.Equal(5, names.Count(n => n is "w3jdc9" or "t7xnb2" or "q4mrz6" or "z9hcw5" or "b2kvt8"));
        Assert.Equal(6, model.Shell.Database.GetData("consumable_purchases", 0));
    }

    [Fact]
    public void Heroes_used_names_each_deck_slot_and_cleared_levels_are_kept_apart_by_pacing()
    {
        var json = JObject.Parse(OrvixAnalytics.GetActiveHeroJson());
        Assert.Equal(1, (int)json["unlocked_units"]!);
        Assert.Equal("warrior", (string?)json["key_1"]!["id"]);
        // An empty deck slot keeps its key, with an empty id and level 0, so the shape of the JSON
        // does not depend on the deck.
        Assert.Equal("", (string?)json["key_3"]!["id"]);
        Assert.Equal(0, (int)json["key_3"]!["level"]!);

        Assert.True(OrvixAnalytics.IsFirstWin(sectionPlan: false, 3));
        OrvixAnalytics.RememberClearedLevel(sectionPlan: false, 3);
        Assert.False(OrvixAnalytics.IsFirstWin(sectionPlan: false, 3));
        // Remembering a lower level after a higher one must not disturb the answer for level 4,
        // which has not been won.
        OrvixAnalytics.RememberClearedLevel(sectionPlan: false, 2);
        Assert.True(OrvixAnalytics.IsFirstWin(sectionPlan: false, 4));
        // The plan has its own record, so level 1 is still a first win there although levels 2 and
        // 3 were cleared without it.
        Assert.True(OrvixAnalytics.IsFirstWin(sectionPlan: true, 1));
        Assert.Equal(["gear_0_x3", "pet_1_x2"], OrvixAnalytics.FormatClaims([new("gear_0", 3), new("pet_1", 2)], shards: false));
        Assert.Equal(["hero_2_shards_x5"], OrvixAnalytics.FormatClaims([new("hero_2", 5)], shards: true));
    }
}
