/*
 * Lends panels from a pool in which a null GridCell marks a panel as free: Attach reuses a free
 * one before it builds another, and Detach leaves the panel in the pool.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>The layer of the board's world widgets: it lends out locked-cell panels and takes them back.</summary>
public sealed class MergeWidgets : SceneSingleton<MergeWidgets>
{
    private readonly List<CellLockedContextUI> pool = [];

    public CellLockedContextUI? Find(GridCell cell) => pool.Find(panel => panel.GridCell == cell);

    public void Attach(GridCell cell)
    {
        // A cell holds at most one panel, so attaching it twice changes nothing and Find can stop
        // at the first match.
        if (Find(cell) is not null)
            return;
        var panel = pool.Find(p => p.GridCell is null);
        if (panel is null)
        {
            var made = CellLockedContextUIView.Build();
            Owner.Add(made);
            panel = made.GetComponent<CellLockedContextUI>()!;
            pool.Add(panel);
        }
        panel.Setup(cell);
    }

    public void Detach(GridCell cell) => Find(cell)?.Cleanup();
}
