/*
 * Shows what the forge-material pack holds as one chip per rarity. Refresh rebuilds the chips from
 * the split for the current arena, so it has to run again when the arena changes.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>The forge-material pack: one chip per rarity with its share; the button opens the pack's offer.</summary>
public sealed class MaterialShopComponent : Component
{
    private readonly List<SceneObject> chips = [];

    public required MaterialIAPItem IAPItem { get; init; }
    public required SceneObject MaterialsParent { get; init; }
    public required Func<RarityData, int, SceneObject> MaterialPrefab { get; init; }
    public required Button OfferButton { get; init; }

    /// <summary>Opens the forge materials offer.</summary>
    public Action OpenOffer { get; set; } = static () => { };

    public void Refresh()
    {
        foreach (var chip in chips)
            chip.Destroy();
        chips.Clear();
        var split = MaterialSplit.Of(IAPItem);
        var total = IAPItem.Rewards.Sum(r => r.Amount);
        foreach (var (rarity, amount) in split)
        {
            // Amounts of 30 and 10 give 75 and 25 percent. Each share is rounded alone, so three
            // equal ones show 33 each and add up to 99.
            var chip = MaterialPrefab(rarity, MaterialSplit.Percent(amount, total));
            MaterialsParent.Add(chip);
            chips.Add(chip);
        }
    }

    /// <summary>
    /// OpenOffer is read at the click, so it may be set after the tile is created.
    /// </summary>
    protected override void OnCreate() => OfferButton.Clicked += () => OpenOffer();
}
