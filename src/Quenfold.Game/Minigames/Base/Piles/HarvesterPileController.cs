using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Piles;

/// <summary>
/// The rider's harvester: it gathers from every ready node inside a ring on the ground at its collection pivot,
/// ahead of the horse, and the ring glides after the pivot as the rider turns.
/// </summary>
public sealed class HarvesterPileController : HarvesterController
{

    private readonly List<HarvestableController> selectedHarvestables = [];

    public required SceneObject CollectPivotObject { get; init; }
    /// <summary>The ground marker; it follows the pivot at its own pace.</summary>
    public required SceneObject VFXInstance { get; init; }
    /// <summary>With a mover, the pivot stands this far ahead of the character along its heading.</summary>
    public NPCController? Mover { get; init; }
    public float Reach { get; init; } = 2.4f;

    public override Vector3 CollectPivot => CollectPivotObject.Transform.Position;

    protected override void OnFrame()
    {
        if (Mover is not null)
        {
            var heading = Mover.Heading * MathF.PI / 180;
            CollectPivotObject.Transform.LocalPosition = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * Reach;
        }
        var pivot = CollectPivot;
        if (!IsPaused())
        {
            selectedHarvestables.Clear();
            foreach (var node in HarvestableController.GetHarvestableInRange(pivot, HarvestRadius, inCircle: false))
            {
                if (node.CanHarvest())
                    selectedHarvestables.Add(node);
            }
            TryHarvest(pivot);
        }
        var marker = VFXInstance.Transform;
        marker.Position = Vector3.Lerp(marker.Position, pivot with { Y = 0.2f }, Math.Clamp(App.Time.DeltaTime * 20, 0, 1));
    }

    protected override bool Harvest(Vector3 position)
    {
        if (selectedHarvestables.Count == 0)
            return false;
        var animate = Utils.IsVisible(position);
        var yielded = false;
        foreach (var node in selectedHarvestables)
        {
            if (node.IsAlive)
                yielded |= node.TryHarvest(this, animate, 1);
        }
        // The nodes play their own burst; the rider feels the tick and swings.
        if (animate && yielded)
            OnPositiveHitSeen();
        currentHarvestTime = App.Time.GameTime;
        return yielded;
    }
}
