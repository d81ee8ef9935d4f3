using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// What abilities ask of a fighting unit, hero or enemy: its combatant for ability hits, an extra attack at its own
/// pace, and a charge of its own ability. Units put this on their scene object beside their hit points.
/// </summary>
public interface IAbilityUnit
{
    /// <summary>The unit as the defender of an ability hit, or null when it cannot fight.</summary>
    VirtualCombatant? GenerateCombatant();

    /// <summary>An attack ordered by an ability: it neither triggers nor charges an ability nor ends a turn.</summary>
    void PerformAttack(bool forced, float stepTime);

    /// <summary>Charges the unit's own ability by the ratio of one attack; nothing when it builds no scene data.</summary>
    void ChargeAbility(float ratio);
}
