using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shop.Ads;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// The forge on the real game, by pointer: an order picked, poured, confirmed, skipped and revealed across
/// restarts, and collected into the gear choice. The materials go once, and one piece comes out.
/// </summary>
public sealed class ForgeJourney
{
    private const string Common = "material_common";
    private const string Rare = "material_rare";

    /// <summary>A player whose forge is open, holding materials.</summary>
    private static Engine.Application.Scope Ready(HeadlessGame game, long common, long rare)
    {
        var scope = BarScreen.Reach(game);
        Database.Instance.SetData("forge_unlocked", true, true);
        InventoryController.Instance.AddItem(Common, common);
        InventoryController.Instance.AddItem(Rare, rare);
        return scope;
    }

    /// <summary>The bar's tavern button, then the forge's tab.</summary>
    private static ForgeTab OpenForge(HeadlessGame game)
    {
        var upgrade = Calm(game);
        var tavern = TavernPanel.Instance!;
        game.Tap(upgrade);
        game.WaitUntil(() => tavern.IsOpen() && game.CanTap(tavern.ForgeButton.Owner), "The tavern", 10);
        game.Tap(tavern.ForgeButton);
        var tab = (ForgeTab)tavern.ForgeTab;
        game.WaitUntil(() => tab.UnlockedContainer.ActiveInHierarchy, "The forge's places", 10);
        game.RunSeconds(0.6);
        return tab;
    }

    /// <summary>
    /// Once the bar is in place, stops the walk, so that no drop comes between the player and the forge, and
    /// answers one that came. Answers the bar's shown tavern button.
    /// </summary>
    private static Engine.Scenes.SceneObject Calm(HeadlessGame game)
    {
        Engine.Scenes.SceneObject? upgrade = null;
        GameScreen.WaitReading(game, () =>
        {
            if (GearChoicePanel.Instance is { } choice && choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.HasTakenDrop)
                choice.Autochoose();
            // Each layout of the bar has its own strip of buttons; the one shown is tapped.
            upgrade = NavBarController.Instance?.Owner.Descendants().FirstOrDefault(o => o.Name == nameof(NavBarButtonType.Upgrade)
                && o.GetComponent<Engine.Ui.Widgets.Button>() is not null && game.CanTap(o));
            return upgrade is not null && GearChoicePanel.Instance?.IsOpen() != true;
        }, "The bar's tavern button, and no drop waiting", 60);
        game.App.Time.TimeScale = 0;
        BarScreen.Settle(game);
        return upgrade!;
    }

    private static ForgePanel OpenPlace(HeadlessGame game, ForgeTab tab, int place)
    {
        game.Tap(tab.ForgeSlots[place].Button);
        var panel = ForgePanel.Instance!;
        game.WaitUntil(() => panel.IsOpen() && game.App.Input.Enabled, "The order panel", 10);
        game.RunSeconds(0.6);
        return panel;
    }

    private static void PickHelm(HeadlessGame game, ForgePanel panel)
    {
        game.Tap(panel.SelectGearComponents.Single(p => p.Slot == Slot.Helm).SelectButton);
        game.Tap(panel.SelectButton);
        Assert.True(panel.MaterialAddingState.ActiveInHierarchy);
    }

    private static MaterialComponent Chip(ForgePanel panel, string material) => panel.Chips.Single(c => c.RarityData!.ForgeMaterial == material);

    private static long Held(string material) => InventoryController.Instance.GetAmount(material);

    /// <summary>Waits for the video the last tap asked for and leaves it after <paramref name="seconds"/>; to its end unless told.</summary>
    private static void Video(HeadlessGame game, double seconds = HouseAdTimings.VideoRewardsAfter + 0.5)
    {
        game.WaitUntil(() => HouseAds.Shown(game) is { } ad && game.CanTap(ad.Close.Owner), "The video", 30);
        game.RunSeconds(seconds);
        game.Tap(game.Shown<NuboAdView>()!.Close);
        game.RunSeconds(1);
    }

    /// <summary>The forged piece goes to the gear choice; equipped by its button, it is worn by the hero shown.</summary>
    private static string Equip(HeadlessGame game, GearInstance forged)
    {
        var choice = GearChoicePanel.Instance!;
        // The card flies in on game time: the walk goes on again.
        game.App.Time.TimeScale = 1;
        game.WaitUntil(() => choice.IsOpen() && choice.IsOpeningAnimationDone && game.CanTap(choice.EquipButton.Owner), "The forged piece offered", 20);
        Assert.Same(forged, choice.DroppedInstance);
        var hero = PlayerDeckController.Instance.FocusedHero!;
        game.Tap(choice.EquipButton);
        game.WaitUntil(() => !choice.IsOpen(), "The piece equipped", 10);
        Assert.Same(forged, hero.GetGear(Slot.Helm));
        return hero.HeroId;
    }

    private static void WaitForVideos(HeadlessGame game) =>
        game.WaitUntil(() => Publisher.Brixel.IsRewardedVideoAvailable(), "A video to watch", 60);

