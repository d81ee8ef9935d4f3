/*
 * Builds the message row and the request row that the chat list is filled with. Both start from
 * Row, which gives a parchment strip with a button, and then have ChatRowHeader.Build add the
 * sender's header on top. Message puts wrapped text under it and lets the text set the height,
 * while Request places a picture, a progress bar and a state box in a body of fixed height. Each
 * ends by handing its changing parts to the entry component on the row.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>The two chat rows on parchment: a message grows with its text; a request has a fixed body.</summary>
public static class ChatRowViews
{
    public const float TextMargin = 20;
    public const float RequestBody = 118;
    public const string MaterialPicture = "Icons/Items/material_common";

    public static SceneObject Message(float width)
    {
        // This height of 182 is only a start; the FitToText added below sizes the row to its
        // message.
        var row = Row(nameof(ChatMessageLogEntry), width, ChatRowHeader.Height + 60, out var button);
        var header = ChatRowHeader.Build(row, width);
        var text = Ui.Fill("Message");
        // The insets of 128 on the left and 20 on the right must match the Width given to
        // FitToText below, or the text would be measured at one width and drawn at another. Its
        // Margin of 150 is the header's 122, the bottom inset of 20 and 8 to spare.
        text.GetComponent<RectTransform>()!.Stretch(ChatRowHeader.TextLeft, TextMargin, TextMargin, ChatRowHeader.Height);
        // Literal because these are a player's words, to be drawn as typed.
        var message = text.AddComponent(new Label { Wrap = true, Align = HorizontalAlign.Left, Literal = true });
        ThemeStyles.OnParchment(message, ThemeSizes.BodySize, FontWeight.SemiBold);
        var moderator = SocialBadgesView.Moderator(44);
        moderator.Name = "ModeratorIcon";
        moderator.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(44, 44), new Vector2(-18, -62));
        row.Add(text, moderator);
        // The row is as tall as its header and its text, so long messages never spill.
        row.AddComponent(new FitToText { Text = message, Width = width - ChatRowHeader.TextLeft - TextMargin, Margin = ChatRowHeader.Height + TextMargin + 8 });
        return row.With(new ChatMessageLogEntry { Header = header, Message = message, ModeratorIcon = moderator, Button = button });
    }

    public static SceneObject Request(float width)
    {
        var row = Row(nameof(ChatMessageRequestEntry), width, ChatRowHeader.Height + RequestBody, out var button);
        var header = ChatRowHeader.Build(row, width);
        var item = Ui.Picture(MaterialPicture, new Vector2(84, 84), out _);
        item.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(84, 84), new Vector2(ChatRowHeader.TextLeft - 8, 20));
        // What remains between the picture and the state box. In a row 1000 wide the bar is 488
        // wide, from 218 to 706, and the state box starts at 722, so changing one of these sizes
        // moves the gap of 16.
        var barWidth = width - ChatRowHeader.TextLeft - 84 - 300;
        var bar = Ui.Bar(Tone.Confirm, out var progress, barWidth, 52);
        bar.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(barWidth, 52), new Vector2(ChatRowHeader.TextLeft + 90, 36));
        var state = Ui.Node("State", new Vector2(260, 100));
        state.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(260, 100), new Vector2(-18, 14));
        var help = Ui.Button("UI.Chat.Help", Tone.Confirm, out var helpButton, width: 250, height: 100);
        var active = Ui.Fill("ActiveContainer").Add(help.Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        // The three notes and the help button's container fill the same box, so the entry has to
        // show one at a time.
        state.Add(active,
            Note("InactiveContainer", "UI.Chat.Helped", out var inactive),
            Note("CompleteContainer", "UI.Chat.RequestComplete", out var complete),
            Note("PlayerContainer", "UI.Chat.YourRequest", out var player));
        row.Add(item, bar, state);
        return row.With(new ChatMessageRequestEntry
        {
            Header = header,
            ProgressBar = progress,
            HelpButton = helpButton,
            ActiveContainer = active,
            InactiveContainer = inactive,
            CompleteContainer = complete,
            PlayerContainer = player,
            Button = button,
        });
    }

    private static SceneObject Row(string name, float width, float height, out Button button)
    {
        var row = Ui.ParchmentRow(name, new Vector2(width, height));
        button = row.AddComponent(new Button());
        return row;
    }

    /// <summary>
    /// Returns the same object it gives out, so that Request can add the note in place and still
    /// keep it for the entry.
    /// </summary>
    private static SceneObject Note(string name, string key, out SceneObject node)
    {
        node = Ui.Text(key, ThemeSizes.SmallSize, out var label, onParchment: true);
        node.Name = name;
        node.GetComponent<RectTransform>()!.Stretch();
        label.Color = Palette.InkSoft;
        return node;
    }
}
