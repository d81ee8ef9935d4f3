using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>The shroud's wisp: heals its one unit every <see cref="HealTime"/> seconds by an amount fixed at summoning.</summary>
public sealed class ShourdMinionAbilityInstance : AbilityMinion
{
    public float HealTime { get; init; } = 2;

    public long healing { get; private set; }

    protected override float Interval => HealTime;

    public void Init(HPController targetHPController, long healing)
    {
        this.targetHPController = targetHPController;
        this.healing = healing;
        currentTime = 0;
    }

    public void Heal() => targetHPController?.Heal(healing);

    protected override void Act(HPController target) => Heal();
}
