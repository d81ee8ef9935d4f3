using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;

namespace Quenfold.Game.Theme;

/// <summary>
/// How widgets turn a text key into words. Until a table or a source is there, a key shows as itself, so sheets and
/// tests can build widgets without loading the game's texts.
/// </summary>
public static class ThemeText
{
    public static string Resolve(string key) => Resolve(Application.Current, key);

    public static string Resolve(Application app, string key) => TextSources.Loaded(app)?.GetLocalized(key) ?? key;
}

/// <summary>Keeps a label showing the words of a text key, in the language of the moment.</summary>
public sealed class TextKey : Component
{
    private string key = "";

    public required Label Label { get; init; }

    public string Key
    {
        get => key;
        set
        {
            key = value;
            if (IsActiveAndEnabled)
                Show();
        }
    }

    protected override void OnActivate()
    {
        Show();
        LocalizationService.onLanguageChange += Show;
    }

    protected override void OnDeactivate() => LocalizationService.onLanguageChange -= Show;

    private void Show() => Label.Text = ThemeText.Resolve(App, key);
}
