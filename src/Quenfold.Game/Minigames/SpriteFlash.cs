using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Minigames;

/// <summary>A short white flash over every sprite of an object, as a hit or a purchase lights it up.</summary>
public static class SpriteFlash
{
    public const float Duration = 0.25f;

    public static void Flash(SceneObject? target)
    {
        if (target is not { IsAlive: true })
            return;
        foreach (var sprite in target.GetComponentsInChildren<Sprite>())
        {
            var flashing = sprite;
            Application.Current.Tweens.Value(target, 1f, 0f, Duration, v => flashing.Flash = v);
        }
    }

    /// <summary>Whether a world point is on the screen of the camera the world is drawn through.</summary>
    public static bool IsVisible(System.Numerics.Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return false;
        var screen = camera.WorldToScreen(world);
        return screen.X >= 0 && screen.X <= Engine.Ui.Canvas.Width && screen.Y >= 0 && screen.Y <= Engine.Ui.Canvas.Height;
    }
}
