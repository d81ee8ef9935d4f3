using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>A cast where the unit stays put: apply, frame the team, and hold a beat.</summary>
public abstract class InPlaceAbility : BaseAbilityScriptable
{
    /// <summary>The beat after the effect, at game speed 1.</summary>
    public const float HoldSeconds = 0.5f;

    protected override IEnumerator<object?> AnimateAbility(AbilitySceneData data, Side side)
    {
        yield return base.AnimateAbility(data, side);
        try
        {
            if (Triggered(data))
            {
                var hold = HoldSeconds / GameConfig.GameSpeed;
                Apply(data, side);
                FrameTeam();
                yield return Wait.Seconds(hold);
                AfterHold();
            }
            else
            {
                OnNotTriggered();
            }
        }
        finally
        {
            if (EndsInFinally)
                OnEnd(data, side);
        }
        if (!EndsInFinally)
            OnEnd(data, side);
    }

    /// <summary>Whether the end runs even when the cast is abandoned early.</summary>
    protected virtual bool EndsInFinally => false;

    protected virtual void AfterHold() { }

    protected virtual void OnNotTriggered() { }

    protected static void FrameTeam()
    {
        if (CombatScene.Instance is not { } scene)
            return;
        scene.ResetCameraZoom();
        if (scene.ActiveView == View.Team)
            scene.ChangeToTeamView();
    }
}
