/*
 * Holds the event pipeline's tuning values as public fields, which Json.NET can fill from the
 * publisher settings, and offers them for reading through IConfig. Keys missing from the JSON keep
 * the defaults set here. The getters read the fields on every call, so a changed value shows at
 * the next read.
 */
namespace Quenfold.Publisher.Qor;

/// <summary>The tracker's configuration.</summary>
public interface IConfig
{
    int GetSenderWaitIntervalSeconds();
    int GetMaxNumberOfEventsPerFile();
    IReadOnlyList<string> EnabledEvents();
    int GetSessionIdRenewalIntervalInSeconds();
    int GetEventLifeTimeInDays();
    int GetFileIntervalInSeconds();
}

public sealed class AnalyticsConfig : IConfig
{
    public int waitIntervalSeconds = 5;
    public int maxNumberOfEventsPerFile = 50;

    /// <summary>Event names allowed, separated by vertical bars; empty allows all.</summary>
    public string enabledEvents = "";

    public int sessionIdRenewalIntervalInSeconds = 300;
    public int eventLifeTimeInDays = 7;
    public int fileIntervalInSeconds = 300;

    public void SetSenderWaitIntervalSeconds(int seconds) => waitIntervalSeconds = seconds;

    public int GetSenderWaitIntervalSeconds() => waitIntervalSeconds;
    public int GetMaxNumberOfEventsPerFile() => maxNumberOfEventsPerFile;

    /// <summary>
    /// Empty text needs its own case, because splitting it would give one empty name instead of no
    /// names. "fs_shown|rv_shown" gives two names; spaces around a bar stay part of the name.
    /// </summary>
    public IReadOnlyList<string> EnabledEvents() => string.IsNullOrEmpty(enabledEvents) ? [] : enabledEvents.Split('|');

    public int GetSessionIdRenewalIntervalInSeconds() => sessionIdRenewalIntervalInSeconds;
    public int GetEventLifeTimeInDays() => eventLifeTimeInDays;
    public int GetFileIntervalInSeconds() => fileIntervalInSeconds;
}
