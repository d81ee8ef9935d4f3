using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>
/// The overlay with a message while a cloud request the player waits for is under way. A full change takes 0.7 s of
/// real time, and a start goes on from the opacity where it stands.
/// </summary>
public sealed class FadeoutScreen : SceneSingleton<FadeoutScreen>
{
    public const float FadeSeconds = 0.7f;

    private bool execute;
    private float time;
    private double lastTime;
    private float fadingDirection;

    public required SceneObject Overlay { get; init; }
    public required TransparencyGroup CanvasGroup { get; init; }
    public required Label Label { get; init; }

    public void FadeIn(string message)
    {
        Label.Text = Texts.Get(message);
        fadingDirection = 1;
        Execute();
    }

    public void FadeOut()
    {
        fadingDirection = -1;
        Execute();
    }

    public void Execute()
    {
        execute = true;
        time = FadeSeconds;
        lastTime = App.Time.RealTime;
        Overlay.SetActive(true);
    }

    protected override void AwakeSingleton()
    {
        CanvasGroup.Alpha = 0;
        Overlay.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!execute)
            return;
        var now = App.Time.RealTime;
        var elapsed = now - lastTime;
        if (elapsed <= App.Time.DeltaTime)
            return;
        lastTime = now;
        CanvasGroup.Alpha = Math.Clamp(CanvasGroup.Alpha + (float)(elapsed * fadingDirection / time), 0, 1);
        if (fadingDirection > 0 && CanvasGroup.Alpha >= 1)
        {
            execute = false;
        }
        else if (fadingDirection < 0 && CanvasGroup.Alpha <= 0)
        {
            execute = false;
            Overlay.SetActive(false);
        }
    }
}
