/*
 * Plays the forge through its screen: pick a gear slot, pour materials into the mould by tapping
 * or holding chips, confirm, wait or skip, then reveal and collect. The panel keeps the order
 * being filled, and the stored order takes over once it is confirmed, so the tests compare the
 * panel, the wallet and ForgeOrders at each stage. Pointer input and clicks need frames to take
 * effect, which is why runs stand between the steps. Smaller tests cover the chance rows, the
 * tab's chips and the notification dot.
 */
using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Debug;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.HeroesUi;

public sealed class ForgeScreenTests : IDisposable
{
    private readonly GearChoiceFixture game = new();
    private readonly List<string> contributions = [];
    /// <summary>
    /// Order end times are measured against this value, not against the frames run, so a test must
    /// change it to finish an order.
    /// </summary>
    private long now = 1_000_000;

    public ForgeScreenTests()
    {
        ModelSeams.Current.TrustedUnixNow = () => now;
        Publisher.BrixelServices.Start(game.App, new Publisher.BrixelOptions("com.quenfold.test", "1.0", Publisher.PublisherSettings.Load(Engine.Platform.ContentLocator.Find())));
        // The saved flag opens the forge without playing up to its section.
        Database.Instance.SetData("forge_unlocked", true, true);
        // A test user's videos are watched at once.
        CheatsAds.IsTestUser = true;
        // Collects the clan war points a handed-over piece reports, so tests can count them.
        GearChoiceSeams.Current.AddClanWarContribution = contributions.Add;
    }

    public void Dispose() => game.Dispose();

    private static ForgePanel Panel => ForgePanel.Instance!;

    private static void Give(string rarity, long amount) => InventoryController.Instance.AddItem(DataLoader.Instance.GetRarity(rarity)!.ForgeMaterial, amount);

    private static long Held(string rarity) => InventoryController.Instance.GetAmount(DataLoader.Instance.GetRarity(rarity)!.ForgeMaterial);

    /// <summary>
    /// Finds a chip by its rarity and throws unless exactly one matches.
    /// </summary>
    private static MaterialComponent Chip(string rarity) => Panel.Chips.Single(c => c.RarityData!.Id == rarity);

    /// <summary>
    /// The middle of the component's computed rectangle, used as the place where the pointer goes
    /// down.
    /// </summary>
    private static Vector2 Centre(Engine.Scenes.Component component) => component.GetComponent<RectTransform>()!.ComputeRect().Center;

    /// <summary>Opens the tab, taps the first place and picks the helm.</summary>
    private void StartHelmOrder()
    {
        TavernPanel.Instance!.Display<ForgeTab>();
        game.Run(40);
        var tab = (ForgeTab)TavernPanel.Instance.ForgeTab;
        Assert.True(tab.UnlockedContainer.ActiveSelf);
        game.Click(tab.ForgeSlots[0].Button);
        game.Run(40);
        Assert.True(Panel.SelectingContainer.ActiveSelf);
        // Nothing is picked yet, so the button that goes on with the choice is hidden.
        Assert.False(Panel.SelectButton.Owner.ActiveSelf);
        Assert.Equal(8, Panel.SelectGearComponents.Length);
        var helm = Panel.SelectGearComponents.Single(p => p.Slot == Slot.Helm);
        game.Click(helm.SelectButton);
        Assert.Same(helm, GearForgeComponent.Selected);
        Assert.True(helm.SelectedState.ActiveSelf);
        game.Click(Panel.SelectButton);
        Assert.True(Panel.MaterialAddingState.ActiveSelf);
        // Going on clears the shared selection; the chosen slot lives on in the panel's order.
        Assert.Null(GearForgeComponent.Selected);
        Assert.Equal(Slot.Helm, Panel.Order.GearSlot);
    }

