using Quenfold.Game.Data;

namespace Quenfold.Game.Model;

public sealed partial class ArenaController
{
    /// <summary>The rewards of one chest, which it spends: trophies, then materials, then one hero shard.</summary>
    public List<RewardMap> CollectChestReward()
    {
        var rewards = new List<RewardMap>();
        if (TotalChestRewards <= 0)
            return rewards;
        var arena = CurrentArena;
        rewards.Add(new RewardMap(GameConfig.TROPHY_ITEM_ID, arena.TrophyWin));
        rewards.AddRange(GearGenerator.Instance.GenerateMaterials(2, 1, false, false));
        if (PickRewardHero() is { } hero)
            rewards.Add(new RewardMap(hero.HeroId, 1));
        TotalChestRewards -= 1;
        Store.SetData(TotalChestRewardsKey, TotalChestRewards, true);
        if (TotalChestRewards <= 0)
        {
            ChestRewardResetTime = ModelSeams.Current.TrustedUnixNow() + arena.ChestTimer;
            Store.SetData(ChestRewardResetTimeKey, ChestRewardResetTime, true);
        }
        return rewards;
    }

    /// <summary>
    /// The arena's heroes below their top star, else any such hero. A few candidates take turns; many are drawn.
    /// Locked heroes are candidates too: their shards count toward the unlock.
    /// </summary>
    private HeroProfileInstance? PickRewardHero()
    {
        var pool = PrestigeController.Instance.Level >= 1 ? GetArena(int.MaxValue).Heroes : CurrentArena.Heroes;
        var roster = PlayerDeckController.Instance;
        var open = roster.AllHeroes.Where(p => p.GetData() is not null && !p.IsMaxStarLevel()).ToList();
        var candidates = open.Where(p => pool.Contains(p.HeroId)).ToList();
        if (candidates.Count == 0)
            candidates = open;
        if (candidates.Count == 0)
            return null;
        if (candidates.Count < 4)
        {
            HeroRewardIndex += 1;
            if (HeroRewardIndex >= candidates.Count)
                HeroRewardIndex = 0;
            Store.SetData(HeroRewardIndexKey, HeroRewardIndex, true);
        }
        else
        {
            HeroRewardIndex = Engine.Application.Current.Random.Range(0, candidates.Count);
        }
        return candidates[HeroRewardIndex];
    }

    /// <summary>Adds the arena's trophy wins; reaching its threshold moves on, or completes the ladder in the last.</summary>
    public void EarnTrophyWins()
    {
        TrophyWinsBeforeEarn = ArenaTrophyWins;
        ShouldAnimateTrophies = true;
        var arena = CurrentArena;
        ArenaTrophyWins += arena.TrophyWin;
        if (ArenaTrophyWins >= arena.TrophyThreshold)
        {
            ArenaTrophyWins = 0;
            if (ArenaIndex == 0)
                ResetRewardChest();
            if (ArenaIndex < DataLoader.Instance.Arenas.Count - 1)
            {
                ArenaIndex += 1;
                Store.SetData(ArenaIndexKey, ArenaIndex, true);
                IsNewArenaUnseen = true;
                ShouldAnimateTrophies = false;
                OnArenaChanged();
                ModelSeams.Current.Analytics.SetArena(ArenaIndex, PrestigeController.Instance.Level);
            }
            else
            {
                ShouldAnimateTrophies = false;
                Store.SetData(CompletedAllArenasKey, true, true);
            }
            Combat.Campaign.DynamicDifficultyScalerController.Instance.ResetSectionDynamicDiffScale();
        }
        Store.SetData(ArenaTrophyWinsKey, ArenaTrophyWins, true);
    }

    /// <summary>Back to the first arena for prestige; wins, plays, the hero cursor and the reset time stay.</summary>
    public void ResetArena()
    {
        ArenaTrophyWins = 0;
        ArenaIndex = 0;
        Store.SetData(ArenaTrophyWinsKey, 0, true);
        Store.SetData(ArenaIndexKey, 0, true);
        ResetRewardChest();
        OnArenaChanged();
        ModelSeams.Current.Analytics.SetArena(0, PrestigeController.Instance.Level);
        Store.SetData(CompletedAllArenasKey, false, true);
    }

    /// <summary>A jump for the debug tools: it never clears the completed flag and reports nothing.</summary>
    public void SetArena(int index)
    {
        var last = DataLoader.Instance.Arenas.Count - 1;
        if (index >= last)
            Store.SetData(CompletedAllArenasKey, true, true);
        ArenaIndex = Math.Clamp(index, 0, last);
        Store.SetData(ArenaIndexKey, ArenaIndex, true);
        ArenaTrophyWins = 0;
        Store.SetData(ArenaTrophyWinsKey, 0, true);
        OnArenaChanged();
    }

    /// <summary>Content that follows the arena is rebuilt, the auto-sell rarities last.</summary>
    public void OnArenaChanged()
    {
        ModelSeams.Current.RaiseArenaContentChanged();
        AutoSellController.OnDropTableChanged();
    }
}
