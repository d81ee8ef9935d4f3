using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shop.Offers;

/// <summary>The two answer marks under a swipe card: the side the card moves towards grows, up to half again its size.</summary>
public static class SwipeSides
{
    public const float Growth = 0.5f;

    /// <summary>Progress runs from -1 (dragged fully right) to 1 (fully left).</summary>
    public static void Scale(SceneObject left, SceneObject right, float progress)
    {
        left.Transform.LocalScale = new Vector3(1 + Growth * Math.Clamp(progress, 0, 1));
        right.Transform.LocalScale = new Vector3(1 + Growth * Math.Clamp(-progress, 0, 1));
    }
}
