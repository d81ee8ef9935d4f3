using Quenfold.Engine;

namespace Quenfold.Playtest.Footprint;

/// <summary>
/// Takes a game's <see cref="GameFootprint"/> at every whole hour of game time and tells it, so that a long run
/// shows whether its objects, listeners and memory stay flat from the first hour to the last.
/// </summary>
public sealed class HourlyFootprint(Application app, double startSeconds, Action<int, GameFootprint> tell)
{
    private const double Hour = 3600;
    private readonly List<(int Hour, GameFootprint Footprint)> taken = [];

    public void Look()
    {
        var hour = (int)((app.Time.GameTime - startSeconds) / Hour);
        if (hour < 1 || (taken.Count > 0 && taken[^1].Hour >= hour))
            return;
        var footprint = GameFootprint.Of(app);
        taken.Add((hour, footprint));
        tell(hour, footprint);
    }

    /// <summary>The first hour's footprint against the last's; null before two hours were taken.</summary>
    public string? Summary =>
        taken.Count < 2 ? null : $"from hour {taken[0].Hour} to hour {taken[^1].Hour}: {taken[^1].Footprint.Against(taken[0].Footprint)}";
}
