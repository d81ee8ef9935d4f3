using Quenfold.Game.Data;

namespace Quenfold.Game.Model;

public sealed partial class HeroProfileInstance
{
    public const string UpgradePlacement = "hero_upgrade";
    public const string UnlockPlacement = "hero_unlock";
    public const string StarPlacement = "star_upgrade";

    /// <summary>
    /// One level for the row's cost at the current level. The wallet is not tested: screens ask
    /// <see cref="HeroData.CanUpgrade"/> first, and the wallet takes at most what is held.
    /// </summary>
    public void Upgrade()
    {
        var row = GetData();
        if (row is null)
            return;
        var cost = row.GetUpgradeCost(Level);
        Level += 1;
        var item = GameConfig.HeroUpgradeItemId;
        InventoryController.Instance.RemoveItems(item, cost);
        var analytics = ModelSeams.Current.Analytics;
        analytics.Spend(item, cost, UpgradePlacement, null);
        analytics.HeroUpgraded(HeroId, false);
        onUpgrade?.Invoke();
    }

    public void AddLevels(int amount)
    {
        Level += amount;
        onUpgrade?.Invoke();
    }

    public void NotifyUpgraded() => onUpgrade?.Invoke();

    /// <summary>Adds shards; a locked hero that reaches its first threshold spends it and unlocks, once per call.</summary>
    public void AddShards(int amount)
    {
        Shards += amount;
        var thresholds = GetData()?.ShardThresholds ?? [];
        if (!IsUnlocked && thresholds.Length > 0 && Shards >= thresholds[0])
        {
            Shards -= thresholds[0];
            var analytics = ModelSeams.Current.Analytics;
            analytics.SpendShards(HeroId, thresholds[0], Shards, UnlockPlacement);
            IsUnlocked = true;
            Shared.RaiseUnlocked(this);
            analytics.HeroUnlocked(HeroId);
        }
        Shared.RaiseShardsChanged();
    }

    public bool IsMaxStarLevel() => StarLevel >= (GetData()?.ShardThresholds.Length ?? 0);

    /// <summary>
    /// Whether the shards held plus <paramref name="addedStars"/> reach the next star. The unlock and the stars share
    /// one threshold list, so the first star costs the unlock threshold again.
    /// </summary>
    public bool CanStarLevelUp(int addedStars) =>
        !IsMaxStarLevel() && Shards + addedStars >= GetData()!.ShardThresholds[StarLevel];

    /// <summary>Spends the next threshold for a star; a locked hero may gain stars too.</summary>
    public bool AddStarLevel()
    {
        if (!CanStarLevelUp(0))
            return false;
        var threshold = GetData()!.ShardThresholds[StarLevel];
        Shards -= threshold;
        var analytics = ModelSeams.Current.Analytics;
        analytics.SpendShards(HeroId, threshold, Shards, StarPlacement);
        StarLevel += 1;
        onStarUpgrade?.Invoke();
        Shared.RaiseShardsChanged();
        analytics.HeroUpgraded(HeroId, true);
        return true;
    }

    public bool HasUnlockedAbility() => StarLevel > 0;

    /// <summary>
    /// Puts the gear on in place of the first piece of the same slot, or of an unknown type; else appends it. The
    /// replaced piece is the caller's, and so is saving the roster.
    /// </summary>
    public void EquipGear(GearInstance gear)
    {
        var sheets = DataLoader.Instance;
        var type = sheets.GetGearType(gear.Id);
        var index = Gears.FindIndex(worn => sheets.GetGearType(worn.Id) is not { } wornType || wornType.Slot == type?.Slot);
        if (index >= 0)
            Gears[index] = gear;
        else
            Gears.Add(gear);
        onEquip?.Invoke(gear, type);
    }

    public GearInstance? GetGear(Slot slot)
    {
        var sheets = DataLoader.Instance;
        return Gears.FirstOrDefault(worn => sheets.GetGearType(worn.Id)?.Slot == slot);
    }

    /// <summary>
    /// Scales the rebuilt gear so that base power plus gear power approaches the published total. Halves round away
    /// from zero here, as published numbers were made.
    /// </summary>
    public void NormalizeSocialGearPower(long targetPower)
    {
        if (targetPower <= 0)
            return;
        var gearPower = GearPower(Gears);
        if (gearPower <= 0)
            return;
        var factor = Math.Max(0, targetPower - GetBasePowerScore()) / (double)gearPower;
        foreach (var gear in Gears)
        {
            foreach (var stat in gear.Stats)
            {
                var scaled = Math.Round(factor * stat.Value, MidpointRounding.AwayFromZero);
                stat.Value = scaled >= long.MaxValue ? long.MaxValue : Math.Max(0, (long)scaled);
            }
        }
    }
}
