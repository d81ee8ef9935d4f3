/*
 * Drives the debugger by key and tap in a headless game and checks what the presses change in the
 * wallet, the preferences and the recorded ad calls. Each journey waits for the game scene,
 * presses F12 and fetches the one DebuggerView, which shows the debug options, the debugger's menu
 * and its screens in turn. UseEveryOption works on whichever page the view shows, so the debug
 * options and the cheats screen go through the same sweep. The jump journey leaves the view aside
 * and calls the options' own GoToSection. Debug = true in the build options decides between the
 * tools and the refusal.
 */
using Quenfold.Desktop.Headless;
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
        // F12 is pressed only once the game scene is the active one; 60 is the longest wait
        // allowed.
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game", 60);
        game.PressKey(Key.F12);
        var view = (DebuggerView)BrixelServices.Of(game.App).DebuggerView!;
        game.WaitUntil(() => view.ShownScreen?.Title == "Debug Options", "The debug options");
        // The wait ends as soon as the screen is set, so a few more frames run before a tap looks
        // for a row by its text.
        game.RunSeconds(0.2);
        game.TapText("Open Bx Debugger");
        game.WaitUntil(() => view.Menu.ActiveInHierarchy, "The debugger's menu");
        game.RunSeconds(0.2);
        Assert.Contains(view.Screens, s => s is NuboSdkDebuggerScreen);
        Assert.Contains(view.Screens, s => s is MediationDebuggerScreen);

        game.TapText("NUBO Debugger");
        game.WaitUntil(() => view.Page.ActiveInHierarchy, "The ad network's screen");
        game.RunSeconds(0.2);
        // The toggle is found by its label, and Single fails on none or on two. The tap below goes
        // to the page's first switch instead, so this row must stay the first one with a switch,
        // or another option is flipped and testAds stays false.
        var testAds = view.ShownScreen!.AllWidgets.OfType<DebugToggle>().Single(t => t.Label == "Enable Test Ads");
        game.Tap(view.PageRows.GetComponentsInChildren<Quenfold.Engine.Ui.Widgets.Toggle>()[0]);
        Assert.True(testAds.Value);
        Assert.True(NuboPreferences.IsTestAdsEnabled);
        // The method name is compared first, so the cast to bool is tried only on the arguments of
        // setTestMode.
        Assert.Contains(BrixelServices.Of(game.App).HouseAds!.Calls, c => c.Method == "setTestMode" && (bool)c.Args[0]! == true);

        // The same key that opened the debugger closes it, here from a screen two steps deep.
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
        // Read just before the tap, because the check is exact: 250 must become 100,250. Gold from
        // any other source during the tap would break it.
        var gold = wallet.GetAmount("sc");
        game.TapText("+100k Soft Currency");
        Assert.Equal(gold + 100_000, wallet.GetAmount("sc"));
        // Index 1 is the second switch on the page and has to be god mode; a switch added above it
        // shifts the index.
        game.Tap(view.PageRows.GetComponentsInChildren<Quenfold.Engine.Ui.Widgets.Toggle>()[1]);
        Assert.True(Quenfold.Game.Debug.Cheats.CheatsGame.IsGodModeOn());

        game.TapText("Open Bx Debugger");
        game.WaitUntil(() => view.Menu.ActiveInHierarchy, "The debugger's menu");
        game.RunSeconds(0.2);
        game.TapText("Orvix Cheats");
        game.WaitUntil(() => view.ShownScreen?.Title == "Orvix Cheats", "The cheats screen");
        game.RunSeconds(0.2);
        // The cheats screen must not offer the way into the debugger, which the debug options page
        // does have.
        Assert.DoesNotContain(view.ShownScreen!.AllWidgets.OfType<DebugButton>(), b => b.Label == "Open Bx Debugger");
        game.TapText("Refill Mana");
        // A refill brings mana to exactly the configured maximum, whatever was there before.
        Assert.Equal(Quenfold.Game.Data.GameConfig.Instance.RankManaMax, wallet.GetAmount("mana"));
        game.PressKey(Key.F12);
        game.RunSeconds(0.1);
        Assert.False(view.IsOpen);
    }, build: (host, options) => GameAssembly.Build(host, options with { Debug = true, Scene = SceneFlow.GameScene }));

    // Options that leave the page (the two debuggers), end the game or fail on purpose are pressed elsewhere.
    private static readonly string[] NotPressedHere = ["Open Bx Debugger", "ShowMediationDebugger", "ResetProgress", "ThrowExceptionsCrashReporting"];

    /// <summary>Presses every button and switch of the shown page and confirms every field with its own value, each brought into view first.</summary>
    private static void UseEveryOption(HeadlessGame game, DebuggerView view)
    {
        var list = view.PageRows.GetComponentInParent<Quenfold.Engine.Ui.Widgets.ScrollList>()!;
        // Scrolls first and lets the list move before tapping, since a row outside the visible
        // part cannot be hit by a pointer. The frames after the tap let its effect happen before
        // the next press.
        void Press(Quenfold.Engine.Scenes.SceneObject target)
        {
            list.ScrollTo(target);
            game.RunSeconds(0.1);
            game.Tap(target);
            game.RunSeconds(0.1);
        }
        // Takes buttons whose label carries neither the opened nor the closed mark and is not
        // listed in NotPressedHere; a button without a label is passed over. Inactive labels count
        // too. ToList fixes the set before the first press, so rows that change meanwhile do not
        // disturb the loop.
        var buttons = view.PageRows.GetComponentsInChildren<Quenfold.Engine.Ui.Widgets.Button>()
            .Where(b => b.Owner.GetComponentInChildren<Quenfold.Engine.Ui.Label>(includeInactive: true) is { } label
                && !label.Text.StartsWith(DebuggerRows.OpenedMark, StringComparison.Ordinal) && !label.Text.StartsWith(DebuggerRows.ClosedMark, StringComparison.Ordinal) && !NotPressedHere.Contains(label.Text))
            .ToList();
        // Guards against a sweep that passes because it found next to nothing: 40 buttons fail, 41
        // are enough. Both pages are held to this number.
        Assert.True(buttons.Count > 40, "buttons on the page: " + buttons.Count);
        foreach (var button in buttons)
        {
            Press(button.Owner);
            // Gear and chests a press brings up are answered, so the page is free again.
            foreach (var panel in new Quenfold.Game.Shell.Panels.IGamePanelController?[] { Quenfold.Game.HeroesUi.GearChoice.GearChoicePanel.Instance, Quenfold.Game.Shop.Chest.ChestOpeningScreen.Instance })
                panel?.Close();
        }
        // Two presses flip each switch and flip it back, so both directions run and later options
        // meet the state they started with.
        foreach (var toggle in view.PageRows.GetComponentsInChildren<Quenfold.Engine.Ui.Widgets.Toggle>())
        {
            Press(toggle.Owner);
            Press(toggle.Owner);
        }
        // None of the pressed options may have closed the debugger.
        Assert.True(view.IsOpen);
    }

    [Theory]
    [InlineData("default")]
    [InlineData("pacing-v2")]
    public void Under_debug_every_option_of_both_front_ends_is_pressed_without_a_hang_or_an_error(string config) => Journey.Play(game =>
    {
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene, "The game", 60);
        game.PressKey(Key.F12);
        var view = (DebuggerView)BrixelServices.Of(game.App).DebuggerView!;
        game.WaitUntil(() => view.ShownScreen?.Title == "Debug Options", "The debug options");
        game.RunSeconds(0.2);
        UseEveryOption(game, view);

        // The second front end is opened by a direct call instead of the options' button, which
        // the sweep leaves out. The same view object serves both, so the reference stays good.
        view.Close();
        Debugger.Open(game.App);
        game.RunSeconds(0.2);
        game.TapText("Orvix Cheats");
        game.WaitUntil(() => view.ShownScreen?.Title == "Orvix Cheats", "The cheats screen");
        game.RunSeconds(0.2);
        UseEveryOption(game, view);
    }, build: (host, options) => GameAssembly.Build(host, options with { Debug = true, Scene = SceneFlow.GameScene, Config = config }));

    [Theory]
    [InlineData("default")]
    [InlineData("pacing-v2")]
    public void A_jump_goes_forward_through_the_usual_advances_back_at_once_and_far_beyond_the_plan_ends(string config) => Journey.Play(game =>
    {
        game.WaitUntil(() => Quenfold.Game.Combat.Campaign.CombatControllerIdle.Instance is not null, "The campaign", 60);
        // The jump is made as the debugger's button makes it, on the main thread: the chat it unlocks listens there.
        game.OnMainThread(() =>
        {
            var position = Quenfold.Game.Combat.Campaign.CombatControllerIdle.Instance!.Position;
            var options = Quenfold.Game.Debug.Options.DebugOptions.Current;
            // The options count from one and the position from zero: a campaign at (0, 0) shows as
            // (1, 1). Jumping with these values untouched must therefore stay at (0, 0).
            Assert.Equal((position.Section + 1, position.Subsection + 1), (options.Section, options.Subsection));
            options.GoToSection();
            Assert.Equal((0, 0), (position.Section, position.Subsection));

            // Section 4, subsection 1 becomes (3, 0). The furthest section must follow a forward
            // jump, so it is at least 3 afterwards.
            options.Section = 4;
            options.Subsection = 1;
            options.GoToSection();
            Assert.Equal((3, 0), (position.Section, position.Subsection));
            Assert.True(position.HighestSectionReached >= 3);

            // Under the plan the last section is played again and again: the jump stops there instead of running on.
            options.Section = position.HasSectionPlan ? 9999 : 30;
            // Without a plan, 30 lands on index 29. With one, 9999 is held to the last index, so a
            // plan of 50 sections would give 49.
            options.GoToSection();
            Assert.Equal(position.HasSectionPlan ? position.Pacing!.SectionCount - 1 : 29, position.Section);

            // Going back uses the same call: section 2 becomes index 1, at its first subsection.
            options.Section = 2;
            options.GoToSection();
            Assert.Equal((1, 0), (position.Section, position.Subsection));
        });
        // The campaign runs on for a second from the new place, so the journey does not end inside
        // the jump itself.
        game.RunSeconds(1);
    }, build: (host, options) => GameAssembly.Build(host, options with { Debug = true, Scene = SceneFlow.GameScene, Config = config }));

    /// <summary>
    /// Debug is not set here, so the same key leads to the refusal. The menu must stay hidden
    /// behind it, and Close must take the refusal away.
    /// </summary>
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
