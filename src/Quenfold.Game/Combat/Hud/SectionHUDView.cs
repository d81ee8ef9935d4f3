/*
 * Builds the bar's object tree and returns its layer, while the out parameter gives the component
 * that holds the label and the gold nodes. The shorter Build takes its node count from PageLength;
 * the other derives all widths and positions from that count and the two constants. The label
 * starts empty, and nothing here tracks wins.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The section bar under the top pills: the label over a dark track of empty nodes joined by a line, and on each a
/// gold node that shows once its fight is won.
/// </summary>
public static class SectionHUDView
{
    public const float NodeSize = 44;
    public const float NodeGap = 96;

    /// <summary>Fights per page under the plan, encounters per subsection under legacy pacing.</summary>
    public static int PageLength() =>
        CoreGamePacingV2.Enabled && CoreGamePacingV2.Instance.FightsPerReplenish > 0
            ? CoreGamePacingV2.Instance.FightsPerReplenish
            : GameConfig.Instance.EncountersPerSubsection;

    public static SceneObject Build(out SectionHUD hud) => Build(PageLength(), out hud);

    public static SceneObject Build(int nodeCount, out SectionHUD hud)
    {
        // A count of zero or less still gives one node, which keeps the widths below positive.
        var count = Math.Max(1, nodeCount);
        var layer = UiLayer.Create("SectionHUD", DrawOrder.Hud);
        // Five nodes give 4 * 96 + 44 + 24 = 452, leaving 12 units beyond each outer node.
        var width = (count - 1) * NodeGap + NodeSize + 24;
        var container = Nodes.Placed("Container", new Vector2(0.5f, 1), new Vector2(width, 150), new Vector2(0, -250));
        container.Add(Ui.Text("", ThemeSizes.HeadingSize, out var label, box: new Vector2(width + 200, 66)).Moved(new Vector2(0.5f, 1), Vector2.Zero));
        var track = Ui.Surface("Track", new Vector2(width, NodeSize + 20), Palette.Well, ThemeStyles.Flat((NodeSize + 20) / 2)).Moved(new Vector2(0.5f, 0), Vector2.Zero);
        // Reaches 12 units past the outer nodes' centres, less than their radius of 22, so its
        // ends stay within them.
        var line = Ui.Surface("Line", new Vector2(width - NodeSize, 14), Palette.PriceLip, ThemeStyles.Flat(7) with { OutlineWidth = 0 });
        track.Add(line);
        var nodes = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the track: five nodes sit at -192, -96, 0, 96 and 192.
            var x = -((count - 1) * NodeGap / 2) + i * NodeGap;
            var empty = Ui.Surface("Empty" + i, new Vector2(NodeSize, NodeSize), Palette.Backdrop, ThemeStyles.Flat(NodeSize / 2)).Moved(new Vector2(0.5f, 0.5f), new Vector2(x, 0));
            nodes[i] = Ui.Surface("Node" + i, new Vector2(NodeSize, NodeSize), Palette.Backdrop, ThemeStyles.Flat(NodeSize / 2)).Moved(new Vector2(0.5f, 0.5f), new Vector2(x, 0));
            var fill = Ui.Surface("Fill", Vector2.Zero, Palette.Price, ThemeStyles.Raised(Palette.PriceLip, NodeSize / 2 - 4, 6) with { OutlineWidth = 0 });
            // The inset of 4 leaves a 36-unit square, and the corner radius of 18 makes it a
            // circle.
            fill.GetComponent<RectTransform>()!.Stretch(4, 4, 4, 4);
            nodes[i].Add(fill);
            track.Add(empty);
        }
        // Added after the line and all empty nodes, so each gold node follows its empty twin at
        // the same spot.
        foreach (var node in nodes)
            track.Add(node);
        container.Add(track);
        container.AddComponent(new StillGroup());
        // Array order is left to right, so index 0 is the leftmost node.
        hud = new SectionHUD { Container = container, SectionLabel = label, EncounterContainers = nodes };
        layer.Add(container);
        return layer.With(hud);
    }
}
