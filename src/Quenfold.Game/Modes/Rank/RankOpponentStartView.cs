/*
 * Builds the node tree for RankOpponentStart and hands the controller the images and labels it
 * fills later. Pictures and names are created empty here, because RankOpponentStart.Display writes
 * them from the ladder for each fight. The out variables tie each created widget to the controller
 * property set at the end.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The opponent's introduction before a rank fight: the opponent over the player, versus between them.</summary>
public static class RankOpponentStartView
{
    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        // The player's column has a third label for the ladder place; the opponent's column has
        // none, as Display writes a place for the player alone.
        var player = Ui.Column(ThemeSizes.Gap, Ui.Picture("", new Vector2(260, 260), out var playerIcon), Ui.Text("", ThemeSizes.HeadingSize, out var playerName, box: new Vector2(420, 70)),
            Ui.Text("", ThemeSizes.TitleSize, out var index, box: new Vector2(300, 90)));
        var opponent = Ui.Column(ThemeSizes.Gap, Ui.Picture("", new Vector2(260, 260), out var opponentIcon), Ui.Text("", ThemeSizes.HeadingSize, out var opponentName, box: new Vector2(420, 70)));
        var versus = Ui.Text("UI.Match.Versus", ThemeSizes.TitleSize + 40, out var vs, box: new Vector2(300, 140));
        vs.Color = Palette.Price;
        var column = Ui.Column(ThemeSizes.Gap * 2, opponent, versus, player);
        // Anchor and pivot are both one half, which centres the 600 by 1200 column on the
        // container.
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(600, 1200)).Pivot = new Vector2(0.5f);
        container.Add(column);
        return Layers.Of(nameof(RankOpponentStart), DrawOrder.Panels, container).With(new RankOpponentStart
        {
            Container = container,
            RankProfile1 = playerIcon,
            RankName1 = playerName,
            RankIndex = index,
            RankProfile2 = opponentIcon,
            RankName2 = opponentName,
        });
    }
}
