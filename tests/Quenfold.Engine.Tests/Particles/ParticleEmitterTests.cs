/*
 * Checks when particle emitters give birth, how particles age, and how a whole effect ends or
 * replays. Most tests spawn emitters in a test game, advance simulated time and compare counts or
 * particle values with figures worked out from the settings. The two tests about randomness build
 * their own engine instead, since they have to choose the seed and compare separate runs.
 */
using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Particles that live ten seconds and do not move outlast the timed tests, so the number alive
    /// equals the number born and a position is the birthplace.
    /// </summary>
    private static ParticleSettings Long(float rate = 0, params ParticleBurst[] bursts) =>
        new() { Duration = 1, Rate = rate, Bursts = bursts, Lifetime = 10f, Speed = 0f };

    /// <summary>
    /// Without a parent the emitter gets its own object in the game; with one it becomes a child,
    /// and the two form a single effect.
    /// </summary>
    private ParticleEmitter Emit(ParticleSettings settings, WhenDone whenDone = WhenDone.Deactivate, SceneObject? under = null)
    {
        var emitter = new ParticleEmitter { Settings = settings, Picture = "Effects/spark", WhenDone = whenDone };
        if (under is null)
            game.Spawn("Effect", emitter);
        else
            under.Add(new SceneObject(game.App, "Effect").With(emitter));
        return emitter;
    }

    /// <summary>
    /// Bursts give 5 at the start and 3 at half a second of each one-second play. A single play at
    /// rate 10 therefore stops at 18, however long it runs, while 2.25 looped seconds at rate 0
    /// give two full plays of 8 and the opening 5 of a third, 21.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0.4, 5 + 4)]
    [InlineData(10, false, 3.0, 5 + 3 + 10)]
    [InlineData(0, true, 2.25, (5 + 3) * 2 + 5)]
    [InlineData(20, true, 1.25, 5 + 3 + 5 + 25)]
    public void Rate_and_bursts_give_birth_over_the_play_and_every_loop(float rate, bool loop, double seconds, int born)
    {
        var emitter = Emit(Long(rate, new ParticleBurst(0, 5), new ParticleBurst(0.5f, 3)) with { Loop = loop });

        game.RunSeconds(seconds);

        // One fewer is accepted, because a birth due right at the end of the time may fall in the
        // next frame.
        Assert.InRange(emitter.Particles.Length, born - 1, born);
        // A play without a loop stops emitting after its duration of one second; a looping one
        // goes on.
        Assert.Equal(loop || seconds < 1, emitter.IsEmitting);
    }

    [Fact]
    public void A_particle_falls_shrinks_and_fades_over_its_life_and_then_dies()
    {
        var emitter = Emit(new ParticleSettings
        {
            Rate = 0,
            Bursts = [new ParticleBurst(0, 1)],
            Lifetime = 1f,
            Speed = 2f,
            Direction = Vector2.UnitX,
            Gravity = new Vector3(0, -10, 0),
            SizeOverLife = Curve.Linear(0, 1, 1, 0),
            ColorOverLife = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)),
            Size = 4f,
        });
        // One frame comes first so that the burst is out before the half second is measured.
        game.Run();

        game.RunSeconds(0.5);

        // After half a second: X is 2 * 0.5 = 1, Y is about -10 * 0.25 / 2 = -1.25, and size and
        // alpha are at half of 4 and of 1. The ranges leave room for stepping frame by frame.
        var p = emitter.Particles[0];
        Assert.InRange(p.Position.X, 0.95f, 1.05f);
        Assert.InRange(p.Position.Y, -1.4f, -1.2f);
        Assert.InRange(p.Size, 1.9f, 2.1f);
        Assert.InRange(p.Color.W, 0.45f, 0.55f);
        // Brings the age to about 1.05, just past the lifetime of 1.
        game.RunSeconds(0.55);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void Stopping_lets_the_living_particles_play_out_and_clearing_removes_them()
    {
        // Looping, so emission could not have ended by itself and only Stop explains the change.
        var emitter = Emit(Long(10) with { Loop = true });
        game.RunSeconds(0.5);
        var living = emitter.Particles.Length;

        emitter.Stop();
        game.RunSeconds(0.5);
        Assert.False(emitter.IsEmitting);
        // An unchanged count shows both halves: nothing new was born, and a plain stop took
        // nothing away.
        Assert.Equal(living, emitter.Particles.Length);

        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void An_effect_switches_itself_off_once_the_emitters_below_it_are_done_and_replays_when_shown_again()
    {
        // The root is finished by 0.7 seconds, but the child's burst at 0.5 lives until 1.5. At
        // 1.2 the root must still be active and waiting, and at 1.7 the whole effect is over.
        var root = Emit(new ParticleSettings { Duration = 0.5f, Lifetime = 0.2f });
        var child = Emit(new ParticleSettings { Duration = 0.5f, Lifetime = 1f, Bursts = [new ParticleBurst(0.5f, 4)] }, WhenDone.Deactivate, root.Owner);

        game.RunSeconds(1.2);
        Assert.True(root.Owner.ActiveSelf);
        Assert.False(root.IsPlaying);
        Assert.True(child.IsPlaying);

        game.RunSeconds(0.5);
        Assert.False(root.Owner.ActiveSelf);
        // Only the object at the top is switched off; the child keeps its own flag, so showing the
        // root again brings it back too.
        Assert.True(child.Owner.ActiveSelf);
        Assert.True(root.Owner.IsAlive);

        root.Owner.SetActive(true);
        Assert.True(root.IsEmitting);
        Assert.True(child.IsEmitting);
        // Checked before another frame runs: the replay starts empty, without particles of the
        // earlier play.
        Assert.Equal(0, child.Particles.Length);
    }

    [Fact]
    public void An_effect_told_to_destroy_itself_is_gone_after_its_last_particle()
    {
        // Emission ends at 0.2 and the last particle at 0.4, inside the half second that follows.
        var emitter = Emit(new ParticleSettings { Duration = 0.2f, Lifetime = 0.2f }, WhenDone.Destroy);

        game.RunSeconds(0.5);

        Assert.False(emitter.Owner.IsAlive);
    }

    [Fact]
    public void World_particles_stay_where_they_were_born_and_local_ones_move_with_the_emitter()
    {
        var world = Emit(Long(0, new ParticleBurst(0, 1)) with { Space = SimulationSpace.World });
        var local = Emit(Long(0, new ParticleBurst(0, 1)));
        // Gives birth to both particles at the origin, which has to happen before the emitters
        // move.
        game.Run();

        foreach (var emitter in new[] { world, local })
            emitter.Transform.LocalPosition = new Vector3(3, 0, -15);
        game.Run();

        // Positions are stored in the emitter's own simulation space, so ToWorld is needed to
        // compare the two kinds.
        Assert.Equal(Vector3.Zero, world.ToWorld(world.Particles[0].Position));
        Assert.Equal(new Vector3(3, 0, -15), local.ToWorld(local.Particles[0].Position));
    }

    [Fact]
    public void A_replay_gives_the_new_start_colour_to_every_emitter_of_the_effect()
    {
        var root = Emit(Long(0, new ParticleBurst(0, 2)) with { Loop = true });
        var child = Emit(Long(0, new ParticleBurst(0, 2)) with { Loop = true }, under: root.Owner);
        game.Run();
        var rarity = new Vector4(0.2f, 0.4f, 1, 1);

        // Called on the root alone, yet the colour has to reach the child emitter below it.
        ParticleEffects.Replay(root.Owner, rarity);
        game.Run();

        foreach (var emitter in new[] { root, child })
        {
            // The first two particles would have lived ten seconds, so finding two and not four
            // shows that the replay removed them.
            Assert.Equal(2, emitter.Particles.Length);
            Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(rarity, p.Color));
        }
    }

    [Fact]
    public void The_same_seed_repeats_an_effect_exactly()
    {
        // Builds an engine from the seed, plays one effect with random speed, size and direction
        // for ten frames, and copies the particles out before the engine is disposed.
        static Particle[] Run(int seed)
        {
            using var fixture = new EngineFixture(seed);
            var settings = new ParticleSettings
            {
                Bursts = [new ParticleBurst(0, 20)],
                Speed = ParticleValue.Between(1, 3),
                Size = ParticleValue.Between(0.5f, 1),
                Spread = 180,
                Radius = 2,
                Lifetime = 5f,
            };
            var emitter = new ParticleEmitter { Settings = settings, Picture = "Effects/spark" };
            fixture.App.Scenes.Register("Only", _ => { });
            fixture.App.Scenes.LoadNow("Only");
            fixture.App.Scenes.Active!.Add(new SceneObject(fixture.App, "Effect").With(emitter));
            fixture.Run(10);
            return emitter.Particles.ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        // Guards the check above, which would also pass if the effect paid no attention to the
        // seed.
        Assert.NotEqual(Run(7), Run(8));
    }

    [Fact]
    public void Making_and_playing_an_effect_leaves_the_games_own_draws_where_they_were()
    {
        // Returns the next eight numbers of the application's random source after ten frames, with
        // or without an effect having played.
        static int[] Draws(bool withEffect)
        {
            using var fixture = new EngineFixture(7);
            fixture.App.Scenes.Register("Only", _ => { });
            fixture.App.Scenes.LoadNow("Only");
            if (withEffect)
            {
                var settings = new ParticleSettings { Bursts = [new ParticleBurst(0, 20)], Speed = ParticleValue.Between(1, 3), Spread = 180, Lifetime = 5f };
                // Does not start on activation, so the explicit Play below is what starts it.
                var emitter = new ParticleEmitter { Settings = settings, Picture = "Effects/spark", PlaysOnActivate = false };
                fixture.App.Scenes.Active!.Add(new SceneObject(fixture.App, "Effect").With(emitter));
                emitter.Play();
            }
            fixture.Run(10);
            return [.. Enumerable.Range(0, 8).Select(_ => fixture.App.Random.Range(0, 1_000_000))];
        }

        // A single draw taken from the shared source by the emitter would shift the whole
        // sequence.
        Assert.Equal(Draws(false), Draws(true));
    }

    [Fact]
    public void Settings_that_cannot_play_are_refused_with_every_fault_named()
    {
        // Five faults at once, one for each word looked for below; the lifetime is at fault
        // because its range reaches down to zero.
        var broken = new ParticleSettings { Duration = 0, Rate = -1, MaxParticles = 0, Lifetime = ParticleValue.Between(0, 1), Bursts = [new ParticleBurst(2, 3)] };

        var error = Assert.Throws<ArgumentException>(() => new ParticleEmitter { Settings = broken, Picture = "Effects/spark" });

        foreach (var fault in new[] { "duration", "rate", "room", "lifetime", "burst of 3" })
            Assert.Contains(fault, error.Message);
    }
}
