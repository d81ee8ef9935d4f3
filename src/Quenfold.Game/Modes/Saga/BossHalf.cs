using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Modes.Saga;

/// <summary>
/// One half of the boss screen: a faction's current boss with its rewards, its stat sheet on demand and its fight
/// button. The upper half is faction 1, the lower faction 2.
/// </summary>
public sealed class BossHalf
{
    public required Label BossName { get; init; }
    public required Image BossImage { get; init; }

    /// <summary>The holder of the picture, which slides out when the faction moves on to its next boss.</summary>
    public required RectTransform BossImageContainer { get; init; }

    public required Image BossFactionIcon { get; init; }

    /// <summary>The half's ground, in the faction's colour.</summary>
    public required Image BossFactionProgress { get; init; }

    /// <summary>The half's share of the screen, set by the balance.</summary>
    public required RectTransform BossElement { get; init; }

    public required Button BossFightButton { get; init; }
    public required Button BossInfoButton { get; init; }
    public required SceneObject BossRewardLayout { get; init; }
    public required EnemyStatInfoComponent BossStatInfo { get; init; }
    public required Label ProgressPercText { get; init; }
    public required SceneObject VFX { get; init; }
    public required SceneObject PrestigeMaxOverlay { get; init; }

    /// <summary>The reward cells now shown.</summary>
    public List<SceneObject> Rewards { get; } = [];

    /// <summary>The faction's boss index shown last; -1 before the first.</summary>
    public int ShownIndex { get; set; } = -1;
}
