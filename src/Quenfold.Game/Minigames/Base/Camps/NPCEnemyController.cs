using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Camps;

/// <summary>
/// A hostile base-world character: it wanders around its start, chases a target and hits it at a fixed interval,
/// or runs from it, and gives up when the target is gone or it strays out of its aggro range.
/// </summary>
public class NPCEnemyController : HighlightableObject
{
    public enum State
    {
        Idle = 0,
        FindOpponent = 1,
        Attack = 2,
        Flee = 3,
    }

    /// <summary>How far from its start a wandering character picks its next spot.</summary>
    public const float WanderRadius = 5;

    private bool init;
    private float currentAttackDelay;
    private Vector3 contactOffset;
    private Vector3 idlePos;
    private Vector3 fleeVector;
    private float currentThinkTime;
    private int startDamage;

    public int Damage { get; set; } = 4;
    public float AttackDelay { get; init; } = 1.2f;
    public Vector2 IdleThinkTime { get; init; } = new(5, 15);
    public string AttackSFX { get; init; } = "";
    public string AttackTrigger { get; init; } = CharacterAnimator.Attack;
    /// <summary>The bite's picture, over the character; empty for none.</summary>
    public string AttackVFX { get; init; } = "Base/harvest_hit";
    public bool AutoTargetOnHit { get; set; } = true;
    /// <summary>Half the character's width on the ground: how near it stands to hit.</summary>
    public float ContactRadius { get; init; } = 0.5f;
    /// <summary>A wall that a fleeing character turns back at: the healed land's edge.</summary>
    public float WallLookAhead { get; init; } = 2;

    public required HPController HPController { get; init; }
    public required NPCController NPCController { get; init; }

    public State CurrentState { get; private set; } = State.Idle;
    public HPController? TargetHPController { get; private set; }
    public Vector3 startPos { get; private set; }
    public Vector3 aggroCenterPoint { get; set; }
    public float aggroDistance { get; set; }
    public bool enableAggro { get; set; }
    /// <summary>A locked camp's member stands on neutral ground, where no attack reaches it.</summary>
    public bool IsLocked { get; set; }

    /// <summary>Set up once: the character's start, its hit points and their listeners.</summary>
    public virtual void ForceInit()
    {
        if (init)
            return;
        init = true;
        startDamage = Damage;
        HPController.ForceInit();
        HPController.onDeathDelegate += OnDeath;
        HPController.onBeingHit += OnBeingHit;
        startPos = Transform.Position;
        SetState(State.Idle);
    }

    protected override void OnCreate() => ForceInit();

    protected override void OnStart() => SelectIdlePos();

    protected override void OnDeactivate()
    {
        TargetHPController = null;
        SetState(State.Idle);
    }

    protected override void OnDestroyed()
    {
        HPController.onDeathDelegate -= OnDeath;
        HPController.onBeingHit -= OnBeingHit;
    }

    public void SetState(State state)
    {
        if (state == CurrentState || HPController.IsDead())
            return;
        CurrentState = state;
        if (state == State.Idle)
            SelectIdlePos();
    }

    public void SetAggro(Vector3 center, float distance)
    {
        aggroCenterPoint = center;
        aggroDistance = distance;
    }

    public virtual void SelectIdlePos()
    {
        var random = App.Random;
        var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        v = v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
        idlePos = (startPos + WanderRadius * v) with { Y = 0 };
    }

    public void AttackTarget(SceneObject source) =>
        SetTargetAndState(source.GetComponent<HPController>(), new Vector3(ContactRadius, 0, ContactRadius), State.Attack);

    public void FleeFromTarget(SceneObject source, Vector3 away)
    {
        fleeVector = away with { Y = 0 };
        SetTargetAndState(source.GetComponent<HPController>(), Vector3.Zero, State.Flee);
    }

    public void SetTargetAndState(HPController? hp, Vector3 offset, State state)
    {
        if (hp is null || hp.IsDead() || (hp.TeamTag.Length > 0 && hp.TeamTag == HPController.TeamTag))
            return;
        if (TargetHPController is { } current && !current.IsDead() && IsLockedToAttackingHP())
            return;
        TargetHPController = hp;
        contactOffset = offset;
        NPCController.SetMovementDir(Flat(hp.Transform.Position + offset - Transform.Position));
        SetState(state);
    }

