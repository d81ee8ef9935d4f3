/*
 * Runs one stray worker from cowering to employment. The base class ends the component at creation
 * if the save already holds its flag, and otherwise subscribes OnCircleChange to the circle. Until
 * the circle covers the worker, OnFrame shakes its sprite; then OnCircleChange calms it, assigns a
 * new worker instance to the building and stores the flag. The camera highlight calls are passed
 * on to the worker's own controller.
 */
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames.Base.Workers;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Minigames.Base.Inclusion;

/// <summary>
/// A stray worker in the wild: it cowers until the healed circle reaches it, then joins its production building
/// for good, once.
/// </summary>
public sealed class WorkerCircleInclusionHighlightController : CircleInclusionHighlightController
{
    public required string WorkerId { get; init; }
    public required BuildingHarvestController AssignToBuilding { get; init; }
    public required NPCWorkerController NPCWorkerController { get; init; }
    /// <summary>Drawn shaking and pale while the worker cowers.</summary>
    public required Sprite Look { get; init; }

    private bool scared;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call may already have destroyed this component, and only a live one starts
        // cowering.
        if (IsAlive && !wasInclude)
            SetScared(true);
    }

    public override void OnCircleChange(float diameter)
    {
        if (!IsInside())
            return;
        SetScared(false);
        var worker = BuildingsSlotController.Instance.CreateWorkerInstance(WorkerId);
        AssignToBuilding.ForceAssignOutsideWorker(worker, NPCWorkerController);
        CameraHighlightController.Instance?.Highlight(this, 1);
        // Stores the flag and unsubscribes, so later growth of the circle cannot assign a second
        // worker.
        MarkIncluded();
    }

    public override void HighLightStart() => NPCWorkerController.HighLightStart();

    public override void Highlight() => NPCWorkerController.Highlight();

    public override void HighlightCompleted() => NPCWorkerController.HighlightCompleted();

    protected override void OnFrame()
    {
        if (!scared)
            return;
        // A sideways sine of 0.05 units at 40 radians a second, about six shakes a second.
        Look.Transform.LocalPosition = new System.Numerics.Vector3(MathF.Sin((float)App.Time.GameTime * 40) * 0.05f, 0, 0);
    }

    private void SetScared(bool value)
    {
        scared = value;
        Look.Tint = value ? Theme.Palette.Scared : Engine.Drawing.Color.White;
        if (!value)
            Look.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
