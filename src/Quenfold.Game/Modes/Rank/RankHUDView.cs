/*
 * Builds the node tree for the opponent plate and two notice boxes, then attaches a RankHUD wired
 * to the pieces that change at run time. Picture, name and place are created empty because RankHUD
 * fills them from the ladder. The notices are built visible and rely on RankHUD to hide them when
 * it wakes.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The rank fight's opponent plate, and the notices over the fight.</summary>
public static class RankHUDView
{
    public static SceneObject Build()
    {
        var layer = UiLayer.Create("RankHud", DrawOrder.Hud);
        var plate = Ui.Panel("Opponent", new Vector2(760, 150)).Moved(new Vector2(0.5f, 1), new Vector2(0, -190));
        plate.Add(Ui.Picture("", new Vector2(110, 110), out var icon).Moved(new Vector2(0, 0.5f), new Vector2(20, 0)),
            Ui.Text("", ThemeSizes.HeadingSize, out var name, box: new Vector2(440, 70)).Moved(new Vector2(0, 0.5f), new Vector2(150, 0)),
            Ui.Text("", ThemeSizes.TitleSize, out var rank, box: new Vector2(160, 90)).Moved(new Vector2(1, 0.5f), new Vector2(-20, 0)));
        var placed = Notice("UI.Rank.HeroPlaced");
        var start = Notice("UI.Rank.Fight");
        layer.Add(plate, placed, start);
        return layer.With(new RankHUD { PlayerIcon = icon, NameLabel = name, RankLabel = rank, HeroPlacedContainer = placed, StartFightContainer = start });
    }

    /// <summary>
    /// Both notices get the same size and position, so they cover the same spot when shown
    /// together; only the text key differs.
    /// </summary>
    private static SceneObject Notice(string key)
    {
        var notice = Ui.Surface("Notice", new Vector2(900, 180), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip)).Moved(new Vector2(0.5f), new Vector2(0, 200));
        return notice.Add(Ui.Text(key, ThemeSizes.TitleSize + 10, out _, box: new Vector2(860, 140)).Moved(new Vector2(0.5f), Vector2.Zero));
    }
}
