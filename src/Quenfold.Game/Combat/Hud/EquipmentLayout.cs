using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.GearChoice;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The widgets of the layout the strip settled on when it was made.</summary>
public sealed record EquipmentLayout(
    SceneObject Container,
    IReadOnlyList<InventorySlotComponent> Slots,
    Button? InfoButton,
    Image? FocusedHeroIcon,
    SceneObject? FocusHeroButton,
    Button? HeroButton,
    Button? FocusHeroLeft,
    Button? FocusHeroRight,
    Label? FocusedHeroLevelText,
    SceneObject? GearTooltipContainer,
    GearCard? GearCard)
{
    /// <summary>The default layout, made of the strip's own widgets.</summary>
    public static EquipmentLayout Default(InventoryHUDController hud) =>
        new(hud.EquipmentContainer, hud.InventorySlotComponents, hud.InfoButton, hud.FocusedHeroIcon, hud.FocusHeroButton, hud.HeroButton,
            hud.FocusHeroLeft, hud.FocusHeroRight, hud.FocusedHeroLevelText, hud.GearTooltipContainer, hud.GearCard);

    /// <summary>The loot die's layout: its own widgets where it has them, this layout's elsewhere.</summary>
    public EquipmentLayout ForLootDie(InventoryHUDController hud) =>
        new(
            hud.LootProgressionContainer!,
            hud.LootProgressionInventorySlotComponents.Count > 0 ? hud.LootProgressionInventorySlotComponents : Slots,
            hud.LootProgressionInfoButton ?? InfoButton,
            hud.LootProgressionFocusedHeroIcon ?? FocusedHeroIcon,
            hud.LootProgressionFocusHeroButton ?? FocusHeroButton,
            hud.LootProgressionHeroButton ?? HeroButton,
            hud.LootProgressionFocusHeroLeft ?? FocusHeroLeft,
            hud.LootProgressionFocusHeroRight ?? FocusHeroRight,
            hud.LootProgressionFocusedHeroLevelText ?? FocusedHeroLevelText,
            hud.LootProgressionGearTooltipContainer ?? GearTooltipContainer,
            hud.LootProgressionGearCard ?? GearCard);

    /// <summary>The power-score test's focus laid over this layout.</summary>
    public EquipmentLayout WithPowerScoreFocus(InventoryHUDController hud) => this with
    {
        InfoButton = hud.PowerScoreABInfoButton ?? InfoButton,
        FocusedHeroIcon = hud.PowerScoreABFocusedHeroIcon ?? FocusedHeroIcon,
        HeroButton = hud.PowerScoreABHeroButton ?? HeroButton,
        FocusedHeroLevelText = hud.PowerScoreABFocusedHeroLevelText ?? FocusedHeroLevelText,
    };
}
