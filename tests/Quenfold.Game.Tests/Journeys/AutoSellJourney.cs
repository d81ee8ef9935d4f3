using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Desktop.Wiring;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.AutoSell;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>Auto-sell switched on from the HUD on the real game, and the drops that follow, in both presentations.</summary>
public sealed class AutoSellJourney
{
    private static long Gold => InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID);

    /// <summary>The sheet of the gear choice as drawn: open and not fully transparent.</summary>
    private static bool Seen(GearChoicePanel choice) =>
        choice.IsOpen() && choice.Container.GetComponent<TransparencyGroup>() is not { Alpha: <= 0 };

    /// <summary>Taps on through a story line, another reward, an advert or an offer that stands in the way (an offer's card is swiped away); never the end of a wait.</summary>
    private static bool ReadStory(HeadlessGame game)
    {
        if (Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true)
            game.TapAt(new Vector2(540, 960));
        else if (GearJourney.OtherWayOut(game) is { } way)
            game.Tap(way);
        else if (game.Shown<Game.Shop.Ads.NuboAdView>() is { } ad && game.CanTap(ad.Close.Owner))
            game.Tap(ad.Close);
        else if (OfferClose(game) is { } close)
            game.Tap(close);
        else if (OtherPanels().SelectMany(p => p.Owner.Descendants()).FirstOrDefault(o => o.GetComponent<Game.Shell.Controls.SwipeComponent>() is not null && game.CanTap(o)) is { } card)
            game.Drag(card, new Vector2(-520, 30));
        return false;
    }

    private static IEnumerable<Engine.Scenes.Component> OtherPanels() =>
        Game.Shell.Panels.SceneCache.Instance.ActivePanels.OfType<Engine.Scenes.Component>().Where(p => p is not GearChoicePanel and not AutoSellPanel);

    /// <summary>The corner close or the refusal of an offer or other screen that opens by itself on the way.</summary>
    private static Engine.Scenes.SceneObject? OfferClose(HeadlessGame game)
    {
        var refusal = Game.Theme.ThemeText.Resolve("UI.Video.NoThanks");
        return OtherPanels().SelectMany(p => p.Owner.Descendants())
            .FirstOrDefault(o => o.GetComponent<Engine.Ui.Widgets.Button>() is not null && game.CanTap(o)
                && o.Descendants().Any(d => d.GetComponent<Engine.Ui.Image>()?.Picture == "Icons/sign_close" || d.GetComponent<Engine.Ui.Label>()?.Text == refusal));
    }

    /// <summary>Takes a drop that comes before auto-sell is on; never the end of a wait.</summary>
    private static bool WearDrop(HeadlessGame game)
    {
        var choice = GearChoicePanel.Instance!;
        if (choice.IsOpen() && choice.IsOpeningAnimationDone && game.CanTap(choice.EquipButton.Owner))
            game.Tap(choice.EquipButton);
        return false;
    }

    [Theory]
    [InlineData("default")]
    [InlineData("variants")]
    public void Chosen_rarities_sell_with_no_click_while_other_rarities_and_empty_slots_wait_for_the_player(string config) => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        game.WaitUntil(() => CombatControllerIdle.Instance is not null, "The campaign loop", 30);
        var database = Database.Instance;
        database.SetData(CampaignKeys.Section, AutoSellController.UnlockSection, true);
        database.SetData(CampaignKeys.HighestSectionReached, AutoSellController.UnlockSection, true);
        game.App.Scenes.Load(SceneFlow.GameScene);
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && AutoSellController.Availability == AutoSellAvailability.Live, "Auto-sell live", 60);
        var hidden = config == "variants";
        Assert.Equal(hidden ? AutoSellPresentation.HideScreen : AutoSellPresentation.DismissScreen, AutoSellController.Presentation);

        // The HUD's switch starts off and opens the selection; the most common rarity is chosen and confirmed.
        Assert.False(AutoSellSettings.IsOn);
        var button = game.Shown<AutoSellButton>()!;
        game.WaitUntil(() => game.CanTap(button.Switch.Owner) || ReadStory(game) || WearDrop(game), "The auto-sell switch", 60);
        GameScreen.TapToOpen(game, () => button.Switch, () => AutoSellPanel.Instance, "The auto-sell switch");
        var panel = AutoSellPanel.Instance!;
        game.WaitUntil(() => panel.IsOpen() && panel.Rows.Any(r => r.Owner.ActiveSelf), "The selection", 10);
        game.RunSeconds(0.6);
        var drops = AutoSellSettings.CurrentDrops();
        var common = drops.MaxBy(d => d.amount)!.id;
        var row = panel.Rows.First(r => r.Owner.ActiveSelf && r.RarityId == common);
        game.Tap(row.SellToggle.Owner);
        game.WaitUntil(() => game.CanTap(panel.ConfirmButton.Owner), "The confirm", 5);
        game.Tap(panel.ConfirmButton);
        game.WaitUntil(() => !panel.IsOpen() && AutoSellSettings.IsOn, "Auto-sell on", 10);
        Assert.Equal([common], AutoSellSettings.StoredSoldRarities);

        var choice = GearChoicePanel.Instance!;
        var (sold, waited, emptySlots) = (0, 0, 0);
        for (var answered = 0; answered < 40 && (sold < 2 || waited < 1 || emptySlots < 1); answered++)
        {
            game.WaitUntil(() =>
            {
                if (choice.IsOpen())
                    return true;
                ReadStory(game);
                return false;
            }, "A drop", 120);
            var drop = choice.DroppedInstance!;
            var rarity = drop.GetGearType()!.Rarity;
            var slot = drop.GetGearType()!.Slot;
            var emptySlot = choice.FocusedHero?.GetGear(slot) is null;
            if (rarity == common && !emptySlot)
            {
                // Sold with no click: the price arrives, nobody's gear changes, and the hidden sheet is never drawn.
                var gold = Gold;
                var price = drop.GetSellPrice();
                var worn = PlayerDeckController.Instance.AllHeroes.SelectMany(h => h.Gears).ToList();
                game.WaitUntil(() =>
                {
                    Assert.False(hidden && Seen(choice), "The hidden sale showed the gear choice");
                    return !choice.IsOpen();
                }, "The sale with no click", 10);
                game.RunSeconds(0.5);
                Assert.Equal(gold + price, Gold);
                Assert.Equal(worn, PlayerDeckController.Instance.AllHeroes.SelectMany(h => h.Gears).ToList());
                sold++;
                continue;
            }
            // Left to the player: shown, and still open well after the automatic answer's beat.
            game.RunSeconds(AutoSellController.Beat + 1.5);
            Assert.True(choice.IsOpen());
            Assert.True(Seen(choice));
            Assert.Same(drop, choice.DroppedInstance);
            waited++;
            if (emptySlot)
                emptySlots++;
            game.WaitUntil(() => game.CanTap(choice.EquipButton.Owner), "The equip button", 10);
            game.Tap(choice.EquipButton);
            game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The drop worn", 10);
        }
        Assert.True(sold >= 2, $"{sold} drops sold by themselves");
        Assert.True(waited >= 1 && emptySlots >= 1, $"{waited} drops left to the player, {emptySlots} for empty slots");
        Assert.True(AutoSellSettings.IsOn);
    }, build: (host, options) => GameAssembly.Build(host, options with { Config = config }));
}
