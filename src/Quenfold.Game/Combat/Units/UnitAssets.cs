using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Data.Registries;

namespace Quenfold.Game.Combat.Units;

/// <summary>The effects and templates the fights spawn by id: the swing, the bleed drops, the skull, the enemy hero and the groups.</summary>
public static class UnitAssets
{
    public const string SkullPicture = "Monsters/skull";
    public const float SkullHeight = 1.6f;

    public static readonly IReadOnlyDictionary<string, EffectRecipe> EffectRecipes = new Dictionary<string, EffectRecipe>(StringComparer.Ordinal)
    {
        [ThirdPersonHeroController.AttackEffect] = new("spark", new Vector4(1f, 0.95f, 0.75f, 1), 12, 6, 0.45f, Lifetime: 0.35f),
        [EnemyController.BleedEffect] = new("glow", new Vector4(0.8f, 0.05f, 0.1f, 1), 8, 2.5f, 0.35f, Spread: 40, Lifetime: 0.6f, Gravity: -6, Direction: Vector2.UnitY),
    }.AsReadOnly();

    public static VFXConfig.VFXMap[] Effects() =>
        [.. EffectRecipes.Select(entry => new VFXConfig.VFXMap { id = entry.Key, prefabs = [() => entry.Value.Build(entry.Key)] })];

    public static PrefabConfig.PrefabMap[] Templates() =>
    [
        new() { id = UnitMotion.SkullTemplate, prefabs = [Skull] },
        new() { id = EnemyPlayerController.Template, prefabs = [() => HeroFiguresView.EnemyHero(Engine.Application.Current)] },
        new() { id = MultiMonsterEncounter.Template, prefabs = [() => WalkingGroup(Engine.Application.Current, "Monster group", new MultiMonsterEncounter())] },
        new() { id = MultiEnemyPlayerEncounter.Template, prefabs = [() => WalkingGroup(Engine.Application.Current, "Enemy team", new MultiEnemyPlayerEncounter())] },
    ];

    /// <summary>Where a group starts, as a share of its full size, far up the path.</summary>
    private const float FarScale = 0.6f;

    /// <summary>A group's template: it walks the path at the encounter span and grows to full size as it comes.</summary>
    private static SceneObject WalkingGroup(Engine.Application app, string name, MultiEnemyEncounter encounter)
    {
        var group = new SceneObject(app, name);
        group.AddComponent(new Path.ParallaxMoverPath { Span = Stage.StageLayout.EncounterSpan, PoolOnFinish = false });
        group.AddComponent(new Path.ParallaxScaler { Origin = new Vector3(FarScale), Target = Vector3.One });
        group.AddComponent(encounter);
        return group;
    }

    private static SceneObject Skull() =>
        new SceneObject(UnitMotion.SkullTemplate).With(new Sprite { Picture = SkullPicture, Height = SkullHeight, SortBias = 0.05f });
}
