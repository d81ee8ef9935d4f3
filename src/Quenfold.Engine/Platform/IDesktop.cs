namespace Quenfold.Engine.Platform;

/// <summary>Services of the desktop around the game: language, clipboard, links, notifications and haptics.</summary>
public interface IDesktop
{
    /// <summary>Two-letter code of the user's language, such as "en".</summary>
    string Language { get; }

    string? GetClipboardText();
    void SetClipboardText(string text);

    /// <summary>Opens a web address or a shipped file in the user's browser; the headless host only records it.</summary>
    void OpenUrl(string url);

    /// <summary>Vibrates; a desktop has no motor, so this only records the request.</summary>
    void Vibrate(int milliseconds);

    bool NotificationsPermitted { get; }
    void ShowNotification(string title, string text);

    /// <summary>Height of an on-screen keyboard in pixels; 0 on a desktop.</summary>
    int KeyboardHeight { get; }

    /// <summary>Starts text entry for a field, so IME and on-screen keyboards can appear.</summary>
    void StartTextInput();
    void StopTextInput();
}
