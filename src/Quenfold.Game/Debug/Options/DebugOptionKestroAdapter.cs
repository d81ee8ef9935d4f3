/*
 * Turns the members marked as debug options into widgets on a debugger screen. BuildOptions sorts
 * them, Render opens a foldout for each category, and RenderOption picks the widget and gives it
 * callbacks that read, write or invoke the option later. A failure while drawing becomes a label
 * in that option's place, whereas a failed action is thrown on to whoever pressed the button.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Quenfold.Publisher.Debugging;

namespace Quenfold.Game.Debug.Options;

/// <summary>Lists the debug options in foldouts by category and draws each with its widget on a debugger screen.</summary>
public static class DebugOptionKestroAdapter
{
    public const string LastCategory = "HEROES";
    public const string SelfOpening = nameof(DebugOptions.OpenBxDebugger);

    /// <summary>By category in the order first met (HEROES last), then by priority; the option that opens this very debugger is left out.</summary>
    public static IReadOnlyList<DebugOptionKestroModel> BuildOptions(bool withSelfOpening = false)
    {
        var definitions = DebugOptionDefinition.Of(typeof(DebugOptions));
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        // A repeated category keeps its first number and adds no entry, so the numbers run 0, 1, 2
        // without gaps.
        foreach (var definition in definitions)
            index.TryAdd(definition.Category, index.Count);
        // Categories met as A, HEROES, B come out as A, B, HEROES, because HEROES sorts as
        // int.MaxValue. LINQ's ordering is stable, so options of equal priority keep the
        // definitions' order, actions before values.
        return
        [
            .. definitions.Where(d => withSelfOpening || d.MemberName != SelfOpening).Select(d => new DebugOptionKestroModel(d))
                .OrderBy(m => m.Category == LastCategory ? int.MaxValue : index[m.Category]).ThenBy(m => m.SortPriority),
        ];
    }

    public static void Render(Screen screen, bool withSelfOpening = false)
    {
        var options = BuildOptions(withSelfOpening);
        foreach (var category in options.Select(o => o.Category).Distinct())
        {
            screen.OpenFoldout(category, true);
            // Each option is drawn in isolation, so one that throws does not stop the others or
            // leave the foldout open.
            foreach (var option in options.Where(o => o.Category == category))
                RenderIsolated(option.Name, () => RenderOption(screen, option), (label, message) => screen.Label(label, message));
            screen.CloseFoldout();
        }
    }

    public static void RenderIsolated(string label, Action render, Action<string, string> renderError)
    {
        try
        {
            render();
        }
        catch (Exception exception)
        {
            // Reflection wraps a member's own exception, so the inner one carries the message
            // worth showing.
            var reported = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
            renderError(label, "Error: " + reported.Message);
        }
    }

    public static void RenderOption(Screen screen, DebugOptionKestroModel option)
    {
        // The value callbacks below keep this object, while InvokeAction reads
        // DebugOptions.Current anew at each press.
        var options = DebugOptions.Current;
        switch (option.WidgetKind)
        {
            case DebugOptionWidgetKind.Action:
                screen.Button(option.Name, () => InvokeAction(option));
                break;
            case DebugOptionWidgetKind.Toggle:
                screen.Toggle(option.Name, (bool)option.Value(options)!, on => option.Write(options, on), () => (bool)option.Value(options)!);
                break;
            case DebugOptionWidgetKind.EditableValue:
                screen.InputField(option.Name, option.GetDisplayValue(options), text => option.SetValue(options, text), () => option.GetDisplayValue(options));
                break;
            case DebugOptionWidgetKind.Enum:
                screen.CreateRadioGroup();
                try
                {
                    foreach (var value in option.GetEnumValues())
                    {
                        var radio = screen.RadioButton(value.ToString()!, null);
                        // The starting choice is set silently and before the callback exists, so
                        // drawing the group never writes the option.
                        radio.SetValueWithoutCallingCallback(Equals(value, option.Value(options)));
                        radio.SetCallback(on =>
                        {
                            // Moving from one value to another can notify both radios; only the
                            // one turned on writes.
                            if (on)
                                option.Write(options, value);
                        });
                    }
                }
                finally
                {
                    // Closed even when reading a value throws: RenderIsolated swallows the
                    // exception and drawing goes on, so later radios would otherwise land in this
                    // group.
                    screen.CloseRadioGroup();
                }
                break;
            case DebugOptionWidgetKind.ReadOnly:
                screen.Label(option.Name, () => option.GetDisplayValue(options));
                break;
            default:
                screen.Label(option.Name, "Unsupported: " + option.Definition.Property?.PropertyType.Name);
                break;
        }
    }

    /// <summary>The action's own failure reaches the tester, its stack kept.</summary>
    public static void InvokeAction(DebugOptionKestroModel option)
    {
        try
        {
            // Action is set only for options made from a method; one made from a property has null
            // here.
            option.Definition.Action!.Invoke(DebugOptions.Current, null);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Capture(inner).Throw();
        }
    }
}
