using Quenfold.Engine;

namespace Quenfold.Game.Model;

/// <summary>
/// What the player model needs from pieces that sit above it: the trusted clock, the campaign, the clan castle,
/// the analytics facade and a few screens. Each piece sets its member when it starts; until then the defaults
/// describe a player outside the campaign, without a clan, with nobody listening.
/// </summary>
public sealed class ModelSeams
{
    public static ModelSeams Current => Application.Current.Services.Get(static () => new ModelSeams());

    /// <summary>Trusted unix seconds.</summary>
    public Func<long> TrustedUnixNow { get; set; } = static () => Shell.Timing.NtpTimeManager.Instance.GetTrustedUnixNow();

    /// <summary>The idle campaign of the loaded scene, or null outside it.</summary>
    public ICampaignView? Campaign { get; set; }

    public IModelAnalytics Analytics { get; set; } = new SilentAnalytics();

    /// <summary>The clan castle's stat boost as a fraction (rolled gear levels grow by it); 0 without a castle.</summary>
    public Func<float> CastleStatBoost { get; set; } = static () => 0f;

    /// <summary>The clan castle's gold boost as a fraction (sell prices grow by it); 0 without a castle.</summary>
    public Func<float> CastleGoldBoost { get; set; } = static () => 0f;

    /// <summary>2 while the rewarded-video gold boost runs, else 1.</summary>
    public Func<int> GoldBoostMult { get; set; } = static () => 1;

    /// <summary>Whether the die onboarding is at the steps where the die upgrade is free.</summary>
    public Func<bool> DiceOnboardingGrantsUpgrade { get; set; } = static () => false;

    /// <summary>Plays the recharge feedback on every live die icon.</summary>
    public Action<long> PlayDiceRecharge { get; set; } = static _ => { };

    /// <summary>Whether the navigation bar of the scene has appeared.</summary>
    public Func<bool> NavBarHasAppeared { get; set; } = static () => false;

    /// <summary>The full-screen panels open now, the one on top last.</summary>
    public Func<IReadOnlyList<object>> OpenPanels { get; set; } = static () => Shell.Panels.SceneCache.Instance.ActivePanels;

    /// <summary>The number of profile icons of the league configuration.</summary>
    public Func<int> ProfileIconCount { get; set; } = static () => 1;

    /// <summary>The online sign-in: whether the player is signed in, and the service's player name.</summary>
    public Func<bool> IsSignedIn { get; set; } = static () => false;
    public Func<string> OnlinePlayerName { get; set; } = static () => "";

    /// <summary>Asks the online service to rename the player; true once the service has taken the name.</summary>
    public Func<string, Task<bool>> RequestOnlineRename { get; set; } = static _ => Task.FromResult(false);

    /// <summary>Raised by the online piece when its sign-in and cloud start-up have finished.</summary>
    public event Action? SocialInitialised;

    /// <summary>Rebuilds of content that follows the current arena (set offers, rank rewards, VIP gear), in order.</summary>
    public event Action? ArenaContentChanged;

    /// <summary>Both saga factions back to their first boss.</summary>
    public event Action? SagaReset;

    public void RaiseSocialInitialised() => SocialInitialised?.Invoke();

    internal void RaiseArenaContentChanged() => ArenaContentChanged?.Invoke();

    internal void RaiseSagaReset() => SagaReset?.Invoke();

    private sealed class SilentAnalytics : IModelAnalytics;
}
