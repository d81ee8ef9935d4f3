/*
 * Lists the item classes and indexes them by simple class name. RemoteConfigSource uses Find to
 * turn a name in a file into a type, so a class missing from the list is rejected there as
 * unknown.
 */
using Quenfold.Publisher.Nubo;

namespace Quenfold.Game.Data;

/// <summary>Every remote-configuration item class, by the name a configuration file uses for it.</summary>
public static class RemoteItemTypes
{
    /// <summary>
    /// Must stay above byName, since static initialisers run in textual order and byName is built
    /// from this list.
    /// </summary>
    private static readonly IReadOnlyList<Type> all =
    [
        typeof(ZindleGameConfig), typeof(CoreGamePacingV1), typeof(CoreGamePacingV2), typeof(LootProgressionConfig),
        typeof(AutoSellConfig), typeof(BossChestConfig), typeof(RVConfig), typeof(CloudChatConfig),
        typeof(GlobalChatProfileConfig), typeof(ABTrophyFlowConfig), typeof(ABWeaponsRarityConfig),
        typeof(BattleVisualFeedbackABConfig), typeof(PetShopComponentsConfig), typeof(PowerScoreABConfig),
        typeof(RvUpgradeABConfig), typeof(ShopConfig), typeof(VIPUnlockConfig), typeof(WalkDurationABConfig),
        typeof(NuboAmbientSDKConfiguration), typeof(AmbientSDKConfiguration), typeof(Quenfold.Publisher.Debugging.ZindleDebuggerAuthorization),
        typeof(Quenfold.Publisher.Ads.AdMediationConfig),
    ];

    /// <summary>
    /// Names are matched case-sensitively, and two listed classes with the same simple name would
    /// make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, Type> byName = all.ToDictionary(t => t.Name, StringComparer.Ordinal);

    public static IReadOnlyList<Type> All => all;

    public static Type? Find(string name) => byName.GetValueOrDefault(name);
}