    /// <summary>The target is valid and the character stands within reach of it.</summary>
    public bool IsLockedToAttackingHP() =>
        !IsTargetHPInvalid() && Flat(TargetHPController!.Transform.Position + contactOffset - Transform.Position).LengthSquared() < contactOffset.LengthSquared();

    public void ResetTarget() => TargetHPController = null;

    public void ResetPosToStart()
    {
        Transform.Position = startPos;
        SelectIdlePos();
    }

    /// <summary>Hit points and damage scaled from their baseline.</summary>
    public void ScalePower(float scale)
    {
        HPController.OverrideHPPerc(scale, true);
        if (startDamage == 0)
            startDamage = Damage;
        currentAttackDelay = 0;
        Damage = Math.Max(1, (int)(startDamage * scale));
    }

    public override void Highlight() => PlaySound();

    /// <summary>No caller besides the hit: the bite on its own.</summary>
    public void PlayAttackAnim() => NPCController.Animator?.SetTrigger(AttackTrigger);

    public virtual bool StopMovement() =>
        HPController.IsDead() || CameraHighlightController.Instance?.IsAnimating() == true || CircleLandController.IsCircleAnimating()
        || SceneCache.Instance.IsAnyPanelOpen;

    protected override void OnFrame()
    {
        if (StopMovement())
        {
            NPCController.Stop(resetCurrent: false);
            return;
        }
        switch (CurrentState)
        {
            case State.Idle:
                UpdateIdleState();
                break;
            case State.Attack:
                UpdateAttackState();
                break;
            case State.Flee:
                UpdateFleeState();
                break;
        }
    }

    private void UpdateIdleState()
    {
        var d = Flat(idlePos - Transform.Position);
        if (d.LengthSquared() > 1)
        {
            NPCController.SetMovementDir(d);
            return;
        }
        NPCController.Stop(true);
        currentThinkTime -= App.Time.DeltaTime;
        if (currentThinkTime >= 0)
            return;
        currentThinkTime = App.Random.Range(IdleThinkTime.X, IdleThinkTime.Y);
        if (Utils.IsVisible(Transform.Position))
            PlaySound();
        SelectIdlePos();
    }

    public virtual void UpdateAttackState()
    {
        if (IsTargetHPInvalid())
        {
            TargetHPController = null;
            SetState(State.Idle);
            return;
        }
        currentAttackDelay -= App.Time.DeltaTime;
        var d = Flat(TargetHPController!.Transform.Position + contactOffset - Transform.Position);
        if (d.LengthSquared() > contactOffset.LengthSquared())
        {
            NPCController.SetMovementDir(d);
            return;
        }
        NPCController.Stop(true);
        if (currentAttackDelay >= 0)
            return;
        TargetHPController.Hit(Damage, Owner);
        PlayAttackAnim();
        currentAttackDelay = AttackDelay;
        if (Utils.IsVisible(Transform.Position))
        {
            if (AttackVFX.Length > 0)
                WorldEffects.Spawn(AttackVFX, Transform.Position + 2 * Vector3.UnitY, 0.7f);
            PlaySound();
        }
    }

    public virtual void UpdateFleeState()
    {
        if (IsTargetHPInvalid())
        {
            TargetHPController = null;
            SetState(State.Idle);
            return;
        }
        // The healed land's edge is the wall a fleeing character turns back at.
        if (CircleLandController.Instance is { } circle && fleeVector.LengthSquared() > 0
            && !circle.IsInsideHealed(Transform.Position + Vector3.Normalize(fleeVector) * WallLookAhead, -1))
            fleeVector = -fleeVector;
        NPCController.SetMovementDir(fleeVector);
    }

    /// <summary>A target that is gone, asleep, dead or (with aggro on) that led the character out of its range.</summary>
    public virtual bool IsTargetHPInvalid()
    {
        if (TargetHPController is not { IsAlive: true } target || !target.Owner.ActiveInHierarchy || target.IsDead())
            return true;
        return enableAggro && Vector3.Distance(Transform.Position, aggroCenterPoint) > aggroDistance;
    }

    public virtual void OnBeingHit(HPController hp, long damage, SceneObject? source)
    {
        if (AutoTargetOnHit && source is not null)
            AttackTarget(source);
    }

    public virtual void OnDeath(HPController hp, bool fromDestroy)
    {
        TargetHPController = null;
        NPCController.Stop(true);
        SetState(State.Idle);
    }

    private void PlaySound()
    {
        if (AttackSFX.Length > 0)
            AudioController.Instance?.Play2DAudioClip(AttackSFX);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
