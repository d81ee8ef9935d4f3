/*
 * Checks the shop catalogue against the rest of the game's content. It loads the file through
 * IAPConfig, whose own rules come first, then asks the context for each product's texts and looks
 * up the heroes and rewards it names. Faults found after loading are reported one by one without
 * stopping, so a single run can list several.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Data.Check;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.Catalogue;

/// <summary>The catalogue reads, and everything its products and daily days name exists.</summary>
public sealed class ShopContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        IAPConfig config;
        try
        {
            config = IAPConfig.Load(context.Folder);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or Newtonsoft.Json.JsonException)
        {
            context.Error("Config/" + IAPConfig.FileName + ": " + exception.Message);
            // Without a catalogue there are no products to check, so the load fault is reported
            // alone.
            return;
        }
        var at = "Config/" + IAPConfig.FileName + ": ";
        foreach (var item in config.Items)
        {
            var by = at + "product \"" + item.Id + "\"";
            context.RequireText(StorePurchaseSheet.ProductKey(item.Id), by);
            // Material packs fall to the empty case because their rewards are rarity steps, with
            // no item id to look up.
            var rewards = item switch
            {
                ResourceIAPItem resource => resource.Rewards,
                ResourceEncounterIapItem encounter => encounter.Rewards,
                _ => [],
            };
            foreach (var reward in rewards)
                RequireReward(context, reward, by);
            if (item is HeroUnlockIAPItem unlock)
            {
                foreach (var hero in unlock.HeroDropIds.Where(h => context.Data.GetHero(h) is null))
                    context.Error(by + " unlocks the unknown hero \"" + hero + "\"");
            }
            if (item is GearSetIAPItem set)
            {
                // Names are the template followed by a number from 0; a NameCount of 10 requires
                // suffixes 0 to 9.
                for (var i = 0; i < set.NameCount; i++)
                    context.RequireText(set.NameLocaTemplate + i, by);
            }
        }
        foreach (var day in config.DailyTrack.Where(d => d.Reward is not null))
            RequireReward(context, day.Reward!, at + "a daily day");
    }

    private static void RequireReward(ContentRuleContext context, RewardMap reward, string by)
    {
        // A reward id may name either an item or a hero, so it is unknown only when both look-ups
        // fail.
        if (context.Data.GetItemData(reward.id) is null && context.Data.GetHero(reward.id) is null)
            context.Error(by + " grants the unknown item \"" + reward.id + "\"");
    }
}
