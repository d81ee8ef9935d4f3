/*
 * Keeps the count over its box by polling in OnFrame: it moves the panel, decides whether it is
 * hidden, and rewrites the texts only when the box's count or size differs from the last shown.
 * The "+n" note has its own life, switched on here and ended by its AutoDestroy timer.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>
/// The count above a stack box: the produce's icon and how full the box is, "MAX" once full, and a short "+n"
/// note when the box grows.
/// </summary>
public sealed class StackBoxContextUI : Component
{
    /// <summary>
    /// Minus one matches no real count, so the first visible frame fills in the texts.
    /// </summary>
    private int shownCount = -1;
    private int shownMax = -1;

    public required StackBox StackBox { get; init; }
    public required Image Icon { get; init; }
    public required Label StackCounterText { get; init; }
    public required SceneObject MaxContainer { get; init; }
    public required SceneObject UpgradedContainer { get; init; }
    public required Label UpgradedStackText { get; init; }
    public required Shell.Motion.AutoDestroy UpgradedAutoDestroy { get; init; }

    protected override void OnFrame()
    {
        if (!StackBox.IsAlive || Camera.Main is not { } camera)
            return;
        WorldMarker.Follow(Owner, camera, StackBox.Transform.Position + new Vector3(0, 2.2f, 0));
        var hidden = !StackBox.Owner.ActiveInHierarchy || StackBox.MaxSize <= 0 || CircleLandController.IsCircleAnimating()
            || Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() == true;
        foreach (var child in Owner.Children)
        {
            // The note is left out, or this loop would switch it on again each frame after its
            // timer had hidden it.
            if (child != UpgradedContainer)
                child.SetActive(!hidden);
        }
        if (hidden)
            UpgradedContainer.SetActive(false);
        if (Owner.GetComponent<Image>() is { } back)
            back.Enabled = !hidden;
        // The shown values are not updated while hidden, so a change made meanwhile appears once
        // the panel is back.
        if (hidden || (StackBox.CurrentStack == shownCount && StackBox.MaxSize == shownMax))
            return;
        // Growth from 10 to 15 gives "+5"; the first fill, with no earlier size, gives no note.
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
