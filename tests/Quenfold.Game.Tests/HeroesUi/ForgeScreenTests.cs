using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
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
    private long now = 1_000_000;

    public ForgeScreenTests()
    {
        ModelSeams.Current.TrustedUnixNow = () => now;
        Database.Instance.SetData("forge_unlocked", true, true);
        ForgeSeams.Current.ShowRewardedAd = (_, granted) => granted();
    }

    public void Dispose() => game.Dispose();

    private static ForgePanel Panel => ForgePanel.Instance!;

    [Fact]
    public void The_hold_pours_faster_over_its_first_second()
    {
        Assert.Equal(0.2f, ForgePanel.CollectionDelay.Evaluate(0), 3);
        Assert.Equal(0.02f, ForgePanel.CollectionDelay.Evaluate(1), 3);
        Assert.True(ForgePanel.CollectionDelay.Evaluate(0.5f) < 0.2f);
    }

    [Fact]
    public void Pick_hold_fill_confirm_skip_reveal_and_closing_hands_the_piece_over_once()
    {
        InventoryController.Instance.AddItem(DataLoader.Instance.GetRarity("common")!.ForgeMaterial, 150);
        TavernPanel.Instance!.Display<ForgeTab>();
        game.Run(40);
        var tab = (ForgeTab)TavernPanel.Instance.ForgeTab;
        Assert.True(tab.UnlockedContainer.ActiveSelf);
        game.Click(tab.ForgeSlots[0].Button);
        game.Run(40);
        Assert.True(Panel.IsOpen());
        Assert.True(Panel.SelectingContainer.ActiveSelf);
        Assert.Equal(8, Panel.SelectGearComponents.Length);

        game.Click(Panel.SelectGearComponents.Single(p => p.Slot == Slot.Helm).Button);
        game.Click(Panel.SelectButton);
        Assert.True(Panel.MaterialAddingState.ActiveSelf);

        var chip = Panel.Chips.Single(c => c.Owner.ActiveSelf);
        var at = chip.GetComponent<RectTransform>()!.ComputeRect().Center;
        game.Pointer(PointerPhase.Down, at);
        game.RunSeconds(1);
        var afterOneSecond = Panel.Order.TotalChances;
        Assert.InRange(afterOneSecond, 10, 25);
        game.RunSeconds(3);
        game.Pointer(PointerPhase.Up, at);
        Assert.Equal(100, Panel.Order.TotalChances);
        Assert.True(Panel.MaterialsAddedState.ActiveSelf);
        Assert.Equal(150, InventoryController.Instance.GetAmount("material_common"));

        game.Click(Panel.ConfirmMaterialsButton);
        Assert.Equal(50, InventoryController.Instance.GetAmount("material_common"));
        Assert.True(Panel.TimerActiveContainer.ActiveSelf);
        game.Click(Panel.SkipTimerButton);
        game.Run();
        Assert.True(Panel.TimerCompleteContainer.ActiveSelf);
        game.Click(Panel.TimerCollectButton);
        Assert.True(Panel.AnimationContainer.ActiveSelf);
        var forged = Panel.Reveal!.Gear;
        Assert.NotNull(ForgeOrders.Stored(0));
        ScreenPictures.Take(game.Shell, "forge_reveal");

        game.Click(Panel.CloseButton);
        game.Run();
        Assert.Null(ForgeOrders.Stored(0));
        Assert.Same(forged, GearChoicePanel.Instance!.DroppedInstance);
        Assert.True(SceneCacheHas<GearChoicePanel>());
    }

    private static bool SceneCacheHas<T>() => Game.Shell.Panels.SceneCache.Instance.ActivePanels.OfType<T>().Any();

    [Fact]
    public void A_chance_row_shows_only_with_a_chance_and_pops_only_when_it_changes()
    {
        var name = Game.Theme.Ui.Text("", 30, out var nameLabel);
        var chance = Game.Theme.Ui.Text("", 30, out var chanceLabel);
        var row = Game.Theme.Ui.Row(8, name, chance).With(new RarityChanceComponent { Name = nameLabel, Chance = chanceLabel });
        game.App.Scenes.Active!.Add(Game.Shell.Layout.Layers.Of("Chances", 10, row));
        game.Run();
        var component = row.GetComponent<RarityChanceComponent>()!;
        component.Set(0);
        Assert.Equal((false, -1), (row.ActiveSelf, component.PreviousChance));
        component.Set(12);
        Assert.Equal((true, "12%", RarityChanceComponent.PopScale), (row.ActiveSelf, chanceLabel.Text, chance.Transform.LocalScale.X));
        game.RunSeconds(RarityChanceComponent.PopSeconds + 0.1);
        component.Set(12);
        Assert.Equal(1, chance.Transform.LocalScale.X, 3);
    }
}
