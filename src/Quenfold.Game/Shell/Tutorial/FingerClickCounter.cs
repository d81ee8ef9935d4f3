using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.Tutorial;

/// <summary>
/// A pointing hand that shows while its condition holds and reports its step once its button has been clicked
/// enough times while the hand was up. It goes when its hand goes.
/// </summary>
public abstract class FingerClickCounter : Component
{
    private int currentClickCount;

    public required string fingerEventId { get; init; }
    public required SceneObject TargetFinger { get; init; }
    public required Button DeactivateWhenClicked { get; init; }
    public int ClickCountToDeactivate { get; init; } = 1;

    /// <summary>Whether the hand should show this frame.</summary>
    protected abstract bool ShowsFinger { get; }

    /// <summary>Whether the hand counts as up when a click lands.</summary>
    protected abstract bool FingerIsUp { get; }

    protected override void OnCreate() => DeactivateWhenClicked.Clicked += OnClicked;

    protected override void OnDestroyed() => DeactivateWhenClicked.Clicked -= OnClicked;

    protected override void OnFrame()
    {
        if (!TargetFinger.IsAlive)
        {
            Destroy();
            return;
        }
        TargetFinger.SetActive(ShowsFinger);
    }

    private void OnClicked()
    {
        currentClickCount++;
        if (currentClickCount >= ClickCountToDeactivate && TargetFinger.IsAlive && FingerIsUp)
            Finger.SendEvent(fingerEventId);
    }
}
