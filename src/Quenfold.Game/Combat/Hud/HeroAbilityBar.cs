using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Model;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>A hero's ability charge under its icon; hidden until the hero has unlocked the ability.</summary>
public sealed class HeroAbilityBar : Component
{
    public required SceneObject Container { get; init; }
    public required ProgressBar Fill { get; init; }
    public Image? AbilityIcon { get; init; }

    public HeroProfileInstance? Hero { get; private set; }
    private BaseAbilityScriptable? ability;

    public void Track(HeroProfileInstance? hero)
    {
        Untrack();
        Hero = hero;
        Refresh();
    }

    public void Untrack()
    {
        Hero = null;
        ability = null;
        Container.SetActive(false);
    }

    public void Refresh()
    {
        ability = Hero?.GetAbility() as BaseAbilityScriptable;
        var shown = ability is not null && Hero!.HasUnlockedAbility();
        Container.SetActive(shown);
        if (!shown)
            return;
        if (AbilityIcon is not null)
            AbilityIcon.Picture = Hero!.GetData()?.GetAbilityIcon();
        RefreshFill();
    }

    public void RefreshFill()
    {
        if (ability is not null && Hero is not null)
            Fill.Value = ability.GetChargePerc(Hero);
    }

    protected override void OnFrame()
    {
        if (Container.ActiveSelf)
            RefreshFill();
    }
}
