using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Playtest.Campaign;

namespace Quenfold.Playtest.Tests;

/// <summary>The campaign bot in the tavern, as a free player who raises the deck's heroes with every hammer it holds.</summary>
public sealed class HeroUpgradesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-tavern-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_deck_hero_low_in_the_tavern_list_is_scrolled_to_and_raised_and_the_bench_is_not()
    {
        using var game = new HeadlessGame(folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            game.WaitUntil(() => CombatControllerIdle.Instance is not null && TavernPanel.Instance is not null, "The campaign", 60);
            // The walk held still, so that no drop's screen comes up over the tavern.
            game.App.Time.TimeScale = 0;
            // Every hero owned and out of reach of the wallet, but for the one just sent to the bench and the last of
            // the list, who took its place in the deck and whose card lies below the list's window.
            var deck = PlayerDeckController.Instance;
            var heroes = deck.AllHeroes;
            foreach (var owned in heroes)
            {
                owned.IsUnlocked = true;
                owned.Level = 100_000;
            }
            var benched = deck.GetProfile(deck.ActiveHeroes[0])!;
            var last = heroes[^1];
            deck.SetActive(last.HeroId, 0);
            Assert.False(deck.IsActive(benched.HeroId));
            benched.Level = 0;
            last.Level = 0;
            var wallet = InventoryController.Instance;
            var cost = Math.Max(benched.GetData()!.GetUpgradeCost(0), last.GetData()!.GetUpgradeCost(0));
            wallet.AddItem(GameConfig.HeroUpgradeItemId, cost - wallet.GetAmount(GameConfig.HeroUpgradeItemId));

            var tavern = TavernPanel.Instance!;
            tavern.Display();
            game.WaitUntil(() => tavern.IsOpen() && game.App.Input.Enabled, "The tavern", 10);
            var upgrades = new HeroUpgrades(game);
            upgrades.BuyInTavern(tavern);

            Assert.Equal((0, 1), (benched.Level, last.Level));
            Assert.Equal(1, upgrades.Bought);
            Assert.Contains("[driver] drag TavernPanel/", game.Journal.ToString());
        }
    }
}
