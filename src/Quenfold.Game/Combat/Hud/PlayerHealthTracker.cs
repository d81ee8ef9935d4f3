using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The focused hero's hit points over the equipment strip. The back bar holds a new low for half a second before it
/// closes on the front one, so the player sees what the hit took.
/// </summary>
public sealed class PlayerHealthTracker : Component
{
    private HPController? watched;
    private float delayFillLerp;

    /// <summary>The figures the label shows, so it is written again only when one changes.</summary>
    private (long Current, long Max, int Digits) shown = (-1, -1, -1);

    public required ProgressBar Bar { get; init; }
    public required Engine.Ui.Label HealthLabel { get; init; }
    /// <summary>The pale fill behind the bar's own.</summary>
    public required Engine.Ui.Image BackBar { get; init; }

    /// <summary>The lowest hit points seen since the focus last changed; -1 before any.</summary>
    public long CurrentHP { get; private set; } = -1;

    protected override void OnStart()
    {
        PlayerDeckController.Instance.onFocusHeroChange += OnFocusHeroChange;
        OnFocusHeroChange();
    }

    protected override void OnActivate() => BackBar.FillAmount = Bar.Value;

    public void OnFocusHeroChange()
    {
        if (watched is not null)
            watched.onBeingHit -= OnHit;
        watched = FocusedHitPoints();
        if (watched is null)
            return;
        watched.onBeingHit += OnHit;
        CurrentHP = watched.GetCurrentHP();
    }

    public void OnHit(HPController hpController, long damage, SceneObject? source) => UIFlasher.FlashAllUIRecursive(Bar.Fill.Owner, Engine.Drawing.Color.White, HudBars.DelaySeconds, false);

    private static HPController? FocusedHitPoints()
    {
        return ThirdPersonHeroTeam.Instance?.FocusedHero?.HPController;
    }

    protected override void OnFrame()
    {
        var hp = FocusedHitPoints();
        if (hp != watched)
            OnFocusHeroChange();
        if (hp is null)
            return;
        var current = hp.GetCurrentHP();
        var max = Math.Max(1, hp.GetCurrentMaxHP());
        if (current < CurrentHP)
        {
            CurrentHP = current;
            delayFillLerp = HudBars.DelaySeconds;
        }
        var digits = PowerScoreABConfig.Instance.EnablePowerScoreAB ? 1 : 2;
        if (shown != (current, max, digits))
        {
            shown = (current, max, digits);
            HealthLabel.Text = ConversionUtils.ToAA(current, digits) + " / " + ConversionUtils.ToAA(max, digits);
        }
        Bar.Value = (float)current / max;
        delayFillLerp -= App.Time.DeltaTime;
        if (delayFillLerp < 0)
            BackBar.FillAmount = HudBars.CatchUp(BackBar.FillAmount, Bar.Value, App.Time.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        if (watched is not null)
            watched.onBeingHit -= OnHit;
        if (PlayerDeckController.Instance is { } deck)
            deck.onFocusHeroChange -= OnFocusHeroChange;
    }
}
