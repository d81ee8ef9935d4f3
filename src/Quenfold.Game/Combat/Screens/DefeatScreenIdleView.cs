/*
 * Builds the defeat panel as a modal around one paragraph, whose label goes to a DefeatScreenIdle
 * controller that writes the respawn line when the panel is displayed.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Screens;

/// <summary>The defeat panel: the respawn line, on the panels layer.</summary>
public static class DefeatScreenIdleView
{
    public static SceneObject Build()
    {
        var modal = Ui.Modal(nameof(DefeatScreenIdle), out _,
            Ui.Paragraph(out var text));
        return Layers.Of(nameof(DefeatScreenIdle), DrawOrder.Panels, modal).With(new DefeatScreenIdle { Container = modal, DefeatText = text });
    }
}
