using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;
using Quenfold.Publisher.Debugging;
using Screen = Quenfold.Publisher.Debugging.Screen;

namespace Quenfold.Game.Debug;

/// <summary>
/// The publisher's debugger in the game's theme: a menu of its screens, one screen at a time with live values,
/// and the pop-up that refuses it. It lies over everything, outlives scene loads and runs on real time.
/// </summary>
public sealed class DebuggerView : Component, IDebuggerView
{
    public const int LayerOrder = 1020;

    private readonly List<(CustomDebugger Debugger, Screen? Built)> screens = [];
    private Screen? shown;
    private SceneObject? shownRoot;

    public required SceneObject Menu { get; init; }
    public required SceneObject MenuRows { get; init; }
    public required Button MenuClose { get; init; }
    public required SceneObject Page { get; init; }
    public required Label PageTitle { get; init; }
    public required SceneObject PageRows { get; init; }
    public required Button PageBack { get; init; }
    public required SceneObject Refusal { get; init; }
    public required Label RefusalText { get; init; }
    public required Button RefusalClose { get; init; }

    public bool IsOpen => Menu.ActiveSelf || Page.ActiveSelf;
    public Screen? ShownScreen => shown;
    public IReadOnlyList<CustomDebugger> Screens => screens.Select(s => s.Debugger).ToList();

    public void ShowMenu(IReadOnlyList<CustomDebugger> found)
    {
        screens.Clear();
        DebuggerRows.Clear(MenuRows);
        foreach (var debugger in found.Where(d => d.CanDisplay))
        {
            screens.Add((debugger, null));
            var index = screens.Count - 1;
            MenuRows.Add(DebuggerRows.Button(debugger.GetTitle(), () => Open(index)));
        }
        Page.SetActive(false);
        Menu.SetActive(true);
    }

    public void ShowRefusal(string message)
    {
        RefusalText.Text = message;
        Refusal.SetActive(true);
    }

    public void Open(CustomDebugger screen)
    {
        var index = screens.FindIndex(s => s.Debugger.GetType() == screen.GetType());
        if (index < 0)
        {
            screens.Add((screen, null));
            index = screens.Count - 1;
        }
        Open(index);
    }

    /// <summary>Opens a screen of the menu by its place, filling it once or, when it asks so, every time.</summary>
    public void Open(int index)
    {
        var (debugger, built) = screens[index];
        if (built is null || debugger.ReSetupScreenOnShown)
        {
            built = new Screen(debugger.GetTitle(), debugger.GetOrderIndex());
            debugger.SetupScreen(built);
            screens[index] = (debugger, built);
        }
        shown = built;
        PageTitle.Text = built.Title;
        DebuggerRows.Clear(PageRows);
        shownRoot = PageRows;
        foreach (var widget in built.Widgets)
            PageRows.Add(DebuggerRows.For(widget));
        Menu.SetActive(false);
        Page.SetActive(true);
    }

    public void Close()
    {
        Menu.SetActive(false);
        Page.SetActive(false);
        shown = null;
    }

    protected override void OnCreate()
    {
        MenuClose.Clicked += Close;
        PageBack.Clicked += () =>
        {
            // A page opened on its own, as the debug options are, has no menu to go back to.
            if (MenuRows.Children.Count == 0)
            {
                Close();
                return;
            }
            Page.SetActive(false);
            shown = null;
            Menu.SetActive(true);
        };
        RefusalClose.Clicked += () => Refusal.SetActive(false);
        Menu.SetActive(false);
        Page.SetActive(false);
        Refusal.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (shown is null || shownRoot is null)
            return;
        shown.Refresh();
        foreach (var live in shownRoot.GetComponentsInChildren<DebuggerRows.LiveRow>())
            live.Show();
    }
}
