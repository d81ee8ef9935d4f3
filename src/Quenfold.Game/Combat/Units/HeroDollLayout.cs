using System.Numerics;
using Newtonsoft.Json.Linq;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// Where worn gear sits on a hero picture, as the art gives it (Heroes/doll.json): an anchor in the picture's own
/// pixels (y down) and the width the gear picture is drawn at, in the order the pieces are drawn over the hero.
/// </summary>
public sealed class HeroDollLayout
{
    public sealed record Piece(string Slot, Vector2 Anchor, float Size, bool Mirror);

    public required float Canvas { get; init; }
    public required IReadOnlyList<Piece> Pieces { get; init; }

    public static HeroDollLayout Instance => Application.Current.Services.Get(Load);

    private static HeroDollLayout Load()
    {
        const string file = "Art/Heroes/doll.json";
        if (new ContentTextAssets(ContentLocator.Find()).Read(file) is not { } text)
        {
            Application.Current.Log.Error($"The doll data {file} is missing, so the heroes wear nothing in the team view");
            return new HeroDollLayout { Canvas = 256, Pieces = [] };
        }
        var json = JObject.Parse(text);
        var pieces = new List<Piece>();
        foreach (var entry in json["slots"] as JArray ?? [])
            pieces.Add(Read((string?)entry["slot"] ?? "", entry));
        if (json["pet"] is JObject pet)
            pieces.Add(Read("pet", pet));
        return new HeroDollLayout { Canvas = (float?)json["canvas"] ?? 256, Pieces = pieces };
    }

    private static Piece Read(string slot, JToken entry)
    {
        var anchor = entry["anchor"] is JArray { Count: 2 } point ? new Vector2((float)point[0], (float)point[1]) : new Vector2(128, 128);
        return new Piece(slot, anchor, (float?)entry["size"] ?? 64, (bool?)entry["mirror"] ?? false);
    }
}
