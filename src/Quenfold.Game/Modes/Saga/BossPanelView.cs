/*
 * Builds the boss screen's object tree in code and hands its widgets to a BossPanel, which drives
 * them afterwards. Build makes the shared parts (title, bar, buttons, gear preview) and calls Half
 * twice; each Half also makes its stat sheet through StatSheet. The parts come back in a HalfParts
 * record, whose members Build assigns to the panel's Upper or Lower properties. HeroReward is not
 * called while building: the panel receives it as a template, to make a reward cell whenever it
 * needs one.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shop.Rewards;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Saga;

/// <summary>The boss screen: the two factions' bosses in halves that push against each other, the leader taking more room.</summary>
public static class BossPanelView
{
    /// <summary>
    /// Split evenly between the halves as built, so each starts 750 high.
    /// </summary>
    public const float HalvesHeight = 1500;
    public const float HalvesBottom = 250;
    public const float BossSize = 440;
    /// <summary>
    /// Shared by the gear cells, the hero cells and the height of the row that holds them, so the
    /// three stay in step.
    /// </summary>
    public const float RewardCell = 130;
    /// <summary>
    /// The extra 60 equals the 30 of padding StatSheet puts on either side, which leaves the rows a
    /// width of ModalWidth less two theme paddings.
    /// </summary>
    public const float SheetWidth = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding + 60;

    /// <summary>
    /// A new part for the halves has to be added in four places: the HalfParts record, the return
    /// in Half, and both the Upper and Lower assignments below.
    /// </summary>
    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop });
        var title = Ui.Text("", ThemeSizes.BodySize + 4, out var titleLabel, box: new Vector2(1000, 150)).Moved(new Vector2(0.5f, 1), new Vector2(0, -20));
        titleLabel.Wrap = true;
        var halves = Ui.Node("Halves", new Vector2(Canvas.Width, HalvesHeight)).Moved(new Vector2(0.5f, 0), new Vector2(0, HalvesBottom));
        var upper = Half("Upper", top: true);
        var lower = Half("Lower", top: false);
        halves.Add(upper.Root, lower.Root);

        var bar = Ui.Bar(Tone.Danger, out var progress, 560, 48).Moved(new Vector2(0.5f, 0), new Vector2(0, 160));
        // An empty node at the centre of the bar, where the balance is even; the panel gets only
        // its RectTransform.
        var middle = Ui.Node("MiddleWay", new Vector2(10, 10)).Moved(new Vector2(0.5f), Vector2.Zero);
        bar.Add(middle);
        var list = Ui.IconButton("Icons/section_boss_skull", Tone.Neutral, out var listButton, 112).Moved(new Vector2(0, 0), new Vector2(40, 120));
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 112).Moved(new Vector2(1, 0), new Vector2(-40, 120));

        var info = Ui.Dimmed("GearInfo");
        var cardObject = GearCardView.Build("GearCard", out var card);
        cardObject.Moved(new Vector2(0.5f), new Vector2(0, 60));
        var closeInfo = Ui.Button("UI.Shop.Close", Tone.Danger, out var closeInfoButton, width: 360).Moved(new Vector2(0.5f, 0), new Vector2(0, 180));
        info.Add(cardObject, closeInfo);
        // Starts hidden; BossPanel.ShowEquipmentInfo turns it on and CloseGearInfo turns it off.
        info.SetActive(false);

        // The stat sheets are children of the container and not of their halves, so they keep
        // their place and size when the balance resizes a half. Half leaves them out of its Root,
        // so they must be added here.
        container.Add(title, halves, bar, list, close, upper.BossStatInfo.Owner, lower.BossStatInfo.Owner, info);
        var panel = new BossPanel
        {
            Container = container,
            Title = titleLabel,
            ProgressBar = progress,
            ProgressMiddleWay = middle.GetComponent<RectTransform>()!,
            TemplateGearRewardComponent = () => GearRewardView.Build(out _, RewardCell),
            TemplateHeroRewardComponent = HeroReward,
            GearCardInfoContainer = info,
            GearCard = card,
            CloseGearInfoButton = closeInfoButton,
            BossListButton = listButton,
            CloseButton = closeButton,
            UpperBossName = upper.BossName,
            UpperBossImage = upper.BossImage,
            UpperBossImageContainer = upper.BossImageContainer,
            UpperBossFactionIcon = upper.BossFactionIcon,
            UpperBossFactionProgress = upper.BossFactionProgress,
            UpperBossElement = upper.BossElement,
            UpperBossFightButton = upper.BossFightButton,
            UpperBossInfoButton = upper.BossInfoButton,
            UpperBossRewardLayout = upper.BossRewardLayout,
            UpperBossStatInfo = upper.BossStatInfo,
            UpperProgressPercText = upper.ProgressPercText,
            UpperVFX = upper.VFX,
            UpperPrestigeMaxOverlay = upper.PrestigeMaxOverlay,
            LowerBossName = lower.BossName,
            LowerBossImage = lower.BossImage,
            LowerBossImageContainer = lower.BossImageContainer,
            LowerBossFactionIcon = lower.BossFactionIcon,
            LowerBossFactionProgress = lower.BossFactionProgress,
            LowerBossElement = lower.BossElement,
            LowerBossFightButton = lower.BossFightButton,
            LowerBossInfoButton = lower.BossInfoButton,
            LowerBossRewardLayout = lower.BossRewardLayout,
            LowerBossStatInfo = lower.BossStatInfo,
            LowerProgressPercText = lower.ProgressPercText,
            LowerVFX = lower.VFX,
            LowerPrestigeMaxOverlay = lower.PrestigeMaxOverlay,
        };
        return Layers.Of(nameof(BossPanel), DrawOrder.Panels, container).With(panel);
    }

    /// <summary>One half's parts as the builder makes them, handed to the screen's upper or lower members.</summary>
    private sealed record HalfParts(SceneObject Root, Label BossName, Image BossImage, RectTransform BossImageContainer, Image BossFactionIcon,
        Image BossFactionProgress, RectTransform BossElement, Button BossFightButton, Button BossInfoButton, SceneObject BossRewardLayout,
        EnemyStatInfoComponent BossStatInfo, Label ProgressPercText, SceneObject VFX, SceneObject PrestigeMaxOverlay);

    /// <summary>
    /// One half on its faction's colour: the boss near the middle where the two meet, facing the other; its name,
    /// rewards and fight button on the far side. The lower half is the upper one mirrored.
    /// </summary>
    private static HalfParts Half(string name, bool top)
    {
        // Vertical anchor of the half's outer edge: 1, the top of the screen area, for the upper
        // half and 0 for the lower. The seam is the opposite edge, where the halves meet.
        var edge = top ? 1f : 0f;
        var seam = 1 - edge;
        // Vertical sign of a step from the outer edge into the half: down (-1) above, up (1)
        // below. Offsets from the seam use its negative, so -toFar * 30 is 30 up in the upper half
        // and 30 down in the lower.
        var toFar = top ? -1f : 1f;
        // The words and buttons stand on the side away from the boss: the right above, the left below.
        var away = top ? 1f : 0f;
        // Used negated for horizontal offsets from the away side: -inward * 30 is 30 left of the
        // right side above and 30 right of the left side below.
        var inward = top ? 1f : -1f;
        var root = Ui.Surface(name, new Vector2(Canvas.Width, HalvesHeight / 2), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, 0, 0) with { GlossAlpha = 0.12f });
        var rect = root.GetComponent<RectTransform>()!;
        // Both anchors and the pivot lie on the outer edge, so a change of height moves only the
        // seam side. The anchors span the full width, which is why SizeDelta.X is 0: it adds
        // nothing to the parent's width.
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0, HalvesHeight / 2);
        rect.AnchoredPosition = Vector2.Zero;
        // The half's own background image, passed on as BossFactionProgress, so colouring that
        // colours the whole half.
        var ground = root.GetComponent<Image>()!;

        var bossX = top ? 40f : -40f;
        var holder = Ui.Node("BossImageContainer", new Vector2(BossSize, BossSize)).Moved(new Vector2(top ? 0 : 1, seam), new Vector2(bossX, -toFar * 10));
        // Measures 528 against the picture's 440, so it shows 44 beyond it on each side. It stays
        // off until the panel wants it.
        var glow = Ui.Picture("Icons/section_boss_glow", new Vector2(BossSize * 1.2f, BossSize * 1.2f), out _).Moved(new Vector2(0.5f), Vector2.Zero);
        glow.Name = "VFX";
        glow.SetActive(false);
        var boss = Ui.Picture("", new Vector2(BossSize, BossSize), out var bossImage).Moved(new Vector2(0.5f), Vector2.Zero);
        // The two bosses face each other across the middle.
        if (!top)
            boss.Transform.LocalScale = new Vector3(-1, 1, 1);
        // Sits on the holder's seam side. It is a sibling of the picture, not its child, so the
        // lower boss's flip does not mirror the words.
        var complete = Ui.Surface("PrestigeMax", new Vector2(320, 64), Palette.Price, ThemeStyles.Raised(Palette.PriceLip, 24, 6)).Moved(new Vector2(0.5f, top ? 0 : 1), Vector2.Zero);
        complete.Add(Ui.Text("UI.Saga.Complete", ThemeSizes.SmallSize, out _, box: new Vector2(300, 56)).Moved(new Vector2(0.5f), Vector2.Zero));
        holder.Add(glow, boss, complete);

        var nameRow = Ui.Node("NameRow", new Vector2(560, 90)).Moved(new Vector2(away, edge), new Vector2(-inward * 30, toFar * 24));
        nameRow.Add(Ui.Picture("", new Vector2(84, 84), out var factionIcon).Moved(new Vector2(0, 0.5f), Vector2.Zero));
        // The icon's 84 and a gap of 10 give the 94; the text then ends at 454, short of the info
        // button, which takes the last 84 of the row's 560.
        var nameText = Ui.Text("", ThemeSizes.HeadingSize - 6, out var bossName, box: new Vector2(360, 84)).Moved(new Vector2(0, 0.5f), new Vector2(94, 0));
        bossName.Align = HorizontalAlign.Left;
        var infoButton = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var info, 84).Moved(new Vector2(1, 0.5f), Vector2.Zero);
        nameRow.Add(nameText, infoButton);

        var rewards = Ui.Row(12);
        rewards.Name = "Rewards";
        // The name row covers 24 to 114 from the outer edge, so 130 starts the rewards 16 past it.
        rewards.GetComponent<RectTransform>()!.Place(new Vector2(away, edge), new Vector2(0, RewardCell), new Vector2(-inward * 30, toFar * 130));
        var fight = Ui.Button("UI.Label.ActionFight", Tone.Confirm, out var fightButton, width: 320).Moved(new Vector2(away, seam), new Vector2(-inward * 40, -toFar * 30));
        // 380 is the fight button's offset of 40, its width of 320 and a gap of 20; widening the
        // button means moving this too.
        var percent = Ui.Text("", ThemeSizes.TitleSize, out var percentText, box: new Vector2(240, 90)).Moved(new Vector2(away, seam), new Vector2(-inward * 380, -toFar * 50));
        root.Add(holder, nameRow, rewards, fight, percent);

        var sheet = StatSheet(name + "Stats", top);
        var stats = sheet.GetComponent<EnemyStatInfoComponent>()!;
        // The arguments are matched by position, and neighbours share types (the two buttons, the
        // icon and the ground, the glow and the overlay), so a swapped pair would still compile.
        return new HalfParts(root, bossName, bossImage, holder.GetComponent<RectTransform>()!, factionIcon, ground, rect, fightButton, info, rewards,
            stats, percentText, glow, complete);
    }

    /// <summary>A boss's stats on parchment, one row for each stat the sheet knows; the rows it lacks stay hidden.</summary>
    private static SceneObject StatSheet(string name, bool top)
    {
        // The stats are counted once, here, so DataLoader must have its content before Build runs.
        // EnemyStatInfoComponent.Init stops when the rows run out.
        var rows = Enumerable.Range(0, Data.DataLoader.Instance.OrderedStats.Count).Select(_ => StatsInfoPanelView.Row()).ToArray();
        var sheet = Ui.Parchment(name, new Vector2(SheetWidth, 0));
        // The sheet is given a height of 0, and FitContent sizes it to its rows.
        sheet.AddComponent(new Engine.Ui.Layout.LinearLayout { Axis = Engine.Ui.Layout.LayoutAxis.Column, Spacing = 8, Padding = Engine.Ui.Layout.Padding.All(30), FitContent = true });
        sheet.Add(rows);
        sheet.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, top ? 1 : 0), new Vector2(SheetWidth, 0), new Vector2(0, top ? -300 : 380));
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 80);
        // Placed 20 past the sheet's top right corner. LayoutIgnore keeps the column from treating
        // the button as one more row.
        close.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(80, 80), new Vector2(20, 20));
        close.AddComponent(new Engine.Ui.Layout.LayoutIgnore());
        sheet.Add(close);
        sheet.AddComponent(new EnemyStatInfoComponent { StatHolders = [.. rows.Select(r => r.GetComponent<StatHolder>()!)], CloseButton = closeButton });
        // BossPanel.ToggleInfo reads the active flag to choose between opening and closing, so
        // starting inactive makes the first tap open the sheet.
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>A hero-shard reward: the hero's portrait on a card with "x" the shards.</summary>
    public static SceneObject HeroReward()
    {
        var root = Ui.Card(out var view, out _, RewardCell);
        // Sets a blank card with a Legendary look for whichever hero comes;
        // HeroRewardComponent.Setup changes only the picture and the amount.
        view.Show("", Rarity.Legendary, "");
        var amount = Ui.Text("", ThemeSizes.SmallSize, out var label, box: new Vector2(RewardCell, 44)).Moved(new Vector2(0.5f, 0), new Vector2(0, 4));
        root.Add(amount);
        return root.With(new HeroRewardComponent { Image = view.Picture, Amount = label });
    }
}
