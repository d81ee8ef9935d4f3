/*
 * Checks how QorEvent builds a single analytics record, without sending it. Record creates an
 * event with the fixture's analytics parameters and session and parses its JSON, and the tests
 * then look at field order, context keys, ids and the tracking id. The fixture supplies the clock,
 * the settings and the log whose errors are counted.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Publisher.Qor;

namespace Quenfold.Publisher.Tests.Qor;

public sealed class QorEventTests : IDisposable
{
    private readonly PublisherFixture publisher = new();

    public void Dispose() => publisher.Dispose();

    /// <summary>
    /// "Game_Start" comes out as custom while "game_start" is app: names are compared with case,
    /// and a name that is not built in falls back to custom.
    /// </summary>
    [Theory]
    [InlineData("fs_shown", "impression")]
    [InlineData("attribution_changed", "impression")]
    [InlineData("game_start", "app")]
    [InlineData("store_purchase_success", "app")]
    [InlineData("prestige", "custom")]
    [InlineData("Game_Start", "custom")]
    public void The_type_follows_the_built_in_names_exactly(string name, string type) => Assert.Equal(type, QorEvent.GetType(name));

    private JObject Record(string name, Dictionary<string, object?>? context = null)
    {
        QorEvent? made = null;
        var contextJson = context is null ? null : AnalyticsUtil.ConvertDictionaryToContextVarJson(context);
        // Create hands the event to a callback, which has to run before Create returns, as the
        // result is used on the next line.
        QorEvent.Create(name, publisher.Services.Analytics.Parameters, null, contextJson, null, e => made = e, null, publisher.Services.Analytics.Session);
        // Json.NET would otherwise turn date-like text into dates, and created_at could no longer
        // be compared, or hashed again, exactly as written.
        using var reader = new Newtonsoft.Json.JsonTextReader(new StringReader(made!.ToJson())) { DateParseHandling = Newtonsoft.Json.DateParseHandling.None };
        return JObject.Load(reader);
    }

    [Fact]
    public void A_record_has_its_fields_in_order_leaves_out_empty_options_and_has_no_data_or_context_without_them()
    {
        publisher.Services.Analytics.Parameters.SetMediation("");
        var record = Record("prestige");

        var keys = record.Properties().Select(p => p.Name).ToList();
        Assert.Equal(["id", "name", "type", "created_at", "session_id"], keys.Take(5));
        Assert.DoesNotContain("mediation", keys);
        Assert.DoesNotContain("data", keys);
        Assert.DoesNotContain("context", keys);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", (string)record["created_at"]!);
        Assert.Equal(44, ((string)record["tracking_id"]!).Length);
    }

    [Fact]
    public void Context_keys_are_lower_cased_with_underscores_and_a_key_that_starts_with_a_digit_is_dropped_with_an_error()
    {
        // Four keys go in and three come out: "hasClan" becomes hasclan, "Max Arena" becomes
        // max_arena, and "9lives" is dropped. The plain object has no JSON form here, so its key
        // stays with null. Two errors are logged in all.
        var record = Record("prestige", new() { ["hasClan"] = true, ["Max Arena"] = 3, ["9lives"] = 1, ["odd"] = new object() });

        var context = (JObject)record["context"]!;
        Assert.Equal(["hasclan", "max_arena", "odd"], context.Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.Null, context["odd"]!.Type);
        Assert.Equal(2, publisher.App.Log.ErrorCount);
    }

    [Fact]
    public void Two_events_in_the_same_millisecond_get_different_ids_and_tracking_ids()
    {
        // No frame runs between the two calls, so the host's clock stands still and both get the
        // same created_at. The ids have to differ without help from the time.
        var first = Record("prestige");
        var second = Record("prestige");

        Assert.Equal((string?)first["created_at"], (string?)second["created_at"]);
        Assert.NotEqual((string?)first["id"], (string?)second["id"]);
        Assert.NotEqual((string?)first["tracking_id"], (string?)second["tracking_id"]);
    }

    [Fact]
    public void The_tracking_id_is_the_keyed_hash_of_the_identifying_fields()
    {
        var record = Record("prestige");
        // Computes the hash again from the values in the finished record, so it matches only if
        // the record carries the very texts that were hashed, with the same key.
        var again = QorEvent.GetTrackingId(new QorEvent.TrackingIdParameters((string?)record["id"], "prestige", "custom",
            (string?)record["session_id"], (string?)record["created_at"], "", "com.quenfold.test", (string?)record["platform"],
            (string?)record["developer_device_id"], PublisherSettings.Current.SigningKey));

        Assert.Equal((string?)record["tracking_id"], again);
    }
}