    /// <summary>
    /// Presses the chip's centre, keeps it down for the given time and lifts it at the same spot.
    /// The last frame lets the release be handled. A time below the first pouring delay, such as
    /// 0.05, acts as a tap.
    /// </summary>
    private void Hold(MaterialComponent chip, double seconds)
    {
        var at = Centre(chip);
        game.Pointer(PointerPhase.Down, at);
        game.RunSeconds(seconds);
        game.Pointer(PointerPhase.Up, at);
        game.Run();
    }

    [Fact]
    public void The_hold_pours_faster_over_its_first_second()
    {
        // The delay between pours falls from 0.2 to 0.02 over the first second held, ten times as
        // fast at the end.
        Assert.Equal(0.2f, ForgePanel.CollectionDelay.Evaluate(0), 3);
        Assert.Equal(0.02f, ForgePanel.CollectionDelay.Evaluate(1), 3);
        Assert.True(ForgePanel.CollectionDelay.Evaluate(0.5f) < 0.2f);
    }

    [Fact]
    public void A_tap_pours_one_on_release_a_hold_pours_none_on_release_and_a_drag_before_any_pour_pours_nothing()
    {
        Give("common", 150);
        Give("rare", 2);
        StartHelmOrder();

        var rare = Chip("rare");
        // 0.05 seconds is shorter than the first delay of 0.2, so the one chance comes from the
        // release.
        Hold(rare, 0.05);
        Assert.Equal(1, Panel.Order.GetChance("rare"));
        Assert.Equal((1, "1"), (Panel.DisplayedChances["rare"], rare.Amount.Text));
        Hold(rare, 0.05);
        Assert.Equal(2, Panel.Order.GetChance("rare"));
        // Used up, the panel's chip hides; nothing has left the wallet.
        Assert.False(rare.Owner.ActiveSelf);
        Assert.Equal(2, Held("rare"));

        var common = Chip("common");
        var at = Centre(common);
        // The pointer moves 60 units in four steps before the first pour is due. That ends the
        // hold, so neither the second that follows nor the release adds a chance.
        game.Pointer(PointerPhase.Down, at);
        game.RunSeconds(0.05);
        for (var step = 1; step <= 4; step++)
            game.Pointer(PointerPhase.Move, at + new Vector2(0, 15 * step));
        game.RunSeconds(1);
        game.Pointer(PointerPhase.Up, at + new Vector2(0, 60));
        game.Run(2);
        Assert.Equal(0, Panel.Order.GetChance("common"));

        game.Pointer(PointerPhase.Down, at);
        // Held past the first delay, the chip pours by itself. The exact number depends on frame
        // timing, so a range is checked.
        game.RunSeconds(0.6);
        var poured = Panel.Order.GetChance("common");
        Assert.InRange(poured, 2, 20);
        Assert.True(Panel.BoostVFX.ActiveSelf);
        // Once a chance went in, a drag does not end the hold.
        for (var step = 1; step <= 4; step++)
            game.Pointer(PointerPhase.Move, at + new Vector2(15 * step, 0));
        game.RunSeconds(0.3);
        Assert.True(Panel.Order.GetChance("common") > poured);
        game.Pointer(PointerPhase.Up, at + new Vector2(60, 0));
        game.Run(2);
        // Read after the release and again half a second later, to show that pouring has stopped.
        var released = Panel.Order.GetChance("common");
        game.RunSeconds(0.5);
        Assert.Equal(released, Panel.Order.GetChance("common"));
        Assert.False(Panel.BoostVFX.ActiveSelf);
        // The displayed numbers are kept apart from the order and must have caught up with it by
        // now.
        Assert.Equal(Panel.Order.TotalChances, Panel.TotalDisplayedChances);
    }

