/*
 * Splits each changed path at its slashes and hands the change to the rules for that kind of
 * document. The public check takes the commit's changes in order and stops at the first refusal,
 * so one refused change refuses the commit. The rules also get the whole context, which lets one
 * change depend on another in the same commit, as war points and contributions do.
 */
using Quenfold.Cloud;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>
/// The game's rights: signed-in players read everything, and every change of a commit must be one that the
/// player may make. A write anywhere else is refused.
/// </summary>
public sealed class GameRules(ClanLimits limits) : IAccessRules
{
    private readonly ClanRules clans = new(limits);

    public async Task<CloudError?> CheckAsync(RuleContext context)
    {
        foreach (var change in context.Changes)
        {
            // Tested before the dispatch because RuleFields.Changed leaves version out, so rules
            // built on it would not notice a bad one. A deletion has no fields after it and
            // passes.
            if (!RuleFields.VersionIsValid(change.After))
                return Refusal.Denied(change.Path, $"version is a text of at most {RuleFields.MaxVersionLength} characters");
            if (await CheckAsync(change, context).ConfigureAwait(false) is { } refused)
                return refused;
        }
        return null;
    }

    private Task<CloudError?> CheckAsync(DocumentChange change, RuleContext context)
    {
        var s = change.Path.Split('/');
        // A pattern matches only a path with exactly its number of segments, so clan_wars/a/b fits
        // no arm but the last and is refused.
        return s switch
        {
            ["player_profiles", _] => Task.FromResult(ProfileRules.Check(change, context)),
            ["chats", "global", "messages", _] => ChatRules.CheckAsync(change, context),
            ["item_requests", _] => Task.FromResult(ItemRequestRules.Check(change, context)),
            ["clans", _] => clans.CheckAsync(change, context),
            ["clan_wars", _] => ClanWarRules.CheckWarAsync(change, context),
            ["clan_wars", var war, ClanWarRules.Contributions, _] => Task.FromResult(ClanWarRules.CheckContribution(change, context, "clan_wars/" + war)),
            ["clan_castles", var clan] => ClanCastleRules.CheckCastleAsync(change, context, clan),
            ["clan_castles", var clan, "buildings", _] => ClanCastleRules.CheckBuildingAsync(change, context, clan),
            ["clan_castles", var clan, "contributions", _] => ClanCastleRules.CheckContributionAsync(change, context, clan),
            ["clan_sieges", var clan] => ClanSiegeRules.CheckSiegeAsync(change, context, clan),
            ["clan_sieges", var clan, "lives_lost", _] => ClanSiegeRules.CheckLivesAsync(change, context, clan),
            ["blocked_players", _] => BlockedPlayerRules.CheckAsync(change, context),
            _ => Refusal.DeniedTask(change.Path, "players do not write here"),
        };
    }
}
