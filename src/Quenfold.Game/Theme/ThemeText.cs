using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;

namespace Quenfold.Game.Theme;

/// <summary>
/// How widgets turn a text key into words. By default the loaded text table answers; a test or the gallery can set
/// its own lookup before the table exists.
/// </summary>
public sealed class ThemeText
{
    public Func<string, string> Lookup { get; set; } = key => Application.Current.Services.Find<DataLoader>() is { } texts ? texts.GetLocalized(key) : key;

    public static ThemeText Of(Application app) => app.Services.Get(() => new ThemeText());

    public static string Resolve(string key) => Of(Application.Current).Lookup(key);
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

    private void Show() => Label.Text = ThemeText.Of(App).Lookup(key);
}
