using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// Watches a run from the first step for the moments a new player waits for, tells each as it happens, and at the
/// end holds the run to the pacing figures that it lasted long enough for.
/// </summary>
public sealed class CampaignTimeline(Action<string> tell)
{
    public static readonly TimeSpan FirstDropWithin = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan NoDefeatBefore = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan SecondHeroWithin = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan FullDeckWithin = TimeSpan.FromMinutes(90);
    public static readonly TimeSpan FeaturesWithin = TimeSpan.FromHours(5);
    public static readonly TimeSpan BiomesWithin = TimeSpan.FromHours(10);
    public static readonly TimeSpan LongestWithoutProgress = TimeSpan.FromMinutes(45);

    /// <summary>Play before the share of won fights counts, so the first few fights do not decide it.</summary>
    public static readonly TimeSpan WinShareAfter = TimeSpan.FromHours(2);

    /// <summary>A wait for a new furthest position this long is told when it ends, so a run shows where it is held up.</summary>
    public static readonly TimeSpan LongGapTold = TimeSpan.FromMinutes(25);

    public const double LeastWinShare = 0.80;
    public const double MostWinShare = 0.97;

    /// <summary>An amount past this is as good as overflowed: a few more doublings wrap a 64-bit count.</summary>
    public const long OverflowBound = long.MaxValue / 1024;

    private readonly double start = Quenfold.Engine.Application.Current.Time.GameTime;
    private readonly IReadOnlyList<(string Name, Func<bool> IsOpen)> gates = FeatureGates.All();
    private readonly HashSet<string> opened = [];
    private readonly HashSet<string> biomes = [];
    private readonly HashSet<string> badAmounts = [];
    private readonly string[] allBiomes = [.. GameConfig.Instance.Biomes.Select(b => b.Name).Distinct()];
    private CombatControllerIdle? controller;
    private (int Wins, int Defeats, int Drops) counted;
    private (int Prestige, int Section, int Subsection, int Encounter) furthest = (-1, 0, 0, 0);
    private double furthestAt;
    private double longestGap;

    /// <summary>Where the longest stand so far stood, and when it ended.</summary>
    private ((int Prestige, int Section, int Subsection, int Encounter) At, double EndedAt) longestStand;
    private int prestige = -1;
    private int arenaIndex;
    private bool firstRaid;

    /// <summary>Where the walk stood at the last look, which a defeat has already left when it is counted.</summary>
    private (int Section, int Subsection, int Encounter)? lastSeen;

    /// <summary>Game seconds spent outside the walk's scene, and the defeats, both counted up to the last new furthest position.</summary>
    private (double Away, int Defeats) atFurthest;

    private double away;
    private double lastLook;

    public int Wins { get; private set; }
    public int Defeats { get; private set; }
    public int Drops { get; private set; }
    public int Finished => Wins + Defeats;
    public double? FirstDrop { get; private set; }
    public double? FirstDefeat { get; private set; }
    public double? SecondHero { get; private set; }
    public double? FullDeck { get; private set; }
    public double? AllFeatures { get; private set; }
    public double? AllBiomes { get; private set; }
    public double? FirstPrestige { get; private set; }

    /// <summary>Game seconds since the first step.</summary>
    public double Now => Quenfold.Engine.Application.Current.Time.GameTime - start;

