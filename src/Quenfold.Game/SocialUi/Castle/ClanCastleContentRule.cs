using Quenfold.Game.Data;
using Quenfold.Game.Data.Check;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>
/// The castle, siege and war screens' part of the content check: every building has its four looks and its name,
/// the house ladder its pictures and names, the siege ladder and the war its rewards and activity texts.
/// </summary>
public sealed class ClanCastleContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        var at = ClanConfig.FilePath;
        var config = ClanConfig.Parse(File.ReadAllText(Path.Combine(context.Folder, at)));
        foreach (var id in context.Data.Buildings.Keys)
        {
            context.RequireText("UI.Label." + id, "BUILDINGS " + id);
            for (var look = 0; look < ClanBuildingTileView.Looks; look++)
                context.RequirePicture(ClanBuildingTileView.LookPicture(id, look), "BUILDINGS " + id);
        }
        if (config.Houses.Length == 0)
            context.Error(at + ": the castle needs a ladder of houses");
        for (var i = 0; i < config.Houses.Length; i++)
        {
            context.RequirePicture(config.Houses[i].Visual, at + " Houses " + i);
            context.RequireText(config.Houses[i].Name, at + " Houses " + i);
            if (i > 0 && config.Houses[i].ContributionForNext <= config.Houses[i - 1].ContributionForNext)
                context.Error(at + ": house " + i + " must ask more than the one before it");
        }
        if (config.SiegeStages.Length == 0)
            context.Error(at + ": a siege needs stages");
        for (var i = 0; i < config.SiegeStages.Length; i++)
            Rewards(context, config.SiegeStages[i].Reward, at + " SiegeStages " + i);
        Rewards(context, config.ClanWarWinReward, at + " ClanWarWinReward");
        Rewards(context, config.ClanWarLoseReward, at + " ClanWarLoseReward");
        foreach (var activity in config.ClanWarActivities)
        {
            context.RequireText(activity.Loca, at + " activity " + activity.Id);
            if (activity.Rarity.Length > 0 && context.Data.GetRarity(activity.Rarity) is null)
                context.Error(at + ": activity " + activity.Id + " names the unknown rarity \"" + activity.Rarity + "\"");
        }
    }

    /// <summary>A reward template names a rarity, a forge material, gold, an item or a hero.</summary>
    private static void Rewards(ContentRuleContext context, RewardMap[] rewards, string by)
    {
        var data = context.Data;
        foreach (var reward in rewards)
        {
            var known = data.GetRarity(reward.id) is not null || data.GetItemData(reward.id) is not null || data.GetHero(reward.id) is not null
                || (reward.id.StartsWith("material_", StringComparison.Ordinal) && data.GetRarity(reward.id["material_".Length..]) is not null);
            if (!known)
                context.Error(by + " names the unknown reward \"" + reward.id + "\"");
        }
    }
}
