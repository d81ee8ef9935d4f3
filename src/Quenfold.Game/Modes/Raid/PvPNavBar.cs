using System.Numerics;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>How far the raid has come: the walked path against the path to the opponent's team, as a bar and a percentage.</summary>
public sealed class PvPNavBar : SceneSingleton<PvPNavBar>
{
    public const float SlideSeconds = 0.4f;
    public const float ShowDelaySeconds = 0.2f;

    private float maxProgress;
    private Vector2 startPosition;
    private int shownPercent = -1;

    public required Label ProgressLabel { get; init; }
    public required ProgressBar ProgressFill { get; init; }
    public required RectTransform Body { get; init; }

    public void Hide()
    {
        App.Tweens.Cancel(Owner);
        Body.AnchoredPosition = startPosition;
        Slide(Away);
    }

    public void Show()
    {
        App.Tweens.Cancel(Owner);
        Body.AnchoredPosition = Away;
        Slide(startPosition).SetDelay(ShowDelaySeconds);
    }

    protected override void OnStart()
    {
        maxProgress = RaidRules.MaxProgress(GameConfig.Instance.EncountersPerSubsection);
        startPosition = Body.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        var ratio = (ParallaxController.Instance?.GetCurrentValue() ?? 0) / maxProgress;
        ProgressFill.Value = ratio;
        var percent = RaidRules.ProgressPercent(ratio * maxProgress, maxProgress);
        if (percent == shownPercent)
            return;
        shownPercent = percent;
        ProgressLabel.Text = percent + "%";
    }

    // The bar hangs from the top of the screen, so it leaves by the top: half a screen down would leave it in the middle.
    private Vector2 Away => startPosition + new Vector2(0, Canvas.Height / 2);

    private Tween Slide(Vector2 to) =>
        App.Tweens.Value(Owner, Body.AnchoredPosition, to, SlideSeconds, p => Body.AnchoredPosition = p).SetEase(Ease.OutExpo);
}
