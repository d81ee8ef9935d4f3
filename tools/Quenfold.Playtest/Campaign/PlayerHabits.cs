namespace Quenfold.Playtest.Campaign;

/// <summary>
/// How the bot spends its time between fights of the walk: how often it raids, and whether a drop goes to the deck
/// hero it would help most rather than the one the screen shows first.
/// </summary>
/// <param name="RaidEvery">Game seconds between two raids the bot starts.</param>
/// <param name="RestAfterRaid">Game seconds of campaign after a raid before the next, as a raid can outlast <paramref name="RaidEvery"/>.</param>
/// <param name="LadderEvery">Game seconds between two visits to the ladder, whose climb runs from match to match until one is lost.</param>
/// <param name="SpreadsDrops">A drop is given to the deck hero it improves most, picked on the drop's own hero selector.</param>
public sealed record PlayerHabits(double RaidEvery, double RestAfterRaid, double LadderEvery, bool SpreadsDrops)
{
    /// <summary>Raids every two minutes, as they cost nothing, climbs the ladder whenever it can, and keeps each drop for the hero shown.</summary>
    public static PlayerHabits Raider { get; } = new(120, 120, LadderEvery: 0, SpreadsDrops: false);

    /// <summary>
    /// The walk is the main thing: a raid now and then, a climb of the ladder every hour and a half, and each drop
    /// goes where it helps the deck most.
    /// </summary>
    public static PlayerHabits Walker { get; } = new(2400, 1800, LadderEvery: 5400, SpreadsDrops: true);

    /// <summary>The habits a configuration's runs are played with.</summary>
    public static PlayerHabits For(string? config) => config == "pacing-v2" ? Walker : Raider;
}
