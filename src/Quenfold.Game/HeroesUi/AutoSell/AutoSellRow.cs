/*
 * Shows one rarity in a pooled row; Refresh overwrites all of its contents, so the same row can
 * serve another rarity later.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.AutoSell;

/// <summary>One rarity that can drop now: its chance and whether auto-sell sells it.</summary>
public sealed class AutoSellRow : Component
{
    public required Label RarityText { get; init; }
    public required Label ChanceText { get; init; }
    public required Toggle SellToggle { get; init; }
    public required Image RarityBackground { get; init; }

    public string RarityId { get; private set; } = "";
    /// <summary>
    /// The toggle itself holds the choice; no second copy needs syncing.
    /// </summary>
    public bool Sells => SellToggle.IsOn;

    public void Refresh(RarityData rarity, float chance, bool sells, bool alwaysDrops)
    {
        RarityId = rarity.Id;
        RarityText.Text = rarity.Name;
        // An index outside the known colours is clamped, so anything above Relic takes Relic's
        // colour.
        RarityBackground.Color = RarityColors.Face(RarityColors.FromIndex(Math.Clamp(rarity.Index, 0, (int)Rarity.Relic)));
        // The chance is a fraction: 0.125 shows as "12.50%".
        ChanceText.Text = alwaysDrops ? "" : string.Format(CultureInfo.InvariantCulture, "{0:f2}%", chance * 100);
        SellToggle.SetWithoutNotify(sells);
    }
}
