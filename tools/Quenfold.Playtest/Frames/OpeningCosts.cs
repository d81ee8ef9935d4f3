using Quenfold.Engine;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// What the longest frames of an opening spent their time on, for <c>frames --explain</c>: the game's profile is
/// on while the opening plays, and the few longest frames are told with their biggest costs.
/// </summary>
internal static class OpeningCosts
{
    private const int FramesTold = 3;
    private const int CostsTold = 8;

    /// <summary>Plays <paramref name="play"/> with the profile on and tells its longest frames.</summary>
    public static T Explain<T>(Application app, string what, TextWriter output, Func<T> play)
    {
        var frames = new List<FrameCosts>();
        var profile = new FrameProfile();
        profile.Measured += frames.Add;
        app.Profile = profile;
        try
        {
            return play();
        }
        finally
        {
            app.Profile = null;
            foreach (var frame in frames.OrderByDescending(frame => frame.Milliseconds).Take(FramesTold))
                output.WriteLine($"frames:   {what}, frame {frame.Frame}: {frame.Milliseconds:F1} ms: {Told(frame)}");
        }
    }

    private static string Told(FrameCosts frame)
    {
        var costs = frame.Costs.Take(CostsTold).Select(cost => $"{cost.Kind} {cost.Milliseconds:F1}" + (cost.Count > 1 ? $" ({cost.Count}x)" : ""));
        var collections = frame.Collections.Any(count => count > 0)
            ? $"; collections {string.Join("/", frame.Collections)} holding {frame.CollectorMilliseconds:F1} ms"
            : "";
        return string.Join(", ", costs) + collections;
    }
}
