/*
 * Runs the step list as a routine on its object. Activation or TriggerAnimation starts IAnimate,
 * which applies the start values, waits out StartDelay, then walks the steps cycle by cycle and
 * hands each to CreateTween. animTypes holds the types of the tweens still running; completion
 * callbacks shrink it, and the routine polls it frame by frame to know when it may go on.
 * Deactivation goes through ForceDisable, which stops the routine before it ends the tweens.
 */
using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Animation;

/// <summary>
/// Plays a list of steps on its object: scale, move, fade, rotate, punch, jump, set and delay, each at most one
/// tween, with start values, relative targets, loops per step and loops of the whole sequence.
/// </summary>
public sealed partial class UIAnimation : Component
{
    private readonly List<int> tweenIds = [];
    private List<AnimationType> animTypes = [];
    private Routine? routine;
    private bool isDisabling;
    private RectTransform? rect;

    public bool PlayOnEnable { get; init; } = true;
    public float StartDelay { get; init; }
    public float CurrentDelay { get; private set; }
    /// <summary>
    /// Counts whole cycles: 0 and 1 both play once, since the test comes after the cycle, and a
    /// negative value repeats until the routine is stopped.
    /// </summary>
    public int LoopCount { get; init; }
    public bool IgnoreTimeScale { get; init; }
    public List<AnimatedProperties> Animations { get; init; } = [];
    public Action? OnStartCycle { get; init; }
    public Action? OnComplete { get; init; }

    public void TriggerAnimation()
    {
        StopRoutine(routine);
        routine = StartRoutine(IAnimate());
    }

    public void ForceDisable()
    {
        // Set before the tweens are completed so that their callbacks leave tweenIds alone; the
        // list is cleared in one go below.
        isDisabling = true;
        StopRoutine(routine);
        foreach (var id in tweenIds.ToArray())
            App.Tweens.Cancel(id, complete: true);
        tweenIds.Clear();
        App.Tweens.Cancel(Owner);
    }

    public void AddNewAnimation() => Animations.Add(new AnimatedProperties());

    public void RemoveAnimation(int i) => Animations.RemoveAt(i);

    public void MoveUp(int i)
    {
        if (i - 1 >= 0 && i < Animations.Count)
            (Animations[i - 1], Animations[i]) = (Animations[i], Animations[i - 1]);
    }

    public void MoveDown(int i)
    {
        if (i >= 0 && i + 1 < Animations.Count)
            (Animations[i + 1], Animations[i]) = (Animations[i], Animations[i + 1]);
    }

    public static Vector3 ResolveTarget(Vector3 baseValue, AnimatedProperties step) => step.IsRelative ? step.endVector + baseValue : step.endVector;

    public static float ResolveTarget(float baseValue, AnimatedProperties step) => step.IsRelative ? step.endValue + baseValue : step.endValue;

    public IEnumerator<object?> IAnimate()
    {
        App.Tweens.Cancel(Owner);
        var cycles = 0;
        CurrentDelay = StartDelay;
        rect ??= Owner.GetComponent<RectTransform>();
        // Start values show during the delay. They are applied in list order, so if two steps set
        // the same property, the later one is seen until the first step runs.
        foreach (var step in Animations)
            InitStates(step, preparing: true);
        while (CurrentDelay > 0)
        {
            CurrentDelay -= IgnoreTimeScale ? App.Time.UnscaledDeltaTime : App.Time.DeltaTime;
            yield return Wait.Frame;
        }
        do
        {
            // A new list, so types left over from an interrupted run cannot hold up this one.
            var cycleTypes = animTypes = [];
            cycles++;
            OnStartCycle?.Invoke();
            rect ??= Owner.GetComponent<RectTransform>();
            foreach (var step in Animations)
            {
                // Two tweens of one type would write the same property, so a repeat waits until
                // all running ones end: with Scale, Fade, Scale and no blocking, the second Scale
                // waits for the Fade too.
                if (cycleTypes.Count > 0 && cycleTypes.Contains(step.AnimationType))
                {
                    while (animTypes.Count > 0)
                        yield return Wait.Frame;
                }
                var tween = CreateTween(step);
                if (tween is null)
                {
                    // Set and delay steps hold the sequence for their Duration whatever blockNext
                    // says; tweens already running go on meanwhile.
                    yield return IgnoreTimeScale ? Wait.RealSeconds(step.Duration) : Wait.Seconds(step.Duration);
                    continue;
                }
                cycleTypes.Add(step.AnimationType);
                tweenIds.Add(tween.Id);
                step.IsPlaying = true;
                tween.OnComplete(() =>
                {
                    if (!isDisabling)
                        tweenIds.Remove(tween.Id);
                    step.IsPlaying = false;
                    animTypes.Remove(step.AnimationType);
                });
                if (step.blockNext)
                {
                    while (animTypes.Count > 0)
                        yield return Wait.Frame;
                }
            }
            while (animTypes.Count > 0)
                yield return Wait.Frame;
            OnComplete?.Invoke();
        }
        while (LoopCount < 0 || cycles < LoopCount);
    }

    protected override void OnActivate()
    {
        isDisabling = false;
        if (PlayOnEnable)
            TriggerAnimation();
    }

    protected override void OnDeactivate() => ForceDisable();
}
