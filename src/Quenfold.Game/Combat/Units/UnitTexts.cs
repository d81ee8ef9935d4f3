using System.Numerics;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// The combat texts of the units, in either presentation: the plain floating texts by default, or the stacked
/// feedback texts when the remote switch turns them on.
/// </summary>
public static class UnitTexts
{
    public const string CritKey = "UI.Label.Crit";
    public const string DodgeKey = "UI.Label.Dodge";
    public const string BleedKey = "UI.Label.Bleed";

    public static bool UsesFeedback => BattleVisualFeedbackABConfig.Instance.EnableBattleVisualFeedback;

    /// <summary>The damage of a landed attack on its target, with its crit, lifesteal and combo.</summary>
    public static void Attack(CombatResult result, Engine.Scenes.SceneObject attacker, CombatTextAnchor attackerAnchor, CombatTextAnchor targetAnchor, bool targetIsPlayerSide, Vector3 legacyPoint)
    {
        if (UsesFeedback)
            CombatFeedback.Instance.ShowAttack(result, attacker, attackerAnchor, targetAnchor, targetIsPlayerSide);
        else
            Damage(result, legacyPoint);
    }

    /// <summary>The plain damage number, with the red crit word above it on a critical hit.</summary>
    public static void Damage(CombatResult result, Vector3 point)
    {
        if (result.IsCrit)
            Utils.DisplayFloatingText("<color=red>" + Localize(CritKey) + "</color>", point, FloatingTextViews.FloatingText, false);
        Utils.DisplayFloatingText(ConversionUtils.ToAA(result.FinalDamage, 2), point, FloatingTextViews.FloatingTextDamage, true);
    }

    public static void Dodge(CombatTextAnchor anchor, HPController? attacker, Vector3 legacyPoint)
    {
        if (UsesFeedback)
            CombatFeedback.Instance.ShowDodge(anchor, attacker);
        else
            Utils.DisplayFloatingText("<color=#9AAA9A>" + Localize(DodgeKey) + "</color>", legacyPoint, FloatingTextViews.FloatingText, false);
    }

    /// <summary>A bleed tick: the number, and the red word a unit higher behind it.</summary>
    public static void Bleed(long damage, CombatTextAnchor anchor, Vector3 legacyPoint)
    {
        if (UsesFeedback)
        {
            CombatFeedback.Instance.ShowBleed(damage, anchor);
            return;
        }
        Utils.DisplayFloatingText(ConversionUtils.ToAA(damage, 2), legacyPoint, FloatingTextViews.FloatingTextDamage, true);
        Utils.DisplayFloatingText("<color=red>" + Localize(BleedKey) + "</color>", legacyPoint + Vector3.UnitY, FloatingTextViews.FloatingText, false);
    }

    private static string Localize(string key) => DataLoader.Instance.GetLocalized(key);
}
