using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Piles;

/// <summary>The fill of a pile, as a slim bar over its heap.</summary>
public sealed class PileHarvestableContextUI : Component
{
    private static readonly Vector2 Size = new(200, 44);

    public required HarvestablePileController HarvestablePileController { get; init; }
    public required SceneObject Container { get; init; }
    public required ProgressBar Slider { get; init; }

    public static SceneObject Build(HarvestablePileController pile)
    {
        var icon = Ui.Picture(Data.DataLoader.Instance.GetItemData(pile.Id)?.image ?? "Base/wood", new Vector2(44, 44), out _);
        var bar = Ui.Bar(Tone.Confirm, out var slider, 140, 26);
        var container = Ui.Row(6, icon, bar);
        container.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Size);
        var root = Ui.Node(nameof(PileHarvestableContextUI), Size);
        var rect = root.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, Size);
        rect.Pivot = new Vector2(0.5f, 0);
        root.Add(container);
        return root.With(new PileHarvestableContextUI { HarvestablePileController = pile, Container = container, Slider = slider });
    }

    protected override void OnFrame()
    {
        var pile = HarvestablePileController;
        if (!pile.IsAlive || Camera.Main is not { } camera)
        {
            Container.SetActive(false);
            return;
        }
        var show = CameraHighlightController.Instance?.IsAnimating() != true && !CircleLandController.IsCircleAnimating();
        if (show != Container.ActiveSelf)
            Container.SetActive(show);
        if (!show)
            return;
        var screen = camera.WorldToScreen(pile.Transform.Position + new Vector3(0, 2.6f, 0));
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y);
        Slider.Value = pile.GetStackPerc();
    }
}
