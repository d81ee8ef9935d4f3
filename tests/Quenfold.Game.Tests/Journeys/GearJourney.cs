using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The drops of the walk on the real game, answered by swipe and by button, and kept across a restart.</summary>
public sealed class GearJourney
{
    private static readonly Vector2 SwipeRight = new(520, 30);

    /// <summary>Walks on, reading story lines and taking other rewards, until a drop waits for its answer.</summary>
    internal static GearChoicePanel NextDrop(HeadlessGame game)
    {
        var choice = GearChoicePanel.Instance!;
        game.WaitUntil(() =>
        {
            if (choice.IsOpen() && choice.IsOpeningAnimationDone && !choice.HasTakenDrop && game.App.Input.Enabled)
                return true;
            if (Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true)
                game.TapAt(new Vector2(540, 960));
            else if (OtherWayOut(game) is { } way)
                game.Tap(way);
            return false;
        }, "A drop to answer", 120);
        game.RunSeconds(0.3);
        return choice;
    }

    /// <summary>The collect or close button of another screen on top, such as a story's reward.</summary>
    internal static Engine.Scenes.SceneObject? OtherWayOut(HeadlessGame game) =>
        Game.Shell.Panels.SceneCache.Instance.ActivePanels.OfType<Engine.Scenes.Component>().Where(p => p is not GearChoicePanel)
            .SelectMany(p => p.Owner.Descendants())
            .FirstOrDefault(o => o.GetComponent<Engine.Ui.Widgets.Button>() is not null && (o.Name.Contains("Collect", StringComparison.OrdinalIgnoreCase)
                || TapTargetName(o).Contains("Collect", StringComparison.OrdinalIgnoreCase)) && game.CanTap(o));

    private static string TapTargetName(Engine.Scenes.SceneObject o) =>
        string.Concat(o.Descendants().Select(d => d.GetComponent<Engine.Ui.Label>()?.Text ?? ""));

    /// <summary>Answers what else comes up on the walk, and any drop already shown, until the next drop begins to arrive.</summary>
    private static GearChoicePanel NextArrival(HeadlessGame game)
    {
        var choice = GearChoicePanel.Instance!;
        game.WaitUntil(() =>
        {
            if (Game.Shell.Panels.SceneCache.Instance.ActivePanels.Contains(choice) && !choice.IsOpeningAnimationDone)
                return true;
            if (Game.Shell.Story.DialogPanelController.Instance?.IsActive() == true)
                game.TapAt(new Vector2(540, 960));
            else if (OtherWayOut(game) is { } way)
                game.Tap(way);
            else if (choice.IsOpen() && choice.IsOpeningAnimationDone && game.CanTap(choice.EquipButton.Owner))
                game.Tap(choice.EquipButton);
            return false;
        }, "A drop arriving", 120);
        return choice;
    }

    private static Vector2 Centre(Engine.Scenes.Component part) =>
        part.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().PointAt(new Vector2(0.5f));

    [Fact]
    public void No_tap_picks_a_hero_or_takes_the_drop_while_its_card_is_yet_to_come() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var deck = PlayerDeckController.Instance;
        foreach (var hero in deck.AllHeroes.Take(PlayerDeckController.MAX_DECK_SIZE))
        {
            hero.IsUnlocked = true;
            if (!deck.IsActive(hero.HeroId))
                deck.SetActive(hero.HeroId, deck.ActiveHeroes.Count);
        }
        // Where the heroes and the prompts stand once shown; each drop lays them out alike.
        var choice = NextDrop(game);
        var heroSpots = choice.GearChoiceHeroContainers.Where(c => c.HeroProfile is not null).Select(c => Centre(c.SelectButton)).ToList();
        Vector2[] promptSpots = [Centre(choice.SellButton), Centre(choice.EquipButton)];
        Assert.True(heroSpots.Count >= 2);

        // A tap at every frame of the arrival, from the panel's first frame until its cards are shown: on a hero
        // not focused, and on either prompt. None of them may act.
        for (var offset = 0; offset < 5; offset++)
        {
            choice = NextArrival(game);
            game.Run(offset);
            for (var tap = 0; !choice.IsOpeningAnimationDone; tap++)
            {
                var focused = choice.FocusedHero;
                var other = choice.GearChoiceHeroContainers.First(c => c.HeroProfile is not null && c.HeroProfile != focused).Index;
                var spot = tap % 2 == 0 ? heroSpots[other] : promptSpots[tap / 2 % 2];
                game.TapAt(spot);
                Assert.Same(focused, choice.FocusedHero);
                Assert.False(choice.DroppedCard.IsResolving, $"a tap at ({spot.X:F0}, {spot.Y:F0}) took the drop before it was shown");
            }
        }

