namespace Quenfold.Engine.Platform.Headless;

/// <summary>
/// A device clock that moves only when told: by the fixed steps of a headless run, or by a test. Clocks of one
/// <see cref="ClockGroup"/> all read the furthest of them.
/// </summary>
public sealed class ManualClock(DateTimeOffset start, ClockGroup? group = null) : TimeProvider
{
    private DateTimeOffset now = Join(group, start);
    private readonly Lock gate = new();

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return group?.Read(now) ?? now;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by)
    {
        lock (gate)
        {
            now += by;
            group?.Reach(now);
        }
    }

    public void Set(DateTimeOffset to)
    {
        lock (gate)
        {
            now = to;
            group?.Reach(now);
        }
    }

    private static DateTimeOffset Join(ClockGroup? group, DateTimeOffset start)
    {
        group?.Reach(start);
        return start;
    }
}