    [Fact]
    public void A_full_mould_hides_the_chips_guards_its_confirm_and_a_reset_gives_everything_back()
    {
        Give("common", 150);
        Give("uncommon", 5);
        StartHelmOrder();
        // One uncommon tapped in leaves 99 places, so the long hold on common stops at 99 although
        // 150 are held.
        Hold(Chip("uncommon"), 0.05);
        Hold(Chip("common"), 4);
        Assert.Equal((100, 99), (Panel.Order.TotalChances, Panel.Order.GetChance("common")));
        Assert.False(Panel.MaterialAddingState.ActiveSelf);
        Assert.True(Panel.MaterialsAddedState.ActiveSelf);
        // A full order has nothing left to finish early, so the offer is hidden.
        Assert.False(Panel.RVFinishButton.Owner.ActiveSelf);
        Assert.True(Panel.ResetButton.Owner.ActiveSelf);
        // Confirm is checked after its guard time has passed; clicking it earlier may not count.
        game.RunSeconds(ForgePanel.ConfirmGuardSeconds + 0.1);
        Assert.True(Panel.ConfirmMaterialsButton.Interactable);

        game.Click(Panel.ResetButton);
        // Gives the displayed chances time to run back to nothing before they are checked.
        game.RunSeconds(1);
        Assert.Equal(0, Panel.Order.TotalChances);
        Assert.Empty(Panel.DisplayedChances);
        Assert.True(Panel.MaterialAddingState.ActiveSelf);
        Assert.False(Panel.ResetButton.Owner.ActiveSelf);
        Assert.Equal("150", Chip("common").Amount.Text);
        // The amounts equal the start because pouring never took anything from the wallet. The
        // slot also survives the reset, so the player need not pick it again.
        Assert.Equal((150L, 5L), (Held("common"), Held("uncommon")));
        Assert.Equal(Slot.Helm, Panel.Order.GearSlot);
    }

    [Fact]
    public void Pick_fill_confirm_skip_reveal_reforge_and_collect_hands_one_piece_over_with_the_forge_points_only()
    {
        Give("common", 150);
        StartHelmOrder();
        Hold(Chip("common"), 4);
        game.RunSeconds(ForgePanel.ConfirmGuardSeconds + 0.1);
        game.Click(Panel.ConfirmMaterialsButton);
        // The mould takes 100 of the 150 at Confirm.
        Assert.Equal(50, Held("common"));
        Assert.True(Panel.MakingTimerContainer.ActiveSelf);
        Assert.True(Panel.TimerActiveContainer.ActiveSelf);
        Assert.False(Panel.MaterialsMakingContainer.ActiveSelf);
        // A second click on the same button must not spend again: 50 stay.
        game.Click(Panel.ConfirmMaterialsButton);
        Assert.Equal(50, Held("common"));

        game.Click(Panel.SkipTimerButton);
        game.Run();
        // Skipping works by moving the stored end time to the present, which makes the order count
        // as done.
        Assert.Equal(now, ForgeOrders.Stored(0)!.EndTime);
        Assert.True(Panel.TimerCompleteContainer.ActiveSelf);
        game.Click(Panel.TimerCollectButton);
        Assert.True(Panel.AnimationContainer.ActiveSelf);
        var first = Panel.Reveal!.Gear;
        var rarity = Panel.Reveal.Rarity!;
        var colour = Game.Theme.RarityColors.Face(ForgeSlots.Rarity(rarity));
        Assert.Equal(colour, Panel.FullRarityTintImage.Color);
        // Two tints are set from the rarity's colour: the full one uses it as it is, the partial
        // one passes it through Halfway.
        Assert.Equal(ForgePanel.Halfway(colour), Panel.PartialRarityTintImage.Color);
        Assert.Equal(first.Stats.Count, Panel.Stats.Count);
        Assert.True(Panel.ReforgeButton.Owner.ActiveSelf);
        // The order stays stored during the reveal, so quitting here would not lose the piece.
        Assert.NotNull(ForgeOrders.Stored(0));

        game.Click(Panel.ReforgeButton);
        game.Run();
        var second = Panel.Reveal!.Gear;
        // Forging again replaces the gear with a new piece for the same slot, and the button then
        // goes away.
        Assert.NotSame(first, second);
        Assert.Equal(Slot.Helm, second.GetGearType()!.Slot);
        Assert.False(Panel.ReforgeButton.Owner.ActiveSelf);
        ScreenPictures.Take(game.Shell, "forge_reveal");

        game.Click(Panel.CollectButton);
        game.RunSeconds(0.5);
        Assert.False(Panel.IsOpen());
        Assert.Null(ForgeOrders.Stored(0));
        // The replacement is what reaches the gear choice, not the first piece.
        Assert.Same(second, GearChoicePanel.Instance!.DroppedInstance);
        game.RunSeconds(1);
        // One entry, for the second piece: the replaced one earns no points.
        Assert.Equal(["forge_" + second.GetGearType()!.Rarity], contributions);
    }

