using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Publisher;

namespace Quenfold.Game.Shell.Panels;

/// <summary>
/// The consent panel, shown only when the ad network holds no consent of the player. Nothing in the game opens it;
/// it is kept for the publisher's consent flow.
/// </summary>
public sealed class GDPRPanel : Component
{
    private Action? acceptCallback;
    private bool mediationHasUserConsent;
    private volatile bool showBultInConsent;

    public static GDPRPanel? Instance => Registry(Application.Current).Current;

    public required SceneObject Container { get; init; }
    public required Engine.Ui.Widgets.Button AcceptButton { get; init; }

    public bool IsOpen => Container.ActiveSelf;

    public void Open(Action? acceptCallback)
    {
        this.acceptCallback = acceptCallback;
        // The ad network holds a consent once the privacy question has been answered.
        mediationHasUserConsent = !BrixelServices.Of(App).Consent.MustAsk;
        showBultInConsent = true;
    }

    /// <summary>Safe from any thread: the decision is taken on the main thread, next frame.</summary>
    public void TryBuiltInConsentInThread() => showBultInConsent = true;

    public void Close() => Container.SetActive(false);

    public void OnAccept()
    {
        acceptCallback?.Invoke();
        Close();
    }

    protected override void OnCreate()
    {
        Registry(App).Current = this;
        AcceptButton.Clicked += OnAccept;
        Close();
    }

    protected override void OnFrame()
    {
        if (!showBultInConsent)
            return;
        showBultInConsent = false;
        if (mediationHasUserConsent)
            OnAccept();
        else
            Container.SetActive(true);
    }

    private static PanelRegistry Registry(Application app) => app.Services.Get(static () => new PanelRegistry());

    private sealed class PanelRegistry
    {
        public GDPRPanel? Current;
    }
}
