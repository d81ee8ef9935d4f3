using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Notifications;
using Quenfold.Game.Shell.Routines;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Scenes;

/// <summary>
/// The heart of every level scene: it makes the scene the one the next start reopens, brings the per-scene
/// services up, opens the curtain, counts play time and saves on pause, on quit and once a real minute.
/// </summary>
public sealed class Main : Component
{
    private readonly AutoSave autoSave = new();
    private bool sceneUnloading;

    /// <summary>The scene name the boot opens next time; fight scenes give the game scene's.</summary>
    public required string LevelId { get; init; }

    public NotificationsManager? NotficationsManager { get; private set; }

    /// <summary>Pause listener: schedule the reminders when leaving, cancel them when back; save either way.</summary>
    public void OnAppPause(bool pause)
    {
        if (pause)
            NotficationsManager?.OnPauseScheduleLocal();
        else
            NotficationsManager?.ResetLocal();
        PlayerData.Save();
    }

    public void OnAppQuit() => PlayerData.Save();

    protected override void OnCreate()
    {
        ObserveSync(NtpTimeManager.Instance.Sync());
        NotficationsManager = StaticScriptable<NotificationsManager>.Instance;
        NotficationsManager?.InitLocal();
        PlayerData.SetLevelId(LevelId);
        Listeners.Replace(this);
        App.Scenes.Unloading += OnSceneUnloading;
        App.Time.TargetFrameRate = 60;
    }

    protected override void OnStart()
    {
        LoadingScreen.Instance?.Fade(false, null, LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeHold);
        StaticScriptable<ISocialSession>.Instance?.SignIn();
    }

    protected override void OnFrame()
    {
        GamePlaytimeController.Instance.Tick();
        autoSave.Tick(App);
    }

    protected override void OnDestroyed()
    {
        App.Scenes.Unloading -= OnSceneUnloading;
        // Removed while the scene lives on; an unloading scene leaves them to the next Main, which replaces them.
        if (!sceneUnloading && !App.HasQuit && SceneAttachment.HasInstance())
            Listeners.Remove(this);
    }

    private void OnSceneUnloading(Scene scene) => sceneUnloading = true;

    private async void ObserveSync(Task sync)
    {
        try
        {
            await sync;
        }
        catch (Exception exception)
        {
            App.Log.Error($"Time sync failed: {exception.Message}");
        }
    }

    private MainListeners Listeners => App.Services.Get(static () => new MainListeners());

    /// <summary>
    /// The listeners of the current Main. Each load of a level scene replaces those of the last, so one pause
    /// schedules one set of reminders and one save.
    /// </summary>
    private sealed class MainListeners
    {
        private Main? registered;

        public void Replace(Main main)
        {
            if (registered is not null)
                Remove(registered);
            registered = main;
            SceneAttachment.ListenPause(main.OnAppPause);
            SceneAttachment.ListenQuit(main.OnAppQuit);
        }

        public void Remove(Main main)
        {
            if (registered != main)
                return;
            SceneAttachment.RemovePause(main.OnAppPause);
            SceneAttachment.RemoveQuit(main.OnAppQuit);
            registered = null;
        }
    }
}
