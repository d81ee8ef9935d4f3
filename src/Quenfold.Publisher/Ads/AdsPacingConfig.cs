namespace Quenfold.Publisher.Ads;

/// <summary>Remote pacing of interstitials, with its offline defaults.</summary>
public sealed class AdsPacingConfig
{
    /// <summary>No interstitial in a run's first seconds.</summary>
    public float FirstInterstitialDelay = 300f;

    /// <summary>Seconds that must pass after the last ad.</summary>
    public float InterstitialInterval = 180f;

    /// <summary>Levels that must be finished after the last ad.</summary>
    public int LevelsBetweenInterstitials = 3;
}

/// <summary>Whether the pacing rules allow an interstitial now.</summary>
public static class InterstitialPacing
{
    public static bool ConditionsMet(AdsPacingConfig config, bool premium, double runSeconds, double? lastAdAt, int levelsSinceLastAd)
    {
        if (premium || runSeconds < config.FirstInterstitialDelay)
            return false;
        if (lastAdAt is not { } last)
            return true;
        return runSeconds - last >= config.InterstitialInterval && levelsSinceLastAd >= config.LevelsBetweenInterstitials;
    }
}
