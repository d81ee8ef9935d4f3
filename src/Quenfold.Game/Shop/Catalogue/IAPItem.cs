using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.Catalogue;

/// <summary>A paid product: its store id and what it holds. The catalogue's entries are kinds of it.</summary>
public abstract class IAPItem
{
    public bool IsConsumable = true;
    public string Id = "";

    /// <summary>The pretend store's price text for the product.</summary>
    public string Price = "";

    public string GetPriceText() => IAPManager.GetLocalizedPriceText(Id);
}

public sealed class GenericIAPItem : IAPItem
{
    public GenericIAPItem() => IsConsumable = true;
}

/// <summary>A product that an encounter on the path may offer.</summary>
public class EncounterIAPItem : IAPItem
{
    public int StartEncounterAtSection;
    public string EncounterPrefabId = "";

    public virtual bool CanDrop() => true;
}

public sealed class GearSetIAPItem : EncounterIAPItem
{
    public int GearCount;
    public int RarityOffset;
    public int FallbackLevelOffset;
    public int Duration;
    public string NameLocaTemplate = "";
    public int NameCount = 10;

    public string GetRandomName() => NameLocaTemplate + Quenfold.Engine.Application.Current.Random.Range(0, NameCount);
}

public sealed class GearSingleIAPItem : EncounterIAPItem
{
    public int RarityOffset;
    public int FallbackLevelOffset;
}

public sealed class HeroShardIAPItem : EncounterIAPItem
{
    public int ShardAmount;

    public override bool CanDrop() => PlayerDeckController.Instance.AllHeroes.Exists(h => !h.IsUnlocked || !h.IsMaxStarLevel());
}

public sealed class HeroUnlockIAPItem : EncounterIAPItem
{
    public List<string> HeroDropIds = [];
    public int GearCount;

    public override bool CanDrop() => LockedHeroes().Any();

    public string? GetHero()
    {
        var locked = LockedHeroes().ToList();
        return locked.Count == 0 ? null : locked.Random();
    }

    private IEnumerable<string> LockedHeroes() =>
        HeroDropIds.Where(id => PlayerDeckController.Instance.GetProfile(id) is { IsUnlocked: false });
}

public sealed class ResourceEncounterIapItem : EncounterIAPItem
{
    public List<RewardMap> Rewards = [];
}

public sealed class MaterialIAPItem : IAPItem
{
    public List<RarityOffset> Rewards = [];
}

public sealed class ResourceIAPItem : IAPItem
{
    public List<RewardMap> Rewards = [];
}

public sealed class VIPPackIAPItem : IAPItem
{
    public int GearCount;
    public int RarityOffset;
    public int FallbackLevelOffset;
    public int HeroShardCount;
    public float GameSpeedup = 2;
}

/// <summary>Rarity steps from the current arena's best drop rarity, and an amount of that rarity's forge material.</summary>
public sealed class RarityOffset
{
    public int Offset;
    public int Amount;
}
