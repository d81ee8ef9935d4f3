/*
 * Compares a worn piece of gear with its upgraded form. Init takes the name, rarity, icon and
 * prestige from the upgraded piece, shows both levels, and replaces the stat rows with one for
 * each stat of the upgraded piece. It then rebuilds the layouts, which RefreshLayout can also do
 * on its own.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Videos;

/// <summary>The compare layout's slot: the piece as worn and as it would come back, stat by stat.</summary>
public sealed class GearUpgradeCard : Component
{
    private readonly List<StatUpgradeComponent> statUpgrades = [];

    public required Label NameText { get; init; }
    public required Label RarityText { get; init; }
    public required Label CurrentLevelText { get; init; }
    public required Label UpgradedLevelText { get; init; }
    public required Image RarityBorder { get; init; }
    public required Image RarityBackground { get; init; }
    public required Image GearIcon { get; init; }
    public required SceneObject PrestigeIcon { get; init; }
    public required Label PrestigeLevel { get; init; }
    public required Func<SceneObject> StatUpgradePrefab { get; init; }
    public required SceneObject StatUpgradeParent { get; init; }

    public IReadOnlyList<StatUpgradeComponent> StatUpgrades => statUpgrades;

    public void Init(GearInstance currentGear, GearInstance upgradedGear)
    {
        var type = upgradedGear.GetGearType();
        var rarity = type is null ? null : DataLoader.Instance.GetRarity(type.Rarity);
        // A missing type or rarity takes the colours of index 0, and an index beyond Relic takes
        // Relic's, so the colour lookup stays in range.
        var tier = RarityColors.FromIndex(Math.Clamp(rarity?.Index ?? 0, 0, (int)Rarity.Relic));
        var look = RarityColors.Face(tier);
        NameText.Text = type?.LocalizedName ?? upgradedGear.Id;
        RarityText.Text = rarity?.Name ?? "";
        RarityText.Color = look;
        RarityBorder.Color = look;
        RarityBackground.Color = RarityColors.Shade(tier);
        GearIcon.Picture = type?.Image;
        // Levels are shown one above the stored value: a stored 0 reads as 1.
        CurrentLevelText.Text = Texts.Get("UI.Label.LevelCounter", currentGear.Level + 1);
        UpgradedLevelText.Text = (upgradedGear.Level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        PrestigeIcon.SetActive(upgradedGear.PrestigeLevel > 0);
        PrestigeLevel.Text = upgradedGear.PrestigeLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Rows from an earlier Init are destroyed first, otherwise a reused card would list both
        // pieces' stats.
        foreach (var row in statUpgrades)
            row.Owner.Destroy();
        statUpgrades.Clear();
        foreach (var stat in upgradedGear.Stats)
        {
            var row = StatUpgradePrefab();
            StatUpgradeParent.Add(row);
            var component = row.GetComponent<StatUpgradeComponent>()!;
            // A stat the worn piece lacks counts up from 0. One that only the worn piece has gets
            // no row, since the loop follows the upgraded stats.
            var current = currentGear.Stats.Exists(s => s.Stat == stat.Stat) ? currentGear.GetStatValue(stat.Stat) : 0;
            component.Init(stat.Stat, current, upgradedGear.GetStatValue(stat.Stat));
            statUpgrades.Add(component);
        }
        RefreshLayout();
    }

    public void RefreshLayout()
    {
        // The rows are laid out before their parent, so that the parent arranges them at their new
        // sizes.
        foreach (var row in statUpgrades)
            row.Owner.GetComponent<LayoutGroup>()?.Rebuild();
        StatUpgradeParent.GetComponent<LayoutGroup>()?.Rebuild();
    }
}
