/*
 * Checks how numbers become text for display: shortened amounts, timers and percentages, along
 * with rounding to a multiple and drop shares. Some of these texts depend on the current culture,
 * so the tests that need a certain one set it and put the old one back in a finally block, even
 * when an assertion fails.
 */
using System.Globalization;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Shell.Utilities;

public sealed class ConversionUtilsTests
{
    /// <summary>
    /// Digits are cut, never rounded: 999999 gives 999.99K and not 1000K, and 1005000 is 1.005M,
    /// cut to 1.00 and shown as 1M. Here aa stands for 10^15 and ab for 10^18. The value just below
    /// 10^18 needs whole-number arithmetic, since a double would round it up to 1ab. Negative
    /// amounts get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0")]
    [InlineData(999, 2, "999")]
    [InlineData(1000, 2, "1K")]
    [InlineData(1150, 2, "1.15K")]
    [InlineData(2050, 2, "2.05K")]
    [InlineData(1500, 2, "1.5K")]
    [InlineData(1999, 2, "1.99K")]
    [InlineData(1999, 1, "1.9K")]
    [InlineData(1999, 0, "1K")]
    [InlineData(999999, 2, "999.99K")]
    [InlineData(1234567, 2, "1.23M")]
    [InlineData(1005000, 2, "1M")]
    [InlineData(999999999999999999, 2, "999.99aa")]
    [InlineData(long.MaxValue, 2, "9.22ab")]
    [InlineData(-1500, 2, "-1500")]
    public void Amounts_are_cut_exactly_to_their_suffix(long value, int digits, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, ConversionUtils.ToAA(value, digits));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_decimal_separator_follows_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("1,5K", ConversionUtils.ToAA(1500, 2));
            Assert.Equal("2,5s", ConversionUtils.ToSecondsTimer(2.5f, "F1"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// 90061 s is one day, one hour, one minute and one second. The plain timer lets hours run past
    /// 24, and the short one drops hours. The dynamic one shows two units here, or seconds alone
    /// below a minute. For -65 each nonzero unit carries its own sign.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01", "1d 01h", "1d 01h 01m 01s", "01:01")]
    [InlineData(3661, "01:01:01", "01h 01m", "0d 01h 01m 01s", "01:01")]
    [InlineData(59, "00:00:59", "59s", "0d 00h 00m 59s", "00:59")]
    [InlineData(3700, "01:01:40", "01h 01m", "0d 01h 01m 40s", "01:40")]
    [InlineData(-65, "00:-01:-05", "-05s", "0d 00h -01m -05s", "-01:-05")]
    public void Timers_show_their_units(int seconds, string timer, string dynamic, string longTimer, string shortTimer)
    {
        Assert.Equal(timer, ConversionUtils.ToTimer(seconds));
        Assert.Equal(dynamic, ConversionUtils.ToDynamicTimer(seconds));
        Assert.Equal(longTimer, ConversionUtils.ToLongTimer(seconds));
        Assert.Equal(shortTimer, ConversionUtils.ToShortTimer(seconds));
    }

    /// <summary>
    /// Half goes up, so 15 becomes 20. A negative number comes back unchanged. For long.MaxValue -
    /// 1 the next multiple of 10 would overflow, so the result stops at long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(14, 10, 10)]
    [InlineData(15, 10, 20)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 3, 6)]
    [InlineData(0, 10, 0)]
    [InlineData(-7, 10, -7)]
    [InlineData(long.MaxValue - 1, 10, long.MaxValue)]
    public void Integer_multiples_round_half_up_and_saturate(long number, long multiple, long expected) =>
        Assert.Equal(expected, ConversionUtils.MRound(number, multiple));
}

/// <summary>
/// A share is a fraction from 0 to 1: an entry's weight divided by the sum of the table's weights.
/// </summary>
public sealed class RarityShareTests
{
    /// <summary>
    /// 0.00001 is 0.001%, too small for the digits shown; it reads 0.0%, which sets it apart from a
    /// true zero, 0%.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.125f, "12.5%")]
    [InlineData(0.005f, "0.5%")]
    [InlineData(0.00123f, "0.12%")]
    [InlineData(0.00001f, "0.0%")]
    [InlineData(0f, "0%")]
    public void Shares_read_as_percentages(float share, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, Utils.FormatShare(share));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_share_of_an_unlisted_id_or_of_a_weightless_table_is_zero()
    {
        Assert.Equal(0, Utils.GetDropShare([new Game.Data.RewardMap("rare", 5)], "epic"));
        // The weights add up to 0 here, and dividing by that sum would not give a usable number.
        Assert.Equal(0, Utils.GetDropShare([new Game.Data.RewardMap("rare", 0)], "rare"));
        // 1 of 1 + 3 is 0.25.
        Assert.Equal(0.25f, Utils.GetDropShare([new Game.Data.RewardMap("rare", 1), new Game.Data.RewardMap("common", 3)], "rare"));
    }
}
