/*
 * Checks that the bar reads 0.5 + balance / (2 x threshold), with 0.5 as the even point, and that
 * the percent ignores the sign.
 */
using Quenfold.Game.Modes.Saga;

namespace Quenfold.Game.Tests.Modes;

public sealed class SagaBalanceTests
{
    /// <summary>
    /// 1 of 8 is 12.5 and goes to 12; 3 of 8 is 37.5 and goes to 38.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0.5f, "0%")]
    [InlineData(5, 20, 0.625f, "25%")]
    [InlineData(-5, 20, 0.375f, "25%")]
    [InlineData(20, 20, 1f, "100%")]
    [InlineData(10, 20, 0.75f, "50%")]
    [InlineData(1, 8, 0.5625f, "12%")]
    [InlineData(3, 8, 0.6875f, "38%")]
    [InlineData(25, 20, 1.125f, "125%")]
    public void The_bar_and_the_percent_read_the_balance_ties_to_even_and_a_preview_is_not_clamped(float balance, int threshold, float bar, string percent)
    {
        Assert.Equal(bar, SagaBalance.BarValue(balance, threshold), 5);
        Assert.Equal(percent, SagaBalance.Percent(balance, threshold));
    }
}
