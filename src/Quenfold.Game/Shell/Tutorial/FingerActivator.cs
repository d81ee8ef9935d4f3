using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.Tutorial;

/// <summary>Shows the hand while another object is visible, and reports the step after enough clicks of a button.</summary>
public sealed class FingerActivator : Component
{
    private int currentClickCount;

    public required string fingerEventId { get; init; }
    public required SceneObject TargetFinger { get; init; }
    public required SceneObject ActivateWhenActiveObject { get; init; }
    public required Button DeactivateWhenClicked { get; init; }
    public int ClickCountToDeactivate { get; init; } = 1;

    protected override void OnCreate() => DeactivateWhenClicked.Clicked += OnClicked;

    protected override void OnDestroyed() => DeactivateWhenClicked.Clicked -= OnClicked;

    protected override void OnFrame()
    {
        if (!TargetFinger.IsAlive)
        {
            Destroy();
            return;
        }
        TargetFinger.SetActive(ActivateWhenActiveObject.ActiveInHierarchy);
    }

    private void OnClicked()
    {
        currentClickCount++;
        if (currentClickCount >= ClickCountToDeactivate && TargetFinger.IsAlive && TargetFinger.ActiveInHierarchy)
            Finger.SendEvent(fingerEventId);
    }
}
