using Quenfold.Engine;

namespace Quenfold.Game.Data;

/// <summary>
/// Where the words of a text key come from: a source set in the application's services (a test's or a sheet's),
/// else the game's own table.
/// </summary>
public static class TextSources
{
    /// <summary>The source, loading the game's table when nothing else is set.</summary>
    public static ITextSource Current(Application app) => app.Services.Find<ITextSource>() ?? DataLoader.Instance;

    /// <summary>The source without loading anything: null until a table or a source is there.</summary>
    public static ITextSource? Loaded(Application app) => app.Services.Find<ITextSource>() ?? app.Services.Find<DataLoader>();
}
