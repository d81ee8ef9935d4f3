using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Config;

/// <summary>
/// Keeps the chosen language in the save, so it survives a restart. Until one is chosen the game speaks the
/// desktop's language, which the host reads from the system or from the command line.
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
