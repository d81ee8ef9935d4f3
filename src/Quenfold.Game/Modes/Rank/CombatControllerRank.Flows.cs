/*
 * Settles a rank match once and plays out its end. OnEncounterComplete and Lose both pass through
 * matchSettled, which RestartMatch clears, and start the Win or the Defeat routine. Win stores the
 * heroes' hit points, shows its panels one after another and starts the next match; Defeat ends on
 * the defeat panel, whose buttons decide what follows.
 */
using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Modes.Rank;

public sealed partial class CombatControllerRank
{
    public void OnEncounterComplete()
    {
        if (matchSettled)
            return;
        matchSettled = true;
        StartRoutine(Win());
    }

    public void Lose()
    {
        if (matchSettled)
            return;
        matchSettled = true;
        SuddenDeathPanel.Instance?.ResetCounter();
        RankModeController.Instance.ResetPlayerHeroHealth();
        BleedController.Instance?.ResetAllBleed();
        Combat.Campaign.CombatControllerIdle.ForceShowIAP = true;
        Analytics.OrvixAnalytics.GameFinishRank(false);
        StartRoutine(Defeat());
    }

    private IEnumerator<object?> Win()
    {
        SuddenDeathPanel.Instance?.ResetCounter();
        BleedController.Instance?.ResetAllBleed();
        var ladder = RankModeController.Instance;
        Analytics.OrvixAnalytics.GameFinishRank(true);
        CloudClanController.Instance.AddClanWarContribution("defeat_rank");
        ladder.MovePlayerUpRank();
        // Each hero carries what the fight left it, a fallen one nothing, into the next match.
        foreach (var (heroId, hitPoints) in RankTeam.HitPoints())
            ladder.SetPlayerHeroHealth(heroId, hitPoints.GetCurrentHP());
        DestroyEncounter();
        WinCount++;
        yield return StartRoutine(FightFlow.Pause());
        RankVictoryPanel.Instance?.Display();
        yield return FightFlow.WaitForPanel();
        RankClimbingPanel.Instance?.Display();
        yield return FightFlow.WaitForPanel();
        if (!AdsUtils.IsNoAdsActive() && Brixel.AreInterstitialDisplayConditionsMet())
            AdsUtils.ShowInterstitialAd(AdPlacement, null, null, instant: true);
        // The move up has already been made, so index 0 means this win took the top: nobody is
        // left above, and the visit ends.
        if (ladder.GetPlayerRankIndex() <= 0)
        {
            Return();
            yield break;
        }
        // The power follows the new rank index, so the opponents are made after the move up.
        // RestartMatch makes none itself; its pick phase reads the ones stored here.
        SceneCache.Instance.RegenerateOpponentForPvP(GetCurrentRankPower());
        RankTeam.ResetTempStats();
        RankTeam.Reset();
        HeroDeckHUDController.Instance?.Show();
        RestartMatch();
    }

    private IEnumerator<object?> Defeat()
    {
        yield return StartRoutine(FightFlow.Pause());
        DestroyEncounter();
        RankTeam.ResetTempStats();
        RankTeam.Reset();
        // Shown last, since its continue calls RestartMatch: a team reset after that would meet
        // the new pick phase.
        RankDefeatPanel.Instance?.Display();
    }

}
