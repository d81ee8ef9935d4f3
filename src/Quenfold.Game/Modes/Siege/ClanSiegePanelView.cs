/*
 * Builds the siege screen's object tree in code and hands its widgets to a ClanSiegePanel, which
 * fills in the texts and pictures later. Build lays out the running siege and, through Finished,
 * the ended one, both inside the same panel frame. The helpers return an object to place in the
 * tree and give the widgets inside it through out parameters, so these are collected before the
 * controller is created. OpponentCard is not called here: it is passed on as the template for the
 * defenders' cards.
 */
using Quenfold.Game.SocialUi;
using Quenfold.Game.SocialUi.Clans;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Siege;

/// <summary>
/// The siege screen: the two clans face to face under their banners, the points bar with its stage, the attempts,
/// the defenders to fight and the whole roster; or, once over, the stage reached and its reward.
/// </summary>
public static class ClanSiegePanelView
{
    /// <summary>
    /// As wide as the panel less its padding on both sides and 48 more, which makes a card 48
    /// narrower than the lists it goes in. A panel 1000 wide with padding 40 would give 1000 - 80 -
    /// 48 = 872.
    /// </summary>
    public static readonly Vector2 CardSize = new(ClanScreenFrame.PanelSize.X - 2 * ThemeSizes.Padding - 48, 128);

    public static SceneObject Build()
    {
        var root = ClanScreenFrame.Screen(nameof(ClanSiegePanel), "UI.Siege.Title", out var panel, out var close);
        var inner = ClanScreenFrame.PanelSize.X - 2 * ThemeSizes.Padding;
        var player = Side(out var playerButton, out var playerBackground, out var playerIcon, out var playerName);
        var enemy = Side(out var enemyButton, out var enemyBackground, out var enemyIcon, out var enemyName);
        // Hangs 80 below the panel's top. The clan sides are 260 tall, so the row ends at 340 and
        // leaves 30 before the column of lists at 370; a taller side needs that offset moved too.
        var versus = Ui.Row(40, player, Ui.Picture("Clans/banner_siege", new Vector2(150, 150), out _), enemy).Moved(new Vector2(0.5f, 1), new Vector2(0, -80));
        var timer = Ui.Row(10, Ui.Picture("Icons/sign_timer", new Vector2(44, 44), out _), Ui.Text("", ThemeSizes.BodySize, out var timerLabel, box: new Vector2(360, 48)));
        var attempts = Ui.Row(10, Ui.Picture("Icons/nav_combat", new Vector2(52, 52), out _), Ui.Text("", ThemeSizes.HeadingSize, out var attemptsLabel, box: new Vector2(70, 56)),
            Ui.Text("", ThemeSizes.SmallSize, out var hint, box: new Vector2(520, 48)));
        hint.Align = Engine.Text.HorizontalAlign.Left;
        var stage = Ui.Row(ThemeSizes.Gap,
            Ui.Text("", ThemeSizes.HeadingSize - 6, out var stageLabel, box: new Vector2(200, 60)),
            Ui.Bar(Tone.Price, out var progress, 520, 52),
            Ui.IconButton("Icons/icon_chest", Tone.Price, out var rewardButton, 104));
        var raw = Ui.Row(12, Ui.Text("", ThemeSizes.SmallSize, out var stageRewards, box: new Vector2(200, 40)), Ui.Bar(Tone.Neutral, out var animationBar, 440, 20),
            Ui.Text("", ThemeSizes.SmallSize, out var animationName, box: new Vector2(200, 40)));
        // Carries a clan's name and not one of the game's own texts, hence literal.
        animationName.Literal = true;
        // Hides the number on this thin bar but not the bar itself. The label still exists, so
        // code may write to it.
        animationBar.Figures.Owner.SetActive(false);
        // The returned object is the list to place; fightParent is where the cards go. Three cards
        // of 128 take 384 of the 430, so a fourth has to be scrolled to.
        var fights = Ui.ScrollList(new Vector2(inner, 430), out _, out var fightParent, 12);
        var slain = Ui.Text("", ThemeSizes.BodySize, out var slainCount, box: new Vector2(inner, 50));
        var roster = Ui.ScrollList(new Vector2(inner, 420), out _, out var slainParent, 12);
        var lists = Ui.Column(14,
            timer, stage, raw, attempts,
            Ui.Text("UI.Siege.Opponents", ThemeSizes.BodySize, out _, box: new Vector2(inner, 46)), fights,
            slain, roster).Moved(new Vector2(0.5f, 1), new Vector2(0, -370));
        var active = Ui.Fill("Active").Add(versus, lists);
        var finished = Finished(inner, out var reached, out var finishedStage, out var finishedName, out var finishedIcon, out var finishedBackground, out var finishedBar, out var rewardParent, out var collect);
        // The two halves lie over each other in the same space, so the controller has to show one
        // and hide the other.
        panel.Add(active, finished);
        // ProgressLabel is the progress bar's own figures label, so writing it changes the number
        // on the bar. OpponentCardTemplate receives the method itself, and calling it builds a new
        // card.
        var screen = new ClanSiegePanel
        {
            Container = root,
            ActiveContainer = active,
            FinishedContainer = finished,
            PlayerClanIcon = playerIcon,
            PlayerClanBackground = playerBackground,
            PlayerClanNameLabel = playerName,
            AnimationPlayerClanNameLabel = animationName,
            PlayerClanButton = playerButton,
            EnemyClanIcon = enemyIcon,
            EnemyClanBackground = enemyBackground,
            EnemyClanNameLabel = enemyName,
            EnemyClanButton = enemyButton,
            TimerLabel = timerLabel,
            ProgressLabel = progress.Figures,
            ProgressBar = progress,
            AnimationBar = animationBar,
            AttemptsLabel = attemptsLabel,
            AttemptDescriptionLabel = hint,
            CurrentStageLabel = stageLabel,
            CurrentStageRewardsLabel = stageRewards,
            SlainCountLabel = slainCount,
            FightParent = fightParent,
            SlainParent = slainParent,
            OpponentCardTemplate = OpponentCard,
            RewardButton = rewardButton,
            FinishedStageReachedLabel = reached,
            FinishedCurrentStageLabel = finishedStage,
            FinishedEnemyClanName = finishedName,
            FinishedEnemyClanIcon = finishedIcon,
            FinishedEnemyClanBackground = finishedBackground,
            FinishedProgressBar = finishedBar,
            RewardParent = rewardParent,
            CollectButton = collect,
            CloseButton = close,
        };
        // The controller goes on the object returned here, while its Container is root. Hiding
        // root therefore leaves the controller alive to hear siege refreshes.
        return SocialLayers.Sibling(SocialSlot.Siege, nameof(ClanSiegePanel), root).With(screen);
    }

