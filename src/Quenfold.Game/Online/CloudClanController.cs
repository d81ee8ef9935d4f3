/*
 * Finds the player's clan through the id saved on the device and starts the loads that hang on it.
 * Init has to come first: it hands over the database and begins the first refresh.
 * FetchPlayerClanAsync sets PlayerClan, raises the event, loads the war, castle and siege while
 * renewing the player's card, and then pushes waiting war points. FetchClanAsync returns a failure
 * as a flag, which lets the refresh tell a deleted clan from an unanswered read. The lists for the
 * screens are separate queries, and the two leaderboards are kept once loaded.
 */
using Quenfold.Cloud.Documents;
using Quenfold.Engine;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Online;

/// <summary>
/// The clan back end: the player's clan, the read of one clan and the lists the clan screens show. Screens follow
/// <see cref="OnClanRefreshed"/>, raised whenever <see cref="PlayerClan"/> may have changed.
/// </summary>
public sealed partial class CloudClanController : Singleton<CloudClanController>
{
    public const string CLANS_COLLECTION = "clans";
    public const string SIEGES_COLLECTION = "clan_sieges";
    public const string WARS_COLLECTION = "clan_wars";
    public const string CASTLES_COLLECTION = "clan_castles";
    public const string CONTRIBUTIONS_COLLECTION = "contributions";
    public const string BUILDINGS_COLLECTION = "buildings";
    public const string LIVES_LOST_COLLECTION = "lives_lost";
    public const string ClanIdKey = "clan_id";
    /// <summary>
    /// Used as the member limit while no clan config is loaded.
    /// </summary>
    public const int DefaultMaxMembers = 40;

    public delegate void ClanRefreshed();

    private ICloudDocuments? db;

    public event ClanRefreshed? OnClanRefreshed;

    public Clan? PlayerClan { get; private set; }

    /// <summary>
    /// Whether the service has said, since the start, which clan the player is in: until then a player whose save
    /// names a clan is not yet known to be in none, and the path does not invite him to one.
    /// </summary>
    public bool PlayerClanKnown { get; private set; }

    /// <summary>In a clan, or not yet known to be in none.</summary>
    public bool MayBeInClan => PlayerClan is not null || !PlayerClanKnown;
    public List<Clan>? PowerLeaderboard { get; private set; }
    public List<Clan>? TierLeaderboard { get; private set; }

    private static Log Log => Application.Current.Log;

    private static string? MyId => SocialController.SignedInPlayerId;

    public void Init(ICloudDocuments database)
    {
        db = database;
        // Not waited for, so Init may return before the clan is loaded; PlayerClanKnown tells when
        // the answer is in.
        FetchPlayerClan();
    }

