/*
 * Builds the hero sheet's object tree in code and returns it with a HeroInfoPanel holding the
 * widgets. Build places the shared parts on the panel, splits the rest into an unlocked and a
 * locked block, and hangs the gear tooltip and the star-up screen beside the panel on the root.
 * Helpers return their widgets through out parameters, and the initializer at the end passes them
 * to the controller. Texts and pictures created empty are filled by that controller, so the layout
 * here has to leave room for whatever it writes.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>The hero sheet: the face between browse arrows, the words, level and stats, stars, ability and the buttons.</summary>
public static class HeroInfoPanelView
{
    /// <summary>Over the tavern it opens from.</summary>
    public const int SortOrder = DrawOrder.Panels + 2;

    /// <summary>
    /// The offsets below are fixed numbers that fit this size, so a change here means going through
    /// them. The ability card, for example, is 900 wide and leaves 50 on each side.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000, 1560);
    private const float GearSlotSize = 100;
    /// <summary>
    /// Two of these with the row's gap of 40 take 920 of the panel's 1000, but three would need
    /// 1400. The row therefore relies on the controller showing either upgrade or ascend, not both.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(440, 170);

    public static SceneObject Build()
    {
        var root = Ui.Dimmed("Container");
        var panel = Ui.Panel("Panel", PanelSize).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // In Moved the first vector picks a point of the parent and the second is the offset from
        // it: (0.5, 1) with (0, -40) sets the name 40 below the middle of the top edge. Negative y
        // runs down the panel.
        var name = Ui.Text("", ThemeSizes.TitleSize, out var nameLabel, box: new Vector2(700, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -40));
        // Only the object is kept here; its UIPlayer component is fetched when the controller is
        // filled in at the end.
        var doll = UIPlayer.Build(360).Moved(new Vector2(0.5f, 1), new Vector2(0, -130));
        var portrait = Ui.Picture("", new Vector2(110, 110), out var icon).Moved(new Vector2(0, 1), new Vector2(40, -30));
        var left = Ui.IconButton("Icons/sign_arrow_left", Tone.Panel, out var leftButton, 110).Moved(new Vector2(0, 1), new Vector2(60, -250));
        var right = Ui.IconButton("Icons/sign_arrow_right", Tone.Panel, out var rightButton, 110).Moved(new Vector2(1, 1), new Vector2(-60, -250));
        var power = Ui.Pill("Icons/damage", out var powerLabel, 260).Moved(new Vector2(0.5f, 1), new Vector2(0, -490));
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 90).Moved(new Vector2(0.5f, 1), new Vector2(200, -480));
        // The hammers held, beside the power, where the hammer economy spends them.
        var hammers = Shell.Hud.WalletBar.InventoryHUDView.BuildEntry().Moved(new Vector2(0.5f, 1), new Vector2(-310, -490));
        var words = Ui.Text("", ThemeSizes.SmallSize, out var description, box: new Vector2(880, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -570));
        // Translated sentences vary in length, so the text may break inside its 880 by 90 box
        // instead of running past the panel.
        description.Wrap = true;
        description.OutlineWidth = 0;
        description.Color = Palette.Parchment;

        // Whatever is added to this block vanishes with it. Setup shows either this block or the
        // locked one, while the name, doll, portrait, arrows, power and description sit on the
        // panel and stay for both.
        var unlocked = Ui.Fill("Unlocked");
        var level = Ui.Text("", ThemeSizes.HeadingSize, out var levelLabel, box: new Vector2(400, 70)).Moved(new Vector2(0, 1), new Vector2(50, -680));
        levelLabel.Align = HorizontalAlign.Left;
        var first = StatPill(out var firstLabel, out var firstIcon).Moved(new Vector2(1, 1), new Vector2(-330, -680));
        // The two pills stand 280 apart and are 260 wide, which leaves a gap of 20 between them.
        var second = StatPill(out var secondLabel, out var secondIcon).Moved(new Vector2(1, 1), new Vector2(-50, -680));
        // The length comes from the same call that sizes the star-up screen's row, so both rows
        // hold the same number of stars.
        var stars = new SceneObject[HeroCardView.StarMarkers()];
        var starRow = Ui.Row(6);
        // Each star goes into the row for layout and into the array so that the controller can
        // switch it by index.
        for (var i = 0; i < stars.Length; i++)
            starRow.Add(stars[i] = Ui.Picture("Icons/sign_star", new Vector2(60, 60), out _));
        starRow.Moved(new Vector2(0.5f, 1), new Vector2(0, -790));
        // The next star, still unlit, heads the bar of shards that earns it: a picture, not a button.
        var plus = Ui.Picture("Icons/sign_star", new Vector2(64, 64), out var nextStar).Moved(new Vector2(0, 1), new Vector2(56, -878));
        nextStar.Grey = true;
        var bar = Ui.Bar(Tone.Price, out var progress, 760).Moved(new Vector2(0.5f, 1), new Vector2(30, -890));
        // Takes the bar's place at the top star level: Refresh hides the bar and the next star
        // when it shows this word.
        var max = Ui.Text("UI.Label.Max", ThemeSizes.HeadingSize, out _, box: new Vector2(300, 70)).Moved(new Vector2(0.5f, 1), new Vector2(0, -870));
        var ability = Ui.Parchment("Ability", new Vector2(900, 250));
        ability.Moved(new Vector2(0.5f, 1), new Vector2(0, -960));
        var abilityIcon = Ui.Picture("", new Vector2(150, 150), out var abilityImage).Moved(new Vector2(0, 0.5f), new Vector2(30, 0));
        var abilityName = Ui.Text("", ThemeSizes.BodySize, out var abilityNameLabel, onParchment: true, box: new Vector2(660, 56)).Moved(new Vector2(0, 1), new Vector2(200, -20));
        abilityNameLabel.Align = HorizontalAlign.Left;
        // The description stops short of the locked veil's info button on the right.
        var abilityText = Ui.Text("", ThemeSizes.SmallSize, out var abilityTextLabel, onParchment: true, box: new Vector2(580, 150)).Moved(new Vector2(0, 0), new Vector2(200, 20));
        abilityTextLabel.Align = HorizontalAlign.Left;
        abilityTextLabel.Wrap = true;
        // Built with no size of its own because the Stretch that follows fits it to its parent,
        // the ability card. It is added to the card after the icon and texts so that it lies over
        // them.
        var abilityLock = Ui.Surface("AbilityLocked", Vector2.Zero, Palette.Ink.WithAlpha(0.55f), ThemeStyles.Flat(ThemeSizes.Corner));
        abilityLock.GetComponent<RectTransform>()!.Stretch();
        // The lock sits on the ability's icon so its description stays readable under the veil.
        abilityLock.Add(Ui.Picture("Icons/sign_lock", new Vector2(90, 90), out _).Moved(new Vector2(0, 0.5f), new Vector2(60, 0)));
        // As a child of the veil this button goes away with it, so it is offered only while the
        // ability is locked, at star level 0.
        abilityLock.Add(Ui.IconButton("Icons/sign_info", Tone.Neutral, out var tooltipButton, 80).Moved(new Vector2(1, 0.5f), new Vector2(-30, 0)));
        var abilityTooltip = Ui.Parchment("AbilityTooltip", new Vector2(820, 200));
        // The positive y raises the tip from the card's top edge, towards the bar and stars, so
        // that the ability's own text is left readable.
        abilityTooltip.Moved(new Vector2(0.5f, 1), new Vector2(0, 190));
        abilityTooltip.Add(Ui.Text("", ThemeSizes.SmallSize, out var tooltipText, onParchment: true, box: new Vector2(760, 170)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        tooltipText.Wrap = true;
        abilityTooltip.AddComponent(new Shell.Controls.HideOnNextPress());
        // Starts hidden, and Refresh hides it again at each redraw.
        abilityTooltip.SetActive(false);
        ability.Add(abilityIcon, abilityName, abilityText, abilityLock, abilityTooltip);
        // Row adds the slot components it creates to this list. The controller receives the same
        // list and looks slots up in it by their Slot value.
        var inventorySlots = new List<Combat.Hud.InventorySlotComponent>();
        var gearRow = Combat.Hud.InventorySlotViews.Row(Combat.Hud.InventorySlotViews.WornSlots, GearSlotSize, inventorySlots).Moved(new Vector2(0.5f, 0), new Vector2(0, 225));

        var upgrade = Ui.Button("UI.Label.Upgrade", Tone.Confirm, out var upgradeButton, width: ButtonSize.X, height: ButtonSize.Y);
        // Has to come after the button exists, since it searches the button for its word and
        // shrinks it to make room for the price.
        CostStrip(upgrade, out var costIcon, out var costLabel);
        var dot = Ui.Badge();
        // Sits on the upgrade button, so the badge also disappears when ascend takes that button's
        // place.
        upgrade.Add(dot);
        var ascend = Ui.Button("UI.Label.Ascend", Tone.Price, out var ascendButton, icon: "Icons/sign_star", width: ButtonSize.X, height: ButtonSize.Y);
        var equip = Ui.Button("UI.Label.Equip", Tone.Neutral, out var equipButton, width: ButtonSize.X, height: ButtonSize.Y);
        // One centred row: the row skips whichever buttons the hero's state hides, so one button sits in the middle.
        var buttons = Ui.Row(40, upgrade, ascend, equip).Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        // The wallet entry and the buttons belong to this block, so a locked hero shows no price,
        // hammers or equip button, whatever their own active flags say.
        unlocked.Add(level, first, second, starRow, plus, bar, max, gearRow, ability, buttons, hammers);

        var locked = Ui.Fill("Locked");
        var lockIcon = Ui.Picture("Icons/sign_lock", new Vector2(160, 160), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -720));
        // Left empty for Setup, which writes where the hero's shards are found; the box is tall
        // enough for a hint that wraps.
        var hint = Ui.Text("", ThemeSizes.HeadingSize, out var hintLabel, box: new Vector2(880, 160)).Moved(new Vector2(0.5f, 1), new Vector2(0, -900));
        hintLabel.Wrap = true;
        locked.Add(lockIcon, hint);

        // Anchored to the top right corner and moved 24 outwards both ways, so the button
        // overhangs the panel's corner.
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 96).Moved(Vector2.One, new Vector2(24, 24));
        // The close button is added last so that the unlocked and locked blocks, which fill the
        // panel, do not lie over it.
        panel.Add(name, doll, portrait, left, right, power, info, words, unlocked, locked, close);
        // Hangs on the root rather than the panel, so its dimming covers the whole sheet and not
        // just the gear row.
        var gearTooltip = Ui.Dimmed("GearTooltip");
        gearTooltip.Add(GearChoice.GearCardView.Build("TooltipCard", out var tooltipCard).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        gearTooltip.AddComponent(new Shell.Controls.HideOnNextPress());
        gearTooltip.SetActive(false);
        var starUp = StarUpOverlay(out var starUpGroup, out var starUpIcon, out var upgradeStars, out var upgradeAbilityIcon, out var upgradeAbilityName,
            out var upgradeAbilityDescription, out var starVfx);
        root.Add(panel, gearTooltip, starUp);
        // The controller's required members make the compiler reject this initializer if one is
        // left out, so a new required widget there must be built here too. HammerWallet is
        // optional and is null if the entry carries no such component.
        return Layers.Of(nameof(HeroInfoPanel), SortOrder, root).With(new HeroInfoPanel
        {
            Container = root,
            CloseButton = closeButton,
            NameLabel = nameLabel,
            DescriptionLabel = description,
            HeroIcon = icon,
            HeroVisual = doll.GetComponent<UIPlayer>()!,
            InventorySlotComponents = inventorySlots,
            GearTooltipContainer = gearTooltip,
            GearTooltipCard = tooltipCard,
            AbilityTooltipButton = tooltipButton,
            AbilityTooltip = abilityTooltip,
            AbilityTooltipText = tooltipText,
            StarUpContainer = starUp,
            StarUpBackground = starUpGroup,
            StarUpHeroIcon = starUpIcon,
            UpgradeStars = upgradeStars,
            UpgradeAbilityIcon = upgradeAbilityIcon,
            UpgradeAbilityName = upgradeAbilityName,
            UpgradeAbilityDescription = upgradeAbilityDescription,
            StarUpgradeVFX = starVfx,
            EquipButton = equipButton,
            InfoButton = infoButton,
            PowerScore = powerLabel,
            LeftArrow = leftButton,
            RightArrow = rightButton,
            UpgradableNotification = dot,
            UpgradeButton = upgradeButton,
            CostLabel = costLabel,
            CostIcon = costIcon,
            HammerWallet = hammers.GetComponent<Shell.Hud.WalletBar.InventoryItemComponent>(),
            LevelLabel = levelLabel,
            FirstStatLabel = firstLabel,
            SecondStatLabel = secondLabel,
            FirstStatIcon = firstIcon,
            SecondStatIcon = secondIcon,
            AbilityIcon = abilityImage,
            AbilityName = abilityNameLabel,
            AbilityDescription = abilityTextLabel,
            AbilityLockedState = abilityLock,
            Stars = stars,
            PlusStarIcon = plus,
            MaxStateContainer = max,
            Progress = progress,
            AscendButton = ascendButton,
            UnlockedContainer = unlocked,
            LockedContainer = locked,
            MapUnlockText = hintLabel,
        });
    }

    /// <summary>The star-up's own screen: the hero, its row of stars with the new one landing, and the ability it now has.</summary>
    private static SceneObject StarUpOverlay(out TransparencyGroup group, out Image heroIcon, out SceneObject[] stars, out Image abilityIcon,
        out Label abilityName, out Label abilityDescription, out SceneObject vfx)
    {
        var overlay = Ui.Fill("StarUp");
        overlay.AddComponent(new Image { Color = Palette.Backdrop.WithAlpha(0.92f) });
        // The group sits on the same object as the backdrop and is the parent of everything else
        // here, so it spans the whole screen and not the backdrop alone.
        group = overlay.AddComponent(new TransparencyGroup());
        // The contents are placed from the centre: the hero 360 above it, the stars 60 above it
        // and the ability card 200 below it.
        overlay.Add(Ui.Picture("", new Vector2(420, 420), out heroIcon).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 360)));
        stars = new SceneObject[HeroCardView.StarMarkers()];
        var row = Ui.Row(10);
        for (var i = 0; i < stars.Length; i++)
            row.Add(stars[i] = Ui.Picture("Icons/sign_star", new Vector2(90, 90), out _));
        overlay.Add(row.Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 60)));
        var card = Ui.Parchment("Ability", new Vector2(900, 260));
        card.Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -200));
        card.Add(Ui.Picture("", new Vector2(160, 160), out abilityIcon).Moved(new Vector2(0, 0.5f), new Vector2(30, 0)));
        card.Add(Ui.Text("", ThemeSizes.BodySize, out abilityName, onParchment: true, box: new Vector2(660, 56)).Moved(new Vector2(0, 1), new Vector2(210, -24)));
        card.Add(Ui.Text("", ThemeSizes.SmallSize, out abilityDescription, onParchment: true, box: new Vector2(660, 160)).Moved(new Vector2(0, 0), new Vector2(210, 24)));
        abilityName.Align = HorizontalAlign.Left;
        abilityDescription.Align = HorizontalAlign.Left;
        abilityDescription.Wrap = true;
        overlay.Add(card);
        vfx = Ui.Surface("StarGlow", new Vector2(220, 220), Palette.Price.WithAlpha(0.45f), new PanelStyle(110));
        // The glow is decoration, so it must not catch presses meant for what lies beneath it.
        vfx.GetComponent<Image>()!.RaycastTarget = false;
        vfx.SetActive(false);
        overlay.Add(vfx);
        // Kept inactive until a star-up; otherwise this screen would cover the sheet from its
        // first opening.
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>The upgrade's price on a dark strip inside the button under its word, so a price it can't pay reads in red.</summary>
    private static void CostStrip(SceneObject button, out Image icon, out Label amount)
    {
        // The search has to run before the strip is added, because the strip brings a second
        // label. The button must already carry a word, since a missing one is not handled.
        var word = button.GetComponentInChildren<Label>(includeInactive: true)!;
        // The 64 kept free at the bottom holds the strip's height of 56 and its offset of 6, with
        // 2 to spare.
        word.Owner.GetComponent<RectTransform>()!.Stretch(bottom: 64);
        var strip = Ui.Surface("Cost", new Vector2(260, 56), Palette.Well, ThemeStyles.Flat(28));
        // This picture is a starting value that Refresh replaces with the icon of the currency in
        // use. Icon, gap and amount take 44 + 8 + 170 = 222 of the strip's 260.
        var row = Ui.Row(8, Ui.Picture("Icons/Items/sc", new Vector2(44, 44), out icon), Ui.Text("", ThemeSizes.BodySize, out amount, box: new Vector2(170, 50)));
        strip.Add(row.Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        // The strip joins the word's own parent, so both are placed against the same rectangle
        // even if the label is nested deeper in the button.
        word.Owner.Parent!.Add(strip.Moved(new Vector2(0.5f, 0), new Vector2(0, 6)));
    }

    private static SceneObject StatPill(out Label value, out Image icon)
    {
        // A corner of 35 is half the height of 70, which rounds the ends fully.
        var pill = Ui.Surface("Stat", new Vector2(260, 70), Palette.Well, ThemeStyles.Flat(35));
        pill.Add(Ui.Picture("", new Vector2(56, 56), out icon).Moved(new Vector2(0, 0.5f), new Vector2(10, 0)));
        // The icon ends 66 from the left and the 180-wide number stops 14 short of the right edge,
        // which together fill the 260 exactly.
        pill.Add(Ui.Text("", ThemeSizes.BodySize, out value, box: new Vector2(180, 60)).Moved(new Vector2(1, 0.5f), new Vector2(-14, 0)));
        return pill;
    }
}
