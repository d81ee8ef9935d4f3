/*
 * Checks the shared buttons, modal and rarity colours by using them as a player would. Widgets are
 * placed on UI layers in a shell fixture, and Pointer sends presses through the real input queue,
 * running a frame after each so that the press takes effect before anything is read. Positions are
 * in canvas units, on a canvas whose centre is (540, 960).
 */
using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Tests.Shell;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Tests.Theme;

public sealed class ThemeWidgetTests : IDisposable
{
    private readonly ShellFixture shell = new();

    public void Dispose() => shell.Dispose();

    /// <summary>
    /// One phase per call: a tap takes a Down and then an Up, and so spans at least two frames.
    /// </summary>
    private void Pointer(PointerPhase phase, Vector2 at)
    {
        shell.App.Input.Enqueue(new PointerEvent(phase, shell.App.Renderer.Viewport.CanvasToPixel(at)));
        shell.Run();
    }

    [Fact]
    public void A_button_sinks_while_held_clicks_with_its_sound_and_greys_and_ignores_taps_when_disabled()
    {
        // The button is given a key, not a word; this table is what turns it into "Yes".
        shell.App.Services.Set<ITextSource>(new TableTexts(new Dictionary<string, string> { ["UI.Label.Yes"] = "Yes" }));
        var root = UiLayer.Create("Layer", 0, persistent: true);
        var view = Ui.Button("UI.Label.Yes", Tone.Confirm, out var button);
        view.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(ThemeSizes.ButtonWidth, ThemeSizes.ButtonHeight));
        root.Add(view);
        var sounds = new List<string>();
        UiSounds.Of(shell.App).Requested += sounds.Add;
        var clicks = 0;
        button.Clicked += () => clicks++;
        shell.Run();
        var body = view.Find("Body")!.GetComponent<RectTransform>()!;
        var centre = new Vector2(540, 960);

        Assert.Equal("Yes", view.GetComponentInChildren<Label>()!.Text);
        Pointer(PointerPhase.Down, centre);
        // Only the body shrinks, by the press depth; releasing must bring back the full height.
        Assert.Equal(ThemeSizes.ButtonHeight - ThemeSizes.PressDepth, body.ComputeRect().Height);
        Pointer(PointerPhase.Up, centre);
        // Single also fails if the sound was asked for twice.
        Assert.Equal((ThemeSizes.ButtonHeight, 1, Ui.ClickSound), (body.ComputeRect().Height, clicks, sounds.Single()));

        button.Interactable = false;
        Pointer(PointerPhase.Down, centre);
        Pointer(PointerPhase.Up, centre);
        Assert.Equal(1, clicks);
        Assert.True(view.GetComponent<TransparencyGroup>()!.Grey);
        // A disabled button still takes the hit, so a tap on it does not fall through to what lies
        // behind.
        Assert.Equal("Button", shell.App.Input.HitTest(centre)?.Name);
    }

    /// <summary>
    /// Each tap lands while the bounce of the one before may still be running. If a bounce began
    /// from the current scale and not from the true one, the error would add up over 60 taps and
    /// show in the final size.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void Quick_taps_that_cut_the_bounce_short_leave_the_button_its_size_and_tappable(int framesBetweenTaps)
    {
        var root = UiLayer.Create("Layer", 0, persistent: true);
        var view = Ui.Button("Upgrade", Tone.Confirm, out var button);
        view.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(ThemeSizes.ButtonWidth, ThemeSizes.ButtonHeight));
        root.Add(view);
        var clicks = 0;
        button.Clicked += () => clicks++;
        shell.Run();
        var centre = new Vector2(540, 960);

        for (var tap = 0; tap < 60; tap++)
        {
            Pointer(PointerPhase.Down, centre);
            Pointer(PointerPhase.Up, centre);
            shell.Run(framesBetweenTaps);
        }
        // Lets the last bounce finish, since the scale is compared exactly.
        shell.Run(60);

        Assert.Equal(60, clicks);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal("Button", shell.App.Input.HitTest(centre)?.Name);
    }

    [Fact]
    public void A_modal_fits_its_parts_resolves_their_keys_and_keeps_taps_from_the_screen_behind()
    {
        shell.App.Services.Set<ITextSource>(new TableTexts(new Dictionary<string, string> { ["UI.Label.No"] = "No", ["UI.Label.Yes"] = "Yes" }));
        var screen = UiLayer.Create("Screen", 0, persistent: true);
        // This button lies on layer 0, under the popups on layer 10, and records any tap that gets
        // through.
        screen.Add(Ui.Button("Behind", Tone.Neutral, out var behind));
        var layer = UiLayer.Create("Popups", 10, persistent: true);
        layer.Add(Ui.Modal("YesNo", out var container,
            Ui.Title(out var title),
            Ui.Paragraph(out var description),
            Ui.Row(Ui.Button("UI.Label.No", Tone.Danger, out var no), Ui.Button("UI.Label.Yes", Tone.Confirm, out var yes))));
        title.Text = "Leave the clan?";
        description.Text = string.Join(' ', Enumerable.Repeat("Your gear stays with you.", 8));
        var answers = new List<string>();
        yes.Clicked += () => answers.Add("yes");
        behind.Clicked += () => answers.Add("behind");
        // The modal sizes itself to its contents, so frames must run before its rectangles mean
        // anything.
        shell.Run(2);

        var panel = container.ComputeRect();
        var paragraph = description.Owner.Parent!.GetComponent<RectTransform>()!.ComputeRect();
        Assert.True(paragraph.Height > 3 * ThemeSizes.BodySize, "the paragraph grew to hold its lines");
        // The panel must hold at least the paragraph and two button heights, and still fit the
        // canvas.
        Assert.InRange(panel.Height, paragraph.Height + 2 * ThemeSizes.ButtonHeight, Canvas.Height);
        Assert.Equal(new Vector2(540, 960), panel.Center, new NearComparer());

        // A tap far from the centre, at y 260, must add nothing to the answers.
        Pointer(PointerPhase.Down, new Vector2(540, 960 - 700));
        Pointer(PointerPhase.Up, new Vector2(540, 960 - 700));
        var yesCentre = yes.Owner.GetComponent<RectTransform>()!.ComputeRect().Center;
        Pointer(PointerPhase.Down, yesCentre);
        Pointer(PointerPhase.Up, yesCentre);
        Assert.Equal(["yes"], answers);
        Assert.Equal("Yes", yes.Owner.GetComponentInChildren<Label>()!.Text);
    }

    private sealed class NearComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1;
        /// <summary>
        /// Vectors that count as equal may differ slightly, so they must share one hash; a constant
        /// ensures it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void The_nine_rarities_take_the_colours_of_the_look_with_shades_thirty_percent_darker()
    {
        // Listed in the order of the enum's values, so a reordered enum fails too.
        string[] faces = ["#aab3c5", "#6fd05a", "#4aa8ff", "#b66bff", "#ffb02e", "#ff4f6d", "#2fd6c3", "#fff2a8", "#ff7ae0"];

        Assert.Equal(faces, Enum.GetValues<Rarity>().Select(r => RarityColors.Face(r).ToString()));
        // Each channel is 0.7 of the face #fff2a8: green, for one, goes from 242 to 169, which is
        // a9.
        Assert.Equal("#b2a976", RarityColors.Shade(Rarity.Divine).ToString());
        // Nine rarities take indices 0 to 8, so 9 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => RarityColors.FromIndex(9));
    }
}
