using System.Numerics;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// The climb after a won match: the ladder first shows the old order, then the player's place and the beaten
/// place cross, and the new opponent is marked. After the win that takes the top there is no opponent to mark.
/// It closes itself after four seconds.
/// </summary>
public sealed class RankClimbingPanel : GamePanelController<RankClimbingPanel>
{
    public const float ShowSeconds = 4;

    public required RankLadderBoard Board { get; init; }

    /// <summary>The scrolled view that holds the ladder.</summary>
    public required ScrollList ScrollContainer { get; init; }

    /// <summary>The stretch of mountain copied behind the ladder.</summary>
    public required Func<Engine.Scenes.SceneObject> StretchMountain { get; init; }

    protected override void DisplayInternal()
    {
        Board.RefreshRanks(StretchMountain);
        StopAllRoutines();
        App.Tweens.Cancel(Owner);
        StartRoutine(Board.ScrollReset(ScrollContainer));
        Animate();
        App.Tweens.DelayedCall(Owner, ShowSeconds, Close).SetRealTime();
    }

    private void Animate()
    {
        var player = RankModeController.Instance.GetPlayerRankIndex();
        var nodes = Board.Nodes;
        if (player + 1 >= nodes.Count || Board.PlayerNode is not { } mine)
            return;
        var beaten = nodes[player + 1];
        var next = player > 0 ? nodes[player - 1] : null;
        var speed = Math.Max(0.01f, GameConfig.GameSpeed);
        var height = Board.NodeHeight;
        var mineHome = mine.Container.AnchoredPosition;
        var beatenHome = beaten.Container.AnchoredPosition;
        // The old order first: the player one place lower, the beaten one place higher, each on the other's side.
        mine.Container.AnchoredPosition = new Vector2(beatenHome.X, -height);
        beaten.Container.AnchoredPosition = new Vector2(mineHome.X, height);
        if (next is not null)
        {
            foreach (var mark in next.NextRankContainer)
                mark.SetActive(false);
        }
        App.Tweens.Value(Owner, 0f, 1f, 0.5f / speed, f =>
        {
            mine.Container.AnchoredPosition = Vector2.Lerp(new Vector2(beatenHome.X, -height), mineHome, f);
            beaten.Container.AnchoredPosition = Vector2.Lerp(new Vector2(mineHome.X, height), beatenHome, f);
        }).SetDelay(1 / speed).SetEase(Ease.InBack).OnComplete(() => MarkNext(next, speed));
    }

    private void MarkNext(RankNodeController? next, float speed)
    {
        if (next is null)
            return;
        foreach (var mark in next.NextRankContainer)
        {
            mark.SetActive(true);
            mark.Transform.LocalScale = Vector3.Zero;
            App.Tweens.Scale(mark.Transform, Vector3.One, 0.25f / speed).SetDelay(0.5f / speed).SetEase(Ease.OutBack);
        }
    }
}
