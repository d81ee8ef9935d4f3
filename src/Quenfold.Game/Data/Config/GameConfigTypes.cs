namespace Quenfold.Game.Data;

public sealed class SlotMap
{
    public Slot Slot;
    public string Icon = "";
    public string Mould = "";
    public string Name = "";
}

public sealed class StatModification
{
    public string Stat = "";
    public float Multiplier;
    public int MinValue;
}

public sealed class RankColoring
{
    public string Laurel = "";
    public Rgba Tint;
}

/// <summary>A rank reward tier: it covers final ranks up to <see cref="Rank"/>.</summary>
public sealed class RankRewardData
{
    public int Rank;
    public int GearCount;
    public int RarityOffset;
    public int LevelOffset;
    public int PetCurrency;
}

/// <summary>A generated rank reward, stored under "rank_rewards" with these field names.</summary>
[Shell.Saving.SavedType]
public sealed class RankRewardInstance
{
    public string[] Gear = [];
    public int LevelOffset;
    public int PetCurrency;
}

public sealed class LanguageDefinition
{
    public string Name = "";

    /// <summary>The device language this entry stands for, as the host names it (for example "German").</summary>
    public string SystemLanguage = "";

    /// <summary>Upper-cased, it names the language file.</summary>
    public string Code = "";
}

public enum PathDistance
{
    Near = 0,
    Middle = 1,
    Far = 2,
}

/// <summary>The look of one biome.</summary>
public sealed class BiomeAssets
{
    public string Name = "";
    public Rgba SkyColor;
    public string CastleInterior = "";
    public string CastleExterior = "";
    public string[] Backgrounds = [];
    public string[] NearbyDecor = [];
    public string[] MiddleDecor = [];
    public string[] FarawayDecor = [];
    public string GroundMaterial = "";
    public string PathMaterial = "";

    public string[] GetDecor(PathDistance distance) => distance switch
    {
        PathDistance.Near => NearbyDecor,
        PathDistance.Middle => MiddleDecor,
        _ => FarawayDecor,
    };
}
