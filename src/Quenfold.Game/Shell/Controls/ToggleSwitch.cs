/*
 * Holds an on/off value and glides a slider to 1 or 0 to show it. Toggle, ToggleByGroupManager and
 * an ordinary click all end in SetStateAndStartAnimation, which stores the value, calls the
 * matching callback and restarts the slide routine. When DrivenExternally is set, a click only
 * raises OnClicked, and the owner has to set the state.
 */
using Quenfold.Engine.Animation;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.Controls;

/// <summary>An on/off switch drawn with a slider that glides to its end; it can be driven by its owner instead of by clicks.</summary>
public sealed class ToggleSwitch : Component, IPointerClickHandler
{
    private Routine? slide;

    public required Slider _slider { get; init; }
    public float animationDuration { get; init; } = 0.5f;
    public Curve? slideEase { get; init; }
    public bool CurrentValue { get; private set; }
    public bool DrivenExternally { get; set; }
    public float sliderValue { get; private set; }

    public Action? onToggleOn { get; set; }
    public Action? onToggleOff { get; set; }
    public Action? transitionEffect { get; set; }

    public event Action? OnClicked;

    /// <summary>The slider only shows the state: it takes no input, and keeps its colours instead of greying.</summary>
    public void SetupSliderComponent()
    {
        _slider.Interactable = false;
        _slider.Owner.GetComponent<Theme.GreyWhenIdle>()?.Release();
    }

    public void Toggle() => SetStateAndStartAnimation(!CurrentValue);

    public void ToggleByGroupManager(bool valueToSetTo) => SetStateAndStartAnimation(valueToSetTo);

    public void SetStateAndStartAnimation(bool state)
    {
        var previous = CurrentValue;
        CurrentValue = state;
        // Setting the same state again calls neither callback, though the slide below still
        // restarts.
        if (previous != state)
            (state ? onToggleOn : onToggleOff)?.Invoke();
        // Two slides running together would both write the slider, so the old one ends first.
        StopRoutine(slide);
        slide = StartRoutine(AnimateSlider());
    }

    void IPointerClickHandler.OnPointerClick(PointerData pointer)
    {
        OnClicked?.Invoke();
        if (!DrivenExternally)
            SetStateAndStartAnimation(!CurrentValue);
    }

    protected override void OnCreate() => SetupSliderComponent();

    private IEnumerator<object?> AnimateSlider()
    {
        // Starting from the shown value lets a reversal at 0.4 glide on from there without a jump;
        // it still takes the full duration.
        var start = _slider.Value;
        var end = CurrentValue ? 1f : 0f;
        if (animationDuration <= 0)
        {
            SetSlider(end);
            yield break;
        }
        var t = 0f;
        while (t < animationDuration)
        {
            t += App.Time.DeltaTime;
            var progress = t / animationDuration;
            // The clamp keeps a curve that overshoots within the two ends. Without a curve,
            // progress 0.25 gives about 0.16.
            var a = Math.Clamp(slideEase?.Evaluate(progress) ?? SmoothStep(progress), 0, 1);
            SetSlider(start + a * (end - start));
            transitionEffect?.Invoke();
            yield return Wait.Frame;
        }
        // Lands exactly on the end even if the curve does not finish at 1.
        SetSlider(end);
    }

    private void SetSlider(float value)
    {
        sliderValue = value;
        _slider.SetWithoutNotify(value);
    }

    private static float SmoothStep(float t) => Math.Clamp(t, 0, 1) is var c ? c * c * (3 - 2 * c) : 0;
}
