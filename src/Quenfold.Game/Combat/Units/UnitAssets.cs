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
    };

    public static VFXConfig.VFXMap[] Effects() =>
        [.. EffectRecipes.Select(entry => new VFXConfig.VFXMap { id = entry.Key, prefabs = [() => entry.Value.Build(entry.Key)] })];

    public static PrefabConfig.PrefabMap[] Templates() =>
    [
        new() { id = UnitMotion.SkullTemplate, prefabs = [Skull] },
        new() { id = EnemyPlayerController.Template, prefabs = [() => HeroFiguresView.EnemyHero(Engine.Application.Current)] },
        new() { id = MultiMonsterEncounter.Template, prefabs = [() => MultiMonsterEncounter.Create(Engine.Application.Current)] },
        new() { id = MultiEnemyPlayerEncounter.Template, prefabs = [() => MultiEnemyPlayerEncounter.Create(Engine.Application.Current)] },
    ];

    private static SceneObject Skull() =>
        new SceneObject(UnitMotion.SkullTemplate).With(new Sprite { Picture = SkullPicture, Height = SkullHeight, SortBias = 0.05f });
}
