using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Scenes;

/// <summary>The boot scene: the title book over an open curtain, and the loader that brings the game up.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        SceneBasics.Add(scene);
        scene.Add(SplashAnimationView.Build());
        scene.Add(LoadingScreenView.Build(startsClosed: false));
        scene.Add(new SceneObject(scene.App, nameof(BootLoader)).With(new BootLoader()));
    }
}
