namespace Quenfold.Game.Model;

/// <summary>Another player's published hero.</summary>
public sealed class SocialHeroData
{
    public string Id = "";
    public int Level;
    public int StarLevel;
    public List<SocialGearData> SocialGearDatas = [];

    /// <summary>The hero's power as published; 0 or less when none was.</summary>
    public long PowerScore;
}

/// <summary>One published gear piece; its stats are rebuilt from the local sheets.</summary>
public sealed class SocialGearData
{
    public string Id = "";
    public int Level;
    public int PrestigeLevel;
    public List<int>? PrestigeGearLevels;
}
