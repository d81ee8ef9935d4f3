using System.Text;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Analytics;

public static partial class OrvixAnalytics
{
    /// <summary>
    /// The "heroes_used" value: how many heroes are unlocked and who stands in each deck slot, as compact JSON
    /// text with the analytics names written as they stand.
    /// </summary>
    public static string GetActiveHeroJson()
    {
        var deck = PlayerDeckController.Instance;
        var text = new StringBuilder("{\"unlocked_units\":");
        text.Append(deck.AllHeroes.Count(h => h.IsUnlocked));
        for (var slot = 0; slot < 3; slot++)
        {
            var hero = deck.HeroAt(slot);
            var id = hero is null ? "" : DataLoader.Instance.GetHero(hero.HeroId)?.Analytics ?? "";
            text.Append(",\"key_").Append(slot + 1).Append("\":{\"id\":\"").Append(id).Append("\",\"star\":")
                .Append(hero is null ? 0 : hero.StarLevel + 1).Append(",\"level\":").Append(hero is null ? 0 : hero.Level + 1).Append('}');
        }
        return text.Append('}').ToString();
    }

    /// <summary>The legacy and the section-plan campaigns keep separate cleared levels.</summary>
    public static string ClearedLevelKey(bool sectionPlan) => sectionPlan ? "highest_pve_analytics_level_v2" : "highest_pve_analytics_level";

    public static bool IsFirstWin(bool sectionPlan, int level) => Shell.Saving.Database.Instance.GetData(ClearedLevelKey(sectionPlan), 0) < level;

    public static void RememberClearedLevel(bool sectionPlan, int level)
    {
        var database = Shell.Saving.Database.Instance;
        if (database.GetData(ClearedLevelKey(sectionPlan), 0) < level)
            database.SetData(ClearedLevelKey(sectionPlan), level, true);
    }
}
