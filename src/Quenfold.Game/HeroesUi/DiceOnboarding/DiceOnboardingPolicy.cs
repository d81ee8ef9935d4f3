/*
 * Decides the steps of the die onboarding as pure functions of the current step and a snapshot of
 * the game. The caller feeds in a fresh DiceOnboardingWorld, takes the returned step and performs
 * its effects itself.
 */
namespace Quenfold.Game.HeroesUi.DiceOnboarding;

public enum DiceOnboardingStep
{
    Inactive = 0,
    PointAtDice = 1,
    PointAtUpgrade = 2,
    PointAtClose = 3,
    Complete = 4,
}

/// <summary>What the onboarding looks at, read once a frame.</summary>
public readonly record struct DiceOnboardingWorld(
    bool PacingV2Enabled,
    bool DiceAvailable,
    bool NeverUpgraded,
    bool AlreadyCompleted,
    bool CanAffordUpgrade,
    bool HasCharge,
    bool InCombat,
    bool OtherPanelOpen,
    bool DicePanelOpen,
    bool UpgradeButtonLive);

/// <summary>The die onboarding's decisions, with no screen in them.</summary>
public static class DiceOnboardingPolicy
{
    /// <summary>
    /// Charge, combat and affordability count only here; once armed, NextStep no longer asks for
    /// them.
    /// </summary>
    public static bool CanArm(DiceOnboardingWorld w) =>
        w.PacingV2Enabled && w.DiceAvailable && w.NeverUpgraded && !w.AlreadyCompleted && w.CanAffordUpgrade && w.HasCharge && w.InCombat && !w.OtherPanelOpen;

    /// <summary>
    /// Arm order matters. PointAtClose comes before the upgrade test, or it would never complete.
    /// That test precedes the aborts, so a bought upgrade leads to PointAtClose even with another
    /// panel open.
    /// </summary>
    public static DiceOnboardingStep NextStep(DiceOnboardingStep current, DiceOnboardingWorld w) => current switch
    {
        DiceOnboardingStep.Inactive => CanArm(w) ? DiceOnboardingStep.PointAtDice : DiceOnboardingStep.Inactive,
        DiceOnboardingStep.Complete => DiceOnboardingStep.Complete,
        DiceOnboardingStep.PointAtClose => w.DicePanelOpen ? DiceOnboardingStep.PointAtClose : DiceOnboardingStep.Complete,
        _ when !w.NeverUpgraded => DiceOnboardingStep.PointAtClose,
        _ when !w.PacingV2Enabled || !w.DiceAvailable || w.AlreadyCompleted || w.OtherPanelOpen => DiceOnboardingStep.Inactive,
        DiceOnboardingStep.PointAtDice when w.DicePanelOpen && w.UpgradeButtonLive => DiceOnboardingStep.PointAtUpgrade,
        DiceOnboardingStep.PointAtUpgrade when !w.DicePanelOpen => DiceOnboardingStep.PointAtDice,
        _ => current,
    };
}
