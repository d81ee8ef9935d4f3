/*
 * Loads the clan's castle from the cloud, creating it when missing, and lets members pay contracts
 * into its buildings. FetchPlayerClanCastle is the path by which a loaded castle becomes current:
 * it stores the castle, passes its speed boost on and raises OnClanCastleRefreshed. Contributions
 * change the stored documents in one transaction and then reload through that path, as does the
 * buildings listener when it reports a change. Both share isRefreshingCastle, which keeps the
 * listener from starting a reload while one of them is at work.
 */
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Online;

/// <summary>The clan castle: made when first loaded, raised by members' contracts, its boosts given to members.</summary>
public sealed partial class CloudClanController
{
    private IDisposable? buildingsListener;
    /// <summary>
    /// True while a contribution or a refresh is under way; RefreshCastleCache then returns at
    /// once. Both clear it in a finally block, so an exception cannot leave it set.
    /// </summary>
    private bool isRefreshingCastle;

    public event ClanRefreshed? OnClanCastleRefreshed;

    /// <summary>
    /// Starts as an empty castle, so readers before the first load need no null check.
    /// </summary>
    public ClanCastle PlayerClanCastle { get; private set; } = new();

    /// <summary>
    /// The castle document carries its clan's id, so it is found without a lookup; DeleteClanAsync
    /// uses the same path to remove it.
    /// </summary>
    internal static string CastlePath(string clanId) => CASTLES_COLLECTION + "/" + clanId;

    /// <summary>
    /// Answers with an empty castle when there is no clan id and also when loading fails, a missing
    /// database included, so a caller cannot tell these cases apart from the result.
    /// </summary>
    public async Task<ClanCastle> FetchOrCreateClanCastleAsync(string? clanId)
    {
        if (string.IsNullOrEmpty(clanId))
            return new ClanCastle();
        try
        {
            var documents = db ?? throw new InvalidOperationException("The cloud database is not initialised");
            var path = CastlePath(clanId);
            var document = (await documents.GetAsync(path)).Unwrap();
            if (!document.Exists)
            {
                await CreateCastleAsync(documents, path);
                // Read again because another member may have created the castle first; the stored
                // document counts, not the zeros prepared here.
                document = (await documents.GetAsync(path)).Unwrap();
            }
            var castle = ClanCastle.FromDocument(document);
            // Both queries are started before either is awaited, so they run side by side; the
            // awaits after WhenAll only pick up finished results.
            var contributions = documents.QueryAsync(new CloudQuery(path + "/" + CONTRIBUTIONS_COLLECTION).Take(CloudQuery.MaxLimit));
            var buildings = documents.QueryAsync(new CloudQuery(path + "/" + BUILDINGS_COLLECTION).Take(CloudQuery.MaxLimit));
            await Task.WhenAll(contributions, buildings);
            foreach (var contribution in (await contributions).Unwrap())
                castle.Contributions[contribution.Id] = NetUtils.GetLong(contribution.Fields, "contribution");
            foreach (var building in (await buildings).Unwrap())
            {
                // One unknown building fails the whole load: the exception is caught below and the
                // answer is an empty castle.
                if (DataLoader.Instance.GetBuilding(building.Id) is null)
                    throw new InvalidDataException($"The castle lists a building \"{building.Id}\" that no sheet knows");
                castle.Buildings.Add(ClanBuilding.FromDocument(building));
            }
            // Runs last, once contributions and buildings are both filled in.
            castle.RefreshCache();
            return castle;
        }
        catch (Exception exception)
        {
            Log.Warning($"[CLAN] Failed to fetch clan castle: {exception.Message}");
            return new ClanCastle();
        }
    }

    /// <summary>Made in a transaction and only while still missing, so a late second creation resets nothing.</summary>
    private static async Task CreateCastleAsync(ICloudDocuments documents, string path)
    {
        var zero = new Dictionary<string, object?> { ["level"] = 0, ["xp"] = 0, ["version"] = OnlineSettings.Version };
        (await documents.RunTransactionAsync(async transaction =>
        {
            if ((await transaction.GetAsync(path)).Exists)
                return false;
            transaction.Create(path, zero);
            // The buildings are created in the castle's own transaction, so it is not stored
            // without them; ContributeToBuildingAsync refuses a building that has no document.
            foreach (var buildingId in DataLoader.Instance.Buildings.Keys)
                transaction.Create(path + "/" + BUILDINGS_COLLECTION + "/" + buildingId, new Dictionary<string, object?> { ["level"] = 0, ["progress"] = 0L, ["version"] = OnlineSettings.Version });
            return true;
        })).Unwrap();
    }

    public async Task FetchPlayerClanCastle()
    {
        // The id is captured before the await, so it can be compared with the player's clan
        // afterwards.
        if (PlayerClan?.id is not { } clanId)
            return;
        var castle = await FetchOrCreateClanCastleAsync(clanId);
        // A load that finishes after the player left that clan is ignored.
        if (PlayerClan?.id != clanId)
            return;
        PlayerClanCastle = castle;
        AdjustGameSpeed();
        OnClanCastleRefreshed?.Invoke();
    }

