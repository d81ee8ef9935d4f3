using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The two sides under a swipe card grow toward the side the card is dragged: the progress is positive while it is
/// dragged left, so the left side grows with it and the right side against it, each up to one and a half.
/// </summary>
public static class SwipeScaling
{
    public static float LeftScale(float progress) => 1 + 0.5f * Math.Clamp(progress, 0, 1);

    public static float RightScale(float progress) => 1 + 0.5f * Math.Clamp(-progress, 0, 1);

    public static void Apply(float progress, SceneObject left, SceneObject right)
    {
        left.Transform.LocalScale = new Vector3(LeftScale(progress));
        right.Transform.LocalScale = new Vector3(RightScale(progress));
    }
}
