/*
 * Builds the stats panel's scene tree and wires it to a StatsInfoPanel. Build makes the modal with
 * an empty column, and passes Row as the template the panel calls for each stat, so Row must
 * return a new object with a StatHolder on its root every time.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

public static class StatsInfoPanelView
{
    /// <summary>
    /// The modal's width less the padding on both sides, so a row spans the content area.
    /// </summary>
    private const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;

    public static SceneObject Build()
    {
        var rows = Ui.Column(8);
        var modal = Ui.Modal(nameof(StatsInfoPanel), out var panelRect,
            Ui.Picture("", new Vector2(160, 160), out var icon),
            Ui.Title(out var title),
            rows);
        Ui.CornerClose(panelRect, out var closeButton);
        // One step above the hero info panel's sort order, so the stats draw over it when both are
        // open.
        return Layers.Of(nameof(StatsInfoPanel), HeroInfoPanelView.SortOrder + 1, modal).With(new StatsInfoPanel
        {
            Container = modal,
            Template = Row,
            Icon = icon,
            Title = title,
            Layout = rows,
            CloseButton = closeButton,
        });
    }

    public static SceneObject Row()
    {
        var row = Ui.ParchmentRow("Stat", new Vector2(Inner, 64));
        var icon = Ui.Picture("", new Vector2(44, 44), out var image).Moved(new Vector2(0, 0.5f), new Vector2(14, 0));
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel, onParchment: true, box: new Vector2(400, 56)).Moved(new Vector2(0, 0.5f), new Vector2(70, 0));
        nameLabel.Align = HorizontalAlign.Left;
        var value = Ui.Text("", ThemeSizes.BodySize - 2, out var valueLabel, onParchment: true, box: new Vector2(260, 56)).Moved(new Vector2(1, 0.5f), new Vector2(-20, 0));
        valueLabel.Align = HorizontalAlign.Right;
        row.Add(icon, name, value);
        // Description is left unset, and StatHolder then skips that text, so these rows show only
        // icon, name and value.
        row.AddComponent(new StatHolder { Icon = image, Name = nameLabel, Value = valueLabel });
        return row;
    }
}
