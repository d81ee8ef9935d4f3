using Quenfold.Desktop.Headless;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The player's wallet and heroes on the real game: the bar counts what is earned, a restart keeps it all.</summary>
public sealed class WalletJourney
{
    private static InventoryHUD ReachGame(HeadlessGame game)
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => game.Shown<InventoryHUD>() is not null, "The wallet bar", 60);
        return game.Shown<InventoryHUD>()!;
    }

    [Fact]
    public void Earned_gold_shows_on_the_bar_and_an_equipped_and_upgraded_hero_survives_a_restart() => Journey.Play(game =>
    {
        var bar = ReachGame(game);
        Assert.Equal("0", bar.Entries["sc"].AmountText.Text);
        InventoryController.Instance.AddItem("sc", 1500);
        game.Run();
        Assert.Equal(ConversionUtils.ToAA(1500, 2), bar.Entries["sc"].AmountText.Text);

        var warrior = PlayerDeckController.Instance.FocusedHero!;
        var drop = GearGenerator.Instance.Generate("mainhand_5", 7, 0);
        warrior.EquipGear(drop);
        warrior.Upgrade();
        var gold = InventoryController.Instance.GetAmount("sc");

        game.Restart();
        bar = ReachGame(game);
        var back = PlayerDeckController.Instance.GetProfile(HeroProfileInstance.WarriorHeroId)!;
        Assert.Equal(1, back.Level);
        Assert.Equal(("mainhand_5", 7), (back.Gears.Single().Id, back.Gears.Single().Level));
        Assert.Equal(gold, InventoryController.Instance.GetAmount("sc"));
        Assert.Equal(ConversionUtils.ToAA(gold, 2), bar.Entries["sc"].AmountText.Text);
    });
}
