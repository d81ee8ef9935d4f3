using Quenfold.Engine;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Platform.Headless;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Theme;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

public sealed class NuboAdViewTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-ads-").FullName;
    private readonly HeadlessHost host;
    private readonly Application app;
    private readonly Application.Scope scope;
    private readonly NuboAdView view;

    public NuboAdViewTests()
    {
        host = new HeadlessHost(new DiskFileSystem(folder), seed: 3);
        app = new Application(host);
        scope = app.Enter();
        var texts = EnglishTexts();
        ThemeText.Of(app).Lookup = key => texts.GetValueOrDefault(key, key);
        view = NuboAdViewBuilder.Build(app);
        BrixelServices.Start(app, new BrixelOptions("com.quenfold.test", "1.0", PublisherSettings.Load(ContentLocator.Find())) { AdScreen = view });
        Run(2.5);
    }

    public void Dispose()
    {
        scope.Dispose();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Run(double seconds) => host.Run(app, (int)Math.Ceiling(seconds / HeadlessHost.FrameStep));

    private static Dictionary<string, string> EnglishTexts() =>
        File.ReadAllLines(Path.Combine(ContentLocator.Find(), "Data", "Localization", "TEXTS.tsv")).Skip(1)
            .Select(line => line.Split('\t')).ToDictionary(cells => cells[0], cells => cells[1]);

    [Theory]
    [InlineData(4.0, false)]
    [InlineData(5.1, true)]
    public void A_video_rewards_only_after_its_countdown(double watchedSeconds, bool rewarded)
    {
        var answers = new List<bool>();
        Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        Run(watchedSeconds);
        Assert.True(view.Root.ActiveSelf);
        Assert.Equal(0f, app.Time.TimeScale);
        view.Close.Click();
        Run(0.1);
        Assert.Equal([rewarded], answers);
        Assert.False(view.Root.ActiveSelf);
        Assert.Equal(1f, app.Time.TimeScale);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_three_seconds_and_a_click_opens_nothing()
    {
        var answers = new List<bool>();
        Brixel.ShowInterstitial(answers.Add, ignoreConditions: true, "idle");
        Run(1);
        Assert.False(view.Close.Interactable);
        view.Visit.Click();
        Assert.Equal(1, view.Clicks);
        Run(2.1);
        Assert.True(view.Close.Interactable);
        view.Close.Click();
        Run(0.1);
        Assert.Equal([true], answers);
        Assert.Equal(0, app.Log.ErrorCount);
    }
}
