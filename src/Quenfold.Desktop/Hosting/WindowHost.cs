using System.Diagnostics;
using System.Security.Cryptography;
using Quenfold.Engine.Platform;

namespace Quenfold.Desktop.Hosting;

/// <summary>The host of a game in a window: the real clocks, the data folder on disk, the network, the devices.</summary>
internal sealed class WindowHost(IFileSystem files, ILogSink log, INetwork network, IDisplay display, IAudioOutput audio, IDesktop desktop) : IHost
{
    private readonly Stopwatch monotonic = Stopwatch.StartNew();

    public TimeProvider Clock => TimeProvider.System;
    public double MonotonicSeconds => monotonic.Elapsed.TotalSeconds;

    /// <summary>A fresh seed each run; only headless runs repeat.</summary>
    public int RandomSeed { get; } = RandomNumberGenerator.GetInt32(int.MaxValue);

    public IFileSystem Files => files;
    public IStoredSettings Settings { get; } = new FileStoredSettings(files);
    public ILogSink Log => log;
    public INetwork Network => network;
    public IDisplay Display => display;
    public IAudioOutput Audio => audio;
    public IDesktop Desktop => desktop;
    public bool IsHeadless => false;
}
