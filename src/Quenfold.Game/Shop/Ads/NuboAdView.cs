using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Game.Shop.Ads;

/// <summary>
/// The stand-in ad network's house ad: an animated advert for an invented ware, marked as a demonstration, with a
/// countdown. An interstitial can be closed after three seconds; a video rewards after five and rewards nothing
/// when closed sooner. It lies over everything, curtains and debug screens included, and runs on real time.
/// </summary>
public sealed class NuboAdView : Component, IHouseAdScreen
{
    public const int LayerOrder = 1000;

    private HouseAdShowing? showing;
    private float elapsed;
    private int shownSeconds = -1;
    private bool rewardEarned;

    public const string DemoKey = "UI.Ad.Demo";
    public const string NothingToVisitKey = "UI.Ad.NothingToVisit";

    public required SceneObject Root { get; init; }

    /// <summary>The line over the advert that marks it as a demonstration.</summary>
    public required TextKey Demo { get; init; }
    public required Image Ware { get; init; }
    public required Label WareName { get; init; }
    public required Label WareLine { get; init; }
    public required Label Countdown { get; init; }
    public required Button Visit { get; init; }
    public required Button Close { get; init; }
    public required RectTransform Card { get; init; }

    public HouseAdShowing? Showing => showing;

    /// <summary>Clicks on the advert in this run: counted, and opening nothing but a word that there is nothing to visit.</summary>
    public int Clicks { get; private set; }

    public void Show(HouseAdShowing next)
    {
        if (showing is not null)
        {
            // The network shows one ad at a time; a second one closes unwatched.
            next.Closed(false);
            return;
        }
        showing = next;
        elapsed = 0;
        shownSeconds = -1;
        rewardEarned = false;
        Demo.Key = DemoKey;
        // The id picks the ware, the same one in every run: the runtime's string hash changes from process to process.
        var ware = next.AdId.Sum(c => (int)c) % HouseAdTimings.Wares;
        Ware.Picture = "Ads/house_ad_" + ware;
        WareName.Text = ThemeText.Resolve($"UI.Ad.Ware{ware}.Name");
        WareLine.Text = ThemeText.Resolve($"UI.Ad.Ware{ware}.Line");
        Close.Interactable = next.Kind == HouseAdKind.Rewarded;
        Root.SetActive(true);
        UpdateCountdown();
        App.Tweens.PunchScale(Card.Owner.Transform, new Vector3(1.08f), 0.4f).SetRealTime();
    }

    protected override void OnCreate()
    {
        Visit.Clicked += () =>
        {
            if (showing is null)
                return;
            Clicks++;
            showing.Clicked();
            Demo.Key = NothingToVisitKey;
            App.Tweens.PunchScale(Demo.Owner.Transform, new Vector3(1.15f), 0.3f).SetRealTime();
        };
        Close.Clicked += Finish;
        // Nothing alive stands still: the ware breathes while the advert shows.
        App.Tweens.Scale(Ware.Owner.Transform, 1.06f, 0.9f).SetLoops(-1, LoopStyle.PingPong).SetEase(Ease.InOutSine).SetRealTime();
        Root.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (showing is null)
            return;
        elapsed += App.Time.UnscaledDeltaTime;
        UpdateCountdown();
    }

    private float Until => showing!.Kind == HouseAdKind.Rewarded ? HouseAdTimings.VideoRewardsAfter : HouseAdTimings.InterstitialClosableAfter;

    private void UpdateCountdown()
    {
        var left = HouseAdTimings.SecondsLeft(elapsed, Until);
        if (left == shownSeconds)
            return;
        shownSeconds = left;
        if (left > 0)
        {
            var key = showing!.Kind == HouseAdKind.Rewarded ? "UI.Ad.RewardIn" : "UI.Ad.CloseIn";
            Countdown.Text = string.Format(ThemeText.Resolve(key), left);
            return;
        }
        rewardEarned = showing!.Kind == HouseAdKind.Rewarded;
        Countdown.Text = ThemeText.Resolve(rewardEarned ? "UI.Ad.RewardEarned" : "UI.Ad.YouCanClose");
        Close.Interactable = true;
    }

    private void Finish()
    {
        if (showing is not { } done)
            return;
        showing = null;
        Root.SetActive(false);
        done.Closed(rewardEarned);
    }
}

/// <summary>Builds the house-ad screen on its own persistent layer above everything else.</summary>
public static class NuboAdViewBuilder
{
    /// <summary>A line across the card inside its padding, so that its words keep their size.</summary>
    private static Vector2 LineBox(float size) => new(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, size * 1.5f);

    public static NuboAdView Build(Application app)
    {
        var layer = UiLayer.Create(nameof(NuboAdView), NuboAdView.LayerOrder, persistent: true);
        var card = Ui.Panel("Card", new Vector2(ThemeSizes.ModalWidth, 1180),
            Ui.Column(28,
                Ui.Text(NuboAdView.DemoKey, ThemeSizes.SmallSize, out var demo, box: LineBox(ThemeSizes.SmallSize)),
                Ui.Parchment("Advert", new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 760),
                    Ui.Column(18,
                        Ui.Picture("Ads/house_ad_0", new Vector2(440, 440), out var ware),
                        Ui.Text("", ThemeSizes.TitleSize, out var wareName, onParchment: true, box: new Vector2(ThemeSizes.ModalWidth - 4 * ThemeSizes.Padding, 80)),
                        Ui.Text("", ThemeSizes.BodySize, out var wareLine, onParchment: true, box: new Vector2(ThemeSizes.ModalWidth - 4 * ThemeSizes.Padding, 120)))),
                Ui.Text("", ThemeSizes.BodySize, out var countdown, box: LineBox(ThemeSizes.BodySize)),
                Ui.Row(Ui.Button("UI.Ad.Visit", Tone.Neutral, out var visit), Ui.Button("UI.Ad.Close", Tone.Danger, out var close))));
        // The blocker takes every press, so nothing under an ad is answered.
        var dimmer = Ui.Dimmed("Blocker");
        dimmer.Add(card);
        layer.Add(dimmer);
        var view = new NuboAdView
        {
            Root = dimmer,
            Demo = demo.Owner.GetComponent<TextKey>()!,
            Ware = ware,
            WareName = wareName,
            WareLine = wareLine,
            Countdown = countdown,
            Visit = visit,
            Close = close,
            Card = card.GetComponent<RectTransform>()!,
        };
        layer.AddComponent(view);
        app.Scenes.Persistent.Add(layer);
        return view;
    }
}
