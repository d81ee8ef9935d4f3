using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Units;

/// <summary>The small movements every fighting unit shares: the attack tilt, the dodge, the squash of a hit, the skull of the fallen.</summary>
public static class UnitMotion
{
    public const float AttackTiltDegrees = 20;
    public const float DodgeTiltDegrees = -40;
    public const float DodgeTiltSeconds = 0.15f;
    public const float SquashXSeconds = 0.6f;
    public const float SquashYSeconds = 0.4f;
    public const string SkullTemplate = "skull_head";
    public const string DodgeSound = "woosh";
    public const string SkullSound = "pop";

    private const float SkullRise = 5;

    /// <summary>Upright, then over to <paramref name="degrees"/> about the view axis and back.</summary>
    public static void Tilt(Transform transform, float degrees, float seconds, Action? onEnd = null)
    {
        transform.Rotation = Quaternion.Identity;
        Application.Current.Tweens.RotateAxis(transform, 2, degrees, seconds).SetEase(Ease.InOutBack).SetLoops(2, LoopStyle.PingPong)
            .OnComplete(() =>
            {
                transform.Rotation = Quaternion.Identity;
                onEnd?.Invoke();
            });
    }

    /// <summary>The dodge: a quick lean away and the swish of the miss.</summary>
    public static void Dodge(Transform transform, bool lean)
    {
        if (lean)
            Tilt(transform, DodgeTiltDegrees, DodgeTiltSeconds);
        AudioController.Instance?.Play2DAudioClip(DodgeSound, rangePitch: true);
    }

    /// <summary>A hit squashes the unit: wider for a moment, and lower for a shorter one.</summary>
    public static void Squash(SceneObject unit)
    {
        var transform = unit.Transform;
        transform.LocalScale = Vector3.One;
        var tweens = Application.Current.Tweens;
        tweens.Value(unit, 0f, 1f, SquashXSeconds, v => transform.LocalScale = transform.LocalScale with { X = 1 + 0.5f * Punch(v) })
            .OnComplete(() => transform.LocalScale = Vector3.One);
        tweens.Value(unit, 0f, 1f, SquashYSeconds, v => transform.LocalScale = transform.LocalScale with { Y = 1 - 0.2f * Punch(v) });
    }

    /// <summary>
    /// The skull over a fallen unit: it pops up from nothing, jumps and bounces back down. The old one goes first.
    /// </summary>
    public static SceneObject? ShowSkull(SceneObject unit, SceneObject? old, bool visible)
    {
        DropSkull(old);
        if (PrefabConfig.GetPrefab(SkullTemplate) is not { } template)
            return null;
        var skull = template();
        var app = Application.Current;
        var at = unit.Transform.Position;
        skull.Transform.Position = at;
        skull.Transform.LocalScale = Vector3.Zero;
        // Beside the unit, so it goes with the unit's group or team.
        if (unit.Parent is { } parent)
            parent.Add(skull);
        else
            ((SceneRoot?)app.Scenes.Active ?? app.Scenes.Persistent).Add(skull);
        skull.Transform.Position = at;
        skull.SetActive(visible);
        var side = app.Random.Value > 0.5f ? 1 : -1;
        app.Tweens.Scale(skull.Transform, new Vector3(side, 1, 1), 0.13333334f).SetEase(Ease.OutBack);
        var rest = skull.Transform.LocalPosition.Y;
        app.Tweens.MoveLocalAxis(skull.Transform, 1, rest + SkullRise, 0.2f).SetEase(Ease.OutExpo)
            .OnComplete(() => app.Tweens.MoveLocalAxis(skull.Transform, 1, rest, 0.2f).SetEase(Ease.OutBounce).SetDelay(0.2f));
        if (!SceneCache.Instance.IsAnyPanelOpen)
            AudioController.Instance?.Play2DAudioClip(SkullSound, rangePitch: true);
        return skull;
    }

    public static void DropSkull(SceneObject? skull)
    {
        if (skull is not { IsAlive: true })
            return;
        Application.Current.Tweens.Cancel(skull);
        skull.Destroy();
    }

    /// <summary>Out and back once, with a slight overshoot the other way, as a punch does.</summary>
    private static float Punch(float v) => MathF.Sin(v * MathF.PI) * (1 - v * 0.5f);
}
