using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>The two parents of the world-anchored widgets: under the HUD, and above the screens for texts.</summary>
public static class ContextUIView
{
    public static SceneObject[] Build()
    {
        var first = Ui.Fill("_context_ui_parent_first");
        var last = Ui.Fill("_context_ui_parent_last");
        var widgets = Layers.Of("WorldWidgets", DrawOrder.WorldWidgets, first)
            .With(new ContextUIController { ParentFirstSiblings = first, ParentLastSiblings = last });
        return [widgets, Layers.Of("FloatingTexts", DrawOrder.FloatingTexts, last)];
    }
}
