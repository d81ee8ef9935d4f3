/*
 * Brings the VIP button, the gold boost and the ad-free button onto the HUD together, then
 * compares the computed rectangles of the button and its labels with those of its neighbours, pair
 * by pair. The state is set directly on the main thread and the game runs a second before anything
 * is measured. Last, a tap shows that the button opens the offer.
 */
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Shop.Videos;
using Quenfold.Game.Shop.Vip;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The HUD's right column once the VIP offer has come: power, the VIP button, the gold boost and the ad-free button.</summary>
public sealed class VipHudJourney
{
    [Fact]
    public void The_vip_button_and_its_caption_keep_clear_of_the_power_the_gold_boost_and_the_ad_free_button() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.OnMainThread(() =>
        {
            // Stores the very section that unlocks the offer, the lowest that should do; the
            // refreshes after it make the HUD read the new state.
            Game.Shell.Saving.Database.Instance.SetData(NavBarKeys.CombatSection, VIPUnlockConfig.Instance.VIPUnlockSection, true);
            VIPHUD.Instance!.Refresh();
            game.App.Scenes.FindFirst<NoAdsHUD>()!.Refresh();
            RVGoldEncounter.ActivateBoost();
        });
        game.RunSeconds(1);

        var scene = game.App.Scenes.Active!;
        static Rect Of(Engine.Scenes.Component part) => part.GetComponent<RectTransform>()!.ComputeRect();
        var vip = VIPHUD.Instance!.Button;
        Assert.True(game.CanTap(vip.Owner));
        var boost = scene.FindFirst<GoldDoubleBoostHUD>()!.Container;
        // A hidden part could pass the overlap check without proving anything, so each is first
        // shown to be present.
        Assert.True(boost.ActiveInHierarchy);
        var noAds = scene.FindFirst<NoAdsHUD>()!.Button;
        Assert.True(noAds.Owner.ActiveInHierarchy);
        (string, Rect)[] vipParts = [("the VIP button", Of(vip)), .. vip.Owner.GetComponentsInChildren<Label>().Select(l => ("its caption", Of(l)))];
        (string, Rect)[] others =
        [
            ("the power", Of(scene.FindFirst<PlayerPowerLabel>()!)),
            .. boost.GetComponentsInChildren<RectTransform>().Select(r => ("the gold boost", r.ComputeRect())),
            ("the ad-free button", Of(noAds)),
        ];
        foreach (var (name, rect) in vipParts)
        {
            // Only a shared area counts: rectangles that merely touch intersect with width or
            // height 0 and pass.
            foreach (var (other, at) in others)
                Assert.False(rect.Intersect(at) is { Width: > 0, Height: > 0 }, $"{name} at {rect} overlaps {other} at {at}");
        }

        game.Tap(vip);
        game.WaitUntil(() => VIPPanel.Instance!.IsOpen(), "The VIP offer");
    });
}
