using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>The sheet's two bubbles, a worn piece's card and a locked ability's tip, and the next press that hides them.</summary>
public sealed partial class HeroInfoPanel
{
    /// <summary>
    /// What a locked ability waits for, then what it will do: it comes with the first star up, so the bubble names the
    /// stars and the shards that buy it.
    /// </summary>
    public static string LockedAbilityTip(HeroData data, int starLevel)
    {
        var description = data.GetAbilityDescription(starLevel) ?? "";
        if (starLevel >= data.ShardThresholds.Length)
            return description;
        // Star levels count from 0 with one star lit, so the next level lights starLevel + 2.
        var unlock = Texts.Get("UI.Label.AbilityUnlocksAtStars", starLevel + 2, data.ShardThresholds[starLevel]);
        return description.Length == 0 ? unlock : unlock + "\n" + description;
    }

    /// <summary>A locked ability says how it unlocks and what it will do, in a bubble that pops up.</summary>
    public void OnAbilityTooltip()
    {
        if (!AbilityLockedState.ActiveSelf)
            return;
        App.Tweens.Cancel(AbilityTooltip);
        AbilityTooltip.SetActive(true);
        AbilityTooltip.Transform.LocalScale = System.Numerics.Vector3.Zero;
        App.Tweens.Scale(AbilityTooltip.Transform, 1, 0.4f).SetEase(Engine.Tweens.Ease.OutBack);
    }

    /// <summary>A worn piece, tapped on the sheet: its card, compared with itself, as this hero wears it.</summary>
    public void ShowTooltip(GearInstance gear, GearTypeData type)
    {
        GearTooltipContainer.SetActive(true);
        GearTooltipCard.SetHero(Hero);
        GearTooltipCard.Init(gear, type, true);
        GearTooltipCard.Draggable = false;
        GearTooltipCard.CompareStats(gear);
        AudioController.Instance?.Play2DAudioClip("whoosh");
    }

    // Each bubble goes at the next press that begins once it shows, a quick click included, with a click.
    private void WireTooltipDismissal()
    {
        foreach (var tooltip in (SceneObject[])[GearTooltipContainer, AbilityTooltip])
            if (tooltip.GetComponent<HideOnNextPress>() is { } dismissal)
                dismissal.Hidden += () => AudioController.Instance?.Play2DAudioClip("button_click");
    }
}
