namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// Marks a record class or enum that may be stored in the save. Its save name is written into the payload, so it
/// must never change once shipped; it defaults to the type's own name.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, Inherited = false)]
public sealed class SavedTypeAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}
