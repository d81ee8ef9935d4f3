/*
 * Checks the journey driver itself against a bare game. The cases run through Play, which hands a
 * script of steps to Journey.Play with BareGame.Build, and several first put up a layer with
 * AddButton for the driver to act on. Two kinds of failure are told apart: a step the driver
 * refuses throws GameDriveException inside the script, where the case catches it, while a journey
 * that fails as a whole throws JourneyFailedException out of Play. The repeatability case plays
 * whole journeys again and compares the random numbers they drew.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// The journey harness itself, on a bare stage so that only the harness is under test: what a tap checks, restarts
/// and kills, repeatability and what a failure leaves.
/// </summary>
public sealed class JourneyHarnessTests
{
    /// <summary>
    /// The journey takes the name of the calling test unless one is given. That name also names the
    /// picture and log of a failure, so two cases sharing it would share those files.
    /// </summary>
    private static void Play(Action<HeadlessGame> steps, int seed = 1, [CallerMemberName] string name = "") =>
        Journey.Play(steps, seed, build: BareGame.Build, name: name);

    /// <summary>A layer over the game's screen with a button, and whatever the case puts around it.</summary>
    private static (Button Button, SceneObject Layer) AddButton(HeadlessGame game, int sortOrder = 100)
    {
        var layer = UiLayer.Create("Harness", sortOrder);
        var button = new SceneObject("Press");
        button.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.25f), new Vector2(300, 120));
        button.AddComponent(new Image { Color = Color.Hex("#6fd05a") });
        var label = new SceneObject("Label");
        label.AddComponent(new RectTransform()).Stretch();
        label.AddComponent(new Label { Text = "Press me" });
        var pressable = button.AddComponent(new Button());
        // Add returns the object it was called on, so this nests label in button in layer and
        // hands the layer to the scene. The path Harness/Press and the Children[0] lookups in the
        // cases rely on that shape.
        game.App.Scenes.Active!.Add(layer.Add(button.Add(label)));
        // The game runs once before the button is handed back, so a caller can tap at once.
        game.Run();
        return (pressable, layer);
    }

    [Fact]
    public void A_tap_presses_what_is_shown_by_name_or_by_its_text() => Play(game =>
    {
        var (button, _) = AddButton(game);
        var clicks = 0;
        button.Clicked += () => clicks++;

        game.Tap("Harness/Press");
        // The text sits on the label, a child of the button, so this tap counts only if it reaches
        // the button above it. One click by path and one by text make the two expected.
        game.TapText("Press me");

        Assert.Equal(2, clicks);
    });

    /// <summary>
    /// Pairs a piece of the expected refusal message with the change that provokes it. The actions
    /// find the button as the layer's first child. Interactable = false and Enabled = false are
    /// separate rows because the driver must give a different reason for each.
    /// </summary>
    public static TheoryData<string, Action<HeadlessGame, SceneObject>> Refusals => new()
    {
        { "is covered by Cover/Sheet", (game, _) => Cover(game) },
        { "is disabled", (game, layer) => layer.Children[0].GetComponent<Button>()!.Interactable = false },
        { "is not shown", (game, layer) => layer.Children[0].SetActive(false) },
        { "lies off the screen", (game, layer) => layer.Children[0].GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(2000, 0) },
        { "answers a tap", (game, layer) => layer.Children[0].GetComponent<Button>()!.Enabled = false },
    };

    private static void Cover(HeadlessGame game)
    {
        // Sort order 200 puts this layer above the 100 that AddButton uses by default. The names
        // Cover and Sheet appear in the expected message, so renaming either breaks that row.
        var cover = UiLayer.Create("Cover", 200);
        var sheet = new SceneObject("Sheet");
        sheet.AddComponent(new RectTransform()).Stretch();
        // Half transparent on purpose of the case: the button can still be seen through the sheet,
        // yet a tap on it must be refused.
        sheet.AddComponent(new Image { Color = Color.Black.WithAlpha(0.5f) });
        game.App.Scenes.Active!.Add(cover.Add(sheet));
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_tap_fails_where_a_finger_could_not_press(string reason, Action<HeadlessGame, SceneObject> spoil) => Play(game =>
    {
        var (button, layer) = AddButton(game);
        var clicks = 0;
        button.Clicked += () => clicks++;
        spoil(game, layer);
        // Runs again after the spoiling change, so that the tap is judged on the changed layer.
        game.Run();
        var target = layer.Children[0];

        var refused = Assert.Throws<GameDriveException>(() => game.Tap(target));

        Assert.Contains(reason, refused.Message);
        // The refusal has to come before any press is sent; a click followed by an exception would
        // fail here.
        Assert.Equal(0, clicks);
    });

    [Fact]
    public void Typing_reaches_the_field_a_tap_focused_and_fails_without_one() => Play(game =>
    {
        var layer = UiLayer.Create("Form", 100);
        var field = new SceneObject("Name");
        field.AddComponent(new RectTransform()).Place(new Vector2(0.5f), new Vector2(600, 100));
        field.AddComponent(new Image { Color = Color.White });
        var text = new SceneObject("Text");
        text.AddComponent(new RectTransform()).Stretch(20, 0, 20, 0);
        var label = text.AddComponent(new Label { Color = Color.Black });
        var input = field.AddComponent(new TextField { Label = label });
        game.App.Scenes.Active!.Add(layer.Add(field.Add(text)));
        game.Run();

        // Nothing has the focus yet, so typing must throw. The final text also shows that nothing
        // of "early" was kept for the field focused later.
        Assert.Throws<GameDriveException>(() => game.Type("early"));
        game.Tap("Form/Name");
        game.Type("Quen");
        // A second call goes on where the first ended: "Quen" and then "fold" give "Quenfold",
        // with no new tap between them.
        game.Type("fold");

        Assert.Equal("Quenfold", input.Text);
        Assert.True(game.Host.HeadlessDesktop.TextInputActive);
    });

    [Fact]
    public void A_drag_moves_past_the_threshold_and_cancels_the_click() => Play(game =>
    {
        var (button, _) = AddButton(game);
        var clicks = 0;
        button.Clicked += () => clicks++;

        game.Drag("Harness/Press", new Vector2(0, 200));

        Assert.Equal(0, clicks);
        // Having no click is not enough: the button must also have let go of its pressed state
        // once the drag is over.
        Assert.False(button.IsPressed);
    });

    [Fact]
    public void A_restart_keeps_what_was_stored_and_a_kill_loses_what_was_not_while_the_clock_runs_on() => Play(game =>
    {
        game.Host.Settings.SetString("kept", "yes");
        game.MoveClock(TimeSpan.FromHours(5));
        // Read after the five-hour jump, so a restart that fell back to the unmoved clock would
        // fail the comparison. Later times are accepted because the clock may advance during the
        // restart.
        var before = game.Host.Clock.GetUtcNow();

        game.Restart();
        Assert.Equal("yes", game.Host.Settings.GetString("kept"));
        Assert.True(game.Host.Clock.GetUtcNow() >= before);

        // Set straight before the kill, with no step between that could store it. The restart
        // above is the counterpart, where the value survives.
        game.Host.Settings.SetString("lost", "yes");
        game.Kill();
        game.Start();
        Assert.False(game.Host.Settings.HasKey("lost"));
        // After the kill the game must begin at the first scene in the list.
        Assert.Equal(game.App.Scenes.NameOf(0), game.App.Scenes.Active?.Name);
    });

    [Fact]
    public void The_same_seed_plays_the_same_game_and_another_seed_does_not()
    {
        int[] Draws(int seed)
        {
            var draws = Array.Empty<int>();
            // Play returns nothing, so the script hands its numbers out through the captured
            // array.
            Play(game =>
            {
                // A second of play comes first, so whatever the game itself draws in that time has
                // to repeat as well.
                game.RunSeconds(1);
                // ToArray makes the draws here, while the game is running; a lazy sequence would
                // only draw when compared, after the journey.
                draws = Enumerable.Range(0, 8).Select(_ => game.App.Random.Range(0, 1_000_000)).ToArray();
            }, seed);
            return draws;
        }

        Assert.Equal(Draws(7), Draws(7));
        // Eight draws from a million values make an accidental match between two seeds practically
        // impossible.
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void A_failed_journey_leaves_its_picture_and_the_log_of_every_run()
    {
        var failure = Assert.Throws<JourneyFailedException>(() => Play(game =>
        {
            // The restart gives the journey a second run, which is why the log is expected to hold
            // both run 1 and run 2.
            game.Restart();
            // The condition can't come true, so the wait ends at its half-second limit and the
            // journey fails.
            game.WaitUntil(() => false, "A door opening", seconds: 0.5);
        }, name: nameof(A_failed_journey_leaves_its_picture_and_the_log_of_every_run)));

        Assert.Contains("A door opening did not happen within 0.5 s", failure.Message);
        var picture = Path.Combine(Journey.ArtefactFolder, $"{nameof(A_failed_journey_leaves_its_picture_and_the_log_of_every_run)}.png");
        // The log lies beside the picture under the same name, with only the extension changed.
        var log = File.ReadAllText(Path.ChangeExtension(picture, ".log"));
        Assert.Contains(picture, failure.Message);
        Assert.True(new FileInfo(picture).Length > 0);
        Assert.Contains("run 1", log);
        Assert.Contains("run 2", log);
        Assert.Contains("[driver] quit", log);
    }

    [Fact]
    public void An_error_the_game_logs_fails_the_journey()
    {
        // No step throws here; the logged error alone has to turn the journey into a failure.
        var failure = Assert.Throws<JourneyFailedException>(() => Play(game => game.App.Log.Error("The forge is on fire")));

        Assert.Contains("The forge is on fire", failure.Message);
    }
}
