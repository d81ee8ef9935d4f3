/*
 * Tests the monkey, which plays the game at random in legs, and the watch that looks for faults
 * meanwhile. Bad options and one short clean run go through the verb; the other tests drive a
 * HeadlessGame by hand and break something on purpose. A watch is told of the start with Started,
 * looks with Look and is told of the end with BeforeQuit, and it keeps what it found in Fault.
 * Keeping one watch across a quit and a new start is what lets it tell a lost save.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Scenes;
using Quenfold.Playtest.Monkey;

namespace Quenfold.Playtest.Tests;

// The console is one for the whole process: the classes that catch it take turns.
[Collection(nameof(CommandLine))]
public sealed class MonkeyTests
{
    private static readonly MonkeyLeg UsualStart = new(1, 1, TimeSpan.FromMinutes(1), SaveAge.Early, null, null, "en");

    [Theory]
    [InlineData("--minutes abc", "--minutes takes a positive number of minutes")]
    [InlineData("--minutes 0", "--minutes takes a positive number of minutes")]
    [InlineData("--minutes 4 --leg 0", "--leg takes the number of a leg")]
    public void A_bad_value_gets_one_line_and_a_failing_code(string options, string message)
    {
        var (code, error) = CommandLine.Run(["monkey", .. options.Split(' ')]);

        Assert.Equal(RunReport.UsageError, code);
        Assert.Contains(message, Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_short_run_plays_every_leg_clean()
    {
        var output = new StringWriter();

        // Eight minutes make two legs of four game minutes, as the last line says. No single leg
        // is asked for, so both are played.
        var code = MonkeyVerb.Run(TimeSpan.FromMinutes(8), seed: 3, onlyLeg: null, logs: null, output, TextWriter.Null);

        Assert.Equal("monkey: seed 3, 2 legs of 4 game minutes, 0 faults", output.ToString().Trim());
        Assert.Equal(0, code);
    }

    [Fact]
    public void The_watch_names_an_error_a_missing_text_input_left_off_and_a_screen_with_nothing_to_press()
    {
        // Each fault gets a game and a watch of its own, so that one already found cannot stand in
        // for the next.
        WithGame(UsualStart, (game, watch) =>
        {
            game.App.Log.Error("a broken listener");
            watch.Look();
            Assert.Equal("the game logged: a broken listener", watch.Fault);
        });
        // A message refused as stamped ahead is a fault, unless the monkey has just set the clock back.
        WithGame(UsualStart, (game, watch) =>
        {
            game.App.Log.Error("[CHAT] Failed to send message: PermissionDenied: m1: " + MonkeyWatch.StampAheadRefusal);
            watch.Look();
            Assert.EndsWith(MonkeyWatch.StampAheadRefusal, watch.Fault);
        });
        WithGame(UsualStart, (game, watch) =>
        {
            // The watch has to hear of the clock before it looks at the refusal. The pardon covers
            // that message only: the broken listener logged afterwards is still a fault.
            watch.ClockSetBack();
            game.App.Log.Error("[CHAT] Failed to send message: PermissionDenied: m1: " + MonkeyWatch.StampAheadRefusal);
            watch.Look();
            Assert.Null(watch.Fault);
            game.App.Log.Error("a broken listener");
            watch.Look();
            Assert.Equal("the game logged: a broken listener", watch.Fault);
        });
        WithGame(UsualStart, (game, watch) =>
        {
            // A key with no text comes back as the key itself, so the caller sees no failure. The
            // lookup is what the watch notices at its next look.
            Assert.Equal("UI.Label.Nowhere", Quenfold.Game.Data.DataLoader.Instance.GetLocalized("UI.Label.Nowhere"));
            watch.Look();
            Assert.Equal("a text is missing from the table: UI.Label.Nowhere", watch.Fault);
        });
        WithGame(UsualStart, (game, watch) =>
        {
            // Two seconds over the limit, so that the count of one-second looks surely passes it.
            // A shorter time with input off is no fault.
            LookFor(game, watch, MonkeyWatch.InputOffLimit + 2, () => game.App.Input.Enabled = false);
            Assert.StartsWith("input has been off for", watch.Fault);
        });
        WithGame(UsualStart, (game, watch) =>
        {
            LookFor(game, watch, MonkeyWatch.NoWayOutLimit + 2, () =>
            {
                // Both the active scene's roots and the persistent ones are hidden, since a button
                // left in either would still be a way out.
                foreach (var root in game.App.Scenes.Active!.Roots.Concat(game.App.Scenes.Persistent.Roots))
                    root.SetActive(false);
            });
            Assert.EndsWith("no way out", watch.Fault);
        });
    }

    [Fact]
    public void A_save_lost_across_a_quit_is_a_fault()
    {
        using var saves = new MonkeySaves(seed: 1);
        // A middle-aged save, so that there is progress to lose: a game that starts anew can then
        // be told from one that loaded.
        var folder = saves.CopyOf(SaveAge.Middle, 1);
        using var game = new HeadlessGame(folder);
        var watch = new MonkeyWatch(game, UsualStart with { Save = SaveAge.Middle });
        using (game.App.Enter())
        {
            watch.Started();
            Assert.Null(watch.Fault);
            watch.BeforeQuit();
            game.Quit();
        }
        // The files go only after the quit, so that whatever the game saves on its way out is
        // deleted too. The next start finds the same folder empty of them.
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
        // The same game object and the same watch go on, so the watch can compare this start with
        // what it knew before the quit.
        game.Start();
        using (game.App.Enter())
            watch.Started();

        Assert.Equal("the save did not load: the game started anew, with the story", watch.Fault);
    }

    /// <summary>
    /// The counterpart of the lost save: a position further back than the watch last saw is no
    /// fault when the game itself moved it before quitting.
    /// </summary>
    [Fact]
    public void A_fight_lost_on_the_way_to_another_scene_is_no_lost_save()
    {
        using var saves = new MonkeySaves(seed: 1);
        using var game = new HeadlessGame(saves.CopyOf(SaveAge.Middle, 1));
        var watch = new MonkeyWatch(game, UsualStart with { Save = SaveAge.Middle });
        using (game.App.Enter())
        {
            watch.Started();
            // The path steps back after a lost fight and the player is off to the ladder before the watch looks again.
            var position = CombatControllerIdle.Instance!.Position;
            var before = position.Section;
            position.Respawn();
            // Makes sure the step back really crossed into an earlier section; otherwise the test
            // would pass without trying the case.
            Assert.True(position.Section < before);
            game.App.Scenes.Load(FightScenes.RankScene);
            // The scene must have changed before the watch is told of the quit, so that it is told
            // while the walk is no longer the active scene.
            game.WaitUntil(() => game.App.Scenes.Active?.Name == FightScenes.RankScene, "The ladder's scene", 30);
            watch.BeforeQuit();
            game.Quit();
        }
        game.Start();
        using (game.App.Enter())
            watch.Started();

        Assert.Null(watch.Fault);
    }

    /// <summary>
    /// Gives the check a new game in an empty folder and a watch that has started without a fault,
    /// so that whatever the check finds is its own doing. The game is disposed at the end of the
    /// try block, before the folder is deleted.
    /// </summary>
    private static void WithGame(MonkeyLeg leg, Action<HeadlessGame, MonkeyWatch> check)
    {
        var folder = Directory.CreateTempSubdirectory("quenfold-monkey-test-").FullName;
        try
        {
            using var game = new HeadlessGame(folder);
            using (game.App.Enter())
            {
                var watch = new MonkeyWatch(game, leg);
                watch.Started();
                Assert.Null(watch.Fault);
                check(game, watch);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Plays while the fault holds; the story's own screens would otherwise mend it between looks.</summary>
    private static void LookFor(HeadlessGame game, MonkeyWatch watch, double seconds, Action fault)
    {
        for (var passed = 0.0; passed < seconds; passed += 1)
        {
            // The game runs first and the fault is set again just before the look, so the watch
            // sees it each time even if the game undid it during that second.
            game.RunSeconds(1);
            fault();
            watch.Look();
        }
    }
}
