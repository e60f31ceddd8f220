/*
 * Makes changes to objects from inside hooks, timed calls, routines, frame systems and scene
 * builders, and checks the state the engine settles in. Hooked records like a Recorder and then
 * runs a delegate set by the test, so the change arrives while the engine is in the middle of its
 * own work; Caller and RunsInUpdate do the same from a timed call and from a frame system.
 * Destruction and scene loads finish only when a frame runs, so tests advance the world between
 * the request and the checks. Theories pass their variant as a string that selects a switch case.
 */
using System.Collections;
using Amorette.Platform;

namespace Amorette.Tests.Engine;

/// <summary>Hooks that change the hierarchy they are called from: activation, deferral, destruction.</summary>
public class ReentrancyTests
{
    /// <summary>A recorder whose hooks also run an action the test gives it.</summary>
    private sealed class Hooked : Recorder
    {
        /// <summary>
        /// A delegate that isn't set is skipped. On an active object outside a deferral, created
        /// and enabled fire inside AddComponent, so WhenCreated and WhenEnabled need a deferral or
        /// an inactive object to be assigned in time.
        /// </summary>
        public Action? WhenCreated, WhenEnabled, WhenDisabled, WhenStarted, WhenDestroyed, WhenTicked;

        /// <summary>
        /// Reached by name through CallRepeating("Tick", ...), not by a direct call.
        /// </summary>
        private void Tick() => WhenTicked?.Invoke();

        /// <summary>
        /// In each of these overrides the base runs first, so the journal entry comes before
        /// anything the action causes.
        /// </summary>
        protected internal override void OnCreated() { base.OnCreated(); WhenCreated?.Invoke(); }
        protected internal override void OnEnabled() { base.OnEnabled(); WhenEnabled?.Invoke(); }
        protected internal override void OnDisabled() { base.OnDisabled(); WhenDisabled?.Invoke(); }
        protected internal override void OnStarted() { base.OnStarted(); WhenStarted?.Invoke(); }
        protected internal override void OnDestroyed() { base.OnDestroyed(); WhenDestroyed?.Invoke(); }
    }

    private sealed class Caller : Component
    {
        public Action? Action;
        /// <summary>
        /// CallLater looks this up by the string "Run".
        /// </summary>
        private void Run() => Action?.Invoke();
    }

    private sealed class RunsInUpdate : IFrameSystem
    {
        public Action? Action;
        public void Update(Platform.Engine engine)
        {
            Action?.Invoke();
            // Cleared after the first run, so the system acts in one frame and is idle in later
            // ones.
            Action = null;
        }
    }

    /// <summary>
    /// Each string must match a case label in the test. An unknown one would leave the object
    /// inactive, and the check for "started" would fail.
    /// </summary>
    public static TheoryData<string> MidFramePhases => new() { "timed call", "routine", "frame system", "started hook" };

    [Theory]
    [MemberData(nameof(MidFramePhases))]
    public void An_object_activated_mid_frame_starts_before_any_of_its_frame_hooks(string phase)
    {
        using var w = new TestWorld();
        var late = w.Engine.CreateObject("Late");
        late.SetActive(false);
        // The object is already inactive, so the recorder gets no hook until Activate runs.
        var r = late.AddComponent<Recorder>();
        var driver = w.Engine.CreateObject("Driver");
        void Activate() => late.SetActive(true);
        switch (phase)
        {
            case "timed call":
                var caller = driver.AddComponent<Caller>();
                caller.Action = Activate;
                // The delay of 0.05 s ends well within the 0.2 s the test runs, so the activation
                // happens inside a frame.
                caller.CallLater("Run", 0.05f);
                break;
            case "routine":
                IEnumerator Body() { yield return new WaitSeconds(0.05f); Activate(); }
                driver.AddComponent<Caller>().StartRoutine(Body());
                break;
            case "frame system":
                // These frames put the activation into an engine that is already running, not into
                // its very first frame.
                w.Frames(3);
                w.Engine.AddSystem(new RunsInUpdate { Action = Activate });
                break;
            case "started hook":
                // Setting the delegate after AddComponent is early enough here, because the start
                // waits for the first frame.
                driver.AddComponent<Hooked>().WhenStarted = Activate;
                break;
        }

        w.Seconds(0.2);

        var frameHooks = new[] { "update", "late", "fixed" };
        var started = r.Journal.IndexOf("started");
        // IndexOf gives -1 when the recorder never started; the journal is then shown as the
        // failure message.
        Assert.True(started >= 0, string.Join(", ", r.Journal));
        // Only the entries before "started" are looked at. Created and enabled may stand there,
        // but no frame hook.
        Assert.DoesNotContain(r.Journal.Take(started), h => frameHooks.Contains(h));
    }

