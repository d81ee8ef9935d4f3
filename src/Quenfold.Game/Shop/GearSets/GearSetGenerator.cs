using Quenfold.Engine;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Catalogue;

namespace Quenfold.Game.Shop.GearSets;

/// <summary>
/// Makes, stores and replaces the shop's timed gear sets. A new set repeats no gear type that a stored set holds;
/// when those exclusions leave nothing of the rarity, the set is drawn again without them rather than left empty.
/// </summary>
public static class GearSetGenerator
{
    public const string KeyPrefix = "generated_";

    /// <summary>Every arena change draws the stored sets again.</summary>
    public static void Install() => ModelSeams.Current.ArenaContentChanged += RegenerateAllSets;

    public static string Key(string productId) => KeyPrefix + productId;

    public static GearSet? GetGearSet(string productId, bool regenerate)
    {
        var stored = Database.Instance.GetData<GearSet?>(Key(productId), null);
        return stored is null && regenerate ? RegenerateSet(productId) : stored;
    }

    public static GearSet? RegenerateSet(string productId)
    {
        var set = GenerateGearSet(productId);
        Database.Instance.SetData(Key(productId), set, true);
        return set;
    }

    public static void RegenerateAllSets()
    {
        foreach (var item in IAPConfig.Current?.Items ?? [])
        {
            if (GetGearSet(item.Id, false) is not null)
                RegenerateSet(item.Id);
        }
    }

    public static GearSet? GenerateGearSet(string productId)
    {
        if (GetIAPItem(productId) is not { } item)
            return null;
        var generator = GearGenerator.Instance;
        var gear = generator.GenerateGearSet(item.GearCount, item.RarityOffset, GetExcludedGear(), out var hitMaxRarity);
        if (gear.Count == 0)
        {
            Application.Current.Log.Warning("Gear set " + productId + ": the stored sets leave no gear of its rarity; drawn without them.");
            gear = generator.GenerateGearSet(item.GearCount, item.RarityOffset, null, out hitMaxRarity);
        }
        return gear.Count == 0 ? null : new GearSet(item, gear, hitMaxRarity ? item.FallbackLevelOffset : 0);
    }

    /// <summary>
    /// A one-off set for the path's gear-set encounter, drawn without exclusions and never stored; the encounter
    /// hands it to <see cref="IAPGearSetPanel.Display(GearSetIAPItem, GearSet)"/> when the heroes reach it.
    /// </summary>
    public static GearSet GenerateEncounterSet(GearSetIAPItem item)
    {
        var gear = GearGenerator.Instance.GenerateGearSet(item.GearCount, item.RarityOffset, null, out var hitMaxRarity);
        return new GearSet(item, gear, hitMaxRarity ? item.FallbackLevelOffset : 0);
    }

    public static GearSetIAPItem? GetIAPItem(string productId) => IAPConfig.Current?.Find(productId) as GearSetIAPItem;

    /// <summary>The gear types of every stored set, read without drawing any.</summary>
    public static HashSet<string> GetExcludedGear()
    {
        var excluded = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in IAPConfig.Current?.Items ?? [])
        {
            if (GetGearSet(item.Id, false) is { } set)
                excluded.UnionWith(set.Gear);
        }
        return excluded;
    }
}
