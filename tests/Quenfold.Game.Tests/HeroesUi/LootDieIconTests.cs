/*
 * Exercises the loot die icons on the HUD, along with the upgrade button that shows the die's
 * level. The constructor places two icons on separate HUD layers, because static calls such as
 * Roll address the live icons together and both must answer alike. Tests change
 * LootProgressionController or the wallet, run some frames and read the icons' states. Timed parts
 * run for the configured duration plus a small margin.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class LootDieIconTests : IDisposable
{
    /// <summary>
    /// The override switches loot progression on in the game's configuration.
    /// </summary>
    private readonly GearChoiceFixture game = new("{\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");
    private readonly List<LootProgressionIcon> icons = [];

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance of the class for each one. The two
    /// frames at the end let the icons start up before a test uses them.
    /// </summary>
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
        // An outcome of None must leave the dice at rest, even when a rarity is passed with it.
        LootProgressionIcon.Roll(DiceOutcome.None, "rare");
        Assert.All(icons, i => Assert.False(i.IsRolling));

        LootProgressionIcon.Roll(DiceOutcome.RarityUp, "uncommon");
        Assert.All(icons, i => Assert.True(i.IsRolling));
        // The choice is opened while the dice are still tumbling, so they already have something
        // to wait for when they land.
        game.Panel.Display(GearChoiceFixture.Gear("mainhand_0", 1, ("damage", 5)));
        game.RunSeconds(6);
        // After 6 seconds IsRolling is still true: it covers the hold on the landed rarity as well
        // as the tumble, and ends once the choice closes.
        Assert.All(icons, i => Assert.Equal(("uncommon", true), (i.ShownRarity, i.IsRolling)));
        game.Panel.Close();
        game.Run(2);
        Assert.All(icons, i => Assert.False(i.IsRolling));
        Assert.True(icons[0].DefaultState.ActiveSelf);
    }

    [Fact]
    public void The_dots_say_ready_or_upgradable_and_a_tap_opens_the_sheet_only_once_unlocked()
    {
        // The die has not been unlocked yet, so this tap must not open the sheet.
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
        // With enough gold the upgrade dot takes the place of the ready dot, so the two are not
        // shown together.
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, 100_000);
        game.Run();
        Assert.True(icons[0].UpgradeNotif.ActiveSelf);
        Assert.False(icons[0].Notif.ActiveSelf);
        // Goes through the model's seam and not the icons, which shows that a recharge in the
        // model reaches both of them.
        ModelSeams.Current.PlayDiceRecharge(5);
        Assert.All(icons, i => Assert.Equal(("+5", true), (i.RechargeFeedbackText.Text, i.RechargeFeedbackText.Owner.ActiveSelf)));

        icons[0].OnTap();
        game.Run(40);
        Assert.True(LootProgressionPanel.Instance!.IsOpen());
    }

    [Fact]
    public void A_landed_die_tints_its_rarity_parts_and_floats_the_name_up_then_away_and_an_unknown_rarity_lands_bare()
    {
        LootProgressionController.Unlock();
        var icon = icons[0];
        var text = icon.RarityText.Owner.GetComponent<Engine.Ui.RectTransform>()!;
        // Taken before the roll, because the float distance checked below is measured from this
        // resting position.
        var start = text.AnchoredPosition;
        icon.PlayRoll(DiceOutcome.RarityUp, "rare", false);
        game.RunSeconds(LootProgressionConfig.Instance.TumbleDuration + 0.1f);
        Assert.True(icon.RarityComponent.ActiveSelf);
        Assert.True(icon.RarityText.Owner.ActiveSelf);
        Assert.Equal(DataLoader.Instance.GetRarity("rare")!.Name, icon.RarityText.Text);
        // Once its time is over the text is hidden but stays where the float ended, so its final
        // height can still be checked.
        game.RunSeconds(LootProgressionIcon.RarityTextDuration);
        Assert.False(icon.RarityText.Owner.ActiveSelf);
        Assert.Equal(start.Y + LootProgressionIcon.RarityTextFloatDistance, text.AnchoredPosition.Y, 1);

        // A rarity missing from the sheets still lands and is held, so IsRolling stays true, but
        // there is no name or colour to show.
        icon.PlayRoll(DiceOutcome.RarityUp, "no_such_rarity", false);
        game.RunSeconds(LootProgressionConfig.Instance.TumbleDuration + 0.1f);
        Assert.True(icon.IsRolling);
        Assert.False(icon.RarityComponent.ActiveSelf);
        Assert.False(icon.RarityNameText.Owner.ActiveSelf);
        Assert.False(icon.RarityText.Owner.ActiveSelf);
    }

    [Fact]
    public void Throws_and_catches_need_a_shown_die_and_fly_an_arc_from_end_to_end()
    {
        Assert.Equal(LootProgressionIcon.ThrowDuration, LootProgressionIcon.ThrowTo(System.Numerics.Vector3.Zero, "rare"));
        foreach (var icon in icons)
            icon.Owner.SetActive(false);
        // With both icons hidden no die can fly: a throw reports a duration of 0 and a catch
        // reports false.
        Assert.Equal(0, LootProgressionIcon.ThrowTo(System.Numerics.Vector3.Zero, "rare"));
        Assert.False(LootProgressionIcon.CatchFrom(System.Numerics.Vector3.Zero, null, 0.5f, 2));

        var (from, to) = (new System.Numerics.Vector2(100, 200), new System.Numerics.Vector2(500, 1000));
        Assert.Equal((from, 1f), LootProgressionIcon.FlightPose(0, true, from, to, 1, 0.4f));
        // Halfway, the position is the midpoint (300, 600) raised by the full arc height, and the
        // scale is midway between 1 and 0.4, which is 0.7.
        var middle = LootProgressionIcon.FlightPose(0.5f, false, from, to, 1, 0.4f);
        Assert.Equal(new System.Numerics.Vector2(300, 600 + LootProgressionIcon.ThrowArc), middle.Position);
        Assert.Equal(0.7f, middle.Scale, 4);
        // With the flag set the scale is eased: at a quarter of the way, 3 × 0.0625 − 2 × 0.015625
        // gives 0.15625 of the change. Without it the scale grows evenly, so the same moment gives
        // 1.25.
        Assert.Equal(1 + 0.15625f, LootProgressionIcon.FlightPose(0.25f, true, from, to, 1, 2).Scale, 4);
        Assert.Equal(1.25f, LootProgressionIcon.FlightPose(0.25f, false, from, to, 1, 2).Scale, 4);
        Assert.Equal(2, LootProgressionIcon.FlightPose(1, true, from, to, 1, 2).Scale, 4);
    }

    [Fact]
    public void The_upgrade_button_shows_the_level_and_turns_to_its_affordable_plate_with_gold()
    {
        var layer = Layers.Of("Button", DrawOrder.Hud, LootProgressionUpgradeButtonView.Build());
        game.App.Scenes.Active!.Add(layer);
        var button = layer.GetComponentInChildren<LootProgressionUpgradeButton>()!;
        LootProgressionController.Unlock();
        game.Run(2);
        // The stored level starts at 0 and is shown as "Lvl 1". With no gold the button keeps its
        // unaffordable plate.
        Assert.Equal(("Lvl 1", button.UnaffordableSprite), (button.LevelText.Text, button.ButtonBackground.Picture));
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, 100_000);
        game.Run(2);
        Assert.Equal(button.AffordableSprite, button.ButtonBackground.Picture);
    }
}
