using Quenfold.Engine;

namespace Quenfold.Game.Shell.Panels;

/// <summary>What panels and the input switch need of the scene's world camera, when the scene has one.</summary>
public interface IWorldCameraInput
{
    bool Dragging { get; }

    /// <summary>Follows the global input switch: off while a sequence must not be cut.</summary>
    void SetInputEnabled(bool enabled);
}

/// <summary>The world camera of the current scene, registered by the camera while it lives.</summary>
public static class WorldCameraState
{
    public static IWorldCameraInput? Of(Application app) => app.Services.Find<Holder>()?.Camera;

    public static void Register(Application app, IWorldCameraInput? camera) => app.Services.Get(static () => new Holder()).Camera = camera;

    private sealed class Holder
    {
        public IWorldCameraInput? Camera;
    }
}
