using Quenfold.Engine.Routines;
using Quenfold.Game.Analytics;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Saga;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Combat.Campaign;

public sealed partial class CombatControllerIdle
{
    public const string BossRewardPlacement = "boss_reward";
    public const string BossRewardChestIcon = "icon_chest";
    public const int BossGearLevelOffset = 10;

    /// <summary>
    /// A won saga boss: its faction's rewards for the boss just beaten are read, the faction moves on, the overlay and
    /// the story follow, and the chest pays. A boss fight's loss changes nothing of the saga.
    /// </summary>
    private IEnumerator<object?> SagaBossRewards()
    {
        var cache = SceneCache.Instance;
        if (cache.OngoingFaction is not { } faction)
            yield break;
        var second = cache.IsOngoingBossFaction2;
        var saga = SagaController.Instance;
        var index = FightingBossIndex();
        OrvixAnalytics.GameFinishBoss(index, true);
        var weaponRewards = faction.GetRewards(index, second ? 2 : 1);
        var heroRewards = faction.GetHeroReward(index) is { } shards ? new List<RewardMap> { shards } : null;
        saga.DefeatBoss(right: !second);
        GearChoiceSeams.Current.AddClanWarContribution("defeat_boss");
        if (BossDefeatedOverlay.Instance is { } overlay)
        {
            overlay.Boss = cache.OngoingBoss;
            overlay.Display();
        }
        yield return WaitAnimationOrPanel();
        DialogPanelController.Instance?.PlayDialog("boss_defeat");
        yield return WaitAnimationOrPanel();
        GiveGearRewards(weaponRewards, heroRewards, []);
        yield return WaitAnimationOrPanel();
        onBossEnd?.Invoke();
    }

    /// <summary>The reward chest of a won boss: each gear type ten levels above the heroes' own, shown for all heroes.</summary>
    public void GiveGearRewards(List<string> gearIds, List<RewardMap>? rewardMaps, List<string> items)
    {
        var data = DataLoader.Instance;
        var gear = gearIds.Select(data.GetGearType).OfType<GearTypeData>()
            .Select(type => GearGenerator.Instance.GenerateWithLevelOffset(type, BossGearLevelOffset, -1)).ToList();
        var rewards = rewardMaps is { Count: > 0 } ? rewardMaps : [];
        foreach (var item in items)
        {
            if (rewards.Find(r => r.id == item) is { } reward)
                reward.amount += 1;
            else
                rewards.Insert(0, new RewardMap(item, 1));
        }
        ChestOpeningScreen.Instance?.Display(gear, rewards, BossRewardPlacement, true, BossRewardChestIcon);
    }

    /// <summary>The fighting faction's current boss, as the boss reports count it.</summary>
    private static int FightingBossIndex() =>
        SceneCache.Instance.IsOngoingBossFaction2 ? SagaController.Instance.Faction2BossIndex : SagaController.Instance.Faction1BossIndex;

    /// <summary>A soul drops after a plain win once its timer is due and the saga has unlocked.</summary>
    private bool ShowSoul(bool isSpecialEncounter) => SagaController.Instance.HasSaga && schedule.ShowSoul(isSpecialEncounter);

    /// <summary>The soul of a won fight: the player gives it to a faction before the walk goes on.</summary>
    private IEnumerator<object?> OfferBossSoul()
    {
        if (SoulChoicePanel.Instance is { } panel)
        {
            panel.Display();
            yield return WaitAnimationOrPanel();
        }
        Soul?.Hide();
    }

    /// <summary>After a boss fight, won or lost: the fight's cache and the faction's flag cleared, the bar back.</summary>
    private void EndBossFight()
    {
        if (!Position.IsBossFight)
            return;
        var cache = SceneCache.Instance;
        if (cache.OngoingFaction is { } faction)
            faction.IsComplete = false;
        cache.OngoingBoss = null;
        cache.OngoingFaction = null;
        cache.IsOngoingBossFaction2 = false;
        SuddenDeathPanel.Instance?.ResetCounter();
        NavBarController.Instance?.Show();
    }
}
