/*
 * Checks the card that offers higher levels of worn gear for a watched video. Most tests go
 * through ShowFor, which leaves the first hero wearing one known piece, so the upgrade can be
 * worked out by hand. Display prepares the upgraded pieces per hero in UpgradeGearInstance, and
 * OnSwipeComplete either equips them or leaves the worn gear as it is. The remaining tests cover
 * the level formula, a team with nothing to upgrade, and the two layouts.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Videos;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The gear-upgrade video card: how many levels it adds, when it has nothing to offer, and what a video pays.</summary>
public sealed class GearUpgradeCardTests : IDisposable
{
    private readonly ShopFixture game = new(startStore: false);

    public void Dispose() => game.Dispose();

    private RVUpgradeGearChoice Card => RVUpgradeGearChoice.Instance!;

    /// <summary>The first hero, wearing only <paramref name="worn"/>, and the card shown for a second.</summary>
    private HeroProfileInstance ShowFor(GearInstance worn)
    {
        game.UnlockFirstHero();
        var hero = PlayerDeckController.Instance.AllHeroes[0];
        // Unlocking may leave gear on the hero, and a second piece would break the checks that
        // expect a single one.
        hero.Gears.Clear();
        hero.EquipGear(worn);
        Card.Display();
        game.RunSeconds(1);
        return hero;
    }

    /// <summary>
    /// Four percent is rounded to the nearest whole level and then held between 10 and 150. Level
    /// 262 gives 10.48 and so 10, 263 gives 10.52 and so 11, and 3738 gives 149.52 and so 150.
    /// Level 0 is raised to 10, while 100,000 would give 4,000 and is cut to 150.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 10)]
    [InlineData(262, 10)]
    [InlineData(263, 11)]
    [InlineData(300, 12)]
    [InlineData(3738, 150)]
    [InlineData(100_000, 150)]
    public void The_offer_adds_four_percent_between_ten_and_a_hundred_and_fifty_levels(int level, int added) =>
        Assert.Equal(added, RVUpgradeGearChoice.AddedLevels(level));

    [Fact]
    public void A_team_without_gear_gets_no_offer_and_the_card_never_opens_nor_holds_the_input()
    {
        game.UnlockFirstHero();
        PlayerDeckController.Instance.AllHeroes[0].Gears.Clear();
        Card.Display();
        game.RunSeconds(1);
        Assert.False(Card.IsOpen());
        Assert.DoesNotContain(Card, SceneCache.Instance.ActivePanels);
        Assert.True(game.App.Input.Enabled);
        Assert.Empty(Card.UpgradeGearInstance);
    }

    [Fact]
    public void A_watched_video_equips_the_upgraded_piece_and_a_closed_card_pays_nothing()
    {
        var hero = ShowFor(new GearInstance("mainhand_10") { Level = 300, Stats = [new StatInfo("damage", 400)] });
        Assert.True(Card.IsOpen());
        // Four percent of 300 is 12, so the offered piece has level 312.
        Assert.Equal(312, Assert.Single(Card.UpgradeGearInstance[hero]).Level);
        Card.OnSwipeComplete(false);
        Assert.Equal(300, Assert.Single(hero.Gears).Level);

        // No video is loaded here, so a real request would fail. An ad-free player spends a skip
        // instead and gets the reward at once.
        Brixel.EnablePremium();
        Card.Display();
        game.RunSeconds(1);
        Card.OnSwipeComplete(true);
        game.Run();
        Assert.False(Card.IsOpen());
        // Still a single piece: the upgraded one has taken the place of the worn one and was not
        // added beside it.
        Assert.Equal(312, Assert.Single(hero.Gears).Level);
    }

    [Fact]
    public void The_default_layout_fits_the_slot_to_the_card_it_shows_so_no_gap_stands_under_a_short_card()
    {
        ShowFor(new GearInstance("mainhand_10") { Level = 4, Stats = [new StatInfo("damage", 40)] });
        var card = Assert.Single(Card.Gears).Owner;
        var scale = card.Transform.LocalScale.Y;
        var shown = card.GetComponent<Engine.Ui.RectTransform>()!.SizeDelta.Y * scale;
        Assert.True(shown < Game.HeroesUi.GearChoice.GearCardView.Size.Y * scale, "a full card would not show the fault");
        // The slot has to match the card's height after scaling, as the slot is the card's parent
        // and the card's scale does not shrink it.
        Assert.Equal(shown, card.Parent!.GetComponent<Engine.Ui.RectTransform>()!.SizeDelta.Y, 0.01f);
    }

    [Fact]
    public void The_compare_layout_shows_both_levels_and_each_stat_worn_and_upgraded()
    {
        // Set before ShowFor, because the card is displayed in there and has to find the switch
        // already on.
        RvUpgradeABConfig.Instance.EnableRvUpgradeAB = true;
        var worn = new GearInstance("mainhand_10") { Level = 4, Stats = [new StatInfo("damage", 40)] };
        var hero = ShowFor(worn);
        Assert.True(Card.CompareLayout.ActiveSelf);
        Assert.False(Card.DefaultLayout.ActiveSelf);
        var slot = Assert.Single(Card.UpgradeCards);
        // Levels are stored from 0 and shown from 1, so 4 reads as 5. Four percent of 4 is raised
        // to the minimum of 10, which makes 14 and reads as 15.
        Assert.Equal("Level 5", slot.CurrentLevelText.Text);
        Assert.Equal("15", slot.UpgradedLevelText.Text);
        var upgraded = Card.UpgradeGearInstance[hero][0];
        Assert.Equal(upgraded.Stats.Count, slot.StatUpgrades.Count);
        // The rows stand in the order of the upgraded piece's stats, so the index of a stat there
        // finds its row.
        var damage = slot.StatUpgrades[upgraded.Stats.FindIndex(s => s.Stat == "damage")];
        Assert.Equal("40", damage.CurrentValueText.Text);
        // The upgraded value is read from the piece itself and put through the game's own number
        // format, so the test fixes what is shown and not how large the gain is.
        Assert.Equal(Quenfold.Game.Shell.Utilities.ConversionUtils.ToAA(upgraded.GetStatValue("damage"), 2), damage.UpgradedValueText.Text);
    }
}
