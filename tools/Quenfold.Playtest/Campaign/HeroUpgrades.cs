using Quenfold.Desktop.Headless;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// Buys every hero level the gold pays for and every star the shards pay for, as a player does: the tavern from the
/// bar, a hero's card, its upgrade button until the gold runs out, its star button, then home to the fight.
/// </summary>
public sealed class HeroUpgrades(HeadlessGame game)
{
    /// <summary>Game seconds before another try after one that could not reach a button.</summary>
    private const double RetryAfter = 60;

    /// <summary>Levels bought in one visit at most, so that a visit cannot keep the bot from the walk.</summary>
    private const int LevelsPerVisit = 50;

    private double nextTry;

    /// <summary>Stars taken for one hero in one visit at most.</summary>
    private const int MaxStarsPerHero = 5;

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
            if (game.CanTap(tavern.HeroListButton.Owner))
                game.Tap(tavern.HeroListButton);
            game.RunSeconds(1);
            var bought = 0;
            foreach (var card in tavern.Owner.Descendants().Select(o => o.GetComponent<HeroCard>()).OfType<HeroCard>().ToList())
            {
                if (card.Hero is not { IsUnlocked: true } hero || !Affordable(hero) || !game.CanTap(card.Button.Owner))
                    continue;
                game.Tap(card.Button);
                Await(() => HeroInfoPanel.Instance?.IsOpen() == true, "The hero's panel");
                var panel = HeroInfoPanel.Instance!;
                for (; bought < LevelsPerVisit && hero.GetData()!.CanUpgrade(hero.Level) && game.CanTap(panel.UpgradeButton.Owner); bought++)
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
            ScreenWays.GoHome(game, tavern);
            Await(() => !tavern.IsOpen(), "The tavern closed");
        }
        catch (GameDriveException)
        {
            // Something covers the way, such as a panel that opened meanwhile; that is answered first.
            nextTry = game.App.Time.GameTime + RetryAfter;
        }
    }

    private void Await(Func<bool> shown, string what) => Drive.Await(game, shown, what);

    private static bool Affordable(HeroProfileInstance hero) => hero.GetData()!.CanUpgrade(hero.Level) || hero.CanStarLevelUp(0);
}
