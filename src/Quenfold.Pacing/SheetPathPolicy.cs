namespace Quenfold.Pacing;

public static class SheetPathPolicy
{
    /// <summary>
    /// Calls only the cohort's own supplier, so only that cohort's remote item is fetched.
    /// </summary>
    public static string Resolve(PacingCohort cohort, Func<string> controlPath, Func<string> v1Path, Func<string> v2Path) =>
        cohort switch
        {
            PacingCohort.V1 => v1Path(),
            PacingCohort.V2 => v2Path(),
            _ => controlPath(),
        };
}
