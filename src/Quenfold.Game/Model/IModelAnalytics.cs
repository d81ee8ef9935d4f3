namespace Quenfold.Game.Model;

/// <summary>
/// The reports the player model sends to the game's analytics facade. Every member does nothing by default, so a
/// run without analytics behaves the same.
/// </summary>
public interface IModelAnalytics
{
    void SetArena(int currentArena, int prestige) { }

    /// <summary>Sent after the prestige level rose and before anything is reset.</summary>
    void Prestige() { }

    void Spend(string itemId, int amount, string placement, string? subPlacement) { }

    void SpendShards(string heroId, int amount, int balance, string placement) { }

    void HeroUpgraded(string heroId, bool isStar) { }

    void HeroUnlocked(string heroId) { }

    void AutoSellStarted(string sellRarityJson) { }

    void AutoSellStopped(string reason, int timeRunningSeconds) { }
}
