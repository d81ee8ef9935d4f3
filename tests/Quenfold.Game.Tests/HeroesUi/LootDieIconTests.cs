using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class LootDieIconTests : IDisposable
{
    private readonly GearChoiceFixture game = new("{\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");
    private readonly List<LootProgressionIcon> icons = [];

    public LootDieIconTests()
    {
        for (var i = 0; i < 2; i++)
        {
            var layer = Layers.Of("Hud" + i, DrawOrder.Hud, LootProgressionIconView.Build());
            game.App.Scenes.Active!.Add(layer);
            icons.Add(layer.GetComponentInChildren<LootProgressionIcon>()!);
        }
        game.Run(2);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Both_dice_tumble_and_land_on_the_drawn_rarity_and_hold_it_while_the_gear_choice_is_open()
    {
        LootProgressionController.Unlock();
        LootProgressionController.SetLevel(3);
        Assert.Equal(2, LootProgressionIcon.Live.Count);
        LootProgressionIcon.Roll(DiceOutcome.None, "rare");
        Assert.All(icons, i => Assert.False(i.IsRolling));

        LootProgressionIcon.Roll(DiceOutcome.RarityUp, "uncommon");
        Assert.All(icons, i => Assert.True(i.IsRolling));
        game.Panel.Display(GearChoiceFixture.Gear("mainhand_0", 1, ("damage", 5)));
        game.RunSeconds(6);
        Assert.All(icons, i => Assert.Equal(("uncommon", true), (i.ShownRarity, i.IsRolling)));
        game.Panel.Close();
        game.Run(2);
        Assert.All(icons, i => Assert.False(i.IsRolling));
        Assert.True(icons[0].DefaultState.ActiveSelf);
    }

    [Fact]
    public void The_dots_say_ready_or_upgradable_and_a_tap_opens_the_sheet_only_once_unlocked()
    {
        icons[0].OnTap();
        game.Run(40);
        Assert.False(LootProgressionPanel.Instance!.IsOpen());

        LootProgressionController.Unlock();
        game.Run();
        Assert.True(icons[0].ActiveIcon.ActiveSelf);
        LootProgressionController.SwitchOff();
        game.Run();
        Assert.True(icons[0].Notif.ActiveSelf);
        Assert.False(icons[0].UpgradeNotif.ActiveSelf);
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, 100_000);
        game.Run();
        Assert.True(icons[0].UpgradeNotif.ActiveSelf);
        Assert.False(icons[0].Notif.ActiveSelf);
        ModelSeams.Current.PlayDiceRecharge(5);
        Assert.All(icons, i => Assert.Equal(("+5", true), (i.RechargeFeedbackText.Text, i.RechargeFeedbackText.Owner.ActiveSelf)));

        icons[0].OnTap();
        game.Run(40);
        Assert.True(LootProgressionPanel.Instance!.IsOpen());
    }
}
