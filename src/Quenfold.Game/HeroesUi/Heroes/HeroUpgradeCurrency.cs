using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>What a hero's levels are bought with in the running economy, hammers or gold: its icon, and the words when it runs short.</summary>
public static class HeroUpgradeCurrency
{
    public static string Icon =>
        DataLoader.Instance.GetItemData(GameConfig.HeroUpgradeItemId) is { } item ? "Icons/" + item.image : GearChoiceCelebration.CoinPicture;

    public static string ShortKey => GameConfig.HeroUpgradeItemId == GameConfig.HAMMER_ITEM_ID ? "UI.Label.OutOfHammers" : "UI.Label.NotEnoughGold";
}
