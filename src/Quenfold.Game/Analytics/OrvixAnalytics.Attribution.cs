/*
 * Reports one-off milestones to the attribution providers by turning a section number or a
 * purchase count into a key and looking up that key's token. Only the numbers listed in the table
 * send anything; the rest end quietly in SendMilestone. The purchase count is kept in Database and
 * so carries over between launches, while section milestones are not remembered here: reporting
 * the same section twice sends its token twice.
 */
using Quenfold.Game.Shell.Saving;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics;

public static partial class OrvixAnalytics
{
    /// <summary>
    /// Saved under this name: changing it would restart the count at 1 and send the purchase
    /// milestones again.
    /// </summary>
    private const string ConsumablePurchasesKey = "consumable_purchases";

    /// <summary>The attribution provider's event token for each milestone.</summary>
    public static IReadOnlyDictionary<string, string> AttributionTokens { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["section_completed_1"] = "tq4pa7",
        ["section_completed_2"] = "m2rx9e",
        ["section_completed_4"] = "k8wbn4",
        ["section_completed_6"] = "p3huq6",
        ["section_completed_8"] = "r7cve2",
        ["section_completed_10"] = "g5ntz8",
        ["section_completed_14"] = "e9jwk3",
        ["section_completed_18"] = "c4xmq7",
        ["section_completed_23"] = "n6dtr5",
        ["section_completed_29"] = "h2pzv9",
        ["section_completed_32"] = "w8kfe4",
        ["section_completed_47"] = "t3mqb6",
        ["section_completed_66"] = "q9vhc2",
        ["section_completed_85"] = "z5rwn7",
        ["section_completed_104"] = "b7tkx3",
        ["section_completed_130"] = "v2gqm8",
        ["section_completed_158"] = "j4nwe6",
        ["section_completed_177"] = "s8pcz2",
        ["section_completed_328"] = "k3rva9",
        ["section_completed_502"] = "f6mhq4",
        ["section_completed_600"] = "x2wtn7",
        ["section_completed_700"] = "d9kbp5",
        ["section_completed_800"] = "u4qzr8",
        ["section_completed_900"] = "m7tcw3",
        ["section_completed_1000"] = "a5vjn9",
        ["section_completed_1100"] = "r2hxk6",
        ["section_completed_1200"] = "e8bzq4",
        ["section_completed_1300"] = "g3wmt7",
        ["section_completed_1400"] = "p9ncx2",
        ["section_completed_1500"] = "c6rqh8",
        ["section_completed_2000"] = "y4tkm5",
        ["section_completed_2500"] = "n8zwb3",
        ["section_completed_3000"] = "h5qpv7",
        ["purchase_consumable_1"] = "w3jdc9",
        ["purchase_consumable_2"] = "t7xnb2",
        ["purchase_consumable_3"] = "q4mrz6",
        ["purchase_consumable_4"] = "z9hcw5",
        ["purchase_consumable_5"] = "b2kvt8",
    }.AsReadOnly();

    /// <summary>
    /// Shared by every milestone; SendMilestone spreads it into a new collection per call, so this
    /// array itself is not handed out.
    /// </summary>
    private static readonly Brixel.AnalyticsProvider[] AttributionProviders = [Brixel.AnalyticsProvider.Attribution, Brixel.AnalyticsProvider.Qor];

    /// <summary>
    /// The number goes into the key as given, with no 1 added: 4 finds "section_completed_4", while
    /// 3 has no entry and sends nothing.
    /// </summary>
    public static void TrackSectionCompletedAttribution(int section) => SendMilestone("section_completed_" + section);

    public static void TrackConsumablePurchaseAttribution()
    {
        var database = Database.Instance;
        // A missing count reads as 0, so the first purchase gives 1. A stored 4 becomes 5 and
        // sends the last listed milestone; from 6 on the count still rises but no token matches.
        var count = database.GetData(ConsumablePurchasesKey, 0) + 1;
        // Stored before sending, so a failure while sending does not make the next purchase repeat
        // this milestone.
        database.SetData(ConsumablePurchasesKey, count, true);
        SendMilestone("purchase_consumable_" + count);
    }

    private static void SendMilestone(string key)
    {
        // The event goes out under the token, not the readable key, so a key missing from the
        // table cannot be reported.
        if (AttributionTokens.TryGetValue(key, out var token))
            Brixel.TrackCustomEventWithContext(token, null, null, [.. AttributionProviders]);
    }
}
