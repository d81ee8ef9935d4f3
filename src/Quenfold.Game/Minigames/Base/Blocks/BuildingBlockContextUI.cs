using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Minigames.Base.Panels;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.WorldUi;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Blocks;

/// <summary>
/// The marker over a building block: how many nodes still cover its ground, with a note to clear the area once
/// they all lie in the healed land, and a note to bring its order once it stands. While the block is off the
/// screen an edge marker near the middle points the way to it.
/// </summary>
public sealed class BuildingBlockContextUI : Component
{
    public const float MarkerSize = 92;
    private static readonly Vector2 Size = new(380, 84);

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

    public static SceneObject Build(BuildingBlockController block)
    {
        var icon = Ui.Picture("Base/boulder", new Vector2(60, 60), out _);
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(70, 60));
        var clearArea = Ui.Row(4, icon, counter);
        var clearNote = Ui.Text("BASE.ClearArea", ThemeSizes.SmallSize, out _, box: new Vector2(230, 60));
        var orderNote = Ui.Text("BASE.BringOrder", ThemeSizes.SmallSize, out var orderLabel, box: new Vector2(300, 60));
        orderLabel.Color = Palette.Confirm;
        var container = Ui.Panel("Container", Size, Ui.Row(6, clearArea, clearNote, orderNote));
        container.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Size);
        var root = Ui.Node(nameof(BuildingBlockContextUI), Size);
        var rect = root.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, Size);
        rect.Pivot = new Vector2(0.5f, 0);
        var marker = BuildMarker(out var turn, out var fade);
        root.Add(container, marker);
        return root.With(new BuildingBlockContextUI
        {
            Marker = marker.GetComponent<RectTransform>()!,
            MarkerTurn = turn,
            MarkerFade = fade,
            BuildingBlockController = block,
            Container = container,
            ClearAreaContainer = clearArea,
            ClearAreaNotif = clearNote,
            OrderAreaNotif = orderNote,
            Counter = label,
        });
    }

    /// <summary>A disc with the boulder and, around it, an arrow that turns towards the block.</summary>
    private static SceneObject BuildMarker(out SceneObject turn, out TransparencyGroup fade)
    {
        var disc = Ui.Surface("Marker", new Vector2(MarkerSize, MarkerSize), Palette.Panel, new PanelStyle(MarkerSize / 2, 5, Palette.Ink));
        disc.GetComponent<Image>()!.RaycastTarget = false;
        var rect = disc.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(MarkerSize, MarkerSize));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        fade = disc.AddComponent(new TransparencyGroup { BlocksPointer = false });
        var icon = Ui.Picture("Base/boulder", new Vector2(58, 58), out _);
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(58, 58));
        turn = Ui.Node("Turn", new Vector2(MarkerSize, MarkerSize));
        turn.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(MarkerSize, MarkerSize));
        // The arrow's picture points up; turned a quarter it points along the turn's x, as the angle is measured.
        var arrow = Ui.Picture("Base/arrow_head", new Vector2(50, 50), out _);
        var arrowRect = arrow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(50, 50), new Vector2(MarkerSize / 2 + 18, 0));
        arrowRect.Pivot = new Vector2(0.5f, 0.5f);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        turn.Add(arrow);
        disc.Add(icon, turn);
        disc.SetActive(false);
        return disc;
    }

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
        var inView = screen.Z > 0 && screen.X >= 0 && screen.X <= Canvas.Width && screen.Y >= 0 && screen.Y <= Canvas.Height;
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
