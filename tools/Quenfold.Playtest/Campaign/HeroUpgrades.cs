using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// Buys every hero level the gold pays for and every star the shards pay for, as a player does: the tavern from the
/// bar, a hero's card, its upgrade button until the gold runs out, its star button, then home to the fight. While the
/// die can be raised with the same gold, its price is kept: a level of the die lifts every drop to come, and a hero's
/// level is a small share of his power once he wears gear.
/// </summary>
public sealed class HeroUpgrades(HeadlessGame game)
{
    /// <summary>Game seconds before another try after one that could not reach a button.</summary>
    private const double RetryAfter = 60;

    /// <summary>Levels bought in one visit at most, so that a visit cannot keep the bot from the walk.</summary>
    private const int LevelsPerVisit = 50;

    /// <summary>Stars taken for one hero in one visit at most.</summary>
    private const int MaxStarsPerHero = 5;

    /// <summary>Canvas units of one drag of the list, the frames it takes and the game seconds it is left to settle.</summary>
    private const float ScrollStep = 300;
    private const int ScrollFrames = 30;
    private const double ScrollSettle = 1.5;

    /// <summary>Drags that may bring a card into the list's window before it counts as out of reach.</summary>
    private const int MaxScrolls = 12;

    private double nextTry;

    public int Bought { get; private set; }
    public int Stars { get; private set; }

    /// <summary>Visits the tavern when a hero level is affordable; the screen is left as it was found.</summary>
    public void BuyAffordable()
    {
        if (game.App.Time.GameTime < nextTry || !PlayerDeckController.Instance.GetUnlockedHeroes().Any(Affordable))
            return;
        try
        {
            if (game.Shown<NavBarButtonUpgrade>() is not { } tavernButton || !game.CanTap(tavernButton.Owner))
                throw new GameDriveException("The tavern button cannot be reached");
            game.Tap(tavernButton);
            Await(() => TavernPanel.Instance?.IsOpen() == true, "The tavern");
            var tavern = TavernPanel.Instance!;
            BuyInTavern(tavern);
            ScreenWays.GoHome(game, tavern);
            Await(() => !tavern.IsOpen(), "The tavern closed");
        }
        catch (GameDriveException)
        {
            // Something covers the way, such as a panel that opened meanwhile; that is answered first.
            nextTry = game.App.Time.GameTime + RetryAfter;
        }
    }

    /// <summary>
    /// On the open tavern: its hero list, then each affordable hero's card, scrolled to where it lies below the list's
    /// window, its levels and its stars. The tavern stays open.
    /// </summary>
    public void BuyInTavern(TavernPanel tavern)
    {
        if (game.CanTap(tavern.HeroListButton.Owner))
            game.Tap(tavern.HeroListButton);
        game.RunSeconds(1);
        var bought = 0;
        var starsBefore = Stars;
        foreach (var card in tavern.Owner.Descendants().Select(o => o.GetComponent<HeroCard>()).OfType<HeroCard>().ToList())
        {
            if (card.Hero is not { IsUnlocked: true } hero || !Affordable(hero) || !BringIntoReach(card))
                continue;
            game.Tap(card.Button);
            Await(() => HeroInfoPanel.Instance?.IsOpen() == true, "The hero's panel");
            var panel = HeroInfoPanel.Instance!;
            for (; bought < LevelsPerVisit && LevelAffordable(hero) && game.CanTap(panel.UpgradeButton.Owner); bought++)
                game.Tap(panel.UpgradeButton);
            for (var tries = 0; tries < MaxStarsPerHero && hero.CanStarLevelUp(0) && game.CanTap(panel.AscendButton.Owner); tries++)
            {
                game.Tap(panel.AscendButton);
                game.RunSeconds(1);
                Stars++;
            }
            game.Tap(panel.CloseButton);
            Await(() => !panel.IsOpen(), "The hero's panel closed");
        }
        Bought += bought;
        // A visit that could buy nothing, such as for a card that no scrolling brings up, is not made again at once.
        if (bought == 0 && Stars == starsBefore)
            nextTry = game.App.Time.GameTime + RetryAfter;
    }

    /// <summary>
    /// A card beyond the list's window is dragged into it, as a player scrolls to a hero low in the list; false when
    /// the card stays out of reach.
    /// </summary>
    private bool BringIntoReach(HeroCard card)
    {
        for (var drags = 0; !game.CanTap(card.Button.Owner); drags++)
        {
            if (drags == MaxScrolls || card.Owner.GetComponentInParent<ScrollList>() is not { } list)
                return false;
            var window = list.Owner.GetComponent<RectTransform>()!.ComputeRect();
            var item = card.Owner.GetComponent<RectTransform>()!.ComputeRect();
            // The finger moves up, in canvas units, to show what lies below; a card inside the window that still cannot
            // be tapped is covered.
            var by = item.Bottom < window.Bottom ? ScrollStep : item.Top > window.Top ? -ScrollStep : 0;
            if (by == 0 || !game.CanTap(list.Owner))
                return false;
            game.Drag(list.Owner, new Vector2(0, by), ScrollFrames);
            game.RunSeconds(ScrollSettle);
        }
        return true;
    }

    private void Await(Func<bool> shown, string what) => Drive.Await(game, shown, what);

    private static bool Affordable(HeroProfileInstance hero) => LevelAffordable(hero) || hero.CanStarLevelUp(0);

    /// <summary>A level whose price leaves the die's in the wallet.</summary>
    private static bool LevelAffordable(HeroProfileInstance hero)
    {
        var data = hero.GetData()!;
        return data.CanUpgrade(hero.Level)
            && InventoryController.Instance.GetAmount(GameConfig.HeroUpgradeItemId) - data.GetUpgradeCost(hero.Level) >= DieReserve();
    }

    /// <summary>The die's next price while it is paid in the gold that hero levels take, else nothing.</summary>
    private static long DieReserve() =>
        GameConfig.HeroUpgradeItemId == GameConfig.SC_ITEM_ID && LootProgressionController.IsAvailable && !LootProgressionController.IsMaxLevel
            ? LootProgressionController.UpgradeCost
            : 0;
}
