using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>
/// Reads recipe files: a scale, a list of "sounds" and a list of "music". Each entry is read on its own, so a
/// mistake is reported with the id of the sound it is in; unknown fields are mistakes too.
/// </summary>
internal static class RecipeReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public sealed record Contents(string? Scale, List<SoundRecipe> Sounds, List<MusicRecipe> Music);

    public static Contents Read(string file, string json)
    {
        using var document = Parse(file, json);
        var root = document.RootElement;
        var scale = root.TryGetProperty("scale", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        foreach (var property in root.EnumerateObject())
            if (property.Name is not ("scale" or "sounds" or "music"))
                throw new FormatException($"{file}: unknown field '{property.Name}'; a recipe file holds \"scale\", \"sounds\" and \"music\"");
        return new Contents(scale, Entries<SoundRecipe>(file, root, "sounds"), Entries<MusicRecipe>(file, root, "music"));
    }

    private static JsonDocument Parse(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"{file} is not valid JSON: {e.Message}", e);
        }
    }

    private static List<T> Entries<T>(string file, JsonElement root, string list)
    {
        var entries = new List<T>();
        if (!root.TryGetProperty(list, out var array))
            return entries;
        if (array.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{file}: \"{list}\" must be a list");
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            var id = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("id", out var idElement) && idElement.ValueKind == JsonValueKind.String
                ? idElement.GetString()!
                : throw new FormatException($"{file}: entry {index} of \"{list}\" has no \"id\"");
            try
            {
                entries.Add(element.Deserialize<T>(Options) ?? throw new JsonException("it is empty"));
            }
            catch (JsonException e)
            {
                throw new SoundRecipeException(id, $"in {file}: {e.Message}", e);
            }
            index++;
        }
        return entries;
    }
}
