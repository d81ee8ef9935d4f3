using Quenfold.Engine;

namespace Quenfold.Game.Shell.Settings;

/// <summary>The vibration switch. Requests reach the host, which records them; a desktop has no motor.</summary>
public sealed class Haptics(Application app)
{
    public const int TapMilliseconds = 40;

    public bool Enabled { get; set; } = true;

    public static Haptics Of(Application app) => app.Services.Get(() => new Haptics(app));

    public void Vibrate(int milliseconds = TapMilliseconds)
    {
        if (Enabled)
            app.Host.Desktop.Vibrate(milliseconds);
    }
}
