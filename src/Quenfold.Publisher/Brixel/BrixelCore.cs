using Quenfold.Engine;

namespace Quenfold.Publisher;

/// <summary>The services' crash reporting: on this desktop build reports go to the local log only.</summary>
public sealed class CrashReport(Application app)
{
    public int Reported { get; private set; }

    public void Report(Exception exception)
    {
        Reported++;
        app.Log.Error($"[CrashReport] {exception}");
    }
}

public static class BrixelCore
{
    public static CrashReport GetCrashReport(Application app) => app.Services.Get(() => new CrashReport(app));
}
