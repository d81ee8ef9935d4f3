/*
 * Covers the VIP pack from its offer to a restart after the purchase. VIPPanel shows the set and
 * starts the purchase, VIPController holds the ownership, the set's level offset and the speed
 * choice, and the toggle changes GameConfig.GameSpeed. The tests unlock a hero and wait for the
 * store before they open the panel, then run 0.6 seconds to let it open.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Vip;

namespace Quenfold.Game.Tests.Shop;

/// <summary>The VIP pack: bought once, it delivers its set and doubles the speed by its toggle; a restart keeps it, at normal speed.</summary>
public sealed class VipTests : IDisposable
{
    private readonly ShopFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_offer_shows_its_set_piece_by_piece_and_turns_its_portraits_over_going_on_where_it_stopped()
    {
        game.UnlockFirstHero();
        game.WaitForStore();
        var panel = VIPPanel.Instance!;
        panel.Display();
        game.RunSeconds(0.6);
        game.Click(panel.InfoButton);
        var info = Game.Shop.GearSets.GearSetInfoPanel.Instance!;
        Assert.True(info.IsOpen());
        Assert.Equal(panel.Gear.Count, info.Cards.Count);
        info.Close();

        // Waits up to five seconds for a portrait to flash, then notes the first one's picture.
        // Closing and reopening must bring a different picture, so the sequence does not go back
        // to the noted one.
        Assert.True(game.RunUntil(() => panel.HeroGraphic.Any(p => Flashing(p.Owner)), 5));
        Assert.True(Flashing(panel.HeroGraphic[0].Owner));
        var turned = panel.HeroGraphic[0].Picture;
        panel.Close();
        panel.Display();
        Assert.NotEqual(turned, panel.HeroGraphic[0].Picture);
    }

    [Fact]
    public void Two_displays_keep_the_set_s_types_and_an_arena_change_draws_the_set_again_in_the_new_arena_s_rarity()
    {
        VIPController.Install();
        game.UnlockFirstHero();
        game.WaitForStore();
        var panel = VIPPanel.Instance!;
        // Opens the panel, copies the ids of its set and closes it again. The ids are put in an
        // array before the close, so a later draw cannot change what was noted.
        string[] Shown()
        {
            panel.Display();
            game.RunSeconds(0.6);
            var ids = panel.Gear.Select(g => g.Id).ToArray();
            panel.Close();
            game.RunSeconds(0.6);
            return ids;
        }
        static string? Rarity(string id) => DataLoader.Instance.GetGearType(id)?.Rarity;
        var first = Shown();
        Assert.Equal(first, Shown());

        var arenas = Game.Model.ArenaController.Instance;
        // Jumps to the last arena by index; the change is then announced by hand on the next line,
        // which is what leads to a new draw.
        arenas.ArenaIndex = DataLoader.Instance.Arenas.Count - 1;
        arenas.OnArenaChanged();
        var later = Shown();
        // The first piece stands for the set: its rarity has to differ between the two arenas.
        Assert.NotEqual(Rarity(first[0]), Rarity(later[0]));
        // Past the top rarity the set makes up in levels.
        Assert.Equal(VIPController.Instance.IAPItem!.FallbackLevelOffset, VIPController.Instance.LevelOffset);
    }

    /// <summary>
    /// True if at least one flasher anywhere below the root is running, those on inactive objects
    /// included.
    /// </summary>
    private static bool Flashing(Engine.Scenes.SceneObject root) =>
        root.GetComponentsInChildren<Game.Shell.Flashers.UIFlasher>(includeInactive: true).Any(f => f.IsFlashing);

    [Fact]
    public void The_pack_delivers_its_set_doubles_the_speed_by_its_toggle_and_is_still_owned_after_a_restart()
    {
        game.UnlockFirstHero();
        game.WaitForStore();
        var panel = VIPPanel.Instance!;
        panel.Display();
        game.RunSeconds(0.6);
        Assert.Equal(4, panel.Gear.Count);
        Assert.Equal("$14.99", panel.PriceLabel.Text);
        Assert.True(Quenfold.Game.Tests.Shell.ScreenPictures.Take(game.Shell, "VIPPanel").Width > 0);
        panel.Purchase();
        game.PayOnSheet();
        Assert.True(VIPController.Instance.IsActive());
        Assert.Equal(2f, GameConfig.GameSpeed);
        var toggle = game.App.Scenes.FindFirst<VIPSpeedToggleHUD>()!;
        Assert.True(toggle.Button.Owner.ActiveSelf);
        // The speed is already 2 after payment, so the first toggle brings it to 1 and the second
        // back to 2.
        toggle.Toggle();
        Assert.Equal(1f, GameConfig.GameSpeed);
        toggle.Toggle();
        Assert.Equal(2f, GameConfig.GameSpeed);
        // This sells the gear that the gear choice offers, so the wallet is checked for gold and
        // not for the pieces.
        game.PlayOutDeliveries();
        Assert.False(PurchaseRewardLedger.HasOwed);
        Assert.True(game.Amount(GameConfig.SC_ITEM_ID) > 0);

        IAPManager.Purchase("vip_pack", null, (ok, _) => Assert.False(ok), "popup");
        using var again = game.Kill();
        Assert.True(VIPController.Instance.IsActive());
        // Ownership outlives the restart but the chosen speed-up does not, so the game comes back
        // at normal speed until the player toggles it.
        Assert.False(VIPController.Instance.SpeedupChosen);
        again.Shop.Display();
        again.RunSeconds(0.6);
        // An owned pack is no longer offered, so its entry in the shop is hidden.
        Assert.False(again.Shop.Vip.Owner.ActiveSelf);
    }
}
