using Quenfold.Game.Analytics;

namespace Quenfold.Game.Shop;

/// <summary>
/// Points the shop's reports at the game's analytics facade. Every report runs safely: a broken event must never
/// undo a purchase or a chest that has already been paid out.
/// </summary>
public static class ShopAnalytics
{
    public static void Connect()
    {
        var seams = ShopSeams.Current;
        seams.Earn = static (item, amount, placement, subPlacement) =>
            OrvixAnalytics.RunSafely(() => OrvixAnalytics.Earn(item, amount, placement, subPlacement));
        seams.EarnShards = static (hero, amount, balance, placement, subPlacement) =>
            OrvixAnalytics.RunSafely(() => OrvixAnalytics.EarnShards(hero, amount, balance, placement, subPlacement));
        seams.EarnGear = static (gear, level, placement) => OrvixAnalytics.RunSafely(() => OrvixAnalytics.EarnGear(gear, level, placement));
        seams.IapRewardClaim = static (product, claimed) => OrvixAnalytics.RunSafely(() => OrvixAnalytics.IapRewardClaim(product, claimed));
        seams.IapPurchased = static (product, entryPoint) => OrvixAnalytics.RunSafely(() => OrvixAnalytics.IapPurchased(product, entryPoint));
        seams.TrackConsumablePurchaseAttribution = static () => OrvixAnalytics.RunSafely(OrvixAnalytics.TrackConsumablePurchaseAttribution);
        seams.IapShown = static (product, entryPoint, offerType) => OrvixAnalytics.RunSafely(() => OrvixAnalytics.IapShown(product, entryPoint, offerType));
        seams.Spend = static (item, amount, placement, subPlacement) =>
            OrvixAnalytics.RunSafely(() => OrvixAnalytics.Spend(item, amount, placement, subPlacement));
        seams.ShopOpened = static () => OrvixAnalytics.RunSafely(OrvixAnalytics.ShopOpened);
    }
}
