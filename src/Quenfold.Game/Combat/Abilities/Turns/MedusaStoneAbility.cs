using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// The statue of a petrified unit: it stands while the unit has turns to skip and is alive, then gives the unit
/// back. A unit that died as a statue stays hidden, but comes back into view when it is revived, where the view
/// shows units (hero slots are hidden in first person).
/// </summary>
public sealed class MedusaStoneAbility : Component
{
    public SceneObject? Source { get; private set; }
    public HPController? HPController { get; private set; }

    /// <summary>The petrified unit's side, which says whether the first-person view shows it.</summary>
    public Side SourceSide { get; set; } = Side.Opponent;

    public void Track(SceneObject Source)
    {
        this.Source = Source;
        HPController = Source.GetComponent<HPController>();
        Source.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Source is not { IsAlive: true } source || HPController is not { IsAlive: true } hp)
        {
            Owner.Destroy();
            return;
        }
        if (hp.IsDead())
        {
            ShowOnRevive(source, hp, SourceSide);
            Owner.Destroy();
            return;
        }
        if (CombatScene.Instance?.IsSkipped(source) == true)
            return;
        source.SetActive(true);
        Owner.Destroy();
    }

    private static void ShowOnRevive(SceneObject source, HPController hp, Side side)
    {
        void OnRevive(HPController revived)
        {
            revived.onReviveDelegate -= OnRevive;
            if (source.IsAlive && (side == Side.Opponent || CombatScene.Instance?.ActiveView != View.FirstPerson))
                source.SetActive(true);
        }
        hp.onReviveDelegate += OnRevive;
    }
}
