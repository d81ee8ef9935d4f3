/*
 * Writes a power total to a label and plays the difference from the last total as a rising, fading
 * text with particles. Subclasses feed totals through SetPower, which compares them with
 * displayedPower. OnCreate must record the delta text's resting place before OnActivate, which
 * moves the text back there. A subclass that overrides OnActivate has to call the base before its
 * first SetPower, or that value is forgotten again.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// A power number that celebrates every change: a green "+" or red "-" delta rises above it with a burst. The first
/// value shown after the label is enabled never animates.
/// </summary>
public abstract class PowerLabel : Component
{
    /// <summary>
    /// -1 means nothing has been shown since activation.
    /// </summary>
    private long displayedPower = -1;
    private Vector2 deltaStartPosition;

    public required Label PowerText { get; init; }
    public Label? DeltaText { get; init; }
    public ParticleEmitter? PowerUpVFX { get; init; }
    public ParticleEmitter? PowerDownVFX { get; init; }
    public Color PowerUpColor { get; init; } = Palette.PowerUp;
    public Color PowerDownColor { get; init; } = Palette.PowerDown;
    public float UpAmount { get; init; } = 50;
    public float UpDuration { get; init; } = 0.6f;
    public float FadeDuration { get; init; } = 0.3f;

    protected override void OnCreate()
    {
        if (DeltaText?.Owner.GetComponent<RectTransform>() is { } rect)
            deltaStartPosition = rect.AnchoredPosition;
    }

    protected override void OnActivate()
    {
        ClearVFX(PowerUpVFX);
        ClearVFX(PowerDownVFX);
        ResetDeltaText();
        displayedPower = -1;
    }

    public void SetPower(long power, bool animate)
    {
        if (power == displayedPower)
            return;
        if (displayedPower >= 0 && animate)
        {
            // Never zero here, since equal totals returned above: 1200 to 1500 gives 300 and the
            // up effect, the reverse gives -300 and the down effect.
            var delta = power - displayedPower;
            PlayVFX(delta > 0 ? PowerUpVFX : PowerDownVFX);
            PlayDeltaText(delta);
        }
        displayedPower = power;
        PowerText.Text = ConversionUtils.ToAA(power, 2);
    }

    public void PlayDeltaText(long delta)
    {
        if (DeltaText is null)
            return;
        ResetDeltaText();
        var up = delta > 0;
        DeltaText.Text = (up ? "+" : "-") + ConversionUtils.ToAA(Math.Abs(delta), 2);
        // Full alpha is restored because a fade cut short leaves the colour partly transparent.
        DeltaText.Color = (up ? PowerUpColor : PowerDownColor) with { A = 255 };
        var owner = DeltaText.Owner;
        owner.SetActive(true);
        var rect = owner.GetComponent<RectTransform>()!;
        // Both tweens belong to the delta's owner, so one Cancel on it stops the rise and the
        // waiting fade together.
        App.Tweens.To(owner, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, deltaStartPosition.Y + UpAmount, UpDuration)
            .SetEase(Ease.OutBack);
        var label = DeltaText;
        // The fade waits out the rise: with the defaults it starts at 0.6 s and hides the text at
        // 0.9 s.
        App.Tweens.Value(owner, 1f, 0f, FadeDuration, a => label.Color = label.Color with { A = (byte)MathF.Round(a * 255) })
            .SetDelay(UpDuration)
            .OnComplete(() => owner.SetActive(false));
    }

    public void ResetDeltaText()
    {
        if (DeltaText is null)
            return;
        var owner = DeltaText.Owner;
        // Cancelled before the move, or a running rise would overwrite the restored position.
        App.Tweens.Cancel(owner);
        if (owner.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = deltaStartPosition;
        owner.SetActive(false);
    }

    public static void PlayVFX(ParticleEmitter? effect)
    {
        if (effect is null)
            return;
        // A change that follows one still bursting starts a fresh burst.
        effect.Stop(clear: true);
        effect.Play();
    }

    public static void ClearVFX(ParticleEmitter? effect)
    {
        if (effect is null)
            return;
        effect.Stop(clear: true);
    }
}
