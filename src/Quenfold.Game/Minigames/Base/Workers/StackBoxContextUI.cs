using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>
/// The count above a stack box: the produce's icon and how full the box is, "MAX" once full, and a short "+n"
/// note when the box grows.
/// </summary>
public sealed class StackBoxContextUI : Component
{
    private static readonly Vector2 Size = new(230, 84);

    private int shownCount = -1;
    private int shownMax = -1;

    public required StackBox StackBox { get; init; }
    public required Image Icon { get; init; }
    public required Label StackCounterText { get; init; }
    public required SceneObject MaxContainer { get; init; }
    public required SceneObject UpgradedContainer { get; init; }
    public required Label UpgradedStackText { get; init; }
    public required Shell.Motion.AutoDestroy UpgradedAutoDestroy { get; init; }

    public static SceneObject Build(StackBox box)
    {
        var icon = Ui.Picture("Icons/Items/sc", new Vector2(64, 64), out var image);
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(130, 64));
        var max = Ui.Text("UI.Label.Max", ThemeSizes.BodySize, out var maxLabel, box: new Vector2(130, 64));
        maxLabel.Color = Palette.Price;
        var panel = Ui.Panel("StackBoxContextUI", Size, Ui.Row(6, icon, counter, max));
        var rect = panel.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, Size);
        rect.Pivot = new Vector2(0.5f, 0);
        var upgraded = Ui.Text("", ThemeSizes.BodySize, out var upgradedLabel, box: new Vector2(130, 60));
        upgradedLabel.Color = Palette.Confirm;
        upgraded.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(130, 60), new Vector2(0, 64));
        var timer = upgraded.AddComponent(new Shell.Motion.AutoDestroy { destroyAfter = 1.5f, disableInsteadOfDestroy = true, autoStart = false, unparentIfDisabled = false, checkForParticles = false });
        panel.Add(upgraded);
        upgraded.SetActive(false);
        panel.AddComponent(new StackBoxContextUI
        {
            StackBox = box,
            Icon = image,
            StackCounterText = label,
            MaxContainer = max,
            UpgradedContainer = upgraded,
            UpgradedStackText = upgradedLabel,
            UpgradedAutoDestroy = timer,
        });
        box.ContextUI = panel;
        return panel;
    }

    protected override void OnFrame()
    {
        if (!StackBox.IsAlive || Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(StackBox.Transform.Position + new Vector3(0, 2.2f, 0));
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y);
        var hidden = !StackBox.Owner.ActiveInHierarchy || StackBox.MaxSize <= 0 || CircleLandController.IsCircleAnimating()
            || Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() == true;
        foreach (var child in Owner.Children)
        {
            if (child != UpgradedContainer)
                child.SetActive(!hidden);
        }
        if (hidden)
            UpgradedContainer.SetActive(false);
        if (Owner.GetComponent<Image>() is { } back)
            back.Enabled = !hidden;
        if (hidden || (StackBox.CurrentStack == shownCount && StackBox.MaxSize == shownMax))
            return;
        if (shownMax != -1 && StackBox.MaxSize > shownMax)
        {
            UpgradedStackText.Text = "+" + (StackBox.MaxSize - shownMax).ToString(CultureInfo.InvariantCulture);
            UpgradedContainer.SetActive(true);
            UpgradedAutoDestroy.ResetAutoDestroy();
        }
        shownCount = StackBox.CurrentStack;
        shownMax = StackBox.MaxSize;
        Icon.Picture = DataLoader.Instance.GetItemData(StackBox.OfflineCollectProduceId)?.image ?? Icon.Picture;
        StackCounterText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shownCount, shownMax);
        var full = StackBox.IsMax();
        MaxContainer.SetActive(full);
        StackCounterText.Owner.SetActive(!full);
    }
}
