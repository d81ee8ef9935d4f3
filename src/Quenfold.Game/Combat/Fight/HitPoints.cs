namespace Quenfold.Game.Combat.Fight;

public enum HitOutcome
{
    /// <summary>The unit was already dead; nothing changed.</summary>
    Ignored,
    Survived,
    Died,
}

/// <summary>
/// The numbers behind a unit's hit points: dead exactly at 0, which a killing hit sets; healing never passes the
/// maximum; regeneration waits <see cref="RegenerationDelay"/> seconds after the last hit, then gives 30 % of the
/// maximum a second, at least a point a step.
/// </summary>
public sealed class HitPoints(long baseline)
{
    public const float RegenerationDelay = 10f;
    public const float RegenerationPerSecond = 0.3f;

    private float timeToRegenerate;

    /// <summary>The baseline the unit starts at; an override can move it.</summary>
    public long HP { get; private set; } = baseline;

    public long Current { get; private set; } = baseline;
    public long Max { get; private set; } = baseline;
    public bool IsDead => Current <= 0;
    public float Perc => (float)Current / Max;

    public HitOutcome Hit(long damage)
    {
        if (IsDead)
            return HitOutcome.Ignored;
        Current -= damage;
        timeToRegenerate = RegenerationDelay;
        if (Current > 0)
            return HitOutcome.Survived;
        Current = 0;
        return HitOutcome.Died;
    }

    public void Heal(long amount)
    {
        if (!IsDead)
            Current = Math.Min(Current + amount, Max);
    }

    /// <summary>Back to full; false when the unit was alive.</summary>
    public bool Revive()
    {
        if (!IsDead)
            return false;
        Current = Max;
        return true;
    }

    /// <summary>
    /// A new maximum. Without <paramref name="overrideCurrent"/> the current value follows only down, or when the unit
    /// was at full hit points.
    /// </summary>
    public void Override(long newHP, bool overrideCurrent, bool overrideBaseline)
    {
        if (overrideCurrent || newHP < Current || Current == Max)
            Current = newHP;
        Max = newHP;
        if (overrideBaseline)
            HP = newHP;
    }

    /// <summary>One step of regeneration; true when hit points rose.</summary>
    public bool Regenerate(float seconds)
    {
        if ((float)Current / Max >= 1f)
            return false;
        timeToRegenerate -= seconds;
        if (timeToRegenerate >= 0 || IsDead)
            return false;
        Current = Math.Min(Max, Current + Math.Max(1, (long)(seconds * Max * RegenerationPerSecond)));
        return true;
    }
}
