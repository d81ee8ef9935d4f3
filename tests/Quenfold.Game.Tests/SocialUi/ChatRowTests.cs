/*
 * Checks that chat rows survive bad cloud data and size themselves to their text. The constructor
 * loads a scene with one UI layer holding an empty list; each test adds rows to that list,
 * refreshes them with a message and runs the shell before measuring. The row's RectTransform
 * carries the resulting height, so sizes read before that run would not reflect the text.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.SocialUi;

public sealed class ChatRowTests : IDisposable
{
    private const float Width = 900;
    private readonly ModelFixture model = new();
    private readonly SceneObject list = new("List");

    /// <summary>
    /// Registering only stores the builder; LoadNow builds the scene and the run lets it settle, so
    /// the list is already part of a live layer when a test adds rows.
    /// </summary>
    public ChatRowTests()
    {
        model.Shell.App.Scenes.Register("Rows", scene => scene.Add(UiLayer.Create("Layer", 1).Add(list)));
        model.Shell.App.Scenes.LoadNow("Rows");
        model.Shell.Run();
    }

    public void Dispose() => model.Dispose();

    /// <summary>
    /// The rows cover three kinds of trouble: extreme values (120 letters without a break,
    /// timestamps at both ends of long), markup and broken JSON inside valid strings, and fields of
    /// the wrong type, such as a number for userId or a word for profileIndex.
    /// </summary>
    public static TheoryData<Dictionary<string, object?>> Malformed => new()
    {
        new() { ["text"] = new string('W', 120), ["username"] = "🐉🐉🐉 The Longest Name Anyone Ever Chose In Quenfold#9999", ["profileIndex"] = -40L, ["timestamp"] = long.MaxValue },
        new() { ["text"] = "<size=400>huge</size><color=#zzz>", ["username"] = "", ["metadata"] = "{ not json", ["timestamp"] = long.MinValue },
        new() { ["userId"] = 12L, ["text"] = null, ["profileIndex"] = "seven", ["isModerator"] = "yes", ["metadata"] = 5L },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Extreme_or_malformed_messages_render_as_text_in_a_row_that_holds_them(Dictionary<string, object?> fields)
    {
        var log = ChatMessageLog.FromDict("doc", fields);
        var row = ChatRowViews.Message(Width);
        list.Add(row);
        var entry = row.GetComponent<ChatMessageLogEntry>()!;
        entry.Refresh(log);
        model.Shell.Run(3);
        // The expected text is what FromDict made of the fields, so a null text is compared with
        // its parsed form, not with the raw value.
        Assert.Equal(log.Text, entry.Message.Text);
        Assert.True(entry.Message.Literal, "a player's words are drawn as typed");
        Assert.True(entry.Header.PlayerName.Literal);
        var height = row.GetComponent<RectTransform>()!.SizeDelta.Y;
        Assert.True(height >= ChatRowHeader.Height, "the row holds its header");
        // Tolerating bad input includes staying quiet: a row that renders but logs an error still
        // fails.
        Assert.Empty(model.Shell.Log(Engine.Platform.LogLevel.Error));
    }

    [Fact]
    public void A_row_grows_with_its_text()
    {
        // The long text is "many words" twelve times, 131 characters with the spaces, against five
        // for "short". Both rows have the same width, so the difference can only show in the
        // height.
        var rows = new[] { "short", string.Join(' ', Enumerable.Repeat("many words", 12)) }.Select(text =>
        {
            var row = ChatRowViews.Message(Width);
            list.Add(row);
            row.GetComponent<ChatMessageLogEntry>()!.Refresh(new ChatMessageLog { Text = text, UserId = "u" });
            return row.GetComponent<RectTransform>()!;
        }).ToArray();
        model.Shell.Run(3);
        Assert.True(rows[1].SizeDelta.Y > rows[0].SizeDelta.Y);
    }
}
