using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The raid scene's own parts: the castle hall behind the last fight, the progress bar and the opponent's name over
/// the path, and the raid's panels. Every swipe card says under it what each side does.
/// </summary>
public static class RaidViews
{
    public const string PleadPicture = "Ui/Screens/opponent_pleading";
    public const string SlainPicture = "Ui/Screens/opponent_slain";
    public const string SparedPicture = "Ui/Screens/opponent_spared";
    public static readonly Vector2 CardSize = new(720, 880);
    private const float SidesY = -600;

    /// <summary>Each arena's cloth on the hall's banners, from the woods' green to the dawn's gold.</summary>
    public static IReadOnlyList<Color> BannerColours { get; } =
    [
        Color.Hex("#5fb04a"), Color.Hex("#e0a040"), Color.Hex("#6a8a4a"), Color.Hex("#7ab8e8"),
        Color.Hex("#8a6ac8"), Color.Hex("#e8584a"), Color.Hex("#3aa0b0"), Color.Hex("#f0c040"),
    ];

    /// <summary>Each arena's torch fire; the colder halls' fires flicker.</summary>
    public static IReadOnlyList<string> TorchPictures { get; } =
    [
        "Ui/Screens/raid_torch_0", "Ui/Screens/raid_torch_0", "Ui/Screens/raid_torch_2", "Ui/Screens/raid_torch_1",
        "Ui/Screens/raid_torch_2", "Ui/Screens/raid_torch_0", "Ui/Screens/raid_torch_1", "Ui/Screens/raid_torch_0",
    ];

    public static IReadOnlyList<int> FlickeringTorches { get; } = [3, 4, 6];

    /// <summary>
    /// The hall's picture stands where the backdrop was, filling the view behind the opponent, with the arena's
    /// banners and torches along its walls.
    /// </summary>
    public static SceneObject Castle(Application app, out Sprite castle)
    {
        var hall = new SceneObject(app, "CastleRender");
        hall.Transform.LocalPosition = new Vector3(0, -2, StageLayout.BackdropDepth - 0.5f);
        castle = hall.AddComponent(new Sprite { Height = 26 });
        foreach (var side in new[] { -1f, 1f })
        {
            var banner = new SceneObject(app, "Banner");
            banner.Transform.LocalPosition = new Vector3(side * 4.7f, 3.2f, -1);
            banner.AddComponent(new Sprite { Picture = "Ui/Screens/raid_banner", Height = 7 });
            banner.AddComponent(new IdleAnimation { tiltAngle = 1.5f, breathHeight = 0.04f, StartRandomOffset = true });
            banner.AddComponent(new ArenaColorSwap { ArenaColorIndex = BannerColours });
            var torch = new SceneObject(app, "Torch");
            torch.Transform.LocalPosition = new Vector3(side * 3.4f, 2.6f, -6);
            torch.AddComponent(new Sprite { Picture = TorchPictures[0], Height = 2.6f });
            torch.AddComponent(new IdleAnimation { tiltAngle = 3, tiltSpeed = 4, breathHeight = 0.03f, breathSpeed = 6, StartRandomOffset = true });
            torch.AddComponent(new ArenaSpriteSwap { ArenaSpriteIndex = TorchPictures, IdleAnimationAtArenas = FlickeringTorches });
            hall.Add(banner, torch);
        }
        return hall;
    }

    public static SceneObject Hud()
    {
        var layer = UiLayer.Create("RaidHud", DrawOrder.Hud);
        var body = Nodes.Placed("PvPNavBar", new Vector2(0.5f, 1), new Vector2(760, 150), new Vector2(0, -190));
        var title = Ui.Text("UI.Raid.Progress", ThemeSizes.SmallSize, out _, box: new Vector2(760, 44)).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        var bar = Ui.Bar(Tone.Confirm, out var progress, 700, 56).Moved(new Vector2(0.5f, 0), new Vector2(0, 20));
        body.Add(title, bar);
        body.AddComponent(new PvPNavBar { ProgressLabel = progress.Figures, ProgressFill = progress, Body = body.GetComponent<RectTransform>()! });
        var name = Ui.Pill("Icons/nav_combat", out var enemyName, 520).Moved(new Vector2(0.5f, 1), new Vector2(0, -350));
        name.AddComponent(new PvPSectionHUD { EnemyName = enemyName });
        return layer.Add(body, name);
    }

    public static SceneObject[] Panels() => [Choice(), Win(), Kill(), Spare(), Defeat(), PVPChestOverlayView.Build()];

    private static SceneObject Choice()
    {
        var container = Dimmed("Container");
        var left = StatsInfoPanelView.Row();
        var right = StatsInfoPanelView.Row();
        var column = Ui.Column(ThemeSizes.Gap + 8,
            Ui.Text("UI.Raid.ChooseBoost", ThemeSizes.TitleSize, out _, box: new Vector2(620, 90)),
            Ui.Picture("Icons/sign_star", new Vector2(220, 220), out _),
            Ui.Paragraph(out _, "UI.Raid.ChooseBoostBody", 620));
        var card = Card(column, out var swipe);
        var sides = Sides(left, right, swipe);
        container.Add(card, sides);
        return Layers.Of(nameof(PvPChoicePanel), DrawOrder.Panels, container).With(new PvPChoicePanel
        {
            Container = container,
            Swipe = swipe,
            LeftChoice = left.GetComponent<StatHolder>()!,
            RightChoice = right.GetComponent<StatHolder>()!,
        });
    }

