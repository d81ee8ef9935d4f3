/*
 * Each frame Run works out how deep every registered layout sits, sorts the list by that, and has
 * each layout compare its signature and rebuild if it differs.
 */
namespace Quenfold.Engine.Ui.Layout;

/// <summary>The active layouts of one application, rebuilt after the late step when they changed, deepest first.</summary>
internal sealed class LayoutSystem
{
    private static readonly Comparison<LayoutGroup> DeepestFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly List<LayoutGroup> layouts = [];

    private readonly Application app;

    private LayoutSystem(Application app)
    {
        this.app = app;
        app.AddLateHandler(Run);
    }

    public static LayoutSystem Of(Application app) => app.Services.Get(() => new LayoutSystem(app));

    public void Add(LayoutGroup layout) => layouts.Add(layout);

    public void Remove(LayoutGroup layout) => layouts.Remove(layout);

    private void Run()
    {
        using var measured = app.Measure("layouts");
        foreach (var layout in layouts)
        {
            var depth = 0;
            for (var o = layout.Owner.Parent; o is not null; o = o.Parent)
                depth++;
            layout.Depth = depth;
        }
        // A fitted inner layout changes its own SizeDelta, which the enclosing layout's signature
        // includes, so it must go first for the outer one to notice in the same pass.
        layouts.Sort(DeepestFirst);
        for (var i = 0; i < layouts.Count; i++)
            layouts[i].RebuildIfChanged();
    }
}
