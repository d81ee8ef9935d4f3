/*
 * Pins down the order in which scenes and components receive their lifecycle hooks, and which
 * changes to a scene are allowed when. Most tests register a scene whose objects carry a Probe,
 * load it, run frames and compare the shared journal with the exact entries expected. LoadNow
 * takes effect within the call, whereas Load is followed by a frame before its result is checked.
 * The later tests cover pause, quit, two applications in one process, and changes that come from
 * worker threads.
 */
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture engine = new();
    private readonly List<string> journal = [];

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The probe gets the object's own name, so an entry such as "a1.create" tells which object
    /// heard the hook. The children are attached here, before the node joins a scene.
    /// </summary>
    private SceneObject Node(string name, params SceneObject[] children)
    {
        var node = new SceneObject(name).With(new Probe(journal, name));
        node.Add(children);
        return node;
    }

    [Fact]
    public void A_scene_is_built_whole_before_any_create_runs_and_creates_run_in_tree_order()
    {
        // Samples the journal's length between the two Add calls. The single 0 shows that no hook
        // had run although the whole "a" branch was already in the scene.
        var seenDuringBuild = new List<int>();
        engine.App.Scenes.Register("First", scene =>
        {
            scene.Add(Node("a", Node("a1"), Node("a2")));
            seenDuringBuild.Add(journal.Count);
            scene.Add(Node("b"));
        });
        engine.App.Scenes.LoadNow("First");

        Assert.Equal([0], seenDuringBuild);
        Assert.Equal(["a.create", "a.activate", "a1.create", "a1.activate", "a2.create", "a2.activate", "b.create", "b.activate"], journal);
    }

    [Fact]
    public void Start_precedes_the_first_frame_and_create_runs_once_inside_the_first_activation()
    {
        engine.App.Scenes.Register("S", scene => scene.Add(new SceneObject("root")));
        engine.App.Scenes.LoadNow("S");
        var root = engine.App.Scenes.Active!.Roots[0];
        // Made inactive before it joins the active root, so joining writes nothing and the later
        // activation is its first.
        var child = Node("c");
        child.SetActive(false);
        child.SetParent(root);
        Assert.Empty(journal);

        child.SetActive(true);
        Assert.Equal(["c.create", "c.activate"], journal);
        engine.Run();
        child.SetActive(false);
        child.SetActive(true);
        engine.Run();

        // The second activation adds only c.activate and c.frame: create and start are not
        // repeated when an object comes back.
        Assert.Equal(["c.create", "c.activate", "c.start", "c.frame", "c.deactivate", "c.activate", "c.frame"], journal);
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame()
    {
        engine.App.Scenes.Register("S", scene => scene.Add(Node("victim")));
        engine.App.Scenes.LoadNow("S");
        var victim = engine.App.Scenes.Active!.Roots[0];
        var probe = victim.GetComponent<Probe>()!;
        var aliveInFrame = new List<bool>();
        // The probe journals its frame before it calls this action, so the one "victim.frame"
        // entry belongs to the frame that destroys it. The second Run below would add another if
        // the victim still took part.
        probe.OnFrameAction = () =>
        {
            victim.Destroy();
            aliveInFrame.Add(victim.IsAlive);
        };

        engine.Run();
        engine.Run();

        Assert.Equal([true], aliveInFrame);
        Assert.False(victim.IsAlive);
        Assert.False(probe.IsAlive);
        Assert.EndsWith("victim.destroyed", journal[^1]);
        Assert.Equal(1, journal.Count(entry => entry == "victim.frame"));
    }

    [Fact]
    public void A_scene_load_announces_the_old_scene_destroys_it_and_keeps_persistent_objects()
    {
        var events = new List<string>();
        engine.App.Scenes.Register("One", scene => scene.Add(Node("one")));
        engine.App.Scenes.Register("Two", scene => scene.Add(Node("two")));
        // Records how many "one.destroyed" entries exist when the event is raised. The expected
        // "unloading One 0" therefore proves that handlers run while the old scene's objects are
        // still there.
        engine.App.Scenes.Unloading += scene => events.Add($"unloading {scene.Name} {journal.Count(e => e == "one.destroyed")}");
        engine.App.Scenes.Loaded += scene => events.Add($"loaded {scene.Name}");
        engine.App.Scenes.LoadNow("One");
        var keeper = Node("keeper");
        engine.App.Scenes.Persistent.Add(keeper);

        engine.App.Scenes.Load("Two");
        engine.Run();

        Assert.Equal(["loaded One", "unloading One 0", "loaded Two"], events);
        Assert.Contains("one.destroyed", journal);
        Assert.True(keeper.IsAlive && keeper.ActiveInHierarchy);
        // "Two" was registered second, and the index counts from zero.
        Assert.Equal(1, engine.App.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_ends_only_that_call()
    {
        engine.App.Scenes.Register("S", scene => scene.Add(Node("bad"), Node("good")));
        engine.App.Scenes.LoadNow("S");
        // The "bad" object comes first in the scene, so "good" has its frame after the throw. Two
        // frames give two logged errors and two good.frame entries: the failing hook is called
        // again in the next frame.
        engine.App.Scenes.Active!.Roots[0].GetComponent<Probe>()!.OnFrameAction = () => throw new InvalidOperationException("boom");

        engine.Run(2);

        Assert.Equal(2, engine.App.Log.ErrorCount);
        Assert.Equal(2, journal.Count(entry => entry == "good.frame"));
    }

    [Fact]
    public void Pause_and_quit_reach_every_active_component_and_quit_is_raised_once()
    {
        engine.App.Scenes.Register("S", scene => scene.Add(Node("p")));
        engine.App.Scenes.LoadNow("S");
        var quits = 0;
        engine.App.Quitting += () => quits++;

        // Repeating the same pause state writes no second entry, and a second Quit raises neither
        // the hook nor the event again.
        engine.App.SetPaused(true);
        engine.App.SetPaused(true);
        engine.App.SetPaused(false);
        engine.App.Quit();
        engine.App.Quit();

        Assert.Equal(["p.create", "p.activate", "p.pause:True", "p.pause:False", "p.quit"], journal);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Two_applications_side_by_side_share_nothing()
    {
        engine.App.Services.Set(new List<string> { "mine" });
        // The newer application becomes Application.Current while it lives, and disposing of it
        // hands that place back to the first, which the last assertion relies on.
        var other = new EngineFixture();
        try
        {
            Assert.Null(other.App.Services.Find<List<string>>());
            Assert.Same(other.App, Application.Current);
        }
        finally
        {
            other.Dispose();
        }
        Assert.Same(engine.App, Application.Current);
    }

    /// <summary>
    /// Each name is also the expected start of the refusal's message. The test passes an inactive
    /// child under an active parent, so each action would be a real change: activation acts on the
    /// child, the other two on its parent.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> ChangesOffTheMainThread => new()
    {
        { "Activate", node => node.SetActive(true) },
        { "Deactivate", node => node.Parent!.SetActive(false) },
        { "Destroy", node => node.Parent!.Destroy() },
    };

    [Theory]
    [MemberData(nameof(ChangesOffTheMainThread))]
    public void A_change_to_the_scene_from_a_worker_thread_is_refused_by_name_and_leaves_the_frame_whole(string change, Action<SceneObject> act)
    {
        engine.App.Scenes.Register("S", scene => scene.Add(Node("root", Node("child"))));
        engine.App.Scenes.LoadNow("S");
        var child = engine.App.Scenes.Active!.Roots[0].Children[0];
        child.SetActive(false);
        engine.Run();
        journal.Clear();

        var refused = Assert.IsType<InvalidOperationException>(OnWorker(() => act(child)));
        Assert.StartsWith(change, refused.Message);
        engine.Run();

        // The child is still inactive and the root still active, so one root.frame entry is what
        // an untouched scene gives.
        Assert.Equal(["root.frame"], journal);
    }

    /// <summary>Ways the host calls into the game between frames: a driver's call, and the window's minimise.</summary>
    public static TheoryData<string, Action<Application, Action>> CallsBetweenFrames => new()
    {
        { "a driver's call", (app, work) => app.RunAsMainThread(work) },
        { "a pause, raised outside the game's context", (app, work) =>
            {
                // The handler runs while SetPaused raises the event. With the caller's context
                // cleared, an await inside the work can only return to the main thread if the
                // application sets its own context around the event. The old one is restored for
                // the code that follows.
                app.PauseChanged += _ => work();
                var outside = SynchronizationContext.Current;
                SynchronizationContext.SetSynchronizationContext(null);
                try
                {
                    app.SetPaused(true);
                }
                finally
                {
                    SynchronizationContext.SetSynchronizationContext(outside);
                }
            }
        },
    };

    [Theory]
    [MemberData(nameof(CallsBetweenFrames))]
    public void Work_awaited_on_a_worker_thread_changes_the_scene_in_the_next_frame(string call, Action<Application, Action> enter)
    {
        engine.App.Scenes.Register("S", scene => scene.Add(Node("root")));
        engine.App.Scenes.LoadNow("S");
        engine.Run();
        var root = engine.App.Scenes.Active!.Roots[0];
        var added = Node("late");
        var done = new TaskCompletionSource();
        Task? pending = null;
        // The task is not finished yet, so AddWhenDone stops at its await and returns, having
        // captured the context that is current inside the entered call.
        enter(engine.App, () => pending = AddWhenDone(root, added, done.Task));
        // Join makes sure the result is set before the next check. That "late" has no parent by
        // then shows the continuation was queued and not run on the worker.
        var worker = new Thread(done.SetResult);
        worker.Start();
        worker.Join();
        Assert.Null(added.Parent);
        journal.Clear();

        engine.Run();
        Assert.True(pending!.IsCompletedSuccessfully, call);
        // The start of "late" comes before root.frame, so queued work runs before the frame hooks
        // and the new object takes part in that same frame.
        Assert.Equal(["late.create", "late.activate", "late.start", "root.frame", "late.frame"], journal);
    }

    /// <summary>
    /// An exception that escapes a thread ends the process, so it is caught there and handed back
    /// after Join; null means the action went through.
    /// </summary>
    private static Exception? OnWorker(Action act)
    {
        Exception? thrown = null;
        var worker = new Thread(() =>
        {
            try
            {
                act();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        });
        worker.Start();
        worker.Join();
        return thrown;
    }

    private static async Task AddWhenDone(SceneObject parent, SceneObject child, Task worker)
    {
        await worker;
        child.SetParent(parent);
    }
}
