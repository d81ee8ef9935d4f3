using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Controls;

/// <summary>The two choices beside a swipe card, each growing by half while the card is dragged towards it.</summary>
public static class SwipeSides
{
    /// <param name="percent">The swipe's progress, positive towards the left.</param>
    public static void Show(SceneObject left, SceneObject right, float percent)
    {
        var l = 1 + 0.5f * Math.Clamp(percent, 0, 1);
        var r = 1 + 0.5f * Math.Clamp(-percent, 0, 1);
        left.Transform.LocalScale = new Vector3(l, l, l);
        right.Transform.LocalScale = new Vector3(r, r, r);
    }
}
