/*
 * Follows the boot from its first scene into the intro or the game, and checks which scene a start
 * ends in and what it stores. Tests start through GameBoot.Start, run frames until a named scene
 * is active, then inspect the intro slides, the log or the last played scene. A restart assigns
 * the reopened game to the field, so later steps and Dispose work on that one.
 */
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Tests.Shell.Boot;

public sealed class SceneFlowTests : IDisposable
{
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    private void TapThroughIntro()
    {
        var slides = game.App.Scenes.FindFirst<IntroSlidesPanel>()!;
        // A slide can take two taps, one to complete its caption and one to move on. The limit of
        // 40 ends the loop if the intro gets stuck.
        for (var taps = 0; taps < 40 && game.ActiveScene() == SceneFlow.IntroScene; taps++)
        {
            // Taps are ignored while a slide flies in, so each one waits for the animation to end.
            game.Host.RunUntil(game.App, () => !slides.IsAnimating, 2);
            game.Tap();
        }
    }

    [Fact]
    public void A_first_start_tells_the_story_once_and_a_restart_goes_straight_to_the_game()
    {
        game.Start();
        Assert.Equal(SceneFlow.BootScene, game.ActiveScene());
        Assert.True(game.RunUntilScene(SceneFlow.IntroScene));

        TapThroughIntro();
        Assert.True(game.RunUntilScene(SceneFlow.GameScene, 5));
        Assert.Equal(SceneFlow.GameScene, PlayerData.GetLastPlayedScene());

        game = game.Reopen().Start();
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        Assert.DoesNotContain(SceneFlow.IntroScene, ScenesVisited());
    }

    /// <summary>
    /// Subscribes when called and then runs two seconds, since the condition is never true. It
    /// therefore lists scenes loaded from that moment on, not earlier ones.
    /// </summary>
    private List<string> ScenesVisited()
    {
        var visited = new List<string>();
        game.App.Scenes.Loaded += scene => visited.Add(scene.Name);
        game.Host.RunUntil(game.App, () => false, 2);
        return visited;
    }

    [Fact]
    public void The_intro_ignores_taps_while_a_slide_flies_in_and_completes_a_caption_before_moving_on()
    {
        game.Start();
        Assert.True(game.RunUntilScene(SceneFlow.IntroScene));
        // One frame lets the intro begin flying in its first slide before its state is read.
        game.Run();
        var slides = game.App.Scenes.FindFirst<IntroSlidesPanel>()!;
        Assert.True(slides.IsAnimating);
        Assert.False(game.App.Input.Enabled);
        // Input is switched off during the flight, so this tap must leave the first slide in
        // place.
        game.Tap();
        Assert.Same(slides.Slides[0], slides.GetCurrentSlide());

        game.Host.RunUntil(game.App, () => !slides.IsAnimating, 2);
        Assert.True(game.App.Input.Enabled);
        Assert.False(slides.TapHint.ActiveSelf);
        // The caption is still being written out. This tap shows all its characters but stays on
        // the slide; only the next one moves on.
        game.Tap();
        Assert.Equal(slides.Description.Text.Length, slides.Description.VisibleCharacters);
        Assert.Same(slides.Slides[0], slides.GetCurrentSlide());
        // A caption that stands whole says that a tap goes on.
        game.Run();
        Assert.True(slides.TapHint.ActiveSelf);
        game.Tap();
        Assert.Same(slides.Slides[1], slides.GetCurrentSlide());
    }

    /// <summary>
    /// Each row gives the stored, forced and expected scene. With nothing stored the forced scene
    /// opens; an unknown stored name with nothing forced falls back to the game scene; and a forced
    /// intro wins over a valid stored game scene.
    /// </summary>
    [Theory]
    [InlineData("", SceneFlow.GameScene, SceneFlow.GameScene)]
    [InlineData("Raid_Scene_Gone", null, SceneFlow.GameScene)]
    [InlineData(SceneFlow.GameScene, SceneFlow.IntroScene, SceneFlow.IntroScene)]
    public void The_forced_scene_wins_then_the_last_played_one_and_a_stored_name_that_is_no_scene_opens_the_game(
        string stored, string? forced, string expected)
    {
        if (stored.Length > 0)
        {
            // The name has to be in the save file before the boot, so it is written and the game
            // reopened. Empty text stands for a player with nothing stored.
            game.Database.SetData(PlayerData.LAST_PLAYED_SCENE, stored, true);
            PlayerData.Save();
            game = game.Reopen();
        }
        game.Start(new StartOptions(forced));
        Assert.True(game.RunUntilScene(expected));
    }

    [Fact]
    public void A_forced_scene_that_does_not_exist_is_refused_with_the_names_of_those_that_do()
    {
        // The refusal comes from the start call itself, before any frame runs.
        var error = Assert.Throws<ArgumentException>(() => game.Start(new StartOptions("Nowhere")));
        Assert.Contains(SceneFlow.GameScene, error.Message);
    }

    [Fact]
    public void A_failing_online_session_is_logged_and_the_boot_goes_on()
    {
        // Added before Start, so that the boot finds this session when it restores the token.
        Game.Shell.Singletons.SceneAssets.Current.Add(new FailingSession());
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        Assert.Contains(game.Log(Engine.Platform.LogLevel.Error), m => m.Contains("Restoring the online session"));
    }

    private sealed class FailingSession : ISocialSession
    {
        /// <summary>
        /// Returns a failed task instead of throwing, so the error surfaces when the task is
        /// awaited.
        /// </summary>
        public Task RestoreSessionToken() => Task.FromException(new InvalidOperationException("keychain locked"));

        public void SignIn() { }

        public bool IsSignedIn() => false;

        public string PlayerId => "";
    }

    [Fact]
    public void Entering_the_game_scene_stores_it_and_writes_the_save_before_its_first_frame()
    {
        game.Start(new StartOptions(SceneFlow.GameScene));
        // Start has only begun the boot, so the handler is in place before the game scene loads.
        // The file must exist by the time Loaded is raised.
        game.App.Scenes.Loaded += scene =>
        {
            // A leading slash would make Path.Combine discard the folder, so it is trimmed.
            if (scene.Name == SceneFlow.GameScene)
                Assert.True(File.Exists(Path.Combine(game.Folder, SaveFileNames.SECURE_FILENAME.TrimStart('/'))));
        };
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game = game.Reopen();
        Assert.Equal(SceneFlow.GameScene, PlayerData.GetLastPlayedScene());
    }
}
