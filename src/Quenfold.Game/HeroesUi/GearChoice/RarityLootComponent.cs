/*
 * Fills a chip's label and its two colours from a rarity id, falling back to the id itself as the
 * name when the data has no such rarity.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>A rarity as a chip: its name in capitals, with its chance under it when there is one.</summary>
public sealed class RarityLootComponent : Component
{
    public required Image Backing { get; init; }
    public required Image Image { get; init; }
    public required Label Label { get; init; }

    public void Setup(string rarityId, float chance)
    {
        var rarity = DataLoader.Instance.GetRarity(rarityId);
        var name = (rarity?.Name ?? rarityId).ToUpperInvariant();
        // The cast drops the fraction: 12.9 reads 12%, and 0.5 reads 0%.
        Label.Text = chance > 0
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}<br>{1}%", name, (int)chance)
            : name;
        // An unknown rarity takes index 0's look, and an index above Relic takes Relic's.
        var look = RarityColors.FromIndex(Math.Clamp(rarity?.Index ?? 0, 0, (int)Rarity.Relic));
        Image.Color = RarityColors.Face(look);
        Backing.Color = RarityColors.Shade(look);
    }
}
