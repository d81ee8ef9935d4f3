using Quenfold.Engine;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Settings;

/// <summary>
/// Finds another player's public profile by id or name and opens it at a draw position, or answers that there is
/// none. The online layer registers one in scenes that can show another player's profile.
/// </summary>
public interface IPlayerProfileSearch
{
    void Search(string idOrName, int drawIndex, Action onNotFound);
}

/// <summary>The settings screen's player search.</summary>
public static class PlayerSearch
{
    public const string NotFoundKey = "UI.Label.NoPlayerFound";

    public static bool IsAvailable(Application app) => app.Services.Find<IPlayerProfileSearch>() is not null;

    /// <summary>What a search looks for: the text trimmed and without its tags.</summary>
    public static string Query(string text) => NetUtils.RemoveRichText(text.Trim()) ?? "";

    /// <summary>An empty query searches nothing; the search button stays grey until there is one.</summary>
    public static bool CanSearch(string text) => Query(text).Length > 0;

    public static void Start(Application app, string text, int drawIndex)
    {
        var query = Query(text);
        if (query.Length == 0 || app.Services.Find<IPlayerProfileSearch>() is not { } search)
            return;
        search.Search(query, drawIndex, () => ConfirmationPanel.Instance?.Show(NotFoundKey, NotFoundKey, null));
    }
}
