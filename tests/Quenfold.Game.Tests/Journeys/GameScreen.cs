using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Boot;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>Brings a game to its game screen, tapping through the story on a first start.</summary>
internal static class GameScreen
{
    private static readonly Vector2 Middle = new(Canvas.Width / 2, Canvas.Height / 2);

    public static void Reach(HeadlessGame game)
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name is SceneFlow.GameScene or SceneFlow.IntroScene, "A scene after the boot", 60);
        for (var taps = 0; game.App.Scenes.Active?.Name == SceneFlow.IntroScene && taps < 20; taps++)
        {
            game.RunSeconds(1);
            game.TapAt(Middle);
        }
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game screen", 60);
    }
}
