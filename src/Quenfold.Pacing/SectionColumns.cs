namespace Quenfold.Pacing;

/// <summary>Header texts of the SECTIONS sheet, matched exactly.</summary>
public static class SectionColumns
{
    public const string Section = "Section";
    public const string Encounter = "Encounter";
    public const string BattleType = "Encounter type";
    public const string PowerBoost = "Power boost";
    public const string Biome = "Biome";
    public const string Monster = "Monster";
}
