using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// Whose turn it is: hero 0, enemy 0, hero 1, enemy 1 and so on, the other side going on alone where one has no unit
/// at an index, then a new cycle. Units are known by their scene objects; repeats keep the pointer on a unit, skips
/// make it pass turns and outlast a cycle but not a fight.
/// </summary>
/// <param name="heroCount">Hero slots holding a profile, dead or alive.</param>
/// <param name="opponentCount">Enemy units of the active encounter, dead ones included; null without one.</param>
public sealed class TurnOrder(Func<int> heroCount, Func<int?> opponentCount)
{
    private readonly List<SceneObject> repeats = [];
    private readonly Dictionary<SceneObject, int> skips = [];

    public Side AttackingSide { get; set; }
    public int AttackingIndex { get; set; }

    public bool IsTurnOf(Side side, int index) => AttackingSide == side && AttackingIndex == index;

    public void ResetTurns(bool resetSkips)
    {
        repeats.Clear();
        if (resetSkips)
            skips.Clear();
        AttackingSide = Side.Player;
        AttackingIndex = 0;
    }

    /// <summary>Hands the turn on once the unit <paramref name="source"/> of <paramref name="side"/> has acted or passed.</summary>
    public void EndTurn(SceneObject? source, Side side)
    {
        if (source is { IsAlive: true } && repeats.Remove(source))
            return;
        var index = AttackingIndex;
        var heroes = heroCount();
        if (side == Side.Opponent)
        {
            (AttackingSide, AttackingIndex) = (Side.Player, index + 1);
            if (index + 1 < heroes)
                return;
            AttackingSide = Side.Opponent;
            if (opponentCount() is not { } enemies || index + 1 < enemies)
                return;
            ResetTurns(false);
            return;
        }
        AttackingSide = Side.Opponent;
        if (opponentCount() is not { } opponents || index < opponents)
            return;
        (AttackingSide, AttackingIndex) = (Side.Player, index + 1);
        if (index + 1 < heroes)
            return;
        ResetTurns(false);
    }

    public void RegisterRepeatAttack(SceneObject? source)
    {
        if (source is { IsAlive: true })
            repeats.Add(source);
    }

    public void RegisterSkipAttack(SceneObject? source, int count)
    {
        if (source is { IsAlive: true })
            skips[source] = skips.GetValueOrDefault(source) + count;
    }

    public bool IsSkipped(SceneObject? source) => source is { IsAlive: true } && skips.ContainsKey(source);

    /// <summary>Uses up one skip; true when the unit must pass this turn.</summary>
    public bool ConsumeAttackSkip(SceneObject? source)
    {
        if (!IsSkipped(source))
            return false;
        var count = skips[source!];
        if (count - 1 <= 0)
            skips.Remove(source!);
        else
            skips[source!] = count - 1;
        return count > 0;
    }
}
