using Quenfold.Pacing;

namespace Quenfold.Game.Data;

/// <summary>The pacing cohort of this run, from the two pacing items, and what follows from it.</summary>
public static class CoreGamePacing
{
    public static PacingCohort Cohort => PacingCohortResolver.Resolve(CoreGamePacingV1.Enabled, CoreGamePacingV2.Enabled);

    public static bool UsesSectionPlan => Cohort == PacingCohort.V2;

    /// <summary>Loads the sheets when they are not loaded yet.</summary>
    public static bool RunsHammerEconomy =>
        Cohort == PacingCohort.V2 && HammerEconomyPolicy.Runs(DataLoader.Instance.SectionPlan, DataLoader.Instance.PacingUnlocks);

    public static string SheetPath => SheetPathPolicy.Resolve(
        Cohort,
        () => ZindleGameConfig.Instance.DataSheetPath,
        () => CoreGamePacingV1.Instance.DataSheetPath,
        () => CoreGamePacingV2.Instance.DataSheetPath);
}
