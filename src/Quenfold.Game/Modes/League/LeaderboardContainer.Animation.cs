using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.League;

public sealed partial class LeaderboardContainer
{
    public const float ScrollSeconds = 0.5f;

    /// <summary>The promotion overlay of the scene, when it has one; a promotion without it pays nothing.</summary>
    public LeaderboardLeagueOverlay? LeagueOverlay => LeaderboardLeagueOverlay.Instance;

    /// <summary>
    /// The rank change: the player's old card lifts off, the list scrolls to the new place under it, and it drops
    /// in; a player found first is then promoted. The routine lives on the panel's holder, so it ends, and gives
    /// input back, even when the board is closed meanwhile.
    /// </summary>
    public void AnimateRankChange(Action? callback) => StartRoutine(RankChange(callback));

    /// <summary>
    /// Opens the scene's board and animates the player's new place, calling back once when it has ended; a scene
    /// without the board calls back at once.
    /// </summary>
    public static void ShowRankChange(Action done)
    {
        if (Instance is not { } board)
        {
            done();
            return;
        }
        board.Display();
        board.AnimateRankChange(done);
    }

    private IEnumerator<object?> ResetScroll()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (leaderboardCards.Count == 0)
            yield break;
        Scroll.Offset = GetCenteredPosition();
        yield return Wait.Frame;
        var callback = endOfScrollCallback;
        endOfScrollCallback = null;
        callback?.Invoke();
    }

    private IEnumerator<object?> RankChange(Action? callback)
    {
        isAnimating = true;
        ShowPlayerOverlay(false);
        PlayerOverlay.SetActive(false);
        Utils.SetInputState(false);
        try
        {
            for (var i = 0; i < 3; i++)
                yield return Wait.Frame;
            yield return Wait.Seconds(2 * AnimationTime);
            // The board's fade-in, when it opened with this call, turned input back on.
            Utils.SetInputState(false);
            if (playerCard is null)
                yield break;
            var from = playerCard.Container.GetComponent<RectTransform>()!.ComputeRect().Center;
            RefreshUI();
            BuildCurrentRanks();
            var moving = playerCard;
            moving.SetAttach(false, from);
            yield return Wait.Frame;

            var start = Scroll.Offset;
            var target = GetCenteredPosition();
            App.Tweens.Value(Owner, 0f, 1f, ScrollSeconds, value => Scroll.Offset = start + (target - start) * Math.Clamp(value, 0, 1)).SetEase(Ease.InOutExpo);
            yield return Wait.Seconds(ScrollSeconds);
            moving.SetAttach(true, Vector2.Zero);
            yield return Wait.Seconds(1);

            var board = LeaderboardController.Instance.CurrentLeaderboard;
            var (placement, leagueId) = (board.PlayerPlacement, board.LeagueId);
            if (LeaderboardController.Instance.CheckPlayerLeagueUp() && LeagueOverlay is { } overlay)
            {
                overlay.Display(leagueId, placement);
                yield return Wait.Seconds(overlay.OverlayTime);
                RefreshUI();
                BuildCurrentRanks();
                yield return StartRoutine(ResetScroll());
                yield return Wait.Seconds(1);
            }
        }
        finally
        {
            Utils.SetInputState(true);
            isAnimating = false;
        }
        callback?.Invoke();
    }
}
