using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Tutorial;

/// <summary>The pointing hand over a button, bobbing towards it, and the activator that reports the press.</summary>
public static class FingerView
{
    public const string HandPicture = "Ui/pointing_hand";
    private static readonly Vector2 Size = new(128, 128);
    // How far into the button the fingertip rests, so that it points at the button and not at what lies above it.
    private const float Reach = 40;

    /// <summary>A hand over the button, pointing down at it; put it under the button's object.</summary>
    public static SceneObject Over(Button target, string completionId, SceneObject? next = null)
    {
        var hand = Ui.Picture(HandPicture, Size, out _);
        hand.Name = "Finger_" + completionId;
        // The picture points up; turned over about its centre, it points down into the button from above.
        hand.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), Size, new Vector2(0, Size.Y / 2 - Reach)).Pivot = new Vector2(0.5f, 0.5f);
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        hand.AddComponent(new Engine.Ui.Layout.LayoutIgnore());
        hand.AddComponent(new Bob());
        hand.AddComponent(new Finger { EventCompletionId = completionId, NextFingerContainer = next });
        var activator = new SceneObject("FingerActivator_" + completionId)
            .With(new FingerButtonActivator { fingerEventId = completionId, TargetFinger = hand, DeactivateWhenClicked = target });
        var root = Ui.Fill("Tutorial_" + completionId);
        root.AddComponent(new Engine.Ui.Layout.LayoutIgnore());
        return root.Add(activator, hand);
    }

    /// <summary>A small endless dip towards what the hand points at.</summary>
    private sealed class Bob : Component
    {
        protected override void OnStart()
        {
            var rect = Owner.GetComponent<RectTransform>()!;
            var rest = rect.AnchoredPosition;
            App.Tweens.Value(Owner, rest, rest - new Vector2(0, 30), 0.45f, p => rect.AnchoredPosition = p)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopStyle.PingPong);
        }
    }
}
