using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>The forge tab's content, the order panel with its four states, the info sheet and the material chip.</summary>
public static class ForgeViews
{
    /// <summary>Over the tavern it opens from, under the gear choice it hands to.</summary>
    public const int SortOrder = DrawOrder.Panels + 2;

    private static readonly Vector2 ChipSize = new(180, 150);

    public static TavernPanelView.TabFactory TabFactory => (container, active, inactive) =>
    {
        var slots = new ForgeSlot[ForgeOrders.SlotCount];
        var row = Ui.Row(ThemeSizes.Gap);
        for (var i = 0; i < slots.Length; i++)
        {
            var view = ForgeSlotView.Build(280);
            slots[i] = view.GetComponent<ForgeSlot>()!;
            row.Add(view);
        }
        var rarities = DataLoader.Instance.OrderedRarities;
        var chips = new MaterialComponent[rarities.Count];
        var grid = Ui.Grid(5, ChipSize);
        for (var i = 0; i < chips.Length; i++)
        {
            var chip = Chip(hideWhenEmpty: false);
            chips[i] = chip.GetComponent<MaterialComponent>()!;
            grid.Add(chip);
        }
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 96).Moved(new Vector2(1, 1), new Vector2(-ThemeSizes.Gap, -ThemeSizes.Gap));
        var unlocked = Ui.Fill("Unlocked").Add(row.Moved(new Vector2(0.5f, 1), new Vector2(0, -140)), grid.Moved(new Vector2(0.5f, 0), new Vector2(0, 60)), info);
        var lockedText = Ui.Text("", ThemeSizes.HeadingSize, out var unlockMessage, box: new Vector2(860, 160)).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -200));
        unlockMessage.Wrap = true;
        var locked = Ui.Fill("Locked").Add(Ui.Picture("Ui/Screens/anvil", new Vector2(420, 420), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 140)), lockedText);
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
            UnlockMessage = unlockMessage,
        };
        container.AddComponent(tab);
        return tab;
    };

    public static SceneObject Chip(bool hideWhenEmpty)
    {
        var root = Ui.Node("Material", ChipSize);
        var backing = Ui.Surface("Backing", Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        backing.GetComponent<RectTransform>()!.Stretch();
        var icon = Ui.Picture("", new Vector2(80, 80), out var iconImage).Moved(new Vector2(0.5f, 1), new Vector2(0, -8));
        var name = Ui.Text("", ThemeSizes.MinTextSize, out var nameLabel, box: new Vector2(170, 34)).Moved(new Vector2(0.5f, 0), new Vector2(0, 30));
        var amount = Ui.Text("", ThemeSizes.SmallSize, out var amountLabel, box: new Vector2(170, 34)).Moved(new Vector2(0.5f, 0), new Vector2(0, 2));
        root.Add(backing, icon, name, amount);
        root.AddComponent(new MaterialComponent { Backing = backing.GetComponent<Image>()!, Icon = iconImage, Rarity = nameLabel, Amount = amountLabel, HideWhenEmpty = hideWhenEmpty });
        return root;
    }

    public static SceneObject Panel()
    {
        var root = Ui.Fill("Container");
        root.AddComponent(new Image { Color = Palette.Dimmer });
        var panel = Ui.Panel("Panel", new Vector2(1000, 1640)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var bigSlot = ForgeSlotView.Build(420).Moved(new Vector2(0.5f, 1), new Vector2(0, -60));

        // Picking the slot.
        var picks = new List<(Slot, Engine.Ui.Widgets.Button, SceneObject)>();
        var pickGrid = Ui.Grid(4, new Vector2(190, 190));
        foreach (var slot in ForgeSlots.All)
        {
            var cell = Ui.IconButton(ForgeSlots.Icon(slot), Tone.Panel, out var button, 190);
            var ring = Ui.Surface("Selected", Vector2.Zero, Palette.Price.WithAlpha(0), ThemeStyles.Flat(ThemeSizes.SmallCorner) with { OutlineColor = Palette.Price, OutlineWidth = 10 });
            ring.GetComponent<RectTransform>()!.Stretch(-6, -6, -6, -6);
            ring.GetComponent<Image>()!.RaycastTarget = false;
            cell.Add(ring);
            picks.Add((slot, button, ring));
            pickGrid.Add(cell);
        }
        var selectTitle = Ui.Text("", ThemeSizes.HeadingSize, out var selectTitleLabel, box: new Vector2(900, 70));
        var selecting = Ui.Fill("Selecting").Add(Ui.Column(selectTitle, pickGrid, Ui.Row(
            Ui.Button("UI.Label.ForgeSelect", Tone.Confirm, out var select),
            Ui.IconButton("Icons/sign_info", Tone.Neutral, out var selectInfo))).Moved(new Vector2(0.5f, 0), new Vector2(0, 60)));

        // Pouring the materials in.
        var chances = Ui.Column(4);
        var chips = Ui.Grid(5, ChipSize);
        var adding = Ui.Column(Ui.Text("UI.Label.ForgeHold", ThemeSizes.SmallSize, out _, box: new Vector2(900, 44)), chips);
        var added = Ui.Text("UI.Label.ForgeFull", ThemeSizes.HeadingSize, out _, box: new Vector2(900, 200));
        var buttons = Ui.Row(
            Ui.Button("UI.Label.ForgeReset", Tone.Danger, out var reset, width: 230),
            Ui.Button("UI.Label.ForgeFinishNow", Tone.Neutral, out var finish, icon: "Icons/sign_video", width: 300),
            Ui.Button("UI.Label.ForgeConfirm", Tone.Confirm, out var confirm, width: 280),
            Ui.IconButton("Icons/sign_info", Tone.Neutral, out var makingInfo));
        var making = Ui.Fill("Making").Add(
            chances.Moved(new Vector2(1, 1), new Vector2(-30, -80)),
            Ui.Node("States", new Vector2(900, 520)).Add(adding, added).Moved(new Vector2(0.5f, 0), new Vector2(0, 200)),
            buttons.Moved(new Vector2(0.5f, 0), new Vector2(0, 50)));

        // The timer.
        var timerText = Ui.Text("", ThemeSizes.TitleSize, out var timerLabel, box: new Vector2(600, 100));
        var timerActive = Ui.Column(timerText, Ui.Button("UI.Label.ForgeSkip", Tone.Neutral, out var skip, icon: "Icons/sign_video", width: 420));
        var timerComplete = Ui.Column(Ui.Button("UI.Label.ForgeOpen", Tone.Confirm, out var open, width: 420));
        var timer = Ui.Fill("Timer").Add(Ui.Node("Timer", new Vector2(700, 300)).Add(timerActive, timerComplete).Moved(new Vector2(0.5f, 0), new Vector2(0, 300)));

        // The reveal.
        var card = GearCardView.Build("Forged", out var forged).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -60));
        card.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var revealButtons = Ui.Row(
            Ui.Button("UI.Label.ForgeReforge", Tone.Neutral, out var reforge, icon: "Icons/sign_video", width: 380),
            Ui.Button("UI.Label.ForgeCollect", Tone.Confirm, out var collect, width: 380)).Moved(new Vector2(0.5f, 0), new Vector2(0, 50));
        var revealing = Ui.Fill("Reveal").Add(card, revealButtons);

        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 96).Moved(Vector2.One, new Vector2(24, 24));
        panel.Add(bigSlot, selecting, making, timer, revealing, close);
        root.Add(panel);
        var chancePrefab = (RarityData rarity) =>
        {
            var line = Ui.Row(8, Ui.Text("", ThemeSizes.SmallSize, out var name, box: new Vector2(220, 40)), Ui.Text("", ThemeSizes.SmallSize, out var chance, box: new Vector2(90, 40)));
            name.Text = rarity.Name.ToUpperInvariant();
            name.Color = RarityColors.Face(RarityColors.FromIndex(Math.Clamp(rarity.Index, 0, (int)Rarity.Relic)));
            name.Align = Engine.Text.HorizontalAlign.Left;
            return line.With(new RarityChanceComponent { Name = name, Chance = chance });
        };
        return Layers.Of(nameof(ForgePanel), SortOrder, root).With(new ForgePanel
        {
            Container = root,
            ForgeSlot = bigSlot.GetComponent<ForgeSlot>()!,
            CloseButton = closeButton,
            SelectingContainer = selecting,
            SelectingTitle = selectTitleLabel,
            SelectButton = select,
            SelectGearComponents = [.. picks],
            MakingContainer = making,
            MaterialAddingState = adding,
            MaterialsAddedState = added,
            MaterialLayout = chips,
            MaterialPrefab = () => Chip(hideWhenEmpty: true),
            MakingChancesLayout = chances,
            ChancePrefab = chancePrefab,
            ResetButton = reset,
            RVFinishButton = finish,
            ConfirmMaterialsButton = confirm,
            TimerContainer = timer,
            TimerActiveContainer = timerActive,
            TimerCompleteContainer = timerComplete,
            Timer = timerLabel,
            SkipTimerButton = skip,
            TimerCollectButton = open,
            AnimationContainer = revealing,
            RevealCard = forged,
            CollectButton = collect,
            ReforgeButton = reforge,
            InfoButtons = [selectInfo, makingInfo],
        });
    }

    public static SceneObject Info()
    {
        var modal = Ui.Modal(nameof(ForgeInfoPanel), out var panelRect,
            Ui.Title(out _, "UI.Label.ForgeInfoTitle"),
            Ui.Paragraph(out _, "UI.Label.ForgeInfoChances"),
            Ui.Paragraph(out _, "UI.Label.ForgeInfoTime"),
            Ui.Paragraph(out _, "UI.Label.ForgeInfoReforge"));
        Ui.CornerClose(panelRect, out var closeButton);
        return Layers.Of(nameof(ForgeInfoPanel), SortOrder + 1, modal).With(new ForgeInfoPanel { Container = modal, CloseButton = closeButton });
    }
}
