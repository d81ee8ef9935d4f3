using Quenfold.Engine;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// What a competitive fight leaves for the game scene it returns to, for the run: the campaign's offer encounter
/// after a loss, and the siege screen to reopen after a siege fight. The campaign and the siege screen read and
/// clear these.
/// </summary>
public sealed class FightAftermath
{
    public static FightAftermath Current => Application.Current.Services.Get(static () => new FightAftermath());

    /// <summary>A lost raid, rank or siege fight: the campaign shows its offer encounter next.</summary>
    public bool ForceShowIAP { get; set; }

    /// <summary>A siege fight ended: the clan siege screen opens itself when the game scene starts.</summary>
    public bool ForceSiegeDisplay { get; set; }
}
