using System.Numerics;
using Quenfold.Desktop.Wiring;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The game with no remote values: no loot die anywhere, the plain HUD carries the gear, and drops swipe as ever.</summary>
public sealed class OfflineJourney
{
    private static readonly Vector2 SwipeRight = new(520, 30);
    private static readonly Vector2 SwipeLeft = new(-520, 30);

    private static void NoDie(Engine.Application app)
    {
        Assert.False(LootProgressionController.IsEnabled);
        Assert.Null(LootProgressionIcon.Visible);
        Assert.DoesNotContain(app.Scenes.FindAll<LootProgressionUpgradeButton>(), b => b.IsActiveAndEnabled);
    }

    [Fact]
    public void Without_the_die_the_plain_hud_shows_what_is_worn_and_a_drop_is_worn_or_sold_by_swipe() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var choice = GearJourney.NextDrop(game);
        NoDie(game.App);
        var hud = InventoryHUDController.Instance!;
        Assert.Same(hud.Equipment.Container, hud.Layout.Container);
        Assert.False(hud.LootProgression?.Container.ActiveInHierarchy ?? false);

        // The first drop is worn by the throw to the right, and the plain strip shows it; its slot opens the tooltip.
        var worn = choice.DroppedInstance!;
        var slot = worn.GetGearType()!.Slot;
        game.Drag(choice.DroppedCard.Owner, SwipeRight);
        game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The first drop worn", 10);
        var hudSlot = hud.Equipment.Slots.Single(s => s.Slot == slot);
        GameScreen.WaitReading(game, () => hudSlot.GearInstance == worn && game.CanTap(hudSlot.Button.Owner), "The worn piece on the strip", 30);
        game.Tap(hudSlot.Button);
        Assert.True(hud.GearTooltipContainer!.ActiveInHierarchy);

        // Drops for empty slots are worn until one comes that may be sold, which the throw to the left sells.
        choice = GearJourney.NextDrop(game);
        for (var drops = 0; !choice.IsSellLegal() && drops < 10; drops++)
        {
            game.Tap(choice.EquipButton);
            game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "A drop worn", 10);
            choice = GearJourney.NextDrop(game);
        }
        var gold = InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID);
        var price = choice.DroppedInstance!.GetSellPrice();
        game.Drag(choice.DroppedCard.Owner, SwipeLeft);
        game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The sale", 10);
        Assert.Equal(gold + price, InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID));
        NoDie(game.App);
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = "offline" }));
}
