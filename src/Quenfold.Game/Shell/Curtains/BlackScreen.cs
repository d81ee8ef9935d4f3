using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>
/// A short fade to black and back with a callback at full black, on game time. The lightening is scheduled at the
/// call, whatever the callback does.
/// </summary>
public sealed class BlackScreen : SceneSingleton<BlackScreen>
{
    public const string Sound = "woosh";

    public required SceneObject Overlay { get; init; }
    public required TransparencyGroup Screen { get; init; }
    public float FadeDuration { get; init; } = 0.5f;

    public void Display(Action? activateInMiddle, float addedDelay)
    {
        Overlay.SetActive(true);
        Screen.Alpha = 0;
        AudioController.Instance?.Play2DAudioClip(Sound);
        App.Tweens.Value(Owner, 0f, 1f, FadeDuration, a => Screen.Alpha = a).OnComplete(() => activateInMiddle?.Invoke());
        var started = false;
        App.Tweens.Value(Owner, 1f, 0f, FadeDuration, a =>
        {
            if (!started)
            {
                started = true;
                AudioController.Instance?.Play2DAudioClip(Sound);
            }
            Screen.Alpha = a;
        }).SetDelay(2 * FadeDuration + addedDelay).OnComplete(() => Overlay.SetActive(false));
    }

    protected override void AwakeSingleton() => Overlay.SetActive(false);
}
