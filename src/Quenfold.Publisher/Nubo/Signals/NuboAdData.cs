/*
 * Holds the data that NuboAdsSignalsCollector gathers: the record of a single ad, and small
 * holders for revenue, clicks, load indexes, impression ids and the last ad's state. NuboAdData
 * and NuboAdsAmount are also stored as JSON, so renaming one of their fields loses what is already
 * saved under the old name. The ToDictionary methods build the separate form used in the signals,
 * with its own short keys.
 */
namespace Quenfold.Publisher.Nubo;

/// <summary>One ad in a history. The field order is the stored JSON's key order.</summary>
public sealed class NuboAdData
{
    public string? Id;
    public string? Placement;
    public string? AdNetwork;
    public double? Cpm;
    public string? CreativeId;
    public string? ReviewCreativeId;
    public bool IsShown;
    public bool? IsClicked;
    public int? Duration;
    public bool? IsSkipped;
    public string? Date;
    public string? PromotedAppId;

    /// <summary>
    /// Merges a newer record of the same ad: the details it had keep their value, the date and the shown flag move on,
    /// so an ad loaded and later closed keeps its load-time CPM and gains the close's facts.
    /// </summary>
    public void Update(NuboAdData? newer)
    {
        // Id and Placement are not merged: the collector matches records by Id before it calls
        // this.
        if (newer is null)
            return;
        // Each ??= fills a gap and never replaces a value. A load record has no click, skip or
        // duration, so the close supplies them; a second close with the same Id would change only
        // the date and the shown flag.
        AdNetwork ??= newer.AdNetwork;
        Cpm ??= newer.Cpm;
        CreativeId ??= newer.CreativeId;
        ReviewCreativeId ??= newer.ReviewCreativeId;
        IsClicked ??= newer.IsClicked;
        Duration ??= newer.Duration;
        IsSkipped ??= newer.IsSkipped;
        PromotedAppId ??= newer.PromotedAppId;
        Date = newer.Date;
        IsShown = newer.IsShown;
    }

    public Dictionary<string, object?> ToDictionary()
    {
        // The placement and is_shown keys are present in each map, the placement even when null.
        // The other details go through AddIfNotNull.
        var map = new Dictionary<string, object?> { ["placement"] = Placement };
        NuboSignalsUtils.AddIfNotNull(map, "crea_id", CreativeId, null);
        NuboSignalsUtils.AddIfNotNull(map, "review_crea_id", ReviewCreativeId, null);
        NuboSignalsUtils.AddIfNotNull(map, "ad_network", AdNetwork, null);
        NuboSignalsUtils.AddIfNotNull(map, "cpm", Cpm);
        NuboSignalsUtils.AddIfNotNull(map, "date", Date, null);
        NuboSignalsUtils.AddIfNotNull(map, "duration", Duration);
        map["is_shown"] = NuboSignalsUtils.ToInt(IsShown);
        NuboSignalsUtils.AddIfNotNull(map, "is_clicked", NuboSignalsUtils.ToInt(IsClicked));
        NuboSignalsUtils.AddIfNotNull(map, "is_skipped", NuboSignalsUtils.ToInt(IsSkipped));
        NuboSignalsUtils.AddIfNotNull(map, "promoted_app_id", PromotedAppId, null);
        return map;
    }

    /// <summary>
    /// ToList builds the maps at once, so the result no longer depends on the source collection.
    /// The collector relies on this when it converts its lists inside a lock.
    /// </summary>
    public static List<Dictionary<string, object?>> ToDictionaryList(IEnumerable<NuboAdData> ads) => ads.Select(ad => ad.ToDictionary()).ToList();
}

/// <summary>
/// Money per format: the collector adds interstitials to FsAmount and rewarded videos to RvAmount.
/// </summary>
public sealed class NuboAdsAmount
{
    public double FsAmount;
    public double RvAmount;

    public Dictionary<string, object?> ToDictionary() => new() { ["fs"] = FsAmount, ["rv"] = RvAmount };
}

public sealed class NuboAdsCount
{
    public int FsCount;
    public int RvCount;
}

/// <summary>
/// Starts at 1 and rises by one with each loaded ad, so after three loaded interstitials FsIndex is
/// 4.
/// </summary>
public sealed class NuboAdsIndex
{
    public int FsIndex = 1;
    public int RvIndex = 1;
}

/// <summary>
/// Ids from the latest load requests: one per format, and CurrentAdId for the last request of
/// either.
/// </summary>
public sealed class NuboImpressionIds
{
    public string? FsId;
    public string? RvId;
    public string? CurrentAdId;
}

/// <summary>
/// Facts that arrive between an ad's events and are copied into its record at the close. One set
/// per format is enough only while the ads of a format are shown one after another.
/// </summary>
public sealed class NuboLastAdsInfo
{
    public string? FsReviewCreativeId;
    public string? RvReviewCreativeId;
    public string? FsPromotedAppId;
    public string? RvPromotedAppId;
    public bool IsRvClicked;
    public bool IsFsClicked;
    public bool IsRvSkipped;
    public double FsCpm;
    public double RvCpm;

    public Dictionary<string, object?> ClickInfoDictionary() =>
        new() { ["fs"] = NuboSignalsUtils.ToInt(IsFsClicked), ["rv"] = NuboSignalsUtils.ToInt(IsRvClicked) };
}

public static class NuboSignalsConstants
{
    /// <summary>
    /// Shared limit of two histories: the active session drops its oldest ad when full, while the
    /// first-ads list stops taking new ones.
    /// </summary>
    public const int SESSION_CAPACITY = 20;
}