    /// <summary>One clan of the siege: its emblem as a button, its name below.</summary>
    private static SceneObject Side(out Button button, out Image background, out Image icon, out Label name)
    {
        // The emblem of 190 hangs from the top and the name of 56 stands at the bottom, which
        // leaves 260 - 246 = 14 between them.
        var side = Ui.Node("Side", new Vector2(300, 260));
        var emblem = ClanCrest.Build(190, out background, out icon);
        emblem.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        button = emblem.AddComponent(new Button { Sound = Ui.ClickSound });
        emblem.Moved(new Vector2(0.5f, 1), Vector2.Zero);
        var label = Ui.Text("", ThemeSizes.BodySize, out name, box: new Vector2(300, 56)).Moved(new Vector2(0.5f, 0), Vector2.Zero);
        name.Literal = true;
        return side.Add(emblem, label);
    }

    private static SceneObject Finished(float inner, out Label reached, out Label stage, out Label name, out Image icon, out Image background,
        out ProgressBar bar, out SceneObject rewards, out Button collect)
    {
        var emblem = ClanCrest.Build(200, out background, out icon);
        // Reads from top to bottom as the screen does. The rewards row is created and assigned
        // inside the argument list, and starts empty as the parent for the reward tiles.
        var column = Ui.Column(ThemeSizes.Gap + 8,
            Ui.Text("", ThemeSizes.TitleSize, out reached, box: new Vector2(inner, 90)),
            Ui.Picture("Clans/banner_siege", new Vector2(220, 220), out _),
            Ui.Row(ThemeSizes.Gap, emblem, Ui.Text("", ThemeSizes.HeadingSize, out name, box: new Vector2(480, 70))),
            Ui.Row(ThemeSizes.Gap, Ui.Text("", ThemeSizes.HeadingSize - 6, out stage, box: new Vector2(200, 60)), Ui.Bar(Tone.Price, out bar, 560, 52)),
            Ui.Text("UI.Siege.YourReward", ThemeSizes.BodySize, out _, box: new Vector2(inner, 50)),
            rewards = Ui.Row(16),
            Ui.Button("UI.Siege.Collect", Tone.Confirm, out collect, width: 420));
        bar.Figures.Owner.SetActive(false);
        column.Name = "Finished";
        return column.Moved(new Vector2(0.5f, 1), new Vector2(0, -120));
    }

