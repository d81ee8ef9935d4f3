using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// A chest's two moves: "Select" hops the closed chest as the player touches it, "Open" swaps in the open look
/// with a punch. Switched off, it neither moves nor takes triggers.
/// </summary>
public sealed class ChestAnimator : Component
{
    public const string SelectTrigger = "Select";
    public const string OpenTrigger = "Open";

    public required SceneObject Closed { get; init; }
    public required SceneObject Open { get; init; }

    public void SetTrigger(string trigger)
    {
        if (!Enabled)
            return;
        switch (trigger)
        {
            case SelectTrigger:
                App.Tweens.Cancel(Closed);
                Closed.Transform.LocalScale = new Vector3(1.15f, 0.8f, 1);
                App.Tweens.Scale(Closed.Transform, 1, 0.45f).SetEase(Ease.OutBack);
                break;
            case OpenTrigger:
                Closed.SetActive(false);
                Open.SetActive(true);
                Open.Transform.LocalScale = new Vector3(0.7f, 1.3f, 1);
                App.Tweens.Scale(Open.Transform, 1, 0.35f).SetEase(Ease.OutBack);
                break;
        }
    }
}
