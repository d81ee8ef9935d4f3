/*
 * Lays out the rank screen and returns it with a RankPanelController bound to its widgets. The
 * container holds the ladder, a header with timer and buttons, a footer with mana and entry, and
 * the event-complete overlay with podium and collect button. The controller later switches the
 * footer's EventActive content and the EventComplete overlay by activating one and deactivating
 * the other. Texts that depend on the event are left empty here, and the buttons get their
 * handlers in the controller's InitPanel.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The rank screen: the ladder under the event's timer, the mana wallet and the entry at its foot; the podium once the event is over.</summary>
public static class RankPanelView
{
    /// <summary>
    /// Header and footer heights are shared between their own sizes and the ladder's, so changing
    /// one resizes the ladder to fit between them.
    /// </summary>
    private const float HeaderHeight = 260;
    private const float FooterHeight = 380;

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop });
        // The ladder gets what the two strips leave of the 1920 height: 1920 - 260 - 380 = 1280.
        // It is moved down by the header's height to start right beneath it.
        var ladder = RankLadderView.Build(1920 - HeaderHeight - FooterHeight, out var board, out var scroll).Moved(new Vector2(0.5f, 1), new Vector2(0, -HeaderHeight));
        var header = Nodes.Placed("Header", new Vector2(0.5f, 1), new Vector2(1080, HeaderHeight));
        var title = Ui.Text("UI.Nav.Rank", ThemeSizes.TitleSize, out _, box: new Vector2(600, 90)).Moved(new Vector2(0.5f, 1), new Vector2(0, -50));
        var timer = Ui.Pill("Icons/sign_timer", out var timerLabel, 360).Moved(new Vector2(0.5f, 1), new Vector2(0, -160));
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 112).Moved(new Vector2(0, 1), new Vector2(30, -60));
        var tiers = Ui.IconButton("Ui/Screens/chest_gold", Tone.Price, out var tiersButton, 112).Moved(new Vector2(1, 1), new Vector2(-170, -60));
        var close = Ui.IconButton("Icons/sign_close", Tone.Danger, out var closeButton, 112).Moved(new Vector2(1, 1), new Vector2(-30, -60));
        header.Add(title, timer, info, tiers, close);

        // The panel is 40 taller than the footer and shifted down by the same 40, so its lower
        // edge falls below the container and 380 remains visible.
        var footer = Ui.Panel("Footer", new Vector2(1080, FooterHeight + 40)).Moved(new Vector2(0.5f, 0), new Vector2(0, -40));
        var mana = Ui.Row(ThemeSizes.Gap, Ui.Picture("Icons/mana_icon", new Vector2(80, 80), out _), Ui.Bar(Tone.Neutral, out var manaBar, 600, 60))
            .Moved(new Vector2(0.5f, 1), new Vector2(0, -40));
        var enter = Ui.Button("UI.Rank.Enter", Tone.Confirm, out var enterButton, "Icons/nav_combat", 620, 150).Moved(new Vector2(0.5f, 0), new Vector2(0, 70));
        var cost = Ui.Amount("Icons/mana_icon", out var costLabel, 170, 60).Moved(new Vector2(1, 1), new Vector2(-20, 30));
        var notif = Ui.Badge();
        // Cost and badge are children of the enter button, so they follow its position and are
        // hidden with it.
        enter.Add(cost, notif);
        // Mana and entry sit in a container of their own, which lets the controller hide them at
        // the event's end while the footer panel stays.
        var active = Ui.Fill("EventActive").Add(mana, enter);

        var complete = Ui.Dimmed("EventComplete");
        // Index 0 is first place, 1 second and 2 third. The loop below and the controller's
        // properties rely on that same order.
        var names = new Label[3];
        var pictures = new Image[3];
        var podium = Ui.Node("Podium", new Vector2(800, 860)).Add(Ui.Picture("Ui/Screens/podium", new Vector2(600, 600), out _).Moved(new Vector2(0.5f, 0), Vector2.Zero));
        // Where each block's top stands on the podium's picture: first in the middle, second on the left, third on the right.
        Vector2[] blockTops = [new(0, 342), new(-169, 225), new(169, 169)];
        // Offsets are measured from the middle of the podium's bottom edge, where the picture also
        // stands. For i = 1 the column goes 169 to the left and 225 up, and its picture and label
        // are stored at index 1 for second place.
        for (var i = 0; i < 3; i++)
        {
            var place = Ui.Column(4, Ui.Picture("", new Vector2(140, 140), out pictures[i]), Ui.Text("", ThemeSizes.SmallSize, out names[i], box: new Vector2(260, 46)));
            podium.Add(place.Moved(new Vector2(0.5f, 0), blockTops[i]));
        }
        var card = Ui.Panel("Card", new Vector2(960, 1360), Ui.Column(ThemeSizes.Gap + 12,
            Ui.Text("UI.Rank.Ended", ThemeSizes.TitleSize, out _, box: new Vector2(900, 90)),
            podium,
            Ui.Text("", ThemeSizes.HeadingSize, out var placement, box: new Vector2(900, 80)),
            Ui.Button("UI.Rank.Collect", Tone.Price, out var collect, "Icons/icon_chest", 560, 150)).Moved(new Vector2(0.5f), Vector2.Zero));
        // The pivot is set to the centre to match the centred anchor, so the card's offset of 60
        // below applies to its middle.
        card.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        complete.Add(card.Moved(new Vector2(0.5f), new Vector2(0, 60)));
        // The overlay starts hidden, matching a running event; RankPanelController compares this
        // active state with the ladder's to detect a change.
        complete.SetActive(false);
        // The overlay is a child of the container rather than of the footer, so hiding EventActive
        // does not hide it.
        container.Add(ladder, header, footer.Add(active), complete);
        return Layers.Of(nameof(RankPanelController), DrawOrder.Panels, container).With(new RankPanelController
        {
            Container = container,
            EnterMode = enterButton,
            InfoButton = infoButton,
            RankReward = tiersButton,
            CollectReward = collect,
            CloseButton = closeButton,
            EventActiveContainer = active,
            EventCompleteContainer = complete,
            TimerContainer = timer,
            NotifIcon = notif,
            ManaCost = costLabel,
            RankTimer = timerLabel,
            ManaSlider = manaBar,
            ManaWalletText = manaBar.Figures,
            PlayerPlacement = placement,
            FirstPlaceName = names[0],
            SecondPlaceName = names[1],
            ThirdPlaceName = names[2],
            FirstPlaceProfile = pictures[0],
            SecondPlaceProfile = pictures[1],
            ThirdPlaceProfile = pictures[2],
            Board = board,
            ScorllContainer = scroll,
            StretchMountainPrefab = RankLadderView.Mountain,
        });
    }
}
