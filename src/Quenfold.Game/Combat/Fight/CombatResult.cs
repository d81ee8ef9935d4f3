namespace Quenfold.Game.Combat.Fight;

/// <summary>The outcome of one attack, handed to both sides' callbacks.</summary>
public sealed class CombatResult
{
    public long FinalDamage;
    public bool IsCrit;
    public long LifestealAmount;
    public bool StartedBleeding;
    public bool DidDodge;
    public bool RepeatAttack;
}
