using Quenfold.Engine;

namespace Quenfold.Game.Shop;

/// <summary>The analytics the shop reports; <see cref="ShopAnalytics.Connect"/> points them at the analytics facade at boot.</summary>
public sealed class ShopSeams
{
    public static ShopSeams Current => Application.Current.Services.Get(static () => new ShopSeams());

    /// <summary>Earnings: item, amount, placement, sub-placement.</summary>
    public Action<string, long, string, string?> Earn { get; set; } = static (_, _, _, _) => { };

    /// <summary>A hero's shards: hero, amount, balance after, placement, sub-placement.</summary>
    public Action<string, int, int, string, string?> EarnShards { get; set; } = static (_, _, _, _, _) => { };

    public Action<string, int, string> EarnGear { get; set; } = static (_, _, _) => { };

    public Action<string, List<string>> IapRewardClaim { get; set; } = static (_, _) => { };

    /// <summary>A transaction honoured for the first time: product, entry point.</summary>
    public Action<string, string> IapPurchased { get; set; } = static (_, _) => { };

    /// <summary>One more consumable bought: the attribution milestones count them.</summary>
    public Action TrackConsumablePurchaseAttribution { get; set; } = static () => { };

    /// <summary>A soft currency spent: item, amount, placement, sub-placement.</summary>
    public Action<string, int, string, string?> Spend { get; set; } = static (_, _, _, _) => { };

    public Action<string, string, string> IapShown { get; set; } = static (_, _, _) => { };

    public Action ShopOpened { get; set; } = static () => { };
}
