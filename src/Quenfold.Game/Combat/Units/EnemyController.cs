using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// The base of every enemy unit, monster or enemy hero: a path encounter of its group that keeps its hit points in
/// step with its profile, takes its turns with the same three-step attack as a hero, charges and triggers its
/// ability, and shows the enemy side's reactions, texts and skull. Kinds add their look through four hooks.
/// </summary>
public abstract partial class EnemyController : PathEncounter, IAttackingUnit
{
    public int Index { get; private set; }
    public ProfileInstance? Profile { get; private set; }
    public SceneObject? SkullHead { get; private set; }

    /// <summary>Where the unit stood before its current lunge; set while it is away from home.</summary>
    public Vector3? lungeOrigin { get; private set; }

    public Side Side => Side.Opponent;

    public bool IsDead => Points?.IsDead() != false;

    public BaseAbilityScriptable? Ability => Profile?.GetAbility() as BaseAbilityScriptable;

    public void SetIndex(int Index) => this.Index = Index;

    /// <summary>Full hit points at the profile's health; the unit then follows its profile's temporary stats.</summary>
    public void SetProfile(ProfileInstance Profile)
    {
        if (this.Profile is not null)
            this.Profile.TemporaryStats.onTemporaryStatChange -= OnTemporaryStatChange;
        this.Profile = Profile;
        Points?.OverrideHP(Health(), overrideCurrent: true, overrideBaseline: true);
        Profile.TemporaryStats.onTemporaryStatChange += OnTemporaryStatChange;
    }

    public override bool IsReadyToInteract() => true;

    /// <summary>Shows the floating hit-point bar when the unit may fight.</summary>
    public override void StartEncounter()
    {
        if (IsReadyToInteract())
            EnableContextIU();
    }

    /// <summary>Attaches the unit's floating hit-point bar.</summary>
    public void EnableContextIU() => Owner.GetComponent<ContextUIAttacher>()?.AttachContextUI();

    public override void UpdateEncounter()
    {
        if (ThirdPersonHeroTeam.Instance is { AreAllHeroesDead: false } && CombatScene.Instance is { } scene
            && scene.AttackingSide == Side.Opponent && scene.AttackingIndex == Index && CameraHighlightController.Instance?.IsAnimating() != true)
        {
            if (IsDead || scene.ConsumeAttackSkip(Owner))
                scene.EndTurn(Owner, Side.Opponent);
            else
                PerformAttack(false, UnitAttack.StepSeconds);
        }
        Ability?.TickCountdowns();
    }

    public void PerformAttack(bool forced, float stepTime) => UnitAttack.Start(this, forced, stepTime);

    /// <summary>Shows the attack picture of the swing, where a kind has one.</summary>
    public virtual void OnAttackAnimationStart() { }

    public virtual void OnAttackAnimationEnd() { }

    /// <summary>A hidden unit comes out to fight.</summary>
    public virtual void RevealEncounter() { }

    /// <summary>Above the unit's home, also while it lunges.</summary>
    public CombatTextAnchor GetCombatTextAnchor() => new(Owner, (lungeOrigin ?? Transform.Position) + ThirdPersonHeroController.TextLift, false);

    /// <summary>A hit squashes the unit for a moment; the group also calls it when a unit lands in its row.</summary>
    public void SquishAnimation() => UnitMotion.Squash(Owner);

    protected override void OnDestroyed()
    {
        if (Profile is not null)
            Profile.TemporaryStats.onTemporaryStatChange -= OnTemporaryStatChange;
        UnitMotion.DropSkull(SkullHead);
    }

    /// <summary>The unit's hit points, also before it has joined the scene.</summary>
    protected HPController? Points => HPController ?? Owner.GetComponent<HPController>();

    private long Health() => Math.Max(1, Profile?.GetStatValue(Stat.Health) ?? 1);

    private void OnTemporaryStatChange(string statId)
    {
        if (HPController is not { } hp || hp.IsDead())
            return;
        var before = hp.GetCurrentMaxHP();
        hp.OverrideHP(Health(), overrideCurrent: false, overrideBaseline: true);
        if (hp.GetCurrentMaxHP() > before)
            hp.Heal(hp.GetCurrentMaxHP() - before);
    }
}