    [Fact]
    public void Closing_at_the_reveal_hands_the_piece_over_once_and_frees_the_place()
    {
        Give("common", 100);
        // The order is filled and confirmed directly, since this test begins at the finished
        // timer. It uses place 2 to show that the panel frees the place it was opened for.
        var order = new ForgeProgressData { GearSlot = Slot.Boots };
        for (var i = 0; i < 100; i++)
            ForgeOrders.TryAddChance(order, DataLoader.Instance.GetRarity("common")!);
        ForgeOrders.Confirm(2, order);
        // Puts the clock past the order's end before the panel opens, so the timer shows as
        // complete.
        now += 10_000;
        Panel.Display(2);
        game.RunSeconds(1);
        Assert.True(Panel.TimerCompleteContainer.ActiveSelf);
        game.Click(Panel.TimerCollectButton);
        var forged = Panel.Reveal!.Gear;

        // Closing at the reveal counts as collecting, so the player cannot lose the piece that
        // way.
        game.Click(Panel.CloseButton);
        game.Run();
        Assert.Null(ForgeOrders.Stored(2));
        Assert.Same(forged, GearChoicePanel.Instance!.DroppedInstance);
        // Collects again after the close; the single contribution proves that this second call did
        // nothing more.
        Panel.CompleteCollection();
        game.RunSeconds(1);
        Assert.Single(contributions);
    }

