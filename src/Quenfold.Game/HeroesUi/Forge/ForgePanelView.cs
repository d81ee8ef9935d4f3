/*
 * Builds the forge's order panel in code and hands its pieces to a ForgePanel component. Build
 * makes the mould through ForgeSlotView, then calls Selecting, Making and Reveal, which each
 * return one container and pass its inner labels, buttons and images back through out parameters
 * or a private record. The three containers share the same panel and leave here switched on, so
 * nothing in this class decides which of them shows. Chances, materials and stats start as empty
 * layouts, and their children come from the factories passed along as prefabs.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// The order panel: the large mould on top, and under it one of the slot picker, the materials being poured,
/// the timer, or the reveal of the forged piece in its rarity's light.
/// </summary>
public static class ForgePanelView
{
    /// <summary>
    /// The sections sit at fixed offsets from the panel's top or bottom edge, so a change of size
    /// means going over those offsets as well.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000, 1640);
    private static readonly Vector2 PickSize = new(190, 190);
    /// <summary>
    /// ForgeSlotView makes the slot 60 taller than it is wide, so placed 60 below the top edge it
    /// covers 60 to 540. The parts under it start at 570 and 600.
    /// </summary>
    private const float BigSlot = 420;

    public static SceneObject Build()
    {
        var root = Ui.Dimmed("Container");
        var panel = Ui.Panel("Panel", PanelSize).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var bigSlot = ForgeSlotView.Build(BigSlot).Moved(new Vector2(0.5f, 1), new Vector2(0, -60));
        var boost = ForgeEffects.Sparks("BoostVFX", new Vector2(BigSlot * 0.6f, 30), Palette.Price, 60, 0, 520, 30, out _)
            .Moved(new Vector2(0.5f, 1), new Vector2(0, -60 - BigSlot * 0.55f));
        // Unlike the three sections this starts hidden, and it stays so until the ForgePanel that
        // receives it switches it on.
        boost.SetActive(false);

        var selecting = Selecting(out var title, out var select, out var selectInfo, out var picks);
        var making = Making(out var parts);
        var revealing = Reveal(out var reveal);

        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 96).Moved(Vector2.One, new Vector2(24, 24));
        // The boost sparks and the close button come after the sections so that they lie over
        // whichever one is showing.
        panel.Add(bigSlot, selecting, making, revealing, boost, close);
        root.Add(panel);
        // The slot is looked up on the object ForgeSlotView returned, so that view must keep its
        // ForgeSlot on the root. The three prefabs are functions, not objects: each call builds a
        // new row or chip.
        return Layers.Of(nameof(ForgePanel), ForgeViews.SortOrder, root).With(new ForgePanel
        {
            Container = root,
            ForgeSlot = bigSlot.GetComponent<ForgeSlot>()!,
            CloseButton = closeButton,
            BoostVFX = boost,
            SelectingContainer = selecting,
            SelectingTitle = title,
            SelectButton = select,
            SelectInfoButton = selectInfo,
            SelectGearComponents = picks,
            MakingContainer = making,
            MaterialsMakingContainer = parts.Materials,
            MaterialAddingState = parts.Adding,
            MaterialsAddedState = parts.Added,
            MakingButtonsContainer = parts.Buttons,
            MakingTimerContainer = parts.TimerPart,
            MakingSlotIcon = parts.SlotIcon,
            MakingSlotName = parts.SlotName,
            MakingChancesLayout = parts.Chances,
            ChancePrefab = ChanceRow,
            MaterialLayout = parts.Chips,
            MaterialPrefab = () => ForgeViews.Chip(hideWhenEmpty: true),
            MakingInfoButton = parts.Info,
            ResetButton = parts.Reset,
            RVFinishButton = parts.Finish,
            ConfirmMaterialsButton = parts.Confirm,
            TimerContainer = parts.Timer,
            TimerActiveContainer = parts.TimerActive,
            TimerCompleteContainer = parts.TimerComplete,
            Timer = parts.Time,
            SkipTimerButton = parts.Skip,
            TimerCollectButton = parts.Open,
            AnimationContainer = revealing,
            PartialRarityTintImage = reveal.Partial,
            FullRarityTintImage = reveal.Full,
            RarityTintedParticle = reveal.Particle,
            GearIcon = reveal.Icon,
            GearRarityLabel = reveal.RarityLabel,
            CollectButton = reveal.Collect,
            ReforgeButton = reveal.Reforge,
            StatContainer = reveal.Stats,
            StatPrefab = StatRow,
        });
    }

    private static SceneObject Selecting(out Label title, out Engine.Ui.Widgets.Button select, out Engine.Ui.Widgets.Button info, out GearForgeComponent[] picks)
    {
        var grid = Ui.Grid(4, PickSize);
        // The lambda also adds each cell to the grid. The collection expression runs it at once,
        // so cells and picks both follow the order of ForgeSlots.All; a Select left unread would
        // leave the grid empty.
        picks = [.. ForgeSlots.All.Select(slot =>
        {
            var cell = PickButton(slot, out var pick);
            grid.Add(cell);
            return pick;
        })];
        var heading = Ui.Text("", ThemeSizes.HeadingSize, out title, box: new Vector2(900, 70));
        // The column starts 600 below the panel's top, 60 under the mould's lower edge at 540.
        return Ui.Fill("Selecting").Add(Ui.Column(heading, grid, Ui.Row(
            Ui.Button("UI.Label.ForgeSelect", Tone.Confirm, out select),
            Ui.IconButton("Icons/sign_info", Tone.Neutral, out info))).Moved(new Vector2(0.5f, 1), new Vector2(0, -600)));
    }

    /// <summary>A picker button: the slot's icon on the panel's face, or lit in gold with a ring when picked.</summary>
    private static SceneObject PickButton(Slot slot, out GearForgeComponent pick)
    {
        var cell = Ui.IconButton(ForgeSlots.Icon(slot), Tone.Panel, out var button, PickSize.X);
        // Body and Picture are found by the names Ui.IconButton gives its children, and a missing
        // one is not checked for, so renaming them there breaks the picker.
        var body = cell.FindChild("Body")!;
        // The button's own picture is the unselected state's icon.
        var icon = body.FindChild("Picture")!;
        var iconImage = icon.GetComponent<Image>()!;
        iconImage.Color = Palette.Parchment.WithAlpha(0.75f);
        var unselected = Ui.Fill("UnselectedState");
        // Moving the icon out of the body makes it hide and show with the unselected state; left
        // where it was, it would show through under the selected look.
        icon.SetParent(unselected);
        var selected = Ui.Fill("SelectedState");
        var light = Ui.Surface("Light", Vector2.Zero, Palette.Selected, ThemeStyles.Flat(ThemeSizes.SmallCorner) with { OutlineColor = Palette.Price, OutlineWidth = 10 });
        // Negative insets push the lit face 6 beyond the button on each side, so it covers the
        // plain face and its edge.
        light.GetComponent<RectTransform>()!.Stretch(-6, -6, -6, -6);
        var glow = Ui.Picture(ForgeEffects.GlowPicture, Vector2.Zero, out var glowImage);
        glow.GetComponent<RectTransform>()!.Stretch(10, 10, 10, 10);
        glowImage.Color = Palette.Price.WithAlpha(0.45f);
        // The selected state needs a picture of its own, as the button's first icon now belongs to
        // the unselected state.
        var selectedIcon = Ui.Picture(ForgeSlots.Icon(slot), Vector2.Zero, out var selectedImage);
        selectedIcon.GetComponent<RectTransform>()!.Stretch(22, 28, 22, 22);
        selected.Add(light, glow, selectedIcon);
        // The selected look covers the button, so its images must let clicks through. This has to
        // follow the Add above, because Descendants finds nothing in an empty state; OfType drops
        // objects without an Image.
        foreach (var image in selected.Descendants().Select(o => o.GetComponent<Image>()).OfType<Image>())
            image.RaycastTarget = false;
        body.Add(unselected, selected);
        // Both states are still switched on here; whoever uses the pick must turn one of them off.
        pick = new GearForgeComponent
        {
            SelectButton = button,
            Icon = iconImage,
            SelectedIcon = selectedImage,
            Slot = slot,
            SelectedState = selected,
            UnselectedState = unselected,
        };
        return cell.With(pick);
    }

    /// <summary>
    /// Carries the making section's pieces from Making to Build, in place of a long list of out
    /// parameters.
    /// </summary>
    private sealed record MakingParts(
        SceneObject Materials, SceneObject Adding, SceneObject Added, SceneObject Chips, SceneObject Buttons, SceneObject TimerPart,
        Image SlotIcon, Label SlotName, SceneObject Chances, Engine.Ui.Widgets.Button Info, Engine.Ui.Widgets.Button Reset,
        Engine.Ui.Widgets.Button Finish, Engine.Ui.Widgets.Button Confirm, SceneObject Timer, SceneObject TimerActive,
        SceneObject TimerComplete, Label Time, Engine.Ui.Widgets.Button Skip, Engine.Ui.Widgets.Button Open);

    private static SceneObject Making(out MakingParts parts)
    {
        // Beside the mould what is being forged; under it the chances so far, in one row so each number has room to pop.
        var slotIcon = Ui.Picture("", new Vector2(120, 120), out var slotIconImage);
        var slotName = Ui.Text("", ThemeSizes.BodySize, out var slotNameLabel, box: new Vector2(250, 56));
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 96);
        // The mould is 420 wide in a panel of 1000, so its left edge is at 290. A column starting
        // at 40 with a name box of 250 ends exactly there; a wider box would run into the mould.
        var side = Ui.Column(8, slotIcon, slotName, info).Moved(new Vector2(0, 1), new Vector2(40, -110));
        var chances = Ui.Row(8).Moved(new Vector2(0.5f, 1), new Vector2(0, -570));

        // The chips lie inside the adding state, so nothing can be poured into a full mould.
        var chips = Ui.Grid(5, ForgeViews.ChipSize, ForgeViews.ChipGap);
        var hint = Ui.Text("UI.Label.ForgeHold", ThemeSizes.SmallSize, out _, box: new Vector2(900, 44));
        var adding = Ui.Fill("MaterialAddingState").Add(Ui.Column(hint, chips).Moved(new Vector2(0.5f, 1), Vector2.Zero));
        // The confirm button lies inside the added state, so it can be pressed only while that
        // state is shown.
        var added = Ui.Fill("MaterialsAddedState").Add(Ui.Column(
            Ui.Text("UI.Label.ForgeFull", ThemeSizes.HeadingSize, out _, box: new Vector2(900, 90)),
            Ui.Button("UI.Label.ForgeConfirm", Tone.Confirm, out var confirm, width: 420)).Moved(new Vector2(0.5f, 1), new Vector2(0, -40)));
        // The adding and added states fill this same node and are meant to take turns. It spans
        // 760 to 1320 from the top, clear of the buttons that stand on the bottom edge.
        var materials = Ui.Node("MaterialsMakingContainer", new Vector2(920, 560)).Add(adding, added).Moved(new Vector2(0.5f, 1), new Vector2(0, -760));

        // Reset and finish are kept outside the materials node so they can be shown or hidden on
        // their own.
        var buttons = Ui.Row(
            Ui.Button("UI.Label.ForgeReset", Tone.Danger, out var reset, width: 300),
            Ui.Button("UI.Label.ForgeFinishNow", Tone.Neutral, out var finish, icon: "Icons/sign_video", width: 420)).Moved(new Vector2(0.5f, 0), new Vector2(0, 50));
        buttons.Name = "MakingButtonsContainer";

        var time = Ui.Text("", ThemeSizes.TitleSize, out var timeLabel, box: new Vector2(600, 100));
        var active = Ui.Column(time, Ui.Button("UI.Label.ForgeSkip", Tone.Neutral, out var skip, icon: "Icons/sign_video", width: 460));
        var complete = Ui.Column(Ui.Button("UI.Label.ForgeOpen", Tone.Confirm, out var open, width: 460));
        // The running and the finished timer are both centred in one container, so they overlap
        // unless one is switched off.
        var timer = Ui.Fill("TimerContainer").Add(active.Moved(new Vector2(0.5f, 0.5f), Vector2.Zero), complete.Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        // At 880 to 1300 this lies within the height of the materials node, so the two must not
        // show together.
        var timerPart = Ui.Node("MakingTimerContainer", new Vector2(720, 420)).Add(timer).Moved(new Vector2(0.5f, 1), new Vector2(0, -880));

        // The arguments go by position, and neighbours such as info and reset share a type, so a
        // swap would compile and wire the wrong button.
        parts = new MakingParts(materials, adding, added, chips, buttons, timerPart, slotIconImage, slotNameLabel, chances, infoButton, reset,
            finish, confirm, timer, active, complete, timeLabel, skip, open);
        // The side column and the chances belong to neither the materials nor the timer, so they
        // can stay in view while those change places.
        return Ui.Fill("Making").Add(side, chances, materials, buttons, timerPart);
    }

    /// <summary>
    /// Fills in the rarity's name and colour, which stay fixed, and leaves the chance blank to be
    /// set through the attached component. Five columns of 184 with four gaps of 8 take 952 of the
    /// panel's 1000.
    /// </summary>
    private static SceneObject ChanceRow(RarityData rarity)
    {
        var row = Ui.Column(0, Ui.Text("", ThemeSizes.SmallSize, out var name, box: new Vector2(ChanceWidth, 40)), Ui.Text("", ThemeSizes.BodySize, out var chance, box: new Vector2(ChanceWidth, 50)));
        // The invariant form gives the same capitals under every device language; Turkish rules,
        // for one, would turn i into a dotted capital.
        name.Text = rarity.Name.ToUpperInvariant();
        name.Color = RarityColors.Face(ForgeSlots.Rarity(rarity));
        // A long name shrinks, down to size 20, instead of spilling into the next column.
        name.ShrinkToFit = true;
        name.MinSize = 20;
        return row.With(new RarityChanceComponent { Name = name, Chance = chance });
    }

    /// <summary>Five rarities side by side fill the panel's width.</summary>
    private const float ChanceWidth = 184;

    /// <summary>A stat of the forged piece: the burst icon's template, its name on a pill wide enough for it.</summary>
    private static SceneObject StatRow()
    {
        // Reshapes the shared icon template, relying on its IconController for the icon, pill and
        // text.
        var row = Shell.Utilities.Utils.IconTemplate();
        row.GetComponent<RectTransform>()!.SizeDelta = new Vector2(StatWidth, 150);
        var icon = row.GetComponent<Shell.Motion.IconController>()!;
        // The icon takes 96 at the top and the pill 48 at the bottom of a row 150 high, which
        // leaves 6 between them.
        icon.Icon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(96, 96));
        icon.Highlight.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(StatWidth, 48), new Vector2(0, 0));
        icon.HighlightText.GetComponent<RectTransform>()!.SizeDelta = new Vector2(StatWidth - 16, 44);
        return row;
    }

    /// <summary>
    /// Three stats take 840 of the panel's 1000 before gaps; a fourth would make 1120 and run over
    /// the sides.
    /// </summary>
    private const float StatWidth = 280;

    private sealed record RevealParts(Image Partial, Image Full, Engine.Particles.ParticleEmitter Particle, Image Icon, Label RarityLabel,
        SceneObject Stats, Engine.Ui.Widgets.Button Collect, Engine.Ui.Widgets.Button Reforge);

    private static SceneObject Reveal(out RevealParts parts)
    {
        // A wide soft light of the rarity, a ring of its full colour around the piece, and its sparks.
        var light = Ui.Picture(ForgeEffects.GlowPicture, new Vector2(980, 980), out var partial).Moved(new Vector2(0.5f, 1), new Vector2(0, -80));
        // A corner of 280 on a square of 560 makes a circle. Its centre is 290 + 280 = 570 below
        // the top, the same as the light's (80 + 490) and the icon's (370 + 200), so these move
        // together.
        var ring = Ui.Surface("Ring", new Vector2(560, 560), Palette.White, new PanelStyle(280, ThemeSizes.Outline, Palette.Ink)).Moved(new Vector2(0.5f, 1), new Vector2(0, -290));
        var full = ring.GetComponent<Image>()!;
        var well = Ui.Surface("Well", Vector2.Zero, Palette.Well, new PanelStyle(260, ThemeSizes.Outline, Palette.Ink));
        // Insets of 20 leave a well of 520, round with its corner of 260, and a band of the ring's
        // colour 20 wide around it.
        well.GetComponent<RectTransform>()!.Stretch(20, 20, 20, 20);
        ring.Add(well);
        var sparks = ForgeEffects.Sparks("RarityTintedParticle", new Vector2(420, 420), Palette.White, 0, 60, 640, 44, out var emitter).Moved(new Vector2(0.5f, 1), new Vector2(0, -570));
        var icon = Ui.Picture("", new Vector2(400, 400), out var iconImage).Moved(new Vector2(0.5f, 1), new Vector2(0, -370));
        var rarity = Ui.Text("", ThemeSizes.TitleSize, out var rarityLabel, box: new Vector2(900, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -880));
        var stats = Ui.Row(ThemeSizes.Gap).Moved(new Vector2(0.5f, 1), new Vector2(0, -1000));
        var buttons = Ui.Row(
            Ui.Button("UI.Label.ForgeReforge", Tone.Neutral, out var reforge, icon: "Icons/sign_video", width: 400),
            Ui.Button("UI.Label.ForgeCollect", Tone.Confirm, out var collect, width: 400)).Moved(new Vector2(0.5f, 0), new Vector2(0, 50));
        // Collect comes before reforge in the record, the reverse of the row above; both are
        // buttons, so the compiler would not catch a swap.
        parts = new RevealParts(partial, full, emitter, iconImage, rarityLabel, stats, collect, reforge);
        // Added from back to front: the light lies behind the ring, and the sparks and the icon
        // over it.
        return Ui.Fill("Reveal").Add(light, ring, sparks, icon, rarity, stats, buttons);
    }
}
