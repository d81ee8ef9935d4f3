using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Ui;
using Quenfold.Game.Debug;
using Quenfold.Game.Shell.Boot;
using Quenfold.Publisher;
using Quenfold.Publisher.Debugging;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The testers' debugger: F12 opens it in a development build and shows the refusal in any other.</summary>
public sealed class DebuggerJourney
{
    [Fact]
    public void Under_debug_F12_opens_the_debugger_and_its_ad_network_screen_switches_test_ads() => Journey.Play(game =>
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game", 60);
        game.PressKey(Key.F12);
        var view = (DebuggerView)BrixelServices.Of(game.App).DebuggerView!;
        game.WaitUntil(() => view.Menu.ActiveInHierarchy, "The debugger's menu");
        Assert.Contains(view.Screens, s => s is NuboSdkDebuggerScreen);
        Assert.Contains(view.Screens, s => s is MediationDebuggerScreen);

        game.TapText("NUBO Debugger");
        game.WaitUntil(() => view.Page.ActiveInHierarchy, "The ad network's screen");
        var testAds = view.ShownScreen!.AllWidgets.OfType<DebugToggle>().Single(t => t.Label == "Enable Test Ads");
        game.Tap(view.PageRows.GetComponentsInChildren<Quenfold.Engine.Ui.Widgets.Toggle>()[0]);
        Assert.True(testAds.Value);
        Assert.True(NuboPreferences.IsTestAdsEnabled);
        Assert.Contains(BrixelServices.Of(game.App).HouseAds!.Calls, c => c.Method == "setTestMode" && (bool)c.Args[0]! == true);

        game.PressKey(Key.F12);
        game.RunSeconds(0.1);
        Assert.False(view.IsOpen);
    }, build: (host, options) => GameAssembly.Build(host, options with { Debug = true, Scene = SceneFlow.GameScene }));

    [Fact]
    public void Without_debug_F12_shows_the_refusal() => Journey.Play(game =>
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game", 60);
        game.PressKey(Key.F12);
        var view = (DebuggerView)BrixelServices.Of(game.App).DebuggerView!;
        game.WaitUntil(() => view.Refusal.ActiveInHierarchy, "The refusal");
        Assert.Equal(Debugger.VersionTooLow, view.RefusalText.Text);
        Assert.False(view.Menu.ActiveInHierarchy);
        game.TapText("Close");
        game.RunSeconds(0.1);
        Assert.False(view.Refusal.ActiveInHierarchy);
    }, build: (host, options) => GameAssembly.Build(host, options with { Scene = SceneFlow.GameScene }));
}
