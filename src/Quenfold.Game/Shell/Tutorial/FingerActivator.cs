using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Tutorial;

/// <summary>Shows the hand while another object is visible, and reports the step after enough clicks of a button.</summary>
public sealed class FingerActivator : FingerClickCounter
{
    public required SceneObject ActivateWhenActiveObject { get; init; }

    protected override bool ShowsFinger => ActivateWhenActiveObject.ActiveInHierarchy;
    protected override bool FingerIsUp => TargetFinger.ActiveInHierarchy;
}