        // Once shown, the same tap on another hero picks him.
        game.WaitUntil(() => choice.IsOpeningAnimationDone && game.App.Input.Enabled, "The drop shown", 10);
        var picked = choice.GearChoiceHeroContainers.First(c => c.HeroProfile is not null && c.HeroProfile != choice.FocusedHero);
        game.TapAt(heroSpots[picked.Index]);
        Assert.Same(picked.HeroProfile, choice.FocusedHero);
    });

    [Fact]
    public void A_video_that_opens_while_a_drop_springs_back_can_be_closed_and_the_drop_waits_for_its_answer() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var choice = NextDrop(game);
        // A short drag springs the card back, with input off until it stands again on the game's clock.
        game.Drag(choice.DroppedCard.Owner, new Vector2(60, 0));
        Assert.False(game.App.Input.Enabled);
        var answers = new List<bool>();
        Publisher.Brixel.ShowRewardedVideo(answers.Add, "bonus_gold");
        game.WaitUntil(() => HouseAds.Shown(game) is not null, "The video", 10);
        Assert.Equal(0f, game.App.Time.TimeScale);

        game.RunSeconds(Game.Shop.Ads.HouseAdTimings.VideoRewardsAfter + 0.5);
        game.Tap(HouseAds.Shown(game)!.Close);
        Assert.Equal([true], answers);
        Assert.Null(HouseAds.Shown(game));
        game.WaitUntil(() => game.App.Input.Enabled, "The card back in place", 5);
        Assert.True(choice.IsOpen());
        var drop = choice.DroppedInstance!;
        var wearer = choice.FocusedHero!;
        game.Drag(choice.DroppedCard.Owner, SwipeRight);
        game.WaitUntil(() => !choice.IsOpen(), "The drop worn", 10);
        Assert.Same(drop, wearer.GetGear(drop.GetGearType()!.Slot));
    });

    [Fact]
    public void A_closed_drop_brings_the_strip_and_the_bar_back_and_the_weapon_dialog_plays_once_after_it() => Journey.Play(game =>
    {
        using var scope = BarScreen.Reach(game);
        Game.Shell.Saving.Database.Instance.SetData(Game.Shell.Story.DialogPanelController.CompletedKeyPrefix + GearChoicePanel.WeaponDialog, false, true);
        var strip = Game.Combat.Hud.InventoryHUDController.Instance!;
        var bar = Game.Shell.NavBar.NavBarController.Instance!;
        var dialogs = Game.Shell.Story.DialogPanelController.Instance!;
        var choice = GearChoicePanel.Instance!;
        var type = DataLoader.Instance.GearTypes.Values.First(t => t.Slot == Slot.MainHand);
        var plays = 0;
        var playing = false;
        for (var drop = 0; drop < 2; drop++)
        {
            // An overlay that put both away, then a drop over it.
            strip.Hide();
            bar.Hide(false);
            var ours = new GearInstance(type.Id) { Level = 1 };
            choice.Display(ours, resetFocusedHero: true);
            Assert.Same(ours, choice.DroppedInstance);
            game.WaitUntil(() => choice.IsOpeningAnimationDone && game.App.Input.Enabled, "The drop shown", 10);
            Assert.NotEqual(GearChoicePanel.WeaponDialog, dialogs.CurrentDialog?.Id);
            game.Tap(choice.EquipButton);
            game.WaitUntil(() => !choice.IsOpen(), "The drop worn", 10);
            game.Run();
            Assert.True(strip.Shown);
            Assert.True(bar.IsShown);

            // The walk goes on: its own drops are worn and its other lines tapped through, the weapon's counted.
            for (var frame = 0; frame < 8 * 60; frame++)
            {
                var weapon = dialogs.IsActive() && dialogs.CurrentDialog?.Id == GearChoicePanel.WeaponDialog;
                if (weapon && !playing)
                    plays++;
                playing = weapon;
                if (dialogs.IsActive() && frame % 30 == 0)
                    game.TapAt(new Vector2(540, 960));
                else if (choice.IsOpen() && choice.IsOpeningAnimationDone && game.CanTap(choice.EquipButton.Owner))
                    game.Tap(choice.EquipButton);
                game.Run();
            }
            BarScreen.Settle(game);
            Assert.Equal(1, plays);
        }
    });

    private static long Gold => InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID);

    [Fact]
    public void The_first_drop_is_worn_later_ones_are_sold_for_their_price_or_given_to_another_hero_and_all_of_it_outlives_a_restart() => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var scope = game.App.Enter();

        // The first drop cannot be sold: only the throw to the right takes it.
        var choice = NextDrop(game);
        Assert.False(game.CanTap(choice.SellButton.Owner));
        var first = choice.DroppedInstance!;
        var slot = first.GetGearType()!.Slot;
        var wearer = choice.FocusedHero!;
        game.Drag(choice.DroppedCard.Owner, SwipeRight);
        game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The first drop worn", 10);
        Assert.Same(first, wearer.GetGear(slot));

        // Drops for empty slots cannot be sold either; they are worn until one comes for a slot that is filled.
        choice = NextDrop(game);
        for (var drops = 0; !choice.IsSellLegal() && drops < 10; drops++)
        {
            Assert.False(game.CanTap(choice.SellButton.Owner));
            game.Tap(choice.EquipButton);
            game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "A drop worn", 10);
            choice = NextDrop(game);
        }

        // A later one: a short drag springs back, and the sale pays the price shown, once, whatever else is pressed.
        var rest = choice.DroppedCard.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition;
        game.Drag(choice.DroppedCard.Owner, new Vector2(-70, 0));
        game.RunSeconds(1);
        Assert.True(choice.IsOpen());
        Assert.Equal(rest, choice.DroppedCard.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition);
        var sold = choice.DroppedInstance!;
        var price = sold.GetSellPrice();
        Assert.Equal("+" + Game.Shell.Utilities.ConversionUtils.ToAA(price, 2), choice.GearCostText.Text);
        var gold = Gold;
        var worn = PlayerDeckController.Instance.AllHeroes.SelectMany(h => h.Gears).ToList();
        game.Tap(choice.SellButton);
        if (game.CanTap(choice.SellButton.Owner))
            game.Tap(choice.SellButton);
        if (game.CanTap(choice.EquipButton.Owner))
            game.Tap(choice.EquipButton);
        game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The sale", 10);
        game.RunSeconds(1);
        Assert.Equal(gold + price, Gold);
        Assert.Equal(worn, PlayerDeckController.Instance.AllHeroes.SelectMany(h => h.Gears).ToList());

        // With three heroes, another one is picked and gets the piece.
        var deck = PlayerDeckController.Instance;
        foreach (var hero in deck.AllHeroes.Take(PlayerDeckController.MAX_DECK_SIZE))
        {
            hero.IsUnlocked = true;
            if (!deck.IsActive(hero.HeroId))
                deck.SetActive(hero.HeroId, deck.ActiveHeroes.Count);
        }
        choice = NextDrop(game);
        var other = choice.GearChoiceHeroContainers.First(c => c.HeroProfile != choice.FocusedHero);
        game.Tap(other.SelectButton);
        game.RunSeconds(0.6);
        Assert.Same(other.HeroProfile, choice.FocusedHero);
        var given = choice.DroppedInstance!;
        game.Tap(choice.EquipButton);
        game.WaitUntil(() => !choice.IsOpen() && game.App.Input.Enabled, "The piece given", 10);
        Assert.Same(given, other.HeroProfile!.GetGear(given.GetGearType()!.Slot));
        var receiver = other.HeroProfile.HeroId;

        scope.Dispose();
        game.Restart();
        scope = game.App.Enter();
        game.WaitUntil(() => game.App.Scenes.Active?.Name == Game.Shell.Boot.SceneFlow.GameScene && PlayerDeckController.Instance.AllHeroes.Count > 0, "The game again", 60);
        Assert.Equal(first.Id, PlayerDeckController.Instance.GetProfile(wearer.HeroId)!.GetGear(slot)?.Id);
        Assert.Equal(given.Id, PlayerDeckController.Instance.GetProfile(receiver)!.GetGear(given.GetGearType()!.Slot)?.Id);
        Assert.True(Gold >= gold + price);
        scope.Dispose();
    });
}
