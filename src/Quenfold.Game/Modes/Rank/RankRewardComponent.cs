/*
 * Draws one reward tier from the ladder's rewards and the configured thresholds. Setup rebuilds
 * the gear and pet coin cards and then calls Refresh, which writes the rank range, the
 * current-tier marker and the colouring. Refresh can also be called alone, as it leaves the cards
 * untouched. Both expect a tier that is a valid index into RankThresholdTemplates.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>One reward tier: the places it covers, its gear and pet coins, tinted and crowned with laurels by its colouring.</summary>
public sealed class RankRewardComponent : Component
{
    public static readonly Color PetCurrencyBackground = new(159, 43, 104);

    public required SceneObject GearParent { get; init; }
    public required Func<(CardView View, Engine.Ui.Widgets.Button Button)> GearPrefab { get; init; }
    public required Label RankLabel { get; init; }
    public required SceneObject CurrentContainer { get; init; }
    public required Image[] Laurels { get; init; }
    public required Image TintedBackground { get; init; }

    public void Setup(int tier, bool current, Action<GearTypeData> tap)
    {
        // ToList takes a copy, so destroying children cannot disturb the enumeration. Clearing
        // first keeps a repeated Setup from adding the cards twice.
        foreach (var child in GearParent.Children.ToList())
            child.Destroy();
        var reward = RankModeController.Instance.GetIndexReward(tier);
        var data = DataLoader.Instance;
        foreach (var id in reward?.Gear ?? [])
        {
            // An id with no gear type is skipped, and a tier with no reward gives an empty list,
            // leaving the row without gear.
            if (data.GetGearType(id) is not { } type)
                continue;
            var (cell, button) = GearPrefab();
            var rarity = data.GetRarity(type.Rarity);
            // A missing rarity counts as index 0, and the clamp holds others between 0 and Relic.
            cell.Show(type.Image, RarityColors.FromIndex(Math.Clamp(rarity?.Index ?? 0, 0, (int)Rarity.Relic)), "");
            // The variable type belongs to this pass of the loop, so each button passes its own
            // gear to the callback.
            button.Clicked += () => tap(type);
            GearParent.Add(cell.Owner);
        }
        if (reward is { PetCurrency: > 0 } && data.GetItemData("pet_currency") is { } pet)
        {
            var (cell, _) = GearPrefab();
            cell.Show(IconNames.Picture(pet.image), Rarity.Common, "+" + ConversionUtils.ToAA(reward.PetCurrency, 2));
            cell.Face.Color = PetCurrencyBackground;
            GearParent.Add(cell.Owner);
        }
        Refresh(tier, current);
    }

    public void Refresh(int tier, bool current)
    {
        var templates = GameConfig.Instance.RankThresholdTemplates;
        var cur = templates[tier];
        // The label needs the threshold before this one as well; tier 0 has none, so it uses its
        // own for both.
        var previous = templates[Math.Max(tier - 1, 0)];
        RankLabel.Text = RankLadder.TierLabel(Texts.Get("UI.Label.Rank"), previous.Rank, cur.Rank);
        CurrentContainer.SetActive(current);
        var config = GameConfig.Instance;
        // Tiers past the last colouring reuse it: with 3 entries, tier 5 takes index 2. With no
        // entries the result is null, which hides the laurels and leaves the background's colour
        // as it was.
        var colouring = config.RankColoring.Length == 0 ? null : config.RankColoring[Math.Clamp(tier, 0, config.RankColoring.Length - 1)];
        foreach (var laurel in Laurels)
        {
            laurel.Owner.SetActive(colouring is { Laurel.Length: > 0 });
            if (colouring is { Laurel.Length: > 0 })
                laurel.Picture = colouring.Laurel;
        }
        if (colouring is not null)
            TintedBackground.Color = colouring.Tint.ToColor();
    }
}
