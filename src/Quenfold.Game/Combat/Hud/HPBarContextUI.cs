/*
 * Keeps a floating bar in step with the hit points of the unit it is attached to. Setup binds the
 * unit, resets the bars to full and lets SetHeroIcon decide whether the enemy hero's extras are
 * shown. UpdateContextUI then compares the unit's hit points with the last value it saw, starts a
 * flash and a delay on a drop, and moves the colour and the back bar on by the frame's time. Setup
 * has to run first, since without a bound HPController an update does nothing more than the base
 * class does.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shell.WorldUi;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The hit-point bar floating over a unit: it flashes its hit colour on a drop and keeps a back bar that catches up
/// a moment later. Over an enemy hero it also shows the hero's portrait, power and ability charge.
/// </summary>
public sealed class HPBarContextUI : ContextUI
{
    public const string Id = "hp_bar";

    public required ProgressBar Fill { get; init; }
    public required Image FillBack { get; init; }
    public Color HitColor { get; init; } = Color.White;
    public Label? Label { get; init; }
    public required Image HeroIcon { get; init; }
    public required SceneObject AbilityContainer { get; init; }
    public required Image AbilityFill { get; init; }
    public required Label HeroPower { get; init; }
    /// <summary>
    /// When set, the bar stays hidden at full hit points and appears with the first loss.
    /// </summary>
    public bool ShownWhenNotFull { get; init; }

    public HPController? HPController { get; private set; }
    public BaseAbilityScriptable? BaseAbilityScriptable { get; private set; }
    public ProfileInstance? ProfileInstance { get; private set; }

    /// <summary>
    /// The hit points seen by the last visible update, kept to tell a drop from a heal.
    /// </summary>
    private long currentHP;
    private Color? startColor;
    /// <summary>
    /// Seconds left before the back bar may move; it goes on falling below zero until the next drop
    /// sets it again.
    /// </summary>
    private float delayFillLerp;

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        // The resting colour is taken once. Reading it again on a later Setup could catch the bar
        // in mid-flash and keep the hit colour for good.
        startColor ??= Fill.Fill.Color;
        HPController = attached?.GetComponent<HPController>();
        // Starts from the maximum, not the current value: a unit bound at 60 of 100 counts as
        // having just dropped, so its first visible update flashes and the back bar trails down
        // from full.
        currentHP = HPController?.GetCurrentMaxHP() ?? 0;
        Fill.Value = 1;
        FillBack.FillAmount = 1;
        Fill.Fill.Color = startColor.Value;
        if (Label is not null && HPController is not null)
            Label.Text = ConversionUtils.ToAA(HPController.GetCurrentHP(), 2);
        SetHeroIcon(attached);
    }

    /// <summary>An enemy hero shows its face, power and charge; any other unit shows its bar alone.</summary>
    public void SetHeroIcon(SceneObject? attached)
    {
        // A null unit, one without an EnemyController and an enemy whose profile is no hero's all
        // fall through to the branch that clears and hides the extras, so nothing stays from an
        // earlier unit.
        if (attached?.GetComponent<EnemyController>() is { Profile: HeroProfileInstance hero })
        {
            ProfileInstance = hero;
            BaseAbilityScriptable = hero.GetAbility() as BaseAbilityScriptable;
            HeroPower.Owner.SetActive(true);
            HeroPower.Text = ConversionUtils.ToAA(hero.GetDisplayPowerScore(), 2);
            var row = hero.GetData();
            HeroIcon.Owner.SetActive(row is not null);
            if (row is not null)
                HeroIcon.Picture = row.Profile;
            // The charge needs a data row, an ability of the type that can report its charge, and
            // the unlock.
            AbilityContainer.SetActive(row is not null && BaseAbilityScriptable is not null && hero.HasUnlockedAbility());
            return;
        }
        ProfileInstance = null;
        BaseAbilityScriptable = null;
        HeroIcon.Owner.SetActive(false);
        AbilityContainer.SetActive(false);
        HeroPower.Owner.SetActive(false);
    }

    public override void UpdateContextUI()
    {
        base.UpdateContextUI();
        // IsAlive asks whether the objects still exist; running out of hit points is the separate
        // IsDead test below.
        if (!Owner.IsAlive || HPController is not { IsAlive: true } hp)
            return;
        var visible = !hp.IsDead() && (!ShownWhenNotFull || hp.GetHPPerc() < 1);
        if (Container.ActiveSelf != visible)
            Container.SetActive(visible);
        // A hidden bar leaves currentHP alone, so the loss that makes it appear is still noticed
        // in the same update and flashes.
        if (!visible)
            return;
        var current = hp.GetCurrentHP();
        if (current != currentHP)
        {
            // A heal changes the figures without a flash and leaves the delay running; another
            // drop starts the delay afresh.
            if (current < currentHP)
            {
                Fill.Fill.Color = HitColor;
                delayFillLerp = HudBars.DelaySeconds;
            }
            if (Label is not null)
                Label.Text = ConversionUtils.ToAA(current, 2);
            currentHP = current;
        }
        if (AbilityContainer.ActiveSelf && BaseAbilityScriptable is { } ability && ProfileInstance is { } profile)
            AbilityFill.FillAmount = ability.GetChargePerc(profile);
        var seconds = App.Time.DeltaTime;
        var fraction = hp.GetHPPerc();
        // The front bar jumps to the new value at once, which opens the gap that the back bar
        // closes later.
        Fill.Value = fraction;
        // Colours are whole steps, so a step too small to move them lands the colour at once.
        var calm = startColor ?? Fill.Fill.Color;
        // The clamp makes a very long frame land on the resting colour instead of overshooting it.
        var next = Color.Lerp(Fill.Fill.Color, calm, Math.Clamp(HudBars.CatchUpRate * seconds, 0, 1));
        Fill.Fill.Color = next == Fill.Fill.Color ? calm : next;
        delayFillLerp -= seconds;
        // The target lies one hundredth above the front bar, so at 0.6 the back bar heads for
        // 0.61.
        if (delayFillLerp < 0)
            FillBack.FillAmount = HudBars.CatchUp(FillBack.FillAmount, fraction + 0.01f, seconds);
    }
}
