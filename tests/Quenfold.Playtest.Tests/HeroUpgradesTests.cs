using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Playtest.Campaign;

namespace Quenfold.Playtest.Tests;

/// <summary>The campaign bot in the tavern, as a free player who buys the hero levels the wallet pays for.</summary>
public sealed class HeroUpgradesTests() : ScratchFolder("quenfold-tavern-")
{
    [Fact]
    public void A_hero_whose_card_lies_below_the_tavern_list_is_scrolled_to_and_raised()
    {
        using var game = new HeadlessGame(Folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            var last = OnlyTheLastHeroToRaise(game);
            var upgrades = VisitTavern(game, last.GetData()!.GetUpgradeCost(0));

            Assert.Equal(1, last.Level);
            Assert.Equal(1, upgrades.Bought);
            Assert.Contains("[driver] drag TavernPanel/", game.Journal.ToString());
        }
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void A_level_is_bought_only_with_the_gold_over_the_dies_next_price(int overBoth, int levels)
    {
        using var game = new HeadlessGame(Folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            var last = OnlyTheLastHeroToRaise(game);
            LootProgressionController.Unlock();
            var upgrades = VisitTavern(game, LootProgressionController.UpgradeCost + last.GetData()!.GetUpgradeCost(0) + overBoth);

            Assert.Equal(levels, last.Level);
            Assert.Equal(levels, upgrades.Bought);
        }
    }

    /// <summary>
    /// Every hero owned, and only the last of the list below its top level: its card lies below the list's window. The
    /// walk is held still, so that no drop's screen comes up over the tavern.
    /// </summary>
    private static HeroProfileInstance OnlyTheLastHeroToRaise(HeadlessGame game)
    {
        game.WaitUntil(() => CombatControllerIdle.Instance is not null && TavernPanel.Instance is not null, "The campaign", 60);
        game.App.Time.TimeScale = 0;
        var heroes = PlayerDeckController.Instance.AllHeroes;
        foreach (var owned in heroes)
        {
            owned.IsUnlocked = true;
            owned.Level = 100_000;
        }
        var last = heroes[^1];
        last.Level = 0;
        return last;
    }

    /// <summary>The tavern opened with <paramref name="gold"/> in the wallet and the bot's visit to it.</summary>
    private static HeroUpgrades VisitTavern(HeadlessGame game, long gold)
    {
        var wallet = InventoryController.Instance;
        wallet.AddItem(GameConfig.HeroUpgradeItemId, gold - wallet.GetAmount(GameConfig.HeroUpgradeItemId));
        Assert.DoesNotContain(PlayerDeckController.Instance.AllHeroes.SkipLast(1), owned => owned.GetData()!.CanUpgrade(owned.Level));
        var tavern = TavernPanel.Instance!;
        tavern.Display();
        game.WaitUntil(() => tavern.IsOpen() && game.App.Input.Enabled, "The tavern", 10);
        var upgrades = new HeroUpgrades(game);
        upgrades.BuyInTavern(tavern);
        return upgrades;
    }
}
