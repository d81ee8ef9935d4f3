/*
 * Checks the loot die's sheet: how drop shares are computed and written, and how its upgrade and
 * on/off buttons change the die. The first tests call the pure functions Share and FormatShare
 * directly. The others unlock the die, display the panel, run 40 frames and then compare
 * LootProgressionController with the texts and buttons on the panel.
 */
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class LootDieTests : IDisposable
{
    /// <summary>
    /// The override switches loot progression on in the game's configuration.
    /// </summary>
    private readonly GearChoiceFixture game = new("{\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");

    public void Dispose() => game.Dispose();

    private static LootProgressionPanel Panel => LootProgressionPanel.Instance!;

    /// <summary>
    /// Trailing zeros are dropped, so 0.004 reads "0.4%" and 1 reads "100%", while 0.0025 needs
    /// both decimals to read "0.25%".
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12.5%")]
    [InlineData(0.004f, "0.4%")]
    [InlineData(0.0025f, "0.25%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    public void Shares_read_with_one_decimal_above_one_percent_and_two_below(float share, string text) =>
        Assert.Equal(text, LootProgressionRow.FormatShare(share));

    [Fact]
    public void Shares_are_weights_over_their_sum_and_a_missing_rarity_has_none()
    {
        List<RewardMap> drops = [new("rare", 10), new("epic", 30)];
        // The weights add up to 40, so 30 of them make 0.75.
        Assert.Equal(0.75f, LootProgressionPanel.Share(drops, "epic"));
        Assert.Equal(0f, LootProgressionPanel.Share(drops, "common"));
        // A table whose weights add up to zero must give a share of 0 and not the result of
        // dividing by zero.
        Assert.Equal(0f, LootProgressionPanel.Share([new("rare", 0)], "rare"));
    }

    [Fact]
    public void An_upgrade_without_gold_changes_nothing_and_with_gold_moves_the_next_shares_to_now()
    {
        LootProgressionController.Unlock();
        Panel.Display();
        game.Run(40);
        // The same row object is read before and after the upgrade, so the panel has to update its
        // rows in place.
        var uncommon = Panel.Rows.First(r => r.RarityId == "uncommon");
        Assert.Equal(("0%", "64.5%"), (uncommon.PercentageCurrentLevel.Text, uncommon.PercentageNextLevel.Text));
        Assert.Equal(("Lvl 1", "Lvl 2"), (Panel.CurrentLevelText.Text, Panel.NextLevelText.Text));
        Assert.False(Panel.UpgradeButton.Interactable);

        // Calls the handler past the disabled button, so the handler has to check the price
        // itself.
        Panel.OnUpgrade();
        Assert.Equal(0, LootProgressionController.Level);

        // 500 gold is exactly the first upgrade's price, as the wallet is empty afterwards.
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, 500);
        game.Run();
        Assert.True(Panel.UpgradeButton.Interactable);
        game.Click(Panel.UpgradeButton);
        Assert.Equal(1, LootProgressionController.Level);
        Assert.Equal(0, game.Gold);
        // What was the next level's share before the upgrade is now the current one.
        Assert.Equal("64.5%", uncommon.PercentageCurrentLevel.Text);
        Assert.Equal("Lvl 2", Panel.CurrentLevelText.Text);
        ScreenPictures.Take(game.Shell, "loot_die_panel");
    }

    [Fact]
    public void At_the_last_level_both_levels_read_the_same_and_the_price_says_max()
    {
        LootProgressionController.Unlock();
        LootProgressionController.SetLevel(DataLoader.Instance.LootProgressionLevels.Count - 1);
        // With this much gold, the button can only be off because there is no further level to
        // buy.
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, 1_000_000_000);
        Panel.Display();
        game.Run(40);
        Assert.Equal(Panel.CurrentLevelText.Text, Panel.NextLevelText.Text);
        Assert.Equal("Max", Panel.UpgradeCostText.Text);
        Assert.False(Panel.UpgradeButton.Interactable);
    }

    [Fact]
    public void Switching_the_die_on_and_off_answers_on_the_sheet_itself_while_the_hud_die_lies_under_it()
    {
        LootProgressionController.Unlock();
        InventoryController.Instance.AddItem(GameConfig.LOOT_CHARGE_ITEM_ID, 5);
        LootProgressionController.SwitchOff();
        Panel.Display();
        game.Run(40);
        // The order matters: the die starts switched off, so it is activated first, and that
        // leaves it in the state the second button needs.
        foreach (var (button, on) in new[] { (Panel.ActivateButton, true), (Panel.DeactivateButton, false) })
        {
            // Gives the bounce from the previous click time to settle, so the scale is back at 1
            // before the next click.
            game.Run(40);
            Assert.Equal(1f, Panel.DiePicture.Transform.LocalScale.X, 0.001f);
            game.Click(button);
            Assert.Equal(on, LootProgressionController.IsOn);
            Assert.Equal((!on, on), (Panel.ActivateButtonRoot.ActiveSelf, Panel.DeactivateButtonRoot.ActiveSelf));
            // A single frame is enough for the bounce to pass 1.02, so the sheet answers at once.
            game.Run(1);
            Assert.True(Panel.DiePicture.Transform.LocalScale.X > 1.02f, "the sheet's die bounces");
        }
    }
}
