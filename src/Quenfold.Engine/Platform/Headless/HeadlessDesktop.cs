/*
 * Serves the desktop and sound calls of a headless run from memory: requests only change
 * properties or append to lists in call order, and nothing reaches the real machine.
 */
namespace Quenfold.Engine.Platform.Headless;

/// <summary>Records what the game asks of the desktop, so tests can look at it.</summary>
public sealed class HeadlessDesktop(string language = "en") : IDesktop
{
    private string? clipboard;

    public string Language { get; set; } = language;
    public List<string> OpenedUrls { get; } = [];
    public List<int> Vibrations { get; } = [];
    public List<(string Title, string Text)> Notifications { get; } = [];
    public bool TextInputActive { get; private set; }

    public string? GetClipboardText() => clipboard;

    public void SetClipboardText(string text) => clipboard = text;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    public bool NotificationsPermitted { get; set; } = true;

    /// <summary>
    /// Adds to the list even while NotificationsPermitted is false; honouring the permission is
    /// left to the caller.
    /// </summary>
    public void ShowNotification(string title, string text) => Notifications.Add((title, text));

    /// <summary>
    /// Stays 0 even while TextInputActive is true.
    /// </summary>
    public int KeyboardHeight => 0;

    public void StartTextInput() => TextInputActive = true;

    public void StopTextInput() => TextInputActive = false;
}

/// <summary>No sound device: the game plays silently.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public bool Available => false;
    public int SampleRate => 48000;

    /// <summary>
    /// Drops the callback, so no samples are ever requested through this output.
    /// </summary>
    public void Start(AudioRenderCallback render) { }

    public void Stop() { }
}
