/*
 * Opens reward chests with Display, runs the game until the close button shows, and checks cards,
 * wallet and input along the way. Closing a chest grants its items and then hands its gear to the
 * gear choice piece by piece, so several tests wait for IsBusy to fall before they read the
 * result. The fan tests open no chest: they check the static FanSlot, FanPlace and FanScale, using
 * the small outline helpers at the end to see whether cards overlap.
 */
using System.Numerics;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The reveal, the grant on closing, the gold bonus of the first gear choice, and chests that wait their turn.</summary>
public sealed class ChestOpeningScreenTests : IDisposable
{
    private readonly ShopFixture game = new(startStore: false);

    public void Dispose() => game.Dispose();

    private static GearInstance Sword(int level) => new("mainhand_10") { Level = level, Stats = [new StatInfo("damage", 10)] };

    [Fact]
    public void Gear_pays_its_sell_price_before_the_first_choice_and_each_answer_counts_in_the_step_of_the_sale()
    {
        game.UnlockFirstHero();
        var gear = new List<GearInstance> { Sword(1), Sword(2), Sword(3) };
        var gold = gear.Sum(g => g.GetSellPrice());
        var answers = new List<long>();
        game.Chest.Display(gear, null, "boss_reward", false, onGearAnswered: () => answers.Add(game.Amount(GameConfig.SC_ITEM_ID)));
        game.RunUntil(() => game.Chest.CloseButton.Owner.ActiveSelf, 15);
        // One card for the gold, which comes first, and one for each of the three swords.
        Assert.Equal(4, game.Chest.Cards.Count);
        Assert.Equal(gold, game.Chest.Cards[0].GetComponent<SCRewardComponent>()!.Amount);

        game.Chest.Close();
        game.Run(2);
        // The gold of all three pieces is paid on closing, before any of them is answered; selling
        // a piece later pays its price again on top.
        Assert.Equal(gold, game.Amount(GameConfig.SC_ITEM_ID));
        Assert.True(game.GearChoice.IsOpen());
        game.RunSeconds(1);
        var sale = gear[0].GetSellPrice();
        game.GearChoice.DroppedCard.SellGear();
        // Counted in the step of the sale itself, with the sale's gold already in the wallet.
        Assert.Equal([gold + sale], answers);
        // Answers the two remaining swords, which takes the count from one to three.
        game.PlayOutDeliveries();
        Assert.Equal(3, answers.Count);
        Assert.False(game.Chest.IsBusy);
    }

    [Fact]
    public void No_click_collects_or_takes_the_extras_before_the_last_card_has_landed_and_input_is_held_only_while_the_chest_opens()
    {
        var hero = PlayerDeckController.Instance.AllHeroes.First(h => !h.IsUnlocked).HeroId;
        game.Chest.Display([Sword(1)], [new RewardMap("contract", 3), new RewardMap(hero, 1)], "path", false, RVRewards: [new RewardMap("contract", 2)]);

        // A click on Collect's place and the extras' at every moment of the opening, from its first frame on.
        var clicks = 0;
        var heldWhileRevealing = 0;
        // Ends when the close button appears. Nothing else in the body moves the game on, so the
        // loop relies on Click to step it, and the click count also measures how long the opening
        // lasts.
        for (; !game.Chest.CloseButton.Owner.ActiveSelf; clicks++)
        {
            // Two phases with different rules: before the first card input must be off at every
            // click, while afterwards a held input is only counted and judged against a limit once
            // the loop is done.
            if (game.Chest.Cards.Count == 0)
                Assert.False(game.App.Input.Enabled, $"input on {clicks} clicks into the opening, before the first card");
            else if (!game.App.Input.Enabled)
                heldWhileRevealing++;
            // Even clicks go to Collect and odd ones to the extras, so both places are tried
            // throughout the opening.
            game.Click(clicks % 2 == 0 ? game.Chest.CloseButton : game.Chest.RVButton);
            Assert.True(game.Chest.IsBusy);
            Assert.Equal(0, game.Amount("contract"));
        }
        // Guards the loop's own checks, which would prove little if the chest had opened within a
        // few steps.
        Assert.True(clicks > 100, $"{clicks} clicks in the opening");
        Assert.Equal(4, game.Chest.Cards.Count);
        // A hero's card may hold input for its own story line or highlight, never through the whole reveal.
        Assert.True(heldWhileRevealing < clicks / 2, $"input held for {heldWhileRevealing} of {clicks} clicks while the cards were revealed");

        Assert.True(game.App.Input.Enabled);
        game.Click(game.Chest.CloseButton);
        game.Run(2);
        Assert.False(game.Chest.IsOpen());
        // Three contracts and not five: the extra two of the video offer were not taken by any of
        // the clicks.
        Assert.Equal(3, game.Amount("contract"));
    }

