/*
 * Translates between run-time types and the names stored beside payload values, with the same
 * lists deciding both directions. Writing goes through NameOf, which builds a name recursively;
 * reading parses the text with SavedTypeName and looks up each part through Resolve. Both ask the
 * registry first and the fixed tables after it, so a type has to be listed in one of them to pass.
 */
using System.Collections.Frozen;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// Writes and reads the type names embedded in the save. Only the game's saved types, plain values and lists,
/// sets, dictionaries, arrays and nullables of them are accepted; any other name fails the read.
/// </summary>
public sealed class SavedTypeBinder(SavedTypeRegistry registry) : ISerializationBinder
{
    private static readonly FrozenDictionary<string, Type> plainTypes = new[]
    {
        typeof(bool), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal), typeof(char), typeof(string),
        typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
    }.ToFrozenDictionary(type => type.FullName!, StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, Type> collectionTypes = new[]
    {
        typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(SortedDictionary<,>), typeof(Nullable<>),
    }.ToFrozenDictionary(type => type.FullName!, StringComparer.Ordinal);

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        // With no assembly given, the payload carries the type name alone and does not depend on
        // which assembly holds the type.
        assemblyName = null;
        typeName = NameOf(serializedType);
    }

    public Type BindToType(string? assemblyName, string typeName) =>
        SavedTypeName.Parse(typeName).Resolve(Resolve)
        ?? throw new JsonSerializationException($"'{typeName}' is not a saved type");

    private string NameOf(Type type)
    {
        if (registry.TryGetName(type, out var registered))
            return registered;
        // Arrays of higher rank match no later branch either and end at the throw.
        if (type.IsArray && type.GetArrayRank() == 1)
            return NameOf(type.GetElementType()!) + "[]";
        if (type.IsGenericType && collectionTypes.ContainsKey(type.GetGenericTypeDefinition().FullName!))
        {
            // A dictionary from string to int becomes
            // "System.Collections.Generic.Dictionary`2[[System.String],[System.Int32]]".
            var arguments = type.GetGenericArguments().Select(argument => "[" + NameOf(argument) + "]");
            return type.GetGenericTypeDefinition().FullName + "[" + string.Join(",", arguments) + "]";
        }
        if (plainTypes.ContainsKey(type.FullName!))
            return type.FullName!;
        // One unlisted type stops the whole payload from being built: SaveSecure logs the message
        // and returns false before it touches a file or the stored settings.
        throw new JsonSerializationException($"{type.FullName} is not a saved type; mark it [SavedType]");
    }

    private Type? Resolve(string name)
    {
        if (registry.TryGetType(name, out var registered))
            return registered;
        return plainTypes.GetValueOrDefault(name) ?? collectionTypes.GetValueOrDefault(name);
    }
}
