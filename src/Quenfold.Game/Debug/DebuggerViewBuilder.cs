/*
 * Assembles the debugger's three panels under one layer and hands their parts to a DebuggerView.
 * The panels come first because the view's required properties take the nodes, labels and buttons
 * they give out. The view itself wires the buttons and hides all three panels in its OnCreate, so
 * nothing is hooked up here.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Debug;

/// <summary>Builds the debugger's layer: the menu, the page and the refusal, each a themed panel.</summary>
public static class DebuggerViewBuilder
{
    private static readonly Vector2 ListSize = new(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 1240);

    public static DebuggerView Build(Application app)
    {
        var layer = UiLayer.Create(nameof(DebuggerView), DebuggerView.LayerOrder, persistent: true);
        var menu = Ui.Modal("Menu", out _,
            DebuggerRows.Literal("Debugger", ThemeSizes.TitleSize),
            Ui.ScrollList(ListSize, out _, out var menuRows, 12),
            DebuggerRows.LiteralButton("Close", Tone.Danger, out var menuClose));
        var page = Ui.Modal("Page", out _,
            Ui.Title(out var pageTitle),
            Ui.ScrollList(ListSize, out _, out var pageRows, 12),
            DebuggerRows.LiteralButton("Back", Tone.Neutral, out var back));
        var refusal = Ui.Modal("Refusal", out _,
            Ui.Paragraph(out var refusalText),
            DebuggerRows.LiteralButton("Close", Tone.Neutral, out var refusalClose));
        layer.Add(menu).Add(page).Add(refusal);
        var view = layer.AddComponent(new DebuggerView
        {
            Menu = menu,
            MenuRows = menuRows,
            MenuClose = menuClose,
            Page = page,
            PageTitle = pageTitle,
            PageRows = pageRows,
            PageBack = back,
            Refusal = refusal,
            RefusalText = refusalText,
            RefusalClose = refusalClose,
        });
        // Kept among the persistent objects and not in the active scene, whose roots are the ones
        // CheatsGame.ToggleUI hides.
        app.Scenes.Persistent.Add(layer);
        return view;
    }
}
