using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// One hero's card in team view: portrait, level, power, hit points with a delayed back bar, the dead marker and
/// the ability charge. A rise in hit points out of death (a revive) brings the portrait and the ability bar back.
/// </summary>
public sealed class HeroDeckHUDComponent : Component
{
    private long currentHPController;

    /// <summary>The figures the power and hit-point texts show, so they are written again only when one changes.</summary>
    private (long Power, long Current, long Max) shown = (-1, -1, -1);

    private float delayFillLerp;
    private bool shownDead;

    public required SceneObject FilledContainer { get; init; }
    public required SceneObject EmptyContainer { get; init; }
    public required Image Icon { get; init; }
    public required SceneObject DeadState { get; init; }
    public required Label LevelText { get; init; }
    public required Label PowerScore { get; init; }
    public required ProgressBar HPFillBar { get; init; }
    public required Image HPBackFillBar { get; init; }
    public required Label HPText { get; init; }
    public HeroAbilityBar? AbilityBar { get; init; }

    /// <summary>The card's shake when its hero is hurt.</summary>
    public ObjectShake? ObjectShake { get; init; }

    /// <summary>The pop-up of the hero's ability when it triggers: its icon and name in its colour.</summary>
    public SceneObject? AbilityFX { get; init; }
    public Image? AbilityIcon { get; init; }
    public Label? AbilityName { get; init; }
    public IReadOnlyList<Graphic> AbilityColors { get; init; } = [];

    public ThirdPersonHeroController? ThirdPersonHeroController { get; private set; }

    private HeroProfileInstance? Profile => ThirdPersonHeroController?.Profile;

    public void Track(ThirdPersonHeroController? unit)
    {
        ThirdPersonHeroController = unit;
        var filled = unit is not null && Profile is not null && unit.HPController is not null;
        FilledContainer.SetActive(filled);
        EmptyContainer.SetActive(!filled);
        if (!filled)
        {
            AbilityBar?.Untrack();
            return;
        }
        if (Profile!.GetData() is { } row)
        {
            Icon.Picture = row.Profile;
            if (row.GetAbility() is BaseAbilityScriptable ability)
            {
                if (AbilityIcon is not null)
                    AbilityIcon.Picture = row.GetAbilityIcon();
                if (AbilityName is not null)
                    AbilityName.Text = ability.GetLocalizedName();
                foreach (var graphic in AbilityColors)
                    graphic.Color = ability.Color.ToColor();
            }
        }
        var hp = unit!.HPController!;
        currentHPController = hp.GetCurrentHP();
        HPFillBar.Value = hp.GetHPPerc();
        HPBackFillBar.FillAmount = HPFillBar.Value;
        delayFillLerp = 0;
        ShowLife(unit.IsDead);
    }

    /// <summary>The dead marker in place of the portrait, and no ability charge while the hero lies dead.</summary>
    private void ShowLife(bool dead)
    {
        shownDead = dead;
        DeadState.SetActive(dead);
        Icon.Owner.SetActive(!dead);
        if (dead)
            AbilityBar?.Untrack();
        else
            AbilityBar?.Track(Profile);
    }

    protected override void OnActivate() => BaseAbilityScriptable.onAnyAbilityTrigger += OnAnyAbilityTrigger;

    protected override void OnDeactivate() => BaseAbilityScriptable.onAnyAbilityTrigger -= OnAnyAbilityTrigger;

    /// <summary>The card's hero cast its ability: the pop-up jumps up over the card and settles, gone a second later.</summary>
    public void OnAnyAbilityTrigger(BaseAbilityScriptable ability, AbilitySceneData sceneData, Side side)
    {
        if (side != Side.Player || Profile is null || !ReferenceEquals(sceneData.Trigger, Profile) || SceneCache.Instance.IsAnyPanelOpen
            || AbilityFX is not { } popUp)
            return;
        var tweens = App.Tweens;
        tweens.Cancel(popUp, includeChildren: true);
        var rect = popUp.GetComponent<RectTransform>()!;
        popUpHome ??= rect.AnchoredPosition;
        var home = popUpHome.Value;
        rect.AnchoredPosition = home;
        popUp.SetActive(false);
        popUp.Transform.LocalScale = System.Numerics.Vector3.Zero;
        popUp.SetActive(true);
        UIFlasher.FlashAllUIRecursive(popUp, Engine.Drawing.Color.White, HudBars.DelaySeconds, false);
        tweens.Scale(popUp.Transform, System.Numerics.Vector3.One, PopUpSeconds).SetEase(Ease.OutBack);
        tweens.To(popUp, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, home.Y + PopUpRise, PopUpSeconds).SetEase(Ease.OutExpo)
            .OnComplete(() => tweens.To(popUp, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, home.Y, PopUpSeconds)
                .SetDelay(PopUpSeconds).SetEase(Ease.OutBounce));
        tweens.DelayedCall(popUp, PopUpShownSeconds, () =>
        {
            if (!popUp.IsAlive)
                return;
            popUp.SetActive(false);
            rect.AnchoredPosition = home;
            popUp.Transform.LocalScale = System.Numerics.Vector3.One;
        });
    }

    public const float PopUpSeconds = 0.3f;
    public const float PopUpRise = 200;
    public const float PopUpShownSeconds = 1;

    private System.Numerics.Vector2? popUpHome;

    protected override void OnFrame()
    {
        if (ThirdPersonHeroController is not { IsAlive: true } unit || Profile is not { } profile || unit.HPController is not { } hp)
            return;
        var current = hp.GetCurrentHP();
        if (current != currentHPController)
        {
            var fell = current < currentHPController;
            currentHPController = current;
            if (fell)
            {
                delayFillLerp = HudBars.DelaySeconds;
                ObjectShake?.Shake();
            }
            if (fell && !unit.IsDead)
                UIFlasher.FlashAllUIRecursive(Icon.Owner, Palette.RedFlash, HudBars.DelaySeconds, false);
            // Hit points that rise out of death are a revive: the card comes back to life with the hero.
            if (unit.IsDead != shownDead)
                ShowLife(unit.IsDead);
        }
        LevelText.Text = Texts.Level(profile.Level + 1);
        var power = profile.GetDisplayPowerScore();
        var max = hp.GetCurrentMaxHP();
        if (shown.Power != power)
            PowerScore.Text = ConversionUtils.ToAA(power, 2);
        if ((shown.Current, shown.Max) != (current, max))
            HPText.Text = ConversionUtils.ToAA(current, 2) + "/" + ConversionUtils.ToAA(max, 2);
        shown = (power, current, max);
        HPFillBar.Value = (float)hp.GetHPPerc();
        delayFillLerp -= App.Time.DeltaTime;
        if (delayFillLerp < 0)
            HPBackFillBar.FillAmount = HudBars.CatchUp(HPBackFillBar.FillAmount, HPFillBar.Value, App.Time.DeltaTime);
    }
}
