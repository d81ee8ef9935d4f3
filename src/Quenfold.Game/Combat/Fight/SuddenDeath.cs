using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// The damage multiplier that ends long fights: 1 for the first 80 s, then growing with the seconds beyond and the
/// prestige level, ten times as steep after five minutes.
/// </summary>
public static class SuddenDeath
{
    public const int ACTIVATE_AT_COUNTER = 80;
    public const float MAX_COUNTER = 60.0f;
    public const float POWER_MUL_PER_SEC = 0.3f;
    public const float SCALING_AFTER_5_MINUTES = 10.0f;
    private const float FiveMinutes = 300f;

    public static float DamageMult(float seconds, int prestigeLevel)
    {
        if (seconds <= ACTIVATE_AT_COUNTER)
            return 1f;
        var steepness = seconds > FiveMinutes ? SCALING_AFTER_5_MINUTES : 1f;
        return ConversionUtils.MRound((seconds - ACTIVATE_AT_COUNTER) * POWER_MUL_PER_SEC * (prestigeLevel + 1) * steepness, 0.05f) + 1f;
    }

    /// <summary>The stage shown, 0 or 1; at exactly halfway the first still shows, as halves round to even.</summary>
    public static int Stage(float seconds) =>
        (int)Math.Round((double)Math.Clamp((seconds - ACTIVATE_AT_COUNTER) / MAX_COUNTER, 0f, 1f), MidpointRounding.ToEven);
}