    public async void FetchPlayerClan()
    {
        // Nobody can await an async void method, so an exception has to be caught here or it would
        // surface unhandled.
        try
        {
            await FetchPlayerClanAsync();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "[CLAN] Refreshing the player's clan");
        }
    }

    /// <summary>The refresh as a task, for callers (and tests) that wait for it.</summary>
    public async Task FetchPlayerClanAsync()
    {
        var id = Database.Instance.GetData(ClanIdKey, "");
        // Without a saved id the player is in no clan, and that is known without asking the
        // service.
        if (string.IsNullOrEmpty(id))
        {
            PlayerClan = null;
            PlayerClanKnown = true;
            return;
        }
        // Membership can't be checked without a player id, so the earlier clan and PlayerClanKnown
        // are left as they were.
        if (MyId is not { } me)
            return;
        var (clan, failed) = await FetchClanAsync(id);
        var hadClan = PlayerClan is not null;
        // The saved id alone isn't enough: a player who was removed still has it, but the member
        // list no longer names him.
        PlayerClan = clan is not null && clan.TryGetMember(me, out _) ? clan : null;
        // Once true it stays true here; a failed read proves nothing and must not count as an
        // answer.
        PlayerClanKnown |= !failed;
        if (hadClan && PlayerClan is null)
            ForgetClanRounds();
        // Raised before the loads below, so screens can show the clan without waiting for its war,
        // castle and siege.
        RaiseClanRefreshed();
        if (clan is not null)
        {
            await Task.WhenAll(FetchPlayerClanWar(), UpdatePersonalClanInfoAsync(), FetchPlayerClanCastle(), FetchPlayerClanSiege());
            // Has to follow the war load, because a push needs an active PlayerClanWar. Points
            // saved in an earlier session go out here.
            await UpdatePersonalClanWarContribution();
            return;
        }
        // The id is forgotten only when the service answered that the clan doesn't exist. After a
        // failed read it stays, and the next refresh tries again.
        if (!failed)
            Database.Instance.RemoveData(ClanIdKey);
        PlayerClanWar = null;
    }

    /// <summary>
    /// A null clan with Failed false means the document doesn't exist; with Failed true the read
    /// itself went wrong and nothing is known.
    /// </summary>
    public async Task<(Clan? Clan, bool Failed)> FetchClanAsync(string clanId)
    {
        try
        {
            if (db is null)
                throw new InvalidOperationException("The cloud database is not initialised");
            var document = (await db.GetAsync(ClanPath(clanId))).Unwrap();
            return (document.Exists ? Clan.FromDocument(document) : null, false);
        }
        catch (Exception exception)
        {
            Log.Warning($"[CLAN] Failed to fetch clan {clanId}, reason: {exception}");
            return (null, true);
        }
    }

    public async Task<List<Clan>> FetchRandomClansAsync(int count)
    {
        if (count <= 0)
            return [];
        if (db is null)
        {
            Log.Error("CloudClanController db is null.");
            return [];
        }
        using var curtain = LoadingCurtain.Show();
        // Asks for four times as many clans as needed, up to the query limit, to have a pool to
        // draw from: 40 for a count of 10.
        var documents = (await db.QueryAsync(new CloudQuery(CLANS_COLLECTION).Take(Math.Min(count * 4, CloudQuery.MaxLimit)))).Unwrap();
        if (documents.Count == 0)
            return [];
        var random = Application.Current.Random.Fork();
        var cap = ClanConfig.Instance?.MaxClanMembers ?? DefaultMaxMembers;
        var power = PlayerDeckController.Instance.GetTotalPower();
        var all = documents.Select(Clan.FromDocument).Where(c => !string.IsNullOrEmpty(c.id)).ToList();
        // Eligible clans have a free place and ask for no more power than the player has.
        var eligible = Shuffle(all.Where(c => c.members.Count < cap && power >= c.powerRequirement), random);
        // About three quarters of the list are clans the player can join: for a count of 10, 7.5
        // rounds to 8.
        var picked = eligible.Take((int)Math.Round((double)(count * 0.75f), MidpointRounding.ToEven)).ToList();
        var pickedIds = picked.Select(c => c.id).ToHashSet();
        // Fills the rest from the clans not yet picked, eligible or not. With a count of 10 and
        // only 3 eligible clans, up to 7 come from here; the id check keeps a clan from showing
        // twice.
        picked.AddRange(Shuffle(all.Where(c => !pickedIds.Contains(c.id)), random).Take(count - picked.Count));
        return picked;
    }

    public async Task<List<Clan>> FetchClansByNameAsync(string searchString, int count)
    {
        if (string.IsNullOrWhiteSpace(searchString))
            return [];
        using var curtain = LoadingCurtain.Show();
        try
        {
            var query = new CloudQuery(CLANS_COLLECTION).OrderBy("name").WhereBetween("name", searchString, searchString + "\uF8FF");
            return (await db!.QueryAsync(query)).Unwrap().Select(Clan.FromDocument).ToList();
        }
        catch (Exception exception)
        {
            Log.Error($"[CLAN] Failed to search clans by name: {exception}");
            return [];
        }
    }

    public async Task<List<Clan>> FetchTopClansByPowerAsync(int count)
    {
        if (count < 1)
            return [];
        if (db is null)
        {
            Log.Error("[CLAN] Cloud db is null.");
            return [];
        }
        // Once loaded, the list is returned without a query or a curtain.
        if (PowerLeaderboard is not null)
            return PowerLeaderboard;
        using var curtain = LoadingCurtain.Show();
        try
        {
            var documents = (await db.QueryAsync(new CloudQuery(CLANS_COLLECTION).OrderByDescending("power").Take(count))).Unwrap();
            // An empty answer isn't kept, so the next call asks again.
            if (documents.Count == 0)
                return [];
            PowerLeaderboard = documents.Select(Clan.FromDocument).ToList();
            return PowerLeaderboard;
        }
        catch (Exception exception)
        {
            Log.Error($"[CLAN] Failed to fetch power leaderboard: {exception}");
            return [];
        }
    }

    public async Task<List<Clan>> FetchTopClansByTierAsync(int count)
    {
        if (count < 1)
            return [];
        if (db is null)
        {
            Log.Error("[CLAN] Cloud db is null.");
            return [];
        }
        if (TierLeaderboard is not null)
            return TierLeaderboard;
        using var curtain = LoadingCurtain.Show();
        try
        {
            var documents = (await db.QueryAsync(new CloudQuery(CLANS_COLLECTION).OrderByDescending("tier").Take(count))).Unwrap();
            TierLeaderboard = documents.Select(Clan.FromDocument).ToList();
            return TierLeaderboard;
        }
        catch (Exception failure)
        {
            Log.Warning($"[CLAN] Tier leaderboard query failed, falling back to local sort. Error: {failure}");
            // The result isn't stored in TierLeaderboard, so the next call tries the ordered query
            // again.
            return await SortTiersLocallyAsync(count);
        }
    }

    /// <summary>
    /// Reads clans unordered, up to the query limit, and ranks them here by tier, with power
    /// deciding ties.
    /// </summary>
    private async Task<List<Clan>> SortTiersLocallyAsync(int count)
    {
        try
        {
            var documents = (await db!.QueryAsync(new CloudQuery(CLANS_COLLECTION).Take(CloudQuery.MaxLimit))).Unwrap();
            var clans = new List<Clan>();
            foreach (var document in documents)
            {
                // Caught for each clan, so one unreadable document is left out instead of costing
                // the whole list.
                try
                {
                    clans.Add(Clan.FromDocument(document));
                }
                catch (Exception exception)
                {
                    Log.Warning($"[CLAN] Failed to parse clan {document.Id}: {exception.Message}");
                }
            }
            return clans.OrderByDescending(c => c.tier).ThenByDescending(c => c.power).Take(count).ToList();
        }
        catch (Exception exception)
        {
            Log.Error($"[CLAN] Failed to fetch tier leaderboard: {exception}");
            return [];
        }
    }

    /// <summary>
    /// Also used by CloudModerationController, so both write to the same clan document.
    /// </summary>
    internal static string ClanPath(string clanId) => CLANS_COLLECTION + "/" + clanId;

    private void RaiseClanRefreshed() => OnClanRefreshed?.Invoke();

    /// <summary>
    /// Draws one random key for each clan and sorts by it. ToList makes the draws happen now, so
    /// the order is fixed from then on.
    /// </summary>
    private static List<Clan> Shuffle(IEnumerable<Clan> clans, Random random) =>
        clans.Select(c => (Clan: c, Key: random.Next())).OrderBy(p => p.Key).Select(p => p.Clan).ToList();
}
