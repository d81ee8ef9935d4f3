/*
 * Checks the easing functions at their ends, at the halfway point and for overshoot, calling
 * Easing.Evaluate directly without an engine.
 */
using Quenfold.Engine.Tweens;

namespace Quenfold.Engine.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Taken from the enum itself, so a newly added easing is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEasings => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Every_easing_starts_at_zero_and_ends_at_one_or_back_at_zero(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 5);
        Assert.Equal(Easing.ReturnsToStart(ease) ? 0f : 1f, Easing.Evaluate(ease, 1), 5);
        // Repeated float addition may miss exactly 1, which is why the end is checked separately
        // above.
        for (var t = 0f; t <= 1f; t += 0.01f)
            Assert.True(float.IsFinite(Easing.Evaluate(ease, t)));
    }

    /// <summary>
    /// For example, InCubic gives 0.5³ = 0.125 and OutCubic mirrors it, 1 − 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.None, 0.5f)]
    [InlineData(Ease.PingPong, 0.5f)]
    [InlineData(Ease.Curve, 0.5f)]
    public void Easings_keep_their_stored_meaning(Ease ease, float atHalf) =>
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.Spring)]
    public void Overshooting_easings_leave_the_range(Ease ease)
    {
        // Includes both ends in steps of 0.01; leaving the range on either side is enough.
        var values = Enumerable.Range(0, 101).Select(i => Easing.Evaluate(ease, i / 100f)).ToArray();
        Assert.True(values.Min() < -0.01f || values.Max() > 1.01f);
    }
}