    private static SceneObject Win()
    {
        var container = Dimmed("Container");
        var picture = Ui.Picture(PleadPicture, new Vector2(440, 440), out var enemy);
        var chip = RarityLootView.Build(new Vector2(260, 70));
        var gold = Ui.Amount("Icons/sc_icon", out var reward, 300, 72);
        var column = Ui.Column(ThemeSizes.Gap,
            Ui.Text("UI.Raid.Victory", ThemeSizes.TitleSize, out _, box: new Vector2(620, 90)),
            Ui.Text("", ThemeSizes.HeadingSize, out var enemyName, box: new Vector2(620, 70)),
            picture,
            Ui.Paragraph(out _, "UI.Raid.KillOrSpare", 620));
        var card = Card(column, out var swipe);
        var spare = Side("UI.Raid.Spare", Palette.Neutral, Palette.NeutralLip, gold, swipe, false);
        var kill = Side("UI.Raid.Kill", Palette.Danger, Palette.DangerLip, chip, swipe, true);
        container.Add(card, Row(spare, kill));
        return Layers.Of(nameof(PvPWinPanel), DrawOrder.Panels, container).With(new PvPWinPanel
        {
            Container = container,
            KillSprite = SlainPicture,
            SpareSprite = SparedPicture,
            PleadSprite = PleadPicture,
            SparePercenrage = spare,
            KillPercentage = kill,
            EnemyImage = enemy,
            RarityComponent = chip.GetComponent<RarityLootComponent>()!,
            SCRewardLabel = reward,
            EnemyNameLabel = enemyName,
            Swipe = swipe,
        });
    }

    private static SceneObject Kill()
    {
        var container = Banner("UI.Raid.Slain", "Ui/Screens/banner_victory", out var name);
        return Layers.Of(nameof(PvPKillOverlay), DrawOrder.Panels, container).With(new PvPKillOverlay { Container = container, PlayerName = name });
    }

    private static SceneObject Spare()
    {
        var container = Banner("UI.Raid.Spared", "Ui/Screens/banner_victory", out var name);
        return Layers.Of(nameof(PvPSpareOverlay), DrawOrder.Panels, container).With(new PvPSpareOverlay { Container = container, PlayerName = name });
    }

    private static SceneObject Defeat()
    {
        var container = Banner("UI.Raid.Defeat", "Ui/Screens/banner_defeat", out _);
        return Layers.Of(nameof(PVPDefeatOverlay), DrawOrder.Panels, container).With(new PVPDefeatOverlay { Container = container });
    }

    /// <summary>A full-screen banner over a dimmed path: its picture, a title and a name under it.</summary>
    internal static SceneObject Banner(string titleKey, string picture, out Label name)
    {
        var container = Dimmed("Container");
        var column = Ui.Column(ThemeSizes.Gap,
            Ui.Picture(picture, new Vector2(900, 360), out _),
            Ui.Text(titleKey, ThemeSizes.TitleSize + 12, out _, box: new Vector2(900, 110)),
            Ui.Text("", ThemeSizes.HeadingSize, out name, box: new Vector2(900, 80)));
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(900, 600), new Vector2(0, 120)).Pivot = new Vector2(0.5f);
        return container.Add(column);
    }

    internal static SceneObject Dimmed(string name)
    {
        var container = Ui.Fill(name);
        container.AddComponent(new Image { Color = Palette.Dimmer });
        return container;
    }

    internal static SceneObject Card(SceneObject column, out SwipeComponent swipe)
    {
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(620, 820)).Pivot = new Vector2(0.5f);
        var card = Ui.Panel("Card", CardSize, column);
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, new Vector2(0, 120)).Pivot = new Vector2(0.5f);
        swipe = card.AddComponent(new SwipeComponent());
        return card;
    }

    /// <summary>The stat rows of the choice stand under the card, the left boost on the left.</summary>
    private static SceneObject Sides(SceneObject left, SceneObject right, SwipeComponent swipe)
    {
        left.GetComponent<RectTransform>()!.SizeDelta = new Vector2(440, 90);
        right.GetComponent<RectTransform>()!.SizeDelta = new Vector2(440, 90);
        return Row(Side("UI.Raid.SwipeLeft", Palette.Neutral, Palette.NeutralLip, left, swipe, false), Side("UI.Raid.SwipeRight", Palette.Confirm, Palette.ConfirmLip, right, swipe, true));
    }

    /// <summary>One side under the card: what a swipe that way takes; a click on it swipes that way too.</summary>
    internal static SceneObject Side(string key, Engine.Drawing.Color face, Engine.Drawing.Color lip, SceneObject content, SwipeComponent swipe, bool right)
    {
        var side = Ui.Surface("Side", new Vector2(470, 210), face, ThemeStyles.Raised(lip));
        side.AddComponent(new SwipeSide { Swipe = swipe, Right = right });
        var words = Ui.Text(key, ThemeSizes.BodySize, out _, box: new Vector2(440, 60)).Moved(new Vector2(0.5f, 1), new Vector2(0, -20));
        content.Moved(new Vector2(0.5f, 0), new Vector2(0, 24));
        return side.Add(words, content);
    }

    internal static SceneObject Row(SceneObject left, SceneObject right)
    {
        var row = Ui.Row(ThemeSizes.Gap, left, right);
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(964, 210), new Vector2(0, SidesY)).Pivot = new Vector2(0.5f);
        return row;
    }
}
