using Quenfold.Engine;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Notifications;

/// <summary>One notification waiting for its time.</summary>
public sealed record PendingNotification(string Title, string Text, DateTimeOffset Due, string SmallIcon, string LargeIcon, string Data);

/// <summary>
/// Local notifications on the desktop: kept in memory and shown through the desktop when due, which in practice
/// is while the game is minimised (coming back cancels them). None outlives the game.
/// </summary>
public sealed class LocalNotificationService
{
    private readonly Application app;
    private readonly List<PendingNotification> pending = [];
    private bool initialised;

    private LocalNotificationService(Application app) => this.app = app;

    public static LocalNotificationService Current
    {
        get
        {
            var app = Application.Current;
            return app.Services.Get(() => new LocalNotificationService(app));
        }
    }

    public IReadOnlyList<PendingNotification> Pending => pending;

    /// <summary>The desktop shows them wherever it can; there is nothing to ask.</summary>
    public bool IsPermitted => app.Host.Desktop.NotificationsPermitted;

    public void Initialise()
    {
        if (initialised)
            return;
        initialised = true;
        app.Scenes.Persistent.Add(new SceneObject(app, "_notifications").With(new Delivery(this)));
    }

    /// <summary>A desktop grants it or not by itself; the request is only remembered by the caller.</summary>
    public void RequestPermission() => app.Log.Info("Notification permission requested");

    public void CancelAll() => pending.Clear();

    public void Send(string title, string text, TimeSpan delay, string smallIcon, string largeIcon, string data) =>
        pending.Add(new PendingNotification(title, text, app.Host.Clock.GetLocalNow() + delay, smallIcon, largeIcon, data));

    private void DeliverDue()
    {
        if (pending.Count == 0)
            return;
        var now = app.Host.Clock.GetLocalNow();
        for (var i = 0; i < pending.Count; i++)
        {
            var notification = pending[i];
            if (notification.Due > now)
                continue;
            pending.RemoveAt(i--);
            app.Host.Desktop.ShowNotification(notification.Title, notification.Text);
        }
    }

    private sealed class Delivery(LocalNotificationService service) : Component
    {
        protected override void OnFrame() => service.DeliverDue();
    }
}
