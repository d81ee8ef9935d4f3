using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Ui;
using Quenfold.Game.Debug;
using Quenfold.Game.Shell.Boot;
using Quenfold.Publisher;
using Quenfold.Publisher.Debugging;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// The testers' tools: in a development build F12 opens the debug options, and from them the publisher's debugger;
/// any other build shows the debugger's refusal.
/// </summary>
public sealed class DebuggerJourney
{
    [Fact]
    public void Under_debug_F12_opens_the_debugger_and_its_ad_network_screen_switches_test_ads() => Journey.Play(game =>
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game", 60);
        game.PressKey(Key.F12);
        var view = (DebuggerView)BrixelServices.Of(game.App).DebuggerView!;
        game.WaitUntil(() => view.ShownScreen?.Title == "Debug Options", "The debug options");
        game.RunSeconds(0.2);
        game.TapText("Open Bx Debugger");
        game.WaitUntil(() => view.Menu.ActiveInHierarchy, "The debugger's menu");
        game.RunSeconds(0.2);
        Assert.Contains(view.Screens, s => s is NuboSdkDebuggerScreen);
        Assert.Contains(view.Screens, s => s is MediationDebuggerScreen);

        game.TapText("NUBO Debugger");
        game.WaitUntil(() => view.Page.ActiveInHierarchy, "The ad network's screen");
        game.RunSeconds(0.2);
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
    public void The_debug_options_and_the_debuggers_cheats_screen_act_when_pressed() => Journey.Play(game =>
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game", 60);
        var wallet = Quenfold.Game.Model.InventoryController.Instance;
        game.PressKey(Key.F12);
        var view = (DebuggerView)BrixelServices.Of(game.App).DebuggerView!;
        game.WaitUntil(() => view.ShownScreen?.Title == "Debug Options", "The debug options");
        game.RunSeconds(0.2);
        var gold = wallet.GetAmount("sc");
        game.TapText("+100k Soft Currency");
        Assert.Equal(gold + 100_000, wallet.GetAmount("sc"));
        game.Tap(view.PageRows.GetComponentsInChildren<Quenfold.Engine.Ui.Widgets.Toggle>()[1]);
        Assert.True(Quenfold.Game.Debug.Cheats.CheatsGame.IsGodModeOn());

        game.TapText("Open Bx Debugger");
        game.WaitUntil(() => view.Menu.ActiveInHierarchy, "The debugger's menu");
        game.RunSeconds(0.2);
        game.TapText("Orvix Cheats");
        game.WaitUntil(() => view.ShownScreen?.Title == "Orvix Cheats", "The cheats screen");
        game.RunSeconds(0.2);
        Assert.DoesNotContain(view.ShownScreen!.AllWidgets.OfType<DebugButton>(), b => b.Label == "Open Bx Debugger");
        game.TapText("Refill Mana");
        Assert.Equal(Quenfold.Game.Data.GameConfig.Instance.RankManaMax, wallet.GetAmount("mana"));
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
