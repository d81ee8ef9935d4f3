using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Publisher.Qor;
using Quenfold.Publisher.Utilities;

namespace Quenfold.Publisher;

/// <summary>
/// The publisher services' settings, shipped as <c>Config/Publisher.json</c>. Without a gateway address nothing
/// leaves the machine: events go to the in-process gateway. The signing key is never logged.
/// </summary>
public sealed class PublisherSettings
{
    /// <summary>Full address of the analytics gateway, ending in "/push-analytics-v2"; empty for none.</summary>
    [LargeHeader("Where events go", "Analytics")]
    [CustomLabel("Gateway address")]
    [ExplanationText("Empty: nothing leaves the machine, events go to the in-process gateway.")]
    public string GatewayAddress { get; set; } = "";

    /// <summary>Host of a plain-HTTP proxy for the gateway; empty for none.</summary>
    [CustomLabel("Proxy")]
    public string Proxy { get; set; } = "";

    /// <summary>The 128-character key shared with the gateway, with which every record is signed.</summary>
    [JsonProperty]
    [CustomLabel("Signing key")]
    [WarningMessage("Shared with the gateway; it is never logged.")]
    public string SigningKey { get; set; } = "";

    [SubHeader("Batching")]
    public AnalyticsConfig AnalyticsConfig { get; set; } = new();

    /// <summary>Funnels and their steps, in order; a step that is not declared is not tracked.</summary>
    public Dictionary<string, List<string>> Funnels { get; set; } = [];

    /// <summary>The application id of the publisher's own SDK test application, for which the debugger always opens.</summary>
    [SubHeader("Debugger")]
    [ReadOnly]
    public string SdkTestApplicationId { get; set; } = "";

    /// <summary>Whether the services take their configuration from the remote-configuration service; without it the debugger always opens.</summary>
    [Separator]
    public bool UsesRemoteConfiguration { get; set; } = true;

    public const string FileName = "Config/Publisher.json";

    public static PublisherSettings Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, FileName);
        var settings = JsonConvert.DeserializeObject<PublisherSettings>(File.ReadAllText(path),
            new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error, DateParseHandling = DateParseHandling.None })
            ?? throw new InvalidDataException($"{path} is empty");
        if (settings.SigningKey.Length != 128 || settings.SigningKey.Any(c => c < ' ' || c > '~'))
            throw new InvalidDataException($"{path}: SigningKey must be 128 printable ASCII characters");
        return settings;
    }

    /// <summary>The settings of the current application.</summary>
    public static PublisherSettings Current =>
        Application.Current.Services.Find<PublisherSettings>() ?? throw new InvalidOperationException("The publisher settings are not loaded");

    public override string ToString() => $"gateway '{GatewayAddress}', proxy '{Proxy}'";
}
