using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.GearChoice;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The widgets of one focus on the strip: the hero's portrait and level, the arrows through the deck and the two buttons.</summary>
public sealed record EquipmentFocus(SceneObject Owner, Image Icon, Label Level, SceneObject Arrows, Button Left, Button Right, Button Hero, Button Info);

/// <summary>One layout of the strip: its container, its worn-gear slots and its own focus.</summary>
public sealed record EquipmentBlocks(SceneObject Container, IReadOnlyList<InventorySlotComponent> Slots, EquipmentFocus Focus);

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
    /// <summary>A layout with its own focus and the strip's card.</summary>
    public static EquipmentLayout Of(EquipmentBlocks blocks, SceneObject? tooltip, GearCard? card) =>
        new(blocks.Container, blocks.Slots, blocks.Focus.Info, blocks.Focus.Icon, blocks.Focus.Arrows, blocks.Focus.Hero,
            blocks.Focus.Left, blocks.Focus.Right, blocks.Focus.Level, tooltip, card);

    /// <summary>Another focus laid over this layout, as the power-score test's chip is; the layout keeps its own arrows.</summary>
    public EquipmentLayout WithFocus(EquipmentFocus focus) => this with
    {
        InfoButton = focus.Info,
        FocusedHeroIcon = focus.Icon,
        HeroButton = focus.Hero,
        FocusedHeroLevelText = focus.Level,
    };
}
