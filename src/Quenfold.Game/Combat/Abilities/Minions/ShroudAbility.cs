/*
 * Picks one living unit of the caster's team at random, works out a fixed heal from its maximum
 * hit points and binds a summoned wisp to it. The wisp then heals on its own clock, while this
 * ability keeps it in a list so that Clear can destroy it.
 */
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Summons a wisp beside a random living unit of the caster's side that heals it for the rest of the fight.</summary>
public sealed class ShroudAbility : InPlaceAbility
{
    public float HealthPerc { get; init; }
    public float HealthPercPerStarLevel { get; init; }

    /// <summary>Template id of the wisp; it carries a <see cref="ShourdMinionAbilityInstance"/>.</summary>
    public string MinionPrefab { get; init; } = "";

    public List<SceneObject> minionInstances { get; } = [];

    public override string GetDescription(int starLevel) => Describe(Percent(Share(HealthPerc, HealthPercPerStarLevel, starLevel)));

    public override void Clear()
    {
        base.Clear();
        AbilityMinions.DestroyAll(minionInstances);
    }

    protected override bool EndsInFinally => true;

    protected override void AfterHold() => CombatScene.Instance?.ResetCameraZoom();

    protected override void OnNotTriggered() => CombatScene.Instance?.ResetCameraZoom();

    protected override void Apply(AbilitySceneData data, Side side)
    {
        var living = data.TriggerTeam.Values.Where(hp => hp.IsAlive && !hp.IsDead()).ToList();
        if (living.Count == 0)
            return;
        var picked = living[Application.Current.Random.Range(0, living.Count)];
        var share = Share(HealthPerc, HealthPercPerStarLevel, StarLevelOf(data.Trigger));
        // Measured on the picked unit's maximum, not the caster's, and rounded up: a share of 0.05
        // of 1,010 gives 50.5, so 51.
        var heal = ModelMath.CeilToLong(share * (double)picked.GetCurrentMaxHP());
        if (AbilityMinions.Summon(MinionPrefab, picked.Transform.Position) is not { } minion)
            return;
        // Init follows the summoning at once, because a wisp without a target destroys itself on
        // its first frame.
        minion.GetComponentInChildren<ShourdMinionAbilityInstance>()!.Init(picked, heal);
        minionInstances.Add(minion);
    }
}
