/*
 * Small remote items, each a switch, an unlock section or a switch with one duration. Their
 * Instance properties use RemoteItems.Get, which keeps the first fetched object for the run,
 * except PetShopComponentsConfig, which uses Fetch. Reading one before RemoteItems is registered
 * throws.
 */
namespace Quenfold.Game.Data;

public sealed class ABTrophyFlowConfig
{
    public static ABTrophyFlowConfig Instance => RemoteItems.Current.Get<ABTrophyFlowConfig>();

    /// <summary>
    /// False unless the configuration sets it: RemoteConfigSource builds an absent item with new,
    /// and a bool without an initialiser starts false. The other switches here rest on the same
    /// default.
    /// </summary>
    public bool EnableTrophyFlow;
    public float WaitAfterOutro = 0.2f;
}

public sealed class ABWeaponsRarityConfig
{
    public static ABWeaponsRarityConfig Instance => RemoteItems.Current.Get<ABWeaponsRarityConfig>();

    public bool EnableWeaponArtAB;
}

public sealed class BattleVisualFeedbackABConfig
{
    public static BattleVisualFeedbackABConfig Instance => RemoteItems.Current.Get<BattleVisualFeedbackABConfig>();

    public bool EnableBattleVisualFeedback;
}

/// <summary>Fetched anew on every access.</summary>
public sealed class PetShopComponentsConfig
{
    /// <summary>
    /// Fetch bypasses the cache, so two reads can return different objects; keep the result in a
    /// local when several steps must agree.
    /// </summary>
    public static PetShopComponentsConfig Instance => RemoteItems.Current.Fetch<PetShopComponentsConfig>();

    public bool DisablePetComponentsInShop;
}

public sealed class PowerScoreABConfig
{
    public static PowerScoreABConfig Instance => RemoteItems.Current.Get<PowerScoreABConfig>();

    public bool EnablePowerScoreAB;
}

public sealed class RvUpgradeABConfig
{
    public static RvUpgradeABConfig Instance => RemoteItems.Current.Get<RvUpgradeABConfig>();

    public bool EnableRvUpgradeAB;
}

public sealed class ShopConfig
{
    public static ShopConfig Instance => RemoteItems.Current.Get<ShopConfig>();

    public int ShopUnlockSection = 2;
}

public sealed class VIPUnlockConfig
{
    public static VIPUnlockConfig Instance => RemoteItems.Current.Get<VIPUnlockConfig>();

    public int VIPUnlockSection = 9;
}

/// <summary>The walk between encounters, in scroll units; 20 outside the test.</summary>
public sealed class WalkDurationABConfig
{
    public static WalkDurationABConfig Instance => RemoteItems.Current.Get<WalkDurationABConfig>();

    public bool EnableWalkDurationAB;
    public float WalkDuration = 10f;
}
