using Quenfold.Engine;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Scenes;

/// <summary>
/// The way back from a fight scene: the curtain closes, an interstitial plays when the player sees ads and the
/// publisher allows one, and the game scene loads whether the ad completed, failed or never showed. The way back
/// runs once, however often it is asked for.
/// </summary>
public sealed class FightReturn
{
    private bool started;

    public bool HasStarted => started;

    /// <summary>Closes the curtain and, once it is shut, shows the ad of <paramref name="placement"/> and calls <paramref name="load"/>.</summary>
    public void Run(string placement, Action load)
    {
        if (started)
            return;
        started = true;
        var loaded = false;
        void LoadOnce()
        {
            if (loaded)
                return;
            loaded = true;
            // A fight's boosts end with it: the campaign's heroes walk on with their own stats.
            foreach (var hero in PlayerDeckController.Instance.AllHeroes)
                hero.TemporaryStats.Clear();
            Utils.SetInputState(true);
            load();
        }
        void AfterCurtain()
        {
            if (AdsUtils.IsNoAdsActive() || !Brixel.AreInterstitialDisplayConditionsMet())
                LoadOnce();
            else
                AdsUtils.ShowInterstitialAd(placement, LoadOnce, LoadOnce, instant: true);
        }
        if (LoadingScreen.Instance is { } curtain)
            curtain.Fade(true, AfterCurtain, LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeHold);
        else
            AfterCurtain();
    }

    /// <summary>Loads the game scene, the campaign.</summary>
    public static void LoadGameScene() => Application.Current.Scenes.Load(SceneFlow.GameScene);
}
