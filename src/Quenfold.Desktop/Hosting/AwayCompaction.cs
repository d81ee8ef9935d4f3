using Quenfold.Engine;

namespace Quenfold.Desktop.Hosting;

/// <summary>
/// Gives memory that the game no longer uses back to the system while the player is away: once the window has
/// stood minimised for a moment, or has had no input for a minute, a compacting collection and a trim of the C
/// library's heap run once, then not again until the player is back. A collection stops every thread for a few
/// frames' time, so it never runs while the player's hand is on the game.
/// </summary>
/// <param name="clock">Monotonic seconds.</param>
/// <param name="log">Told each time, with how long it took and the memory resident after.</param>
/// <param name="giveBack">The collection and trim; the process's own unless given.</param>
internal sealed class AwayCompaction(Func<double> clock, Log log, Action? giveBack = null)
{
    /// <summary>Seconds minimised before the memory is given back: a quick look at another window costs nothing.</summary>
    public const double MinimisedSeconds = 2;

    /// <summary>Seconds without a tap, a key or a move of the mouse after which the player is taken to be away.</summary>
    public const double QuietSeconds = 60;

    private readonly Action giveBack = giveBack ?? NativeHeap.CompactAndTrim;
    private double quietSince = clock();
    private double minimisedSince = double.NaN;
    private long inputsSeen;
    private bool given;

    /// <summary>Times the memory has been given back so far.</summary>
    public int Count { get; private set; }

    /// <summary>Looks, between frames, at whether the player is away; gives the memory back once per absence.</summary>
    /// <param name="inputs">Input events the window has handled so far.</param>
    public void Look(bool minimised, long inputs)
    {
        var now = clock();
        if (inputs != inputsSeen)
        {
            inputsSeen = inputs;
            quietSince = now;
            given = false;
        }
        if (!minimised)
            minimisedSince = double.NaN;
        else if (double.IsNaN(minimisedSince))
        {
            // A restore followed by a new minimise is a new absence.
            minimisedSince = now;
            given = false;
        }
        var away = minimised ? now - minimisedSince >= MinimisedSeconds : now - quietSince >= QuietSeconds;
        if (!away || given)
            return;
        given = true;
        Count++;
        giveBack();
        log.Info($"The player is away: unused memory given back in {(clock() - now) * 1000:F0} ms, "
            + $"{Environment.WorkingSet / (1024 * 1024)} MB resident");
    }
}
