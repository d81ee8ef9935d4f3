/*
 * Turns the property map of one plug-in event into read-only objects for the event's handlers. The
 * constructors read each key through NuboSdkUtils, so a missing or unreadable value becomes a
 * default instead of an exception. NuboSdkCallbacks builds both types from the same map and passes
 * on the one that the event's name calls for.
 */
namespace Quenfold.Publisher.Nubo;

/// <summary>An ad as the plug-in describes it in an event. <see cref="Name"/> is always the event's own name.</summary>
public sealed class NuboAdInfo
{
    public NuboAdInfo(IReadOnlyDictionary<string, object?> props)
    {
        Name = NuboSdkUtils.GetString(props, "name", "");
        Id = NuboSdkUtils.GetString(props, "id", "");
        AdFormat = NuboSdkUtils.GetString(props, "adFormat", "");
        Revenue = NuboSdkUtils.GetDouble(props, "revenue", 0);
        CreativeId = NuboSdkUtils.GetString(props, "creativeId", "");
    }

    public string Name { get; }
    public string Id { get; }
    public string AdFormat { get; }
    public double Revenue { get; }
    public string CreativeId { get; }

    public override string ToString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "[NuboAdInfo: name={0}, id={1}, adFormat={2}, revenue={3}, creativeId={4}]", Name, Id, AdFormat, Revenue, CreativeId);
}

public sealed class NuboErrorInfo
{
    public NuboErrorInfo(IReadOnlyDictionary<string, object?> props)
    {
        // An event without an error still gets an object here: with neither key in the map the
        // code is -1 and the message empty.
        Code = NuboSdkUtils.GetInt(props, "errorCode", -1);
        Message = NuboSdkUtils.GetString(props, "errorMessage", "");
    }

    public int Code { get; }
    public string Message { get; }

    public override string ToString() => $"[ErrorInfo code: {Code}, message: {Message}]";
}
