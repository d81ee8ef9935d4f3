using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The red flash over the whole screen when a hero is hurt: full for a moment, then fading.</summary>
public sealed class RedScreen : SceneSingleton<RedScreen>
{
    public required TransparencyGroup Screen { get; init; }
    public float FadeDuration { get; init; } = 0.15f;

    public void Display()
    {
        if (!Screen.IsAlive)
            return;
        Screen.Owner.SetActive(true);
        Screen.Alpha = 1;
        App.Tweens.Cancel(Screen.Owner);
        App.Tweens.Value(Screen.Owner, 1f, 0f, FadeDuration, a => Screen.Alpha = a).SetDelay(FadeDuration)
            .OnComplete(() =>
            {
                if (Screen.IsAlive)
                    Screen.Owner.SetActive(false);
            });
    }

    protected override void AwakeSingleton() => Screen.Owner.SetActive(false);
}