    [Fact]
    public void A_disabled_hook_that_reactivates_its_object_leaves_every_component_enabled()
    {
        using var w = new TestWorld();
        var o = w.Engine.CreateObject("Stubborn");
        var first = o.AddComponent<Hooked>();
        var second = o.AddComponent<Recorder>();
        // Limits the reactivation to the first disabling, so that a later one is not undone again.
        var once = true;
        first.WhenDisabled = () =>
        {
            if (!once) return;
            once = false;
            o.SetActive(true);
        };

        // The hook's SetActive(true) runs while this call is still at work. The later request must
        // win for both components, whether or not the second had been reached by then.
        o.SetActive(false);

        Assert.True(o.ActiveInHierarchy);
        Assert.True(first.IsActiveAndEnabled);
        Assert.True(second.IsActiveAndEnabled);
        w.Frames(1);
        // Being reported as enabled isn't enough: the component must also still receive updates.
        Assert.Contains("update", second.Journal);
    }

    [Fact]
    public void An_enabled_hook_that_deactivates_its_object_leaves_no_component_enabled()
    {
        using var w = new TestWorld();
        var o = w.Engine.CreateObject("Shy");
        o.SetActive(false);
        var first = o.AddComponent<Hooked>();
        var second = o.AddComponent<Recorder>();
        // The object is inactive, so the delegate is in place before the first enabling.
        first.WhenEnabled = () => o.SetActive(false);

        o.SetActive(true);
        w.Frames(2);

        Assert.False(o.ActiveInHierarchy);
        Assert.False(first.IsActiveAndEnabled);
        Assert.False(second.IsActiveAndEnabled);
        // The object goes inactive again during the first component's hook, so the second must get
        // nothing, not even "created".
        Assert.Empty(second.Journal);
    }

    [Fact]
    public void A_template_built_in_a_created_hook_wakes_before_that_hook_returns_and_the_outer_scope_after()
    {
        using var w = new TestWorld();
        var journal = new List<string>();
        // The builder sets journal and tag after adding the component. That works because the
        // template's objects wake only once the builder has returned; otherwise "B.created" would
        // miss this journal.
        var template = new SceneTemplate("Row", row =>
        {
            var b = row.AddComponent<Recorder>();
            b.Journal = journal;
            b.Tag = "B";
        });
        // Keeps A and C asleep until both are fully wired; they wake when the scope closes.
        using (w.Engine.DeferActivation())
        {
            var o = w.Engine.CreateObject("Outer");
            var a = o.AddComponent<Hooked>();
            a.Journal = journal;
            a.Tag = "A";
            a.WhenCreated = () =>
            {
                // Runs while the outer scope is waking its components, yet B has to be awake when
                // Instantiate returns, so that a hook can use what it has just built.
                template.Instantiate(o);
                journal.Add("A.created returns");
            };
            var c = o.AddComponent<Recorder>();
            c.Journal = journal;
            c.Tag = "C";
        }

        // Components wake one after the other: A is both created and enabled before C is created.
        Assert.Equal(
            new[] { "A.created", "B.created", "B.enabled", "A.created returns", "A.enabled", "C.created", "C.enabled" },
            journal);
    }

    public static TheoryData<string> ObjectsOnTheirWayOut => new() { "child added", "component added", "routine started", "call scheduled" };

