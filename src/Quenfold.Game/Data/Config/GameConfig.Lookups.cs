namespace Quenfold.Game.Data;

public sealed partial class GameConfig
{
    public SlotMap? GetSlot(Slot slot) => SlotMaps.FirstOrDefault(m => m.Slot == slot);

    /// <summary>The AB list only while the weapon-art test is on and the list is filled.</summary>
    public string[] GetOnboardingDrops(bool enableWeaponArtAB) =>
        enableWeaponArtAB && OnboardingDropsAB.Length > 0 ? OnboardingDropsAB : OnboardingDrops;

    public string[] GetOnboardingDrops() => GetOnboardingDrops(ABWeaponsRarityConfig.Instance.EnableWeaponArtAB);

    /// <summary>Subsections of a 0-based section; the product is taken in single precision.</summary>
    public int GetSubsectionCount(int section) =>
        Math.Min(MaxSubsectionTarget, StartSubsectionTarget + (int)MathF.Floor(SubsectionGrowOnCompletion * section));

    /// <summary>The biome's look, or the first when none is named so.</summary>
    public BiomeAssets GetBiome(string biome) => Biomes.FirstOrDefault(b => b.Name == biome) ?? Biomes[0];

    public RankColoring GetRankColoring(int index) => RankColoring[Math.Clamp(index, 0, RankColoring.Length - 1)];
}
