using System.Numerics;
using Newtonsoft.Json.Linq;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>
/// Where a hand holds its gear and where a gear picture is held, as the art gives them (Hands/hands.json,
/// Gear/grips.json). Points are fractions of the picture, y down as drawn.
/// </summary>
public sealed class HandGrips
{
    public sealed record Hand(Vector2? Grip, float GearAngle, float GearSize, bool GearBehind);

    public sealed record GearGrip(Vector2 Grip, float Angle);

    public required IReadOnlyDictionary<string, Hand> Hands { get; init; }
    public required IReadOnlyDictionary<string, GearGrip> Gear { get; init; }

    public static HandGrips Instance => Application.Current.Services.Get(Load);

    /// <summary>The gear's own grip, or its middle for a slot the art does not list.</summary>
    public GearGrip GripOf(string slot) => Gear.GetValueOrDefault(slot.ToLowerInvariant()) ?? new GearGrip(new Vector2(0.5f, 0.5f), 0);

    private static HandGrips Load()
    {
        var app = Application.Current;
        var hands = new Dictionary<string, Hand>(StringComparer.Ordinal);
        var gear = new Dictionary<string, GearGrip>(StringComparer.Ordinal);
        if (Read(app, "Art/Hands/hands.json") is { } handFile)
        {
            foreach (var (name, value) in handFile)
            {
                var grip = value?["grip"] is JArray { Count: 2 } point ? new Vector2((float)point[0], (float)point[1]) : (Vector2?)null;
                hands[name] = new Hand(grip, (float?)value?["gearAngle"] ?? 0, (float?)value?["gearSize"] ?? 1, (bool?)value?["gearBehind"] ?? false);
            }
        }
        if (Read(app, "Art/Gear/grips.json")?["slots"] is JObject slots)
        {
            foreach (var (name, value) in slots)
            {
                if (value?["grip"] is JArray { Count: 2 } point)
                    gear[name] = new GearGrip(new Vector2((float)point[0], (float)point[1]), (float?)value["angle"] ?? 0);
            }
        }
        return new HandGrips { Hands = hands, Gear = gear };
    }

    private static JObject? Read(Application app, string file)
    {
        if (new ContentTextAssets(ContentLocator.Find()).Read(file) is not { } text)
        {
            app.Log.Error($"The grip data {file} is missing, so the hands hold nothing");
            return null;
        }
        return JObject.Parse(text);
    }
}
