using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// One hero's card in team view: portrait, level, power, hit points with a delayed back bar, the dead marker and
/// the ability charge. A rise in hit points out of death (a revive) brings the portrait and the ability bar back.
/// </summary>
public sealed class HeroDeckHUDComponent : Component
{
    public const float DelaySeconds = 0.5f;
    public const float CatchUpRate = 4;

    private long currentHPController;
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
    public HeroAbilityBar? AbilityBar { get; init; }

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
            Icon.Picture = row.Profile;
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
                delayFillLerp = DelaySeconds;
            if (fell && !unit.IsDead)
                UIFlasher.FlashAllUIRecursive(Icon.Owner, new Engine.Drawing.Color(255, 0, 0), DelaySeconds, false);
            // Hit points that rise out of death are a revive: the card comes back to life with the hero.
            if (unit.IsDead != shownDead)
                ShowLife(unit.IsDead);
        }
        LevelText.Text = "Lvl " + (profile.Level + 1);
        PowerScore.Text = ConversionUtils.ToAA(profile.GetDisplayPowerScore(), 2);
        HPFillBar.Show(current, hp.GetCurrentMaxHP(), ConversionUtils.ToAA(current, 2) + "/" + ConversionUtils.ToAA(hp.GetCurrentMaxHP(), 2));
        delayFillLerp -= App.Time.DeltaTime;
        if (delayFillLerp < 0)
            HPBackFillBar.FillAmount += (HPFillBar.Value - HPBackFillBar.FillAmount) * Math.Clamp(CatchUpRate * App.Time.DeltaTime, 0, 1);
    }
}
