using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>A new player's first start: the boot, the story tapped through, the game screen and its settings.</summary>
public sealed class FirstStartJourney
{
    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    [Fact]
    public void A_new_player_reads_the_story_reaches_the_game_opens_the_settings_and_comes_back_to_the_game() => Journey.Play(game =>
    {
        game.WaitUntil(() => game.Shown<IntroSlidesPanel>() is not null, "The story", 60);
        for (var taps = 0; game.App.Scenes.Active?.Name == SceneFlow.IntroScene && taps < 20; taps++)
        {
            game.RunSeconds(1);
            game.TapAt(Middle);
        }
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game screen after the story", 60);

        var settings = GameScreen.OpenSettings(game);
        game.Tap(settings.SettingsCloseButton);
        game.WaitUntil(() => !settings.IsOpen(), "The settings panel closing");

        // The story is told once: the next start goes straight back to the game.
        game.Restart();
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game screen after a restart", 60);
    });
}
