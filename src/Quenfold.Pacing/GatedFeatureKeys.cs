/*
 * Holds the feature keys that the unlock checks and the sheet validator share. One ordered list is
 * the source; the lookup set, the paid offers and the required keys are all derived from it when
 * the type is initialised. Comparison is ordinal, so case and spaces count.
 */
namespace Quenfold.Pacing;

/// <summary>The closed list of features that unlock at a position of the section plan.</summary>
public static class GatedFeatureKeys
{
    public const string PvpRaid = "pvp_raid";
    public const string Shop = "shop";
    public const string RvGearOffer = "rv_gear_offer";
    public const string AutoSell = "auto_sell";
    public const string Vip = "vip";
    public const string ForgeMaterial = "forge_material";
    public const string Forge = "forge";
    public const string RvGoldOffer = "rv_gold_offer";
    public const string GlobalChat = "global_chat";
    public const string Rank = "rank";
    public const string BossSouls = "boss_souls";
    public const string PvpEncounter = "pvp_encounter";
    public const string Clan = "clan";
    public const string ClanEncounter = "clan_encounter";
    public const string ClanTooltip = "clan_tooltip";
    public const string BossChest = "boss_chest";
    /// <summary>
    /// A prefix and not a key itself, so IsKnown("iap_") is false.
    /// </summary>
    public const string PaidOfferPrefix = "iap_";

    /// <summary>
    /// Must stay above the fields and properties built from it, because static initialisers run in
    /// textual order and would otherwise read null. A new constant counts as known only once it is
    /// listed here.
    /// </summary>
    private static readonly IReadOnlyList<string> keys =
    [
        PvpRaid, Shop, RvGearOffer, AutoSell, Vip, ForgeMaterial, Forge, RvGoldOffer, GlobalChat, Rank, BossSouls,
        PvpEncounter, Clan, ClanEncounter, ClanTooltip, BossChest,
        "iap_gear_single", "iap_hero_unlock", "iap_hero_shard", "iap_gear_set", "iap_contracts",
    ];

    private static readonly HashSet<string> known = new(keys, StringComparer.Ordinal);
    private static readonly IReadOnlyList<string> paidOffers = [.. keys.Where(k => k.StartsWith(PaidOfferPrefix, StringComparison.Ordinal))];
    /// <summary>
    /// Keys whose row a sheet may omit; Required reads this list, so it has to be initialised
    /// first.
    /// </summary>
    private static readonly IReadOnlyList<string> optional = [BossChest];

    public static IReadOnlyList<string> All => keys;
    public static IReadOnlyList<string> PaidOffers => paidOffers;
    public static IReadOnlyList<string> OptionalKeys => optional;

    /// <summary>Every key but the optional ones, in list order.</summary>
    public static IReadOnlyList<string> Required { get; } = [.. keys.Where(k => !optional.Contains(k))];

    public static bool IsKnown(string? key) => key is not null && known.Contains(key);

    /// <summary>
    /// Tests membership and not the prefix, so an unlisted key that starts with "iap_" gives false.
    /// </summary>
    public static bool IsPaidOffer(string? key) => key is not null && paidOffers.Contains(key);
}
