using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Summons an imp beside the target that strikes it on its own until it dies or the fight ends.</summary>
public sealed class DemonAbility : TargetShareAbility
{
    /// <summary>Template id of the imp; it carries a <see cref="DemonMinionAbilityInstance"/>.</summary>
    public string MinionPrefab { get; init; } = "";

    public List<SceneObject> minionInstances { get; } = [];

    public override void Clear()
    {
        base.Clear();
        AbilityMinions.DestroyAll(minionInstances);
    }

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.Trigger is { } trigger && data.TargetObject?.GetComponent<HPController>() is { } target)
        {
            var share = ShareAt(StarLevelOf(trigger));
            var damage = ModelMath.CeilToLong(share * (double)trigger.GetStatValue(Stat.Damage));
            if (AbilityMinions.Summon(MinionPrefab, target.Transform.Position) is { } minion)
            {
                minion.GetComponentInChildren<DemonMinionAbilityInstance>()!.Init(target, damage);
                minionInstances.Add(minion);
            }
        }
        SpawnFX(data);
    }
}
