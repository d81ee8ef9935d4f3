/*
 * Builds an icon burst in an otherwise empty scene with boost texts of different lengths, then
 * measures the pill behind the words after layout has had frames to run.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Shell.Utilities;

public sealed class IconBurstTests : IDisposable
{
    private readonly ShellFixture game = new();

    public IconBurstTests()
    {
        game.App.Scenes.Register("Burst", _ => { });
        game.App.Scenes.LoadNow("Burst");
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("+10 Attack speed")]
    [InlineData("+10 Schlagtempo")]
    [InlineData("+1250 Vol de vie")]
    [InlineData("+5")]
    public void A_boost_s_words_stay_inside_their_pill_and_a_short_one_keeps_its_width(string words)
    {
        var icon = IconBurstView.Build();
        game.App.Scenes.Active!.Add(Layers.Of("Bursts", DrawOrder.Panels, icon));
        icon.GetComponent<IconController>()!.Init("Icons/attackSpeed", words);
        game.Run(2);

        // Searches the whole application for texts that do not fit, so the words must lie inside
        // the pill.
        Assert.Empty(TextFit.Find(game.App));
        var pill = icon.GetComponent<IconController>()!.Highlight.GetComponent<RectTransform>()!.ComputeRect();
        // 160 is the least width, which even "+5" must keep.
        Assert.True(pill.Width >= 160, $"the pill shrank to {pill.Width}");
        // A pill that widens has to grow to both sides, or its centre would leave the icon's.
        Assert.Equal(icon.GetComponent<RectTransform>()!.ComputeRect().Center.X, pill.Center.X, 1);
    }
}
