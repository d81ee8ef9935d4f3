using System.Globalization;

namespace Quenfold.Playtest.Campaign;

/// <summary>The game time a run spends in each scene, to tell whether the walk or a side mode takes the run.</summary>
public sealed class SceneShares
{
    private readonly Dictionary<string, double> seconds = new(StringComparer.Ordinal);

    /// <summary>Counts <paramref name="elapsed"/> game seconds to the scene shown now.</summary>
    public void Count(string? scene, double elapsed) =>
        seconds[scene ?? "none"] = seconds.GetValueOrDefault(scene ?? "none") + elapsed;

    /// <summary>Each scene's share of the time counted, the largest first, such as "Game_Scene 71 %, Raid_Scene 29 %".</summary>
    public override string ToString()
    {
        var total = seconds.Values.Sum();
        return total <= 0
            ? "none"
            : string.Join(", ", seconds.OrderByDescending(s => s.Value).Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Key} {100 * s.Value / total:0} %")));
    }
}
