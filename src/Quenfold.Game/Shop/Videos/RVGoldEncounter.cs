using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;

namespace Quenfold.Game.Shop.Videos;

/// <summary>
/// The gold boost the gold card starts: gear sells for double until its end, kept as device unix seconds so it
/// runs on while the game is closed.
/// </summary>
public static class RVGoldEncounter
{
    public const string ExpirationKey = "rv_gold_boost_expiration";

    /// <summary>Lets sell prices see the boost; done once at boot.</summary>
    public static void Install() => ModelSeams.Current.GoldBoostMult = GetBoostMult;

    /// <summary>2 while the boost runs, else 1: what a sale's price and its coins are multiplied by.</summary>
    public static int GetBoostMult() => IsBoostActive() ? 2 : 1;

    public static void ActivateBoost()
    {
        Database.Instance.SetData(ExpirationKey, Now() + GameConfig.Instance.RVGoldBoostDuration, true);
        // The path may offer gold again once this boost has run.
        Shell.Panels.SceneCache.Instance.GoldOfferDontPresent = false;
        PlayerData.Save();
    }

    public static bool IsBoostActive() => GetBoostRemainingTime() > 0;

    public static double GetBoostRemainingTime() => Math.Max(0, Database.Instance.GetData(ExpirationKey, 0L) - Now());

    private static long Now() => Application.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
}
