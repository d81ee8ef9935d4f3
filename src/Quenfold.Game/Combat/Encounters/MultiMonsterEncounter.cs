using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// A group of monsters that walks up the path and fights the heroes. On the enemies' turn the monster whose turn it
/// is strikes a living hero. The fight is won once, and only when every monster is dead: a monster that rises again
/// and falls a second time does not win it twice.
/// </summary>
public sealed class MultiMonsterEncounter : PathEncounter
{
    private readonly List<CombatUnit> units = [];
    private bool completed;
    private bool busy;

    public IReadOnlyList<CombatUnit> Units => units;
    public bool IsElite { get; set; }

    public void AddUnit(CombatUnit unit)
    {
        units.Add(unit);
        unit.HitPoints.onDeathDelegate += OnUnitDeath;
    }

    public bool AreAllDead() => units.TrueForAll(u => u.IsDead);

    /// <summary>The monster the heroes strike: the first still standing.</summary>
    public CombatUnit? FirstAlive() => units.Find(u => !u.IsDead && u.IsAlive);

    public override HPController? GetHPController() => FirstAlive()?.HitPoints;

    public override bool IsReadyToInteract() =>
        CameraHighlightController.Instance?.IsAnimating() != true && ParallaxMoverPath?.IsFinished != false;

    public override void StartEncounter()
    {
        completed = false;
        busy = false;
    }

    public override void UpdateEncounter()
    {
        if (CombatScene.Instance is not { } scene || busy || completed || scene.AttackingSide != Side.Opponent)
            return;
        var index = scene.AttackingIndex;
        var attacker = index < units.Count ? units[index] : null;
        var target = ThirdPersonHeroTeam.Instance?.RandomAliveHero();
        if (attacker is null || attacker.IsDead || target is null || scene.ConsumeAttackSkip(attacker.Owner))
        {
            scene.EndTurn(attacker?.Owner, Side.Opponent);
            return;
        }
        busy = true;
        attacker.Attack(target, scene, () =>
        {
            busy = false;
            if (CombatScene.Instance is { } current)
                current.EndTurn(attacker.IsAlive ? attacker.Owner : null, Side.Opponent);
        });
    }

    protected override void OnCreate() => ParallaxMoverPath = Owner.GetComponent<Path.ParallaxMoverPath>();

    protected override void OnDeath(HPController hpController, bool fromDestroy)
    {
    }

    private void OnUnitDeath(HPController hpController, bool fromDestroy)
    {
        if (fromDestroy || completed || !AreAllDead())
            return;
        completed = true;
        ForceEncounterComplete();
    }
}