    /// <summary>A pack of many heroes takes a minute to reveal; the player must not be left without touch all that time.</summary>
    [Fact]
    public void A_chest_of_many_heroes_gives_input_back_as_its_first_card_is_revealed()
    {
        var heroes = PlayerDeckController.Instance.AllHeroes.Take(12).Select(h => new RewardMap(h.HeroId, 1)).ToList();
        game.Chest.Display([], heroes, "store", false);
        game.RunUntil(() => game.Chest.Cards.Count > 0, 15);
        Assert.True(game.App.Input.Enabled);
        // The close button is still hidden, which shows that input came back during the reveal and
        // not at its end.
        Assert.False(game.Chest.CloseButton.Owner.ActiveSelf);
    }

    [Fact]
    public void Items_without_gear_pay_no_gold_and_are_granted_on_closing()
    {
        var granted = 0;
        game.Chest.Display(null, [new RewardMap("contract", 7), new RewardMap("mana", 3)], "daily_rewards", false, onRewardsGranted: () => granted++);
        game.RunUntil(() => game.Chest.CloseButton.Owner.ActiveSelf, 15);
        Assert.Equal(2, game.Chest.Cards.Count);
        // Without gear there is no sale to pay for, so the first card is already an item and the
        // count of two holds no gold card.
        Assert.Null(game.Chest.Cards[0].GetComponent<SCRewardComponent>());
        Assert.Equal(0, game.Amount("contract"));
        game.Chest.Close();
        game.Run(2);
        // The items arrive only after Close, and the callback has run exactly once for the whole
        // chest, not once for each item.
        Assert.Equal((7L, 3L, 1), (game.Amount("contract"), game.Amount("mana"), granted));
        Assert.False(game.Chest.IsBusy);
    }

    [Fact]
    public void Chests_asked_for_while_one_is_open_wait_and_all_arrive_whole()
    {
        game.UnlockFirstHero();
        game.Chest.Display([Sword(1)], [new RewardMap("contract", 1)], "a", false);
        game.Run();
        game.Chest.Display(null, [new RewardMap("contract", 10)], "b", false);
        game.Chest.Display([Sword(2), Sword(3)], [new RewardMap("contract", 100)], "c", true);
        // The first chest is already open, so both later ones queue, whatever their fourth
        // argument.
        Assert.Equal(2, game.Chest.WaitingCount);
        var gearSeen = 0;
        // The condition also plays the part of the player: it closes a chest as soon as its button
        // shows and sells each piece once the choice has finished opening. Without these answers
        // the queue would not move on and IsBusy would stay true.
        game.RunUntil(() =>
        {
            if (game.Chest.IsOpen() && game.Chest.CloseButton.Owner.ActiveSelf)
                game.Chest.Close();
            if (game.GearChoice.IsOpen() && game.GearChoice.IsOpeningAnimationDone)
            {
                gearSeen++;
                game.GearChoice.DroppedCard.SellGear();
            }
            return !game.Chest.IsBusy;
        }, 60);
        // Each chest has its own decimal digit: 1, 10 and 100. A lost chest would leave a 0 in the
        // sum and one granted twice a 2.
        Assert.Equal(111, game.Amount("contract"));
        Assert.Equal(3, gearSeen);
        Assert.False(SceneCache.Instance.IsAnyPanelOpen);
    }

