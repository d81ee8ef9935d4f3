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
}
