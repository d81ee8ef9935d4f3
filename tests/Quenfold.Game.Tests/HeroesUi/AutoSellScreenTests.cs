/*
 * Drives the auto-sell panel and its switch in the HUD. The panel lists rarities with a toggle
 * each; confirming stores the chosen ones and turns auto-sell on, while closing stores them
 * without turning it on. The constructor marks the navigation bar as shown and unlocks the feature
 * in a fake campaign. After Display the tests run 40 frames before reading the rows.
 */
using Quenfold.Game.HeroesUi.AutoSell;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Tests.Model;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class AutoSellScreenTests : IDisposable
{
    private readonly GearChoiceFixture game = new("{\"AutoSellConfig\":{\"EnableAutoSell\":true},\"LootProgressionConfig\":{\"EnableLootProgression\":true}}");

    public AutoSellScreenTests()
    {
        ModelSeams.Current.NavBarHasAppeared = () => true;
        FakeCampaign.Enter().Unlocks[AutoSellController.FeatureKey] = true;
    }

    public void Dispose() => game.Dispose();

    private static AutoSellPanel Panel => AutoSellPanel.Instance!;

    [Fact]
    public void The_die_rarity_comes_first_without_a_chance_and_the_rest_from_the_rarest_with_theirs()
    {
        // The level must be set before the panel is displayed. At level 1 the first row, common,
        // has an empty chance, and uncommon shows the whole 100.00%.
        LootProgressionController.Unlock();
        LootProgressionController.SetLevel(1);
        Panel.Display();
        game.Run(40);

        var shown = Panel.Rows.Where(r => r.Owner.ActiveSelf).ToList();
        Assert.Equal(["common", "uncommon"], shown.Select(r => r.RarityId));
        Assert.Equal("", shown[0].ChanceText.Text);
        Assert.Equal("100.00%", shown[1].ChanceText.Text);
        // No rarity is switched on yet, so there is nothing to confirm.
        Assert.False(Panel.ConfirmButton.Interactable);
        ScreenPictures.Take(game.Shell, "auto_sell_panel");
    }

    [Fact]
    public void Closing_keeps_the_switches_shown_but_leaves_auto_sell_off_and_confirm_starts_it()
    {
        Panel.Display();
        game.Run(40);
        var rows = Panel.Rows.Where(r => r.Owner.ActiveSelf).ToList();
        rows[^1].SellToggle.IsOn = true;
        Assert.True(Panel.ConfirmButton.Interactable);
        Panel.OnClosePressed();
        // The choice and the on state are stored apart: the rarity is remembered although
        // auto-sell stays off.
        Assert.False(AutoSellSettings.IsOn);
        Assert.Equal([rows[^1].RarityId], AutoSellSettings.StoredSoldRarities);

        Panel.Display();
        game.Run(40);
        // The reopened panel restores its toggle from the stored choice.
        Assert.True(rows[^1].SellToggle.IsOn);
        Panel.OnConfirm();
        Assert.True(AutoSellSettings.IsOn);
        Assert.False(Panel.IsOpen());
    }

    [Fact]
    public void The_live_switch_opens_the_selection_when_off_turns_off_at_once_when_on_and_a_locked_one_says_where_it_unlocks()
    {
        // The button lives outside the panel, so the test builds it in a HUD layer of its own and
        // runs two frames before looking for the component.
        var button = Layers.Of("Hud", DrawOrder.Hud, AutoSellButtonView.Build());
        game.App.Scenes.Active!.Add(button);
        game.Run(2);
        var component = button.GetComponentInChildren<AutoSellButton>()!;
        Assert.True(component.LiveButton.ActiveSelf);

        component.OnSwitchClicked();
        game.Run(40);
        Assert.True(Panel.IsOpen());
        Panel.Rows.First(r => r.Owner.ActiveSelf).SellToggle.IsOn = true;
        Panel.OnConfirm();
        // Auto-sell is now on, so the same click that opened the panel before turns it off without
        // opening anything.
        component.OnSwitchClicked();
        Assert.False(AutoSellSettings.IsOn);
        Assert.False(Panel.IsOpen());

        FakeCampaign.Enter().Unlocks[AutoSellController.FeatureKey] = false;
        ModelSeams.Current.NavBarHasAppeared = () => true;
        game.Run();
        Assert.True(component.LockedButton.ActiveSelf);
        // While the feature is locked a click must not open the panel, and the button itself stays
        // in the scene.
        component.OnSwitchClicked();
        game.Run();
        Assert.False(Panel.IsOpen());
        Assert.NotNull(game.App.Scenes.FindFirst<AutoSellButton>());
    }
}
