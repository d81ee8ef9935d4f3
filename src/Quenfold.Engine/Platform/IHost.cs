namespace Quenfold.Engine.Platform;

/// <summary>
/// Everything that comes from outside the game: clocks, randomness, files, network, input, audio and the desktop.
/// There are two hosts, the window and the headless one, and the same game runs on both.
/// </summary>
public interface IHost
{
    /// <summary>The device's wall clock. Game code never reads <c>DateTime.Now</c>.</summary>
    TimeProvider Clock { get; }

    /// <summary>A monotonic clock in seconds for measuring elapsed real time.</summary>
    double MonotonicSeconds { get; }

    /// <summary>Seed of the shared game generator; the headless host makes it repeatable.</summary>
    int RandomSeed { get; }

    IFileSystem Files { get; }
    IStoredSettings Settings { get; }
    ILogSink Log { get; }
    INetwork Network { get; }
    IDisplay Display { get; }
    IAudioOutput Audio { get; }
    IDesktop Desktop { get; }

    /// <summary>True for the headless host: fixed steps, a seed, and no real devices.</summary>
    bool IsHeadless { get; }
}
