/*
 * Turns the text of a type name into a small tree and then into a run-time type. Parse walks the
 * text once, with a shared position that the helpers advance, and throws on bad syntax. Resolve
 * looks names up only through the caller's function and answers null for an unknown one, so syntax
 * errors and unknown types stay distinct.
 */
using Newtonsoft.Json;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// A type name as embedded in a save, parsed without asking the runtime to load anything: "Name",
/// "Generic`2[[Arg],[Arg, Assembly]]" and "Name[]". Assembly qualifiers are read and ignored.
/// </summary>
public sealed record SavedTypeName(string Name, IReadOnlyList<SavedTypeName> Arguments, int ArrayDepth)
{
    /// <summary>
    /// Bounds the recursion over nested generic arguments; the outermost name has depth 0, and
    /// array suffixes do not count.
    /// </summary>
    private const int MaxDepth = 16;

    public static SavedTypeName Parse(string text)
    {
        var position = 0;
        var name = ParseName(text, ref position, 0);
        // Text left over is an error, so an assembly qualifier is accepted only inside generic
        // brackets, not after the outermost name.
        if (position != text.Length)
            throw Invalid(text);
        return name;
    }

    /// <summary>Builds the type, or null when any part names something unknown.</summary>
    public Type? Resolve(Func<string, Type?> resolve)
    {
        var type = resolve(Name);
        if (type is null)
            return null;
        // An open generic must come with arguments and any other type without them; this keeps an
        // open type from being returned.
        if (type.IsGenericTypeDefinition != Arguments.Count > 0)
            return null;
        if (Arguments.Count > 0)
        {
            if (type.GetGenericArguments().Length != Arguments.Count)
                return null;
            var arguments = new Type[Arguments.Count];
            for (var i = 0; i < arguments.Length; i++)
            {
                var argument = Arguments[i].Resolve(resolve);
                if (argument is null)
                    return null;
                arguments[i] = argument;
            }
            type = type.MakeGenericType(arguments);
        }
        // Each pass wraps the type in a one-dimensional array, so depth 2 turns int into int[] and
        // then int[][].
        for (var i = 0; i < ArrayDepth; i++)
            type = type.MakeArrayType();
        return type;
    }

    private static SavedTypeName ParseName(string text, ref int position, int depth)
    {
        if (depth > MaxDepth)
            throw Invalid(text);
        var start = position;
        while (position < text.Length && text[position] is not ('[' or ']' or ','))
            position++;
        var name = text[start..position].Trim();
        if (name.Length == 0)
            throw Invalid(text);
        var arguments = new List<SavedTypeName>();
        // The double bracket tells arguments from an array suffix. In "List`1[[System.Int32]][]"
        // this branch consumes up to the second-last bracket pair's close, and the remaining "[]"
        // gives ArrayDepth 1.
        if (name.Contains('`') && Peek(text, position, "[["))
        {
            position++;
            do
            {
                Expect(text, ref position, '[');
                arguments.Add(ParseName(text, ref position, depth + 1));
                SkipAssemblyQualifier(text, ref position);
                Expect(text, ref position, ']');
            }
            while (TryTake(text, ref position, ','));
            Expect(text, ref position, ']');
        }
        var arrayDepth = 0;
        while (Peek(text, position, "[]"))
        {
            position += 2;
            arrayDepth++;
        }
        return new SavedTypeName(name, arguments, arrayDepth);
    }

    /// <summary>
    /// Stops before the closing bracket, which the caller still expects; commas within the
    /// qualifier are passed over and do not start another argument.
    /// </summary>
    private static void SkipAssemblyQualifier(string text, ref int position)
    {
        if (position < text.Length && text[position] == ',')
        {
            while (position < text.Length && text[position] != ']')
                position++;
        }
    }

    private static bool Peek(string text, int position, string expected) =>
        string.CompareOrdinal(text, position, expected, 0, expected.Length) == 0;

    /// <summary>
    /// Leaves the position unchanged on a mismatch, which lets the argument loop test for a comma
    /// and then expect a bracket at the same place.
    /// </summary>
    private static bool TryTake(string text, ref int position, char expected)
    {
        if (position >= text.Length || text[position] != expected)
            return false;
        position++;
        return true;
    }

    private static void Expect(string text, ref int position, char expected)
    {
        if (!TryTake(text, ref position, expected))
            throw Invalid(text);
    }

    private static JsonSerializationException Invalid(string text) => new($"'{text}' is not a valid saved type name");
}
