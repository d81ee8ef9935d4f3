using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Routines;

namespace Quenfold.Game.Shell.Connectivity;

/// <summary>
/// Whether the internet is reachable now: tested every minute and on every resume, the last answer kept. The
/// player hears once per run, at the first failure while a confirmation panel exists, that the connection is gone.
/// One check lives from boot to quit.
/// </summary>
public sealed class InternetConnectivityCheck : Component
{
    public const string TitleKey = "UI.Label.Oops";
    public const string DescriptionKey = "UI.Label.Internet";

    private float currentTimer;
    private bool internetAvailable;
    private bool waitingResponse;

    public static InternetConnectivityCheck? Instance => Registry(Application.Current).Current;

    /// <summary>Seconds between tests.</summary>
    public int CheckPeriod { get; init; } = 60;

    /// <summary>Seconds until the next test; the boot sets it to 0 when offline.</summary>
    public float CurrentTimer
    {
        get => currentTimer;
        set => currentTimer = value;
    }

    public void StartPing()
    {
        if (waitingResponse)
            return;
        currentTimer = CheckPeriod;
        SceneAttachment.AttachCoroutine(Fetch());
    }

    /// <summary>The last answer; a false one makes the next test start on the next frame.</summary>
    public bool IsAvailable()
    {
        if (!internetAvailable)
            currentTimer = 0;
        return internetAvailable;
    }

    public bool IsWaitingResponse() => waitingResponse;

    public void OnAppPause(bool pause)
    {
        if (!pause)
            StartPing();
    }

    protected override void OnCreate()
    {
        Registry(App).Current = this;
        SceneAttachment.ListenPause(OnAppPause);
    }

    protected override void OnFrame()
    {
        currentTimer -= App.Time.DeltaTime;
        if (currentTimer < 0)
            StartPing();
    }

    protected override void OnDestroyed()
    {
        if (SceneAttachment.HasInstance())
            SceneAttachment.RemovePause(OnAppPause);
    }

    // Runs on the routine host, so it outlives this object and scene changes.
    private IEnumerator<object?> Fetch()
    {
        if (!IsAlive)
            yield break;
        waitingResponse = true;
        var request = ConnectivityProbe.CheckAsync(App);
        yield return request;
        if (!IsAlive)
        {
            waitingResponse = false;
            yield break;
        }
        // The routine waited for the task, so reading it here does not block.
        internetAvailable = request.IsCompletedSuccessfully && request.GetAwaiter().GetResult();
        if (!internetAvailable)
            TellOnce();
        waitingResponse = false;
    }

    private void TellOnce()
    {
        var registry = Registry(App);
        if (registry.FirstTimePopup || ConfirmationPanel.Instance is not { } panel)
            return;
        registry.FirstTimePopup = true;
        panel.Show(TitleKey, DescriptionKey, null);
    }

    private static CheckRegistry Registry(Application app) => app.Services.Get(static () => new CheckRegistry());

    private sealed class CheckRegistry
    {
        public InternetConnectivityCheck? Current;
        public bool FirstTimePopup;
    }
}
