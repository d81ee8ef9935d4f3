using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data.Registries;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>The object templates the ability assets name: the summoned minions and the stone statue.</summary>
public static class AbilityTemplates
{
    public const string DemonMinion = "demon_minion";
    public const string ShroudMinion = "shroud_minion";
    public const string MedusaStatue = "medusa_statue";

    /// <summary>Height of a minion in world units; a unit stands about 4.</summary>
    public const float MinionHeight = 1.8f;

    public const float StatueHeight = 4.2f;

    public static readonly IReadOnlyList<string> Pictures = [DemonMinion, ShroudMinion, MedusaStatue];

    /// <summary>The registry entries; the scene's template registry takes these beside its own.</summary>
    public static PrefabConfig.PrefabMap[] Maps() =>
    [
        new() { id = DemonMinion, prefabs = [() => Figure(DemonMinion, MinionHeight).With(new DemonMinionAbilityInstance())] },
        new() { id = ShroudMinion, prefabs = [() => Figure(ShroudMinion, MinionHeight).With(new ShourdMinionAbilityInstance())] },
        new() { id = MedusaStatue, prefabs = [() => Figure(MedusaStatue, StatueHeight).With(new MedusaStoneAbility())] },
    ];

    private static SceneObject Figure(string picture, float height) =>
        new SceneObject(picture).With(new Sprite { Picture = EffectRecipe.PictureFolder + picture, Height = height, Pivot = new Vector2(0.5f, 0) });
}
