namespace Quenfold.Game.Combat.Fight;

/// <summary>One running bleed: a fifth of its damage about once a second for five seconds, the last tick paying the rest.</summary>
public sealed class BleedEffect
{
    public const float Duration = 5f;
    public const float TickInterval = 1f;

    /// <summary>Within this much of its end a tick pays all that remains.</summary>
    private const float LastTickWindow = 0.1f;

    public BleedEffect(long totalDamage, VirtualCombatant target)
    {
        this.totalDamage = totalDamage;
        damagePerTick = (long)Math.Max(1f, totalDamage / 5);
        remainingDamage = totalDamage;
        this.target = target;
    }

    public float duration = Duration;
    public float tickTimer = TickInterval;
    public readonly long totalDamage;
    public readonly long damagePerTick;
    public long remainingDamage;
    public readonly VirtualCombatant target;

    /// <summary>The victim can still be hurt: its hit points exist and it lives.</summary>
    public bool TargetAlive => target.HasLiveOrigin && !target.Origin!.IsDead();

    /// <summary>Runs the clocks down; the amount to deal now, or 0 when no tick is due.</summary>
    public long Age(float seconds)
    {
        duration -= seconds;
        tickTimer -= seconds;
        if (tickTimer > 0 || remainingDamage < 1 || !TargetAlive)
            return 0;
        var amount = duration > LastTickWindow ? damagePerTick : remainingDamage;
        // The timer starts again from a whole interval, not from where it passed 0.
        tickTimer = TickInterval;
        remainingDamage -= amount;
        return amount;
    }

    public bool IsOver => duration <= 0 || remainingDamage <= 0 || !TargetAlive;
}
