using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Model;

public sealed partial class GearGenerator
{
    public const string ForgeMaterialFeatureKey = "forge_material";
    public const string MaterialPrefix = "material_";
    public const int LowerRarityMaterialAmount = 30;
    private const float BestRarityMaterialShare = 0.003f;
    private const float LowerRarityMaterialShare = 0.01f;

    /// <summary>The index of the best rarity in the current arena's table.</summary>
    private static int BestArenaRarityIndex()
    {
        var sheets = DataLoader.Instance;
        var sorted = ArenaController.Instance.CurrentArena.SortedRarities();
        if (sorted.Count == 0)
            throw new InvalidOperationException("The rarity table of arena " + ArenaController.Instance.CurrentArena.Index + " is empty");
        return sheets.GetRarity(sorted[0])!.Index;
    }

    /// <summary>
    /// The arena's best rarity plus the offset, one step more when the deck's average worn rarity already
    /// stands there. With offset 0 the result is always the best rarity.
    /// </summary>
    public int ResolveArenaGearSetRarityIndex(int rarityOffset)
    {
        var sheets = DataLoader.Instance;
        var deck = PlayerDeckController.Instance;
        var sum = 0;
        var count = 0;
        for (var i = 0; i < deck.ActiveHeroes.Count; i++)
        {
            if (deck.HeroAt(i) is not { } hero)
                continue;
            foreach (var slot in sheets.GearPerSlot.Keys)
            {
                if (slot == Slot.Pet)
                    continue;
                count++;
                if (hero.GetGear(slot) is { } worn && sheets.GetGearType(worn.Id) is { } type && sheets.GetRarity(type.Rarity) is { } rarity)
                    sum += rarity.Index;
            }
        }
        var average = count == 0 ? 0 : ModelMath.RoundHalfEven(sum / (float)count);
        var target = BestArenaRarityIndex() + rarityOffset;
        return average == target ? target + rarityOffset : target;
    }

    /// <summary>At most one gear type per slot (pets aside) of the rarity, drawn slot first.</summary>
    public List<string> GenerateGearSetAtRarity(int count, int rarityIndex, IReadOnlyCollection<string>? excludedGear, out bool hitMaxRarity)
    {
        var sheets = DataLoader.Instance;
        hitMaxRarity = rarityIndex > sheets.OrderedRarities.Count - 1;
        var rarity = sheets.GetRarity(rarityIndex).Id;
        var slots = new List<List<string>>();
        foreach (var (slot, types) in sheets.GearPerSlot)
        {
            if (slot == Slot.Pet)
                continue;
            var ids = types.Where(t => t.Rarity == rarity && excludedGear?.Contains(t.Id) != true).Select(t => t.Id).ToList();
            if (ids.Count > 0)
                slots.Add(ids);
        }
        var result = new List<string>();
        for (var i = 0; i < count && slots.Count > 0; i++)
        {
            var slotIndex = Random.Range(0, slots.Count);
            var ids = slots[slotIndex];
            result.Add(ids[Random.Range(0, ids.Count)]);
            slots.RemoveAt(slotIndex);
        }
        return result;
    }

    public List<string> GenerateGearSet(int count, int rarityOffset, IReadOnlyCollection<string>? excludedGear, out bool hitMaxRarity) =>
        GenerateGearSetAtRarity(count, ResolveArenaGearSetRarityIndex(rarityOffset), excludedGear, out hitMaxRarity);

    public List<string> GenerateGearSet(int count) => GenerateGearSet(count, 0, null, out _);

