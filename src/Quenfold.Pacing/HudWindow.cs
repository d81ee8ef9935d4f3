namespace Quenfold.Pacing;

public static class HudWindow
{
    /// <summary>The 0-based slot of the boss fight inside the HUD page of the current encounter, or -1.</summary>
    public static int ResolveBossSlotInPage(SectionPlan? plan, int oneBasedSection, int zeroBasedEncounter, int cadence)
    {
        if (cadence <= 0 || zeroBasedEncounter < 0 || plan is null)
            return -1;
        var pageStart = zeroBasedEncounter / cadence * cadence;
        var length = plan.SectionLength(oneBasedSection);
        for (var slot = 0; slot < cadence; slot++)
        {
            var encounter = pageStart + slot + 1;
            if (encounter > length)
                break;
            if (plan.FightAt(oneBasedSection, encounter).BattleType == BattleType.BossBattle)
                return slot;
        }
        return -1;
    }
}
