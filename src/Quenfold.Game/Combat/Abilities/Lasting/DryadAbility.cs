using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// Arms the caster with thorns: from then on every hit an enemy hero lands on it and it survives is answered by a
/// counter-hit with the caster's damage and a share of its bleed. Monsters are not answered; death disarms.
/// </summary>
public sealed class DryadAbility : InPlaceAbility
{
    public float StackPerActivation { get; init; } = 1;
    public float BleedPerc { get; init; }
    public float BleedPercPerStarLevel { get; init; }

    /// <summary>The armed casters and the casts since each was armed.</summary>
    public Dictionary<HPController, int> stackCount { get; } = [];

    public override string GetDescription(int starLevel) =>
        Describe(StackPerActivation, Percent(Share(BleedPerc, BleedPercPerStarLevel, starLevel)));

    public override void Clear()
    {
        base.Clear();
        foreach (var owner in stackCount.Keys)
        {
            if (owner.IsAlive)
                Detach(owner);
        }
        stackCount.Clear();
    }

    protected override void Apply(AbilitySceneData data, Side side)
    {
        if (data.SourceObject.GetComponent<HPController>() is not { } owner)
            return;
        if (!stackCount.ContainsKey(owner))
        {
            stackCount[owner] = 0;
            owner.onBeingHit += OnHit;
            owner.onDeathDelegate += OnDeath;
        }
        stackCount[owner]++;
        if (!AnyPanelOpen)
            PlaySound(SFX);
        SpawnEffect(VFX, data.SourceObject.Transform.Position);
    }

    public void OnHit(HPController hpController, long Damage, SceneObject? source)
    {
        if (source is not { IsAlive: true } || hpController is not { IsAlive: true })
            return;
        var attacker = ThornAttacker(hpController);
        var defender = HeroUnitCombatant(source);
        VirtualCombatantResolver.Instance.Resolve(attacker, defender);
        if (attacker is not null && defender is not null)
            SpawnEffect(VFX, hpController.Transform.Position);
    }

    public void OnDeath(HPController hpController, bool fromDestroy)
    {
        if (fromDestroy || hpController is null)
            return;
        stackCount.Remove(hpController);
        Detach(hpController);
    }

    private VirtualCombatant? ThornAttacker(HPController owner)
    {
        if (HeroUnitCombatant(owner.Owner)?.Profile is not HeroProfileInstance hero)
            return null;
        var stats = hero.CopyStats();
        var share = Share(BleedPerc, BleedPercPerStarLevel, hero.StarLevel);
        stats[Stat.Bleed] = ModelMath.CeilToLong(share * (double)hero.GetStatValue(Stat.Bleed));
        stats[Stat.Accuracy] = UndodgeableAccuracy;
        return new VirtualCombatant(null, new MonsterProfileInstance { Stats = stats });
    }

    /// <summary>The combatant of a unit fighting with a hero profile; monsters have none here.</summary>
    private static VirtualCombatant? HeroUnitCombatant(SceneObject unit) =>
        TryGetVirtualCombatant(unit) is { Profile: HeroProfileInstance } combatant ? combatant : null;

    private void Detach(HPController owner)
    {
        owner.onBeingHit -= OnHit;
        owner.onDeathDelegate -= OnDeath;
    }
}
