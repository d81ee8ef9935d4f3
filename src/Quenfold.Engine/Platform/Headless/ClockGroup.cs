namespace Quenfold.Engine.Platform.Headless;

/// <summary>
/// One wall clock for several headless games that meet on one service. Each game's frames move its own clock, and
/// every game reads the furthest: a game that played on alone is not minutes ahead of the others, as two devices
/// in the same world are not, and no game's clock runs faster for the others' frames.
/// </summary>
public sealed class ClockGroup
{
    private readonly Lock gate = new();
    private DateTimeOffset front = DateTimeOffset.MinValue;

    internal void Reach(DateTimeOffset time)
    {
        lock (gate)
        {
            if (time > front)
                front = time;
        }
    }

    internal DateTimeOffset Read(DateTimeOffset own)
    {
        lock (gate)
            return own > front ? own : front;
    }
}