    /// <summary>Reads the game once; cheap enough for every look of the bot.</summary>
    public void Look()
    {
        var now = Now;
        if (CombatControllerIdle.Instance is null)
            away += now - lastLook;
        lastLook = now;
        CountFights(now);
        var deck = PlayerDeckController.Instance;
        if (SecondHero is null && deck.GetUnlockedHeroes().Count >= 2)
            SecondHero = Mark(now, "a second hero");
        if (FullDeck is null && deck.ActiveHeroes.Count(id => deck.GetProfile(id)?.IsUnlocked == true) >= PlayerDeckController.MAX_DECK_SIZE)
            FullDeck = Mark(now, "a full deck");
        foreach (var (name, isOpen) in gates)
            if (!opened.Contains(name) && isOpen() && opened.Add(name))
                Mark(now, $"{name} unlocked");
        if (AllFeatures is null && opened.Count == gates.Count)
            AllFeatures = Mark(now, "every feature unlocked");
        if (controller is { Position: var position })
        {
            if (biomes.Add(position.GetCurrentBiomeId()))
                Mark(now, $"biome {position.GetCurrentBiomeId()}");
            if (AllBiomes is null && allBiomes.All(biomes.Contains))
                AllBiomes = Mark(now, "every biome seen");
            Advance(now, (PrestigeController.Instance.Level, position.Section, position.Subsection, position.Encounter));
            lastSeen = (position.Section, position.Subsection, position.Encounter);
        }
        CheckAmounts(now);
        if (!firstRaid && ArenaController.Instance is { TotalPlayed: > 0 })
        {
            firstRaid = true;
            Mark(now, "the first raid");
        }
        if (ArenaController.Instance is { ArenaIndex: var index } arena && index != arenaIndex)
        {
            arenaIndex = index;
            Mark(now, $"arena {index + 1}, {Raids(arena)}");
        }
    }

    /// <summary>The arena's tally of raids, to tell a lost raid from a spent chest when the ladder stands still.</summary>
    private static string Raids(ArenaController arena) => $"{arena.TotalWins} of {arena.TotalPlayed} raids won";

    /// <summary>Campaign fights, added up over the controllers that a raid's scene change brings and takes.</summary>
    private void CountFights(double now)
    {
        var current = CombatControllerIdle.Instance;
        if (!ReferenceEquals(current, controller))
            (controller, counted) = (current, (0, 0, 0));
        if (current is null)
            return;
        Wins += current.Wins - counted.Wins;
        // Each defeat is told where the heroes stood before it and with the fight it sends them back to, so a run
        // shows where it loses and what it costs; by now the position is already the one they were sent back to.
        if (current.Defeats > counted.Defeats)
        {
            var back = $"{Place(lastSeen)}, back to section {current.Position.Section + 1} encounter {current.Position.Encounter + 1}";
            if (FirstDefeat is null)
                FirstDefeat = Mark(now, $"the first defeat{back}, {Quenfold.Game.Combat.Fight.CombatScene.Instance?.ActiveEncounter?.GetType().Name ?? "no encounter"} on the path");
            else
                Mark(now, $"a defeat{back}");
        }
        Defeats += current.Defeats - counted.Defeats;
        Drops += current.Drops - counted.Drops;
        counted = (current.Wins, current.Defeats, current.Drops);
        if (FirstDrop is null && Drops > 0)
            FirstDrop = Mark(now, "the first drop");
    }

    private void Advance(double now, (int Prestige, int Section, int Subsection, int Encounter) at)
    {
        if (at.Prestige != prestige)
        {
            if (prestige >= 0)
                FirstPrestige ??= Mark(now, $"prestige {at.Prestige}");
            prestige = at.Prestige;
        }
        if (at.CompareTo(furthest) <= 0)
            return;
        if (now - furthestAt >= LongGapTold.TotalSeconds)
            Mark(now, $"a new furthest position after {Clock(now - furthestAt)}, at section {at.Section + 1} encounter {at.Encounter + 1}, "
                + $"with {Defeats - atFurthest.Defeats} defeats and {Clock(away - atFurthest.Away)} away from the walk meanwhile");
        if (now - furthestAt > longestGap)
            (longestGap, longestStand) = (now - furthestAt, (furthest, now));
        (furthest, furthestAt, atFurthest) = (at, now, (away, Defeats));
    }

    private static string Stand((int Prestige, int Section, int Subsection, int Encounter) at) =>
        $"round {at.Prestige + 1} section {at.Section + 1} subsection {at.Subsection + 1} encounter {at.Encounter + 1}";

    private static string Place((int Section, int Subsection, int Encounter)? at) =>
        at is var (section, subsection, encounter) ? $" at section {section + 1} subsection {subsection + 1} encounter {encounter + 1}" : "";

