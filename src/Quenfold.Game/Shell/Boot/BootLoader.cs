using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Connectivity;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Notifications;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Timing;
using Quenfold.Publisher;

namespace Quenfold.Game.Shell.Boot;

/// <summary>
/// Brings the services up in a fixed order (frame rate, notifications, the publisher services, trusted time,
/// connectivity, sign-in, migrations), plays the splash and opens the game. It touches no text, sheet or remote
/// item before the publisher services are loaded, or the wrong pacing cohort would load. There is no time-out.
/// </summary>
public sealed class BootLoader : Component
{
    private bool isBrixelLoaded;

    public bool IsBrixelLoaded => isBrixelLoaded;

    /// <summary>Where the boot leaves for: the forced scene, the last played one, or the one after the boot.</summary>
    public void LoadNextScene() => App.Scenes.Load(SceneFlow.NextAfterBoot(App));

    protected override void OnCreate()
    {
        App.Time.TargetFrameRate = 60;
        StaticScriptable<NotificationsManager>.Instance?.InitLocal();
        Brixel.SubscribeOnInitFinishedEvent(OnBrixelInitFinished);
        Shop.Store.IAPManager.Start();
    }

    protected override void OnStart() => StartRoutine(Boot());

    private async void OnBrixelInitFinished(BrixelInitCallbackResult result)
    {
        // From here on the remote items hold what the publisher delivered, so the cohort and sheets can load.
        if (!App.Services.Has<RemoteItems>())
            App.Services.Set(new RemoteItems(BrixelServices.Of(App).RemoteConfig));
        // A failing step is logged and the boot goes on, so the game never hangs on its title.
        try
        {
            if (StaticScriptable<ISocialSession>.Instance is { } social)
                await social.RestoreSessionToken();
        }
        catch (Exception exception)
        {
            App.Log.Exception(exception, "Restoring the online session");
        }
        isBrixelLoaded = true;
        try
        {
            Brixel.OnGameInteractable();
        }
        catch (Exception exception)
        {
            App.Log.Exception(exception, "Reporting the game interactable");
        }
    }

    private IEnumerator<object?> Boot()
    {
        yield return Wait.EndOfFrame;
        var timeSync = NtpTimeManager.Instance.Sync();
        var check = InternetConnectivityCheck.Instance;
        check?.StartPing();
        while (check is not null && check.IsWaitingResponse())
            yield return Wait.Frame;

        yield return Wait.Frame;
        while (!isBrixelLoaded)
            yield return Wait.Frame;

        StaticScriptable<ISocialSession>.Instance?.SignIn();
        UpdateMigrationController.Migrate();

        if (check is not null && check.IsAvailable())
        {
            while (!timeSync.IsCompleted)
                yield return Wait.Frame;
            if (timeSync.IsFaulted)
                App.Log.Error($"Time sync failed: {timeSync.Exception?.GetBaseException().Message}");
        }
        else if (check is not null)
        {
            check.CurrentTimer = 0;
        }

        yield return Wait.EndOfFrame;
        if (SceneSingleton<SplashAnimation>.HasInstance() && SplashAnimation.Instance is { } splash)
            splash.StartAnim(LoadNextScene);
        else
            LoadNextScene();
    }
}
