/*
 * Checks a harvester's carried stack on a bare fixture, without a scene: where stacked objects are
 * placed, and how removing amounts from the wallet also removes objects. Objects and amounts are
 * added by separate calls, so the test keeps both at four before it removes anything.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Tests.Combat;

namespace Quenfold.Game.Tests.Minigames;

/// <summary>The stack a harvester keeps on its character: rows filled leftwards, growing upwards, emptied from the top.</summary>
public sealed class HarvesterStackTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Stacked_items_fill_rows_leftwards_and_removing_takes_the_last_ones_whatever_their_item()
    {
        var pivot = new SceneObject(fixture.App, "StackPivot");
        var harvester = new HarvesterController { Display3dStack = true, StackPivot = pivot, stackColumn = 3, DisableAutoHarvest = true };
        fixture.Spawn("Worker", harvester).Add(pivot);
        var items = Enumerable.Range(0, 4).Select(i => new SceneObject(fixture.App, "item" + i)).ToList();
        foreach (var item in items)
            harvester.Stack3D(item);
        // Dividing by StackCell turns positions into cell numbers. With three columns, the fourth
        // item (index 3) gets column 3 % 3 = 0 and row 3 / 3 = 1, hence (0, 1, 0).
        Assert.Equal(
            new[] { Vector3.Zero, new(-1, 0, 0), new(-2, 0, 0), new(0, 1, 0) },
            items.Select(i => i.Transform.LocalPosition / HarvesterController.StackCell));
        harvester.AddStacks("wood", 3);
        harvester.AddStacks("stone", 1);

        Assert.Equal(2, harvester.RemoveStacks("wood", 2));
        Assert.Equal(2, harvester.GetStackedObjectCount());
        // The third cell is free again: the next item stands where the third stood.
        var next = new SceneObject(fixture.App, "next");
        harvester.Stack3D(next);
        Assert.Equal(new Vector3(-2, 0, 0), next.Transform.LocalPosition / HarvesterController.StackCell);
        Assert.Equal(1, harvester.GetWallet()["wood"]);
        // Asking for more than is held removes what there is: 3 added less 2 removed leaves 1, so
        // a request for 5 returns 1.
        Assert.Equal(1, harvester.RemoveStacks("wood", 5));

        harvester.Cleanup3DStack();
        Assert.Equal(0, harvester.GetStackedObjectCount());
    }
}
