/*
 * Fills one line of the odds list, whichever kind it is. The panel creates a line and calls one of
 * the three display methods on it, and each writes only the parts its kind uses. Rates come in as
 * fractions and DropRates turns them into text, so 0.25 reads as 25.00%.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shop.DropRates;

/// <summary>One line of the odds: a hero, a rarity's header, or a pet with the range of each of its stats.</summary>
public sealed class DropRateLabel : Component
{
    public required Image Icon { get; init; }
    public required Label Text { get; init; }
    /// <summary>
    /// Null on lines without a rarity background, where TintRarityBackground does nothing.
    /// </summary>
    public Image? RarityBackground { get; init; }
    public required Image RarityTint { get; init; }
    public required Label NameText { get; init; }
    public required Image[] StatIcons { get; init; }
    /// <summary>
    /// Parallel to StatIcons: the loop in DisplayPet runs over the icons and uses the same index
    /// here, so this needs at least as many entries.
    /// </summary>
    public required Label[] StatRanges { get; init; }

    public void Display(HeroData hero, float dropRate)
    {
        Icon.Picture = hero.Profile;
        NameText.Text = hero.Name;
        Text.Text = DropRates.Format(dropRate);
    }

    public void DisplayRarityHeader(RarityData rarity, float dropRate)
    {
        NameText.Text = rarity.Name;
        Text.Text = DropRates.Format(dropRate);
        RarityTint.Color = rarity.Color.ToColor();
        TintRarityBackground(rarity);
    }

    public void DisplayPet(GearTypeData pet, RarityData rarity, float dropRate, string[] statRanges)
    {
        Icon.Picture = pet.Image;
        Text.Text = DropRates.Format(dropRate);
        NameText.Text = pet.LocalizedName;
        RarityTint.Color = rarity.Color.ToColor();
        TintRarityBackground(rarity);
        for (var i = 0; i < StatIcons.Length; i++)
        {
            // A slot shows only if both the pet's stat and its range text exist. With five slots
            // and three stats, slots 0 to 2 show and 3 and 4 are hidden; stats beyond the last
            // slot are left out.
            var shown = i < pet.StatOptions.Count && i < statRanges.Length;
            StatIcons[i].Owner.SetActive(shown);
            StatRanges[i].Owner.SetActive(shown);
            if (!shown)
                continue;
            StatIcons[i].Picture = IconNames.Picture(pet.StatOptions[i].Stat);
            StatRanges[i].Text = statRanges[i];
        }
    }

    public void TintRarityBackground(RarityData rarity)
    {
        if (RarityBackground is { } background)
            background.Color = rarity.Color.ToColor();
    }
}
