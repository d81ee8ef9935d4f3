namespace Quenfold.Game.Model;

/// <summary>The ten stat ids: keys of the STATS sheet, of hero and monster stat columns and of gear stat options.</summary>
public static class Stat
{
    public const string Damage = "damage";
    public const string Health = "health";
    public const string AttackSpeed = "attackSpeed";
    public const string Armor = "armor";
    public const string Crit = "crit";
    public const string Toughness = "toughness";
    public const string Dodge = "dodge";
    public const string Accuracy = "accuracy";
    public const string Lifesteal = "lifesteal";
    public const string Bleed = "bleed";

    /// <summary>All ten, in the order a copied stat map lists them.</summary>
    public static readonly IReadOnlyList<string> All = [Damage, Health, AttackSpeed, Armor, Crit, Toughness, Dodge, Accuracy, Lifesteal, Bleed];
}
