/*
 * Decides when the player's reminders are sent and passes them to the notification service, which
 * holds them until due. The settings are read by Load, and InitLocal must run before the other
 * calls have any effect, ClampTimeAndSend excepted. Going to the background queues one
 * notification per configured entry, and ResetLocal clears the queue again. What is sent here
 * passes through ClampTimeAndSend, which moves it out of the quiet hours.
 */
using Newtonsoft.Json;
using Quenfold.Game.Shell.Config;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Notifications;

/// <summary>
/// The retention reminders (content/Config/Notifications.json): scheduled when the game goes to the background,
/// cancelled when it comes back, kept out of the quiet hours.
/// </summary>
public sealed class NotificationsManager
{
    public const string FileName = "Notifications.json";
    /// <summary>
    /// Saved once permission has been requested, so later runs do not ask again.
    /// </summary>
    public const string RequestPermissionKey = "notif_req_permission";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    private bool isInitialized;

    [JsonProperty(Required = Required.Always)]
    public IReadOnlyList<LocalNotification> RetentionNotifications { get; init; } = [];

    /// <summary>
    /// Hours of the local day. With 23 and 8 the quiet time runs from 23:00 up to, but not
    /// including, 08:00; the file may leave both out.
    /// </summary>
    public int QuietHourStart { get; init; } = 23;
    public int QuietHourEnd { get; init; } = 8;

    public static NotificationsManager Load(string contentFolder) => ConfigFiles.Load<NotificationsManager>(contentFolder, FileName);

    private static LocalNotificationService Service => LocalNotificationService.Current;

    public void InitLocal()
    {
        Service.Initialise();
        // Must be set before ResetLocal, which does nothing while it is false.
        isInitialized = true;
        ResetLocal();
    }

    public void ResetLocal()
    {
        if (isInitialized && Service.IsPermitted)
            Service.CancelAll();
    }

    /// <summary>
    /// Adds to the queue without clearing it, so a second call with no ResetLocal between would
    /// queue each reminder twice.
    /// </summary>
    public void OnPauseScheduleLocal()
    {
        if (!isInitialized || !Service.IsPermitted)
            return;
        foreach (var entry in RetentionNotifications)
        {
            if (!entry.TryGetRandom(out var title, out var message))
                continue;
            // The tag carries whole hours only: an entry of 1 hour 30 minutes is tagged
            // retention_1.
            ClampTimeAndSend(title, message, entry.Delay, "retention_" + entry.DelayHours);
        }
    }

    public void RequestPermission()
    {
        var database = Database.Instance;
        if (!isInitialized || Service.IsPermitted || database.GetData(RequestPermissionKey, false))
            return;
        Service.RequestPermission();
        database.SetData(RequestPermissionKey, true, true);
    }

    public void ScheduleCustomLocal(string title, string message, TimeSpan delay, string customData)
    {
        if (isInitialized && Service.IsPermitted)
            ClampTimeAndSend(title, message, delay, customData);
    }

    /// <summary>
    /// Does not check initialisation or permission; the callers here do. At 21:30 a delay of 3
    /// hours would arrive at 00:30, so it becomes 10.5 hours and arrives at 08:00.
    /// </summary>
    public void ClampTimeAndSend(string title, string message, TimeSpan delay, string customData)
    {
        var now = Quenfold.Engine.Application.Current.Host.Clock.GetLocalNow().DateTime;
        Service.Send(title, message, QuietHours.Clamp(now, delay, QuietHourStart, QuietHourEnd), SmallIcon, LargeIcon, customData);
    }
}
