using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// A group of monsters that walks up the path and fights the heroes. On the enemies' turn the monster whose turn it
/// is strikes a living hero. The fight is won once, and only when every monster is dead: a monster that rises again
/// and falls a second time does not win it twice. A special group stands on the path as one dark figure and asks
/// the player to fight or run; only a fight brings the rest of it in.
/// </summary>
public sealed class MultiMonsterEncounter : PathEncounter
{
    private readonly List<CombatUnit> units = [];
    private bool completed;
    private bool busy;
    private bool hidden;

    /// <summary>A hidden group seen as a dark figure until the player chooses to fight.</summary>
    public static readonly Color HiddenTint = Color.Hex("#1d1230");

    public const float JoinSeconds = 0.5f;
    public const float JoinStagger = 0.25f;

    public IReadOnlyList<CombatUnit> Units => units;
    public bool IsElite { get; set; }
    public bool IsSpecialEncounter { get; init; }

    /// <summary>The special group still waits for the player's answer.</summary>
    public bool IsHidden => hidden;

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
        !hidden && CameraHighlightController.Instance?.IsAnimating() != true && ParallaxMoverPath?.IsFinished != false;

    public override void StartEncounter()
    {
        completed = false;
        busy = false;
        if (hidden)
            StartRoutine(AskFightOrRun());
    }

    /// <summary>The player chose to fight: the rest of the group jumps in beside the figure, which shows itself.</summary>
    public void RevealEncounter()
    {
        if (!hidden)
            return;
        hidden = false;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            unit.Sprite.Tint = Color.White;
            if (i == 0)
                continue;
            var slot = unit.Owner.Transform.LocalPosition;
            unit.Owner.Transform.LocalPosition = units[0].Owner.Transform.LocalPosition;
            unit.Owner.Transform.LocalScale = Vector3.Zero;
            unit.Owner.SetActive(true);
            var delay = JoinStagger * (i - 1);
            App.Tweens.Scale(unit.Owner.Transform, 1, JoinSeconds / 3).SetEase(Ease.OutBack).SetDelay(delay);
            App.Tweens.MoveLocal(unit.Owner.Transform, slot, JoinSeconds).SetDelay(delay);
        }
        if (!Shell.Panels.SceneCache.Instance.IsAnyPanelOpen)
            AudioController.Instance?.Play2DAudioClip("woosh");
    }

    protected override void OnStart()
    {
        if (!IsSpecialEncounter)
            return;
        hidden = true;
        for (var i = 0; i < units.Count; i++)
        {
            units[i].Sprite.Tint = HiddenTint;
            units[i].Owner.SetActive(i == 0);
        }
    }

    private IEnumerator<object?> AskFightOrRun()
    {
        yield return Wait.Until(OfferEncounter.IsScreenCalm);
        if (!hidden)
            yield break;
        // Without the question in this scene the group simply fights.
        if (SpecialEncounterScreen.Instance is { } screen)
            screen.Display();
        else
            RevealEncounter();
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
