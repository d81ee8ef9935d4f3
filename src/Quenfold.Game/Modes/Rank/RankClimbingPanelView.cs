/*
 * Builds the climb panel's tree, the ladder in the centre and the title hung from the top edge,
 * and hands the board and the scrolled view to the RankClimbingPanel that animates them.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The climb up the ladder after a won rank fight.</summary>
public static class RankClimbingPanelView
{
    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop });
        var ladder = RankLadderView.Build(1500, out var board, out var scroll).Moved(new Vector2(0.5f), Vector2.Zero);
        container.Add(ladder, Ui.Text("UI.Rank.Climb", ThemeSizes.TitleSize, out _, box: new Vector2(900, 100)).Moved(new Vector2(0.5f, 1), new Vector2(0, -60)));
        // Mountain is passed as a method, not called: the board gets it at each display.
        return Layers.Of(nameof(RankClimbingPanel), DrawOrder.Panels, container).With(new RankClimbingPanel { Container = container, Board = board, ScrollContainer = scroll, StretchMountain = RankLadderView.Mountain });
    }
}
