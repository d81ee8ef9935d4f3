using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Playtest.Campaign;

namespace Quenfold.Playtest.Tests;

/// <summary>The campaign bot in the tavern, as a free player who buys every hero level the wallet pays for.</summary>
public sealed class HeroUpgradesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-tavern-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_hero_whose_card_lies_below_the_tavern_list_is_scrolled_to_and_raised()
    {
        using var game = new HeadlessGame(folder, scene: SceneFlow.GameScene);
        using (game.App.Enter())
        {
            game.WaitUntil(() => CombatControllerIdle.Instance is not null && TavernPanel.Instance is not null, "The campaign", 60);
            // The walk held still, so that no drop's screen comes up over the tavern.
            game.App.Time.TimeScale = 0;
            // Every hero owned, and only the last of the list affordable: its card lies below the list's window.
            var heroes = PlayerDeckController.Instance.AllHeroes;
            foreach (var owned in heroes)
            {
                owned.IsUnlocked = true;
                owned.Level = 100_000;
            }
            var last = heroes[^1];
            last.Level = 0;
            var wallet = InventoryController.Instance;
            wallet.AddItem(GameConfig.HeroUpgradeItemId, last.GetData()!.GetUpgradeCost(0) - wallet.GetAmount(GameConfig.HeroUpgradeItemId));
            Assert.DoesNotContain(heroes.SkipLast(1), owned => owned.GetData()!.CanUpgrade(owned.Level));

            var tavern = TavernPanel.Instance!;
            tavern.Display();
            game.WaitUntil(() => tavern.IsOpen() && game.App.Input.Enabled, "The tavern", 10);
            var upgrades = new HeroUpgrades(game);
            upgrades.BuyInTavern(tavern);

            Assert.Equal(1, last.Level);
            Assert.Equal(1, upgrades.Bought);
            Assert.Contains("[driver] drag TavernPanel/", game.Journal.ToString());
        }
    }
}
