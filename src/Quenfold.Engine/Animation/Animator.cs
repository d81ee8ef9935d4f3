using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Animation;

/// <summary>
/// Plays a <see cref="StateMachine"/> on its object: each frame it moves the current state's clip on, raises the
/// events passed, takes the first transition whose conditions hold and samples the clip. Events go to the
/// <see cref="EventRaised"/> listeners and to the <see cref="IAnimationEventListener"/>s on the object.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> values = [];
    private readonly Dictionary<string, ClipPlayback> playbacks = [];
    private StateMachine machine = null!;
    private AnimatorState? state;
    private float time;

    /// <summary>The machine to play; a broken one is refused with all its faults named.</summary>
    public required StateMachine Machine
    {
        get => machine;
        init
        {
            var errors = value.Validate();
            if (errors.Count > 0)
                throw new ArgumentException("The state machine is broken: " + string.Join("; ", errors), nameof(value));
            machine = value;
            foreach (var parameter in value.Parameters)
                values[parameter.Name] = parameter.Default;
        }
    }

    /// <summary>Scales the playback of every state.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Plays on real seconds, which the time scale does not touch.</summary>
    public bool UsesRealTime { get; set; }

    public event Action<ClipEvent>? EventRaised;

    public string CurrentState => Current.Name;

    /// <summary>Seconds the current state's clip takes at the current speeds.</summary>
    public float CurrentStateLength => Length(Current) / Math.Max(Math.Abs(StateSpeed(Current)), float.Epsilon);

    public bool IsInState(string name) => Current.Name == name;

    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0;

    public void SetBool(string name, bool value) => values[Checked(name, ParameterKind.Bool)] = value ? 1 : 0;

    public void SetFloat(string name, float value) => values[Checked(name, ParameterKind.Float)] = value;

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => values[Checked(name, ParameterKind.Trigger)] = 1;

    public bool HasParameter(string name) => values.ContainsKey(name);

    /// <summary>Jumps to a state at a normalised time; it is sampled at the next update.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        state = machine.FindState(stateName) ?? throw new ArgumentException($"{Owner.Name}'s animator has no state {stateName}", nameof(stateName));
        time = normalizedTime * Length(state);
    }

    /// <summary>Moves the animation on by game seconds; 0 only applies the current pose.</summary>
    public void Advance(float seconds)
    {
        var from = time;
        time += seconds * StateSpeed(Current);
        if (Playback(Current) is { } playback)
        {
            foreach (var clipEvent in playback.Passed(from, time).ToArray())
                Raise(clipEvent);
        }
        if (FindTransition(from) is { } transition)
        {
            ConsumeTriggers(transition);
            state = machine.FindState(transition.To);
            time = 0;
        }
        Playback(Current)?.Sample(time);
    }

    /// <summary>Binds every clip at once, so a track that names a missing child or property fails here, once.</summary>
    protected internal override void OnCreate()
    {
        foreach (var target in machine.States)
            Playback(target);
    }

    protected internal override void OnFrame() => Advance(UsesRealTime ? App.Time.UnscaledDeltaTime : App.Time.DeltaTime);

    private AnimatorState Current => state ??= machine.FindState(machine.EntryState)!;

    private float StateSpeed(AnimatorState target) =>
        Speed * target.Speed * (target.SpeedParameter is { } parameter ? values[parameter] : 1);

    private float Length(AnimatorState target) => Playback(target)?.Length ?? 0;

    private ClipPlayback? Playback(AnimatorState target)
    {
        if (target.Clip is null)
            return null;
        if (!playbacks.TryGetValue(target.Clip, out var playback))
            playbacks[target.Clip] = playback = new ClipPlayback(Owner, machine.FindClip(target.Clip)!);
        return playback;
    }

    private AnimatorTransition? FindTransition(float from)
    {
        foreach (var transition in machine.Transitions)
        {
            var leaves = transition.From == AnimatorTransition.AnyState ? transition.To != Current.Name : transition.From == Current.Name;
            if (leaves && transition.Conditions.All(Holds) && ExitReached(transition, from))
                return transition;
        }
        return null;
    }

    private bool ExitReached(AnimatorTransition transition, float from)
    {
        if (transition.ExitTime is not { } exit)
            return true;
        var length = Length(Current);
        if (length <= 0)
            return true;
        var before = from / length;
        var now = time / length;
        var loops = Playback(Current)!.Clip.Loop;
        // A looping clip passes its exit time once a play; a clip that ends holds there.
        return loops ? MathF.Floor(before - exit) < MathF.Floor(now - exit) : now >= exit;
    }

    private bool Holds(Condition condition)
    {
        var value = values[condition.Parameter];
        return condition.Mode switch
        {
            ConditionMode.If => value != 0,
            ConditionMode.IfNot => value == 0,
            ConditionMode.Greater => value > condition.Threshold,
            _ => value < condition.Threshold,
        };
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (machine.Parameters.First(p => p.Name == condition.Parameter).Kind == ParameterKind.Trigger)
                values[condition.Parameter] = 0;
        }
    }

    private void Raise(ClipEvent clipEvent)
    {
        try
        {
            EventRaised?.Invoke(clipEvent);
        }
        catch (Exception exception)
        {
            App.Log.Exception(exception, $"Animation event {clipEvent.Name} on {Owner.Name}");
        }
        foreach (var component in Owner.Components.ToArray())
        {
            if (component is not IAnimationEventListener listener || !component.IsActiveAndEnabled)
                continue;
            try
            {
                listener.OnAnimationEvent(clipEvent);
            }
            catch (Exception exception)
            {
                App.Log.Exception(exception, $"Animation event {clipEvent.Name} of {component}");
            }
        }
    }

    private float Get(string name, ParameterKind kind) => values[Checked(name, kind)];

    private string Checked(string name, ParameterKind kind)
    {
        var parameter = machine.Parameters.FirstOrDefault(p => p.Name == name)
            ?? throw new ArgumentException($"{Owner.Name}'s animator has no parameter {name}", nameof(name));
        if (parameter.Kind != kind && !(kind == ParameterKind.Bool && parameter.Kind == ParameterKind.Trigger))
            throw new ArgumentException($"Parameter {name} of {Owner.Name}'s animator is a {parameter.Kind}, not a {kind}", nameof(name));
        return name;
    }
}
