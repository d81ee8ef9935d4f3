/*
 * Tuning for rewarded-video encounters and their gear upgrade, fetched once through RemoteItems
 * and kept for the run.
 */
namespace Quenfold.Game.Data;

/// <summary>Rewarded-video encounters.</summary>
public sealed class RVConfig
{
    public static RVConfig Instance => RemoteItems.Current.Get<RVConfig>();

    public int RVEncounterTimeInterval = 180;
    public float GearUpgradeLevelPerc = 0.04f;
    public int GearUpgradeAddedLevelsMin = 10;
    public int GearUpgradeAddedLevelsMax = 150;
}
