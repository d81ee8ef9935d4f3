/*
 * Puts the shared service objects and the context UI into a scene, and is called by a scene's
 * builder, as IntroScene does before adding its own content.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Scenes;

/// <summary>What every scene carries: its configuration assets, the sound player and the timed-destroy driver.</summary>
public static class SceneBasics
{
    public static void Add(Scene scene)
    {
        // Goes in ahead of AudioController, whose awake step asks StaticScriptable for the
        // AudioConfig; while that is null, playing by id returns null.
        scene.Add(new SceneObject(scene.App, "Scriptables").With(SceneAssets.Current.CreateRegistry()));
        scene.Add(new SceneObject(scene.App, nameof(AudioController)).With(new AudioController()));
        scene.Add(new SceneObject(scene.App, nameof(AutoDestroyController)).With(new AutoDestroyController()));
        scene.Add(new SceneObject(scene.App, nameof(ToonMaterialFlasherController)).With(new ToonMaterialFlasherController()));
        scene.Add(ContextUIView.Build());
    }
}
