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

    /// <summary>The last hour's footprint against the first taken in the same scene; null when no two compare.</summary>
    public string? Summary
    {
        get
        {
            if (taken.Count < 2)
                return null;
            var last = taken[^1];
            var first = taken.First(earlier => earlier.Footprint.Scene == last.Footprint.Scene);
            return first.Hour == last.Hour ? null
                : $"from hour {first.Hour} to hour {last.Hour} in {last.Footprint.Scene}: {last.Footprint.Against(first.Footprint)}";
        }
    }
}
