using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;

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
        var rewardsGear = encounter.DoesRewardGearOnCompletion();
        yield return StartRoutine(Pause(WinReward.ResumeWalkPause));
        DestroyActiveEncounter();
        GearInstance? drop = null;
        if (rewardsGear)
        {
            drop = WinReward.DrawGear(GearGenerator.Instance, null, 0).Granted;
            Drops++;
            onGearDropped?.Invoke(drop);
        }
        yield return StartRoutine(Pause(WinReward.StandardPause));
        var passedSubsection = Position.PassEncounter(advancesSection, out _);
        if (drop is not null && GearChoicePanel.Instance is { } choice)
        {
            choice.Display(drop, displayAllHeroes: false, resetFocusedHero: true);
            yield return Wait.Until(NothingHolds);
        }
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

    /// <summary>The defeat: a pause over the fallen team, then the scene starts again at the respawn point, healed.</summary>
    private IEnumerator<object?> LoseTransitionToWalking()
    {
        yield return StartRoutine(Pause(WinReward.StandardPause));
        if (DefeatScreenIdle.Instance is { } defeat)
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
        Position.ResetForNewPosition();
        Position.RefreshMaxEncounters();
        ThirdPersonHeroTeam.Instance?.HealFullAll();
        ParallaxSpawner.Instance?.SpawnBiome(Position.GetCurrentBiomeId());
        ResumeWalking();
    }
}
