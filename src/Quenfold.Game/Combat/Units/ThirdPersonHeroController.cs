using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// One slot of the hero team: the hero seen in the team view, its hit points in step with its stats, and its turn
/// in the fight. In first person the slot is hidden yet fights and takes hits; the hands follow through
/// <see cref="onAttack"/>.
/// </summary>
public sealed partial class ThirdPersonHeroController : Component, IAttackingUnit
{
    /// <summary>The hero's picture with the gear it wears; hidden while the hero is dead.</summary>
    public required Player2D Visual { get; init; }

    /// <summary>Where the swing's effect shows when the lunge arrives.</summary>
    public required SceneObject AttackVFXParent { get; init; }

    public HPController? HPController { get; private set; }
    public HeroProfileInstance? Profile { get; private set; }
    public int Index { get; private set; }
    public SceneObject? SkullHead { get; private set; }

    /// <summary>The slot's place in its team: home of every lunge and revival.</summary>
    public Vector3 startLocalPos { get; set; }

    public delegate void OnAttack();

    public event OnAttack? onAttack;

    public Side Side => Side.Player;

    public bool IsFocusedHero => Profile is not null && ReferenceEquals(Profile, PlayerDeckController.Instance.FocusedHero);

    public bool IsDead => HPController?.IsDead() != false;

    public SceneObject Container => Visual.Owner;

    public void AssignIndex(int Index) => this.Index = Index;

    public void AssignHero(HeroProfileInstance Profile)
    {
        if (HPController is null)
        {
            HPController = Owner.GetComponent<HPController>() ?? throw new InvalidOperationException($"The hero slot {Owner.Name} has no hit points");
            HPController.onDeathDelegate += OnDeath;
            HPController.onReviveDelegate += OnRevive;
        }
        Watch(Profile);
        this.Profile = Profile;
        Visual.Bind(Profile);
        // A binding fills the slot; a fallen hero rises for it, or it would fight on unseen under its skull.
        HPController.Revive();
        HPController.OverrideHP(Health(), overrideCurrent: true, overrideBaseline: true);
    }

    public void Unassign()
    {
        if (Profile is not null)
        {
            Watch(null);
            Profile.TemporaryStats.Clear();
        }
        Profile = null;
        Visual.Bind(null);
        Container.SetActive(true);
        UnitMotion.DropSkull(SkullHead);
        SkullHead = null;
    }

    /// <summary>Takes the turn when it is this slot's: a dead, empty or stunned slot passes it at once.</summary>
    public void UpdateEncounter()
    {
        if (CombatScene.Instance is { } scene && UnitTeams.ActiveGroup is { } group && !group.AreAllDead()
            && scene.AttackingSide == Side.Player && scene.AttackingIndex == Index && CameraHighlightController.Instance?.IsAnimating() != true)
        {
            if (Profile is null || HPController is null || HPController.IsDead() || scene.ConsumeAttackSkip(Owner))
                scene.EndTurn(Owner, Side.Player);
            else
                PerformAttack(false, UnitAttack.StepSeconds);
        }
        Ability?.TickCountdowns();
    }

    public void PerformAttack(bool forced, float stepTime) => UnitAttack.Start(this, forced, stepTime);

    protected override void OnCreate() => startLocalPos = Transform.LocalPosition;

    protected override void OnActivate()
    {
        Transform.LocalPosition = startLocalPos;
        if (SkullHead is { IsAlive: true })
            SkullHead.SetActive(true);
    }

    protected override void OnDeactivate()
    {
        if (SkullHead is { IsAlive: true })
            SkullHead.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        Watch(null);
        UnitMotion.DropSkull(SkullHead);
    }

    private long Health() => Math.Max(1, Profile?.GetStatValue(Stat.Health) ?? 1);

    private HeroProfileInstance? watched;

    /// <summary>Listens to the bound hero only, once.</summary>
    private void Watch(HeroProfileInstance? profile)
    {
        if (watched is not null)
        {
            watched.onEquip -= OnEquip;
            watched.onUpgrade -= RefreshHP;
            watched.TemporaryStats.onTemporaryStatChange -= OnTemporaryStatChange;
        }
        watched = profile;
        if (profile is null)
            return;
        profile.onEquip += OnEquip;
        profile.onUpgrade += RefreshHP;
        profile.TemporaryStats.onTemporaryStatChange += OnTemporaryStatChange;
    }

    private void OnEquip(GearInstance gear, Data.GearTypeData? type) => RefreshHP();

    private void OnTemporaryStatChange(string statId) => RefreshHP();

    /// <summary>A new maximum from the hero's stats; a rise of the maximum heals by as much.</summary>
    private void RefreshHP()
    {
        if (HPController is not { } hp || hp.IsDead())
            return;
        var before = hp.GetCurrentMaxHP();
        hp.OverrideHP(Health(), overrideCurrent: false, overrideBaseline: true);
        var grown = hp.GetCurrentMaxHP() - before;
        if (grown > 0)
            hp.Heal(grown);
    }
}