    [Theory]
    [MemberData(nameof(ObjectsOnTheirWayOut))]
    public void What_a_destroyed_hook_adds_to_its_object_goes_with_it(string addition)
    {
        using var w = new TestWorld();
        var o = w.Engine.CreateObject("Leaving");
        var hooked = o.AddComponent<Hooked>();
        var ticks = 0;
        // This and the next variable stay null in the cases that don't create them, and the checks
        // below allow for that.
        SceneObject? child = null;
        Counter? added = null;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        hooked.WhenTicked = () => ticks++;
        // Set after the component woke but before the destruction, which runs it at the end of a
        // frame.
        hooked.WhenDestroyed = () =>
        {
            switch (addition)
            {
                case "child added": child = o.CreateChild("Late"); added = child.AddComponent<Counter>(); break;
                case "component added": added = o.AddComponent<Counter>(); break;
                case "routine started": hooked.StartRoutine(Tick()); break;
                case "call scheduled": hooked.CallRepeating("Tick", 0f, 0.01f); break;
            }
        };
        w.Frames(1);

        o.Destroy();
        w.Frames(1);
        // A routine may run to its first yield when it is started, so the count needn't be zero
        // here; it only must not grow in the frames that follow.
        var ticksAfterDestroy = ticks;
        w.Frames(3);

        Assert.Empty(w.Engine.Exceptions);
        Assert.True(o.IsDestroyed);
        Assert.Equal(ticksAfterDestroy, ticks);
        // In the routine and call cases nothing was added, and the null falls back to 0.
        Assert.Equal(0, added?.Updates ?? 0);
        if (child is not null) Assert.True(child.IsDestroyed);
        Assert.False(hooked.IsCallPending());
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void OnUpdate() => Updates++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_and_its_parent_destroyed_in_the_same_frame_are_each_destroyed_once(bool childFirst)
    {
        using var w = new TestWorld();
        var parent = w.Engine.CreateObject("Parent");
        var child = parent.CreateChild("Child");
        var journal = new List<string>();
        var p = parent.AddComponent<Recorder>(); p.Journal = journal; p.Tag = "parent";
        var c = child.AddComponent<Recorder>(); c.Journal = journal; c.Tag = "child";
        w.Frames(1);
        journal.Clear();

        // Destroying the parent also takes the child, so the child is claimed twice. Both orders
        // are tried because either could fire its hook a second time.
        if (childFirst) { child.Destroy(); parent.Destroy(); }
        else { parent.Destroy(); child.Destroy(); }
        // The second frame would bring out a destruction repeated later.
        w.Frames(2);

        Assert.Equal(1, journal.Count(h => h == "child.destroyed"));
        Assert.Equal(1, journal.Count(h => h == "parent.destroyed"));
        Assert.Empty(w.Engine.RootObjects);
    }

    [Fact]
    public void An_object_cannot_be_moved_under_a_destroyed_parent_and_one_created_there_is_destroyed()
    {
        using var w = new TestWorld();
        var gone = w.Engine.CreateObject("Gone");
        gone.Destroy();
        // Destruction completes only with a frame; before it the object would still count as a
        // living parent.
        w.Frames(1);
        var moved = w.Engine.CreateObject("Moved");
        var r = moved.AddComponent<Recorder>();

        moved.SetParent(gone);
        // CreateChild still returns an object and not null, so the caller can go on, but that
        // object is destroyed.
        var born = gone.CreateChild("Born");
        var orphan = born.AddComponent<Recorder>();
        w.Frames(2);

        // The move is refused and the object stays a root that can be found and updated.
        Assert.Null(moved.Parent);
        Assert.Same(moved, w.Engine.Find("Moved"));
        Assert.Contains("update", r.Journal);
        Assert.True(born.IsDestroyed);
        // The component on the stillborn object must not receive any hook.
        Assert.Empty(orphan.Journal);
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("destroyed"));
    }

