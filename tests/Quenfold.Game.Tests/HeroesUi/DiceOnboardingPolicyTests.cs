/*
 * Checks the pure function that picks the next step of the dice tutorial from the current step and
 * a snapshot of the world. No game is started: each case changes a few fields of one base snapshot
 * and compares the returned step.
 */
using Quenfold.Game.HeroesUi.DiceOnboarding;
using static Quenfold.Game.HeroesUi.DiceOnboarding.DiceOnboardingStep;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class DiceOnboardingPolicyTests
{
    /// <summary>
    /// The base snapshot, from which Inactive moves to PointAtDice. Its values are unnamed
    /// booleans, so reordering the record's parameters would change their meaning without a compile
    /// error.
    /// </summary>
    private static readonly DiceOnboardingWorld Armed = new(true, true, true, false, true, true, true, false, false, false);

    [Fact]
    public void It_arms_only_when_every_condition_holds_and_no_other_screen_is_open()
    {
        Assert.Equal(PointAtDice, DiceOnboardingPolicy.NextStep(Inactive, Armed));
        Assert.Equal(Inactive, DiceOnboardingPolicy.NextStep(Inactive, Armed with { OtherPanelOpen = true }));
        Assert.Equal(Inactive, DiceOnboardingPolicy.NextStep(Inactive, Armed with { HasCharge = false }));
        Assert.Equal(Inactive, DiceOnboardingPolicy.NextStep(Inactive, Armed with { InCombat = false }));
    }

    /// <summary>
    /// Closing the dice sheet before an upgrade goes back to PointAtDice, and closing it at
    /// PointAtClose completes the tutorial. Another open panel cancels PointAtDice, and Complete
    /// never leaves itself in the case given.
    /// </summary>
    [Theory]
    [InlineData(PointAtDice, true, true, true, false, PointAtUpgrade)]
    [InlineData(PointAtUpgrade, false, false, true, false, PointAtDice)]
    [InlineData(PointAtUpgrade, true, true, false, true, PointAtClose)]
    [InlineData(PointAtDice, false, false, true, true, Inactive)]
    [InlineData(PointAtClose, true, true, false, false, PointAtClose)]
    [InlineData(PointAtClose, false, false, false, false, Complete)]
    [InlineData(Complete, false, false, true, true, Complete)]
    public void Steps_follow_the_sheet_and_its_upgrade(DiceOnboardingStep current, bool panelOpen, bool buttonLive, bool neverUpgraded, bool otherPanel, DiceOnboardingStep expected) =>
        Assert.Equal(expected, DiceOnboardingPolicy.NextStep(current, Armed with { DicePanelOpen = panelOpen, UpgradeButtonLive = buttonLive, NeverUpgraded = neverUpgraded, OtherPanelOpen = otherPanel }));
}
