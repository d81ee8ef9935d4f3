using Quenfold.Engine.Drawing;
using Quenfold.Game.Modes.Rank;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Tests.Theme;

/// <summary>Words on a coloured ground stand out from it at least as far as the usual rule for body text asks (4.5 to 1).</summary>
public sealed class ReadableColourTests
{
    public static TheoryData<string, Color, Color> Pairs => new()
    {
        { "the player's name on a ladder plank", RankNodeController.PlayerName, Palette.Panel },
        { "another's name on a ladder plank", RankNodeController.OtherName, Palette.Panel },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Words_stand_out_from_their_ground(string where, Color words, Color ground) =>
        Assert.True(Legible.Contrast(words, ground) >= 4.5, $"{where}: contrast {Legible.Contrast(words, ground):0.0} to 1");

    /// <summary>A rarity's own colour on parchment: a light one is darkened until it reads, one that reads is kept.</summary>
    [Theory]
    [InlineData("#a08820", false)]
    [InlineData("#fff2a8", false)]
    [InlineData("#ffffff", false)]
    [InlineData("#8a5a0c", false)]
    [InlineData("#5e5e5e", true)]
    [InlineData("#55278a", true)]
    public void A_colour_of_its_own_is_made_readable_on_parchment_and_kept_where_it_already_is(string hex, bool readsAlready)
    {
        var colour = Color.Hex(hex);
        var shown = Legible.On(colour, Palette.ParchmentRow);
        Assert.True(Legible.Contrast(shown, Palette.ParchmentRow) >= 4.5, $"{hex} shown as {shown}: contrast {Legible.Contrast(shown, Palette.ParchmentRow):0.0} to 1");
        Assert.Equal(readsAlready, shown == colour);
    }
}
