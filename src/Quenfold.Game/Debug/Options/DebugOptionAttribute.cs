namespace Quenfold.Game.Debug.Options;

/// <summary>Marks a debug option: its category, the name testers see (the member's own when none) and its place in the category.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property, Inherited = false)]
public sealed class DebugOptionAttribute(string category, string? name = null, int priority = 0) : Attribute
{
    public string Category { get; } = category;
    public string? Name { get; } = name;
    public int Priority { get; } = priority;
}

/// <summary>The range of a number option and the step of its stepper.</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class DebugRangeAttribute(double min, double max, double increment = 1) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
    public double Increment { get; } = increment;
}
