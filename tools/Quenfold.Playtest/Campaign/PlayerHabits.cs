namespace Quenfold.Playtest.Campaign;

/// <summary>
/// How the bot spends its time between fights of the walk: how often it raids and climbs the ladder.
/// </summary>
/// <param name="RaidEvery">Game seconds between two raids the bot starts.</param>
/// <param name="RestAfterRaid">Game seconds of campaign after a raid before the next, as a raid can outlast <paramref name="RaidEvery"/>.</param>
/// <param name="LadderEvery">Game seconds between two visits to the ladder, whose climb runs from match to match until one is lost.</param>
/// <param name="RaidWhileShort">Game seconds between two raids while the deck has an empty seat, as raids bring the heroes that fill it; 0 keeps <paramref name="RaidEvery"/>.</param>
/// <param name="ForChests">
/// Raids only for what the arena shows to win: while its bar button shows chests left, and again when the refill
/// timer read on the arena has run out. <paramref name="RaidEvery"/> is then the least time between two raids.
/// </param>
/// <param name="LadderClimbFor">
/// Game seconds of a ladder climb after which the bot quits it at the next pick, keeping the places won, to walk on;
/// 0 climbs until a match is lost.
/// </param>
/// <param name="WalkBackFirst">
/// After a promotion that found the walk behind the furthest section it had reached, as defeats send it back, the next
/// raid waits until the walk is there again or loses once more: a promotion sets the next wall past where the walk
/// then stands.
/// </param>
public sealed record PlayerHabits(double RaidEvery, double RestAfterRaid, double LadderEvery, double RaidWhileShort = 0, bool ForChests = false, double LadderClimbFor = 0, bool WalkBackFirst = false)
{
    /// <summary>
    /// Raids for the arena's chests, with two minutes of walk between two, and between refills only walks; climbs the
    /// ladder every half hour, for a quarter of an hour at most, as a deck far above the board would otherwise climb it
    /// for hours; after a promotion it walks back to where it stood before raiding on.
    /// </summary>
    public static PlayerHabits Raider { get; } = new(120, 120, LadderEvery: 1800, ForChests: true, LadderClimbFor: 900, WalkBackFirst: true);

    /// <summary>
    /// The walk is the main thing: a raid after every twenty minutes of it and a climb of the ladder every hour and a
    /// half, for a quarter of an hour at most; but while the deck has an empty seat a lost raid is tried again after
    /// five minutes.
    /// </summary>
    public static PlayerHabits Walker { get; } = new(1200, 1200, LadderEvery: 5400, RaidWhileShort: 300, LadderClimbFor: 900);

    /// <summary>The habits a configuration's runs are played with.</summary>
    public static PlayerHabits For(string? config) => config == "pacing-v2" ? Walker : Raider;
}
