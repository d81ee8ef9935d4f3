/*
 * Drives animators through a headless game, frame by frame, and checks state changes, animated
 * values, clip events and the refusal of faulty set-ups. Most tests build the shared machine,
 * spawn it on a unit with a Body child, run simulated time and then read the animator or the
 * components it drives. Tint and Ears are small components that record what the animator sends
 * them. Every curve here spans one second, so expected values follow directly from elapsed time
 * multiplied by speed.
 */
using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests.Animation;

/// <summary>
/// The test framework creates an instance for each test, so no two tests share a game, a scene or a
/// log.
/// </summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Idle loops; Walking walks; the Hit trigger plays Hit from any state, which returns to Idle at its end.</summary>
    private static StateMachine Machine(bool hitLoops = false) => new()
    {
        Parameters =
        [
            new AnimatorParameter("Walking", ParameterKind.Bool),
            new AnimatorParameter("Hit", ParameterKind.Trigger),
            new AnimatorParameter("AttackSpeed", ParameterKind.Float, Default: 1),
        ],
        Clips =
        [
            new AnimationClip { Name = "idle", Loop = true, Tracks = [new ClipTrack("", "position.y", Curve.Linear(0, 0, 1, 1))] },
            new AnimationClip { Name = "walk", Loop = true, Tracks = [new ClipTrack("", "position.x", Curve.Linear(0, 0, 1, 10))] },
            new AnimationClip
            {
                Name = "hit",
                Loop = hitLoops,
                Tracks = [new ClipTrack("Body", "tint", Curve.Linear(0, 0, 1, 1)), new ClipTrack("Body", "scale.x", Curve.Linear(0, 1, 1, 2))],
                Events = [new ClipEvent(0, "Start"), new ClipEvent(0.5f, "Strike", "left")],
            },
        ],
        States = [new AnimatorState("Idle", "idle"), new AnimatorState("Walk", "walk"), new AnimatorState("Hit", "hit", SpeedParameter: "AttackSpeed")],
        Transitions =
        [
            new AnimatorTransition(AnimatorTransition.AnyState, "Hit", [new Condition("Hit")]),
            new AnimatorTransition("Idle", "Walk", [new Condition("Walking")]),
            new AnimatorTransition("Walk", "Idle", [new Condition("Walking", ConditionMode.IfNot)]),
            new AnimatorTransition("Hit", "Idle", ExitTime: 1),
        ],
    };

    /// <summary>
    /// Builds the unit completely before adding it to the active scene, because the hit clip's
    /// tracks name a Body child and that path has to resolve when the animator is created. Tint
    /// sits on Body to receive the tint track, while Ears sits beside the animator to hear its
    /// events.
    /// </summary>
    private (SceneObject Unit, Animator Animator, Tint Tint, Ears Ears) Spawn(StateMachine machine)
    {
        var tint = new Tint();
        var ears = new Ears();
        var animator = new Animator { Machine = machine };
        var unit = new SceneObject(game.App, "Unit").With(animator).With(ears).Add(new SceneObject(game.App, "Body").With(tint));
        game.App.Scenes.Active!.Add(unit);
        return (unit, animator, tint, ears);
    }

    [Fact]
    public void Bools_and_triggers_move_between_states_and_a_trigger_is_spent_by_the_move()
    {
        var (unit, animator, _, _) = Spawn(Machine());
        // Parameters are only acted on when a frame runs, so each change below is followed by a
        // Run before the state is read.
        game.Run();
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("Walking", true);
        game.Run();
        Assert.True(animator.IsInState("Walk"));

        animator.SetTrigger("Hit");
        // A trigger reads as a set bool until a transition uses it up; after the move it reads
        // false, so one SetTrigger cannot cause a second hit.
        Assert.True(animator.GetBool("Hit"));
        game.Run();
        Assert.True(animator.IsInState("Hit"));
        Assert.False(animator.GetBool("Hit"));

        // Hit holds until its clip has played once, then falls back to Idle and, still walking, walks on.
        game.RunSeconds(0.9);
        // The clip lasts one second at the default AttackSpeed of 1, and the transition's ExitTime
        // of 1 means one full play: 0.9 s is still inside it, 1.1 s in total is past it.
        Assert.True(animator.IsInState("Hit"));
        game.RunSeconds(0.2);
        Assert.False(animator.IsInState("Hit"));
        // Walking was never cleared, so the return to Idle is followed by the move to Walk; the
        // extra frames leave room for that second transition.
        game.Run(2);
        Assert.True(animator.IsInState("Walk"));
        Assert.True(unit.IsAlive);
    }

    [Fact]
    public void Clips_set_transform_and_component_properties_at_the_state_speed()
    {
        var (unit, animator, tint, _) = Spawn(Machine());
        animator.SetBool("Walking", true);
        game.Run();
        game.RunSeconds(0.5);
        // The walk curve rises by 10 a second, so half a second gives about 5; the margin allows
        // for the frames spent on entering the state.
        Assert.InRange(unit.Transform.LocalPosition.X, 4.6f, 5.4f);

        // At AttackSpeed 2, 0.25 s of game time is 0.5 s of clip time: tint reaches 0.5, scale.x
        // goes halfway from 1 to 2, and the reported state length shrinks from 1 s to 0.5 s.
        animator.SetFloat("AttackSpeed", 2);
        animator.Play("Hit");
        game.RunSeconds(0.25);
        Assert.InRange(tint.Value, 0.45f, 0.55f);
        Assert.InRange(unit.FindChild("Body")!.Transform.LocalScale.X, 1.45f, 1.55f);
        Assert.Equal(0.5f, animator.CurrentStateLength, 3);

        // A speed of zero freezes the clip where it stands, so the value must be exactly equal and
        // not merely close.
        animator.Speed = 0;
        var held = tint.Value;
        game.RunSeconds(0.5);
        Assert.Equal(held, tint.Value);
    }

    [Fact]
    public void A_rotation_track_turns_one_axis_and_keeps_the_others()
    {
        var machine = new StateMachine
        {
            Clips = [new AnimationClip { Name = "tilt", Tracks = [new ClipTrack("", "rotation.z", Curve.Linear(0, 0, 1, 20))] }],
            States = [new AnimatorState("Tilt", "tilt")],
        };
        var unit = game.Spawn("Unit");
        // The starting X and Y angles are not zero, so a track that overwrote the whole rotation
        // would show up.
        unit.Transform.LocalEulerAngles = new System.Numerics.Vector3(10, 30, 0);
        unit.AddComponent(new Animator { Machine = machine });

        // Runs past the one-second clip; as it does not loop, Z stays at its last key of 20.
        game.RunSeconds(1.1);

        var angles = unit.Transform.LocalEulerAngles;
        Assert.Equal((10f, 30f, 20f), (MathF.Round(angles.X, 2), MathF.Round(angles.Y, 2), MathF.Round(angles.Z, 2)));
    }

    [Fact]
    public void Clips_flash_and_fade_a_sprite()
    {
        var machine = new StateMachine
        {
            Clips =
            [
                new AnimationClip
                {
                    Name = "hurt",
                    Tracks = [new ClipTrack("", "sprite.flash", Curve.Linear(0, 1, 1, 0)), new ClipTrack("", "sprite.tint.a", Curve.Linear(0, 1, 1, 0.5f))],
                },
            ],
            States = [new AnimatorState("Hurt", "hurt")],
        };
        var sprite = new Engine.Drawing.World.Sprite { Picture = "Units/goblin" };
        var unit = game.Spawn("Unit", sprite, new Animator { Machine = machine });

        // Halfway through the clip the flash has fallen from 1 to 0.5.
        game.RunSeconds(0.5);
        Assert.InRange(sprite.Flash, 0.45f, 0.55f);
        game.RunSeconds(0.6);

        // After 1.1 s the clip holds its last keys: flash is exactly 0, and an alpha of 0.5
        // becomes 127.5 of 255, rounded to 128. Red stays at 255 because only the alpha channel
        // has a track.
        Assert.Equal(0f, sprite.Flash);
        Assert.Equal((byte)128, sprite.Tint.A);
        Assert.Equal((byte)255, sprite.Tint.R);
        Assert.True(unit.IsAlive);
    }

    [Fact]
    public void Events_fire_once_per_play_through_every_loop_to_listeners_and_subscribers()
    {
        // With no transitions and Hit as the entry state, nothing can leave the looping clip, so
        // its events depend on time alone.
        var (_, animator, _, ears) = Spawn(Machine(hitLoops: true) with { Transitions = [], Entry = "Hit" });
        var heard = new List<string>();
        animator.EventRaised += e => heard.Add($"{e.Name}:{e.Argument}");

        game.RunSeconds(2.25);

        // In 2.25 s the one-second clip starts at 0, 1 and 2 s and strikes at 0.5 and 1.5 s. An
        // event at time 0 has to fire on each wrap as well as on entry.
        Assert.Equal(["Start:", "Strike:left", "Start:", "Strike:left", "Start:"], heard);
        Assert.Equal(heard.Select(static h => h.Split(':')[0]), ears.Heard);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear()
    {
        var (_, animator, _, ears) = Spawn(Machine() with { Entry = "Hit" });
        animator.EventRaised += _ => throw new InvalidOperationException("boom");

        // Covers both events, at 0 and 0.5 s, so the subscriber throws twice and two errors are
        // logged.
        game.RunSeconds(0.6);

        Assert.Equal(["Start", "Strike"], ears.Heard);
        Assert.Equal(2, game.Host.LogSink.Errors.Count());
    }

    [Fact]
    public void A_broken_machine_is_refused_with_every_fault_named()
    {
        // Packs eight separate faults into one machine, so a check that stopped at the first one
        // would fail the loop below.
        var broken = new StateMachine
        {
            Parameters = [new AnimatorParameter("Walking", ParameterKind.Bool)],
            States = [new AnimatorState("Idle", "missing"), new AnimatorState("Idle"), new AnimatorState("Run", SpeedParameter: "Walking")],
            Transitions = [new AnimatorTransition("Nowhere", "Gone", [new Condition("Jump")]), new AnimatorTransition("Idle", "Run")],
            Entry = "Start",
        };

        // The fault surfaces when Machine is assigned, before the animator belongs to any object.
        var error = Assert.Throws<ArgumentException>(() => new Animator { Machine = broken });

        foreach (var fault in new[] { "entry state Start", "missing clip missing", "Two states are named Idle", "speed from Walking", "missing state Nowhere", "missing state Gone", "missing parameter Jump", "neither a condition nor an exit time" })
            Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_track_on_a_missing_child_fails_when_the_animator_is_created_and_names_it()
    {
        // The machine is valid in itself; whether Arm exists is only known once the animator has
        // an object, so the error reaches the log instead of being thrown by the assignment.
        var machine = new StateMachine
        {
            Clips = [new AnimationClip { Name = "c", Tracks = [new ClipTrack("Arm", "position.x", Curve.Linear(0, 0, 1, 1))] }],
            States = [new AnimatorState("Idle", "c")],
        };
        game.Spawn("Unit", new Animator { Machine = machine });

        Assert.Contains(game.Host.LogSink.Errors, e => e.Message.Contains("no child Arm"));
    }

    [Fact]
    public void Parameters_of_the_wrong_kind_or_name_are_refused()
    {
        var (_, animator, _, _) = Spawn(Machine());

        // Walking is declared as a bool, so neither the float setter nor the trigger setter
        // accepts it; Running and Fly are not declared at all.
        Assert.Throws<ArgumentException>(() => animator.SetFloat("Walking", 1));
        Assert.Throws<ArgumentException>(() => animator.SetTrigger("Walking"));
        Assert.Throws<ArgumentException>(() => animator.SetBool("Running", true));
        Assert.Throws<ArgumentException>(() => animator.Play("Fly"));
    }

    private sealed class Tint : Component, IAnimatedProperties
    {
        public float Value { get; private set; }

        /// <summary>
        /// Claims a single property name, which is why SetAnimated can store the value without
        /// looking at which property it was given.
        /// </summary>
        public bool Animates(string property) => property == "tint";

        public void SetAnimated(string property, float value) => Value = value;
    }

    private sealed class Ears : Component, IAnimationEventListener
    {
        /// <summary>
        /// Names are kept in order of arrival, repeats included, so tests can compare the whole
        /// sequence.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(ClipEvent clipEvent) => Heard.Add(clipEvent.Name);
    }
}