    [Fact]
    public void The_chest_flashes_as_it_grows_and_as_it_shakes_and_each_card_it_throws_out_flashes_and_sets_off_the_effect()
    {
        game.UnlockFirstHero();
        // The combat HUD is added only for its gear tooltip, which is switched on by hand so that
        // the test can see Display hide it.
        game.App.Scenes.Active!.Add(Game.Combat.Hud.EquipmentHUDView.Build(out var hud));
        game.Run();
        var tooltip = hud.Layout.GearTooltipContainer!;
        tooltip.SetActive(true);
        game.Chest.Display([Sword(1)], [new RewardMap("contract", 7)], "boss_reward", false);
        game.Run();
        Assert.False(tooltip.ActiveSelf);

        var chest = game.Chest.FromRewardPosition.Owner;
        var (flashes, was) = (0, false);
        game.RunUntil(() =>
        {
            var now = Flashing(chest);
            // Counts the starts of flashes, not the steps they last: off, on, on, off, on makes
            // two.
            flashes += now && !was ? 1 : 0;
            was = now;
            return game.Chest.OpeningEffects.Count > 0;
        }, 10);
        // One for the growing and one for the shaking. The count stops when the first card's
        // effect appears, so flashes of the cards themselves stay out of it.
        Assert.Equal(2, flashes);
        // Single also checks that only one card is in flight when the first effect starts.
        var flying = game.Chest.RewardTransform.Owner.Children.Single(c => c.Name == "ChestOpeningCard");
        Assert.True(Flashing(flying));
        Assert.True(game.Chest.OpeningEffects[0].ActiveSelf);

        game.RunUntil(() => game.Chest.CloseButton.Owner.ActiveSelf, 15);
        // The gold, the item and the gear.
        Assert.Equal(3, game.Chest.OpeningEffects.Count);
    }

    /// <summary>
    /// Looks through everything beneath the root, inactive objects included, and is true if at
    /// least one flasher is running at this moment.
    /// </summary>
    private static bool Flashing(Engine.Scenes.SceneObject root) =>
        root.GetComponentsInChildren<Game.Shell.Flashers.UIFlasher>(includeInactive: true).Any(f => f.IsFlashing);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_hero_card_shows_the_stars_the_hero_has(int starLevel, int stars)
    {
        game.UnlockFirstHero();
        var hero = PlayerDeckController.Instance.AllHeroes[0];
        hero.StarLevel = starLevel;
        game.Chest.Display(null, [new RewardMap(hero.HeroId, 1)], "daily_rewards", false);
        game.RunUntil(() => game.Chest.CloseButton.Owner.ActiveSelf, 20);
        var card = game.Chest.Cards.Single().GetComponent<HeroRewardChestComponent>()!;
        // A hero lights one star more than its StarLevel, so level 0 shows one star and level 2
        // shows three.
        Assert.Equal(stars, card.Stars.Count(s => s.ActiveSelf));
    }

    [Fact]
    public void Shards_that_unlock_a_hero_flash_its_card_and_light_its_first_star()
    {
        var hero = PlayerDeckController.Instance.AllHeroes.First(h => !h.IsUnlocked);
        // Exactly as many shards as the first threshold asks for, the smallest amount expected to
        // unlock the hero.
        var threshold = hero.GetData()!.ShardThresholds[0];
        game.Chest.Display(null, [new RewardMap(hero.HeroId, threshold)], "daily_rewards", false);
        HeroRewardChestComponent? card = null;
        // The condition stores the card it finds as it polls. Until a card exists the value is
        // null, which fails the pattern, so the run goes on; a true result therefore means that
        // card is set.
        Assert.True(game.RunUntil(() => (card = game.Chest.Cards.FirstOrDefault()?.GetComponent<HeroRewardChestComponent>()) is { UnlockVFX.ActiveSelf: true }, 20));
        Assert.True(Flashing(card!.Owner));
        Assert.Equal(1, card.Stars.Count(s => s.ActiveSelf));
    }

