using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Config;

/// <summary>
/// Keeps the chosen language in the save, so it survives a restart; until one is chosen, the desktop's language
/// (the user's, or the one the game was started with) decides.
/// </summary>
public static class StoredLanguage
{
    public static void Use(Application app) => app.Services.Set(new LanguageSettings
    {
        ReadSaved = () => Database.Instance.GetData<string?>(LanguageSettings.SaveKey, null),
        Save = code => Database.Instance.SetData(LanguageSettings.SaveKey, code, true),
        DeviceLanguage = () => LanguageSettings.EnglishName(app.Host.Desktop.Language),
    });
}
