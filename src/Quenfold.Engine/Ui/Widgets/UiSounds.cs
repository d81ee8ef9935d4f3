namespace Quenfold.Engine.Ui.Widgets;

/// <summary>
/// Where widgets ask for their sounds by id ("button_click"). The sound player listens; without one, widgets are
/// silent and nothing else changes.
/// </summary>
public sealed class UiSounds
{
    public event Action<string>? Requested;

    public static UiSounds Of(Application app) => app.Services.Get(() => new UiSounds());

    public void Play(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            Requested?.Invoke(id);
    }
}
