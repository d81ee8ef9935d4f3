using Quenfold.Engine;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>Localized texts for the shell's screens; a key without an entry shows as itself.</summary>
public static class Texts
{
    public static ITextSource Source => Application.Current.Services.Find<ITextSource>() ?? DataLoader.Instance;

    public static string Get(string key) => Source.GetLocalized(key);

    public static string Get(string key, params object?[] args) => Source.GetLocalized(key, args);
}
