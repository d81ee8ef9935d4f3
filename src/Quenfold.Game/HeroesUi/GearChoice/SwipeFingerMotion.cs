using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>Slides the hint finger from left to right and back, on real time, while it is shown.</summary>
public sealed class SwipeFingerMotion : Component
{
    public const float Travel = 200;
    public const float Period = 1.6f;

    private RectTransform rect = null!;
    private Vector2 home;
    private double started;

    protected override void OnCreate()
    {
        rect = GetComponent<RectTransform>()!;
        home = rect.AnchoredPosition;
    }

    protected override void OnActivate() => started = App.Time.RealTime;

    protected override void OnFrame()
    {
        var phase = (float)((App.Time.RealTime - started) % Period / Period);
        var ease = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
        rect.AnchoredPosition = home + new Vector2(Travel * ease, 0);
    }
}
