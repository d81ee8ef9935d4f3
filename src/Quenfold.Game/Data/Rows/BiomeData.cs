namespace Quenfold.Game.Data;

/// <summary>A BIOMES row.</summary>
public sealed class BiomeData
{
    public string BiomeId = "";
    public Rgba Color;
    public List<string> Monsters = [];
    public string BaseGearRarity = "";

    /// <summary>The base rarity falls back to the lowest rarity when the optional column is missing or names none.</summary>
    public static BiomeData Read(SheetRow row, IReadOnlyDictionary<string, RarityData> rarities, string lowestRarity)
    {
        var rarity = row.OptionalText("rarity")?.Trim().ToLowerInvariant();
        return new BiomeData
        {
            BiomeId = row.Text("biome"),
            Color = row.Color("colorCode"),
            Monsters = [.. row.Text("monsters").Split(':')],
            BaseGearRarity = rarity is not null && rarities.ContainsKey(rarity) ? rarity : lowestRarity,
        };
    }
}
