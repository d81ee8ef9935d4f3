/*
 * Builds the match card's object tree and hands its labels, images and containers to a new
 * MatchStartScreen. Build makes two sibling groups, the search and the found match, and calls Side
 * twice so that player and enemy share one layout; out parameters carry the widgets up to the
 * screen's required properties. Neither group is switched off here: the screen shows one and hides
 * the other when displayed, and fills in the league, score and heroes at that time.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// The match card: a magnifier circling over a "searching" line, then the two sides facing each other across a
/// crossed-swords "VS", each with its league, score, heroes and their power.
/// </summary>
public static class MatchStartScreenView
{
    private const float HeroSize = 170;

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop });
        // The position given here becomes the centre of the circle: SearchRotationAnimation reads
        // it once in OnCreate and then overwrites it each frame, so later changes to it would be
        // lost.
        var glass = Ui.Picture("Icons/sign_search", new Vector2(220, 220), out _).Moved(new Vector2(0.5f), new Vector2(0, 120));
        glass.AddComponent(new SearchRotationAnimation { PosOffset = 40 });
        var searching = Ui.Fill("FindOpponent").Add(glass,
            Ui.Text("UI.Match.Searching", ThemeSizes.TitleSize, out _, box: new Vector2(900, 100)).Moved(new Vector2(0.5f), new Vector2(0, -120)));
        var player = Side("Player", out var playerLeague, out var playerLeagueIcon, out var playerScore, out var playerName, out var playerIcons, out var playerPower);
        // The screen only receives the enemy's name label; the player's gets its text from this
        // key, since UpdateUI never writes it.
        playerName.Owner.AddComponent(new TextKey { Label = playerName, Key = "UI.Label.You" });
        var enemy = Side("Enemy", out var enemyLeague, out var enemyLeagueIcon, out var enemyScore, out var enemyName, out var enemyIcons, out var enemyPower);
        var versus = Ui.Text("UI.Match.Versus", ThemeSizes.TitleSize + 40, out var vs, box: new Vector2(400, 140));
        vs.Color = Palette.Price;
        var found = Ui.Column(ThemeSizes.Gap, Ui.Text("UI.Match.Found", ThemeSizes.TitleSize, out _, box: new Vector2(900, 100)), enemy, versus, player);
        // The parts are 100, 500, 140 and 500 high, 1240 together, so a height of 1500 leaves 260
        // for the three gaps.
        found.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(960, 1500)).Pivot = new Vector2(0.5f);
        found.Name = "OpponentFound";
        container.Add(searching, found);
        return Layers.Of(nameof(MatchStartScreen), DrawOrder.Panels, container).With(new MatchStartScreen
        {
            Container = container,
            FindOpponentContainer = searching,
            OpponentFoundContainer = found,
            PlayerLeagueNameText = playerLeague,
            PlayerLeagueIcon = playerLeagueIcon,
            PlayerScoreText = playerScore,
            PlayerHeroIcons = playerIcons,
            PlayerHeroPowerTexts = playerPower,
            EnemyNameText = enemyName,
            EnemyLeagueNameText = enemyLeague,
            EnemyLeagueIcon = enemyLeagueIcon,
            EnemyScoreText = enemyScore,
            EnemyMatchHeroPowerText = enemyPower,
            EnemyHeroIcons = enemyIcons,
        });
    }

    private static SceneObject Side(string name, out Label league, out Image leagueIcon, out Label score, out Label playerName, out Image[] icons, out Label[] power)
    {
        var heroes = new SceneObject[PlayerDeckController.MAX_DECK_SIZE];
        // Both arrays take the deck's length because ShowSide loops over the icons and reads the
        // power labels at the same index.
        icons = new Image[heroes.Length];
        power = new Label[heroes.Length];
        for (var i = 0; i < heroes.Length; i++)
        {
            var cell = Ui.Well("Hero " + i, new Vector2(HeroSize + 30, HeroSize + 80));
            cell.Add(Ui.Picture(MatchStartScreen.EmptyHeroIcon, new Vector2(HeroSize, HeroSize), out icons[i]).Moved(new Vector2(0.5f, 1), new Vector2(0, -14)));
            // ShowHero switches off the power label's parent for an empty slot, so that parent has
            // to be the amount's own element; if it were the cell, the empty hero picture would
            // vanish too.
            cell.Add(Ui.Amount(Combat.Hud.PowerLabelView.Icon, out power[i], HeroSize + 10, 56).Moved(new Vector2(0.5f, 0), new Vector2(0, 8)));
            heroes[i] = cell;
        }
        // The league picture and empty texts are placeholders that stay visible if UpdateUI
        // returns early for want of a league.
        var top = Ui.Row(ThemeSizes.Gap,
            Ui.Picture("Ui/Screens/league_0", new Vector2(130, 130), out leagueIcon),
            Ui.Column(8, Ui.Text("", ThemeSizes.HeadingSize, out playerName, box: new Vector2(520, 64)), Ui.Text("", ThemeSizes.BodySize, out league, box: new Vector2(520, 50))),
            Ui.Amount("Icons/icon_trophy", out score, 180, 64));
        return Ui.Panel(name, new Vector2(940, 500), Ui.Column(ThemeSizes.Gap, top, Ui.Row(ThemeSizes.Gap, heroes)).Moved(new Vector2(0.5f), Vector2.Zero));
    }
}
