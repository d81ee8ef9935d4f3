/*
 * Wraps a debug option for drawing: the constructor classifies the definition once, and the widget
 * kind stays fixed for the model's life. An action has no property behind it, so Value,
 * GetEnumValues, Write and SetValue work only on property options. They reach the property by
 * reflection on the options object the caller passes in. Text edits enter through SetValue, which
 * converts and clamps before handing the result to Write.
 */
using System.Globalization;
using System.Reflection;

namespace Quenfold.Game.Debug.Options;

public enum DebugOptionWidgetKind
{
    Action = 0,
    Toggle = 1,
    EditableValue = 2,
    Enum = 3,
    ReadOnly = 4,
    Unsupported = 5,
}

/// <summary>One option and the widget it is drawn with, decided once.</summary>
public sealed class DebugOptionKestroModel(DebugOptionDefinition definition)
{
    public DebugOptionDefinition Definition { get; } = definition;
    public DebugOptionWidgetKind WidgetKind { get; } = Classify(definition);
    public string Name => Definition.Name;
    public string Category => Definition.Category;
    public int SortPriority => Definition.SortPriority;

    /// <summary>
    /// Guards the value methods: calling one on an action throws here, naming the option, instead
    /// of failing on a null reference.
    /// </summary>
    private PropertyInfo Property => Definition.Property ?? throw new InvalidOperationException(Name + " is an action");

    /// <summary>
    /// The checks run in order, so a bool without a setter becomes ReadOnly, not Toggle.
    /// </summary>
    public static DebugOptionWidgetKind Classify(DebugOptionDefinition definition)
    {
        if (definition.Action is not null)
            return DebugOptionWidgetKind.Action;
        var property = definition.Property!;
        if (!property.CanWrite)
            return DebugOptionWidgetKind.ReadOnly;
        var type = property.PropertyType;
        if (type == typeof(bool))
            return DebugOptionWidgetKind.Toggle;
        if (type.IsEnum)
            return DebugOptionWidgetKind.Enum;
        return type == typeof(string) || IsNumeric(type) ? DebugOptionWidgetKind.EditableValue : DebugOptionWidgetKind.Unsupported;
    }

    /// <summary>
    /// Matches exact types, so int? or char is not numeric and classifies as Unsupported.
    /// </summary>
    public static bool IsNumeric(Type type) =>
        type == typeof(sbyte) || type == typeof(byte) || type == typeof(short) || type == typeof(ushort) || type == typeof(int) || type == typeof(uint)
        || type == typeof(long) || type == typeof(ulong) || type == typeof(float) || type == typeof(double) || type == typeof(decimal);

    public object? Value(object options) => Property.GetValue(options);

    public string GetDisplayValue(object options) => Convert.ToString(Value(options), CultureInfo.InvariantCulture) ?? "";

    public Array GetEnumValues() => Enum.GetValues(Property.PropertyType);

    public void Write(object options, object? value) => Property.SetValue(options, value);

    /// <summary>Converts the text to the option's type, clamped into its range; false, writing nothing, when it does not convert.</summary>
    public bool SetValue(object options, string text)
    {
        // With a range of 0 to 9999, "12000" parses and is written as 9999, while "abc" and
        // "99999999999" for an int fail to convert and return false.
        var type = Property.PropertyType;
        object? value;
        try
        {
            if (type == typeof(string))
                value = text;
            else if (type.IsEnum)
                value = Enum.Parse(type, text, ignoreCase: true);
            else
            {
                value = Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
                if (Definition.Range is { } range)
                    value = Convert.ChangeType(Math.Clamp(Convert.ToDouble(value, CultureInfo.InvariantCulture), range.Min, range.Max), type, CultureInfo.InvariantCulture);
            }
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            return false;
        }
        // Stays outside the try, so an exception from the option's setter reaches the caller and
        // is not mistaken for bad text.
        Write(options, value);
        return true;
    }
}
