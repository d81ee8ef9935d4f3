/*
 * Forwards each report from the player model to the static OrvixAnalytics with its arguments
 * unchanged. It keeps no state and catches nothing, so an exception thrown while a report is built
 * or sent reaches the model code that made the call.
 */
using Quenfold.Game.Model;

namespace Quenfold.Game.Analytics;

/// <summary>Connects the player model's reports to the analytics facade.</summary>
public sealed class ModelAnalytics : IModelAnalytics
{
    public void SetArena(int currentArena, int prestige) => OrvixAnalytics.SetArena(currentArena, prestige);
    public void Prestige() => OrvixAnalytics.Prestige();
    public void Spend(string itemId, int amount, string placement, string? subPlacement) => OrvixAnalytics.Spend(itemId, amount, placement, subPlacement);
    /// <summary>
    /// The balance comes from the caller here, while Spend has none because OrvixAnalytics reads it
    /// from the inventory itself.
    /// </summary>
    public void SpendShards(string heroId, int amount, int balance, string placement) => OrvixAnalytics.SpendShards(heroId, amount, balance, placement);
    public void HeroUpgraded(string heroId, bool isStar) => OrvixAnalytics.HeroUpgraded(heroId, isStar);
    public void HeroUnlocked(string heroId) => OrvixAnalytics.HeroUnlocked(heroId);
    public void AutoSellStarted(string sellRarityJson) => OrvixAnalytics.AutoSellStarted(sellRarityJson);
    public void AutoSellStopped(string reason, int timeRunningSeconds) => OrvixAnalytics.AutoSellStopped(reason, timeRunningSeconds);
}
