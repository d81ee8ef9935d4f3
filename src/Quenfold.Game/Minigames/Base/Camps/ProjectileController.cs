using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Minigames.Base.Characters;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>
/// An arrow in flight: it homes in on its target, hits it at the end of a flight whose time is set by its distance
/// from the shooter, and sticks in it or vanishes. Its trail is let go at the hit and removed a second later.
/// </summary>
public sealed class ProjectileController : Component
{
    public const float TrailSeconds = 1;
    public const string Template = "base_arrow";

    public bool StickToTarget { get; init; }
    public SceneObject[] DisableOnHit { get; init; } = [];

    public void Shoot(HPController target, long damage, SceneObject source, float speed)
    {
        var from = Transform.Position;
        var time = Math.Max(0.05f, Vector3.Distance(from, source.Transform.Position) / speed);
        var aim = new Vector3(0, 1, 0);
        App.Tweens.Value(Owner, 0, 1, time, v =>
        {
            if (!IsAlive)
                return;
            if (!target.IsAlive || target.IsDead())
            {
                Owner.Destroy();
                return;
            }
            var to = target.Transform.Position + aim - from;
            Transform.Position = from + Math.Clamp(v, 0, 1) * to;
        }).OnComplete(() =>
        {
            if (!IsAlive)
                return;
            if (target.IsAlive)
                target.Hit(damage, source);
            DisableHits();
            if (StickToTarget && target.IsAlive)
            {
                // Stuck in the hip; it goes with the target when that is put away.
                var hip = target.GetComponent<NPCController>()?.HipTransform ?? target.Owner;
                Owner.SetParent(hip, keepWorldPosition: true);
                Transform.LocalPosition = Vector3.Zero;
                if (source.GetComponent<PlayerController>() is not null)
                    Shell.Settings.Haptics.Of(App).Vibrate(Shell.CameraRig.HighlightableObject.MediumHapticMilliseconds);
            }
            else
                Owner.Destroy();
        });
    }

    /// <summary>The trail stays where it was for a second, then goes, whatever becomes of the arrow.</summary>
    public void DisableHits()
    {
        foreach (var trail in DisableOnHit)
        {
            trail.SetParent(null, keepWorldPosition: true);
            trail.Destroy(TrailSeconds);
        }
    }

    protected override void OnDeactivate() => Owner.Destroy();

    /// <summary>The rider's arrow, registered as a template the bow names.</summary>
    public static void Register(Engine.Application app)
    {
        if (app.Templates.Exists(Template))
            return;
        app.Templates.Register(Template, () =>
        {
            var arrow = new SceneObject(app, "arrow");
            arrow.AddComponent(new Sprite { Picture = "Base/arrow", Height = 0.5f, Pivot = new Vector2(0.5f, 0.5f), SortBias = 1 });
            arrow.AddComponent(new ProjectileController { StickToTarget = true });
            return arrow;
        });
    }
}
