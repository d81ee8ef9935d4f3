using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Scenes;

/// <summary>The story, told once: four slides, then the game scene. It has no Main, so it is never reopened.</summary>
public static class IntroScene
{
    public static void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        scene.Add(new SceneObject(scene.App, "Music").With(new BackgroundAudio { SFX = "music_hearth" }));
        scene.Add(IntroSlidesView.Build(SceneFlow.GameScene));
        scene.Add(LoadingScreenView.Build(startsClosed: false));
    }
}
