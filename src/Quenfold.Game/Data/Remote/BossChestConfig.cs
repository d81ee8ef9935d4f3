namespace Quenfold.Game.Data;

/// <summary>The chest after a first boss win.</summary>
public sealed class BossChestConfig
{
    public static BossChestConfig Instance => RemoteItems.Current.Get<BossChestConfig>();

    public int Hammers = 25;
    public int HeroShards = 5;
    public List<string> HeroIds = ["hero_0"];
    public float OwnedHeroChance = 0.8f;
}
