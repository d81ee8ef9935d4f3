using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// A fight on the path: a group of enemy units, monsters or enemy heroes, that turns their deaths into one
/// completion. Units pick their targets through it. The fight is won once, and only when every member is dead: a
/// member that rises again and falls a second time does not win it twice. Destroying the group destroys its members.
/// </summary>
public abstract class MultiEnemyEncounter : PathEncounter
{
    public const string JoinSound = "woosh";
    public const float FirstGrowSeconds = 0.3f;
    public const float JoinStagger = 0.25f;
    public const float JoinGrowSeconds = 1 / 6f;
    public const float JoinMoveSeconds = 0.5f;
    public const float JoinHop = 4;
    public const float JoinHopSeconds = 0.25f;
    public const float SlotSpacing = 4;

    private readonly List<EnemyController> enemyControllers = [];
    private int enemyCompleteCount;
    private bool isAnimating;
    private bool completed;
    private DelayedCall? animationEnd;

    /// <summary>The members in join order; a member's index is its place here.</summary>
    public IReadOnlyList<EnemyController> EnemyControllers => enemyControllers;

    /// <summary>An entrance animation of the group is running; nobody acts meanwhile.</summary>
    public bool IsAnimating => isAnimating;

    /// <summary>
    /// The n-th member's place in the group: the first in the middle, the others flanking it in pairs, right then
    /// left, each pair further out and a little lower.
    /// </summary>
    public static Vector3 SlotPosition(int n)
    {
        if (n == 0)
            return Vector3.Zero;
        var k = (n + 1) / 2;
        return new Vector3(n % 2 == 1 ? SlotSpacing * k : -SlotSpacing * k, -k, 1);
    }

    /// <summary>Joins the group once: its index is its place, and its death counts toward the group's end.</summary>
    public void AddEnemyController(EnemyController enemyController, bool animate)
    {
        if (enemyControllers.Contains(enemyController))
            return;
        if (enemyController.Owner.Parent != Owner)
            Owner.Add(enemyController.Owner);
        var n = enemyControllers.Count;
        var slot = SlotPosition(n);
        // Every lunge ends at the slot, wherever the unit stands while it jumps in.
        enemyController.HomeLocalPosition = slot;
        if (n == 0)
            GrowIn(enemyController, slot);
        else if (animate || isAnimating)
            JumpIn(enemyController, n, slot);
        else
            enemyController.Transform.LocalPosition = slot;
        enemyController.SetIndex(n);
        enemyController.onComplete += OnEnemyComplete;
        enemyControllers.Add(enemyController);
    }

    /// <summary>The member at the index, dead or alive; for any other index a random living one, or null.</summary>
    public EnemyController? GetEnemyController(int index = -1)
    {
        if (index >= 0 && index < enemyControllers.Count)
            return enemyControllers[index];
        var living = enemyControllers.FindAll(IsLiving);
        return living.Count == 0 ? null : living[App.Random.Range(0, living.Count)];
    }

    public List<EnemyController> GetEnemyControllers(Func<EnemyController, bool> predicate) => [.. enemyControllers.Where(predicate)];

    public override HPController? GetHPController() => GetEnemyController()?.HPController;

    /// <summary>No member stands: each is gone, or has hit points and is dead.</summary>
    public bool AreAllDead()
    {
        foreach (var member in enemyControllers)
        {
            if (member.IsAlive && (member.HPController is not { } hp || !hp.IsDead()))
                return false;
        }
        return true;
    }

    /// <summary>Hidden members come out to fight.</summary>
    public virtual void RevealEncounter()
    {
        foreach (var member in enemyControllers.ToArray())
        {
            if (member.IsAlive)
                member.RevealEncounter();
        }
    }

    /// <summary>A lone enemy before a lone hero is fought from the hero's eyes; anything more is seen whole.</summary>
    public void SetCombatView()
    {
        if (CombatScene.Instance is not { } scene)
            return;
        var heroes = ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes.Count(static h => h.Profile is not null) ?? 0;
        scene.ChangeView(enemyControllers.Count > 1 || heroes > 1 ? View.Team : View.FirstPerson);
    }

    public override void StartEncounter()
    {
        foreach (var member in enemyControllers.ToArray())
        {
            if (member.IsAlive)
                member.StartEncounter();
        }
    }

