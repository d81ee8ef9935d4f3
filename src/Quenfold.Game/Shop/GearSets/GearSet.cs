using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.GearSets;

/// <summary>A timed gear-set offer: gear types of one rarity, its name and when it ends. Stored under these field names.</summary>
[SavedType]
public sealed class GearSet
{
    public string Name = "";
    public List<string> Gear = [];
    public string ProductId = "";

    /// <summary>Unix seconds on the device's clock.</summary>
    public long EndTime;

    public int LevelOffset;

    public GearSet() { }

    public GearSet(GearSetIAPItem item, List<string> gear, int levelOffset)
    {
        EndTime = DeviceNow() + item.Duration;
        ProductId = item.Id;
        Name = item.GetRandomName();
        Gear = gear;
        LevelOffset = levelOffset;
    }

    /// <summary>The rarity of the set's first piece; none for an empty set.</summary>
    public RarityData? Rarity() =>
        Gear.Count > 0 && DataLoader.Instance.GetGearType(Gear[0]) is { } type ? DataLoader.Instance.GetRarity(type.Rarity) : null;

    public static long DeviceNow() => Application.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
}
