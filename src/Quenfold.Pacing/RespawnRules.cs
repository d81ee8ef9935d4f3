namespace Quenfold.Pacing;

public static class RespawnRules
{
    public const int Setback = 10;
    public const int CheckpointInterval = 5;

    /// <summary>
    /// A defeat goes back by the setback, then down to a checkpoint, never before fight 1; a boss checkpoint
    /// restarts at the fight after it.
    /// </summary>
    public static int Resolve(int currentAbsoluteFight, Func<int, bool> isBossFight)
    {
        var restart = Math.Max(FloorToMultipleOfFive(currentAbsoluteFight - Setback), 1);
        return isBossFight(restart) ? restart + 1 : restart;
    }

    public static int FloorToMultipleOfFive(int value) => (int)Math.Floor(value / (double)CheckpointInterval) * CheckpointInterval;
}
