/*
 * Builds one clan widget at a time on a UI layer, finds the label bound to a text key and lays out
 * each translation of that key in the label's own box. The words come straight from the
 * localization table on disk, so a changed translation is tested without touching this code. Words
 * pairs each widget name with its key, and Build turns the name into the widget.
 */
using Quenfold.Engine.Platform;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Modes.Siege;
using Quenfold.Game.SocialUi.Castle;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.Tests.Shell;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Tests.SocialUi;

/// <summary>The clan screens' short words in the three languages, each on its own widget: none runs out of its box.</summary>
public sealed class ClanWordsFitTests : IDisposable
{
    private readonly ShellFixture shell = new();

    public void Dispose() => shell.Dispose();

    /// <summary>
    /// The file is read once, on first use, and shared by all cases. The header line is skipped;
    /// the first cell is the key and the next three are the texts. A repeated key makes
    /// ToDictionary throw.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string[]>> Table = new(() =>
        File.ReadAllLines(Path.Combine(ContentLocator.Find(), "Data", "Localization", "TEXTS.tsv")).Skip(1)
            .Select(line => line.Split('\t')).ToDictionary(cells => cells[0], cells => cells.Skip(1).Take(3).ToArray()));

    public static TheoryData<string, string> Words => new()
    {
        { "house", "UI.Castle.FreePlot" },
        { "clan card", "UI.Clan.Full" },
        { "siege opponent", "UI.Siege.Fight" },
    };

    /// <summary>
    /// The last arm takes any other name, so a new entry in Words needs its own arm here or it gets
    /// the siege opponent card.
    /// </summary>
    private static SceneObject Build(string widget) => widget switch
    {
        "house" => ClanCastlePanelView.House(),
        "clan card" => ClanCardView.Build(),
        _ => ClanSiegePanelView.OpponentCard(),
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Each_language_keeps_the_word_inside_its_box(string widget, string key)
    {
        var root = UiLayer.Create("Layer", 0, persistent: true);
        var view = Build(widget);
        root.Add(view);
        shell.Run();
        // Single demands exactly one label with this key in the widget, so a renamed or doubled
        // key fails here rather than measuring the wrong label.
        var label = view.Descendants().Select(o => o.GetComponent<TextKey>()).Single(k => k?.Key == key)!.Label;
        var rect = label.GetComponent<RectTransform>()!.ComputeRect();
        Assert.All(Table.Value[key], word =>
        {
            label.Text = word;
            var laid = label.Layout(rect);
            // Half a unit of slack in each direction absorbs rounding in the layout.
            Assert.True(laid.Width <= rect.Width + 0.5f && laid.Height <= rect.Height + 0.5f, $"'{word}' is {laid.Width}x{laid.Height} in {rect.Width}x{rect.Height}");
        });
    }
}
