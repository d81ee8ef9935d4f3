/*
 * Walks by reflection through the types of the assemblies in Ours and collects the names of
 * offending members, so one failure lists them together. The first test reads public static
 * members and lets IsChangeable judge the value found at run time. The second never reads a value:
 * it judges static fields, private ones included, by how they are declared.
 */
using System.Collections;
using System.Reflection;

namespace Quenfold.Game.Tests.Shell;

/// <summary>
/// State belongs to one application: a list or table that every application shares is offered read-only, so no
/// caller can change it for the others, not even by casting a read-only view back to the array behind it.
/// </summary>
public sealed class SharedCollectionsTests
{
    /// <summary>
    /// An assembly missing from this list goes unchecked, so a new one has to be added here.
    /// </summary>
    private static readonly Assembly[] Ours =
        [.. new[] { "Engine", "Pacing", "Chat", "Publisher", "Cloud", "Cloud.Service", "Game" }.Select(name => Assembly.Load("Quenfold." + name)), typeof(Desktop.Wiring.GameAssembly).Assembly];

    [Fact]
    public void No_public_static_collection_can_be_changed()
    {
        var changeable = new List<string>();
        // A static member of an open generic type has no value to read until its type arguments
        // are known.
        foreach (var type in Ours.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
        {
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(flags))
                Check(type, field.Name, field.FieldType, () => field.GetValue(null));
            // An indexer cannot be read without arguments, and a property counts as public even
            // when just its setter is, so the getter is tested too.
            foreach (var property in type.GetProperties(flags).Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true }))
                Check(type, property.Name, property.PropertyType, () => property.GetValue(null));
        }
        Assert.True(changeable.Count == 0, string.Join("\n", changeable));

        void Check(Type type, string name, Type declared, Func<object?> read)
        {
            // The declared type decides: a string is enumerable but cannot change, and a list
            // declared as object is not looked at.
            if (declared == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(declared))
                return;
            object? value;
            try
            {
                value = read();
            }
            catch (TargetInvocationException)
            {
                // It forwards to the running application, whose state it is.
                return;
            }
            if (IsChangeable(value))
                changeable.Add($"{type.FullName}.{name} ({value!.GetType().Name})");
        }
    }

    [Fact]
    public void No_static_field_can_be_assigned()
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // Constants and readonly fields pass. A name with '<' cannot be spelled in C# source, so
        // such fields and types are left out.
        var assignable = Ours.SelectMany(a => a.GetTypes())
            .SelectMany(type => type.GetFields(flags).Select(field => (type, field)))
            .Where(pair => !pair.field.IsLiteral && !pair.field.IsInitOnly && !pair.field.Name.Contains('<') && !pair.type.Name.Contains('<'))
            .Select(pair => $"{pair.type.FullName}.{pair.field.Name}")
            .ToList();
        Assert.True(assignable.Count == 0, string.Join("\n", assignable));
    }

    /// <summary>
    /// Arrays come before IList because an array reports IsReadOnly as false even when it is empty
    /// and has nothing to replace. The last arm serves sets, which implement neither IList nor
    /// IDictionary.
    /// </summary>
    private static bool IsChangeable(object? value) => value switch
    {
        null or string => false,
        Array array => array.Length > 0,
        IList list => !list.IsReadOnly,
        IDictionary map => !map.IsReadOnly,
        _ => value.GetType().GetInterfaces()
            .Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
            .Any(i => !(bool)i.GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(value)!),
    };
}
