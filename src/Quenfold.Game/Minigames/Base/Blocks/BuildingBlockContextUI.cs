using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Blocks;

/// <summary>
/// The marker over a building block: how many nodes still cover its ground, with a note to clear the area once
/// they all lie in the healed land, and a note to bring its order once it stands.
/// </summary>
public sealed class BuildingBlockContextUI : Component
{
    private static readonly Vector2 Size = new(340, 84);

    public required BuildingBlockController BuildingBlockController { get; init; }
    public required SceneObject Container { get; init; }
    public required SceneObject ClearAreaContainer { get; init; }
    public required SceneObject ClearAreaNotif { get; init; }
    public required SceneObject OrderAreaNotif { get; init; }
    public required Label Counter { get; init; }

    public int Count { get; private set; } = -1;
    public bool ClearAreaActive { get; private set; }
    public bool OrderActive { get; private set; }

    public static SceneObject Build(BuildingBlockController block)
    {
        var icon = Ui.Picture("Base/boulder", new Vector2(60, 60), out _);
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(70, 60));
        var clearArea = Ui.Row(4, icon, counter);
        var clearNote = Ui.Text("BASE.ClearArea", ThemeSizes.SmallSize, out _, box: new Vector2(190, 60));
        var orderNote = Ui.Text("BASE.BringOrder", ThemeSizes.SmallSize, out var orderLabel, box: new Vector2(300, 60));
        orderLabel.Color = Palette.Confirm;
        var container = Ui.Panel("Container", Size, Ui.Row(6, clearArea, clearNote, orderNote));
        container.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Size);
        var root = Ui.Node(nameof(BuildingBlockContextUI), Size);
        var rect = root.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, Size);
        rect.Pivot = new Vector2(0.5f, 0);
        root.Add(container);
        return root.With(new BuildingBlockContextUI
        {
            BuildingBlockController = block,
            Container = container,
            ClearAreaContainer = clearArea,
            ClearAreaNotif = clearNote,
            OrderAreaNotif = orderNote,
            Counter = label,
        });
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
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y);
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