    [Fact]
    public void A_chance_row_shows_only_with_a_chance_and_pops_only_when_it_changes()
    {
        // The row is built by hand around two labels, because the component works without the
        // forge panel.
        var name = Game.Theme.Ui.Text("", 30, out var nameLabel);
        var chance = Game.Theme.Ui.Text("", 30, out var chanceLabel);
        var row = Game.Theme.Ui.Row(8, name, chance).With(new RarityChanceComponent { Name = nameLabel, Chance = chanceLabel });
        game.App.Scenes.Active!.Add(Game.Shell.Layout.Layers.Of("Chances", 10, row));
        game.Run();
        var component = row.GetComponent<RarityChanceComponent>()!;
        component.Set(0);
        // A chance of zero hides the row and leaves the previous chance at -1, so the 12 that
        // follows counts as a change.
        Assert.Equal((false, -1), (row.ActiveSelf, component.PreviousChance));
        component.Set(12);
        Assert.Equal((true, "12%", RarityChanceComponent.PopScale), (row.ActiveSelf, chanceLabel.Text, chance.Transform.LocalScale.X));
        game.RunSeconds(RarityChanceComponent.PopSeconds + 0.1);
        // The same 12 after the pop has ended must not start another, so the scale stays 1.
        component.Set(12);
        Assert.Equal(1, chance.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_tabs_chips_dim_when_empty_and_a_packs_chip_shows_its_share()
    {
        // Only rare is given, which makes common the empty chip to compare with. Both stay visible
        // on the tab and differ in the icon's alpha.
        Give("rare", 4);
        TavernPanel.Instance!.Display<ForgeTab>();
        game.Run(40);
        var tab = (ForgeTab)TavernPanel.Instance.ForgeTab;
        var common = tab.Materials.Single(m => m.RarityData!.Id == "common");
        var rare = tab.Materials.Single(m => m.RarityData!.Id == "rare");
        Assert.Equal((true, MaterialComponent.EmptyAlpha), (common.Owner.ActiveSelf, common.Icon.Color.A / 255f), new AlphaComparer());
        Assert.Equal((true, 1f), (rare.Owner.ActiveSelf, rare.Icon.Color.A / 255f), new AlphaComparer());

        // Halves round to the even number: 12.5 gives 12 and 13.5 gives 14.
        common.SetupWithPercentages(DataLoader.Instance.GetRarity("common")!, 0.125f);
        Assert.Equal("12%", common.Amount.Text);
        common.SetupWithPercentages(DataLoader.Instance.GetRarity("common")!, 0.135f);
        Assert.Equal("14%", common.Amount.Text);
    }

    [Fact]
    public void The_forge_dot_calls_for_a_free_place_with_a_hundred_materials_a_finished_order_or_a_fresh_unlock()
    {
        var tab = (ForgeTab)TavernPanel.Instance!.ForgeTab;
        var section = ZindleGameConfig.Instance.ForgeUnlockSection;
        // The dot works from counts taken by this call, so it must follow a change in the wallet.
        tab.RecheckMaterialCounts();
        Assert.False(tab.IsTabNotificationActive());

        // 60 and 40 make the hundred from two rarities together; neither is enough alone.
        Give("common", 60);
        Give("epic", 40);
        tab.RecheckMaterialCounts();
        Assert.True(tab.IsTabNotificationActive());
        // A free place with enough materials marks the tab but not the navigation bar.
        Assert.False(tab.IsNavBarNotificationActive());

        // An order that is done calls a second after its end, in the bar too.
        var order = new ForgeProgressData { GearSlot = Slot.Ring };
        order.AddChance("common", 10);
        ForgeOrders.Confirm(0, order);
        // Ten commons went into the order, so without the epics 50 materials are left. That
        // silences the materials rule and leaves the order as the reason for a dot.
        InventoryController.Instance.RemoveItems(DataLoader.Instance.GetRarity("epic")!.ForgeMaterial, 40);
        now = ForgeOrders.Stored(0)!.EndTime;
        tab.RefreshNotifTime();
        tab.RecheckMaterialCounts();
        // At the end time itself the dot is still off; one second later it comes on by the clock
        // alone, with no further refresh.
        Assert.False(tab.IsNavBarNotificationActive());
        now++;
        Assert.True(tab.IsNavBarNotificationActive());

        // Under the legacy rule the tab unlocks at its section, but calls as just unlocked only one section later.
        Database.Instance.RemoveData(ForgeOrders.Key(0));
        tab.RefreshNotifTime();
        Database.Instance.SetData("forge_unlocked", false, true);
        Database.Instance.SetData("combat_section", section, true);
        // The order is gone and the materials are too few, so the unlock is the one reason tested
        // from here on.
        Assert.False(tab.IsBaseNotifConditionSatisfied());
        Database.Instance.SetData("combat_section", section + 1, true);
        Assert.True(tab.IsBaseNotifConditionSatisfied());
        // Asking for the unlock reports it as new once and uses that up, so the dot goes out.
        Assert.True(ForgeOrders.CheckUnlock(out var justUnlocked) && justUnlocked);
        Assert.False(tab.IsBaseNotifConditionSatisfied());
    }

    /// <summary>
    /// Compares a flag exactly and an alpha loosely, since the icon stores its alpha in steps of
    /// 1/255, about 0.004, and a fraction rarely survives that unchanged.
    /// </summary>
    private sealed class AlphaComparer : IEqualityComparer<(bool, float)>
    {
        public bool Equals((bool, float) a, (bool, float) b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Hashes the flag alone: two alphas that count as equal could otherwise give different
        /// hashes.
        /// </summary>
        public int GetHashCode((bool, float) value) => value.Item1.GetHashCode();
    }
}
