/*
 * Loads the catalogue of paid products and the free daily track, and refuses one that breaks its
 * rules. Current takes the catalogue from the application's services or calls Load, which reads
 * the file and hands its text to Parse. Parse turns each entry into the class its Kind names,
 * reads the daily track, then runs Check over the finished list. A fault on the way throws, so
 * Parse returns a catalogue only when the whole file has passed.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Config;

namespace Quenfold.Game.Shop.Catalogue;

/// <summary>
/// Every paid product, from content/Config/IAPConfig.json. Each entry names its kind; a look-up takes the first
/// entry with the product id.
/// </summary>
public sealed class IAPConfig
{
    public const string FileName = "IAPConfig.json";
    public const string ShopNoAdsId = "basic_no_ads";

    /// <summary>The path builds its unlock keys from these ids, so they must be there.</summary>
    public static IReadOnlyList<string> PathProductIds { get; } = ["gear_single", "hero_unlock", "hero_shard", "gear_set", "contracts"];

    /// <summary>
    /// The Kind text in the file is the class name itself, matched by exact case. Renaming a class
    /// breaks the entries that name it, and a new kind of product must be added here before the
    /// file can use it.
    /// </summary>
    private static readonly Dictionary<string, Type> Kinds = new[]
    {
        typeof(GenericIAPItem), typeof(EncounterIAPItem), typeof(GearSetIAPItem), typeof(GearSingleIAPItem), typeof(HeroShardIAPItem),
        typeof(HeroUnlockIAPItem), typeof(ResourceEncounterIapItem), typeof(MaterialIAPItem), typeof(ResourceIAPItem), typeof(VIPPackIAPItem),
    }.ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>
    /// Takes the lists as given; the rules are applied by Parse, which calls Check after
    /// construction.
    /// </summary>
    public IAPConfig(IReadOnlyList<IAPItem> items, IReadOnlyList<DailySlotDefinition>? dailyTrack = null)
    {
        Items = items;
        DailyTrack = dailyTrack ?? [];
    }

    public IReadOnlyList<IAPItem> Items { get; }

    /// <summary>The shop's free daily track, in order.</summary>
    public IReadOnlyList<DailySlotDefinition> DailyTrack { get; }

    /// <summary>The application's catalogue, read from the content folder on first use.</summary>
    public static IAPConfig? Current
    {
        // The first call loads and registers the catalogue. If Load throws, nothing is registered,
        // so the next call tries again.
        get
        {
            var app = Application.Current;
            if (app.Services.Find<IAPConfig>() is { } found)
                return found;
            var config = Load(ContentLocator.Find());
            app.Services.Set(config);
            return config;
        }
    }

    /// <summary>
    /// Compares ids by exact case and gives null when no product has the id.
    /// </summary>
    public IAPItem? Find(string productId)
    {
        foreach (var item in Items)
        {
            if (string.Equals(item.Id, productId, StringComparison.Ordinal))
                return item;
        }
        return null;
    }

    /// <summary>
    /// Null has two meanings here: no product has the id, or the product is of another kind than T.
    /// </summary>
    public T? Find<T>(string productId) where T : IAPItem => Find(productId) as T;

    /// <summary>
    /// Derived kinds count as well: asking for EncounterIAPItem also yields gear sets, single gear,
    /// hero shards and hero unlocks.
    /// </summary>
    public IEnumerable<T> OfKind<T>() where T : IAPItem => Items.OfType<T>();

    public static IAPConfig Load(string contentFolder)
    {
        var path = Path.Combine(contentFolder, ConfigFiles.FolderName, FileName);
        return Parse(File.ReadAllText(path));
    }

    /// <summary>Reads and checks a catalogue; a bad entry fails with its product id.</summary>
    public static IAPConfig Parse(string json)
    {
        var root = JObject.Parse(json);
        // A field that the target class lacks is an error, so a misspelt name fails the load and
        // does not leave a default value in place unnoticed.
        var serializer = JsonSerializer.Create(new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
        var items = new List<IAPItem>();
        foreach (var entry in (root["Items"] as JArray) ?? throw new InvalidDataException($"{FileName}: no Items list"))
        {
            if (entry is not JObject fields)
                throw new InvalidDataException($"{FileName}: an entry is not an object");
            var id = fields.Value<string>("Id") ?? "";
            var kind = fields.Value<string>("Kind") ?? "";
            if (!Kinds.TryGetValue(kind, out var type))
                throw new InvalidDataException($"{FileName}: product \"{id}\" has an unknown kind \"{kind}\"");
            // The item classes have no Kind member, so leaving the field in would make the strict
            // serializer reject the entry.
            fields.Remove("Kind");
            try
            {
                items.Add((IAPItem)fields.ToObject(type, serializer)!);
            }
            catch (JsonException exception)
            {
                // The serializer's message does not know the product, so it is wrapped with the
                // id.
                throw new InvalidDataException($"{FileName}: product \"{id}\": {exception.Message}", exception);
            }
        }
        // A DailyTrack that is absent or not a list gives an empty track, whereas a missing Items
        // list fails.
        var track = root["DailyTrack"] is JArray days ? days.ToObject<List<DailySlotDefinition>>(serializer)! : [];
        foreach (var day in track)
        {
            // An item day needs a reward of at least 1; days of other types may leave the reward
            // out.
            if (day.Type == Daily.DailyRewardSlotComponent.Type.Item && (day.Reward is null || day.Reward.amount < 1))
                throw new InvalidDataException($"{FileName}: a daily item slot has no reward");
        }
        var config = new IAPConfig(items, track);
        config.Check();
        return config;
    }

    /// <summary>One day of the daily track: its kind, the item of an item day, the rarity steps of a gear day.</summary>
    public sealed class DailySlotDefinition
    {
        public Daily.DailyRewardSlotComponent.Type Type;
        public Data.RewardMap? Reward;
        public int RarityOffset;
    }

    private void Check()
    {
        // Filled by the duplicate arm below as each id is tried, then read again by the loop that
        // looks for the required ids.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in Items)
        {
            // The arms are tried in order and the first match names the fault. A gear set with
            // GearCount 0 and Duration 0 is reported as holding no gear, and its duration comes up
            // only after that is mended.
            string? fault = item switch
            {
                { Id.Length: 0 } => "has no id",
                _ when !seen.Add(item.Id) => "is listed twice",
                { Price.Length: 0 } => "has no price",
                ResourceIAPItem { Rewards.Count: 0 } or ResourceEncounterIapItem { Rewards.Count: 0 } or MaterialIAPItem { Rewards.Count: 0 } => "holds no rewards",
                ResourceIAPItem r when r.Rewards.Exists(m => m.amount < 1) => "has a reward below 1",
                ResourceEncounterIapItem r when r.Rewards.Exists(m => m.amount < 1) => "has a reward below 1",
                GearSetIAPItem { GearCount: < 1 } or VIPPackIAPItem { GearCount: < 1 } => "holds no gear",
                GearSetIAPItem { Duration: < 1 } => "has no duration",
                GearSetIAPItem { NameCount: < 1 } => "has no names",
                HeroShardIAPItem { ShardAmount: < 1 } => "holds no shards",
                HeroUnlockIAPItem { HeroDropIds.Count: 0 } => "unlocks no hero",
                _ => null,
            };
            if (fault is not null)
                throw new InvalidDataException($"{FileName}: product \"{item.Id}\" {fault}");
        }
        // These ids are looked for after the whole list is read, so their place in the file does
        // not matter.
        foreach (var id in PathProductIds.Append(ShopNoAdsId))
        {
            if (!seen.Contains(id))
                throw new InvalidDataException($"{FileName}: product \"{id}\" is missing");
        }
    }
}
