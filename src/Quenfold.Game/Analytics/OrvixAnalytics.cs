using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Publisher;

namespace Quenfold.Game.Analytics;

/// <summary>
/// The one place through which the game reports what the player does. It reads the extra state the publisher wants
/// with each event, builds the event's context and hands it to <see cref="Brixel"/>. It keeps nothing of its own:
/// what it remembers across launches lives in <see cref="Database"/>.
/// </summary>
public static partial class OrvixAnalytics
{
    public const string ONBOARDING_FUNNEL = "onboard";
    public const int FUNNEL_SUBSECTIONS = 2;
    public const int FUNNEL_FIGHTS_PER_SUBSECTION = 5;
    public const int FUNNEL_PVP_FIGHTS = 4;

    private const string CombatSectionKey = Combat.Campaign.CampaignKeys.Section;
    private const string ClanIdKey = Online.CloudClanController.ClanIdKey;

    /// <summary>"maxarenaindex" = arena + prestige x the number of arenas, 1-based.</summary>
    public static void SetArena(int currentArena, int prestige) =>
        Brixel.AddQORSessionContextParameter("maxarenaindex", currentArena + prestige * DataLoader.Instance.Arenas.Count + 1);

    public static void SetHighestSectionReached(int section) => Brixel.AddQORSessionContextParameter("max_macro_level", section + 1);

    public static void SetClan() => Brixel.AddQORSessionContextParameter("hasClan", !string.IsNullOrEmpty(Database.Instance.GetData<string?>(ClanIdKey, null)));

    public static int PrestigeCount() => Database.Instance.GetData(PrestigeController.LevelKey, 0);

    /// <summary>Runs a report; whatever goes wrong in it is logged and goes no further, so play goes on.</summary>
    public static void RunSafely(Action track)
    {
        try
        {
            track();
        }
        catch (Exception exception)
        {
            Quenfold.Engine.Application.Current.Log.Exception(exception, "Analytics");
        }
    }

    /// <summary>The arena as the events number it: 1-based.</summary>
    private static int MaxArenaIndex => ArenaController.Instance.ArenaIndex + 1;

    /// <summary>The campaign section, 1-based: the saved one, which the idle scene keeps current.</summary>
    private static int SectionNumber => Database.Instance.GetData(CombatSectionKey, 0) + 1;
}
