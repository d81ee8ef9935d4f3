using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Model;

/// <summary>The current gold price of selling gear of a rarity: from the saved section, prestige and the boosts.</summary>
public static class SellPrice
{
    public const string SectionKey = Combat.Campaign.CampaignKeys.Section;

    public static int Of(RarityData rarity)
    {
        var seams = ModelSeams.Current;
        return rarity.GetActualGearSellCost(
            Database.Instance.GetData(SectionKey, 0),
            PrestigeController.Instance.Level,
            seams.GoldBoostMult(),
            seams.CastleGoldBoost(),
            GameConfig.Instance);
    }
}
