using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>What the loader needs from outside: text assets, the log, the remote choices and the language.</summary>
public sealed class DataLoaderContext
{
    /// <summary>The text of an asset such as "Data/Game_Data/HEROES", or absent when there is none.</summary>
    public required Func<string, string?> ReadText { get; init; }

    public required Log Log { get; init; }

    /// <summary>The cohort's folder and whether it is V2; asked only when no folder is given.</summary>
    public required Func<(string SheetPath, bool IsV2)> RemoteSheetChoice { get; init; }

    public required Func<bool> EnableWeaponArtAB { get; init; }

    /// <summary>The code of the language to load, for example "en".</summary>
    public required Func<string> CurrentLanguage { get; init; }
}
