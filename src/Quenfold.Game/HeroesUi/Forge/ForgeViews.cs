/*
 * Builds the scene objects of the forge tab, its material chips and its info sheet, and hands
 * their widgets to the components that drive them. TabFactory makes the places, the chips and a
 * locked and an unlocked container, then wires them into a ForgeTab, which chooses between the
 * containers when it opens. Chip builds an empty chip that stays without picture or text until a
 * MaterialComponent setup call fills it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>The forge tab's content, the order panel, the info sheet and the material chip.</summary>
public static class ForgeViews
{
    /// <summary>Over the tavern it opens from, under the gear choice it hands to.</summary>
    public const int SortOrder = DrawOrder.Panels + 2;

    /// <summary>Five chips in a row, close set, keep a margin inside the frames and room for the longest rarity names.</summary>
    public static readonly Vector2 ChipSize = new(176, 150);

    /// <summary>
    /// Five chips of 176 with four gaps of 12 between them make a row 928 wide.
    /// </summary>
    public const float ChipGap = 12;

    public static TavernPanelView.TabFactory TabFactory => (container, active, inactive) =>
    {
        // One view for each stored order: ForgeTab uses a view's position in this array as its
        // order index, so the build order matters.
        var slots = new ForgeSlot[ForgeOrders.SlotCount];
        var row = Ui.Row(ThemeSizes.Gap);
        for (var i = 0; i < slots.Length; i++)
        {
            var view = ForgeSlotView.Build(280);
            slots[i] = view.GetComponent<ForgeSlot>()!;
            row.Add(view);
        }
        // One chip for each rarity, in the order ForgeTab.Refresh walks them; reordering either
        // side would put amounts on the wrong chip.
        var rarities = DataLoader.Instance.OrderedRarities;
        var chips = new MaterialComponent[rarities.Count];
        var grid = Ui.Grid(5, ChipSize, ChipGap);
        for (var i = 0; i < chips.Length; i++)
        {
            // An empty chip is dimmed rather than hidden here, so the grid keeps a place for each
            // rarity.
            var chip = Chip(hideWhenEmpty: false);
            chips[i] = chip.GetComponent<MaterialComponent>()!;
            grid.Add(chip);
        }
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 96).Moved(new Vector2(1, 1), new Vector2(-ThemeSizes.Gap, -ThemeSizes.Gap));
        var offer = Ui.Button("UI.Shop.Materials", Tone.Price, out var offerButton, icon: "Icons/Items/material_epic", width: 520).Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        var content = Ui.Fill("Content").Add(row.Moved(new Vector2(0.5f, 1), new Vector2(0, -140)), grid.Moved(new Vector2(0.5f, 0), new Vector2(0, 200)), offer);
        // The info button sits beside the content, not in it, so moving the scroll content leaves
        // the button in its corner.
        var unlocked = Ui.Fill("Unlocked").Add(content, info);
        var lockedText = Ui.LockedNote(out var unlockMessage, new Vector2(860, 160)).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -200));
        var locked = Ui.Fill("Locked").Add(Ui.Picture("Ui/Screens/anvil", new Vector2(420, 420), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 140)), lockedText);
        // Both containers are added here; ForgeTab.Open shows one and hides the other.
        container.Add(unlocked, locked);
        var tab = new ForgeTab
        {
            Container = container,
            TabButtonActive = active,
            TabButtonInactive = inactive,
            LockedContainer = locked,
            UnlockedContainer = unlocked,
            ForgeSlots = slots,
            Materials = chips,
            InfoButton = infoButton,
            OfferButton = offerButton,
            ScrollContent = content.GetComponent<RectTransform>()!,
            UnlockMessage = unlockMessage,
        };
        // The component added to the container is the same instance the tavern receives.
        container.AddComponent(tab);
        return tab;
    };

    public static SceneObject Chip(bool hideWhenEmpty)
    {
        var root = Ui.Node("Material", ChipSize);
        // The backing starts at zero size and is stretched over the root, so its size follows
        // ChipSize.
        var backing = Ui.Surface("Backing", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        backing.GetComponent<RectTransform>()!.Stretch();
        var icon = Ui.Picture("", new Vector2(80, 80), out var iconImage).Moved(new Vector2(0.5f, 1), new Vector2(0, -8));
        var name = Ui.Text("", ThemeSizes.MinTextSize, out var nameLabel, box: new Vector2(ChipSize.X - 4, 34)).Moved(new Vector2(0.5f, 0), new Vector2(0, 34));
        // Some languages' rarity names run long; the chip's colour names it too, so a long one may shrink a little.
        nameLabel.ShrinkToFit = true;
        // Shrinking stops at this size, so a very long name stays readable.
        nameLabel.MinSize = 20;
        var amount = Ui.Text("", ThemeSizes.SmallSize, out var amountLabel, box: new Vector2(ChipSize.X - 4, 34)).Moved(new Vector2(0.5f, 0), new Vector2(0, 4));
        root.Add(backing, icon, name, amount);
        // HideWhenEmpty can only be set here, so whether a chip hides or dims at zero is settled
        // when it is built.
        root.AddComponent(new MaterialComponent { Backing = backing.GetComponent<Image>()!, Icon = iconImage, Rarity = nameLabel, Amount = amountLabel, HideWhenEmpty = hideWhenEmpty });
        return root;
    }

    public static SceneObject Panel() => ForgePanelView.Build();

    public static SceneObject Info()
    {
        var modal = Ui.Modal(nameof(ForgeInfoPanel), out var panelRect,
            Ui.Title(out _, "UI.Label.ForgeInfoTitle"),
            Ui.Paragraph(out _, "UI.Label.ForgeInfoChances"),
            Ui.Paragraph(out _, "UI.Label.ForgeInfoTime"),
            Ui.Paragraph(out _, "UI.Label.ForgeInfoReforge"));
        // The close button hangs on the panel's rectangle, which exists only once the modal is
        // built.
        Ui.CornerClose(panelRect, out var closeButton);
        // One step above SortOrder, so the sheet draws over anything placed at that order.
        return Layers.Of(nameof(ForgeInfoPanel), SortOrder + 1, modal).With(new ForgeInfoPanel { Container = modal, CloseButton = closeButton });
    }
}
