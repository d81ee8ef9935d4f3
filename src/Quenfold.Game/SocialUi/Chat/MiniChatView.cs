/*
 * Builds the scene objects of the mini chat in code and hands them to a MiniChatController. Build
 * calls Compact, Minimised and Expanded, which return their root object and pass the parts the
 * controller needs through out parameters. Row makes one compact line with its MiniChatLogEntry,
 * and Note makes the empty text used by both lists. Positions are offsets from an anchor corner,
 * with y growing upwards, so parts hung from the top have negative y. Which view is visible is
 * left to the controller.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// The mini chat over a fight: three compact rows on a dark glass in the sky at the left, where no fight control
/// lies; its minimised button; and the expanded list with an input over the middle of the screen. Any scene with
/// fights adds <see cref="Build"/>.
/// </summary>
public static class MiniChatView
{
    /// <summary>
    /// Sets the glass height and the number of MiniChatLogEntry rows. The controller asks the chat
    /// for as many messages as there are rows, so this also sets the compact view's listen need.
    /// </summary>
    public const int CompactRows = 3;
    public const float Width = 500;
    public const float RowHeight = 62;
    public const float Top = 404;
    public const float ExpandedWidth = Canvas.Width - 2 * ThemeSizes.Gap;
    public const float ExpandedHeight = 1180;
    public static readonly Color OthersColor = Palette.Parchment;
    public static readonly Color Glass = Palette.Well.WithAlpha(0.72f);

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        var compact = Compact(out var button, out var rows, out var minimise, out var compactEmpty);
        var minimised = Minimised(out var restore);
        var expanded = Expanded(out var input, out var send, out var close, out var content, out var scroll, out var expandedEmpty);
        container.Add(compact, minimised, expanded);
        // The controller sits on the layer and the views in a container below it, so the
        // controller can hide the container and still receive its own callbacks.
        var layer = Layers.Of(nameof(MiniChatController), DrawOrder.Hud, container);
        // Both the fold and the restore button go into ToggleButtons, since one handler flips the
        // stored choice either way. The message template is a function, so each call gives the
        // pool a new row.
        return layer.With(new MiniChatController
        {
            Container = container,
            Button = button,
            LogEntries = rows,
            ToggleButtons = [minimise, restore],
            ActiveState = compact,
            InactiveState = minimised,
            ExpandedState = expanded,
            MessageInput = input,
            SendButton = send,
            CloseButton = close,
            ChatMessageLogEntryParent = content,
            Scroll = scroll,
            EmptyNotes = [compactEmpty, expandedEmpty],
            MessageEntryTemplate = () => ChatRowViews.Message(ExpandedWidth - 2 * ThemeSizes.Padding - 2 * ThemeSizes.Outline - 28),
        });
    }

    private static SceneObject Compact(out Button button, out MiniChatLogEntry[] rows, out Button minimise, out SceneObject empty)
    {
        // Three rows of 62 plus 24 make 210; the 24 is RowInset above and below the list.
        var height = CompactRows * RowHeight + 24;
        var glass = Ui.Surface("ActiveState", new Vector2(Width, height), Glass, ThemeStyles.Flat(ThemeSizes.SmallCorner) with { OutlineWidth = 0 });
        glass.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(Width, height), new Vector2(ThemeSizes.Gap, -Top));
        // The whole glass is the button that opens the chat, so a tap on a row counts as well.
        button = glass.AddComponent(new Button { Sound = Ui.ClickSound });
        // The last row's line stops short of the minimise button, which overhangs the glass's lower right corner.
        var list = Ui.Column(0, Enumerable.Range(0, CompactRows).Select(i => Row(i == CompactRows - 1 ? FoldLeft - RowInset - 8 : Width - 2 * RowInset)).ToArray());
        list.GetComponent<Engine.Ui.Layout.LinearLayout>()!.Align = Engine.Ui.Layout.LayoutAlign.Start;
        list.Moved(new Vector2(0, 1), new Vector2(RowInset, -RowInset));
        // Taken in child order, so index 0 is the first row of the column and receives the first
        // chat item. Each child must carry a MiniChatLogEntry.
        rows = [.. list.Children.Select(c => c.GetComponent<MiniChatLogEntry>()!)];
        var fold = Ui.IconButton("Icons/sign_arrow_left", Tone.Neutral, out minimise, FoldSize);
        fold.Name = "Minimise";
        fold.Moved(new Vector2(1, 0), new Vector2(FoldOverhang, -4));
        // Leaves out the insets and the fold button's width: 500 - 24 - 56 = 420 wide and 210 - 24
        // = 186 high.
        empty = Note(new Vector2(Width - 2 * RowInset - FoldSize, height - 2 * RowInset));
        return glass.Add(list, empty, fold);
    }

    private const float RowInset = 12;
    private const float FoldSize = 56;
    /// <summary>
    /// How far the button reaches past the glass's right edge. It spans 480 to 536 from the left
    /// edge, so the last row's line ends at 480 - 12 - 8 = 460 from the row's own left, where the
    /// other rows run to 476.
    /// </summary>
    private const float FoldOverhang = 36;
    // Where the minimise button begins, from the glass's left edge.
    private const float FoldLeft = Width + FoldOverhang - FoldSize;

    /// <summary>A compact row whose message line ends <paramref name="lineEnd"/> from the row's left edge.</summary>
    private static SceneObject Row(float lineEnd)
    {
        // The 24 is twice RowInset, so the row is 476 wide and the header offsets below count
        // within that.
        var row = Ui.Node(nameof(MiniChatLogEntry), new Vector2(Width - 24, RowHeight));
        var icon = Ui.Picture(ProfileIcons.At(0), new Vector2(52, 52), out var profile).Moved(new Vector2(0, 0.5f), Vector2.Zero);
        // Name, badges and time share the top line without touching, in every language.
        var name = Ui.Text("", ThemeSizes.MinTextSize, out var nameLabel, box: new Vector2(184, 34)).Moved(new Vector2(0, 1), new Vector2(60, -2));
        nameLabel.Align = HorizontalAlign.Left;
        nameLabel.CutToFit = true;
        // The top line is laid out by hand: name 60 to 244, star 250 to 280, VIP badge 284 to 340,
        // time 348 to 476. Widening one part means moving its neighbours.
        var prestige = Ui.Picture(SocialBadgesView.StarPicture, new Vector2(30, 30), out _).Moved(new Vector2(0, 1), new Vector2(250, -4));
        var level = Ui.Text("", ThemeSizes.MinTextSize - 6, out var levelLabel, box: new Vector2(30, 30));
        level.GetComponent<RectTransform>()!.Stretch();
        // As a child of the star the level number is drawn over it and disappears with it, so the
        // row entry needs to hide just the star.
        prestige.Add(level);
        var vip = Ui.Text("UI.Chat.BadgeVip", ThemeSizes.MinTextSize - 4, out var vipLabel, box: new Vector2(56, 30)).Moved(new Vector2(0, 1), new Vector2(284, -4));
        vipLabel.Color = Palette.Price;
        var time = Ui.Text("", ThemeSizes.MinTextSize - 6, out var timeLabel, box: new Vector2(Width - 24 - 348, 30)).Moved(new Vector2(1, 1), new Vector2(0, -4));
        timeLabel.Align = HorizontalAlign.Right;
        // "04m 01s ago" is a little wider than the corner at this size: the time gives way before the name does.
        timeLabel.MinSize = ThemeSizes.MinTextSize - 10;
        timeLabel.Color = Palette.Parchment.WithAlpha(0.7f);
        // Starts at 60, in line with the name and clear of the icon. The box is 416 wide in
        // ordinary rows and 400 in the last.
        var message = Ui.Text("", ThemeSizes.MinTextSize - 2, out var messageLabel, box: new Vector2(lineEnd - 60, 32)).Moved(new Vector2(0, 0), new Vector2(60, 2));
        messageLabel.Align = HorizontalAlign.Left;
        messageLabel.OutlineWidth = 0;
        // A line of wide letters would still pass the glass at its character limit.
        messageLabel.CutToFit = true;
        // Takes the same place as the message line; MiniChatLogEntry.Refresh shows one of the two
        // and hides the other.
        var request = Ui.Node("RequestContainer", new Vector2(lineEnd - 60, 32)).Moved(new Vector2(0, 0), new Vector2(60, 2));
        // The text starts 40 into the container, after the 32 wide picture, and is lineEnd - 106
        // wide, so it ends 6 short of the line's end.
        request.Add(Ui.Picture(ChatRowViews.MaterialPicture, new Vector2(32, 32), out _).Moved(new Vector2(0, 0.5f), Vector2.Zero),
            Ui.Text("UI.Chat.AsksForMaterials", ThemeSizes.MinTextSize - 2, out var requestLabel, box: new Vector2(lineEnd - 106, 32)).Moved(new Vector2(0, 0.5f), new Vector2(40, 0)));
        requestLabel.Align = HorizontalAlign.Left;
        requestLabel.Color = Palette.Price;
        row.Add(icon, name, prestige, vip, time, message, request);
        return row.With(new MiniChatLogEntry
        {
            PlayerName = nameLabel,
            PlayerTime = timeLabel,
            Message = messageLabel,
            ProfileIcon = profile,
            RequestContainer = request,
            PrestigeIcon = prestige,
            PrestigeLevel = levelLabel,
            VIPIcon = vip,
        });
    }

    private static SceneObject Minimised(out Button restore)
    {
        var node = Ui.IconButton("Icons/tab_chat", Tone.Neutral, out restore, 104);
        node.Name = "InactiveState";
        // Uses the same anchor and offset as the compact glass, so folding and unfolding keep the
        // upper left corner in place.
        return node.Moved(new Vector2(0, 1), new Vector2(ThemeSizes.Gap, -Top));
    }

    /// <summary>Says that nobody has written yet, so an empty glass does not read as something broken.</summary>
    private static SceneObject Note(Vector2 size)
    {
        var note = Ui.EmptyNote("UI.Tavern.ChatEmpty", out _);
        note.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), size);
        // Hidden at first; the controller's RefreshChat shows it once it finds no items.
        note.SetActive(false);
        return note;
    }

    private static SceneObject Expanded(out TextField input, out Button send, out Button close, out SceneObject content, out ScrollList scroll, out SceneObject empty)
    {
        var root = Ui.Dimmed("ExpandedState");
        var panel = Ui.Panel("Panel", new Vector2(ExpandedWidth, ExpandedHeight));
        panel.Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 80));
        var inner = ExpandedWidth - 2 * ThemeSizes.Padding;
        var title = Ui.Text("UI.Tavern.Chat", ThemeSizes.TitleSize, out _, box: new Vector2(inner, 80)).Moved(new Vector2(0.5f, 1), new Vector2(0, -ThemeSizes.Padding));
        // The height of 0 is a placeholder, because the stretch on the next line ties the list to
        // the panel's edges.
        var list = Ui.ScrollList(new Vector2(inner, 0), out scroll, out content, 14, fromEnd: true);
        // The larger margins keep room for the input row below, which is the field height plus 24,
        // and for the title above, whose box is 80 high.
        list.GetComponent<RectTransform>()!.Stretch(ThemeSizes.Padding, ThemeSizes.Padding + ThemeSizes.FieldHeight + 24, ThemeSizes.Padding, ThemeSizes.Padding + 100);
        // Field, gap and button together take inner - 280 + 12 + 260, which is 8 less than the
        // inner width. A wider button has to be taken from the field.
        var textField = Ui.TextField("UI.Chat.Placeholder", out input, inner - 280);
        var sendButton = Ui.Button("UI.Chat.Send", Tone.Confirm, out send, width: 260, height: ThemeSizes.FieldHeight + 8);
        var inputRow = Ui.Row(12, textField, sendButton).Moved(new Vector2(0.5f, 0), new Vector2(0, ThemeSizes.Padding));
        empty = Note(new Vector2(inner - 120, 120));
        panel.Add(title, list, empty, inputRow);
        Ui.CornerClose(panel.GetComponent<RectTransform>()!, out close);
        return root.Add(panel);
    }
}
