using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Videos;

/// <summary>The running gold boost's countdown; hidden while no boost runs.</summary>
public sealed class GoldDoubleBoostHUD : Component
{
    private int shownSeconds = -1;

    public required SceneObject Container { get; init; }
    public required Label TimerText { get; init; }

    protected override void OnCreate() => Container.SetActive(false);

    protected override void OnFrame()
    {
        var active = RVGoldEncounter.IsBoostActive();
        if (Container.ActiveSelf != active)
            Container.SetActive(active);
        if (!active)
            return;
        // The text changes once a second; building it every frame would only make garbage.
        var seconds = (int)RVGoldEncounter.GetBoostRemainingTime();
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        TimerText.Text = ConversionUtils.ToDynamicTimer(seconds);
    }
}
