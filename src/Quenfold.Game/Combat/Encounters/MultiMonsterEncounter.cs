using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// A group of monsters that walks up the path and fights the heroes. Each member takes its own turns; the group
/// counts their completions. The fight is won once, and only when every member is dead: a member that rises again
/// and falls a second time does not win it twice. A special group stands on the path as its hidden monster alone,
/// which asks the player to fight or run; only a fight brings the rest of the group in.
/// </summary>
public sealed class MultiMonsterEncounter : PathEncounter, IEnemyGroup
{
    private readonly List<EnemyController> members = [];
    private int enemyCompleteCount;
    private bool completed;

    public const float JoinSeconds = 0.5f;
    public const float JoinStagger = 0.25f;

    public IReadOnlyList<EnemyController> EnemyControllers => members;
    public bool IsElite { get; set; }
    public bool IsSpecialEncounter { get; init; }

    /// <summary>The special group still waits for the player's answer.</summary>
    public bool IsHidden => members.Exists(static m => m is MonsterController { IsSpecialEncounter: true });

    /// <summary>Joins the group once: its index is its place, and its death counts toward the group's end.</summary>
    public void AddEnemyController(EnemyController enemyController, bool animate)
    {
        if (members.Contains(enemyController))
            return;
        if (enemyController.Owner.Parent != Owner)
            Owner.Add(enemyController.Owner);
        enemyController.SetIndex(members.Count);
        enemyController.onComplete += OnEnemyComplete;
        members.Add(enemyController);
    }

    public EnemyController? GetEnemyController(int index = -1)
    {
        if (index >= 0 && index < members.Count)
            return members[index];
        var living = members.FindAll(IsLiving);
        return living.Count == 0 ? null : living[App.Random.Range(0, living.Count)];
    }

    public List<EnemyController> GetEnemyControllers(Func<EnemyController, bool> predicate) => [.. members.Where(predicate)];

    public bool AreAllDead()
    {
        foreach (var member in members)
        {
            if (member.IsAlive && (member.HPController is not { } hp || !hp.IsDead()))
                return false;
        }
        return true;
    }

    public override HPController? GetHPController() => GetEnemyController()?.HPController;

    public override bool IsReadyToInteract() => ParallaxMoverPath?.IsFinished != false && members.TrueForAll(m => !m.IsAlive || m.IsReadyToInteract());

    public override bool DoesRewardGearOnCompletion() => members.Exists(m => m.IsAlive && m.DoesRewardGearOnCompletion());

    public override void StartEncounter()
    {
        completed = false;
        enemyCompleteCount = 0;
        foreach (var member in members.ToArray())
        {
            // The rest of a special group waits out of sight until the player chooses to fight.
            if (member.IsAlive && member.Owner.ActiveSelf)
                member.StartEncounter();
        }
    }

    /// <summary>Each member's turn; a member's update may end the fight, so the list is read by index as it stands.</summary>
    public override void UpdateEncounter()
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].IsAlive)
                members[i].UpdateEncounter();
        }
    }

    /// <summary>The fight is chosen: the rest of the group jumps in from the hidden monster's place, all show themselves and start.</summary>
    public void RevealEncounter()
    {
        var special = IsSpecialEncounter && IsHidden;
        if (special)
            JumpInTheRest();
        foreach (var member in members.ToArray())
            member.RevealEncounter();
        if (!special)
            return;
        foreach (var member in members.ToArray())
        {
            if (member.IsAlive)
                member.StartEncounter();
        }
    }

    private void JumpInTheRest()
    {
        var from = members[0].Transform.LocalPosition;
        for (var i = 1; i < members.Count; i++)
        {
            var member = members[i];
            var slot = member.Transform.LocalPosition;
            member.Transform.LocalPosition = from;
            member.Transform.LocalScale = Vector3.Zero;
            member.Owner.SetActive(true);
            var delay = JoinStagger * (i - 1);
            App.Tweens.Scale(member.Transform, 1, JoinSeconds / 3).SetEase(Ease.OutBack).SetDelay(delay);
            App.Tweens.MoveLocal(member.Transform, slot, JoinSeconds).SetDelay(delay);
        }
    }

    protected override void OnCreate() => ParallaxMoverPath = Owner.GetComponent<Path.ParallaxMoverPath>();

    protected override void OnDeath(HPController hpController, bool fromDestroy)
    {
    }

    private static bool IsLiving(EnemyController member) => member.IsAlive && member.HPController is { } hp && !hp.IsDead();

    private void OnEnemyComplete()
    {
        enemyCompleteCount++;
        if (completed || !AreAllDead())
            return;
        completed = true;
        ForceEncounterComplete();
    }
}