    /// <summary>
    /// Shards spread over heroes below their top star (else over every hero): shuffled, split evenly, then nudged
    /// between neighbours by up to a tenth. The total is kept and nobody goes below 0.
    /// </summary>
    public List<RewardMap> GenerateHeroShardReward(int shards)
    {
        var sheets = DataLoader.Instance;
        var roster = PlayerDeckController.Instance;
        var candidates = sheets.OrderedHeroes.Select(h => h.Id).Where(id => roster.GetProfile(id) is { } p && !p.IsMaxStarLevel()).ToList();
        if (candidates.Count == 0)
            candidates = [.. sheets.OrderedHeroes.Select(h => h.Id)];
        var n = candidates.Count;
        if (n == 0)
            return [];
        for (var i = 0; i < n; i++)
        {
            var j = Random.Range(i, n);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
        var amounts = new int[n];
        for (var i = 0; i < n; i++)
            amounts[i] = shards / n + (i < shards % n ? 1 : 0);
        var t = shards / 10;
        for (var i = 0; i < n - 1; i++)
        {
            var u = Random.Range(Math.Max(-amounts[i], -t), Math.Min(t, amounts[i + 1]));
            amounts[i] += u;
            amounts[i + 1] -= u;
        }
        var result = new List<RewardMap>();
        for (var i = 0; i < n; i++)
        {
            if (amounts[i] > 0)
                result.Add(new RewardMap(candidates[i], amounts[i]));
        }
        return result;
    }

    /// <summary>
    /// Forge materials up to the arena's best rarity plus the offset, amounts following the arena's weights;
    /// rarities the arena no longer drops come as a fixed amount from a second list.
    /// </summary>
    public List<RewardMap> GenerateMaterials(int maxPick, int rarityOffset, bool countLowerRarity, bool ignoreUnlock)
    {
        var result = new List<RewardMap>();
        if (maxPick <= 0)
            return result;
        if (!ignoreUnlock && !Campaign.CheckFeatureUnlock(ForgeMaterialFeatureKey,
                Shell.Saving.Database.Instance.GetData(SellPrice.SectionKey, 0) >= ZindleGameConfig.Instance.ForgeMaterialUnlockSection))
            return result;
        var sheets = DataLoader.Instance;
        var table = ArenaController.Instance.CurrentArena.RarityDrop;
        var best = BestArenaRarityIndex();
        var bestWeight = table.First(d => d.id == sheets.GetRarity(best).Id).amount;
        var target = best + rarityOffset;
        var main = new List<RewardMap>();
        var lower = new List<RewardMap>();
        foreach (var rarity in sheets.OrderedRarities)
        {
            if (rarity.Index > target)
                continue;
            if (rarity.Index == target)
            {
                AddIfAny(main, rarity.ForgeMaterial, ModelMath.RoundHalfEven(bestWeight * 100 * BestRarityMaterialShare));
                continue;
            }
            var entry = table.FirstOrDefault(d => d.id == rarity.Id);
            if (entry is not null)
                AddIfAny(main, rarity.ForgeMaterial, ModelMath.RoundHalfEven(entry.amount * 100 * LowerRarityMaterialShare));
            else
                lower.Add(new RewardMap(rarity.ForgeMaterial, LowerRarityMaterialAmount));
        }
        var half = Math.Max(1, maxPick / 2);
        if (main.Count > 0)
            result.AddRange(RandomOrder(main).Take(countLowerRarity && lower.Count > 0 ? half : maxPick));
        if (countLowerRarity && result.Count < maxPick && lower.Count > 0)
            result.AddRange(RandomOrder(lower).Take(half));
        return result;
    }

    public RewardMap[] GenerateRewardsFromTemplate(IEnumerable<RewardMap> template) =>
        [.. template.Select(GenerateRewardFromTemplate)];

    /// <summary>
    /// A data reward made concrete for the current arena: materials and rarities shift up from its best rarity,
    /// and gold is a percentage of one best-rarity gear's sell price. The template is not changed.
    /// </summary>
    public RewardMap GenerateRewardFromTemplate(RewardMap entry)
    {
        var sheets = DataLoader.Instance;
        var reward = new RewardMap(entry.id, entry.amount);
        if (sheets.GetItemData(entry.id) is not null)
        {
            if (entry.id.StartsWith(MaterialPrefix, StringComparison.Ordinal))
            {
                var r = sheets.OrderedRarities.FindIndex(x => x.ForgeMaterial == entry.id);
                if (r >= 0)
                    reward.id = sheets.GetRarity(BestArenaRarityIndex() + r).ForgeMaterial;
            }
            else if (entry.id == GameConfig.SC_ITEM_ID)
            {
                var price = SellPrice.Of(sheets.GetRarity(BestArenaRarityIndex()));
                reward.amount = ModelMath.RoundHalfEven(ConversionUtils.MRound(price * 0.01f * entry.amount, 10f));
            }
        }
        else if (sheets.GetRarity(entry.id) is { } rarity)
        {
            reward.id = GenerateByRarityDrop(sheets.GetRarity(BestArenaRarityIndex() + rarity.Index).Id, 0).Id;
        }
        return reward;
    }

    private static void AddIfAny(List<RewardMap> list, string material, int amount)
    {
        if (amount >= 1)
            list.Add(new RewardMap(material, amount));
    }

    /// <summary>Each element gets a random key in [0, 1]; equal keys keep their order.</summary>
    private static IEnumerable<RewardMap> RandomOrder(List<RewardMap> items) =>
        items.Select(item => (Key: Random.Value, Item: item)).ToList().OrderBy(p => p.Key).Select(p => p.Item);
}
