using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>A cast that plays the ability's own sequence, unit by unit, in place of its direct effect.</summary>
public abstract class StagedAbility : BaseAbilityScriptable
{
    /// <summary>Seconds between two units of the sequence, at game speed 1.</summary>
    public const float StepSeconds = 0.3f;

    protected override IEnumerator<object?> AnimateAbility(AbilitySceneData data, Side side)
    {
        yield return base.AnimateAbility(data, side);
        if (Triggered(data))
        {
            if (CombatScene.Instance is { } scene)
            {
                if (scene.ActiveView == View.Team)
                    scene.ChangeToTeamView();
                scene.ResetCameraZoom();
            }
            yield return ApplyAnimated(data);
        }
        OnEnd(data, side);
    }

    /// <summary>The staged sequence.</summary>
    protected abstract IEnumerator<object?> ApplyAnimated(AbilitySceneData data);

    protected static object StepWait() => Wait.Seconds(StepSeconds / GameConfig.GameSpeed);
}
