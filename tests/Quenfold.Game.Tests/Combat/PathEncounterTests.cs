/*
 * Checks when a PathEncounter reports completion. Spawn puts a minimal encounter in a scene with
 * an HPController and a path mover, and records each onComplete call in a list, so a test can tell
 * one completion from two or none. The nested Encounter supplies the abstract members and can hide
 * its hit points.
 */
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Path;

namespace Quenfold.Game.Tests.Combat;

public sealed class PathEncounterTests : IDisposable
{
    private readonly CombatFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private (Encounter Encounter, HPController Hp, List<string> Heard) Spawn(bool withoutHitPoints = false)
    {
        var hp = new HPController { HP = 10, TeamTag = "Enemy" };
        var encounter = new Encounter { WithoutHitPoints = withoutHitPoints };
        fixture.Spawn("Encounter", encounter, hp, new ParallaxMoverPath());
        var heard = new List<string>();
        encounter.onComplete += () => heard.Add("complete");
        return (encounter, hp, heard);
    }

    [Fact]
    public void Hit_points_at_zero_complete_the_encounter_once_and_a_destruction_completes_nothing()
    {
        var (encounter, hp, heard) = Spawn();
        var (other, _, otherHeard) = Spawn();

        hp.Hit(10, null);
        hp.Hit(10, null);
        // The second encounter is destroyed with its hit points untouched, so a completion heard
        // from it could come only from the destruction.
        other.Owner.Destroy();
        fixture.Run();

        Assert.Equal(["complete"], heard);
        Assert.Empty(otherHeard);
        Assert.NotNull(encounter.ParallaxMoverPath);
        Assert.Same(hp, encounter.GetHPController());
    }

    [Fact]
    public void A_kind_without_hit_points_is_never_completed_by_a_death_but_can_be_completed_by_force()
    {
        var (encounter, hp, heard) = Spawn(withoutHitPoints: true);

        // The HPController is still on the object and does reach zero; only GetHPController
        // returning null keeps this death from completing the encounter.
        hp.Hit(10, null);
        Assert.Empty(heard);

        encounter.ForceEncounterComplete();
        Assert.Equal(["complete"], heard);
    }

    private sealed class Encounter : PathEncounter
    {
        public bool WithoutHitPoints { get; init; }

        public override HPController? GetHPController() => WithoutHitPoints ? null : HPController;

        public override bool IsReadyToInteract() => true;

        public override void StartEncounter() { }

        public override void UpdateEncounter() { }
    }
}
