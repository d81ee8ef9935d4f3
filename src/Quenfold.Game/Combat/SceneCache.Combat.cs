using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.Panels;

/// <summary>
/// What the campaign keeps across scene loads: the saga boss the player chose to fight, handed from the saga screen,
/// and the path's paid-offer and gold-offer gates.
/// </summary>
public sealed partial class SceneCache
{
    public BossData? OngoingBoss { get; set; }
    public FactionData? OngoingFaction { get; set; }

    /// <summary>The boss belongs to the saga's second faction.</summary>
    public bool IsOngoingBossFaction2 { get; set; }

    /// <summary>Set by any lost fight: the next spawn on the path tries a paid offer.</summary>
    public bool ForceShowIAP { get; set; }

    /// <summary>A gold offer was put on the path and its boost has not been started since: no other comes meanwhile.</summary>
    public bool GoldOfferDontPresent { get; set; }
}
