/*
 * Pins down when a component's routines run, wait and end, by letting iterators add words to the
 * steps list and comparing it with an exact sequence. The constructor loads a scene with one Host,
 * which owns the routines, and engine.Run moves them on frame by frame. xUnit builds a new
 * instance per test, so engine, list and host start fresh. The last test follows an await through
 * the application's synchronization context instead.
 */
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly List<string> steps = [];
    private readonly Host host;

    public RoutineTests()
    {
        engine.App.Scenes.Register("S", scene => scene.Add(new SceneObject("host").With(new Host())));
        engine.App.Scenes.LoadNow("S");
        host = engine.App.Scenes.Active!.Roots[0].GetComponent<Host>()!;
    }

    public void Dispose() => engine.Dispose();

    private sealed class Host : Component;

    /// <summary>
    /// The finally block writes a step of its own, so the list tells a routine that ran through
    /// (begin, after, finally) from one stopped during its wait (begin, finally).
    /// </summary>
    private IEnumerator<object?> Counting(object? wait)
    {
        try
        {
            steps.Add("begin");
            yield return wait;
            steps.Add("after");
        }
        finally
        {
            steps.Add("finally");
        }
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        host.StartRoutine(Counting(Wait.Frame));
        Assert.Equal(["begin"], steps);
        engine.Run();
        Assert.Equal(["begin", "after", "finally"], steps);
    }

    [Fact]
    public void Game_seconds_follow_the_time_scale_and_real_seconds_do_not()
    {
        // At scale zero no game time passes, so the first wait cannot end however many frames run,
        // while the second must end within these 40.
        engine.App.Time.TimeScale = 0f;
        var game = host.StartRoutine(Counting(Wait.Seconds(0.5)));
        var real = host.StartRoutine(Counting(Wait.RealSeconds(0.5)));

        engine.Run(40);

        Assert.True(game.IsRunning);
        Assert.False(real.IsRunning);
    }

    [Fact]
    public void Deactivating_the_owner_ends_the_routine_for_good_and_runs_its_finally()
    {
        // The owner is active again before any frame runs, so a routine that was only suspended
        // would still be running afterwards.
        var routine = host.StartRoutine(Counting(Wait.Seconds(10)));
        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        engine.Run(700);

        Assert.False(routine.IsRunning);
        Assert.Equal(["begin", "finally"], steps);
    }

    [Fact]
    public void A_routine_that_stops_its_owners_routines_in_its_own_step_ends_there_with_its_finally_and_no_error()
    {
        IEnumerator<object?> StopsAll()
        {
            try
            {
                steps.Add("begin");
                yield return Wait.Frame;
                host.StopAllRoutines();
                steps.Add("after stop");
                yield return Wait.Frame;
                steps.Add("never");
            }
            finally
            {
                steps.Add("finally");
            }
        }

        var routine = host.StartRoutine(StopsAll());
        // Started second, it gives the second "begin". It is still waiting when the first routine
        // stops them all, so its "finally" comes without an "after".
        var other = host.StartRoutine(Counting(Wait.Seconds(10)));
        engine.Run(3);

        Assert.False(routine.IsRunning);
        Assert.False(other.IsRunning);
        // The other routine winds up at once; this one finishes its step first.
        Assert.Equal(["begin", "begin", "finally", "after stop", "finally"], steps);
        Assert.Equal(0, engine.App.Log.ErrorCount);
    }

    [Fact]
    public void End_of_frame_waits_come_after_the_frame_and_nested_routines_are_awaited()
    {
        IEnumerator<object?> Outer()
        {
            yield return Counting(Wait.EndOfFrame);
            steps.Add("outer");
        }

        host.StartRoutine(Outer());
        engine.Run();

        Assert.Equal(["begin", "after", "finally", "outer"], steps);
    }

    [Fact]
    public void Awaited_continuations_resume_on_the_main_thread_in_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        // The await in Work captures the context current at that moment, so the engine's must be
        // set before the call and may be removed once Work has returned.
        SynchronizationContext.SetSynchronizationContext(engine.App.Context);
        async Task Work()
        {
            await Task.Run(() => { }).ConfigureAwait(true);
            resumedOn = Environment.CurrentManagedThreadId;
        }
        var work = Work();
        SynchronizationContext.SetSynchronizationContext(null);
        // Waits for the continuation to be queued; the -1 checked next shows that queuing alone
        // does not run it.
        Assert.True(SpinWait.SpinUntil(() => engine.App.Context.Pending > 0, 5000));
        Assert.Equal(-1, resumedOn);

        engine.Run();

        Assert.Equal(mainThread, resumedOn);
        Assert.True(work.IsCompleted);
    }
}
