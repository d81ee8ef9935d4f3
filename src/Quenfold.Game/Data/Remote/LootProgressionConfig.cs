/*
 * Tuning of the loot die's charges, rewarded video and tumble; the field initialisers hold
 * wherever the remote configuration sets nothing, and RemoteItems keeps the fetched object for the
 * run.
 */
namespace Quenfold.Game.Data;

/// <summary>The loot die.</summary>
public sealed class LootProgressionConfig
{
    public static LootProgressionConfig Instance => RemoteItems.Current.Get<LootProgressionConfig>();

    public bool EnableLootProgression;
    public int StartingLootCharges = 100;
    public int RechargeAmount = 5;
    public int RechargeSeconds = 600;
    public int MaxOfflineRecharge = 240;

    /// <summary>0 or less means the charges have no cap.</summary>
    public int MaxLootAmount;
    /// <summary>
    /// 14400 seconds are 4 hours.
    /// </summary>
    public int RVCooldownSeconds = 14400;
    public int RVRewardAmount = 10;
    public float TumbleDuration = 0.7f;
    public int TumbleFaceChanges = 10;
    public int UpgradeNudgeAfterBattles = 3;
}
