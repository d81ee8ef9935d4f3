using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Combat.Hud;

/// <summary>HUD strips leave the screen by sliding down half its height, and come back the same way.</summary>
public static class HudSlide
{
    public const float Seconds = 0.4f;

    public static float Drop => Canvas.Height / 2;

    /// <summary>From below its home up into place.</summary>
    public static void In(SceneObject strip, Vector2 home)
    {
        var rect = strip.GetComponent<RectTransform>()!;
        Application.Current.Tweens.Cancel(strip);
        rect.AnchoredPosition = home - new Vector2(0, Drop);
        Move(strip, rect, home);
    }

    /// <summary>From its home down out of sight; <paramref name="onEnd"/> when it has gone.</summary>
    public static void Out(SceneObject strip, Vector2 home, Action onEnd)
    {
        var rect = strip.GetComponent<RectTransform>()!;
        Application.Current.Tweens.Cancel(strip);
        rect.AnchoredPosition = home;
        Move(strip, rect, home - new Vector2(0, Drop)).OnComplete(onEnd);
    }

    private static Tween Move(SceneObject strip, RectTransform rect, Vector2 to) =>
        Application.Current.Tweens.To(strip, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, Seconds).SetEase(Ease.OutExpo);
}
