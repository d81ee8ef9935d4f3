using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Config;

/// <summary>Keeps the chosen language in the save, so it survives a restart; until one is chosen, the desktop's is used.</summary>
public static class StoredLanguage
{
    public static void Use(Application app) => app.Services.Set(new LanguageSettings
    {
        ReadSaved = () => Database.Instance.GetData<string?>(LanguageSettings.SaveKey, null),
        Save = code => Database.Instance.SetData(LanguageSettings.SaveKey, code, true),
        DeviceLanguage = () => LanguageSettings.NameOf(app.Host.Desktop.Language),
    });
}
