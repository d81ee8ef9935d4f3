using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>The count above a stack box: the produce's icon and how full the box is; it flashes gold when full.</summary>
public sealed class StackBoxContextUI : Component
{
    private static readonly Vector2 Size = new(230, 84);

    private int shownCount = -1;
    private int shownMax = -1;

    public required StackBox StackBox { get; init; }
    public required Image Icon { get; init; }
    public required Label StackCounterText { get; init; }

    public static SceneObject Build(StackBox box)
    {
        var icon = Ui.Picture("Icons/Items/sc", new Vector2(64, 64), out var image);
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(130, 64));
        var panel = Ui.Panel("StackBoxContextUI", Size, Ui.Row(6, icon, counter));
        var rect = panel.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, Size);
        rect.Pivot = new Vector2(0.5f, 0);
        panel.AddComponent(new StackBoxContextUI { StackBox = box, Icon = image, StackCounterText = label });
        box.ContextUI = panel;
        return panel;
    }

    protected override void OnFrame()
    {
        if (!StackBox.IsAlive || Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(StackBox.Transform.Position + new Vector3(0, 2.2f, 0));
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y);
        var hidden = !StackBox.Owner.ActiveInHierarchy || CircleLandController.IsCircleAnimating();
        foreach (var child in Owner.Children)
            child.SetActive(!hidden);
        if (Owner.GetComponent<Image>() is { } back)
            back.Enabled = !hidden;
        if (hidden || (StackBox.CurrentStack == shownCount && StackBox.MaxSize == shownMax))
            return;
        shownCount = StackBox.CurrentStack;
        shownMax = StackBox.MaxSize;
        Icon.Picture = DataLoader.Instance.GetItemData(StackBox.OfflineCollectProduceId)?.image ?? Icon.Picture;
        StackCounterText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shownCount, shownMax);
        StackCounterText.Color = StackBox.IsMax() ? Palette.Price : Palette.White;
    }
}
