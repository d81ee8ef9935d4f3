using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Scenes;

/// <summary>The game scene. Its curtain starts closed and Main opens it.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var app = scene.App;
        scene.Add(new SceneObject(app, "Scriptables").With(SceneAssets.Current.CreateRegistry()));
        scene.Add(new SceneObject(app, nameof(Main)).With(new Main { LevelId = SceneFlow.GameScene }));
        scene.Add(LoadingScreenView.Build(startsClosed: true));
    }
}
