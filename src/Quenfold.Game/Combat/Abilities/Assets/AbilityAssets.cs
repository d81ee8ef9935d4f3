using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// Reads the hero ability assets: a list of objects, each naming its class by "Kind" and setting that class's
/// fields. An unknown kind or field, or a repeated id, is an error naming the file and its place.
/// </summary>
public static class AbilityAssets
{
    public const string Path = "Config/Abilities.json";

    private static readonly Dictionary<string, Type> Kinds = typeof(BaseAbilityScriptable).Assembly.GetTypes()
        .Where(t => t is { IsClass: true, IsAbstract: false } && t.IsSubclassOf(typeof(BaseAbilityScriptable)))
        .ToDictionary(t => t.Name, StringComparer.Ordinal);

    public static List<BaseAbilityScriptable> Parse(string json, string file)
    {
        var serializer = JsonSerializer.Create(new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            Converters = [new RgbaJsonConverter()],
        });
        try
        {
            var abilities = new List<BaseAbilityScriptable>();
            foreach (var item in JArray.Parse(json).Cast<JObject>())
            {
                var kind = (string?)item["Kind"] ?? throw new JsonSerializationException("an entry has no Kind, at " + item.Path);
                if (!Kinds.TryGetValue(kind, out var type))
                    throw new JsonSerializationException("there is no ability kind '" + kind + "', at " + item.Path);
                item.Remove("Kind");
                var ability = (BaseAbilityScriptable)item.ToObject(type, serializer)!;
                if (ability.Id.Length == 0 || abilities.Exists(a => a.Id == ability.Id))
                    throw new JsonSerializationException("the ability id '" + ability.Id + "' is empty or repeated, at " + item.Path);
                abilities.Add(ability);
            }
            return abilities;
        }
        catch (Exception exception) when (exception is JsonException or InvalidCastException)
        {
            throw new SheetLoadException(file + ": " + exception.Message);
        }
    }

    /// <summary>Puts the shipped abilities into the tuning asset, where the hero profiles find them.</summary>
    public static void Install(GameConfig config, string contentFolder) =>
        config.HeroAbilities = [.. Parse(File.ReadAllText(System.IO.Path.Combine(contentFolder, Path)), Path)];

    /// <summary>Ends every lasting effect and forgets every charge, as a new fight set-up, a defeat or a boss summon wants.</summary>
    public static void ResetAllAbilities(this GameConfig config)
    {
        foreach (var ability in config.HeroAbilities.OfType<BaseAbilityScriptable>())
            ability.Clear();
    }
}
