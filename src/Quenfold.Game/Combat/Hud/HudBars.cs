using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The delayed back bar of the hit-point bars: it waits after a drop, then closes on the front bar.</summary>
public static class HudBars
{
    public const float DelaySeconds = 0.5f;
    public const float CatchUpRate = 4;

    /// <summary>Puts a back fill under the bar's own fill, in the colour of what was lost.</summary>
    public static Image AddBackFill(SceneObject track, ProgressBar bar)
    {
        var backFill = Ui.Surface("BackFill", System.Numerics.Vector2.Zero, Palette.Price, ThemeStyles.Flat(track.GetComponent<RectTransform>()!.SizeDelta.Y / 2 - 3) with { OutlineWidth = 0 });
        backFill.GetComponent<RectTransform>()!.Stretch(ThemeSizes.Outline - 1, ThemeSizes.Outline - 1, ThemeSizes.Outline - 1, ThemeSizes.Outline - 1);
        var back = backFill.GetComponent<Image>()!;
        back.FillMethod = FillMethod.Horizontal;
        track.Add(backFill);
        backFill.SiblingIndex = bar.Fill.Owner.SiblingIndex;
        return back;
    }

    /// <summary>One frame of the back bar's catch-up toward a fraction.</summary>
    public static float CatchUp(float back, float target, float seconds) => back + (target - back) * Math.Clamp(CatchUpRate * seconds, 0, 1);
}
