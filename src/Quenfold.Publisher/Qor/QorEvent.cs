/*
 * Builds and signs analytics records. Create collects the fields, computes the tracking id over
 * some of them and hands the finished QorEvent to a callback; ToJson later writes the line with
 * data and context nested. The in-process gateway calls the same GetTrackingId on the fields it
 * receives, so a signed field must arrive exactly as it was signed. PersistableAnalyticsEvent.From
 * reads that JSON back into a record for the newer path.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenfold.Engine;
using Quenfold.Publisher.Runtime;
using Quenfold.Publisher.Utilities;

namespace Quenfold.Publisher.Qor;

/// <summary>
/// One self-contained analytics record, written as one line of an event file and posted to the gateway. Its
/// tracking id lets the gateway check that the record was made here and not altered.
/// </summary>
public sealed class QorEvent
{
    public const string EVENT_TYPE_IMPRESSION = "impression";
    public const string EVENT_TYPE_APP = "app";
    public const string EVENT_TYPE_CUSTOM = "custom";

    /// <summary>The built-in names whose type is "impression".</summary>
    public static readonly IReadOnlyList<string> ImpressionEvents =
    [
        "fs_shown", "fs_click", "fs_watched", "fs_trigger", "fs_failed", "rv_shown", "rv_click", "rv_watched", "rv_trigger",
        "rv_failed", "banner_shown", "banner_click", "thumbnail_click", "thumbnail_shown", "ad_flagged", "ad_blocked",
        "ad_revenue", "ad_loaded", "attribution_changed", "audio_ad_shown", "audio_ad_clicked", "audio_ad_trigger",
        "audio_ad_closed", "audio_ad_watched", "audio_ad_failed", "ao_trigger", "ao_shown", "ao_clicked", "ao_watched",
        "ao_failed", "fs_ad_review", "rv_ad_review", "attribution_changed",
    ];

    /// <summary>
    /// GetType looks here first, so a name in ImpressionEvents counts as an impression only if
    /// QorEventName declares it too.
    /// </summary>
    private static readonly HashSet<string> BuiltInNames = [.. Enum.GetNames<QorEventName>()];

    private readonly OrderedDictionary<string, object?> _values;
    private readonly string _name;
    /// <summary>
    /// Data and context stay JSON text until ToJson parses them, so malformed text fails there and
    /// not in Create.
    /// </summary>
    private readonly string? _jsonData;
    private readonly string? _contextVariablesData;

    private QorEvent(OrderedDictionary<string, object?> values, string name, string? jsonData, string? contextVariablesData)
    {
        _values = values;
        _name = name;
        _jsonData = jsonData;
        _contextVariablesData = contextVariablesData;
    }

    /// <summary>
    /// Holds the record's own fields, nulls included, but neither data nor context.
    /// </summary>
    public IReadOnlyDictionary<string, object?> Values => _values;

    /// <summary>
    /// Calls the callback before returning, on the caller's thread. A null event id gets a new
    /// random one and a null type is derived from the name. The application's publisher settings
    /// must be loaded already, since reading the signing key throws without them.
    /// </summary>
    public static void Create(string name, QorEventBasicParameters parameters, string? dataJson, string? contextVariablesJson,
        string? type, Action<QorEvent> complete, string? eventId, QorSessionInfo sessionInfo)
    {
        var app = Application.Current;
        var id = eventId ?? NewId(app);
        type ??= GetType(name);
        // Formatted once, because the signed text and the stored text must be identical.
        var createdAt = app.Host.Clock.GetUtcNow().UtcDateTime.ToIsoFormat();
        // The advertising id, bundle id, platform and device id are read here for signing and
        // again below for the record. Both reads must give the same values, or the gateway's
        // recomputed id will not match.
        var trackingId = GetTrackingId(new TrackingIdParameters(id, name, type, sessionInfo.id, createdAt,
            parameters.GetAdvertisingId(), parameters.GetAppBundleId(), parameters.GetPlatform(), parameters.GetDeveloperDeviceId(),
            PublisherSettings.Current.SigningKey));
        var values = new OrderedDictionary<string, object?>
        {
            ["id"] = id,
            ["name"] = name,
            ["type"] = type,
            ["created_at"] = createdAt,
            ["session_id"] = sessionInfo.id,
            ["session_length"] = sessionInfo.length,
            ["session_count"] = sessionInfo.count,
            ["bx_version"] = parameters.GetBxVersion(),
            ["user_id"] = parameters.GetUserId(),
            ["bundle_id"] = parameters.GetAppBundleId(),
            ["app_version"] = parameters.GetAppVersion(),
            ["locale"] = parameters.GetLocale(),
            ["connectivity"] = parameters.GetConnectivity(),
            ["app_open_count"] = parameters.GetAppLaunchCount(),
            ["user_game_count"] = parameters.GetGameCount(),
            ["screen_resolution"] = parameters.GetScreenResolution(),
            ["os_version"] = parameters.GetOSVersion(),
            ["manufacturer"] = parameters.GetManufacturer(),
            ["model"] = parameters.GetModel(),
            ["developer_device_id"] = parameters.GetDeveloperDeviceId(),
            ["android_scope"] = parameters.GetAndroidDeveloperDeviceIdScope(),
            ["ads_consent_given"] = parameters.GetAdsConsentGiven(),
            ["analytics_consent_given"] = parameters.GetAnalyticsConsentGiven(),
            ["platform"] = parameters.GetPlatform(),
            ["advertising_id"] = parameters.GetAdvertisingId(),
            ["limit_ad_tracking"] = parameters.HasLimitAdTrackingEnabled(),
            ["tracking_id"] = trackingId,
        };
        // Optional fields go through AddIfNotNull. The entries above may hold null in Values, and
        // ToJson leaves those out.
        values.AddIfNotNull("current_level", parameters.GetCurrentLevel());
        values.AddIfNotNull("idfa_authorization_status", parameters.GetIdfaAuthorizationStatus());
        values.AddIfNotNull("mediation", parameters.GetMediation());
        values.AddIfNotNull("segment_uuid", parameters.GetSegmentationUuid());
        values.AddIfNotNull("ab_test_uuid", parameters.GetAbTestUuid());
        values.AddIfNotNull("cohort_uuid", parameters.GetAbTestCohortUuid());
        values.AddIfNotNull("treatment_id", parameters.GetAbTestTreatmentUuid());
        values.AddIfNotNull("gaming_id", parameters.GetGamingId());
        values.AddIfNotNull("install_store", parameters.GetInstallStore());
        values.AddIfNotNull("first_app_launch_date", parameters.GetFirstAppLaunchDate());
        values.AddIfNotNull("version_uuid", parameters.GetAbTestVersionUuid());
        values.AddIfNotNull("attribution_platform", parameters.GetAttributionDataName());
        values.AddIfNotNull("attribution_user_id", parameters.GetAttributionDataUserId());
        complete(new QorEvent(values, name, dataJson, contextVariablesJson));
    }

    /// <summary>"impression" or "app" for a built-in name (exact case), "custom" for any other.</summary>
    public static string GetType(string name) =>
        !BuiltInNames.Contains(name) ? EVENT_TYPE_CUSTOM : ImpressionEvents.Contains(name) ? EVENT_TYPE_IMPRESSION : EVENT_TYPE_APP;

    /// <summary>
    /// Computes an HMAC-SHA256 over the identifying fields, keyed with the shared secret. The
    /// 32-byte hash comes out as 44 Base64 characters. Fields outside this set, such as user_id,
    /// can change without affecting the id.
    /// </summary>
    public static string GetTrackingId(TrackingIdParameters parameters)
    {
        // Key names and their order are part of the signed text, so renaming, moving or adding one
        // changes every tracking id. A null field is left out of the sent record and reads back as
        // null at the gateway, which keeps both sides alike.
        var fields = new OrderedDictionary<string, object?>
        {
            ["id"] = parameters.eventId,
            ["name"] = parameters.name,
            ["type"] = parameters.type,
            ["session_id"] = parameters.sessionId,
            ["created_at"] = parameters.createdAt,
            ["advertising_id"] = parameters.advertisingId,
            ["bundle_id"] = parameters.bundleId,
            ["platform"] = parameters.platform,
            ["developer_device_id"] = parameters.developerDeviceId,
        };
        // The hash covers the Base64 text of the JSON, not the JSON itself.
        var message = Encoding.UTF8.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(fields.ToJson())));
        // The key is used as text, not decoded; the 128 ASCII characters that the settings demand
        // give 128 bytes.
        var key = Encoding.UTF8.GetBytes(parameters.secretKey);
        return Convert.ToBase64String(HMACSHA256.HashData(key, message));
    }

    public string GetName() => _name;

    public string? GetId() => _values.TryGetValue("id", out var id) ? id as string : null;

    public string ToJson() => AnalyticsUtil.ConvertDictionaryToJson(_values, _jsonData, _contextVariablesData);

    /// <summary>
    /// Unlike ToJson, this keeps null fields and omits data and context, so it is not the form that
    /// is sent.
    /// </summary>
    public override string ToString() => JsonConvert.SerializeObject(_values);

    /// <summary>Event ids are random GUIDs from a stream of the publisher's own, never the game's.</summary>
    private static string NewId(Application app)
    {
        Span<byte> bytes = stackalloc byte[16];
        PublisherRandom.Of(app).NextBytes(bytes);
        // Guid reads its third group low byte first, so byte 7 holds the version digit: 0xAB
        // becomes 0x4B, marking version 4.
        bytes[7] = (byte)(bytes[7] & 0x0F | 0x40);
        // The top two bits of byte 8 become 10, the standard variant: 0xFF becomes 0xBF, so the
        // fourth group starts with 8, 9, a or b.
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes).ToString("D");
    }

    /// <summary>
    /// The parameters are all strings, so two swapped positional arguments still compile but give a
    /// different id. All but the key may be null, because the gateway fills them from a received
    /// record that may lack them.
    /// </summary>
    public readonly record struct TrackingIdParameters(string? eventId, string? name, string? type, string? sessionId,
        string? createdAt, string? advertisingId, string? bundleId, string? platform, string? developerDeviceId, string secretKey);
}

/// <summary>The record of the newer event path: the same keys, with "data" and "context" as nested objects.</summary>
public sealed class PersistableAnalyticsEvent(string name, string id, IReadOnlyDictionary<string, object?> values)
{
    public const string EVENT_TYPE_IMPRESSION = QorEvent.EVENT_TYPE_IMPRESSION;
    public const string EVENT_TYPE_APP = QorEvent.EVENT_TYPE_APP;
    public const string EVENT_TYPE_CUSTOM = QorEvent.EVENT_TYPE_CUSTOM;

    private static readonly JsonSerializerSettings Serializer = new() { Formatting = Formatting.None, NullValueHandling = NullValueHandling.Ignore };

    public string Name { get; } = name;
    public string Id { get; } = id;
    public IReadOnlyDictionary<string, object?> Values { get; } = values;

    public string ToJson() => JsonConvert.SerializeObject(Values, Serializer);

    /// <summary>Builds the record from an old-path event, nesting its data and context.</summary>
    public static PersistableAnalyticsEvent From(QorEvent qorEvent)
    {
        // Date parsing is off so that created_at stays the exact text that was signed; Json.NET
        // would otherwise turn it into a date and could write it back differently.
        using var reader = new JsonTextReader(new StringReader(qorEvent.ToJson())) { DateParseHandling = DateParseHandling.None };
        var values = new OrderedDictionary<string, object?>();
        // The values stored are JSON tokens and not plain strings or numbers, in the order of the
        // original event. Null fields are already gone, since ToJson dropped them.
        foreach (var property in JObject.Load(reader).Properties())
            values[property.Name] = property.Value;
        return new(qorEvent.GetName(), qorEvent.GetId() ?? "", values);
    }
}
