using Quenfold.Engine;
using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>Localized texts for the shell's screens; a key without an entry shows as itself.</summary>
public static class Texts
{
    public static ITextSource Source => TextSources.Current(Application.Current);

    public static string Get(string key) => Source.GetLocalized(key);

    public static string Get(string key, params object?[] args) => Source.GetLocalized(key, args);

    /// <summary>A level as cards and buttons write it, short: "Lvl 3" in English.</summary>
    public static string Level(int level) => Get("UI.Label.Lvl") + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
