using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Minigames.Base.Panels;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Minigames.Base.Blocks;

/// <summary>
/// The marker over a building block: how many nodes still cover its ground, with a note to clear the area once
/// they all lie in the healed land, and a note to bring its order once it stands. While the block is off the
/// screen an edge marker near the middle points the way to it.
/// </summary>
public sealed class BuildingBlockContextUI : Component
{
    public const float MarkerSize = 92;

    public required BuildingBlockController BuildingBlockController { get; init; }
    public required SceneObject Container { get; init; }
    public required SceneObject ClearAreaContainer { get; init; }
    public required SceneObject ClearAreaNotif { get; init; }
    public required SceneObject OrderAreaNotif { get; init; }
    public required Label Counter { get; init; }
    public required RectTransform Marker { get; init; }
    public required SceneObject MarkerTurn { get; init; }
    public required TransparencyGroup MarkerFade { get; init; }

    public int Count { get; private set; } = -1;
    public bool ClearAreaActive { get; private set; }
    public bool OrderActive { get; private set; }

    public bool ShowContainer() =>
        BuildingBlockController.IsAlive && CameraHighlightController.Instance?.IsAnimating() != true && !CircleLandController.IsCircleAnimating() && IsActive();

    public bool IsActive()
    {
        var block = BuildingBlockController;
        OrderActive = !block.IsHidden() && !block.IsOrderFull() && block.IsUnlocked();
        return ClearAreaActive || OrderActive;
    }

    protected override void OnFrame()
    {
        if (!BuildingBlockController.IsAlive || Camera.Main is not { } camera)
            return;
        var show = ShowContainer();
        if (show != Container.ActiveSelf)
            Container.SetActive(show);
        var screen = camera.WorldToScreen(BuildingBlockController.Transform.Position + new Vector3(0, 3.4f, 0));
        var rect = Owner.GetComponent<RectTransform>()!;
        var inView = screen.Z > 0 && WorldMarker.OnCanvas(screen);
        // In view it stays whole like the building panels; out of view its edge marker points at the true place.
        var point = new Vector2(inView ? BuildingInfoContextUI.KeepOnScreen(rect, screen.X) : screen.X, screen.Y);
        rect.AnchoredPosition = point;
        if (OutOfViewContextUI.PlaceEdgeMarker(screen, show, OutOfViewContextUI.Magnitude, point, Marker, MarkerTurn))
            MarkerFade.Alpha = OrderActive ? OutOfViewContextUI.DistanceFade(screen) : 1;
        ClearAreaActive = Count > 0 && BuildingBlockController.AreAllHarvestableInCircle();
        ClearAreaContainer.SetActive(ClearAreaActive);
        ClearAreaNotif.SetActive(ClearAreaActive);
        var count = BuildingBlockController.GetHarvestablesCount();
        if (count != Count)
        {
            Count = count;
            Counter.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        OrderAreaNotif.SetActive(OrderActive);
    }
}
