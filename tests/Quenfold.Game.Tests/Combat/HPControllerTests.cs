/*
 * Checks the hit point component on units in a small test scene: dying, healing, reviving, being
 * destroyed and the effects shown on the way. Units made by the shared helper write their events
 * as short words into one list, so a test can assert both what was announced and in which order.
 * Destroying a unit takes effect when a frame runs, while hits, heals and revivals act within the
 * call. The component also keeps a static register of units by team tag, which has to stay in step
 * with deaths and unloaded scenes.
 */
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Physics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Tests.Combat;

public sealed class HPControllerTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    /// <summary>
    /// Units made by the helper all write here without naming themselves, so a test with several
    /// units must arrange that the words are still clear.
    /// </summary>
    private readonly List<string> heard = [];

    public void Dispose() => fixture.Dispose();

    private HPController Unit(long hp = 100, string team = "Enemy")
    {
        var controller = new HPController { HP = hp, TeamTag = team };
        // The collider is there because death has to switch it off and revival back on.
        fixture.Spawn("Unit", controller, new SphereCollider());
        controller.onBeingHit += (_, damage, _) => heard.Add($"hit {damage}");
        // The flag separates a unit removed while alive, written as "gone", from one killed by a
        // hit, written as "died".
        controller.onDeathDelegate += (_, fromDestroy) => heard.Add(fromDestroy ? "gone" : "died");
        controller.onReviveDelegate += _ => heard.Add("revived");
        controller.onHealFull += _ => heard.Add("healed");
        return controller;
    }

    [Fact]
    public void A_hit_of_exactly_the_hit_points_kills_once_and_the_dead_ignore_further_hits()
    {
        var unit = Unit();

        unit.Hit(40, null);
        // 40 leaves 60, so this hit lands exactly on zero. The killing blow raises the death event
        // in place of a hit event, which is why "hit 60" is missing from the list.
        unit.Hit(60, null);
        unit.Hit(10, null);
        unit.Heal(30);

        Assert.Equal(["hit 40", "died"], heard);
        Assert.Equal(0, unit.GetCurrentHP());
        // A dead unit must neither be touched by physics queries nor be found through its team's
        // list.
        Assert.False(unit.Owner.GetComponent<Collider>()!.Enabled);
        Assert.DoesNotContain(unit, HPController.HPControllers["Enemy"]);
    }

    [Fact]
    public void A_full_heal_revives_the_dead_before_it_is_announced_and_the_unit_stands_upright()
    {
        var unit = Unit();
        // The roll of 90 around Z stands for a fallen unit. Reviving has to clear that roll but
        // keep the facing of 30 around Y.
        unit.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 30, 90);
        unit.Hit(500, null);

        unit.HealFull();

        Assert.Equal(["died", "revived", "healed"], heard);
        Assert.Equal(100, unit.GetCurrentHP());
        Assert.True(unit.Owner.GetComponent<Collider>()!.Enabled);
        Assert.Equal(0, unit.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(30, unit.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_unit_destroyed_alive_is_announced_as_gone_but_not_a_dead_one_nor_one_unloaded_with_its_scene()
    {
        var alive = Unit();
        var dead = Unit();
        var unloaded = Unit();
        dead.Hit(100, null);
        // Forgets the "died" of the second unit, so that what follows comes from destruction
        // alone.
        heard.Clear();

        alive.Owner.Destroy();
        dead.Owner.Destroy();
        fixture.Run();
        Assert.Equal(["gone"], heard);

        // Loading another scene removes the third unit while it is alive. It must leave the
        // register but raise no event, or listeners would count a scene change as a loss.
        fixture.App.Scenes.Load("Other");
        fixture.Run();
        Assert.Equal(["gone"], heard);
        Assert.False(unloaded.IsAlive);
        Assert.Empty(HPController.HPControllers["Enemy"]);
    }

    [Fact]
    public void A_unit_that_is_destroyed_when_dead_goes_at_the_end_of_the_frame()
    {
        var controller = new HPController { HP = 10, TeamTag = "Enemy", DestroyIfDead = true };
        var unit = fixture.Spawn("Unit", controller);

        controller.Hit(10, null);
        // The object outlives the killing call, so code later in the same frame can still use it;
        // running the frame removes it.
        Assert.True(unit.IsAlive);
        fixture.Run();

        Assert.False(unit.IsAlive);
    }

    private void SpawnCamera()
    {
        var camera = new Camera();
        // Effects depend on what the camera sees, so tests that expect them need this camera ten
        // units in front of the origin, where units spawn.
        fixture.Spawn("Camera", camera, new CameraController { Camera = camera }).Transform.Position = new Vector3(0, 0, -10);
    }

    [Fact]
    public void Hit_effects_come_at_most_twice_a_second_and_only_on_screen_and_a_death_shows_its_own()
    {
        var spawned = new List<string>();
        var effects = new VFXConfig
        {
            map = [new() { id = "hit", prefabs = [() => Made("hit")] }, new() { id = "death", prefabs = [() => Made("death")] }],
        };
        fixture.Spawn("Assets", new ScriptableInstance { ScriptableMap = [effects] });
        SpawnCamera();
        var seen = new HPController { HP = 30, TeamTag = "Enemy", OnHitVFX = "hit", OnDeathVFX = "death" };
        fixture.Spawn("Seen", seen);
        var away = new HPController { HP = 30, TeamTag = "Enemy", OnHitVFX = "hit", OnDeathVFX = "death" };
        fixture.Spawn("Away", away).Transform.Position = new Vector3(500, 0, 0);

        seen.Hit(10, null);
        seen.Hit(10, null);
        // This hit kills the far unit, yet neither its hit effect nor its death effect may appear,
        // because it stands 500 units off to the side.
        away.Hit(30, null);
        Assert.Equal(["hit"], spawned);

        // Two frames of 0.3 s make 0.6 s, which is past the half second between hit effects. The
        // near unit has 10 of its 30 points left, so the next hit shows a hit effect and then the
        // death effect.
        fixture.App.Frame(0.3);
        fixture.App.Frame(0.3);
        seen.Hit(10, null);
        Assert.Equal(["hit", "hit", "death"], spawned);

        SceneObject Made(string name)
        {
            spawned.Add(name);
            return new SceneObject(fixture.App, name);
        }
    }

    [Fact]
    public void An_effect_missing_from_the_registry_is_logged_and_the_hit_still_lands()
    {
        // The registry is present but empty, so the lookup of the effect fails and not that of the
        // registry. One error is logged and the damage still counts: 30 - 10 = 20.
        fixture.Spawn("Assets", new ScriptableInstance { ScriptableMap = [new VFXConfig()] });
        SpawnCamera();
        var unit = new HPController { HP = 30, TeamTag = "Enemy", OnHitVFX = "nowhere" };
        fixture.Spawn("Unit", unit);

        unit.Hit(10, null);

        Assert.Equal(20, unit.GetCurrentHP());
        Assert.Equal(1, fixture.App.Log.ErrorCount);
    }

    [Fact]
    public void A_flashing_unit_that_stays_when_dead_takes_its_death_tint_until_it_rises()
    {
        var grey = new Engine.Drawing.Color(90, 90, 102);
        // Without DestroyIfDead the body stays in the scene, so its sprite can carry the death
        // tint until Revive turns it white again.
        var controller = new HPController { HP = 100, TeamTag = "Enemy", FlashOnHit = true, SetColorOnDeath = grey };
        var unit = fixture.Spawn("Unit", controller, new Sprite { Picture = "Monsters/monster_0_idle" });
        var sprite = unit.GetComponent<Sprite>()!;

        controller.Hit(100, null);
        Assert.Equal(grey, sprite.Tint);
        Assert.NotNull(unit.GetComponent<Game.Shell.Flashers.ToonMaterialFlasher>());

        controller.Revive();
        Assert.Equal(Engine.Drawing.Color.White, sprite.Tint);
    }
}
