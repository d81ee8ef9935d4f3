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

    /// <summary>When the boost ends, in device unix seconds; setting it stores it.</summary>
    public static long TargetUnixSecondsExpiration
    {
        get => Database.Instance.GetData(ExpirationKey, 0L);
        set => Database.Instance.SetData(ExpirationKey, value, true);
    }

    /// <summary>A gold offer is on its way or was made and its boost not yet started: the walk brings no other.</summary>
    public static bool DontPresent
    {
        get => Shell.Panels.SceneCache.Instance.GoldOfferDontPresent;
        set => Shell.Panels.SceneCache.Instance.GoldOfferDontPresent = value;
    }

    public static void ActivateBoost()
    {
        TargetUnixSecondsExpiration = Now() + GameConfig.Instance.RVGoldBoostDuration;
        DontPresent = false;
        PlayerData.Save();
    }

    public static bool IsBoostActive() => GetBoostRemainingTime() > 0;

    public static double GetBoostRemainingTime() => Math.Max(0, TargetUnixSecondsExpiration - Now());

    private static long Now() => Application.Current.Host.Clock.GetUtcNow().ToUnixTimeSeconds();
}
