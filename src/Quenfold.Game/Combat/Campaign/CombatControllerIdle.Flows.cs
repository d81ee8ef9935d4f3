using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Combat.Campaign;

public sealed partial class CombatControllerIdle
{
    /// <summary>
    /// The win: the drop, then the position moves on; a filled subsection starts the next one afresh, otherwise the
    /// heroes walk on to the next encounter.
    /// </summary>
    private IEnumerator<object?> WinEncounter(PathEncounter encounter)
    {
        Wins++;
        var advancesSection = encounter.AdvancesSectionProgress;
        // A saga boss pays its own rewards instead of a drop.
        var rewardsGear = encounter.DoesRewardGearOnCompletion() && !Position.IsBossFight;
        var isSectionElite = encounter is MultiMonsterEncounter { IsElite: true };
        // Both are asked about the fight just won, before the position moves past it.
        var opensBossChest = isSectionElite && BossChest.IsFirstBossChestWin(Position);
        var levelOffset = isSectionElite ? CampaignPosition.EliteLootLevelBonus : 0;
        var hasFixedDrop = SectionElites.TryGetEliteLootOverride(Position, out var fixedDrop);
        var reward = WinReward.Decide(rewardsGear, isSectionElite, IsDiceDropElite(), ShowSoul(isSpecialEncounter: false), hasFixedDrop);
        yield return StartRoutine(Pause(WinReward.ResumeWalkPause));
        DestroyActiveEncounter();
        var drop = reward switch
        {
            WinRewardKind.FixedDrop => GearGenerator.Instance.GenerateBySlot(fixedDrop.Rarity, fixedDrop.Slot, levelOffset, 0),
            WinRewardKind.GearDraw => WinReward.DrawGear(GearGenerator.Instance, null, levelOffset).Granted,
            _ => null,
        };
        if (reward == WinRewardKind.DiceDrop)
            LootProgressionController.Unlock();
        if (drop is not null)
        {
            Drops++;
            onGearDropped?.Invoke(drop);
        }
        yield return StartRoutine(Pause(WinReward.StandardPause));
        var passedSubsection = Position.PassEncounter(advancesSection, out var absoluteCompleted);
        if (Position.Pacing?.ShouldReplenishHealth(advancesSection, absoluteCompleted) == true)
            ThirdPersonHeroTeam.Instance?.HealFullAll();
        if (drop is not null && GearChoicePanel.Instance is { } choice)
        {
            choice.Display(drop, displayAllHeroes: false, resetFocusedHero: true);
            yield return Wait.Until(NothingHolds);
        }
        if (opensBossChest)
            yield return StartRoutine(OpenBossChest());
        if (reward == WinRewardKind.BossSoul)
            yield return StartRoutine(OfferBossSoul());
        if (Position.IsBossFight)
            yield return StartRoutine(SagaBossRewards());
        yield return StartRoutine(Pause(WinReward.ResumeWalkPause));
        if (passedSubsection || Position.IsBossFight)
        {
            Position.AdvanceSubsection();
            ResetSectionVisuals();
        }
        else
        {
            ResumeWalking();
        }
    }

    /// <summary>Whether the elite just won is where the loot die drops.</summary>
    private bool IsDiceDropElite() => Position.HasSectionPlan
        ? LootProgressionController.IsDiceDropEliteForPacingV2(Position.Section, Position.Encounter)
        : LootProgressionController.IsDiceDropElite(Position.Section);

    private IEnumerator<object?> OpenBossChest()
    {
        var rewards = BossChest.RollBossChestRewards();
        if (rewards.Count == 0 || ChestOpeningScreen.Instance is not { } chest)
            yield break;
        chest.Display(null, rewards, BossChest.Placement, false);
        yield return Wait.Until(NothingHolds);
    }

    /// <summary>The defeat: a pause over the fallen team, then the scene starts again at the respawn point, healed.</summary>
    private IEnumerator<object?> LoseTransitionToWalking()
    {
        yield return StartRoutine(Pause(WinReward.StandardPause));
        // A lost boss fight shows no defeat panel: the heroes only go back to where they stood.
        if (Position.IsBossFight)
        {
            Analytics.OrvixAnalytics.GameFinishBoss(FightingBossIndex(), false);
            yield return Wait.Seconds(DefeatScreenIdle.ShowSeconds);
        }
        else if (DefeatScreenIdle.Instance is { } defeat)
        {
            defeat.Display();
            yield return Wait.Seconds(DefeatScreenIdle.ShowSeconds);
            defeat.Close();
        }
        ResetSectionVisuals();
    }

    private void ResumeWalking()
    {
        if (CombatScene.Instance is not { } scene)
            return;
        DestroyActiveEncounter();
        // A team that fell with the last monster lost nothing: the win stood, so it rises and walks on.
        if (ThirdPersonHeroTeam.Instance is { AreAllHeroesDead: true } team)
            team.HealFullAll();
        scene.IsEncounterActive = false;
        scene.ChangeView(View.FirstPerson);
    }

    /// <summary>Every encounter goes, the team is healed, the path shows the position's biome and the heroes walk.</summary>
    private void ResetSectionVisuals()
    {
        DestroyActiveEncounter();
        DespawnQueuedEncounters();
        EndBossFight();
        Position.ResetForNewPosition();
        Position.RefreshMaxEncounters();
        ThirdPersonHeroTeam.Instance?.HealFullAll();
        ParallaxSpawner.Instance?.SpawnBiome(Position.GetCurrentBiomeId());
        ResumeWalking();
    }
}
