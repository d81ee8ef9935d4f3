using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Piles;

/// <summary>
/// A pile of goods: a regrowing node whose heap shrinks layer by layer as it is harvested and builds up again
/// when it regrows. Its heap is tinted by whether it lies in the healed land.
/// </summary>
public sealed class HarvestablePileController : HarvestableRegenController
{
    /// <summary>The heap's layers from the first to go to the last; the final entry is the ground it lies on, left as it is.</summary>
    public required SceneObject[] PileRenders { get; init; }
    public SceneObject? InCircleVFX { get; init; }
    public Color InCircleColor { get; init; } = Color.White;
    public Color OutOfCircleColor { get; init; } = Palette.Withered;

    public override bool TryHarvest(HarvesterController harvester, bool animateSpawn, int count)
    {
        var yielded = base.TryHarvest(harvester, animateSpawn, count);
        if (yielded)
            UpdatePileRenders();
        return yielded;
    }

    public override void SetReady(bool ready, bool animate)
    {
        base.SetReady(ready, animate);
        if (!ready || !IsAlive)
            return;
        InCircleVFX?.SetActive(IsInsideCircle);
        var tint = IsInsideCircle ? InCircleColor : OutOfCircleColor;
        foreach (var sprite in ReadyRender.GetComponentsInChildren<Sprite>(includeInactive: true))
            sprite.Tint = tint;
    }

    public override void Regenerate()
    {
        base.Regenerate();
        UpdatePileRenders();
    }

    /// <summary>Pickups burst from around the heap rather than from one point.</summary>
    protected override Vector3 ProduceSpawnPosition()
    {
        var random = App.Random;
        Vector3 inside;
        do
            inside = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (inside.LengthSquared() > 1);
        return Transform.Position + (inside + Vector3.UnitY) * 2;
    }

    protected override void OnNodeCreated() => UpdatePileRenders();

    /// <summary>Layer i shows while the fill is above i / n; the ground layer is never switched.</summary>
    public void UpdatePileRenders()
    {
        var n = PileRenders.Length;
        var fill = (float)currentStacks / HarvestStacks;
        for (var i = 0; i < n - 1; i++)
            PileRenders[i].SetActive((float)i / n < fill);
    }
}
