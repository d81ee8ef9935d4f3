using System.Globalization;
using System.Numerics;
using Quenfold.Desktop.Startup;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop.Sdl;

/// <summary>
/// The desktop around the window: its language, clipboard, browser and text entry. A desktop has no vibration
/// motor and no notification service that outlives the game, so those are only logged.
/// </summary>
internal sealed unsafe class SdlDesktop(GameWindow window, string? language, Func<Application?> game) : IDesktop
{
    private Log? Log => game()?.Log;

    public string Language { get; } = language ?? PreferredLanguage();

    public string? GetClipboardText() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void SetClipboardText(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log?.Warning($"The clipboard could not be set: {SDL_GetError()}");
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log?.Warning($"{url} could not be opened: {SDL_GetError()}");
    }

    public void Vibrate(int milliseconds) => Log?.Debug($"Vibration of {milliseconds} ms (no motor on a desktop)");

    public bool NotificationsPermitted => false;

    public void ShowNotification(string title, string text) => Log?.Debug($"Notification not shown on a desktop: {title}");

    public int KeyboardHeight => 0;

    /// <summary>Starts text entry with the input method's window placed under the focused field.</summary>
    public void StartTextInput()
    {
        if (game() is { Input.Focus: Component { Owner: var field } } app && field.GetComponent<RectTransform>() is { } rect)
        {
            var viewport = app.Renderer.Viewport;
            var density = window.PixelDensity;
            var topLeft = viewport.CanvasToPixel(new Vector2(rect.Rect.X, rect.Rect.Top)) / density;
            var bottomRight = viewport.CanvasToPixel(new Vector2(rect.Rect.Right, rect.Rect.Y)) / density;
            var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)(bottomRight.X - topLeft.X), h = (int)(bottomRight.Y - topLeft.Y) };
            SDL_SetTextInputArea(window.Handle, &area, 0);
        }
        SDL_StartTextInput(window.Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(window.Handle);

    /// <summary>The first of the user's preferred languages that has a two-letter code, else the process culture's.</summary>
    private static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales is not null)
        {
            try
            {
                for (var i = 0; i < count; i++)
                {
                    if (LanguageCodes.FromLocale(PtrToStringUTF8(locales[i]->language, false)) is { } code)
                        return code;
                }
            }
            finally
            {
                SDL_free(locales);
            }
        }
        return LanguageCodes.FromCulture(CultureInfo.CurrentUICulture);
    }
}
