namespace Quenfold.Publisher.Utilities;

// How the publisher's settings editor labels and groups the settings' fields. Nothing reads them while the game
// runs; they travel with the settings class for the editor.

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomLabelAndValueAttribute(string name, bool separator) : Attribute
{
    public string Name { get; } = name;
    public bool Separator { get; } = separator;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomLabelAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ExplanationTextAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LargeHeaderAttribute(string subHeader, string header) : Attribute
{
    public string subHeader { get; } = subHeader;
    public string header { get; } = header;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SubHeaderAttribute(string header) : Attribute
{
    public string header { get; } = header;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WarningMessageAttribute(string message) : Attribute
{
    public string message { get; } = message;
}

/// <summary>The editor shows the field without letting it be changed (not the component model's attribute of that name).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SeparatorAttribute : Attribute;

/// <summary>Space in the settings editor. Only the editor may make one: anywhere else its constructor throws.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class SpacerAttribute : Attribute
{
    protected SpacerAttribute() => throw new NotImplementedException("Spacers exist only in the settings editor");

    public float Size { get; protected init; }
}

public sealed class MediumSpacerAttribute : SpacerAttribute
{
    public const float SIZE = 20;
}

public sealed class SmallSpacerAttribute : SpacerAttribute
{
    public const float SIZE = 5;
}
