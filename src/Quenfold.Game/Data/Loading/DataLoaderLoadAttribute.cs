using System.Runtime.CompilerServices;

namespace Quenfold.Game.Data;

/// <summary>
/// Marks a load step of <see cref="DataLoader"/>. Steps run in the order they are written, which the attribute
/// records itself because reflection promises no order; keep all steps in one file.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DataLoaderLoadAttribute([CallerLineNumber] int line = 0) : Attribute
{
    public int Line { get; } = line;
}
