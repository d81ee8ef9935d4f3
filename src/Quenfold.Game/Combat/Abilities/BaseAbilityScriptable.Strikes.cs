using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>What abilities share to strike, to show and to sound: combatants, effects, shares by star level.</summary>
public abstract partial class BaseAbilityScriptable
{
    /// <summary>Effects of ability casts stand at this depth, in front of the units.</summary>
    public const float EffectDepth = -15f;

    /// <summary>An ability hit cannot be dodged: its accuracy is the largest there is.</summary>
    public const long UndodgeableAccuracy = long.MaxValue;

    /// <summary>The star level of a hero trigger; every other unit counts 0.</summary>
    protected static int StarLevelOf(ProfileInstance? profile) => profile is HeroProfileInstance hero ? hero.StarLevel : 0;

    /// <summary>A share at a star level, in single precision as the descriptions show it.</summary>
    protected static float Share(float baseShare, float perStar, int starLevel) => baseShare + perStar * starLevel;

    /// <summary>A share as the descriptions show it: the ceiling of the share in per cent.</summary>
    protected static int Percent(float share) => (int)MathF.Ceiling(share * 100f);

    protected string Describe(params object[] values) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, DataLoader.Instance.GetLocalized("Ability.Desc." + Id), values);

    /// <summary>Where the ability's effect shows: the mean of the other side, dead included, else the target or the source.</summary>
    protected virtual Vector3 GetFXPosition(AbilitySceneData data) => DefaultFXPosition(data);

    /// <summary>The target's position when there is one, for abilities that strike a single unit.</summary>
    protected static Vector3 TargetOrDefaultFXPosition(AbilitySceneData data) =>
        data.TargetObject is { IsAlive: true } target ? target.Transform.Position : DefaultFXPosition(data);

    private static Vector3 DefaultFXPosition(AbilitySceneData data)
    {
        if (data.TargetTeam.Count == 0)
            return data.TargetObject is { IsAlive: true } target ? target.Transform.Position
                : data.SourceObject is { IsAlive: true } source ? source.Transform.Position : Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var hp in data.TargetTeam.Values)
            sum += hp.Transform.Position;
        return sum / data.TargetTeam.Count;
    }

    /// <summary>The ability's own sound and effect, unless a panel covers the fight.</summary>
    protected virtual void SpawnFX(AbilitySceneData data)
    {
        if (AnyPanelOpen)
            return;
        var position = GetFXPosition(data);
        if (CombatScene.Instance?.ActiveView == View.FirstPerson)
            position += new Vector3(FirstPersonFXOffset.X, FirstPersonFXOffset.Y, 0);
        PlaySound(SFX);
        if (VFX.Length > 0)
            SpawnEffect(VFX, new Vector3(position.X, position.Y, EffectDepth));
    }

    /// <summary>A one-off attacker from the trigger's stats: its hits come from the source unit and show as ability damage.</summary>
    protected VirtualCombatant GetAttackerCombatant(AbilitySceneData data, ProfileInstance profile) =>
        new(data.SourceObject is { IsAlive: true } source ? source.GetComponent<HPController>() : null, profile)
        {
            OnAttackedTarget = ShowAbilityDamage,
        };

    /// <summary>The trigger's ten stats with the damage replaced, and undodgeable.</summary>
    protected static MonsterProfileInstance StrikeProfile(ProfileInstance trigger, long damage)
    {
        var stats = trigger.CopyStats();
        stats[Stat.Damage] = damage;
        stats[Stat.Accuracy] = UndodgeableAccuracy;
        return new MonsterProfileInstance { Stats = stats };
    }

    /// <summary>An undodgeable strike for a share of the trigger's damage, scaled once more by a factor.</summary>
    protected VirtualCombatant DamageShareStrike(AbilitySceneData data, float baseShare, float perStar, float factor = 1f)
    {
        var trigger = data.Trigger!;
        var share = Share(baseShare, perStar, StarLevelOf(trigger));
        var strike = ModelMath.CeilToLong(share * (double)trigger.GetStatValue(Stat.Damage) * factor);
        return GetAttackerCombatant(data, StrikeProfile(trigger, strike));
    }

    /// <summary>The combatant of a fighting unit, or null for anything else.</summary>
    protected static VirtualCombatant? TryGetVirtualCombatant(SceneObject? obj) =>
        obj is { IsAlive: true } && obj.GetComponent<IAbilityUnit>() is { } unit ? unit.GenerateCombatant() : null;

    /// <summary>The damage text of an ability hit, named by the ability in the feedback texts; a dodge, a covered fight or an open chat shows none.</summary>
    internal void ShowAbilityDamage(HPController? target, CombatResult result)
    {
        if (result.DidDodge || target is not { IsAlive: true } || AnyPanelOpen || SocialUi.Chat.MiniChatController.IsMiniChatExpanded)
            return;
        var anchor = GetCombatTextAnchor(target.Owner);
        if (UnitTexts.UsesFeedback)
            CombatFeedback.Instance.ShowAbilityHit(result, GetLocalizedName(), anchor);
        else
            UnitTexts.Damage(result, anchor.Position);
    }

    /// <summary>A unit's own text anchor, or a point above anything else.</summary>
    internal static CombatTextAnchor GetCombatTextAnchor(SceneObject obj) =>
        obj.GetComponent<ThirdPersonHeroController>()?.GetCombatTextAnchor()
        ?? obj.GetComponent<EnemyController>()?.GetCombatTextAnchor()
        ?? new CombatTextAnchor(obj, obj.Transform.Position + TextLift, false);

    protected static readonly Vector3 TextLift = new(0, 2, 0);

    protected static void PlaySound(string id)
    {
        if (id.Length > 0)
            AudioController.Instance?.Play2DAudioClip(id, rangePitch: true);
    }

    /// <summary>Spawns a registered effect; with no registry (a bare fight) there is nothing to show.</summary>
    protected static SceneObject? SpawnEffect(string id, Vector3 position)
    {
        if (id.Length == 0 || StaticScriptable<VFXConfig>.Instance is not { } effects)
            return null;
        return effects.Spawn(id, position);
    }

    /// <summary>An effect that follows a unit, keeping where it was spawned.</summary>
    protected static void SpawnAttached(string id, SceneObject unit)
    {
        if (SpawnEffect(id, unit.Transform.Position) is { } effect)
            effect.SetParent(unit, keepWorldPosition: true);
    }

    /// <summary>Takes a share of a stat's current value, temporary changes included, away through the temporary stats.</summary>
    protected static void StatCut(ProfileInstance profile, string statId, float share) =>
        profile.TemporaryStats.Apply(statId, -ModelMath.CeilToLong(share * (double)profile.GetStatValue(statId)));
}
