using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// The difficulty arithmetic of the campaign: the section step multiplier of the V1 switch, the dynamic scale that
/// grows while the player advances without getting stronger, and the clamp of monster levels.
/// </summary>
public sealed class DynamicDifficultyScalerController : Singleton<DynamicDifficultyScalerController>
{
    public const int DifficultyStepCycle = 5;
    public const int SmallStepAtInCycle = 3;
    public const float SmallStepMult = 1.5f;
    public const float BigStepMult = 1.5f;
    public const int MaxEnemyLevel = 100000000;
    public const string DiffScalingSectionKey = "diff_scaling_section";

    /// <summary>1, or with the V1 switch from the third section on 1.5 more at the third and fifth of every five.</summary>
    public static float GetSectionStepDiffMult(int section)
    {
        if (!CoreGamePacingV1.Enabled || section < 2)
            return 1f;
        // In 1-based sections the small step comes at the third of every five and the big one at the fifth.
        var small = (section + 3) / DifficultyStepCycle;
        var big = (section + 1) / DifficultyStepCycle;
        return MathF.Pow(SmallStepMult, small) * MathF.Pow(BigStepMult, big);
    }

    /// <summary>Rounded half to even, then held within 0 and <see cref="MaxEnemyLevel"/>.</summary>
    public static int ClampLevel(double level) => (int)Math.Clamp(ModelMath.RoundToLong(level), 0, MaxEnemyLevel);

    public float GetSectionDynamicDiffScale()
    {
        if (!ZindleGameConfig.Instance.EnableDynamicDiffScale)
            return 1f;
        var at = GameConfig.Instance.SectionDyanmicDiffScalingAt;
        var current = Database.Instance.GetData(CampaignKeys.Section, 0);
        if (current <= at)
            return 1f;
        var mark = Database.Instance.GetData(DiffScalingSectionKey, at);
        return current - mark > 2 ? MathF.Pow(3f, (current - mark - 2) * 0.5f) : 1f;
    }

    /// <summary>
    /// How far the player's best hero outpowers a generated opponent; 1 while dynamic difficulty is off, and 1 for an
    /// opponent of no power, which would otherwise be scaled without end.
    /// </summary>
    public float GetPowerGapMultToPlayer(ProfileInstance profile)
    {
        if (!ZindleGameConfig.Instance.EnableDynamicDiffScale)
            return 1f;
        var best = PlayerDeckController.Instance.AllHeroes.Where(p => p.IsUnlocked).Select(p => p.GetPowerScore()).DefaultIfEmpty(0).Max();
        if (best == 0)
            return 0f;
        var power = profile.GetPowerScore();
        return power <= 0 ? 1f : (float)best / power;
    }

    /// <summary>Starts the dynamic scale again from the saved section, once past the section it starts at.</summary>
    public void ResetSectionDynamicDiffScale()
    {
        var current = Database.Instance.GetData(CampaignKeys.Section, 0);
        if (current > GameConfig.Instance.SectionDyanmicDiffScalingAt)
            Database.Instance.SetData(DiffScalingSectionKey, current, true);
    }
}
