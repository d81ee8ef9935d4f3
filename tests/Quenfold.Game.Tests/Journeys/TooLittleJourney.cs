/*
 * Runs a table of refused presses through one theory. Each entry pairs a config with a method that
 * brings a new game to the moment before the press and returns a Case; the theory reads the state,
 * presses, looks for the words and compares the state again. The Case's scope has to stay open for
 * all of that, so the theory disposes it and not the method that made it. A separate fact covers
 * the die's upgrade, whose button cannot be tapped at all without the gold and so has no words to
 * look for.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.AutoSell;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// A press the player cannot afford, or on a feature not yet reached, says why and changes nothing: one row per
/// case, each on a game of its own.
/// </summary>
public sealed class TooLittleJourney
{
    /// <param name="State">What must not change, read before and after the press.</param>
    /// <param name="Press">The player's press.</param>
    /// <param name="Message">The words shown for it.</param>
    private sealed record Case(IDisposable Scope, Func<object> State, Action Press, string Message);

    private static InventoryController Wallet => InventoryController.Instance;

    /// <summary>
    /// Takes away exactly what is held, leaving 0 whatever the game had given before.
    /// </summary>
    private static void Empty(string item) => Wallet.RemoveItems(item, Wallet.GetAmount(item));

    private static Case HeroUpgrade(HeadlessGame game, string paidWith)
    {
        var scope = BarScreen.Reach(game);
        var hero = PlayerDeckController.Instance.AllHeroes.First(h => PlayerDeckController.Instance.IsActive(h.HeroId));
        var info = HeroJourney.OpenCard(game, HeroJourney.OpenHeroes(game), hero);
        Empty(paidWith);
        // Fills up the other currency, so that only the missing one can be the reason: with
        // hammers as paidWith, the hammers stand at 0 and the gold has 1,000,000 added.
        Wallet.AddItem(paidWith == GameConfig.SC_ITEM_ID ? GameConfig.HAMMER_ITEM_ID : GameConfig.SC_ITEM_ID, 1_000_000);
        game.RunSeconds(0.3);
        // Both currencies are watched beside the level, so a refused press that still took the
        // plentiful one would be caught.
        return new(scope, () => (hero.Level, Wallet.GetAmount(GameConfig.SC_ITEM_ID), Wallet.GetAmount(GameConfig.HAMMER_ITEM_ID)),
            () => game.Tap(info.UpgradeButton),
            Texts.Get(paidWith == GameConfig.HAMMER_ITEM_ID ? "UI.Label.OutOfHammers" : "UI.Label.NotEnoughGold"));
    }

    private static Case DieWithoutCharges(HeadlessGame game)
    {
        var scope = DieJourney.ReachWonDie(game, 0, 0);
        var panel = DieJourney.OpenDiePanel(game);
        return new(scope, () => (LootProgressionController.IsOn, LootProgressionController.Charges, panel.ActivateButtonRoot.ActiveSelf),
            () => game.Tap(panel.ActivateButton), Texts.Get(LootProgressionPanel.NotEnoughDiceKey));
    }

    private static Case LockedDie(HeadlessGame game)
    {
        GameScreen.Reach(game);
        game.WaitUntil(() =>
        {
            // Story can cover the HUD at any moment of the wait, so it is tapped away on each
            // check before the icon is tried.
            DieJourney.TapThroughStory(game);
            return game.App.Input.Enabled && LootProgressionIcon.Visible is { } icon && game.CanTap(icon.TapTarget.Owner);
        }, "The locked die on the HUD", 60);
        // On a die already unlocked the press would not be a refusal, and the case would prove
        // nothing.
        Assert.False(LootProgressionController.IsUnlocked);
        // The scope is entered here because the steps above yield none. A panel that has no
        // instance yet counts as closed, so the state can be read before it was ever made.
        return new(game.App.Enter(), () => (LootProgressionController.IsUnlocked, LootProgressionPanel.Instance?.IsOpen() == true),
            () => game.Tap(LootProgressionIcon.Visible!.TapTarget), Texts.Get(FeatureLockMessage.UnlockAtSectionKey, LootProgressionController.UnlockLabel));
    }

    private static Case LockedAutoSell(HeadlessGame game)
    {
        var scope = DieJourney.ReachWonDie(game, 0, 5);
        AutoSellButton? button = null;
        game.WaitUntil(() =>
        {
            DieJourney.TapThroughStory(game);
            // Kept outside the condition because the press needs the very button found here; the
            // wait ends only once it is not null.
            button = game.App.Scenes.FindAll<AutoSellButton>().FirstOrDefault(b => game.CanTap(b.LockedTapTarget.Owner));
            return game.App.Input.Enabled && button is not null;
        }, "The locked auto-sell on the HUD", 60);
        Assert.Equal(AutoSellAvailability.Locked, AutoSellController.Availability);
        return new(scope, () => (AutoSellController.Availability, AutoSellPanel.Instance?.IsOpen() == true),
            () => game.Tap(button!.LockedTapTarget), FeatureLockMessage.For(AutoSellController.FeatureKey, AutoSellController.UnlockSection));
    }

    private static Case LockedForge(HeadlessGame game)
    {
        var scope = BarScreen.Reach(game);
        GameScreen.TapToOpen(game, () => NavBarController.Instance?.GetButton(NavBarButtonType.Upgrade)?.Button, () => TavernPanel.Instance, "The bar's tavern button", 30);
        var tavern = TavernPanel.Instance!;
        game.WaitUntil(() => tavern.IsOpen() && game.CanTap(tavern.ForgeButton.Owner) && game.App.Input.Enabled, "The tavern", 10);
        var tab = (ForgeTab)tavern.ForgeTab;
        // Counts stored orders and slots within reach, so both an order placed and a forge tab
        // opened by the press would change the state.
        return new(scope, () => (Enumerable.Range(0, tab.ForgeSlots.Length).Count(i => ForgeOrders.Stored(i) is not null),
                tab.ForgeSlots.Count(s => game.CanTap(s.Button.Owner))),
            () => game.Tap(tavern.ForgeButton),
            FeatureLockMessage.ForKey("UI.Label.ForgeLocked", "forge", ZindleGameConfig.Instance.ForgeUnlockSection));
    }

    /// <summary>
    /// The config is needed while the game is being built and Reach only once it runs, so the
    /// theory looks up the same entry twice by its name.
    /// </summary>
    private static readonly Dictionary<string, (string? Config, Func<HeadlessGame, Case> Reach)> Cases = new()
    {
        ["gold for a hero's level"] = (null, game => HeroUpgrade(game, GameConfig.SC_ITEM_ID)),
        ["hammers for a hero's level"] = ("pacing-v2", game => HeroUpgrade(game, GameConfig.HAMMER_ITEM_ID)),
        ["a charge to switch the die on"] = ("pacing-v2", DieWithoutCharges),
        ["the die before its elite"] = ("pacing-v2", LockedDie),
        ["the forge before its section"] = (null, LockedForge),
        ["auto-sell before its section"] = ("pacing-v2", LockedAutoSell),
    };

    /// <summary>
    /// Rows carry only the key, which also names the journey, so a new entry in the table becomes a
    /// new row by itself.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_press_without_enough_or_on_a_locked_feature_says_so_and_changes_nothing(string name) => Journey.Play(game =>
    {
        var (scope, state, press, message) = Cases[name].Reach(game);
        using (scope)
        {
            // The states are tuples boxed as objects and compare by value, so two separate
            // readings are equal when their parts are.
            var before = state();
            press();
            game.FindText(message);
            // The extra second gives a change that comes late, after the words are shown, time to
            // appear in the second reading.
            game.RunSeconds(1);
            Assert.Equal(before, state());
        }
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = Cases[name].Config }), name: "TooLittle " + name);

    [Fact]
    public void The_die_upgrade_cannot_be_pressed_without_its_gold_and_looks_so() => Journey.Play(game =>
    {
        using var scope = DieJourney.ReachWonDie(game, 0, 5);
        Empty(GameConfig.SC_ITEM_ID);
        var panel = DieJourney.OpenDiePanel(game);
        game.RunSeconds(0.3);
        Assert.False(game.CanTap(panel.UpgradeButton.Owner));
        Assert.Equal(panel.UnaffordableColor, panel.UpgradeButtonBackground.Color);
        Assert.Equal(0, LootProgressionController.Level);

        // The gold of the price makes it pressable at once.
        Wallet.AddItem(GameConfig.SC_ITEM_ID, LootProgressionController.UpgradeCost);
        // The button is refreshed as the game runs, so it gets a moment before the tap.
        game.RunSeconds(0.3);
        game.Tap(panel.UpgradeButton);
        // Exactly the price was added to an empty wallet, so one upgrade leaves level 1 and 0
        // gold; any other charge would leave a different amount.
        Assert.Equal((1, 0L), (LootProgressionController.Level, Wallet.GetAmount(GameConfig.SC_ITEM_ID)));
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "pacing-v2" }));
}
