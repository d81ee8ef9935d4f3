using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// The ladder drawn up a mountain, shared by the rank screen and the climb after a win: a node per place, made once
/// and reused, over stretches of mountain made once, scrolled so the player's place stands in the middle.
/// </summary>
public sealed class RankLadderBoard : Component
{
    /// <summary>Stretches of mountain per place of the ladder: 44 behind 100 places.</summary>
    public const float MountainsPerNode = 0.439f;

    private readonly List<RankNodeController> rankNodes = [];
    private readonly List<SceneObject> mountains = [];

    public required Func<RankNodeController> RankNodeControllerPrefab { get; init; }
    public required SceneObject RankNodeParent { get; init; }
    public required SceneObject StretchMountainParent { get; init; }
    /// <summary>The content's height; the node column and the mountain set their own.</summary>
    public required RectTransform Ladder { get; init; }

    public required float NodeHeight { get; init; }

    public RankNodeController? PlayerNode { get; private set; }

    public IReadOnlyList<RankNodeController> Nodes => rankNodes;

    /// <summary>Fills the nodes; the first time, also the mountain behind them, copies of the piece given.</summary>
    public void RefreshRanks(Func<SceneObject> mountainPiece)
    {
        var ladder = RankModeController.Instance;
        var profiles = ladder.Profiles;
        var player = ladder.GetPlayerRankIndex();
        for (var k = 0; k < profiles.Count; k++)
        {
            while (rankNodes.Count <= k)
            {
                var node = RankNodeControllerPrefab();
                RankNodeParent.Add(node.Owner);
                rankNodes.Add(node);
            }
            rankNodes[k].Refresh(profiles[k], k, player);
            if (profiles[k].IsPlayer)
                PlayerNode = rankNodes[k];
        }
        Ladder.SizeDelta = Ladder.SizeDelta with { Y = rankNodes.Count * NodeHeight };
        if (mountains.Count == 0)
        {
            for (var i = 0; i < rankNodes.Count * MountainsPerNode; i++)
            {
                var piece = mountainPiece();
                StretchMountainParent.Add(piece);
                mountains.Add(piece);
            }
            RankNodeParent.SetAsLastSibling();
        }
    }

    /// <summary>Two frames later, once the layout has placed the nodes, the player's place moves to the middle.</summary>
    public IEnumerator<object?> ScrollReset(ScrollList scroll)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (PlayerNode is null || rankNodes.Count == 0)
            yield break;
        var window = scroll.Owner.GetComponent<RectTransform>()!.ComputeRect();
        var content = scroll.Content.ComputeRect();
        var node = PlayerNode.Owner.GetComponent<RectTransform>()!.ComputeRect();
        scroll.Offset = Math.Clamp(content.Top - node.Center.Y - window.Height / 2, 0, scroll.MaxOffset);
    }
}