    [Fact]
    public void A_kept_objects_child_destroyed_by_a_hook_during_a_scene_load_leaves()
    {
        using var w = new TestWorld();
        var kept = w.Engine.CreateObject("Kept");
        w.Engine.KeepAcrossLoads(kept);
        var row = kept.CreateChild("Row");
        // Screen's destroyed hook destroys a child of the kept object, which the scene change
        // alone would have spared.
        w.Engine.Scenes.Register("first", e => e.CreateObject("Screen").AddComponent<Hooked>().WhenDestroyed = row.Destroy);
        w.Engine.Scenes.Register("second", e => e.CreateObject("Other"));
        w.Engine.Boot("first");
        w.Frames(1);
        var screen = w.Engine.Find("Screen")!;

        // The destruction of Screen and the load are both asked for before the next frame, so the
        // request for the row comes in the middle of that work and must still be carried out.
        screen.Destroy();
        w.Engine.Scenes.Load("second");
        w.Frames(2);

        Assert.True(row.IsDestroyed);
        Assert.Empty(kept.Children);
        Assert.NotNull(w.Engine.Find("Other"));
    }

    [Fact]
    public void A_scene_builder_that_throws_is_logged_and_the_game_goes_on()
    {
        using var w = new TestWorld();
        w.Engine.Scenes.Register("broken", e =>
        {
            // Built before the fault, so the object must stay and run.
            e.CreateObject("Built").AddComponent<Recorder>();
            throw new InvalidOperationException("builder fault");
        });
        var loaded = new List<string>();
        w.Engine.Scenes.SceneLoaded += (name, _) => loaded.Add(name);

        w.Engine.Boot("broken");
        w.Frames(1);

        // The scene counts as loaded even though its builder threw, so listeners are still told
        // once.
        Assert.Equal(new[] { "broken" }, loaded);
        Assert.Contains("update", w.Engine.Find("Built")!.GetComponent<Recorder>()!.Journal);
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("builder fault"));
    }

    [Theory]
    [InlineData("first sibling")]
    [InlineData("last sibling")]
    [InlineData("index")]
    public void Moving_a_destroyed_object_among_its_old_siblings_does_not_bring_it_back(string move)
    {
        using var w = new TestWorld();
        var list = w.Engine.CreateObject("List");
        var row = list.CreateChild("Row");
        // A surviving sibling gives the list an order, so a row that came back would show up
        // before or after it.
        list.CreateChild("Other");
        var root = w.Engine.CreateObject("Root");
        row.Destroy();
        root.Destroy();
        w.Frames(1);

        // One object had a parent and the other was a root. Each move would place its object in a
        // sibling list, and for a destroyed one it must change neither list.
        foreach (var gone in new[] { row, root })
        {
            switch (move)
            {
                case "first sibling": gone.SetAsFirstSibling(); break;
                case "last sibling": gone.SetAsLastSibling(); break;
                case "index": gone.SiblingIndex = 0; break;
            }
        }

        Assert.Equal(new[] { "Other" }, list.Children.Select(c => c.Name));
        Assert.Equal(new[] { "List" }, w.Engine.RootObjects.Select(c => c.Name));
    }

    [Fact]
    public void An_object_created_by_a_destroyed_hook_while_a_scene_is_left_leaves_with_it()
    {
        using var w = new TestWorld();
        // The hook creates a new root object while its scene is being taken down, after the
        // leaving of that scene has begun.
        w.Engine.Scenes.Register("first", e =>
            e.CreateObject("Screen").AddComponent<Hooked>().WhenDestroyed = () => e.CreateObject("Farewell").AddComponent<Recorder>());
        w.Engine.Scenes.Register("second", e => e.CreateObject("Other"));
        w.Engine.Boot("first");
        w.Frames(1);

        w.Engine.Scenes.Load("second");
        w.Frames(1);

        // If "Farewell" had escaped the clearing, it would stand here as a second root in the new
        // scene.
        Assert.Equal(new[] { "Other" }, w.Engine.RootObjects.Select(o => o.Name));
    }
}
