/*
 * Drives the hero info panel, the tavern's hero tab and the stats sheet through real clicks and
 * frames, then checks both the model and what the screen shows. Tests display a hero, run the game
 * for some frames so the panel is up, and only then click or measure. Info and Tab read the
 * current panel instances on each use, which matters because one test reopens the game halfway.
 * Levels and stars are stored from zero but shown from one, and the expected texts rely on that.
 */
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class HeroScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the deck test replaces it with the reopened game, and Dispose must
    /// then reach that newer one.
    /// </summary>
    private GearChoiceFixture game = new();

    public void Dispose() => game.Dispose();

    private static HeroInfoPanel Info => HeroInfoPanel.Instance!;
    private static HeroListTab Tab => (HeroListTab)TavernPanel.Instance!.HeroListTab;

    /// <summary>
    /// Runs 40 frames after opening, so that tests act on a panel that has had time to appear.
    /// </summary>
    private void OpenTavern()
    {
        TavernPanel.Instance!.Display<HeroListTab>();
        game.Run(40);
    }

    [Fact]
    public void A_third_hero_takes_the_free_place_a_fourth_replaces_the_tapped_one_and_a_locked_one_never_joins()
    {
        game.UnlockHeroes(2);
        var deck = game.Deck;
        // Leaves only the first hero active, so the next one equipped has a free place to go to.
        deck.ActiveHeroes.RemoveAt(1);
        OpenTavern();
        var elf = deck.AllHeroes[1];
        Info.Display(elf);
        game.Run(40);
        Assert.True(Info.EquipButton.Owner.ActiveSelf);
        game.Click(Info.EquipButton);
        Assert.Equal(["hero_0", elf.HeroId], deck.ActiveHeroes);
        Assert.Equal(elf, Tab.DeckSlots[1].Unit!.Hero);

        // Only two heroes are unlocked so far, so the sixth is locked. Equipping it must neither
        // fill the free place nor start a replacement.
        var locked = deck.AllHeroes[5];
        Tab.EquipUnit(locked);
        Assert.False(Tab.IsReplacing);
        Assert.DoesNotContain(locked.HeroId, deck.ActiveHeroes);

        game.UnlockHeroes(4);
        // Swaps whatever stands in the third place for the third hero, so the full deck's order is
        // known before the fourth one asks to join.
        deck.ActiveHeroes.RemoveAt(2);
        deck.SetActive(deck.AllHeroes[2].HeroId, 2);
        var fourth = deck.AllHeroes[3];
        // With all three places taken, equipping only starts the replacement. The deck stays as it
        // is until a place is tapped.
        Tab.EquipUnit(fourth);
        Assert.True(Tab.IsReplacing);
        Assert.DoesNotContain(fourth.HeroId, deck.ActiveHeroes);
        // The second place holds the hero equipped earlier, so that one leaves while its
        // neighbours keep their positions.
        game.Click(Tab.DeckSlots[1].Button);
        Assert.Equal(["hero_0", fourth.HeroId, deck.AllHeroes[2].HeroId], deck.ActiveHeroes);
        Assert.True(Flashing(Tab.DeckSlots[1].Owner), "the replaced place flashes");
        Assert.False(Flashing(Tab.DeckSlots[0].Owner));
        Assert.False(Tab.IsReplacing);
        Assert.False(Tab.Cards.Single(c => c.Hero == elf).EquippedContainer.ActiveSelf);
        Assert.True(Tab.Cards.Single(c => c.Hero == fourth).EquippedContainer.ActiveSelf);

        // Reopening checks that the replacement was saved and is not just held in memory. The
        // field is reassigned so that the later lines and Dispose use the new game.
        game = game.Reopen();
        Assert.Equal(fourth.HeroId, game.Deck.ActiveHeroes[1]);
    }

    /// <summary>
    /// Searches inactive children as well, so a flasher on a part that is switched off still
    /// counts.
    /// </summary>
    private static bool Flashing(Engine.Scenes.SceneObject root) =>
        root.GetComponentsInChildren<Game.Shell.Flashers.UIFlasher>(includeInactive: true).Any(f => f.IsFlashing);

    [Fact]
    public void The_gear_row_shows_each_piece_over_most_of_its_card_with_its_level_whole_inside_the_card()
    {
        var hero = game.Deck.AllHeroes[0];
        // Puts the first gear type listed for each slot on the hero, at level 98 so the level
        // label has to fit more than a single digit.
        foreach (var slot in Game.Combat.Hud.InventorySlotViews.WornSlots)
            hero.EquipGear(new GearInstance(DataLoader.Instance.GetGearTypePerSlot(slot)![0].Id) { Level = 98 });
        OpenTavern();
        Info.Display(hero);
        game.Run(40);

        // Gives the rectangle from the current layout, which is why the panel is displayed and run
        // before anything is measured.
        static Engine.Ui.Rect Of(Engine.Scenes.Component part) => part.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect();
        foreach (var slot in Info.InventorySlotComponents)
        {
            var (card, picture, level) = (Of(slot), Of(slot.Card.Picture), Of(slot.Card.Level));
            // On a card 200 units wide, for example, the picture must be at least 150 wide, and
            // the same share holds for the height.
            Assert.True(picture.Width >= 0.75f * card.Width && picture.Height >= 0.75f * card.Height, $"the {slot.Slot} picture {picture} on its card {card}");
            // Measuring with no width limit gives the length of the text on one line, which must
            // then fit the label's own width.
            var words = slot.Card.Level.Measure(float.PositiveInfinity);
            Assert.True(words.X <= level.Width && level.Left >= card.Left && level.Right <= card.Right && level.Bottom >= card.Bottom,
                $"the {slot.Slot} level '{slot.Card.Level.Text}' ({words.X} wide) in {level} on its card {card}");
        }
    }

    [Fact]
    public void An_upgrade_needs_its_price_and_shards_at_the_threshold_turn_the_upgrade_into_an_ascension()
    {
        var hero = game.Deck.FocusedHero!;
        Info.Display(hero);
        game.Run(40);
        Assert.Equal("Level 1", Info.LevelLabel.Text);
        // The wallet has no gold yet, so this click must leave the stored level at 0, shown as
        // "Level 1".
        game.Click(Info.UpgradeButton);
        Assert.Equal(0, hero.Level);

        var cost = hero.GetData()!.GetUpgradeCost(0);
        // Adds exactly one upgrade's price, so the purchase empties the wallet and the next price
        // becomes unaffordable.
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, cost);
        game.Run();
        Info.Refresh();
        Assert.True(Info.UpgradableNotification.ActiveSelf);
        var data = hero.GetData()!;
        game.Click(Info.UpgradeButton);
        game.Run();
        Assert.True(Flashing(Info.UpgradeButton.Owner) && Flashing(Info.HeroVisual.Owner), "the button and the doll flash");
        // The label has already moved on to the price from level 1, in the danger colour because
        // no gold is left.
        Assert.Equal((Game.Shell.Utilities.ConversionUtils.ToAA(data.GetUpgradeCost(1), 2), Game.Theme.Palette.Danger), (Info.CostLabel.Text, Info.CostLabel.Color));
        // After the level's bounce each stat counts up from the old level's figure, through figures between.
        long from = data.GetStat(data.AffinityStats[1], 0), to = data.GetStat(data.AffinityStats[1], 1);
        // A gap of at least 3 leaves whole numbers between the two figures: from 10 to 13 the
        // count can pass through 11 and 12.
        Assert.True(to - from >= 3, "the sheet raises the hero's second stat with the level");
        var shown = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Run();
            // Records a text only when it differs from the last one, so the list holds the steps
            // of the count and not one entry for each frame.
            if (shown.LastOrDefault() != Info.SecondStatLabel.Text)
                shown.Add(Info.SecondStatLabel.Text);
        }
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(from, 2), shown[0]);
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(to, 2), shown[^1]);
        // The old and new figures make two entries, so a third proves that the label passed
        // through a value between them.
        Assert.True(shown.Count > 2, "counted through " + string.Join(", ", shown));
        game.RunSeconds(0.5);
        Assert.Equal((1, 0L), (hero.Level, game.Gold));
        Assert.Equal("Level 2", Info.LevelLabel.Text);
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(hero.GetData()!.GetStat(hero.GetData()!.AffinityStats[0], 1), 2), Info.FirstStatLabel.Text);

        // Sets the shards to exactly the first threshold, which is enough to swap the upgrade
        // button for the ascend button after a refresh.
        hero.Shards = hero.GetData()!.ShardThresholds[0];
        Info.Refresh();
        Assert.True(Info.AscendButton.Owner.ActiveSelf);
        Assert.False(Info.UpgradeButton.Owner.ActiveSelf);
        game.Click(Info.AscendButton);
        // The star is granted by the click itself, before the show has played, while input stays
        // off until the show ends.
        Assert.Equal(1, hero.StarLevel);
        Assert.False(game.App.Input.Enabled);
        Assert.True(Info.StarUpContainer.ActiveSelf);
        // The star's show lasts 1.1 + 1.25 + 2.5 s, all of it without input.
        game.RunSeconds(4.6);
        Assert.False(game.App.Input.Enabled);
        // The show lasts 4.85 s in total. At 4.6 s input is still off, and at 5.2 s it must be
        // back.
        game.RunSeconds(0.6);
        Assert.True(game.App.Input.Enabled);
        game.RunSeconds(0.5);
        Assert.False(Info.StarUpContainer.ActiveSelf);
        // Star level 1 lights the star at index 1, so a hero at star level 1 shows two stars. That
        // level also unlocks the ability.
        Assert.True(Info.Stars[1].ActiveSelf);
        Assert.False(Info.AbilityLockedState.ActiveSelf);
        ScreenPictures.Take(game.Shell, "hero_info");
    }

    [Fact]
    public void The_stats_sheet_shows_each_stat_with_gear_and_another_players_hero_from_our_sheets()
    {
        var hero = game.Deck.FocusedHero!;
        // A worn piece with 10 damage makes the sheet's figure depend on gear as well as on the
        // hero's level.
        hero.EquipGear(GearChoiceFixture.Gear("mainhand_0", 1, ("damage", 10)));
        Info.Display(hero);
        game.Run(40);
        game.Click(Info.InfoButton);
        game.Run(40);
        var stats = StatsInfoPanel.Instance!;
        Assert.True(stats.IsOpen());
        Assert.Equal(DataLoader.Instance.OrderedStats.Count, stats.Holders.Count);
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(hero.GetStatValue("damage", true, false), 2), stats.Holders["damage"].Value.Text);
        // The sheet is closed here because the second half checks that the other player's card
        // opens it again.
        stats.Close();

        // Another player's card shows what he published; its info button works the stats out from our sheets.
        Info.Close();
        game.Run(40);
        var view = Game.SocialUi.Profile.HeroSocialCardView.Build();
        game.App.Scenes.Active!.Add(Game.Shell.Layout.Layers.Of("Test", Game.Shell.Layout.DrawOrder.Panels, view));
        game.Run();
        var card = view.GetComponent<Game.SocialUi.Profile.HeroSocialCard>()!;
        // Plain published data is enough for the card: a power score of 1500 reads "1.5K", and
        // star level 1 lights two stars.
        card.Init(new SocialHeroData { Id = "hero_0", Level = 9, StarLevel = 1, PowerScore = 1_500, SocialGearDatas = [] });
        Assert.Equal(("1.5K", 2), (card.PowerScore.Text, card.Stars.Count(s => s.ActiveSelf)));
        Assert.Equal(DataLoader.Instance.GetHero("hero_0")!.Name, card.NameLabel.Text);
        game.Click(card.InfoButton);
        game.Run(40);
        Assert.True(stats.IsOpen());
        // The published hero wears no gear, so the expected damage is just our sheet's figure for
        // that hero at level 9.
        Assert.Equal(Game.Shell.Utilities.ConversionUtils.ToAA(DataLoader.Instance.GetHero("hero_0")!.GetStat("damage", 9), 2), stats.Holders["damage"].Value.Text);
    }

    [Fact]
    public void Browsing_wraps_round_the_roster_and_a_locked_hero_shows_where_to_find_it()
    {
        var deck = game.Deck;
        Info.Display(deck.AllHeroes[0]);
        game.Run(40);
        // Going left from index 0 lands on the last hero, which is locked in this fixture, and
        // going right from there returns to index 0.
        game.Click(Info.LeftArrow);
        Assert.Equal(deck.AllHeroes[^1], Info.Hero);
        Assert.True(Info.LockedContainer.ActiveSelf);
        Assert.False(Info.UnlockedContainer.ActiveSelf);
        Assert.NotEqual("", Info.MapUnlockText.Text);
        game.Click(Info.RightArrow);
        Assert.Equal(deck.AllHeroes[0], Info.Hero);
    }

    [Fact]
    public void A_locked_ability_says_in_its_bubble_the_stars_and_shards_that_unlock_it_and_what_it_will_do()
    {
        var hero = game.Deck.FocusedHero!;
        var data = hero.GetData()!;
        Info.Display(hero);
        game.Run(40);
        Assert.True(Info.AbilityLockedState.ActiveSelf);
        game.Click(Info.AbilityTooltipButton);
        game.RunSeconds(0.5);

        Assert.True(Info.AbilityTooltip.ActiveSelf);
        // The ability unlocks at stored star level 1, which the player sees as 2 stars. The first
        // threshold is the number of shards needed to get there.
        Assert.StartsWith($"Unlocks at 2 stars: collect {data.ShardThresholds[0]} shards, then Ascend.", Info.AbilityTooltipText.Text, StringComparison.Ordinal);
        Assert.EndsWith(data.GetAbilityDescription(0) ?? "", Info.AbilityTooltipText.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_worn_piece_tapped_shows_its_card_and_the_next_press_anywhere_puts_it_away(bool quick)
    {
        var hero = game.Deck.FocusedHero!;
        // Only one piece is put on here, so the first slot found with gear in it is the one to
        // tap.
        hero.EquipGear(new GearInstance(DataLoader.Instance.GetGearTypePerSlot(Game.Combat.Hud.InventorySlotViews.WornSlots[0])![0].Id) { Level = 3 });
        OpenTavern();
        Info.Display(hero);
        game.Run(40);
        game.Click(Info.InventorySlotComponents.First(s => s.GearInstance is not null).Button);
        Assert.True(Info.GearTooltipContainer.ActiveSelf, "the tapped piece's card");

        // Anywhere on the sheet; a mouse click goes down and up between two frames.
        var at = Info.FirstStatLabel.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center;
        // Pointer events take pixels while the layout rectangle is in canvas units, so the point
        // has to be converted.
        var pixel = game.App.Renderer.Viewport.CanvasToPixel(at);
        game.App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Down, pixel));
        // Without the extra frame both events wait in the queue together and are handled in the
        // same run, so the press is never seen as held across frames.
        if (!quick)
            game.Run();
        game.App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Up, pixel));
        game.Run(2);
        Assert.False(Info.GearTooltipContainer.ActiveSelf);
        // The press must put away only the piece's card and leave the panel beneath it open.
        Assert.True(Info.IsOpen());

        // The locked ability's bubble goes the same way.
        game.Click(Info.AbilityTooltipButton);
        game.RunSeconds(0.5);
        Assert.True(Info.AbilityTooltip.ActiveSelf);
        game.App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Down, pixel));
        game.App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Up, pixel));
        game.Run(2);
        Assert.False(Info.AbilityTooltip.ActiveSelf);
    }
}