    /// <summary>
    /// Gives contracts to a building; the answer is how many were applied, which the screen takes from the
    /// wallet. A building at its maximum takes none.
    /// </summary>
    public async Task<long> ContributeToBuildingAsync(string buildingId, long amount)
    {
        if (CloudModerationController.Instance.IsBlocked || MyId is not { } me || PlayerClan?.id is not { } clanId ||
            string.IsNullOrEmpty(buildingId) || amount <= 0 || db is null || DataLoader.Instance.GetBuilding(buildingId) is not { } data)
            return 0;
        var castlePath = CastlePath(clanId);
        var buildingPath = castlePath + "/" + BUILDINGS_COLLECTION + "/" + buildingId;
        var config = ClanConfig.Instance;
        // Declared outside the try so that the catch can still return it; it stays 0 until the
        // transaction has succeeded.
        long applied = 0;
        try
        {
            var result = await db.RunTransactionAsync(async transaction =>
            {
                var building = await transaction.GetAsync(buildingPath);
                if (!building.Exists || !building.Contains("level") || !building.Contains("progress"))
                    throw new InvalidDataException($"The building {buildingId} is missing");
                var level = NetUtils.GetInt(building.Fields, "level");
                var progress = NetUtils.GetLong(building.Fields, "progress");
                // Levels count from 0: with 5 rows, levels 0 to 4 can be raised and 5 is the
                // maximum.
                if (level >= data.Levels.Count)
                    return 0L;
                var row = data.GetLevel(level);
                // Takes no more than the level still needs. At 80 of 100, an offer of 50 applies
                // 20 and completes the level; an offer of 10 applies in full and leaves 90.
                var apply = Math.Min(amount, row.ContributionToUpgrade - progress);
                if (apply <= 0)
                    return apply;
                // Set before the writes, so the listener's answer to this very change does not
                // start a second reload beside the one made below.
                isRefreshingCastle = true;
                if (progress + apply < row.ContributionToUpgrade)
                    transaction.Update(buildingPath, new Dictionary<string, object?> { ["progress"] = progress + apply, ["version"] = OnlineSettings.Version });
                else
                {
                    var castle = await transaction.GetAsync(castlePath);
                    var castleLevel = NetUtils.GetInt(castle.Fields, "level");
                    var xp = NetUtils.GetInt(castle.Fields, "xp") + row.XP;
                    // Without a configuration the need is int.MaxValue, so XP gathers but the
                    // castle does not level up in practice. With a need of 100, 90 XP plus 30
                    // gives 120: the castle gains a level and keeps 20.
                    var need = config?.GetXpForLevel(castleLevel) ?? int.MaxValue;
                    transaction.Update(castlePath, xp < need
                        ? new Dictionary<string, object?> { ["version"] = OnlineSettings.Version, ["xp"] = xp }
                        : new Dictionary<string, object?> { ["version"] = OnlineSettings.Version, ["xp"] = xp - need, ["level"] = castleLevel + 1 });
                    transaction.Update(buildingPath, new Dictionary<string, object?> { ["level"] = level + 1, ["progress"] = 0L, ["version"] = OnlineSettings.Version });
                }
                // Adds to the member's stored total instead of writing one computed here, so the
                // total needs no read. It shares the transaction with the building's progress, so
                // neither is stored without the other.
                transaction.Merge(castlePath + "/" + CONTRIBUTIONS_COLLECTION + "/" + me, new Dictionary<string, object?>
                {
                    ["contribution"] = FieldTransform.Add(apply),
                    ["version"] = OnlineSettings.Version,
                });
                return apply;
            });
            applied = result.Unwrap();
            if (applied > 0)
                await FetchPlayerClanCastle();
            return applied;
        }
        catch (Exception exception)
        {
            // Once committed, what was applied stands: the screen must take those contracts.
            Log.Warning($"[CLAN] Failed to contribute to building: {exception.Message}");
            return applied;
        }
        finally
        {
            isRefreshingCastle = false;
        }
    }

    public void SubscribeToCastleChanges()
    {
        if (db is null || PlayerClan?.id is not { } clanId)
            return;
        // Drops any earlier listener first, so calling this twice or after a change of clan leaves
        // one listener.
        UnsubscribeFromCastleChanges();
        // The snapshot's content is ignored; it serves only as a signal to reload the whole
        // castle.
        buildingsListener = db.Listen(new CloudQuery(CastlePath(clanId) + "/" + BUILDINGS_COLLECTION).Take(CloudQuery.MaxLimit), _ => RefreshCastleCache());
    }

    public void UnsubscribeFromCastleChanges()
    {
        buildingsListener?.Dispose();
        buildingsListener = null;
    }

    /// <summary>
    /// Being async void, it has no caller to catch an exception, so failures are logged here. A
    /// call made while the flag is set is dropped, not queued.
    /// </summary>
    public async void RefreshCastleCache()
    {
        if (isRefreshingCastle || PlayerClan?.id is null)
            return;
        isRefreshingCastle = true;
        try
        {
            await FetchPlayerClanCastle();
        }
        catch (Exception exception)
        {
            Log.Warning($"[CLAN] Failed to refresh castle cache: {exception.Message}");
        }
        finally
        {
            isRefreshingCastle = false;
        }
    }

    // The castle's speed boost is every member's, on top of the VIP speed-up.
    private void AdjustGameSpeed()
    {
        var vip = Shop.Vip.VIPController.Instance;
        // The boost must be stored before the VIP controller is asked to adjust the speed.
        vip.CastleSpeedBoost = PlayerClanCastle.GetSpeedBoost();
        vip.AdjustGameSpeed();
    }

    /// <summary>A player out of his clan keeps none of its castle.</summary>
    private void EmptyCastle()
    {
        // The listener goes first; the speed is adjusted only after the castle is emptied, because
        // the boost is read from PlayerClanCastle.
        UnsubscribeFromCastleChanges();
        PlayerClanCastle = new ClanCastle();
        AdjustGameSpeed();
        OnClanCastleRefreshed?.Invoke();
    }
}
