using System.Globalization;

namespace Quenfold.Game.Data;

/// <summary>A HEROES row: a hero's ability, growth and shard thresholds.</summary>
public sealed class HeroData
{
    internal DataLoader Data = null!;

    public string Id = "";
    public string Analytics = "";
    public string Ability = "";
    public float PassiveMult;
    public LinearUpgrade UpgradeCost = new(0, 0);
    public Rgba SkinColor;
    public string HeadSprite = "";
    public string TorsoSprite = "";
    public string Profile = "";
    public string Portrait = "";
    public bool StartUnlocked;
    public int[] ShardThresholds = [];
    public Dictionary<string, LinearUpgrade> Stats = new(StringComparer.Ordinal);

    /// <summary>The stats that grow with the hero's level, in STATS order.</summary>
    public List<string> AffinityStats = [];
    public HashSet<string> AffinityStatSet = new(StringComparer.Ordinal);

    public string Name => Data.GetLocalized("UI.Label." + Id);

    /// <summary>Name, the two affinity stats and the passive bonus in percent.</summary>
    public string Description
    {
        get
        {
            var percent = (int)Math.Round((double)((PassiveMult - 1f) * 100f), MidpointRounding.ToEven);
            return Data.GetLocalized("UI.Label.HeroDesc", Name, Data.GetStat(AffinityStats[0])?.Name, Data.GetStat(AffinityStats[1])?.Name, percent);
        }
    }

    public long GetStat(string stat, int level) => Stats.TryGetValue(stat, out var upgrade) ? upgrade.GetValue(level) : 0;

    public int GetUpgradeCost(int level) => (int)UpgradeCost.GetValue(level);

    /// <summary>Whether the wallet holds the cost of the next level in the upgrade currency.</summary>
    public bool CanUpgrade(int level) =>
        Model.InventoryController.Instance.HasAmount(GameConfig.HeroUpgradeItemId, GetUpgradeCost(level));

    public string GetAbilityName() => Data.GetLocalized("Ability.Name." + Ability);

    /// <summary>The first ability of the tuning asset with this row's ability id, or null.</summary>
    public Model.IHeroAbility? GetAbility() => GameConfig.Instance.HeroAbilities.FirstOrDefault(a => a.Id == Ability);

    public string? GetAbilityIcon() => GetAbility()?.Icon;

    public string? GetAbilityDescription(int starLevel) => GetAbility()?.GetDescription(starLevel);

    public static HeroData Read(SheetRow row, IEnumerable<string> statIds, DataLoader data)
    {
        var id = row.Text("id");
        var hero = new HeroData
        {
            Data = data,
            Id = id,
            Analytics = row.Text("analytics"),
            Ability = row.Text("ability"),
            PassiveMult = row.Float("passiveMult"),
            UpgradeCost = new LinearUpgrade(row.Int("upgradeCostBase"), row.Int("upgradeCostPerLevel")),
            SkinColor = row.Color("skinColor"),
            HeadSprite = "Heroes/" + row.Text("headSprite"),
            TorsoSprite = "Heroes/" + row.Text("torsoSprite"),
            Profile = "Heroes/Profiles/" + id,
            Portrait = "Heroes/Portraits/" + id,
            StartUnlocked = row.Bool("startUnlocked"),
            ShardThresholds = row.Text("shardThreshold").Split('-').Select(p => p.Length == 0 ? 0 : row.ParseInt("shardThreshold", p)).ToArray(),
        };
        // A stat belongs to the hero when its base cell is filled; an empty per-level cell is no growth.
        foreach (var stat in statIds)
        {
            if (string.IsNullOrEmpty(row.OptionalText(stat + "Base")))
                continue;
            var perLevel = string.IsNullOrEmpty(row.OptionalText(stat + "PerLevel")) ? 0 : row.Int(stat + "PerLevel");
            hero.Stats[stat] = new LinearUpgrade(row.Int(stat + "Base"), perLevel);
            if (perLevel > 0)
                hero.AffinityStats.Add(stat);
        }
        hero.AffinityStatSet.UnionWith(hero.AffinityStats);
        return hero;
    }

    public override string ToString() => Id + " (" + Analytics + ", " + AffinityStats.Count.ToString(CultureInfo.InvariantCulture) + " affinity stats)";
}
