namespace Quenfold.Engine.Platform.Headless;

/// <summary>A device clock that moves only when told: by the fixed steps of a headless run, or by a test.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;
    private readonly Lock gate = new();

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return now;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(TimeSpan by)
    {
        lock (gate)
            now += by;
    }

    public void Set(DateTimeOffset to)
    {
        lock (gate)
            now = to;
    }
}