    /// <summary>
    /// Neighbours stand 250 and 15 degrees apart as long as the fan stays within its limits: three
    /// cards span 500 and 30 degrees. With more cards the limits are shared out, so five stand 600
    /// / 4 = 150 and 30 / 4 = 7.5 degrees apart. The first card is leftmost with the positive
    /// angle, and a single card stands upright in the middle.
    /// </summary>
    [Theory]
    [InlineData(2, 0, -125, 7.5)]
    [InlineData(2, 1, 125, -7.5)]
    [InlineData(3, 0, -250, 15)]
    [InlineData(3, 1, 0, 0)]
    [InlineData(5, 0, -300, 15)]
    [InlineData(5, 4, 300, -15)]
    [InlineData(1, 0, 0, 0)]
    public void The_fan_is_at_most_600_wide_and_30_degrees_open(int count, int index, float x, float angle)
    {
        var slot = ChestOpeningScreen.FanSlot(index, count);
        Assert.Equal(x, slot.X, 3);
        Assert.Equal(angle, slot.Angle, 3);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(11)]
    public void No_card_of_the_fan_covers_the_words_of_one_below_it_and_the_fan_stays_on_the_screen(int count)
    {
        var size = ChestOpeningScreenView.CardSize;
        // The words of a card stand in its middle, clear of its rounded corners.
        var words = new Vector2(size.X - 60, size.Y - 40);
        var scale = ChestOpeningScreen.FanScale(count);
        var places = Enumerable.Range(0, count).Select(i => ChestOpeningScreen.FanPlace(i, count)).ToArray();
        for (var below = 0; below < count; below++)
        {
            // Later cards lie on top of earlier ones, so each pair is tested one way only: the
            // words of the lower card against the whole of the upper.
            for (var above = below + 1; above < count; above++)
                Assert.False(Overlap(Corners(places[below], words), Corners(places[above], size)), $"card {above} of {count} covers the words of card {below}");
        }
        // The scale is the same for the whole fan and cannot change which cards overlap, so it
        // matters only here. It is applied before the move to the chest's centre, as scaling
        // afterwards would shift the fan as well.
        var all = places.SelectMany(p => Corners(p, size)).Select(c => c * scale + ChestOpeningScreenView.ChestCentre).ToArray();
        Assert.All(all, c => Assert.InRange(c.X, -540f, 540f));
        Assert.InRange(all.Max(c => c.Y) - all.Min(c => c.Y), 0, ChestOpeningScreen.MaxFanHeight);
    }

    private static Vector2[] Corners((Vector2 Place, float Angle) card, Vector2 size)
    {
        // The angle is in degrees and CreateRotation takes radians. A corner is turned about the
        // card's own middle and only then moved to its place; the other order would swing the card
        // around the fan's origin.
        var turn = Matrix3x2.CreateRotation(card.Angle * MathF.PI / 180);
        // The corners go round the outline in turn, which Parted needs, since it takes each pair
        // of neighbours as a side.
        return [.. new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
            .Select(c => Vector2.Transform(c * size / 2, turn) + card.Place)];
    }

    /// <summary>Two convex outlines overlap unless the sides of one of them part them.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b) => !Parted(a, b) && !Parted(b, a);

    /// <summary>
    /// Looks for a side of the outline with the other shape wholly beyond it. Both shapes are
    /// projected on the side's normal; a square from -1 to 1 with the side (2, 0) has the normal
    /// (0, 2) and covers -2 to 2, so a shape with every Y above 1 is parted from it. The
    /// comparisons are strict, so shapes that merely touch count as overlapping.
    /// </summary>
    private static bool Parted(Vector2[] outline, Vector2[] other)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            // The modulo joins the last corner back to the first, so the closing side is tested
            // too.
            var side = outline[(i + 1) % outline.Length] - outline[i];
            var normal = new Vector2(-side.Y, side.X);
            var (min, max) = (outline.Min(p => Vector2.Dot(p, normal)), outline.Max(p => Vector2.Dot(p, normal)));
            if (other.All(p => Vector2.Dot(p, normal) > max) || other.All(p => Vector2.Dot(p, normal) < min))
                return true;
        }
        return false;
    }
}
