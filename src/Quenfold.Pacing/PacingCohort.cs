namespace Quenfold.Pacing;

/// <summary>The progression variant a player runs; V2 follows the authored section plan and unlock table.</summary>
public enum PacingCohort
{
    Control = 0,
    V1 = 1,
    V2 = 2,
}

public static class PacingCohortResolver
{
    /// <summary>V2 wins over V1; neither switch means Control.</summary>
    public static PacingCohort Resolve(bool v1Enabled, bool v2Enabled) =>
        v2Enabled ? PacingCohort.V2 : v1Enabled ? PacingCohort.V1 : PacingCohort.Control;
}
