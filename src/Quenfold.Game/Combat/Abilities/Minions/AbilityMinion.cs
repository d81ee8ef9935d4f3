using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// A summoned helper bound to one unit: it acts on its own clock of game time, which stands still while any cast
/// runs, and goes away when its unit dies or the fight ends.
/// </summary>
public abstract class AbilityMinion : Component
{
    public const float FlashSeconds = 0.5f;
    public const float PunchSeconds = 0.3f;

    protected float currentTime;

    /// <summary>The unit this minion strikes or heals.</summary>
    public HPController? targetHPController { get; protected set; }

    /// <summary>Seconds of game time between two acts.</summary>
    protected abstract float Interval { get; }

    protected override void OnFrame()
    {
        if (targetHPController is not { IsAlive: true } target || target.IsDead()
            || CombatScene.Instance is not { IsEncounterActive: true, ActiveEncounter: not null })
        {
            Owner.Destroy();
            return;
        }
        if (BleedController.Instance?.Pause == true)
            return;
        currentTime += App.Time.DeltaTime * GameConfig.GameSpeed;
        if (currentTime <= Interval)
            return;
        currentTime = 0;
        Flourish();
        Act(target);
    }

    protected abstract void Act(HPController target);

    private void Flourish()
    {
        foreach (var sprite in Owner.GetComponentsInChildren<Sprite>(includeInactive: false))
        {
            sprite.Flash = 1;
            App.Tweens.Value(Owner, 1f, 0f, FlashSeconds, v => sprite.Flash = v);
        }
        App.Tweens.PunchScale(Owner.Transform, Vector3.One * 2, PunchSeconds);
    }
}
