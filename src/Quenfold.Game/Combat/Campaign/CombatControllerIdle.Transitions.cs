using Quenfold.Engine.Routines;
using Quenfold.Game.Analytics;
using Quenfold.Game.Combat.Drops;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Combat.Units;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>Between fights: the pause after a result, the black screen with its ad, and the walk starting again.</summary>
public sealed partial class CombatControllerIdle
{
    /// <summary>The defeat: a pause over the fallen team, the black screen, perhaps an ad, then the scene starts again at the respawn point, healed.</summary>
    private IEnumerator<object?> LoseTransitionToWalking()
    {
        yield return StartRoutine(Pause(WinReward.StandardPause));
        yield return StartRoutine(BehindBlackScreen(Interstitials.DefeatHold));
        yield return StartRoutine(OnDisplayDefeatPanel());
    }

    /// <summary>At full black, after any ad: the respawn point is shown, then the scene starts again there.</summary>
    private IEnumerator<object?> OnDisplayDefeatPanel()
    {
        if (!Position.IsBossFight && DefeatScreenIdle.Instance is { } defeat)
        {
            defeat.Display();
            yield return Wait.Seconds(DefeatScreenIdle.ShowSeconds);
            defeat.Close();
        }
        else
        {
            // A lost boss fight shows no defeat panel: the heroes only go back to where they stood.
            if (Position.IsBossFight)
                OrvixAnalytics.GameFinishBoss(FightingBossIndex(), false);
            yield return Wait.Seconds(DefeatScreenIdle.ShowSeconds);
        }
        ResetSectionVisuals();
    }

    /// <summary>A short beat, then walking on; under the plan a fight won may be followed by an ad behind the black screen.</summary>
    private IEnumerator<object?> WinTransitionToWalking(bool advancesSection)
    {
        yield return StartRoutine(Pause(WinReward.ResumeWalkPause));
        if (Position.HasSectionPlan && advancesSection && Interstitials.CanShowInterstitialNow())
            yield return StartRoutine(BehindBlackScreen(0));
        ResumeWalking();
    }

    /// <summary>The next subsection begins behind the black screen, after an ad when one may show.</summary>
    private IEnumerator<object?> WinTransitionToNewSubsection()
    {
        yield return StartRoutine(Pause(WinReward.StandardPause));
        yield return WaitAnimationOrPanel();
        yield return StartRoutine(BehindBlackScreen(0));
        AdvanceSubsection();
    }

    /// <summary>The debug tools' skip to the next subsection (or section): like a jump, it stops what was being settled.</summary>
    public void GoUpSubsection()
    {
        StopSettling();
        AdvanceSubsection();
    }

    /// <summary>The next subsection (or section) begins.</summary>
    private void AdvanceSubsection()
    {
        var wasBossFight = Position.IsBossFight;
        var highest = Position.HighestSectionReached;
        if (!wasBossFight)
            OrvixAnalytics.GameFinishPvE(true);
        Position.AdvanceSubsection();
        if (!wasBossFight)
            UnlockDiceIfPastDropPoint();
        ResetSectionVisuals();
        Position.SettleFurthestPosition();
        if (Position.HighestSectionReached > highest)
            OrvixAnalytics.SetHighestSectionReached(Position.HighestSectionReached);
        if (!wasBossFight)
            OrvixAnalytics.GameStartPvE();
    }

    /// <summary>Waits until the screen is black, gives an ad its turn, and goes on when the ad is over, refused or cut off.</summary>
    private IEnumerator<object?> BehindBlackScreen(float addedHold)
    {
        var black = false;
        var adDone = false;
        if (Shell.Curtains.BlackScreen.Instance is { } curtain)
            curtain.Display(() => black = true, addedHold);
        else
            black = true;
        yield return Wait.Until(() => black);
        interstitials.CheckInterstitial(() => adDone = true);
        yield return Wait.Until(() => adDone);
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
        FirstPerson.FirstPersonHeroController.Instance?.RunningStart();
        scene.ChangeView(View.FirstPerson);
        FlushPendingLevelAdvanceAfterHeal();
    }

    private void FlushPendingLevelAdvanceAfterHeal()
    {
        if (!pendingLevelAdvanceAfterHeal)
            return;
        pendingLevelAdvanceAfterHeal = false;
        OrvixAnalytics.AdvancePveLevelAfterHeal();
    }

    /// <summary>A jump to another place of the path, for the debug tools: the scene starts afresh there.</summary>
    public void JumpToSection(int section, int subsection)
    {
        StopSettling();
        Position.JumpToSection(section, subsection);
        ResetSectionVisuals();
    }

    /// <summary>
    /// What the campaign was settling (a win walking on, a defeat, a boss intro) belongs to the place the debug tools
    /// leave and stops with it: a win that went on would count its fight at the new place and walk away from the
    /// encounter met there.
    /// </summary>
    private void StopSettling()
    {
        StopAllRoutines();
        Loot?.Hide();
        Soul?.Hide();
        DefeatScreenIdle.Instance?.CloseSoon();
    }

    /// <summary>Every encounter goes, the team is healed, the path shows the position's biome and the heroes walk.</summary>
    private void ResetSectionVisuals()
    {
        DestroyActiveEncounter();
        DespawnQueuedEncounters();
        EndBossFight();
        spawnedSpecialEncounter = false;
        didShowIAPEncounter = false;
        Position.ResetForNewPosition();
        Position.RefreshMaxEncounters();
        ThirdPersonHeroTeam.Instance?.HealFullAll();
        // The portrait keeps the dead tint it took during the defeat until something repaints it.
        InventoryHUDController.Instance?.OnResetVisuals();
        ParallaxSpawner.Instance?.SpawnBiome(Position.GetCurrentBiomeId());
        ResumeWalking();
    }
}
