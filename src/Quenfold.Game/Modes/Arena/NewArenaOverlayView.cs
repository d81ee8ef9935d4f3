/*
 * Builds the banner's tree and hands its picture and name label to a NewArenaOverlay, which fills
 * both from the current arena whenever it is displayed.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Arena;

/// <summary>The banner of a newly reached arena, with its picture and name.</summary>
public static class NewArenaOverlayView
{
    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var column = Ui.Column(ThemeSizes.Gap,
            Ui.Picture("Ui/Screens/banner_new_arena", new Vector2(900, 300), out _),
            Ui.Picture("", new Vector2(700, 500), out var icon),
            Ui.Text("", ThemeSizes.TitleSize + 12, out var name, box: new Vector2(900, 110)));
        // The three parts are 300, 500 and 110 high, so 1000 leaves 90 for the two gaps.
        column.GetComponent<Engine.Ui.RectTransform>()!.Place(new Vector2(0.5f), new Vector2(900, 1000), new Vector2(0, 100)).Pivot = new Vector2(0.5f);
        container.Add(column);
        return Layers.Of(nameof(NewArenaOverlay), DrawOrder.Panels, container).With(new NewArenaOverlay { Container = container, Icon = icon, ArenaName = name });
    }
}
