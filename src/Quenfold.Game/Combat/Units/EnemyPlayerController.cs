using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// One hero of an enemy team, drawn in the gear it wears. Its team's abilities can revive it, and it never drops
/// gear. Its turn, attack and reactions are the enemy base's.
/// </summary>
public sealed class EnemyPlayerController : EnemyController
{
    /// <summary>The template an enemy hero team spawns its heroes from.</summary>
    public const string Template = "enemy_player_encounter";

    public required Player2D Visual { get; init; }

    public Vector3 startLocalPos { get; private set; }

    public void AssignHero(HeroProfileInstance Profile)
    {
        SetProfile(Profile);
        Visual.Bind(Profile);
    }

    public override bool DoesRewardGearOnCompletion() => false;

    public override void StartEncounter()
    {
        base.StartEncounter();
        // The group's slot, never the point of a jump or a lunge the unit happens to be at.
        startLocalPos = HomeLocalPosition;
        if (Points is { } hp)
        {
            hp.onReviveDelegate -= OnRevive;
            hp.onReviveDelegate += OnRevive;
        }
    }

    protected override void OnDeath(HPController hpController, bool fromDestroy)
    {
        base.OnDeath(hpController, fromDestroy);
        if (!fromDestroy)
            Visual.Owner.SetActive(false);
    }

    private void OnRevive(HPController hpController)
    {
        HomeLocalPosition = startLocalPos;
        StandUpAgain();
        Visual.Owner.SetActive(true);
    }
}
