/*
 * Fills a grid with one cell per boss and keeps the cells' components. InitPanel creates the cells
 * from the loaded boss data; each display then only refreshes their state, so bosses unlocked or
 * beaten since show correctly.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Saga;

/// <summary>Every boss of the saga in sheet order: locked until first shown, then unlocked, and marked once beaten.</summary>
public sealed class BossListPanel : GamePanelController<BossListPanel>
{
    private readonly List<BossComponent> bossComponents = [];

    public required Func<SceneObject> Template { get; init; }
    public required SceneObject Layout { get; init; }
    public required Button CloseButton { get; init; }

    public IReadOnlyList<BossComponent> Bosses => bossComponents;

    protected override void InitPanel()
    {
        foreach (var boss in DataLoader.Instance.Bosses.Values)
        {
            var cell = Template();
            Layout.Add(cell);
            // Template must return a cell that carries a BossComponent, as BossListPanelView.Boss
            // does; otherwise Setup fails on null.
            var component = cell.GetComponent<BossComponent>()!;
            component.Setup(boss);
            bossComponents.Add(component);
        }
        CloseButton.Clicked += Close;
    }

    protected override void DisplayInternal()
    {
        foreach (var component in bossComponents)
            component.Refresh();
    }
}
