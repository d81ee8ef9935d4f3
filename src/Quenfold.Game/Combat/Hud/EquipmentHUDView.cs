using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.AutoSell;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The first-person strip over the bar: the focused hero's hit points along its top edge, the worn gear in two
/// blocks, and in the middle the hero's portrait or, when the loot die runs, the die with its charges.
/// </summary>
public static class EquipmentHUDView
{
    public const float PanelHeight = 380;
    public const float SlotSize = ThemeSizes.CardSize;
    public const float SlotGap = 10;
    public const float BarWidth = 720;
    public const float BarHeight = 56;
    /// <summary>The middle of the hit points, over the strip's foot: the bar's small buttons line up with it.</summary>
    public const float HealthLine = PanelHeight + 4;
    private static readonly Slot[] LeftSlots = [Slot.MainHand, Slot.OffHand, Slot.Boots, Slot.Chest];
    private static readonly Slot[] RightSlots = [Slot.Helm, Slot.Ring, Slot.Necklace, Slot.Shoulder];

    public static SceneObject Build(out InventoryHUDController hud)
    {
        var layer = UiLayer.Create("EquipmentHUD", DrawOrder.Hud);
        var strip = Nodes.Placed("Strip", new Vector2(0.5f, 0), new Vector2(Canvas.Width, PanelHeight), new Vector2(0, NavBarView.Height));
        var back = Ui.Surface("Back", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.Corner + 12, 10));
        // The plate reaches the screen's foot, so that the strip still stands on something while the bar is away.
        back.GetComponent<RectTransform>()!.Stretch(-8, -NavBarView.Height - 30, -8, 0);
        strip.Add(back, HealthBar(out var tracker), AbilityBar());
        var defaultLayout = Layout("Equipment", Portrait(out var focus));
        var lootLayout = Layout("LootProgression", LootProgressionIconView.Build().Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -14)));
        // Between the die's timer and the right-hand slots, touching neither.
        lootLayout.Container.Add(LootProgressionUpgradeButtonView.Build().Moved(new Vector2(0.5f, 0.5f), new Vector2(126, -110)));
        // With the die in the middle, the focused hero moves to a chip on the strip's top corner.
        lootLayout.Container.Add(Chip(out var lootFocus));
        var abChip = Chip(out var abFocus);
        abChip.SetActive(false);
        strip.Add(defaultLayout.Container, lootLayout.Container, abChip, AutoSell(), Tooltip(out var tooltip, out var card));
        hud = new InventoryHUDController
        {
            Strip = strip,
            Equipment = new EquipmentBlocks(defaultLayout.Container, defaultLayout.Slots, focus),
            LootProgression = new EquipmentBlocks(lootLayout.Container, lootLayout.Slots, lootFocus),
            PowerScoreABFocus = abFocus,
            GearTooltipContainer = tooltip,
            GearCard = card,
        };
        // The strip rests in one raster, its hit points and charge drawn over it as they change; the worn gear rests
        // in one of its own while a slot of it changes.
        strip.AddComponent(new StillGroup());
        layer.Add(strip.With(tracker));
        return layer.With(hud);
    }

    private sealed record Blocks(SceneObject Container, List<InventorySlotComponent> Slots);

    private static Blocks Layout(string name, SceneObject middle)
    {
        var container = Ui.Fill(name);
        container.AddComponent(new StillGroup());
        var slots = new List<InventorySlotComponent>();
        container.Add(Block(LeftSlots, new Vector2(0, 0.5f), new Vector2(24, -14), slots), Block(RightSlots, new Vector2(1, 0.5f), new Vector2(-24, -14), slots), middle);
        return new Blocks(container, slots);
    }

    private static SceneObject Block(Slot[] order, Vector2 anchor, Vector2 offset, List<InventorySlotComponent> slots)
    {
        var cells = order.Select(slot =>
        {
            var cell = Ui.Card(out var view, out var button, SlotSize);
            var component = cell.AddComponent(new InventorySlotComponent { Slot = slot, Card = view, Button = button });
            slots.Add(component);
            return cell;
        }).ToArray();
        var size = new Vector2(2 * SlotSize + SlotGap, 2 * SlotSize + SlotGap);
        var grid = Ui.Grid(2, new Vector2(SlotSize + SlotGap, SlotSize + SlotGap), cells);
        grid.GetComponent<RectTransform>()!.Place(anchor, size, offset).Pivot = anchor;
        return grid;
    }

    /// <summary>The focus made small, on the strip's top left corner.</summary>
    private static SceneObject Chip(out EquipmentFocus focus)
    {
        Portrait(out focus);
        // The whole focus at a little over half size, so its words keep their places on the frame.
        focus.Owner.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(300, 300), new Vector2(8, 64)).Pivot = Vector2.Zero;
        focus.Owner.Transform.LocalScale = new Vector3(ChipScale, ChipScale, 1);
        // Its level grows back towards full size, so that it still reads at 540 by 960.
        focus.Level.Owner.Transform.LocalScale = new Vector3(ChipLevelScale, ChipLevelScale, 1);
        return focus.Owner;
    }

    private static SceneObject Portrait(out EquipmentFocus focus)
    {
        var root = Ui.Node("FocusedHero", new Vector2(300, 300)).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -14));
        var frame = Ui.Pressable("Portrait", new Vector2(190, 190), Palette.Well, Palette.PanelLip, new Button { Sound = Ui.ClickSound }, out var body);
        frame.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(190, 190), new Vector2(0, -10));
        var picture = Ui.Picture("", Vector2.Zero, out var icon);
        picture.GetComponent<RectTransform>()!.Stretch(12, 18, 12, 12);
        body.Add(picture);
        var level = Ui.Text("", ThemeSizes.BodySize, out var levelLabel, box: new Vector2(240, 60)).Moved(new Vector2(0.5f, 0), new Vector2(0, 24));
        var arrows = Ui.Fill("Arrows");
        var left = Ui.IconButton("Icons/sign_arrow_left", Tone.Neutral, out var leftButton, 72).Moved(new Vector2(0, 0.6f), Vector2.Zero);
        var right = Ui.IconButton("Icons/sign_arrow_right", Tone.Neutral, out var rightButton, 72).Moved(new Vector2(1, 0.6f), Vector2.Zero);
        arrows.Add(left, right);
        var info = Ui.IconButton("Icons/sign_info", Tone.Selected, out var infoButton, 64).Moved(new Vector2(1, 1), new Vector2(0, 0));
        root.Add(frame, level, arrows, info);
        focus = new EquipmentFocus(root, icon, levelLabel, arrows, leftButton, rightButton, frame.GetComponent<Button>()!, infoButton);
        return root;
    }

    /// <summary>The auto-sell switch over the strip's top right corner, clear of the hit points, in either layout; it removes itself where no selection panel exists.</summary>
    private static SceneObject AutoSell()
    {
        var button = AutoSellButtonView.Build();
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), AutoSellButtonView.Size, new Vector2(-16, BarHeight + 24)).Pivot = new Vector2(1, 0);
        return button;
    }

    private static SceneObject Tooltip(out SceneObject container, out GearCard card)
    {
        container = Nodes.Placed("GearTooltip", new Vector2(0.5f, 1), GearCardView.Size, new Vector2(0, 40));
        container.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        container.Add(GearCardView.Build("GearCard", out card));
        container.SetActive(false);
        return container;
    }

    private static SceneObject HealthBar(out PlayerHealthTracker tracker)
    {
        var bar = Ui.Bar(Tone.Confirm, out var front, BarWidth, BarHeight).Moved(new Vector2(0.5f, 1), new Vector2(0, HealthLine - PanelHeight + BarHeight / 2));
        tracker = new PlayerHealthTracker { Bar = front, HealthLabel = front.Figures, BackBar = HudBars.AddBackFill(bar, front) };
        return bar;
    }

    /// <summary>The focused hero's ability charge over its hit points, in the ability's colour and under its name, shown once the ability is unlocked.</summary>
    private static SceneObject AbilityBar()
    {
        var holder = Ui.Node("AbilityCharge", new Vector2(AbilityBarWidth + 70, 56)).Moved(new Vector2(0.5f, 1), new Vector2(0, BarHeight + 40));
        var bar = Ui.Bar(Tone.Selected, out var charge, AbilityBarWidth, 26).Moved(new Vector2(0.5f, 0.5f), new Vector2(30, 0));
        var icon = Ui.Picture("", new Vector2(56, 56), out var image).Moved(new Vector2(0, 0.5f), new Vector2(-40, 0));
        bar.Add(icon);
        holder.Add(bar);
        return holder.With(new HeroAbilityBar { Container = bar, Fill = charge, AbilityIcon = image, AbilityName = charge.Figures, AbilityColors = [charge.Fill] });
    }

    private const float AbilityBarWidth = 320;
    private const float ChipScale = 0.56f;
    private const float ChipLevelScale = 1.5f;
}