    [Fact]
    public void An_order_is_poured_confirmed_skipped_revealed_reforged_once_collected_and_worn_across_restarts() => Journey.Play(game =>
    {
        var scope = Ready(game, common: 150, rare: 10);
        var tab = OpenForge(game);
        var panel = OpenPlace(game, tab, 0);
        Assert.True(panel.SelectingContainer.ActiveInHierarchy);
        PickHelm(game, panel);

        // A tap pours one; a hold pours faster and faster; a reset gives it all back.
        game.Tap(Chip(panel, Rare));
        Assert.Equal(1, panel.Order.GetChance("rare"));
        game.Hold(Chip(panel, Common), 0.8);
        Assert.InRange(panel.Order.GetChance("common"), 3, 20);
        game.Tap(panel.ResetButton);
        game.RunSeconds(1);
        Assert.Equal(0, panel.Order.TotalChances);
        Assert.Equal((150L, 10L), (Held(Common), Held(Rare)));

        game.Tap(Chip(panel, Rare));
        game.Hold(Chip(panel, Common), 4);
        Assert.Equal((100, 1), (panel.Order.TotalChances, panel.Order.GetChance("rare")));
        game.RunSeconds(ForgePanel.ConfirmGuardSeconds);
        game.Tap(panel.ConfirmMaterialsButton);
        Assert.True(panel.TimerActiveContainer.ActiveInHierarchy);
        Assert.Equal((51L, 9L), (Held(Common), Held(Rare)));

        // The order outlives a restart, still forging; the tab's skip video makes it done.
        scope.Dispose();
        game.Restart();
        scope = game.App.Enter();
        tab = OpenForge(game);
        Assert.True(tab.ForgeSlots[0].TimerContainer.ActiveInHierarchy);
        WaitForVideos(game);
        game.Tap(tab.ForgeSlots[0].ForgeTimerSkipButton);
        Video(game);
        game.WaitUntil(() => tab.ForgeSlots[0].CompleteContainer.ActiveInHierarchy, "The order done", 5);

        // Done, it stays done after a restart, and reveals once opened.
        scope.Dispose();
        game.Restart();
        scope = game.App.Enter();
        tab = OpenForge(game);
        Assert.True(tab.ForgeSlots[0].CompleteContainer.ActiveInHierarchy);
        panel = OpenPlace(game, tab, 0);
        Assert.True(panel.TimerCompleteContainer.ActiveInHierarchy);
        game.Tap(panel.TimerCollectButton);
        Assert.True(panel.AnimationContainer.ActiveInHierarchy);
        var first = panel.Reveal!.Gear;
        WaitForVideos(game);
        game.Tap(panel.ReforgeButton);
        Video(game);
        var forged = panel.Reveal!.Gear;
        Assert.NotSame(first, forged);
        Assert.False(panel.ReforgeButton.Owner.ActiveInHierarchy);

        game.Tap(panel.CollectButton);
        var wearer = Equip(game, forged);
        Assert.Null(ForgeOrders.Stored(0));
        Assert.Equal((51L, 9L), (Held(Common), Held(Rare)));

        scope.Dispose();
        game.Restart();
        scope = game.App.Enter();
        Calm(game);
        Assert.Null(ForgeOrders.Stored(0));
        var worn = PlayerDeckController.Instance.GetProfile(wearer)!.GetGear(Slot.Helm)!;
        Assert.Equal((forged.Id, forged.Level), (worn.Id, worn.Level));
        Assert.Equal((51L, 9L), (Held(Common), Held(Rare)));
        scope.Dispose();
    });

    [Fact]
    public void A_part_filled_order_starts_for_a_watched_video_and_a_piece_shown_at_a_quit_or_a_close_still_arrives_once() => Journey.Play(game =>
    {
        var scope = Ready(game, common: 80, rare: 0);
        var tab = OpenForge(game);
        var panel = OpenPlace(game, tab, 1);
        PickHelm(game, panel);
        game.Hold(Chip(panel, Common), 4);
        Assert.Equal(80, panel.Order.TotalChances);
        Assert.True(panel.RVFinishButton.Owner.ActiveInHierarchy);

        // A video left before its end starts nothing.
        WaitForVideos(game);
        game.Tap(panel.RVFinishButton);
        Video(game, seconds: 1);
        var notice = Game.Shell.Panels.ConfirmationPanel.Instance!;
        game.WaitUntil(() => notice.IsOpen, "The notice of the unwatched video", 5);
        game.Tap(notice.ConfirmationButton);
        game.RunSeconds(0.6);
        Assert.Equal(0, panel.Order.EndTime);
        Assert.Null(ForgeOrders.Stored(1));
        Assert.Equal(80, Held(Common));

        // Watched, it starts the order as it stands; the panel's own skip video then makes it done.
        game.Tap(panel.RVFinishButton);
        Video(game);
        Assert.True(panel.TimerActiveContainer.ActiveInHierarchy);
        Assert.Equal(0, Held(Common));
        Assert.Equal(80, ForgeOrders.Stored(1)!.TotalChances);
        WaitForVideos(game);
        game.Tap(panel.SkipTimerButton);
        Video(game);
        game.WaitUntil(() => panel.TimerCompleteContainer.ActiveInHierarchy, "The order done", 5);

        // The game dies at the reveal: the order is still there, done, and reveals again.
        game.Tap(panel.TimerCollectButton);
        Assert.True(panel.AnimationContainer.ActiveInHierarchy);
        scope.Dispose();
        game.Kill();
        game.Start();
        scope = game.App.Enter();
        tab = OpenForge(game);
        Assert.True(tab.ForgeSlots[1].CompleteContainer.ActiveInHierarchy);
        panel = OpenPlace(game, tab, 1);
        game.Tap(panel.TimerCollectButton);
        var forged = panel.Reveal!.Gear;

        // Closed at the reveal, the piece still goes to the gear choice, once.
        game.Tap(panel.CloseButton);
        Equip(game, forged);
        Assert.Null(ForgeOrders.Stored(1));
        game.RunSeconds(2);
        Assert.False(GearChoicePanel.Instance!.IsOpen());
        Assert.Equal(0, Held(Common));
        scope.Dispose();
    });
}
