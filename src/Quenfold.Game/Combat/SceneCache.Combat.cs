using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Panels;

/// <summary>The saga boss the player chose to fight, handed from the saga screen to the campaign.</summary>
public sealed partial class SceneCache
{
    public BossData? OngoingBoss { get; set; }
    public FactionData? OngoingFaction { get; set; }

    /// <summary>The boss belongs to the saga's second faction.</summary>
    public bool IsOngoingBossFaction2 { get; set; }
}
