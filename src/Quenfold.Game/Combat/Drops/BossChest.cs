using Quenfold.Engine;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Drops;

/// <summary>The chest of the first win over an elite fight of the plan: hammers and shards of one hero.</summary>
public static class BossChest
{
    public const string FeatureKey = "boss_chest";
    public const string HammerItemId = "hammer";
    public const string Placement = "boss_reward";

    /// <summary>Asked before the position advances, so only the first win of that elite fight opens the chest.</summary>
    public static bool IsFirstBossChestWin(CampaignPosition position) =>
        position.Pacing is { } pacing
        && position.IsPlanFeatureUnlocked(FeatureKey)
        && position.FurthestPositionReached < pacing.ToAbsoluteFight(position.Section + 1, position.Encounter + 1);

    public static List<RewardMap> RollBossChestRewards()
    {
        var config = BossChestConfig.Instance;
        var rewards = new List<RewardMap>();
        if (config.Hammers > 0)
            rewards.Add(new RewardMap(HammerItemId, config.Hammers));
        var listed = config.HeroIds ?? [];
        var known = listed.Where(id => DataLoader.Instance.GetHero(id) is not null).ToList();
        var missing = listed.Except(known).ToList();
        if (missing.Count > 0)
            Application.Current.Log.Error("BossChestConfig.HeroIds lists unknown heroes: " + string.Join(", ", missing) + ".");
        if (config.HeroShards > 0 && PickBossChestShardHero(known, config.OwnedHeroChance) is { } hero)
            rewards.Add(new RewardMap(hero, config.HeroShards));
        return rewards;
    }

    /// <summary>
    /// Mostly a hero the player owns and can still raise; otherwise, or when none is, a listed hero the player lacks.
    /// Null when neither kind exists.
    /// </summary>
    public static string? PickBossChestShardHero(IReadOnlyList<string> listedHeroIds, float ownedHeroChance)
    {
        var deck = PlayerDeckController.Instance;
        var random = Application.Current.Random;
        var owned = deck.AllHeroes.Where(p => p.IsUnlocked && !p.IsMaxStarLevel()).Select(p => p.HeroId).ToList();
        var unowned = listedHeroIds.Where(id => deck.GetProfile(id) is not { IsUnlocked: true }).ToList();
        var candidates = (owned.Count == 0 || random.NextDouble() >= ownedHeroChance) && unowned.Count > 0 ? unowned : owned;
        return candidates.Count == 0 ? null : candidates[random.Range(0, candidates.Count)];
    }
}
