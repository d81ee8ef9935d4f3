using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>
/// The loading curtain: closes before every scene change and opens when a scene starts; its ad face covers the
/// screen around ads. It fades on real time, so a paused or sped-up game changes nothing.
/// </summary>
public sealed class LoadingScreen : SceneSingleton<LoadingScreen>
{
    public const float SceneFadeTime = 0.4f;
    public const float SceneFadeHold = 2f;

    private bool execute;
    private bool fadeIn;
    private float currentValue;
    private float time;
    private float fadeinDelay;
    private Action? callback;
    private double lastTime;

    public required SceneObject Container { get; init; }
    public required TransparencyGroup CanvasGroup { get; init; }
    public required SceneObject NormalContainer { get; init; }
    public required SceneObject PatternNormalContainer { get; init; }
    public required SceneObject FlashNormalContainer { get; init; }
    public required SceneObject AdContainer { get; init; }

    /// <summary>A scene whose curtain starts closed opens it when it starts.</summary>
    public bool StartsClosed { get; init; }

    /// <summary>Shows the flash face on the next <see cref="Fade"/>.</summary>
    public bool ForceFlash { get; set; }

    public bool IsFading => execute;

    /// <summary>Whether the curtain is up and covering the screen, fully or in part.</summary>
    public bool IsShown => Container.ActiveSelf;

    public void Fade(bool fadeIn, Action? callback, float time, float fadeinDelay)
    {
        Begin(fadeIn, callback, time, fadeinDelay);
        PatternNormalContainer.SetActive(!ForceFlash);
        FlashNormalContainer.SetActive(ForceFlash);
        ForceFlash = fadeIn;
        NormalContainer.SetActive(true);
        AdContainer.SetActive(false);
        CanvasGroup.Alpha = Opacity;
    }

    /// <summary>The ad face; dropped while any fade runs.</summary>
    public void FadeAd(bool fadeIn, Action? callback, float time, float fadeinDelay)
    {
        if (execute)
            return;
        Begin(fadeIn, callback, time, fadeinDelay);
        NormalContainer.SetActive(false);
        AdContainer.SetActive(true);
        CanvasGroup.Alpha = Opacity;
    }

    protected override void AwakeSingleton()
    {
        fadeIn = StartsClosed;
        Container.SetActive(fadeIn);
        CanvasGroup.Alpha = fadeIn ? 1 : 0;
        PatternNormalContainer.SetActive(true);
        FlashNormalContainer.SetActive(false);
        Cover();
    }

    protected override void OnFrame()
    {
        if (!execute)
            return;
        var now = App.Time.RealTime;
        var elapsed = now - lastTime;
        if (elapsed <= Quenfold.Engine.Time.FixedStep)
            return;
        lastTime = now;
        var step = (float)(elapsed / time);
        currentValue += fadeIn ? step : -step;
        CanvasGroup.Alpha = Opacity;
        if (currentValue > 0 && currentValue <= 1 + fadeinDelay)
            return;
        execute = false;
        if (!fadeIn)
            Container.SetActive(false);
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    /// <summary>Closed, the curtain hides the whole screen, so what lies below it is not drawn, only made ready.</summary>
    protected override void OnLateFrame() => Cover();

    private void Cover()
    {
        if (Owner.GetComponent<UiLayer>() is { } layer)
            layer.Covers = Container.ActiveSelf && CanvasGroup.IsActiveAndEnabled && CanvasGroup.Alpha >= 1;
    }

    private float Opacity => Math.Clamp(currentValue, 0, 1);

    private void Begin(bool fadeIn, Action? callback, float time, float fadeinDelay)
    {
        Container.SetActive(true);
        this.callback = callback;
        this.fadeIn = fadeIn;
        this.time = time;
        this.fadeinDelay = fadeIn ? fadeinDelay : 0;
        currentValue = fadeIn ? 0 : 1;
        execute = true;
        lastTime = App.Time.RealTime;
    }
}
