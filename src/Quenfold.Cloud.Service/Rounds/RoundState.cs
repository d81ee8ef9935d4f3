using Quenfold.Cloud.Documents;

namespace Quenfold.Cloud.Service.Rounds;

/// <summary>
/// The service's own notes per clan, in "round_state", which no player may write: when the clan is free for its
/// next war and siege, and the defender of its siege as it stood at the start.
/// </summary>
internal static class RoundState
{
    public const string Collection = "round_state";
    public const string WarFreeAt = "warFreeAt";
    public const string SiegeFreeAt = "siegeFreeAt";
    public const string SiegeDefender = "siegeDefender";

    public static string PathOf(string clanId) => CloudPath.Join(Collection, clanId);

    /// <summary>A clan without notes is free at once, and has waited since now.</summary>
    public static long FreeAt(CloudDocument? state, string field, long now) => state?[field] as long? ?? now;
}
