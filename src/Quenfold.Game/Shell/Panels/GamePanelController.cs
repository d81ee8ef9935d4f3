using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Panels;

/// <summary>
/// The base of every full-screen panel: it starts closed, opens with a fade-in on real time and closes at once,
/// and keeps the run-wide registry of open panels up to date. A panel fills its content in
/// <see cref="DisplayInternal"/> and wires itself once in <see cref="InitPanel"/>.
/// </summary>
public abstract class GamePanelController<T> : SceneSingleton<T>, IGamePanelController where T : GamePanelController<T>
{
    /// <summary>Everything visible; the panel is open exactly when it is active.</summary>
    public required SceneObject Container { get; init; }

    public bool PanelHideBanner { get; init; } = true;
    public float AnimationTime { get; init; } = 0.5f;
    public float DisplayDelayTime { get; init; }

    public bool HideBanner { get; set; }

    protected TransparencyGroup ContainerCanvas { get; private set; } = null!;

    /// <summary>Asked to show and still waiting for its fade-in to begin.</summary>
    protected bool IsOpening { get; private set; }

    private bool closeWhenShown;
    private bool openingHoldsInput;

    public bool IsOpen() => IsAlive && Container.ActiveSelf;

    public virtual void Display()
    {
        if (!IsAlive || IsOpen())
            return;
        if (DisplayDelayTime > 0 && !WorldCameraDragging())
            Utils.SetInputState(false);
        Container.SetActive(false);
        ContainerCanvas.Alpha = 0;
        ContainerCanvas.Interactable = false;
        var started = false;
        IsOpening = true;
        closeWhenShown = false;
        App.Tweens.Value(null, 0f, 1f, AnimationTime, alpha =>
        {
            if (!started)
            {
                started = true;
                IsOpening = false;
                if (!openingHoldsInput)
                    Utils.SetInputState(true);
                if (IsAlive)
                {
                    Container.SetActive(true);
                    ContainerCanvas.Interactable = true;
                    if (closeWhenShown)
                    {
                        closeWhenShown = false;
                        Close();
                    }
                }
            }
            if (IsAlive)
                ContainerCanvas.Alpha = alpha;
        }).SetDelay(DisplayDelayTime).SetRealTime();
        openingHoldsInput = false;
        DisplayInternal();
        SceneCache.Instance.AddActivePanel(this);
    }

    /// <summary>Closes now, or, while the fade-in has yet to show the panel, as soon as it does.</summary>
    public void CloseSoon()
    {
        if (IsOpen())
            Close();
        else if (IsOpening)
            closeWhenShown = true;
    }

    public virtual void Close()
    {
        if (!IsAlive || !IsOpen())
            return;
        Container.SetActive(false);
        CloseInternal();
        SceneCache.Instance.RemoveActivePanel(this);
    }

    protected override void AwakeSingleton()
    {
        base.AwakeSingleton();
        HideBanner = PanelHideBanner;
        ContainerCanvas = Container.GetComponent<TransparencyGroup>() ?? Container.AddComponent(new TransparencyGroup());
        Container.SetActive(false);
        InitPanel();
    }

    /// <summary>
    /// For an opening that keeps every touch off until it is done, which it ends with <see cref="ReleaseOpeningInput"/>:
    /// the fade-in then leaves input off as it begins, so that nothing is tapped before it is shown.
    /// </summary>
    protected void HoldInputThroughOpening()
    {
        openingHoldsInput = true;
        Utils.SetInputState(false);
    }

    protected void ReleaseOpeningInput()
    {
        openingHoldsInput = false;
        Utils.SetInputState(true);
    }

    protected virtual void InitPanel() { }

    protected virtual void DisplayInternal() { }

    protected virtual void CloseInternal() { }

    protected virtual void OnPanelDestroyed() => SceneCache.Instance.RemoveActivePanel(this);

    protected sealed override void OnDestroyed()
    {
        // An opening cut short with its scene gives input back.
        if (openingHoldsInput)
        {
            openingHoldsInput = false;
            App.Input.Enabled = true;
        }
        OnPanelDestroyed();
    }

    // A scene without a world camera is never dragging.
    private bool WorldCameraDragging() => WorldCameraState.Of(App)?.Dragging ?? false;
}