    /// <summary>Each member's turn; a member's update may end the fight, so the list is read by index as it stands.</summary>
    public override void UpdateEncounter()
    {
        for (var i = 0; i < enemyControllers.Count; i++)
        {
            if (enemyControllers[i].IsAlive)
                enemyControllers[i].UpdateEncounter();
        }
    }

    public override bool IsReadyToInteract() =>
        !isAnimating && ParallaxMoverPath?.IsFinished != false && enemyControllers.TrueForAll(static m => !m.IsAlive || m.IsReadyToInteract());

    public override bool DoesRewardGearOnCompletion() => enemyControllers.Exists(static m => m.IsAlive && m.DoesRewardGearOnCompletion());

    /// <summary>The group's own hit points never stand for it; only its members' deaths count.</summary>
    protected override void OnDeath(HPController hpController, bool fromDestroy)
    {
    }

    protected override void OnDestroyed()
    {
        foreach (var member in enemyControllers)
        {
            member.onComplete -= OnEnemyComplete;
            if (member.IsAlive)
                member.Owner.Destroy();
        }
        enemyControllers.Clear();
    }

    protected static T SpawnFromTemplate<T>(SceneObject parent, string templateId) where T : MultiEnemyEncounter
    {
        var made = PrefabConfig.GetPrefab(templateId)?.Invoke() ?? throw new InvalidOperationException($"No encounter template {templateId}");
        parent.Add(made);
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"The template {templateId} holds no {typeof(T).Name}");
    }

    private static bool IsLiving(EnemyController member) => member.IsAlive && member.HPController is { } hp && !hp.IsDead();

    private void OnEnemyComplete()
    {
        enemyCompleteCount++;
        if (completed || !AreAllDead())
            return;
        completed = true;
        StopAllRoutines();
        StartRoutine(TryForceCompleteEncounter());
    }

    /// <summary>The last blow plays out before the fight is called, when the team is seen whole.</summary>
    private IEnumerator<object?> TryForceCompleteEncounter()
    {
        var teamView = enemyControllers.Count > 1 || (ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes.Count(static h => h.Profile is not null) ?? 0) >= 2;
        if (teamView)
        {
            while (CameraHighlightController.Instance?.IsAnimating() == true)
                yield return Wait.Frame;
        }
        ForceEncounterComplete();
        CombatScene.Instance?.ChangeView(View.FirstPerson);
    }

    private void GrowIn(EnemyController member, Vector3 slot)
    {
        if (!isAnimating)
            member.Transform.LocalPosition = slot;
        member.Transform.LocalScale = Vector3.Zero;
        AudioController.Instance?.Play2DAudioClip(JoinSound);
        App.Tweens.Scale(member.Transform, 1, FirstGrowSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>From the first member's place the newcomer pops up, hops into its slot and lands with a squish.</summary>
    private void JumpIn(EnemyController member, int n, Vector3 slot)
    {
        isAnimating = true;
        var delay = n * JoinStagger;
        var transform = member.Transform;
        var tweens = App.Tweens;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.Zero;
        tweens.DelayedCall(member.Owner, delay, () =>
        {
            if (!SceneCache.Instance.IsAnyPanelOpen)
                AudioController.Instance?.Play2DAudioClip(JoinSound);
            Utils.FlashSprite(member.Owner);
        });
        tweens.Scale(transform, 1, JoinGrowSeconds).SetEase(Ease.OutBack).SetDelay(delay);
        tweens.MoveLocalAxis(transform, 0, slot.X, JoinMoveSeconds).SetDelay(delay);
        tweens.MoveLocalAxis(transform, 1, slot.Y + JoinHop, JoinHopSeconds).SetEase(Ease.OutExpo).SetDelay(delay);
        tweens.MoveLocalAxis(transform, 1, slot.Y, JoinHopSeconds).SetEase(Ease.InExpo).SetDelay(delay + JoinHopSeconds);
        tweens.MoveLocalAxis(transform, 2, slot.Z, JoinMoveSeconds).SetDelay(delay).OnComplete(member.SquishAnimation);
        if (animationEnd is { } pending)
            tweens.Cancel(pending.Id);
        animationEnd = tweens.DelayedCall(Owner, delay + JoinMoveSeconds, () => isAnimating = false);
    }
}
