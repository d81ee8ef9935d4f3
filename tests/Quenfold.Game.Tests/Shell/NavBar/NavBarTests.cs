/*
 * Drives the navigation bar in a running game: when it appears, which buttons are locked, what
 * they open and how it hands selection back. InGame stores a campaign section, starts the game and
 * returns the bar; the section decides what is unlocked, with the arena open from 1 and the shop
 * from 2. Dialogs can come up on the way, so some tests first play them to their end.
 * FirstStepHandTests does the same for the pointing hands and reopens the game to see that their
 * completion was kept.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Tutorial;
using Quenfold.Game.Tests.Shell.Boot;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Tests.Shell.NavBar;

public sealed class NavBarTests : IDisposable
{
    /// <summary>
    /// Remote settings that turn the loot progression on. The bar then has eight buttons instead of
    /// seven and starts on Home instead of Arena.
    /// </summary>
    private const string LootDieOn = "{\"LootProgressionConfig\":{\"EnableLootProgression\":true}}";
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The section must be stored before Start, so that the game boots with it. The 80 frames
    /// afterwards let the bar and its opening moves settle before a test looks at them.
    /// </summary>
    private NavBarController InGame(int section = 0, string remoteJson = "{}")
    {
        game.Database.SetData(NavBarKeys.CombatSection, section, true);
        game.Start(new StartOptions(SceneFlow.GameScene), remoteJson: remoteJson);
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Run(80);
        return NavBarController.Instance!;
    }

    /// <summary>
    /// Taps an open dialog through its lines. The limit of 20 taps keeps a dialog that never closes
    /// from hanging the run; the caller's next assertion then fails instead.
    /// </summary>
    private void RunDialogToItsEnd()
    {
        var dialog = DialogPanelController.Instance!;
        for (var taps = 0; taps < 20 && dialog.IsActive(); taps++)
        {
            game.Host.RunUntil(game.App, () => dialog.CurrentDialog is null || !IsSliding(dialog), 2);
            game.Tap();
        }
        game.Host.RunUntil(game.App, () => !dialog.IsActive(), 2);
    }

    private static bool IsSliding(DialogPanelController dialog) => dialog.IsActive() && dialog.CurrentDialog is null;

    [Theory]
    [InlineData("{}", NavBarButtonType.Arena, 7)]
    [InlineData(LootDieOn, NavBarButtonType.Home, 8)]
    public void The_bar_stays_hidden_until_the_raid_unlocks_then_appears_with_its_dialog_once(string remoteJson, NavBarButtonType selected, int buttons)
    {
        var bar = InGame(0, remoteJson);
        Assert.False(bar.IsShown);
        Assert.False(bar.HasAppeared);
        Assert.Equal(buttons, bar.Buttons.Count);
        Assert.True(bar.GetButton(selected)!.IsSelected);
        var arena = bar.GetButton(NavBarButtonType.Arena)!;
        Assert.True(arena.LockedState!.ActiveSelf);

        // Storing the section is not enough for the bar to appear: Show is what makes it look at
        // the unlock again.
        game.Database.SetData(NavBarKeys.CombatSection, 1, true);
        bar.Show();
        game.Run(60);
        Assert.True(bar.IsShown);
        // The arena's button drops its lock as it opens, whichever button is selected.
        Assert.False(arena.LockedState.ActiveSelf);
        Assert.True((arena.IsSelected ? arena.SelectedState : arena.NotSelectedState).ActiveSelf);
        Assert.True(NavBarKeys.Saved(NavBarKeys.RaidUnlocked));
        Assert.Equal("pvp", DialogPanelController.Instance!.CurrentDialog?.Id);
        RunDialogToItsEnd();
        Assert.True(DialogPanelController.IsCompleted("pvp"));

        // With the dialog completed, a second Show must not bring it back.
        bar.Show();
        game.Run(10);
        Assert.False(DialogPanelController.Instance.IsActive());
    }

    [Fact]
    public void Won_trophies_fly_onto_the_arena_button_with_input_off_until_the_last_has_landed()
    {
        var bar = InGame(1);
        var combat = (NavBarButtonCombat)bar.GetButton(NavBarButtonType.Arena)!;
        var before = combat.Owner.Children.Count;
        // This flag marks a win whose trophies have yet to fly. The flight clears it at its start,
        // so the same win is not shown twice.
        Game.Model.ArenaController.Instance.ShouldAnimateTrophies = true;
        combat.AnimateTrophyDoober();
        game.Run(2);
        Assert.False(Game.Model.ArenaController.Instance.ShouldAnimateTrophies);
        Assert.False(game.App.Input.Enabled);
        // By now, 33 frames in, ten trophies hang under the button as extra children. They are
        // gone 80 frames later, and the input comes back with the last of them.
        game.Run(31);
        Assert.Equal(before + 10, combat.Owner.Children.Count);
        game.Run(80);
        Assert.Equal(before, combat.Owner.Children.Count);
        Assert.True(game.App.Input.Enabled);

        // Nothing pending: no flight, and the input stays on.
        combat.AnimateTrophyDoober();
        game.Run(3);
        Assert.True(game.App.Input.Enabled);
    }

    [Fact]
    public void Hiding_a_bar_that_is_out_of_view_keeps_it_there()
    {
        var bar = InGame(0);
        // At section 0 the bar has not appeared, so this is its position out of view. Hiding it
        // once more must not push it further down.
        var lowered = bar.Body.AnchoredPosition;
        bar.Hide(true);
        game.Run(3);
        Assert.Equal(lowered, bar.Body.AnchoredPosition);
    }

    [Fact]
    public void A_locked_button_says_where_it_unlocks_and_changes_no_selection()
    {
        var bar = InGame(1);
        var shop = bar.GetButton(NavBarButtonType.Shop)!;
        Assert.False(shop.IsUnlocked());
        shop.Button.Click();
        Assert.True(bar.GetButton(NavBarButtonType.Arena)!.IsSelected);
        var message = Assert.Single(game.App.Scenes.FindAll<Game.Shell.WorldUi.FloatingTextContextUI>());
        // Sections are stored from 0 but shown from 1: the shop opens at stored section 2, so the
        // message says 3.
        Assert.Equal(FeatureLockMessage.UnlockAtSectionKey + " 3", message.text.Text);
        game.Run(90);
        Assert.False(message.IsAlive);
    }

    [Fact]
    public void Upgrade_opens_the_tavern_which_switches_tabs_and_its_close_returns_to_the_arena()
    {
        var bar = InGame(1);
        bar.GetButton(NavBarButtonType.Upgrade)!.Button.Click();
        // Gives the panel time to finish opening before its tabs and its place on the screen are
        // read.
        game.Run(40);
        var tavern = TavernPanel.Instance!;
        Assert.True(tavern.IsOpen());
        Assert.True(tavern.HeroListTab.IsOpen());
        Assert.True(SceneCache.Instance.IsAnyPanelOpen);
        // The panel comes down to the bar, so that no strip of the equipment shows between them, and leaves it free.
        var panelBottom = tavern.Container.FindChild("Tavern")!.GetComponent<RectTransform>()!.ComputeRect().Bottom;
        // Below 0 the panel would cover the bar; above two gaps a strip of the scene behind would
        // show.
        Assert.InRange(panelBottom - NavBarView.Height, 0, 2 * ThemeSizes.Gap);

        tavern.ForgeButton.Click();
        Assert.True(tavern.ForgeTab.IsOpen());
        Assert.False(tavern.HeroListTab.IsOpen());
        Assert.True(tavern.ForgeTab.TabButtonActive.ActiveSelf);
        Assert.False(tavern.HeroListTab.TabButtonActive.ActiveSelf);

        // The panel's own close button must also move the bar's selection, or Upgrade would stay
        // lit with nothing open.
        tavern.CloseButton!.Click();
        Assert.False(tavern.IsOpen());
        Assert.True(bar.GetButton(NavBarButtonType.Arena)!.IsSelected);
        Assert.False(bar.GetButton(NavBarButtonType.Upgrade)!.IsSelected);
        Assert.False(SceneCache.Instance.IsAnyPanelOpen);
    }

    [Fact]
    public void The_shops_own_close_returns_the_bar_to_its_default_button()
    {
        // The shop hands its close button to the bar's button after the bar has bound its own.
        var bar = InGame(2);
        // Section 2 unlocks the shop and its greeting comes up, so that is played out before the
        // bar is used.
        RunDialogToItsEnd();
        bar.GetButton(NavBarButtonType.Shop)!.Button.Click();
        game.Run(40);
        var shop = Quenfold.Game.Shop.Panel.ShopPanel.Instance!;
        Assert.True(shop.IsOpen());
        Assert.True(bar.GetButton(NavBarButtonType.Shop)!.IsSelected);

        shop.CloseButton.Click();
        game.Run(40);
        Assert.False(shop.IsOpen());
        Assert.False(bar.GetButton(NavBarButtonType.Shop)!.IsSelected);
        // Compared with DefaultSelected and not with a fixed button, because the default depends
        // on the remote settings.
        Assert.True(bar.GetButton(bar.DefaultSelected)!.IsSelected);
    }

    [Fact]
    public void The_shop_unlocks_for_good_with_its_greeting()
    {
        var bar = InGame(2);
        var shop = bar.GetButton(NavBarButtonType.Shop)!;
        Assert.True(shop.IsUnlocked());
        Assert.True(NavBarKeys.Saved(NavBarKeys.ShopUnlocked));
        // Moving the section back to 0 takes the condition away again; the shop stays open because
        // the unlock has been saved.
        game.Database.SetData(NavBarKeys.CombatSection, 0, true);
        Assert.True(shop.IsUnlocked());
    }

    [Fact]
    public void A_locked_shop_unlocks_when_the_campaign_reaches_its_section()
    {
        // The campaign is entered before the game starts, so it is there when the bar is set up.
        var campaign = Model.FakeCampaign.Enter();
        InGame(1);
        // Clears any dialog from section 1, so that the one found at the end can only have come
        // from the shop's unlock.
        RunDialogToItsEnd();
        Assert.False(NavBarKeys.Saved(NavBarKeys.ShopUnlocked));

        // As the campaign does, the section is announced first and stored after.
        campaign.ReachSection();
        game.Database.SetData(NavBarKeys.CombatSection, 2, true);
        game.Run(2);
        Assert.True(NavBarKeys.Saved(NavBarKeys.ShopUnlocked));
        Assert.Equal("shop_unlock", DialogPanelController.Instance!.CurrentDialog?.Id);
    }

    [Theory]
    [InlineData("material_rare", 80, 30, true)]
    [InlineData("material_rare", 100, 30, false)]
    [InlineData("mana", 80, 30, false)]
    public void A_forge_material_that_just_crossed_a_hundred_calls_from_the_upgrade_button(string id, long held, long added, bool calls)
    {
        var bar = InGame(1);
        var upgrade = bar.GetButton<NavBarButtonUpgrade>()!;
        var wallet = Game.Model.InventoryController.Instance;
        // The starting amount is loaded from the save and not added, so that the AddItem below is
        // the one change that can raise the notification.
        game.Database.SetData(Game.Model.InventoryController.SaveKey, new Dictionary<string, long> { [id] = held }, true);
        wallet.LoadInventory();
        wallet.AddItem(id, added);
        Assert.Equal(calls, upgrade.IsNotifActive());
    }
}

public sealed class FirstStepHandTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the test replaces it with the reopened game; Dispose then closes
    /// whichever game is current.
    /// </summary>
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    private NavBarController InGame()
    {
        game.Database.SetData(NavBarKeys.CombatSection, 1, true);
        game.Start(new StartOptions(SceneFlow.GameScene));
        Assert.True(game.RunUntilScene(SceneFlow.GameScene));
        game.Run(5);
        return NavBarController.Instance!;
    }

    /// <summary>
    /// Finds a hand by the step it completes, in the active scene, and gives null when that step
    /// has none.
    /// </summary>
    private SceneObject? Hand(string step) => game.App.Scenes.Active!.FindAll<Finger>().FirstOrDefault(f => f.EventCompletionId == step)?.Owner;

    [Fact]
    public void A_hand_points_at_the_tavern_then_at_the_arena_and_neither_comes_back()
    {
        var bar = InGame();
        Assert.NotNull(Hand(NavBarView.UpgradeStep));
        Assert.Null(Hand(NavBarView.ArenaStep));

        // Pressing the button that the hand points at completes the step, which removes this hand
        // and brings up the next one.
        bar.GetButton(NavBarButtonType.Upgrade)!.Button.Click();
        game.Run(2);
        Assert.True(Finger.IsCompleted(NavBarView.UpgradeStep));
        Assert.Null(Hand(NavBarView.UpgradeStep));
        Assert.NotNull(Hand(NavBarView.ArenaStep));

        TavernPanel.Instance!.CloseButton!.Click();
        bar.GetButton(NavBarButtonType.Arena)!.Button.Click();
        game.Run(2);
        Assert.True(Finger.IsCompleted(NavBarView.ArenaStep));
        game.App.Quit();

        // The second game starts from what the first one saved. InGame sets up the same section
        // that brought the first hand up before, so its absence now comes from the saved
        // completion.
        game = game.Reopen();
        InGame();
        Assert.Null(Hand(NavBarView.UpgradeStep));
        Assert.Null(Hand(NavBarView.ArenaStep));
    }
}
