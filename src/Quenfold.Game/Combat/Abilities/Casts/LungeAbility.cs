/*
 * Plays a cast in which the unit dashes at its target, applies the ability and returns, while the
 * camera turns to follow. After the shared check, a triggered cast runs the lunge, Apply and the
 * return in turn, each waited for before the next. Both movements skip themselves outside the team
 * view, yet Apply and OnEnd still run. Subclasses supply the effect and choose the camera look and
 * the zoom reset.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>Where the camera looks while a unit lunges.</summary>
public enum LungeCamera
{
    /// <summary>At the lunge point, upright.</summary>
    AtTarget = 1,

    /// <summary>At the scene's centre line, keeping its roll.</summary>
    CentreKeepRoll = 2,

    /// <summary>At the scene's centre line, upright.</summary>
    Centre = 3,
}

/// <summary>A cast that lunges at the target, applies, and walks back.</summary>
public abstract class LungeAbility : BaseAbilityScriptable
{
    /// <summary>Seconds of the lunge at game speed 1; the return takes half.</summary>
    public const float LungeSeconds = 0.4f;

    public const float TiltDegrees = 20f;

    protected abstract LungeCamera Camera { get; }

    /// <summary>Whether the cast puts the zoom back at its end, triggered or not.</summary>
    protected virtual bool EndReset => false;

    protected override IEnumerator<object?> AnimateAbility(AbilitySceneData data, Side side)
    {
        yield return base.AnimateAbility(data, side);
        if (Triggered(data))
        {
            // Read before the lunge moves the unit, as this is the only record of where it must
            // return.
            var startPos = data.SourceObject.Transform.Position;
            // Real seconds shrink as the game speeds up: 0.4 at speed 1, 0.2 at speed 2.
            var time = LungeSeconds / GameConfig.GameSpeed;
            yield return GotoTargetPosition(data, time);
            Apply(data, side);
            yield return GoBackToStartPos(data, startPos, time * 0.5f);
        }
        if (EndReset)
            CombatScene.Instance?.ResetCameraZoom();
        // Also reached when the check failed, because the base cast has added the blocker and
        // paused bleeding either way.
        OnEnd(data, side);
    }

    protected IEnumerator<object?> GotoTargetPosition(AbilitySceneData data, float time)
    {
        if (data.SourceObject is not { IsAlive: true } source || data.TargetObject is not { IsAlive: true } target
            || CombatScene.Instance is not { ActiveView: View.Team } scene)
            yield break;
        var tweens = Application.Current.Tweens;
        var to = CombatScene.GetAttackPos(source.Transform.Position, target.Transform.Position);
        tweens.Move(source.Transform, to, time).SetEase(Ease.InOutExpo);
        source.Transform.Rotation = Quaternion.Identity;
        tweens.RotateAxis(source.Transform, 2, TiltDegrees, time).SetEase(Ease.InOutBack).SetLoops(2, LoopStyle.PingPong)
            .OnComplete(() => source.Transform.Rotation = Quaternion.Identity);
        TurnCamera(to, time);
        if (Camera != LungeCamera.AtTarget)
            scene.ResetCameraZoom();
        // Waits past the end of the move, 0.6 s for a 0.4 s lunge, so the unit has arrived before
        // Apply runs.
        yield return Wait.Seconds(1.5f * time);
    }

    protected static IEnumerator<object?> GoBackToStartPos(AbilitySceneData data, Vector3 startPos, float time)
    {
        if (CombatScene.Instance is not { ActiveView: View.Team } || data.SourceObject is not { IsAlive: true } source)
            yield break;
        Application.Current.Tweens.Move(source.Transform, startPos, time).SetEase(Ease.InOutExpo);
        // At speed 1 the return moves for 0.2 s and holds the cast for 0.4 s.
        yield return Wait.Seconds(2 * time);
    }

    private void TurnCamera(Vector3 to, float time)
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return;
        var cameraTransform = camera.Owner.Transform;
        // Zeroing X keeps the view on the centre line, whichever column the target stands in.
        var look = Camera == LungeCamera.AtTarget ? to : new Vector3(0, to.Y, to.Z);
        var target = CameraLook.Towards(cameraTransform.Position, look, keepRollOf: Camera == LungeCamera.CentreKeepRoll ? cameraTransform.Rotation : null);
        // Both ends of the turn are fixed here, so each step blends from the starting rotation,
        // not from the last frame's.
        var from = cameraTransform.Rotation;
        Application.Current.Tweens.Value(camera.Owner, 0f, 1f, time, v => cameraTransform.Rotation = Quaternion.Slerp(from, target, v))
            .SetEase(Ease.OutExpo);
    }
}
