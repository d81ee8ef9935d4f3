using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Modes.Siege;

/// <summary>One stage of the siege ladder: its number, its rewards, and the tag on the stage the clan reaches.</summary>
public sealed class ClanSiegeRewardStageComponent : Component
{
    public required Label StageNumber { get; init; }
    public required SceneObject RewardParent { get; init; }
    public required SceneObject CurrentTag { get; init; }
}
