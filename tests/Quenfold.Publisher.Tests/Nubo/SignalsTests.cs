/*
 * Checks the signals document that the publisher services hand to the house-ad SDK as JSON. Most
 * tests start a PublisherFixture, load, show and close ads through frames and the test ad screen,
 * and then read the latest document with LastDocument. Tests about a restart run two fixtures one
 * after the other on a shared folder, so that the second reads what the first stored. The last one
 * drives NuboAdsSignalsCollector directly with a fixed clock.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Publisher.Tests.Nubo;

public sealed class SignalsTests
{
    /// <summary>
    /// Parses the text afresh on each call, so a JObject taken earlier does not change when a newer
    /// document is sent; take it again after running frames.
    /// </summary>
    private static JObject LastDocument(PublisherFixture publisher) => JObject.Parse(publisher.Services.HouseAds!.PublisherSignals);

    [Fact]
    public void A_fresh_install_with_consent_sends_its_first_document_at_once()
    {
        using var publisher = new PublisherFixture();
        // No frame has run yet: the document is already there when the fixture's constructor
        // returns, which is what "at once" means here.
        var signals = LastDocument(publisher);
        Assert.Equal("3.0.0", (string?)signals["plugin_version"]);
        Assert.Equal(1, (int)signals["fs_load_index"]!);
        Assert.Equal(1, (int)signals["rv_load_index"]!);
        Assert.Equal(0, (int)signals["count_req"]!);
        Assert.Empty((JArray)signals["prev_x_session_desc"]!);
        Assert.Empty((JArray)signals["last_x_session_desc"]!);
        Assert.Equal(0, (int)signals["has_skip_prior_rv"]!);
        Assert.Empty((JObject)signals["ambientsdk_signals"]!);
        Assert.Null(signals["prev_session_start_date"]);
    }

    [Fact]
    public void Load_requests_send_a_new_document_and_clicks_wait_for_it()
    {
        using var publisher = new PublisherFixture();
        // Gives the first ads time to load, so that the video can be shown and their load requests
        // are already in the count read next.
        publisher.Run(2.5);
        var before = (int)LastDocument(publisher)["count_req"]!;
        var answers = new List<bool>();
        Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        publisher.Run(0.1);
        // The click has to come before Close, which clears Current. Neither is looked for until
        // the next load request sends a document, and count_req going up by exactly one shows that
        // a single request did so.
        publisher.AdScreen.Current!.Clicked();
        publisher.AdScreen.Close(watched: false);
        publisher.Run(0.1);

        var signals = LastDocument(publisher);
        Assert.Equal(before + 1, (int)signals["count_req"]!);
        Assert.Equal(1, (int)signals["has_last_click"]!["rv"]!);
        Assert.Equal(1, (int)signals["has_skip_prior_rv"]!);
        // The session list can also hold ads that were loaded but not shown; Single picks the
        // shown one and fails if there are none or several.
        var ad = (JObject)((JArray)signals["last_x_session_desc"]!).Single(a => (int)a["is_shown"]! == 1);
        Assert.Equal("rv", (string?)ad["placement"]);
        Assert.Equal(1, (int)ad["is_skipped"]!);
    }

    [Fact]
    public void A_shown_video_carries_its_invented_review_id_and_promoted_app()
    {
        using var publisher = new PublisherFixture();
        publisher.Run(2.5);
        Brixel.ShowRewardedVideo(_ => { }, "bonus_gold");
        publisher.Run(0.1);
        publisher.AdScreen.Close(watched: true);
        publisher.Run(0.1);

        var ad = (JObject)((JArray)LastDocument(publisher)["last_x_session_desc"]!).Single(a => (int)a["is_shown"]! == 1);
        Assert.Equal("review-house-creative-rewarded", (string?)ad["review_crea_id"]);
        Assert.Equal("quenfold", (string?)ad["promoted_app_id"]);
    }

    /// <summary>
    /// Both kinds with USER_DEFINED_APP in them count, but only for Rewarded and Interstitial ads.
    /// An empty app name does not count, nor does "unKNOWN", whose mixed case shows that the word
    /// is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("USER_DEFINED_APP", "Rewarded", "quenfold", true)]
    [InlineData("AD_USER_DEFINED_APP_SEEN", "Interstitial", "quenfold", true)]
    [InlineData("USER_DEFINED_APP", "Banner", "quenfold", false)]
    [InlineData("USER_DEFINED_APP", "Rewarded", "unKNOWN", false)]
    [InlineData("USER_DEFINED_APP", "Rewarded", "", false)]
    [InlineData("CLICK_OVERLAY", "Rewarded", "quenfold", false)]
    public void Only_a_full_screen_ads_named_user_defined_app_is_a_promoted_app(string kind, string adType, string app, bool counts) =>
        Assert.Equal(counts, new Quenfold.Publisher.Ads.AdIncident(kind, adType, "id", app).NamesPromotedApp());

    [Fact]
    public void The_next_start_sees_the_previous_runs_ads_and_start_date()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-signals-").FullName;
        try
        {
            string firstStart;
            // The first fixture must be disposed before the second opens the same folder. As the
            // folder was passed in, the fixture leaves it on disk, and the finally block deletes
            // it.
            using (var first = new PublisherFixture(folder: folder))
            {
                first.Run(2.5);
                firstStart = (string)LastDocument(first)["session_start_date"]!;
            }
            using var second = new PublisherFixture(folder: folder);
            var signals = LastDocument(second);
            Assert.Equal(firstStart, (string?)signals["prev_session_start_date"]);
            // In 2.5 seconds the first run loaded two ads and showed none, so loading alone is
            // enough to enter the history.
            Assert.Equal(2, ((JArray)signals["prev_x_session_desc"]!).Count);
            Assert.Equal("organic", (string?)signals["attribution"]!["network"]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_ads_consent_the_next_start_sends_only_the_three_version_keys_and_stores_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-signals-").FullName;
        try
        {
            // Consent is refused in the first run only; the second start reads the stored choice
            // and must obey it from its first document.
            using (var first = new PublisherFixture(folder: folder))
                first.Services.Consent.Set(ads: false, analytics: true);
            using var second = new PublisherFixture(folder: folder);
            second.Run(3);
            // Looks at the recorded calls instead of the last document, so that Single also proves
            // that no second document followed during the three seconds. The key check compares
            // order as well as names.
            var sent = second.Services.HouseAds!.Calls.Where(c => c.Method == "setPublisherSignals").ToList();
            var only = JObject.Parse((string)Assert.Single(sent).Args[0]!);
            Assert.Equal(["plugin_version", "engine_version", "brixel_version"], only.Properties().Select(p => p.Name));
            Assert.Contains(second.Services.HouseAds.Calls, c => c.Method == "setSdkParameter" && (string?)c.Args[0] == "tcf_mode" && (string?)c.Args[1] == "2");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Damaged_stored_signals_count_as_absent()
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-signals-").FullName;
        try
        {
            using (var first = new PublisherFixture(folder: folder))
            {
                // Each of these values is expected to hold JSON, and "{not json" cannot be parsed.
                // Save writes them out so that the second fixture finds them; it must then fall
                // back to empty lists and zero without logging an error.
                foreach (var key in new[] { "prev_ad_session_key", "first_ad_sessions_key", "total_ads_revenue_key", "attribution_data_key", "fs_click_count_key" })
                    first.Host.Settings.SetString(key, "{not json");
                first.Host.Settings.Save();
            }
            using var second = new PublisherFixture(folder: folder);
            var signals = LastDocument(second);
            Assert.Empty((JArray)signals["prev_x_session_desc"]!);
            Assert.Equal(0, (int)signals["has_last_click"]!["fs"]!);
            Assert.Equal(0, second.App.Log.ErrorCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Histories_keep_twenty_ads_and_merge_a_load_with_its_close()
    {
        using var publisher = new PublisherFixture();
        var settings = publisher.Host.Settings;
        // Clears what the fixture's own start stored, so that the counts below come only from this
        // collector.
        settings.DeleteAll();
        var store = new NuboStoredValues(settings);
        var now = new DateTime(2026, 12, 18, 7, 58, 16, 123, DateTimeKind.Utc);
        var ads = new NuboAdsSignalsCollector(null, store, () => now);
        // Loads a0 to a20, one more than either history keeps. The close then reuses the id a1,
        // which both histories still hold, so it is merged into that entry and adds no new one.
        for (var i = 0; i < 21; i++)
            ads.CollectAdLoadedSignals(NuboAdFormat.RewardedVideo, new NuboLoadedAdData { Id = "a" + i, Revenue = 0.5 });
        ads.CollectAdClosedSignals(NuboAdFormat.RewardedVideo, new NuboClosedAdData { Id = "a1", WasRewarded = true, DurationSeconds = 6 });

        var active = ads.ActiveSessionAds();
        Assert.Equal(20, active.Count);
        // This history keeps the earliest twenty, a0 to a19, so index 1 is a1 and a20 never
        // enters. The merged entry has revenue 0.5 from the load as cpm, and the duration 6 from
        // the close.
        var first = ads.FirstSessionsAds();
        Assert.Equal(20, first.Count);
        var merged = first[1];
        Assert.Equal(1, merged["is_shown"]);
        Assert.Equal(0.5, merged["cpm"]);
        Assert.Equal(6, merged["duration"]);
        Assert.Equal("2026-12-18T07:58:16.123Z", merged["date"]);
        Assert.DoesNotContain(JArray.Parse(settings.GetString("first_ad_sessions_key")!), ad => (string?)ad["Id"] == "a20");
        // The running session is already stored under the key that the next start reads as the
        // previous one. It keeps the latest twenty, so a0 has dropped out and a1 comes first.
        var previous = JArray.Parse(settings.GetString("prev_ad_session_key")!);
        Assert.Equal(20, previous.Count);
        Assert.Equal("a1", (string?)previous[0]["Id"]);
    }
}
