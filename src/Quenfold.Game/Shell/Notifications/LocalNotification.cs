using Newtonsoft.Json;
using Quenfold.Engine;

namespace Quenfold.Game.Shell.Notifications;

/// <summary>One retention reminder: its delay after the game goes to the background and the texts to pick from.</summary>
public sealed class LocalNotification
{
    [JsonProperty(Required = Required.Always)]
    public int DelayHours { get; init; }

    public int DelayMinutes { get; init; }

    [JsonProperty(Required = Required.Always)]
    public IReadOnlyList<NotificationContentOption> ContentOptions { get; init; } = [];

    public TimeSpan Delay => TimeSpan.FromHours(DelayHours) + TimeSpan.FromMinutes(DelayMinutes);

    /// <summary>One option at random from the shared generator; false without options.</summary>
    public bool TryGetRandom(out string title, out string message)
    {
        if (ContentOptions.Count == 0)
        {
            title = message = "";
            return false;
        }
        var option = ContentOptions[Application.Current.Random.Range(0, ContentOptions.Count)];
        title = option.Title;
        message = option.Message;
        return true;
    }
}

/// <summary>The texts of a reminder, shown as written.</summary>
public sealed class NotificationContentOption
{
    [JsonProperty(Required = Required.Always)]
    public string Title { get; init; } = "";

    [JsonProperty(Required = Required.Always)]
    public string Message { get; init; } = "";
}
