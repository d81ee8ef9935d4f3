/*
 * Follows the HUD's VIP button through its states: locked, unlocked by a campaign advance, and
 * replaced by the speed switch once the pack is owned. Visibility depends on both the unlock and
 * the ownership, so the tests set one while holding the other still. Where a fake campaign is
 * used, it is entered after the shell is made and before the ShopFixture builds the scene, so the
 * button finds it from its first frame.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shop.Vip;
using Quenfold.Game.Tests.Model;
using Quenfold.Game.Tests.Shell;
using Quenfold.Pacing;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The HUD's VIP button: hidden below its section, shown from the advance that unlocks it, gone once the pack is owned.</summary>
public sealed class VipHudTests
{
    /// <summary>
    /// Both kinds of campaign are tried, as the advance that counts differs between them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_button_stays_hidden_below_its_section_and_shows_from_the_advance_that_unlocks_it(bool sectionPlan)
    {
        var shell = new ShellFixture();
        var campaign = FakeCampaign.Enter();
        campaign.HasSectionPlan = sectionPlan;
        campaign.Unlocks[GatedFeatureKeys.Vip] = false;
        using var game = new ShopFixture(shell);
        game.WaitForStore();
        var hud = VIPHUD.Instance!;
        Assert.False(hud.Button.Owner.ActiveSelf);

        // The other event does not move the button; the campaign's own does, once the feature is open.
        campaign.HasSectionPlan = !sectionPlan;
        // The feature is open from here, yet the button stays hidden: it changes on the right
        // advance and not on the unlock alone. With sectionPlan true, the first ReachSection runs
        // with the plan off and is ignored; the second runs with it on and shows the button.
        campaign.Unlocks[GatedFeatureKeys.Vip] = true;
        campaign.ReachSection();
        Assert.False(hud.Button.Owner.ActiveSelf);
        campaign.HasSectionPlan = sectionPlan;
        campaign.ReachSection();
        Assert.True(hud.Button.Owner.ActiveSelf);

        game.Click(hud.Button);
        game.RunSeconds(0.6);
        Assert.True(VIPPanel.Instance!.IsOpen());
    }

    [Fact]
    public void Outside_the_campaign_the_unlock_section_decides()
    {
        using var game = new ShopFixture();
        // Tests the boundary: one section below the configured one is locked, and the section
        // itself is already unlocked.
        Database.Instance.SetData(Game.Combat.Campaign.CampaignKeys.Section, VIPUnlockConfig.Instance.VIPUnlockSection - 1, true);
        Assert.False(VIPHUD.IsUnlocked());
        Database.Instance.SetData(Game.Combat.Campaign.CampaignKeys.Section, VIPUnlockConfig.Instance.VIPUnlockSection, true);
        Assert.True(VIPHUD.IsUnlocked());
    }

    [Fact]
    public void A_purchase_hides_the_button_and_puts_the_speed_switch_in_its_place_and_a_restart_keeps_it_hidden()
    {
        var shell = new ShellFixture();
        FakeCampaign.Enter().Unlocks[GatedFeatureKeys.Vip] = true;
        using var game = new ShopFixture(shell);
        game.UnlockFirstHero();
        game.WaitForStore();
        var hud = VIPHUD.Instance!;
        var toggle = game.App.Scenes.FindFirst<VIPSpeedToggleHUD>()!;
        Assert.True(hud.Button.Owner.ActiveSelf);
        Assert.False(toggle.Button.Owner.ActiveSelf);

        // Read before the purchase, so that the badge found afterwards must come from it.
        Assert.False(Game.Online.SocialMetadata.FromLocalPlayer(false).IsVIP);
        var panel = VIPPanel.Instance!;
        panel.Display();
        game.RunSeconds(0.6);
        panel.Purchase();
        game.PayOnSheet();
        Assert.False(panel.IsOpen());
        Assert.False(hud.Button.Owner.ActiveSelf);
        Assert.True(toggle.Button.Owner.ActiveSelf);
        static Engine.Ui.Rect Of(Engine.Scenes.Component c) => c.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect();
        // Compares the computed rectangles, so the switch has to cover the same place and size as
        // the button it replaces.
        Assert.Equal(Of(hud.Button), Of(toggle.Button));
        Assert.Equal(2f, GameConfig.GameSpeed);
        // The snapshot that chat and profiles show carries the owner's badge.
        Assert.True(Game.Online.SocialMetadata.FromLocalPlayer(false).IsVIP);

        // Saved by hand because Kill ends the game without a quit. With the section reached,
        // VIPHUD.IsUnlocked is true after the restart, so the hidden button there is explained by
        // ownership and not by a lock.
        Database.Instance.SetData(Game.Combat.Campaign.CampaignKeys.Section, VIPUnlockConfig.Instance.VIPUnlockSection, true);
        Assert.True(PlayerData.Save());
        using var again = game.Kill();
        again.WaitForStore();
        Assert.True(VIPHUD.IsUnlocked());
        Assert.False(VIPHUD.Instance!.Button.Owner.ActiveSelf);
    }
}
