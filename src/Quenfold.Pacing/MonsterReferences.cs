namespace Quenfold.Pacing;

public static class MonsterReferences
{
    /// <summary>Logs the first fight without monsters or with an unknown monster; the plan is kept either way.</summary>
    public static void RequireResolvable(IReadOnlyList<SectionPlanRow> fights, IReadOnlySet<string> knownMonsterIds, Action<string> logError)
    {
        foreach (var fight in fights)
        {
            if (fight.MonsterIds.Count == 0)
            {
                logError(SectionsParser.Format("SECTIONS {0}-{1} has no monster.", fight.Section, fight.Encounter));
                return;
            }
            foreach (var id in fight.MonsterIds)
            {
                if (knownMonsterIds.Contains(id))
                    continue;
                logError(SectionsParser.Format("SECTIONS {0}-{1} references unknown monster '{2}'.", fight.Section, fight.Encounter, id));
                return;
            }
        }
    }
}
