/*
 * Fills one row of the die's table from values the caller has already worked out. Refresh stores
 * the rarity's id and, for each of the two columns separately, shows either a formatted share or
 * the base rarity's mark.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>One rarity of the die's table: its share of a roll now and after the next upgrade.</summary>
public sealed class LootProgressionRow : Component
{
    public required Label Label { get; init; }
    public required Label PercentageCurrentLevel { get; init; }
    public required Label PercentageNextLevel { get; init; }
    public required SceneObject DefaultLootMarkerCurrentLevel { get; init; }
    public required SceneObject DefaultLootMarkerNextLevel { get; init; }
    public required Image RarityBackground { get; init; }

    /// <summary>
    /// Empty until the first Refresh, which is the only place that sets it.
    /// </summary>
    public string RarityId { get; private set; } = "";

    public void Refresh(RarityData rarity, float currentShare, float nextShare, bool isCurrentDefault, bool isNextDefault)
    {
        RarityId = rarity.Id;
        Label.Text = rarity.Name;
        // The clamp keeps out-of-range data drawable: an index of -1 is coloured as 0, and one
        // above Relic as Relic.
        RarityBackground.Color = RarityColors.Face(RarityColors.FromIndex(Math.Clamp(rarity.Index, 0, (int)Rarity.Relic)));
        // For the base rarity the share passed in is ignored and the text blanked, since the mark
        // occupies the same cell.
        PercentageCurrentLevel.Text = isCurrentDefault ? "" : FormatShare(currentShare);
        PercentageNextLevel.Text = isNextDefault ? "" : FormatShare(nextShare);
        DefaultLootMarkerCurrentLevel.SetActive(isCurrentDefault);
        DefaultLootMarkerNextLevel.SetActive(isNextDefault);
    }

    /// <summary>12.5%, 0.4%, 0.25%: one decimal from one percent up, two below it.</summary>
    public static string FormatShare(float share) => Utils.FormatShare(share, CultureInfo.InvariantCulture);
}
