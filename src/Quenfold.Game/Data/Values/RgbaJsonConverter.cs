using Newtonsoft.Json;

namespace Quenfold.Game.Data;

/// <summary>Colours are written "#RRGGBB" or "#RRGGBBAA" in configuration files; anything else is an error.</summary>
public sealed class RgbaJsonConverter : JsonConverter<Rgba>
{
    public override Rgba ReadJson(JsonReader reader, Type objectType, Rgba existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var text = reader.Value as string;
        return Rgba.TryParse(text, out var colour) ? colour : throw new JsonSerializationException("'" + text + "' is not a colour like #RRGGBB, at " + reader.Path);
    }

    public override void WriteJson(JsonWriter writer, Rgba value, JsonSerializer serializer) => writer.WriteValue(value.ToString());
}
