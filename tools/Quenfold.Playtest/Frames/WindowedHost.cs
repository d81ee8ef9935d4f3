using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;

namespace Quenfold.Playtest.Frames;

/// <summary>
/// The headless host with the real window as its display: the game runs its fixed steps on the manual clock, so it
/// is reached as the gallery reaches it, and every frame is drawn and swapped in the window.
/// </summary>
internal sealed class WindowedHost(HeadlessHost headless, IDisplay window) : IHost
{
    public TimeProvider Clock => headless.Clock;
    public double MonotonicSeconds => headless.MonotonicSeconds;
    public int RandomSeed => headless.RandomSeed;
    public IFileSystem Files => headless.Files;
    public IStoredSettings Settings => headless.Settings;
    public ILogSink Log => headless.Log;
    public INetwork Network => headless.Network;
    public IDisplay Display => window;
    public IAudioOutput Audio => headless.Audio;
    public IDesktop Desktop => headless.Desktop;
    public bool IsHeadless => true;
}
