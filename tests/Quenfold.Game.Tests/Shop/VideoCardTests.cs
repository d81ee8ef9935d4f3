using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Videos;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The video cards pay once for a watched video, nothing for one that did not play, and stay to be tried again.</summary>
public sealed class VideoCardTests : IDisposable
{
    private readonly ShopFixture game = new(startStore: false);

    public void Dispose() => game.Dispose();

    private T Open<T>(T card) where T : RVChoiceCard<T>
    {
        card.Display();
        game.RunSeconds(1.5);
        Assert.True(card.IsOpen());
        return card;
    }

    [Fact]
    public void The_dice_card_shows_and_grants_ten_charges_once_for_a_watched_video_and_nothing_without_one()
    {
        var before = game.Amount(GameConfig.LOOT_CHARGE_ITEM_ID);
        var dice = Open(RVDiceChoice.Instance!);
        Assert.Equal("+10", dice.DiceValue.Text);

        // No video is loaded and the player is not ad-free: the card stays, nothing is paid.
        dice.OnSwipeComplete(true);
        game.RunSeconds(2);
        Assert.True(game.Dialog.IsOpen);
        Assert.Equal(0, game.Amount(GameConfig.LOOT_CHARGE_ITEM_ID) - before);
        Assert.True(dice.IsOpen());

        game.Dialog.Close();
        Brixel.EnablePremium();
        dice.OnSwipeComplete(true);
        game.Run();
        Assert.Equal(10, game.Amount(GameConfig.LOOT_CHARGE_ITEM_ID) - before);
        Assert.False(dice.IsOpen());
    }

    [Fact]
    public void The_video_cards_hide_the_game_behind_them_as_every_card_to_swipe_does()
    {
        // Over a lighter dim the equipment strip and the auto-sell button showed through beside the card and its answers.
        var cards = new Engine.Scenes.SceneObject[]
        {
            RVDiceChoice.Instance!.Container, RVGoldChoice.Instance!.Container, RVManaChoice.Instance!.Container, RVUpgradeGearChoice.Instance!.Container,
        };
        Assert.All(cards, c => Assert.Equal(Game.Theme.Palette.CardBackdrop, c.GetComponent<Engine.Ui.Image>()!.Color));
    }

    [Fact]
    public void A_click_on_no_thanks_declines_as_a_left_swipe_would()
    {
        var card = Open(RVGoldChoice.Instance!);
        var before = game.Amount(GameConfig.SC_ITEM_ID);
        game.Click(card.LeftPercentage.GetComponent<Quenfold.Game.Shell.Controls.SwipeSide>()!);
        game.RunSeconds(1);
        Assert.False(card.IsOpen());
        Assert.False(game.Dialog.IsOpen);
        Assert.Equal(before, game.Amount(GameConfig.SC_ITEM_ID));
    }

    [Fact]
    public void No_tap_answers_a_card_before_its_last_line_is_shown()
    {
        var card = RVGoldChoice.Instance!;
        var rect = card.SwipeComponent.GetComponent<Engine.Ui.RectTransform>()!;
        var home = rect.AnchoredPosition;
        var sides = new Engine.Scenes.Component[] { card.LeftPercentage.GetComponent<Game.Shell.Controls.SwipeSide>()!, card.RightPercentage.GetComponent<Game.Shell.Controls.SwipeSide>()! };
        card.Display();

        // A click on either side at every moment of the reveal, from the panel's first frame on: the fade-in turned
        // input back on a frame in, and No thanks took the card before its offer could be read.
        var clicks = 0;
        for (; card.AnimateSpawn.Any(line => !line.ActiveInHierarchy); clicks++)
        {
            game.Click(sides[clicks % 2]);
            Assert.Equal(home, rect.AnchoredPosition);
            Assert.False(game.Dialog.IsOpen);
        }
        Assert.True(clicks >= 3, $"{clicks} clicks in the reveal");

        game.RunUntil(() => game.App.Input.Enabled, 2);
        game.Click(sides[0]);
        game.RunSeconds(1);
        Assert.False(card.IsOpen());
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 50)]
    public void The_mana_card_pays_the_base_on_a_left_swipe_and_the_bonus_in_its_place_after_a_video(bool watched, long mana)
    {
        Brixel.EnablePremium();
        var card = Open(RVManaChoice.Instance!);
        Assert.Equal(["+5"], card.BaseValue.Select(l => l.Text));
        Assert.All(card.BonusValue, l => Assert.Equal("+50", l.Text));
        var before = game.Amount(GameConfig.MANA_ITEM_ID);
        card.OnSwipeComplete(watched);
        game.Run();
        Assert.Equal(mana, game.Amount(GameConfig.MANA_ITEM_ID) - before);
        Assert.False(card.IsOpen());
    }

    [Fact]
    public void The_gold_card_pays_its_offer_once_and_starts_the_boost_that_doubles_sell_prices()
    {
        var wallet = Game.Shell.Hud.WalletBar.InventoryHUDView.BuildLayer();
        game.App.Scenes.Persistent.Add(wallet);
        var shown = wallet.GetComponentInChildren<Game.Shell.Hud.WalletBar.InventoryHUD>()!.Entries[GameConfig.SC_ITEM_ID].AmountText;
        RVGoldEncounter.Install();
        Assert.Equal(1, ModelSeams.Current.GoldBoostMult());
        Brixel.EnablePremium();
        var card = Open(RVGoldChoice.Instance!);
        // Its two sides answer no tap, so the card says that it is swiped.
        Assert.Contains(card.Container.GetComponentsInChildren<Game.Theme.TextKey>(), text => text.Key == "UI.Label.SwipeHint" && text.Owner.ActiveInHierarchy);
        Assert.Equal("10m 00s", card.GoldDuration.Text);
        Assert.True(card.GoldAmount > 0 && card.GoldAmount % 5 == 0);
        Assert.Equal("+" + card.GoldAmount, card.GoldValue.Text);
        var before = game.Amount(GameConfig.SC_ITEM_ID);
        var shownBefore = shown.Text;

        card.OnSwipeComplete(true);
        game.Run();
        Assert.Equal(card.GoldAmount, game.Amount(GameConfig.SC_ITEM_ID) - before);
        // The gold is in the wallet at once, but the bar shows it only as the coins land.
        var total = Game.Shell.Utilities.ConversionUtils.ToAA(before + card.GoldAmount, 2);
        Assert.NotEqual(shownBefore, total);
        Assert.Equal(shownBefore, shown.Text);
        game.RunSeconds(3);
        Assert.Equal(total, shown.Text);
        Assert.False(card.IsOpen());
        Assert.True(RVGoldEncounter.IsBoostActive());
        Assert.InRange(RVGoldEncounter.GetBoostRemainingTime(), 590, 600);
        Assert.Equal(2, ModelSeams.Current.GoldBoostMult());
    }

    [Fact]
    public void The_boost_timer_shows_only_while_the_boost_runs()
    {
        var hud = game.App.Scenes.Active!.Add(GoldDoubleBoostHUDView.Build()).GetComponent<GoldDoubleBoostHUD>()!;
        game.Run();
        Assert.False(hud.Container.ActiveSelf);
        RVGoldEncounter.ActivateBoost();
        game.Run();
        Assert.True(hud.Container.ActiveSelf);
        Assert.Equal("10m 00s", hud.TimerText.Text);
        Game.Shell.Saving.Database.Instance.SetData(RVGoldEncounter.ExpirationKey, 0L, true);
        game.Run();
        Assert.False(hud.Container.ActiveSelf);
    }
}