    /// <summary>One defender: portrait, name and power, then his hearts and fight button or his slayer.</summary>
    public static SceneObject OpponentCard()
    {
        var card = Ui.Parchment("Opponent", CardSize);
        // 52 is half of 104, which rounds the square into a disc. The portrait of 92 is centred in
        // it and leaves a rim of 6.
        var face = Ui.Surface("Face", new Vector2(104, 104), Palette.Well, ThemeStyles.Flat(52)).Moved(new Vector2(0, 0.5f), new Vector2(14, 0));
        face.AddComponent(new Button { Sound = Ui.ClickSound });
        var portrait = Ui.Picture("", new Vector2(92, 92), out var icon).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        face.Add(portrait);
        // Starts at 134: the face's margin of 14, its width of 104 and a gap of 16. The power row
        // below uses the same left edge, so a change to the face must move both.
        var name = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, onParchment: true, box: new Vector2(330, 48)).Moved(new Vector2(0, 1), new Vector2(134, -14));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        var power = Ui.Row(8, Ui.Picture("Icons/damage", new Vector2(36, 36), out _), Ui.Text("", ThemeSizes.SmallSize, out var powerLabel, onParchment: true, box: new Vector2(160, 40)))
            .Moved(new Vector2(0, 0), new Vector2(134, 16));
        powerLabel.Align = Engine.Text.HorizontalAlign.Left;
        // ToArray builds the three pictures once. The row and the card component both read hearts,
        // and a lazy sequence would build a second set for the component that is not on the card.
        var hearts = Enumerable.Range(0, 3).Select(i => Ui.Picture("Icons/health", new Vector2(44, 44), out _)).ToArray();
        // Wide enough for "Attaquer" beside the swords; the hearts stand clear of it.
        var fight = Ui.Button("UI.Siege.Fight", Tone.Danger, out var fightButton, "Icons/nav_combat", 250, 100).Moved(new Vector2(1, 0.5f), new Vector2(-14, 0));
        // The button takes 14 + 250 = 264 from the right edge, so hearts ending at 280 stand 16
        // clear of it.
        var fighting = Ui.Fill("Fight").Add(Ui.Row(4, hearts).Moved(new Vector2(1, 0.5f), new Vector2(-280, 0)), fight);
        var slayer = Ui.Text("", ThemeSizes.SmallSize, out var slayerLabel, onParchment: true, box: new Vector2(340, 44)).Moved(new Vector2(1, 0.5f), new Vector2(-24, 0));
        slayerLabel.Color = Palette.Worse;
        slayerLabel.Align = Engine.Text.HorizontalAlign.Right;
        // The skull's centre is at 26 + 40 = 66, the same as the face's at 14 + 52, so it sits in
        // the middle of the portrait.
        var defeated = Ui.Fill("Defeated").Add(slayer, Ui.Picture("Icons/section_boss_skull", new Vector2(80, 80), out _).Moved(new Vector2(0, 0.5f), new Vector2(26, 0)));
        // Both state containers fill the card and use its right side, so they are meant to be
        // shown one at a time.
        card.Add(face, name, power, fighting, defeated);
        return card.With(new ClanSiegeOpponentCard
        {
            NameLabel = nameLabel,
            SlayerLabel = slayerLabel,
            PowerLabel = powerLabel,
            DefeatedContainer = defeated,
            FightContainer = fighting,
            Hearts = hearts,
            Icon = icon,
            ProfileButton = face.GetComponent<Button>()!,
            FightButton = fightButton,
        });
    }
}
