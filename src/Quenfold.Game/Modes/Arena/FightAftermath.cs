using Quenfold.Engine;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// What a competitive fight leaves for the game scene it returns to, for the run: the campaign's offer encounter
/// after a loss, read and cleared by the campaign.
/// </summary>
public sealed class FightAftermath
{
    public static FightAftermath Current => Application.Current.Services.Get(static () => new FightAftermath());

    /// <summary>A lost raid, rank or siege fight: the campaign shows its offer encounter next.</summary>
    public bool ForceShowIAP { get; set; }
}