    private void CheckAmounts(double now)
    {
        foreach (var (id, amount) in InventoryController.Instance.Copy())
            if ((amount < 0 || amount > OverflowBound) && badAmounts.Add(id))
                Mark(now, $"the amount of {id} is {amount}");
        foreach (var hero in PlayerDeckController.Instance.AllHeroes)
            if ((hero.Shards < 0 || hero.Level < 0) && badAmounts.Add(hero.HeroId))
                Mark(now, $"{hero.HeroId} holds {hero.Shards} shards at level {hero.Level}");
    }

    private double Mark(double at, string what)
    {
        tell($"at {Clock(at)} {what}");
        return at;
    }

    /// <summary>
    /// Tells every figure; when <paramref name="held"/>, a figure whose deadline the planned run reaches is held to it
    /// (the planned length, as the timeline starts a few seconds after the game).
    /// </summary>
    public void Judge(bool held, TimeSpan planned, Action<string> miss)
    {
        var played = planned.TotalSeconds;
        var standing = Now - furthestAt > longestGap;
        var gap = standing ? Now - furthestAt : longestGap;
        var stand = standing ? $"still standing at {Stand(furthest)}" : $"at {Stand(longestStand.At)}, ended at {Clock(longestStand.EndedAt)}";
        var share = Finished == 0 ? 0 : Wins / (double)Finished;
        Figure(held, miss, played, FirstDropWithin, "the first drop", FirstDrop is { } drop && drop <= FirstDropWithin.TotalSeconds, Seen(FirstDrop));
        Figure(held, miss, played, NoDefeatBefore, "no defeat in the first minutes", FirstDefeat is not { } lost || lost >= NoDefeatBefore.TotalSeconds, $"first defeat {Seen(FirstDefeat)}");
        Figure(held, miss, played, SecondHeroWithin, "a second hero", SecondHero <= SecondHeroWithin.TotalSeconds, Seen(SecondHero));
        Figure(held, miss, played, FullDeckWithin, "a full deck", FullDeck <= FullDeckWithin.TotalSeconds, Seen(FullDeck));
        Figure(held, miss, played, FeaturesWithin, "every feature unlocked", AllFeatures <= FeaturesWithin.TotalSeconds,
            $"{Seen(AllFeatures)}, {opened.Count} of {gates.Count}{Missing(gates.Select(g => g.Name), opened)}");
        Figure(held, miss, played, BiomesWithin, "every biome seen", AllBiomes <= BiomesWithin.TotalSeconds,
            $"{Seen(AllBiomes)}, {biomes.Count} of {allBiomes.Length}{Missing(allBiomes, biomes)}");
        Figure(held, miss, played, WinShareAfter, $"{LeastWinShare:P0} to {MostWinShare:P0} of fights won", share is >= LeastWinShare and <= MostWinShare,
            $"{share:P1} of {Finished}");
        Figure(held, miss, played, TimeSpan.Zero, "never long without a new furthest position", gap < LongestWithoutProgress.TotalSeconds,
            $"longest {Clock(gap)} {stand}, furthest {furthest}");
        Figure(held, miss, played, TimeSpan.Zero, "no amount overflowed or negative", badAmounts.Count == 0, badAmounts.Count == 0 ? "none" : string.Join(", ", badAmounts));
        var arena = ArenaController.Instance;
        tell($"figure: prestige {Seen(FirstPrestige)}, standing in arena {arena.ArenaIndex + 1} with {arena.ArenaTrophyWins} trophies, {Raids(arena)}");
    }

    private void Figure(bool held, Action<string> miss, double played, TimeSpan needs, string what, bool met, string measured)
    {
        var judged = held && played >= needs.TotalSeconds;
        tell($"figure: {what}: {measured}, {(met ? "met" : judged ? "MISSED" : "not met")}{(judged ? "" : " (not held)")}");
        if (judged && !met)
            miss($"{what}: {measured}");
    }

    private static string Missing(IEnumerable<string> all, IReadOnlySet<string> seen) =>
        all.Where(n => !seen.Contains(n)).ToList() is { Count: > 0 } left ? $" (not {string.Join(", ", left)})" : "";

    private static string Seen(double? at) => at is { } seconds ? $"at {Clock(seconds)}" : "never";

    public static string Clock(double seconds) => TimeSpan.FromSeconds(Math.Floor(seconds)).ToString(@"h\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
}
