using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Shop.Chest;

/// <summary>One chest to show and grant: what a caller handed to <see cref="ChestOpeningScreen.Display"/>.</summary>
public sealed record ChestRequest(
    List<GearInstance> Gear,
    List<RewardMap> Rewards,
    string Placement,
    bool DisplayGearForAllHeroes,
    string ChestIcon,
    List<RewardMap> RVRewards,
    string? SubPlacement,
    bool IsInRunChest,
    Action? OnRewardsGranted,
    Action? OnGearAnswered,
    bool PaysGold)
{
    /// <summary>
    /// The gold that the chest pays for its gear, whatever becomes of the gear; none for a delivery resumed after its
    /// items, whose gold was granted with them.
    /// </summary>
    public long GoldTotal() => PaysGold ? Gear.Sum(g => g.GetSellPrice()) : 0;
}
