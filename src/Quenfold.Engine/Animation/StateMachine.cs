namespace Quenfold.Engine.Animation;

public enum ParameterKind
{
    Bool,

    /// <summary>A bool that stays set until a transition uses it.</summary>
    Trigger,
    Float,
}

public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0);

public enum ConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
}

public sealed record Condition(string Parameter, ConditionMode Mode = ConditionMode.If, float Threshold = 0);

/// <summary>
/// A state plays one clip (or none) at its own speed, times the float parameter <see cref="SpeedParameter"/> when
/// one is named, so code can quicken an attack to the game's speed.
/// </summary>
public sealed record AnimatorState(string Name, string? Clip = null, float Speed = 1, string? SpeedParameter = null);

/// <summary>
/// A move from one state (or from any, with <see cref="AnyState"/>) to another when all conditions hold and, with
/// an exit time, once the state's normalised time passes it (every loop for a looping clip).
/// </summary>
public sealed record AnimatorTransition(string From, string To, IReadOnlyList<Condition>? Conditions = null, float? ExitTime = null)
{
    public const string AnyState = "*";

    public IReadOnlyList<Condition> Conditions { get; init; } = Conditions ?? [];
}

/// <summary>
/// The data of an animator: parameters, clips, states and transitions; the first state is the entry unless
/// <see cref="Entry"/> names one. Content authors it; <see cref="Validate"/> names every broken reference.
/// </summary>
public sealed record StateMachine
{
    public IReadOnlyList<AnimatorParameter> Parameters { get; init; } = [];
    public IReadOnlyList<AnimationClip> Clips { get; init; } = [];
    public required IReadOnlyList<AnimatorState> States { get; init; }
    public IReadOnlyList<AnimatorTransition> Transitions { get; init; } = [];
    public string? Entry { get; init; }

    public string EntryState => Entry ?? (States.Count > 0 ? States[0].Name : throw new InvalidOperationException("A state machine has no states"));

    public AnimatorState? FindState(string name) => States.FirstOrDefault(s => s.Name == name);

    public AnimationClip? FindClip(string? name) => name is null ? null : Clips.FirstOrDefault(c => c.Name == name);

    /// <summary>Every broken reference, empty when the machine is sound.</summary>
    public List<string> Validate()
    {
        var errors = new List<string>();
        if (States.Count == 0)
            errors.Add("The state machine has no states");
        else if (FindState(EntryState) is null)
            errors.Add($"The entry state {Entry} does not exist");
        foreach (var state in States.Where(s => s.Clip is not null && FindClip(s.Clip) is null))
            errors.Add($"State {state.Name} plays the missing clip {state.Clip}");
        foreach (var state in States.Where(s => s.SpeedParameter is not null && Parameters.All(p => p.Name != s.SpeedParameter || p.Kind != ParameterKind.Float)))
            errors.Add($"State {state.Name} takes its speed from {state.SpeedParameter}, which is no float parameter");
        foreach (var name in States.GroupBy(static s => s.Name).Where(static g => g.Count() > 1).Select(static g => g.Key))
            errors.Add($"Two states are named {name}");
        foreach (var transition in Transitions)
        {
            if (transition.From != AnimatorTransition.AnyState && FindState(transition.From) is null)
                errors.Add($"A transition leaves the missing state {transition.From}");
            if (FindState(transition.To) is null)
                errors.Add($"A transition enters the missing state {transition.To}");
            foreach (var condition in transition.Conditions.Where(c => Parameters.All(p => p.Name != c.Parameter)))
                errors.Add($"A transition to {transition.To} tests the missing parameter {condition.Parameter}");
            if (transition.Conditions.Count == 0 && transition.ExitTime is null)
                errors.Add($"A transition to {transition.To} has neither a condition nor an exit time");
        }
        return errors;
    }
}
