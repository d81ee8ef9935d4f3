using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>
/// Reads recipe files: a scale, a list of "sounds" and a list of "music". Each entry is read on its own, so a
/// mistake is reported with the id of the sound it is in; unknown fields and missing required ones are mistakes too.
/// Read with the JSON library that the rest of the game reads with, so a player's game loads only the one.
/// </summary>
internal static class RecipeReader
{
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new RecipeContracts(),
        MissingMemberHandling = MissingMemberHandling.Error,
        Converters = { new StringEnumConverter(new CamelCaseNamingStrategy(), allowIntegerValues: false) },
    });

    public sealed record Contents(string? Scale, List<SoundRecipe> Sounds, List<MusicRecipe> Music);

    public static Contents Read(string file, string json)
    {
        var root = Parse(file, json) as JObject ?? throw new FormatException($"{file}: a recipe file holds one object");
        var scale = root["scale"] is { Type: JTokenType.String } s ? (string?)s : null;
        foreach (var property in root.Properties())
            if (property.Name is not ("scale" or "sounds" or "music"))
                throw new FormatException($"{file}: unknown field '{property.Name}'; a recipe file holds \"scale\", \"sounds\" and \"music\"");
        return new Contents(scale, Entries<SoundRecipe>(file, root, "sounds"), Entries<MusicRecipe>(file, root, "music"));
    }

    private static JToken Parse(string file, string json)
    {
        try
        {
            return JToken.Parse(json, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore, LineInfoHandling = LineInfoHandling.Load });
        }
        catch (JsonException e)
        {
            throw new FormatException($"{file} is not valid JSON: {e.Message}", e);
        }
    }

    private static List<T> Entries<T>(string file, JObject root, string list)
    {
        var entries = new List<T>();
        if (root[list] is not { } array)
            return entries;
        if (array is not JArray items)
            throw new FormatException($"{file}: \"{list}\" must be a list");
        var index = 0;
        foreach (var element in items)
        {
            var id = element is JObject entry && entry["id"] is { Type: JTokenType.String } idToken
                ? (string)idToken!
                : throw new FormatException($"{file}: entry {index} of \"{list}\" has no \"id\"");
            try
            {
                entries.Add(element.ToObject<T>(Serializer) ?? throw new JsonSerializationException("it is empty"));
            }
            catch (JsonException e)
            {
                throw new SoundRecipeException(id, $"in {file}: {e.Message}", e);
            }
            index++;
        }
        return entries;
    }

    /// <summary>Fields are written in camel case, and a member the recipe classes mark <c>required</c> must be there.</summary>
    private sealed class RecipeContracts : DefaultContractResolver
    {
        public RecipeContracts() => NamingStrategy = new CamelCaseNamingStrategy();

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            if (member.IsDefined(typeof(RequiredMemberAttribute), inherit: false))
                property.Required = Required.Always;
            return property;
        }
    }
}
