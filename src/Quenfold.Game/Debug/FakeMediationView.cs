/*
 * Builds the scene objects for fake ads and registers them as the template that
 * FakeMediationBehaviour is known by. Build makes the interstitial, rewarded and banner nodes,
 * then gives each one's root and buttons to the behaviour as a FakeAdView; no click is handled
 * here.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;
using Quenfold.Publisher.Ads;

namespace Quenfold.Game.Debug;

/// <summary>The fake mediation's template: a full-screen interstitial, a rewarded video with two ways out, and a banner.</summary>
public static class FakeMediationView
{
    /// <summary>
    /// Below DebuggerView.LayerOrder (1020), so the debugger stays on top of a fake ad.
    /// </summary>
    public const int LayerOrder = 1010;

    /// <summary>
    /// Passes Build as a delegate, so registering alone builds nothing.
    /// </summary>
    public static void Register(Application app) => app.Templates.Register(FakeMediationBehaviour.TemplateName, Build);

    public static SceneObject Build()
    {
        var layer = UiLayer.Create(FakeMediationBehaviour.TemplateName, LayerOrder);
        var interstitial = FullScreen("Interstitial", "UI.FakeAd.Interstitial", out var interstitialAdvert,
            Ui.Button("UI.Ad.Close", Tone.Danger, out var close));
        var rewarded = FullScreen("Rewarded", "UI.FakeAd.Rewarded", out var rewardedAdvert,
            Ui.Row(Ui.Button("UI.FakeAd.Watched", Tone.Confirm, out var watched), Ui.Button("UI.FakeAd.Skip", Tone.Danger, out var skip)));
        var banner = Ui.Node("Banner", new Vector2(1080, 170));
        banner.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(1080, 170), new Vector2(0, 24));
        banner.Add(Ui.Button("UI.FakeAd.Banner", Tone.Price, out var bannerAdvert, width: 1000, height: 150));
        layer.Add(interstitial).Add(rewarded).Add(banner);
        // Only the rewarded ad fills CloseWithoutReward, which separates skipping from watching;
        // the banner has no closing button at all.
        return layer.With(new FakeMediationBehaviour
        {
            interstitialAd = new FakeAdView { Root = interstitial, Advert = interstitialAdvert, Close = close },
            rewardedAd = new FakeAdView { Root = rewarded, Advert = rewardedAdvert, Close = watched, CloseWithoutReward = skip },
            bannerAd = new FakeAdView { Root = banner, Advert = bannerAdvert },
        });
    }

    /// <summary>
    /// The title is a text key here, unlike the debugger's literal rows. The closing part may be
    /// one button or a row of several.
    /// </summary>
    private static SceneObject FullScreen(string name, string titleKey, out Button advert, SceneObject closing) =>
        Ui.Modal(name, out _,
            Ui.Title(out _, titleKey),
            Ui.Button("UI.Ad.Visit", Tone.Neutral, out advert, width: 600),
            closing);
}
