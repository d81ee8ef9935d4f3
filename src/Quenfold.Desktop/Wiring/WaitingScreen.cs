/*
 * Builds a fixed scene in code, without any content file: Build makes a UI layer, a panel and a
 * title, then hands the finished tree to the scene it is given.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Desktop.Wiring;

/// <summary>The screen the window opens on while the game has no scenes of its own: the name on a panel.</summary>
internal static class WaitingScreen
{
    public const string SceneName = "Waiting_Scene";

    private static readonly Color Panel = Color.Hex("#45336f");
    /// <summary>
    /// Outlines both the panel and the title, so a change here shows on both.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#24142e");
    private static readonly Color Shade = Color.Hex("#150b26").WithAlpha(0.8f);

    public static void Build(Scene scene)
    {
        var layer = UiLayer.Create("Waiting", sortOrder: 0);
        var panel = new SceneObject("Panel");
        panel.AddComponent(new RectTransform()).Place(new Vector2(0.5f), new Vector2(760, 360));
        panel.AddComponent(new Image
        {
            Color = Panel,
            Panel = new PanelStyle(CornerRadius: 48, OutlineWidth: 8, OutlineColor: Ink, LipHeight: 18, LipColor: Shade, GlossAlpha: 0.12f),
        });
        var title = new SceneObject("Title");
        title.AddComponent(new RectTransform()).Stretch(40, 40, 40, 40);
        title.AddComponent(new Label { Text = "Quenfold", Size = 110, OutlineWidth = 8, OutlineColor = Ink });
        // Runs from the inside out: the title joins the panel first, and the scene receives the
        // layer's result last, once the tree is complete.
        scene.Add(layer.Add(panel.Add(title)));
    }
}
