/*
 * Runs the hero card and the stat upgrade row inside a live game fixture, with their views built
 * and added to the active scene. Tests first set the wallet through InventoryController.Instance
 * or the hero's own fields, then call Init and read the component's child objects. Place puts a
 * view straight into the scene, while HiddenCard puts a card under an inactive parent, for the
 * case of a card initialised before it is ever shown.
 */
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class HeroCardAndStatRowTests : IDisposable
{
    private readonly GearChoiceFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The game runs once between adding the view and returning, so callers get the component after
    /// the scene has had a turn with it. T must sit on the view's root object, because children are
    /// not searched.
    /// </summary>
    private T Place<T>(Engine.Scenes.SceneObject view) where T : Engine.Scenes.Component
    {
        game.App.Scenes.Active!.Add(Layers.Of("Test", DrawOrder.Panels, view));
        game.Run();
        return view.GetComponent<T>()!;
    }

    /// <summary>
    /// The expected number is the Index of a map, which here equals its position. In the first row
    /// "c" is missing from map 0 and listed by map 1, so the answer is 1. A hero listed nowhere
    /// gives -1, and one already listed by map 0 gives 0 even if a later map drops it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, new[] { "a", "b", "c" }, new[] { "a", "b", "c" }, "c", 1)]
    [InlineData(new[] { "a" }, new[] { "b" }, new[] { "b", "c" }, "c", 2)]
    [InlineData(new[] { "a" }, new[] { "b" }, new[] { "c" }, "z", -1)]
    [InlineData(new[] { "c" }, new[] { "b" }, new[] { "c" }, "c", 0)]
    public void A_locked_hero_is_brought_by_the_first_map_that_lists_it_after_one_that_does_not(string[] first, string[] second, string[] third, string hero, int expected)
    {
        var arenas = new[] { first, second, third }.Select((h, i) => new ArenaData { Index = i, Heroes = [.. h] }).ToList();
        Assert.Equal(expected, HeroCard.MapThatBrings(hero, arenas));
    }

    [Fact]
    public void The_card_dot_follows_the_wallet_and_a_locked_hero_shows_its_lock_and_no_dot()
    {
        var card = Place<HeroCard>(HeroCardView.Build());
        var hero = game.Deck.AllHeroes[0];
        card.Init(hero, true);
        // The card is initialised before the wallet changes, so from here on the dot has to follow
        // the inventory without another Init.
        InventoryController.Instance.RemoveItems(GameConfig.HeroUpgradeItemId, InventoryController.Instance.GetAmount(GameConfig.HeroUpgradeItemId));
        Assert.False(card.NotifContainer.ActiveSelf);
        // Adds exactly the price at the hero's level: owning as much as the cost is enough to
        // light the dot.
        InventoryController.Instance.AddItem(GameConfig.HeroUpgradeItemId, hero.GetData()!.GetUpgradeCost(hero.Level));
        Assert.True(card.NotifContainer.ActiveSelf);
        Assert.False(card.LockedContainer.ActiveSelf);

        // The last hero of the roster has to be locked in the fixture. The wallet still holds the
        // first hero's price, so an empty purse is not what this case sets up.
        var locked = game.Deck.AllHeroes[^1];
        card.Init(locked, true);
        Assert.False(card.NotifContainer.ActiveSelf);
        Assert.True(card.LockedContainer.ActiveSelf);
    }

    /// <summary>Star level -1 stands for the last star, whatever the sheet's length.</summary>
    [Theory]
    [InlineData(false, 0, 0, null)]
    [InlineData(false, 0, 1, "1 / {0}")]
    [InlineData(true, 1, 2, "2 / {0}")]
    [InlineData(true, -1, 5, null)]
    public void The_card_shows_the_shards_towards_the_next_star_or_its_max_marker(bool unlocked, int star, int shards, string? figures)
    {
        var card = Place<HeroCard>(HeroCardView.Build());
        var hero = game.Deck.AllHeroes[0];
        var thresholds = hero.GetData()!.ShardThresholds;
        // The rows use star levels 0 and 1 as indexes into the thresholds, so the sheet needs at
        // least two of them.
        Assert.True(thresholds.Length >= 2);
        (hero.IsUnlocked, hero.StarLevel, hero.Shards) = (unlocked, star < 0 ? thresholds.Length : star, shards);
        card.Init(hero, true);

        var max = star < 0;
        Assert.Equal(figures is not null, card.Progress.Owner.ActiveSelf);
        Assert.Equal(max, card.MaxStateContainer.ActiveSelf);
        // At the last star StarLevel equals the number of thresholds, so the lookup below would
        // run past the end of the array.
        if (figures is null)
            return;
        var threshold = thresholds[hero.StarLevel];
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, figures, threshold), card.Progress.Figures.Text);
        // With 2 shards and a threshold of 10, for example, the label reads "2 / 10" and the bar
        // stands at 0.2.
        Assert.Equal((float)shards / threshold, card.Progress.Value, 5);
    }

    [Fact]
    public void A_card_made_in_a_closed_tab_catches_up_when_shown_and_is_let_go_when_destroyed_there()
    {
        var hero = game.Deck.AllHeroes[0];
        var item = GameConfig.HeroUpgradeItemId;
        InventoryController.Instance.RemoveItems(item, InventoryController.Instance.GetAmount(item));
        var shown = HiddenCard(hero);
        // The price arrives while the card's parent is still inactive, so the card has to pick up
        // the new amount when it is shown.
        InventoryController.Instance.AddItem(item, hero.GetData()!.GetUpgradeCost(hero.Level));
        shown.Owner.Parent!.SetActive(true);
        game.Run();
        Assert.True(shown.NotifContainer.ActiveSelf);

        var gone = DestroyedHiddenCard(hero);
        game.Run();
        // The second collection takes objects that were only released by finalizers run after the
        // first. A subscription that still held the card would keep the weak reference alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// The tab is switched off before the card joins it, so the card enters the scene without
    /// having been active, and Init runs in that state.
    /// </summary>
    private HeroCard HiddenCard(HeroProfileInstance hero)
    {
        var tab = new Engine.Scenes.SceneObject("ClosedTab");
        tab.SetActive(false);
        var card = HeroCardView.Build();
        tab.Add(card);
        game.App.Scenes.Active!.Add(Layers.Of("Test", DrawOrder.Panels, tab));
        game.Run();
        var component = card.GetComponent<HeroCard>()!;
        component.Init(hero, true);
        return component;
    }

    /// <summary>
    /// Inlining could leave the card's local reference alive in the test method during the
    /// collection. Kept as a separate call, the strong reference ends when this method returns.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference DestroyedHiddenCard(HeroProfileInstance hero)
    {
        var card = HiddenCard(hero);
        card.Owner.Parent!.Destroy();
        return new WeakReference(card);
    }

    [Fact]
    public void A_stat_row_upgrades_once_with_the_price_and_refuses_without_it()
    {
        var row = Place<UpgradeStatComponent>(UpgradeStatView.Build());
        var hero = game.Deck.AllHeroes[0];
        var data = hero.GetData()!;
        // Picks a stat that is above zero at the next level, so the row has a real figure to show.
        var stat = DataLoader.Instance.OrderedStats.First(s => data.GetStat(s.Id, hero.Level + 1) > 0).Id;
        var item = GameConfig.HeroUpgradeItemId;
        InventoryController.Instance.RemoveItems(item, InventoryController.Instance.GetAmount(item));
        row.Init(hero, stat);
        var level = hero.Level;
        Assert.False(row.Notification.ActiveSelf);
        // Calls the handler directly with an empty wallet, so the refusal has to come from the
        // handler and not from a disabled button.
        row.OnUpgrade();
        Assert.Equal(level, hero.Level);

        var cost = data.GetUpgradeCost(level);
        InventoryController.Instance.AddItem(item, cost);
        Assert.True(row.Notification.ActiveSelf);
        Assert.Equal(data.GetStat(stat, level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), row.ToValue.Text);
        row.OnUpgrade();
        // The level rises by one and the wallet ends at exactly zero, so the price was taken once.
        Assert.Equal((level + 1, 0L), (hero.Level, InventoryController.Instance.GetAmount(item)));
        // The target figure moves on with the hero: from level 0 it first shows the stat at level
        // 1, and after the upgrade the stat at level 2.
        Assert.Equal(data.GetStat(stat, level + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), row.ToValue.Text);
        game.RunSeconds(UpgradeStatComponent.PopSeconds + 0.1);
        Assert.Equal(System.Numerics.Vector3.One, row.Upgrade.Owner.Transform.LocalScale);
    }
}
