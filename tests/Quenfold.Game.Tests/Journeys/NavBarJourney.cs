using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The bottom bar on the real game, with every mode on it unlocked.</summary>
public sealed class NavBarJourney
{
    [Fact]
    public void The_bar_of_the_layout_not_shown_starts_nothing() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        game.RunSeconds(5);

        Assert.DoesNotContain(game.Host.LogSink.Entries, entry => entry.Message.StartsWith("A routine cannot start on inactive", StringComparison.Ordinal));
    });

    [Fact]
    public void A_new_player_walks_until_raids_open_the_bar_appears_and_the_tavern_sells_a_hero_level() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        Assert.False(NavBarController.Instance!.IsShown);

        // Walking as a new player does: story lines tapped on, better drops worn, the others sold for gold.
        game.WaitUntil(() =>
        {
            GameScreen.AnswerWalk(game);
            return NavBarButtonCombat.IsRaidUnlocked();
        }, "Raids unlocked by the walk", 600);
        // Nothing else may bring the bar: no defeat, and no chest collected, whose close shows the bars too. The
        // gold of a sale is what has the arena's button notice its unlock.
        var defeats = CombatControllerIdle.Instance!.Defeats;
        game.WaitUntil(() =>
        {
            GameScreen.AnswerWalk(game, collectChests: false, sellAll: true);
            return NavBarController.Instance!.IsShown;
        }, "The bar after the arena opened", 30);
        Assert.Equal(defeats, CombatControllerIdle.Instance!.Defeats);

        var hero = PlayerDeckController.Instance.FocusedHero!;
        var cost = hero.GetData()!.GetUpgradeCost(hero.Level);
        game.WaitUntil(() =>
        {
            GameScreen.AnswerWalk(game);
            return InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID) >= cost && !SceneCache.Instance.IsAnyPanelOpen
                && DialogPanelController.Instance?.IsActive() != true && game.App.Input.Enabled;
        }, "Gold for a level from the drops sold, and nothing open", 600);
        Assert.True(NavBarController.Instance!.IsShown);
        var info = HeroJourney.OpenCard(game, HeroJourney.OpenHeroes(game), hero);
        var level = hero.Level;
        game.Tap(info.UpgradeButton);
        game.WaitUntil(() => hero.Level == level + 1, "A hero level bought", 5);
    });

    [Fact]
    public void The_bars_corner_buttons_leave_every_gear_slot_free_to_tap() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        var slots = InventoryHUDController.Instance!.Layout.Slots.Select(s => (Name: s.Slot.ToString(), s.Button.Owner));
        var bar = NavBarController.Instance!.Buttons.Select(b => (Name: b.Type.ToString(), b.Button.Owner));

        Assert.All(slots.Concat(bar), t => Assert.True(game.CanTap(t.Owner), $"{t.Name} is covered"));
    });
}
