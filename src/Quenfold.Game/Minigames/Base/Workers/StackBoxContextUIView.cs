/*
 * Assembles the panel from an icon, a counter and a "MAX" text in one row, adds the note with its
 * timer, and hands the parts to a StackBoxContextUI that drives them from then on. The box gets
 * the finished panel as its ContextUI.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>Builds the count above a stack box, with its "MAX" and its short "+n" note.</summary>
public static class StackBoxContextUIView
{
    private static readonly Vector2 Size = new(230, 84);

    public static SceneObject Build(StackBox box)
    {
        var icon = Ui.Picture("Icons/Items/sc", new Vector2(64, 64), out var image);
        var counter = Ui.Text("", ThemeSizes.BodySize, out var label, box: new Vector2(130, 64));
        var max = Ui.Text("UI.Label.Max", ThemeSizes.BodySize, out var maxLabel, box: new Vector2(130, 64));
        maxLabel.Color = Palette.Price;
        var panel = WorldMarker.Anchored(Ui.Panel("StackBoxContextUI", Size, Ui.Row(6, icon, counter, max)), Size);
        var upgraded = Ui.Text("", ThemeSizes.BodySize, out var upgradedLabel, box: new Vector2(130, 60));
        upgradedLabel.Color = Palette.Confirm;
        upgraded.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(130, 60), new Vector2(0, 64));
        // The timer disables the note instead of destroying it, so the same object serves each
        // growth, and it waits for ResetAutoDestroy to start.
        var timer = upgraded.AddComponent(new Shell.Motion.AutoDestroy { destroyAfter = 1.5f, disableInsteadOfDestroy = true, autoStart = false, unparentIfDisabled = false, checkForParticles = false });
        // The note joins the panel itself and not the row, so it takes no room beside the counter.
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
        // Through this reference the box's SetContextUI can show or hide the whole panel.
        box.ContextUI = panel;
        return panel;
    }
}
