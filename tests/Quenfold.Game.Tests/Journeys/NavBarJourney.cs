namespace Quenfold.Game.Tests.Journeys;

/// <summary>The bottom bar on the real game, with every mode on it unlocked.</summary>
public sealed class NavBarJourney
{
    [Fact]
    public void The_bar_of_the_layout_not_shown_starts_nothing() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        game.RunSeconds(5);

        Assert.DoesNotContain(game.Host.LogSink.Entries, entry => entry.Message.StartsWith("A routine cannot start on inactive", StringComparison.Ordinal));
    });
}
