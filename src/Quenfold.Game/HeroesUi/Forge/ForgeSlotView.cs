/*
 * Builds one forge place at a given width and puts a ForgeSlot on its root, which then drives the
 * parts made here. The anvil and the active group share one frame and both start switched on;
 * ForgeSlot.Refresh chooses between them, so call Init or Refresh before the slot is shown. Inside
 * the active group, Refresh also switches the amount, timer, sparks and check mark, while SetFill
 * raises the metal.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Forge;

public static class ForgeSlotView
{
    public static SceneObject Build(float size)
    {
        // The height is the width plus 60, so a size of 420 gives 420 by 480.
        var root = Ui.Node("ForgeSlot", new Vector2(size, size + 60));
        var frame = Ui.Surface("Frame", Vector2.Zero, Palette.Well, ThemeStyles.Sunken(ThemeSizes.Corner));
        frame.GetComponent<RectTransform>()!.Stretch();
        var button = frame.AddComponent(new Button { Sound = Ui.ClickSound });
        var empty = Ui.Picture("Ui/Screens/anvil", new Vector2(size * 0.7f, size * 0.7f), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var active = Ui.Fill("Active");
        var mould = new Vector2(size * 0.75f, size * 0.75f);
        // Back and fill share size and offset and get the same picture from SetMould, so the metal
        // rises exactly within the mould's shape.
        var back = Ui.Picture("", mould, out var backImage).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 20));
        backImage.Color = Palette.Panel;
        var fill = Ui.Picture("", mould, out var fillImage).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 20));
        fillImage.FillMethod = FillMethod.Vertical;
        fillImage.Shine = true;
        // The bright skin of the molten metal, with embers leaping from it.
        var surface = Ui.Surface("Particles", Vector2.Zero, Palette.Price.WithAlpha(0.55f), new PanelStyle(10));
        // SetFill moves both vertical anchors to the fill level: 30 of 100 puts the surface at 0.3
        // of the mould's height. Keeping the two equal holds its height at 14.
        var surfaceRect = surface.GetComponent<RectTransform>()!;
        surfaceRect.AnchorMin = new Vector2(0.2f, 0);
        surfaceRect.AnchorMax = new Vector2(0.8f, 0);
        surfaceRect.SizeDelta = new Vector2(0, 14);
        surfaceRect.AnchoredPosition = Vector2.Zero;
        // The surface lies over the frame's button and would otherwise catch its clicks.
        surface.GetComponent<Image>()!.RaycastTarget = false;
        surface.Add(ForgeEffects.Sparks("Embers", new Vector2(size * 0.4f, 10), Palette.Price, 14, 0, 160, size * 0.06f, out _));
        // As a child of the fill, the surface reads its anchors as shares of the mould, not of the
        // whole frame.
        fill.Add(surface);
        var amount = Ui.Text("", ThemeSizes.BodySize, out var amountLabel, box: new Vector2(size, 50)).Moved(new Vector2(0.5f, 0), new Vector2(0, 14));
        var complete = Ui.Picture("Icons/sign_check", new Vector2(70, 70), out var check).Moved(new Vector2(1, 1), new Vector2(-12, -12));
        check.Color = Palette.Confirm;
        // Kept out of the timer group, so Refresh with forceHideTimer hides the countdown and skip
        // button while the sparks go on.
        var timerVfx = ForgeEffects.Sparks("TimerVFX", new Vector2(size * 0.5f, 20), Palette.Price, 10, 0, 220, size * 0.07f, out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -size * 0.2f));
        var timer = Ui.Fill("Timer");
        // Stands in the same place as the fill amount; Refresh shows the amount before
        // confirmation and the time after it.
        var time = Ui.Text("", ThemeSizes.SmallSize, out var timeLabel, box: new Vector2(size, 44)).Moved(new Vector2(0.5f, 0), new Vector2(0, 14));
        var skip = Ui.IconButton("Icons/sign_video", Tone.Neutral, out var skipButton, 80).Moved(new Vector2(1, 0), new Vector2(-8, 56));
        timer.Add(time, skip);
        active.Add(back, fill, timerVfx, amount, complete, timer);
        frame.Add(empty, active);
        root.Add(frame);
        // The component goes on the root because ForgePanelView looks for it on the returned
        // object.
        root.AddComponent(new ForgeSlot
        {
            Button = button,
            EmptyContainer = empty,
            ActiveContainer = active,
            CompleteContainer = complete,
            TimerContainer = timer,
            TimerVFXContainer = timerVfx,
            MouldBack = backImage,
            MouldFill = fillImage,
            FillAmount = amountLabel,
            Timer = timeLabel,
            Particles = surfaceRect,
            ForgeTimerSkipButton = skipButton,
            // Metal being poured and forged glows orange; done, it is white-hot.
            ProgressMaterial = Palette.Price,
            FinishedMaterial = Palette.Parchment,
        });
        return root;
    }
}
