using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// Settles every attack, of units and abilities alike: dodge, repeat and critical rolls, armour, bleed, lifesteal
/// and the hit, then both sides' callbacks. It also caps the dodges and repeats one unit can chain.
/// </summary>
public sealed class VirtualCombatantResolver : Singleton<VirtualCombatantResolver>
{
    /// <summary>Chain counters by profile object.</summary>
    public Dictionary<ProfileInstance, ProfileCombatantCache> ProfileCombatantCaches { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>What is left of a hit after armour: heavy hits lose less of themselves than light ones.</summary>
    public static long CalculateDamage(long startDamage, long armor)
    {
        var x = 0.02 * startDamage + GameConfig.ArmorResolverScaler;
        return Math.Max(0, ModelMath.RoundToLong(x / (x + armor) * startDamage));
    }

    public void ClearCache() => ProfileCombatantCaches.Clear();

    /// <summary>The combatant stands for a hero slot of the team.</summary>
    public static bool IsHero(VirtualCombatant combatant) =>
        combatant.HasLiveOrigin && combatant.Origin!.Owner.GetComponent<Units.ThirdPersonHeroController>() is not null;

    /// <summary>The combatant stands for an enemy unit of a group.</summary>
    public static bool IsEnemy(VirtualCombatant combatant) =>
        combatant.HasLiveOrigin && combatant.Origin!.Owner.GetComponent<Units.EnemyController>() is not null;

    /// <summary>True once a unit has dodged the most attacks in a row, and then its count starts again.</summary>
    public bool HasProfileReachedMaxConsecutiveDodges(ProfileInstance? profile) =>
        ReachedAndRestart(profile, static c => c.ConsecutiveDodges, static c => c.ConsecutiveDodges = 0, GameConfig.MaxConsecutiveDodge);

    /// <summary>True once a unit has repeated the most attacks in a row, and then its count starts again.</summary>
    public bool HasProfileReachedMaxConsecutiveAttacks(ProfileInstance? profile) =>
        ReachedAndRestart(profile, static c => c.ConsecutiveRepeatAttacks, static c => c.ConsecutiveRepeatAttacks = 0, GameConfig.MaxConsecutiveAttacks);

    /// <summary>
    /// One attack. At most three draws, in the order dodge, repeat, crit; a dodged attack draws at most one. The hit
    /// may end the fight and destroy either side inside this call; the callbacks still come.
    /// </summary>
    public void Resolve(VirtualCombatant? attacker, VirtualCombatant? defender)
    {
        if (attacker is null || defender is null)
            return;
        var random = Application.Current.Random;
        var damageMult = SuddenDeathPanel.Instance?.DamageMult ?? 1f;
        var baseDamage = ModelMath.RoundToLong(damageMult * (double)attacker.GetStat(Stat.Damage));
        var dodgeChance = (defender.GetStat(Stat.Dodge) - attacker.GetStat(Stat.Accuracy)) / GameConfig.DodgeResolverScaler;
        // A tester's god mode: a hero's hit on an enemy cannot be dodged and takes all the enemy has.
        var god = Debug.Cheats.CheatsGame.IsGodModeOn() && IsHero(attacker) && IsEnemy(defender);
        var dodged = !god && !HasProfileReachedMaxConsecutiveDodges(defender.Profile) && random.Value < dodgeChance;
        var result = new CombatResult();
        if (god && defender.HasLiveOrigin)
            baseDamage = defender.Origin!.GetCurrentHP();
        if (!dodged)
            Land(attacker, defender, baseDamage, result, random, exact: god);
        result.DidDodge = dodged;
        defender.AttackedBy(attacker.Origin, result);
        attacker.AttackedTarget(defender.Origin, result);
        Count(attacker, static (c, r) => c.ConsecutiveRepeatAttacks = r.RepeatAttack ? c.ConsecutiveRepeatAttacks + 1 : 0, result);
        Count(defender, static (c, r) => c.ConsecutiveDodges = r.DidDodge ? c.ConsecutiveDodges + 1 : 0, result);
    }

    private void Land(VirtualCombatant attacker, VirtualCombatant defender, long baseDamage, CombatResult result, GameRandom random, bool exact = false)
    {
        var repeatChance = (1f - MathF.Exp(-attacker.GetStat(Stat.AttackSpeed) / GameConfig.AttackSpeedResolverScaler)) * GameConfig.AttackSpeedDoubleAttackCap;
        var repeat = !HasProfileReachedMaxConsecutiveAttacks(attacker.Profile) && random.Value < repeatChance;
        var crit = random.Value < (attacker.GetStat(Stat.Crit) - defender.GetStat(Stat.Toughness)) / GameConfig.CritResolverScaler;
        if (crit && !exact)
            baseDamage = ModelMath.RoundToLong(attacker.GetCritMult() * (double)baseDamage);
        var armor = defender.GetStat(Stat.Armor);
        var damage = exact ? baseDamage : CalculateDamage(baseDamage, armor);
        // Bleed takes neither the sudden-death multiplier nor the critical doubling.
        var bleed = CalculateDamage(attacker.GetStat(Stat.Bleed), armor);
        BleedController.Instance?.ApplyBleed(bleed, defender);
        long lifesteal = 0;
        var lifestealStat = attacker.GetStat(Stat.Lifesteal);
        if (attacker.Profile is not null && lifestealStat >= 1)
            lifesteal = Math.Max(1, ModelMath.RoundToLong(lifestealStat / (double)GameConfig.LifestealValueScaler * damage));
        if (attacker.HasLiveOrigin)
            attacker.Origin!.Heal(lifesteal);
        if (defender.HasLiveOrigin)
            defender.Origin!.Hit(damage, attacker.HasLiveOrigin ? attacker.Origin!.Owner : null);
        result.FinalDamage = damage;
        result.LifestealAmount = lifesteal;
        result.IsCrit = crit;
        result.StartedBleeding = bleed > 0;
        result.RepeatAttack = repeat;
    }

    private void Count(VirtualCombatant side, Action<ProfileCombatantCache, CombatResult> update, CombatResult result)
    {
        if (!side.HasLiveOrigin || side.Profile is null)
            return;
        if (!ProfileCombatantCaches.TryGetValue(side.Profile, out var cache))
            ProfileCombatantCaches[side.Profile] = cache = new ProfileCombatantCache { Profile = side.Profile };
        update(cache, result);
    }

    private bool ReachedAndRestart(ProfileInstance? profile, Func<ProfileCombatantCache, int> read, Action<ProfileCombatantCache> restart, int cap)
    {
        if (profile is null || !ProfileCombatantCaches.TryGetValue(profile, out var cache) || read(cache) < cap)
            return false;
        restart(cache);
        return true;
    }
}

/// <summary>The chain counters of one profile.</summary>
public sealed class ProfileCombatantCache
{
    public required ProfileInstance Profile;
    public int ConsecutiveDodges;
    public int ConsecutiveRepeatAttacks;
}
