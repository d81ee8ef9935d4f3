/*
 * Holds the look of the ability effects as data and turns it into entries for the effect registry.
 * Recipes maps an effect id to its recipe, and Maps wraps each pair in an entry whose single
 * factory builds the effect under that same id when it is called, so making the entries builds
 * nothing yet. Casts reach these effects by id alone, through SpawnEffect in the ability base
 * class, so an id here must match the string an ability passes.
 */
using System.Numerics;
using Quenfold.Game.Data.Registries;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// The effects of the hero abilities, one of each ability's own and the shared ones the abilities name outright,
/// as entries of the scene's effect registry.
/// </summary>
public static class AbilityEffects
{
    /// <summary>
    /// Keys compare ordinally, so a difference in case makes a different id. The index form of the
    /// initializer lets a repeated key silently replace the earlier recipe instead of throwing, so
    /// check that a new id is unused. Some keys are constants owned by the abilities that spawn
    /// them and follow a rename there; the literal ones must be changed by hand on both sides.
    /// Settings a recipe leaves out take the defaults of EffectRecipe, so changing a default alters
    /// many effects at once.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, EffectRecipe> Recipes = new Dictionary<string, EffectRecipe>(StringComparer.Ordinal)
    {
        [BaseAbilityScriptable.TriggerEffect] = new("spark", Rgb(1f, 0.97f, 0.8f), 14, 5, 0.5f, Lifetime: 0.5f),
        [DragonAbility.BurnEffect] = new("glow", Rgb(1f, 0.45f, 0.1f), 4, 1.5f, 0.9f, Spread: 25, Lifetime: 0.7f, Rate: 10, Duration: 4, Gravity: 2),
        [FrostAbility.FrostEffect] = new("shard", Rgb(0.7f, 0.9f, 1f), 3, 0.6f, 0.5f, Lifetime: 1.2f, Rate: 4, Duration: 6, Radius: 0.8f),
        [VampireAbility.HealEffect] = new("glow", Rgb(0.95f, 0.2f, 0.3f), 10, 2.5f, 0.6f, Spread: 35, Lifetime: 0.9f, Gravity: 1.5f, Radius: 0.8f),
        ["skelly_armor_vfx"] = new("shard", Rgb(0.95f, 0.93f, 0.85f), 16, 3, 0.6f, Lifetime: 0.7f, Radius: 1.2f),
        ["ability_assassin_vfx"] = new("shard", Rgb(0.55f, 0.3f, 0.9f), 22, 9, 0.7f, Lifetime: 0.45f),
        ["ability_demon_vfx"] = new("glow", Rgb(0.85f, 0.15f, 0.1f), 24, 3, 1.1f, Spread: 60, Lifetime: 0.9f, Gravity: 3, Radius: 0.8f),
        ["ability_dragon_vfx"] = new("glow", Rgb(1f, 0.55f, 0.1f), 40, 7, 1.4f, Spread: 50, Lifetime: 0.8f, Gravity: 4, Radius: 0.6f),
        ["ability_dryad_vfx"] = new("leaf", Rgb(0.3f, 0.7f, 0.25f), 20, 4, 0.8f, Lifetime: 1f, Gravity: -3, Radius: 1f),
        ["ability_elf_vfx"] = new("leaf", Rgb(0.65f, 0.9f, 0.35f), 14, 5, 0.6f, Spread: 40, Lifetime: 0.8f),
        ["ability_frost_vfx"] = new("shard", Rgb(0.55f, 0.85f, 1f), 36, 8, 0.9f, Lifetime: 0.8f, Radius: 1.5f),
        ["ability_heaven_vfx"] = new("spark", Rgb(1f, 0.88f, 0.45f), 26, 2, 0.8f, Spread: 30, Lifetime: 1.3f, Gravity: 2, Radius: 1f),
        ["ability_lizard_vfx"] = new("shard", Rgb(0.25f, 0.7f, 0.5f), 18, 6, 0.8f, Spread: 70, Lifetime: 0.5f, Direction: -Vector2.UnitY),
        ["ability_medusa_vfx"] = new("glow", Rgb(0.62f, 0.66f, 0.62f), 26, 2.5f, 1.3f, Lifetime: 1.1f, Radius: 1f),
        ["ability_monke_vfx"] = new("spark", Rgb(0.85f, 0.6f, 0.3f), 18, 6, 0.6f, Lifetime: 0.6f),
        ["ability_octobeard_vfx"] = new("glow", Rgb(0.3f, 0.7f, 0.95f), 16, 2.5f, 0.5f, Spread: 30, Lifetime: 1.1f, Gravity: 2, Radius: 0.9f),
        ["ability_orc_vfx"] = new("spark", Rgb(0.5f, 0.75f, 0.25f), 20, 4, 0.7f, Spread: 20, Lifetime: 0.8f, Radius: 1f),
        ["ability_ranger_vfx"] = new("glow", Rgb(0.45f, 0.6f, 0.4f), 30, 1.8f, 1.5f, Lifetime: 1.2f, Radius: 1.2f),
        ["ability_raven_vfx"] = new("leaf", Rgb(0.28f, 0.22f, 0.42f), 28, 3, 0.9f, Lifetime: 1.2f, Gravity: -2.5f, Radius: 2f),
        ["ability_shroud_vfx"] = new("glow", Rgb(0.75f, 0.68f, 0.95f), 18, 1.2f, 1f, Lifetime: 1.4f, Gravity: 0.8f, Radius: 0.8f),
        ["ability_skelly_vfx"] = new("shard", Rgb(0.92f, 0.9f, 0.8f), 20, 7, 0.7f, Lifetime: 0.5f),
        ["ability_vampire_vfx"] = new("glow", Rgb(0.7f, 0.08f, 0.18f), 30, 5, 0.9f, Lifetime: 0.7f, Gravity: -5),
        ["ability_warrior_vfx"] = new("spark", Rgb(0.82f, 0.85f, 0.9f), 40, 10, 0.8f, Lifetime: 0.5f, Radius: 2f, Spread: 180),
    }.AsReadOnly();

    /// <summary>The registry entries; the scene's effect registry takes these beside its own.</summary>
    public static VFXConfig.VFXMap[] Maps() =>
        [.. Recipes.Select(entry => new VFXConfig.VFXMap { id = entry.Key, prefabs = [() => entry.Value.Build(entry.Key)] })];

    /// <summary>
    /// Takes channels as fractions of 1, not 0 to 255, and fixes the fourth component at 1: Rgb(1,
    /// 0.55, 0.1) gives (1, 0.55, 0.1, 1).
    /// </summary>
    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1);
}
