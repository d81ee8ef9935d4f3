/*
 * Assembles the scene objects of a building block's marker and wires them into one
 * BuildingBlockContextUI component. Build makes the container with the boulder count and the two
 * notes, BuildMarker makes the edge marker, and both hang side by side under one root. Nothing
 * here follows the block: the count, visibility and positions that change are set from the
 * component's OnFrame through the references passed to it.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Blocks;

/// <summary>Builds the marker over a building block and its edge marker for when the block is out of sight.</summary>
public static class BuildingBlockContextUIView
{
    private static readonly Vector2 Size = new(380, 84);

    public static SceneObject Build(BuildingBlockController block)
    {
        var icon = Ui.Picture("Base/boulder", new Vector2(60, 60), out _);
        // Left blank because the component's Count starts at -1, so its first full frame writes
        // the number even when it is 0.
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(70, 60));
        var clearArea = Ui.Row(4, icon, counter);
        var clearNote = Ui.Text("BASE.ClearArea", ThemeSizes.SmallSize, out _, box: new Vector2(230, 60));
        var orderNote = Ui.Text("BASE.BringOrder", ThemeSizes.SmallSize, out var orderLabel, box: new Vector2(300, 60));
        orderLabel.Color = Palette.Confirm;
        var container = Ui.Panel("Container", Size, Ui.Row(6, clearArea, clearNote, orderNote));
        container.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Size);
        var root = WorldMarker.Anchored(Ui.Node(nameof(BuildingBlockContextUI), Size), Size);
        var marker = BuildMarker(out var turn, out var fade);
        root.Add(container, marker);
        // The component has to sit on the root, since its OnFrame moves the RectTransform of its
        // own owner.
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
        // The first style value is half the side, 92 / 2 = 46, which rounds the square into a
        // disc.
        var disc = Ui.Surface("Marker", new Vector2(BuildingBlockContextUI.MarkerSize, BuildingBlockContextUI.MarkerSize), Palette.Panel, new PanelStyle(BuildingBlockContextUI.MarkerSize / 2, 5, Palette.Ink));
        disc.GetComponent<Image>()!.RaycastTarget = false;
        var rect = disc.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(BuildingBlockContextUI.MarkerSize, BuildingBlockContextUI.MarkerSize));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        fade = disc.AddComponent(new TransparencyGroup { BlocksPointer = false });
        var icon = Ui.Picture("Base/boulder", new Vector2(58, 58), out _);
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(58, 58));
        // The arrow hangs on this centred node instead of on the disc, so turning the node swings
        // the arrow round while the boulder stays upright.
        turn = Ui.Node("Turn", new Vector2(BuildingBlockContextUI.MarkerSize, BuildingBlockContextUI.MarkerSize));
        turn.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(BuildingBlockContextUI.MarkerSize, BuildingBlockContextUI.MarkerSize));
        // The arrow's picture points up; turned a quarter it points along the turn's x, as the angle is measured.
        var arrow = Ui.Picture("Base/arrow_head", new Vector2(50, 50), out _);
        // The offset is 92 / 2 + 18 = 64 from the centre, which puts the arrow's middle 18 beyond
        // the disc's edge.
        var arrowRect = arrow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(50, 50), new Vector2(BuildingBlockContextUI.MarkerSize / 2 + 18, 0));
        arrowRect.Pivot = new Vector2(0.5f, 0.5f);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        turn.Add(arrow);
        disc.Add(icon, turn);
        // Hidden at first, so it does not show at its built position before the component's frame
        // update has placed it.
        disc.SetActive(false);
        return disc;
    }
}
