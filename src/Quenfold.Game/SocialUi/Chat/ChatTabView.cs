/*
 * Builds the whole chat tab inside the container the tavern hands over and returns the ChatTab
 * that drives it. Factory makes a locked and an unlocked view side by side, and ChatTab.CheckLock
 * later shows one of them. The unlocked view is stacked by fixed offsets, so the heights here and
 * in ChatRequestView depend on one another. Rows are not built here: the tab receives two
 * functions that make them through ChatRowViews when its pools grow.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// The chat tab: the blocked-players and clan leaderboard buttons and the switch for completed requests along the
/// top, the list hanging from the bottom, then the request strip and the input.
/// </summary>
public static class ChatTabView
{
    public const float ContentWidth = Canvas.Width - 2 * ThemeSizes.Gap - 2 * ThemeSizes.Padding;
    public const float TopBar = 104;
    public const float InputHeight = ThemeSizes.FieldHeight + 16;
    public const float RowSpacing = 14;
    /// <summary>
    /// Leaves out the outline and one RowSpacing on both sides, so the rows stay clear of the
    /// list's frame.
    /// </summary>
    public const float RowWidth = ContentWidth - 2 * ThemeSizes.Outline - 2 * RowSpacing;

    public static TavernPanelView.TabFactory Factory => (container, active, inactive) =>
    {
        var lockedNote = Ui.LockedNote(out var unlockMessage, new Vector2(ContentWidth - 120, 200)).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -260));
        var locked = Ui.Fill("LockedState").Add(
            Ui.Picture(TavernPanelView.TavernPicture, new Vector2(640, 480), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 120)),
            lockedNote);

        var shame = Ui.Button("UI.Chat.Blocked", Tone.Neutral, out var shameButton, icon: "Icons/sign_lock", width: 300, height: 96);
        var leaderboard = Ui.Button("UI.Chat.ClanLeaderboard", Tone.Price, out var leaderboardButton, icon: "Icons/icon_trophy", width: 320, height: 96);
        var toggle = CompletedSwitch(out var toggleButton, out var on, out var off);
        var top = Ui.Row(12, shame, leaderboard, toggle).Moved(new Vector2(0.5f, 1), new Vector2(0, -12));

        // The height of 0 does not matter, as the Stretch on the next line sets it from the
        // container. Counting from the end makes offset 0 the newest row, which ChatTab relies on
        // when it resets the scroll.
        var list = Ui.ScrollList(new Vector2(ContentWidth, 0), out var scroll, out var content, RowSpacing, fromEnd: true);
        // The bottom inset clears the input and the request strip: the strip starts 4 above
        // InputHeight and is 150 tall, so 166 leaves a gap of 12. At the top, buttons 96 tall
        // placed 12 down end at 108, and the list begins at 124.
        list.GetComponent<RectTransform>()!.Stretch(0, InputHeight + ChatRequestView.Height + 16, 0, TopBar + 20);
        var empty = Ui.EmptyNote("UI.Tavern.ChatEmpty", out _);
        empty.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(ContentWidth - 120, 120));
        // Keeps the note out of the list's layout, so it holds its centred place instead of being
        // arranged like a row.
        empty.AddComponent(new Engine.Ui.Layout.LayoutIgnore());
        list.Add(empty);
        var request = ChatRequestView.Build(ContentWidth - 16).Moved(new Vector2(0.5f, 0), new Vector2(0, InputHeight + 4));
        var textField = Ui.TextField("UI.Chat.Placeholder", out var input, ContentWidth - 300);
        var send = Ui.Button("UI.Chat.Send", Tone.Confirm, out var sendButton, width: 260, height: ThemeSizes.FieldHeight + 8);
        // The send button is FieldHeight + 8 tall and sits 8 up, so the row ends exactly at
        // InputHeight, just under the strip.
        var inputRow = Ui.Row(12, textField, send).Moved(new Vector2(0.5f, 0), new Vector2(0, 8));
        var unlocked = Ui.Fill("UnlockedState").Add(top, list, request, inputRow);
        container.Add(locked, unlocked);

        // The parts are needed first, because the tab's members are required and set only once.
        // The row functions run later, from ChatTab.Create, and return a new row on each call.
        var tab = new ChatTab
        {
            Container = container,
            TabButtonActive = active,
            TabButtonInactive = inactive,
            LockedState = locked,
            UnlockMessage = unlockMessage,
            UnlockedState = unlocked,
            MessageEntryTemplate = () => ChatRowViews.Message(RowWidth),
            RequestEntryTemplate = () => ChatRowViews.Request(RowWidth),
            MessageInput = input,
            SendButton = sendButton,
            ShameButton = shameButton,
            ChatMessageLogEntryParent = content,
            Scroll = scroll,
            ClanLeaderboardButtons = [leaderboardButton],
            Toggle = toggleButton,
            ActiveState = on,
            InactiveState = off,
            EmptyNote = empty,
        };
        container.AddComponent(tab);
        return tab;
    };

    /// <summary>A labelled box that is ticked while completed requests are shown.</summary>
    private static SceneObject CompletedSwitch(out Button button, out SceneObject on, out SceneObject off)
    {
        var root = Ui.Node("CompletedSwitch", new Vector2(320, 96));
        // A clear image draws nothing but gives the button an area to be pressed, so the label and
        // the space around the box work too. The box itself takes no hits for the same reason.
        root.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        var box = Ui.Surface("Box", new Vector2(72, 72), Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 6));
        box.GetComponent<Image>()!.RaycastTarget = false;
        box.Moved(new Vector2(0, 0.5f), new Vector2(4, 0));
        on = Ui.Picture("Icons/sign_check", new Vector2(60, 60), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        on.Name = "ActiveState";
        // The unticked state is just the bare box, yet ChatTab switches two objects, so an empty
        // one stands for it.
        off = Ui.Node("InactiveState", Vector2.Zero);
        box.Add(on, off);
        // The box covers 4 to 76 and the text, 236 wide from the right edge of 320, starts at 84,
        // leaving 8 between them.
        var text = Ui.Text("UI.Chat.ShowCompleted", ThemeSizes.SmallSize, out var label, box: new Vector2(236, 90)).Moved(new Vector2(1, 0.5f), Vector2.Zero);
        label.Wrap = true;
        label.Align = Engine.Text.HorizontalAlign.Left;
        return root.Add(box, text);
    }
}
