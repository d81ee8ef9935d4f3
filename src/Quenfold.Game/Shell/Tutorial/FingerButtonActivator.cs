namespace Quenfold.Game.Shell.Tutorial;

/// <summary>Shows the hand while the button it points at can be pressed, and reports the step after enough clicks.</summary>
public sealed class FingerButtonActivator : FingerClickCounter
{
    protected override bool ShowsFinger => DeactivateWhenClicked.Interactable && DeactivateWhenClicked.Owner.ActiveSelf;
    protected override bool FingerIsUp => TargetFinger.ActiveSelf;
}
