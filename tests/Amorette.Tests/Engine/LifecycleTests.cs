/*
 * Builds small hierarchies in a TestWorld, advances them by frames or seconds, and compares the
 * hook names that a Recorder collects in its Journal with the expected sequence. Creating and
 * enabling happen inside the call that adds or activates, while starting and updating need a
 * frame, so the point at which a test calls Frames decides what the journal may hold. Sequence
 * checks that span running frames filter out "fixed", because fixed steps follow game time and not
 * the frame count. Two private components cover what a Recorder can't: wiring order and a throwing
 * hook.
 */
using Amorette.Platform;

namespace Amorette.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void A_component_is_created_enabled_and_started_before_its_first_update()
    {
        using var w = new TestWorld();
        var r = w.Engine.CreateObject("A").AddComponent<Recorder>();
        // No frame has run yet, so both hooks must have fired inside AddComponent.
        Assert.Equal(new[] { "created", "enabled" }, r.Journal);

        w.Frames(2);

        // Two frames give two update and late pairs but a single "started", ahead of the first
        // update.
        Assert.Equal(new[] { "created", "enabled", "started", "update", "late", "update", "late" }, r.Journal.Where(h => h != "fixed"));
    }

    [Fact]
    public void Deactivating_and_reactivating_fires_disabled_then_enabled_but_never_created_or_started_again()
    {
        using var w = new TestWorld();
        var o = w.Engine.CreateObject("A");
        var r = o.AddComponent<Recorder>();
        w.Frames(1);
        r.Journal.Clear();

        o.SetActive(false);
        w.Frames(3);
        o.SetActive(true);

        // The journal is compared unfiltered: three frames pass while the object is inactive, so
        // even one fixed step in that time would fail the test.
        Assert.Equal(new[] { "disabled", "enabled" }, r.Journal);
    }

    [Fact]
    public void An_object_built_inactive_receives_nothing_until_it_is_activated()
    {
        using var w = new TestWorld();
        var parent = w.Engine.CreateObject("Parent");
        parent.SetActive(false);
        var r = parent.CreateChild("Child").AddComponent<Recorder>();
        w.Frames(3);
        Assert.Empty(r.Journal);
        // The child was never switched off itself; it is inactive only through its parent.
        Assert.False(r.SceneObject.ActiveInHierarchy);

        parent.SetActive(true);
        w.Frames(1);

        Assert.Equal(new[] { "created", "enabled", "started", "update", "late" }, r.Journal.Where(h => h != "fixed"));
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_enabling_it_resumes_them()
    {
        using var w = new TestWorld();
        var r = w.Engine.CreateObject("A").AddComponent<Recorder>();
        w.Frames(1);
        r.Journal.Clear();

        r.Enabled = false;
        w.Frames(2);
        Assert.Equal(new[] { "disabled" }, r.Journal);

        r.Enabled = true;
        w.Frames(1);
        // There is no second "started": enabling again resumes updates without repeating the
        // start.
        Assert.Equal(new[] { "disabled", "enabled", "update", "late" }, r.Journal.Where(h => h != "fixed"));
    }

    [Fact]
    public void Destroyed_objects_and_their_children_leave_the_hierarchy_at_the_end_of_the_frame()
    {
        using var w = new TestWorld();
        var parent = w.Engine.CreateObject("Parent");
        var child = parent.CreateChild("Child");
        var journal = new List<string>();
        // Both recorders write to one list, so entries of different objects can be compared by
        // position; the tag becomes a prefix, as in "child.destroyed".
        var a = parent.AddComponent<Recorder>(); a.Journal = journal; a.Tag = "parent";
        var b = child.AddComponent<Recorder>(); b.Journal = journal; b.Tag = "child";
        w.Frames(1);
        journal.Clear();

        parent.Destroy();
        // Destroy only marks the object: it and its child can still be found until the frame ends.
        Assert.NotNull(w.Engine.Find("Parent/Child"));
        w.Frames(1);

        Assert.Null(w.Engine.Find("Parent"));
        Assert.True(child.IsDestroyed);
        Assert.Contains("child.destroyed", journal);
        Assert.Contains("parent.destroyed", journal);
        Assert.True(journal.IndexOf("child.disabled") < journal.IndexOf("child.destroyed"));
    }

    [Fact]
    public void Objects_built_inside_a_deferral_wake_up_after_the_builder_has_wired_them()
    {
        using var w = new TestWorld();
        string? seen = null;
        // Without the deferral OnCreated would run inside AddComponent, before OnWake and
        // Reference are set, and seen would stay null.
        using (w.Engine.DeferActivation())
        {
            var c = w.Engine.CreateObject("A").AddComponent<WiredComponent>();
            c.OnWake = () => seen = c.Reference;
            c.Reference = "wired";
        }
        Assert.Equal("wired", seen);
    }

    private sealed class WiredComponent : Component
    {
        public string? Reference;
        public Action? OnWake;
        protected internal override void OnCreated() => OnWake?.Invoke();
    }

    [Fact]
    public void Fixed_steps_run_every_two_hundredths_of_a_second_of_game_time()
    {
        using var w = new TestWorld();
        var r = w.Engine.CreateObject("A").AddComponent<Recorder>();
        w.Seconds(1);
        // One second divided into steps of 0.02 s gives 50.
        Assert.Equal(50, r.Journal.Count(h => h == "fixed"));
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        using var w = new TestWorld();
        w.Engine.CreateObject("Bad").AddComponent<Throwing>();
        var r = w.Engine.CreateObject("Good").AddComponent<Recorder>();
        w.Frames(1);
        // The good object must get its update in the same frame in which the other one throws.
        Assert.Contains("update", r.Journal);
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    private sealed class Throwing : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void A_frame_of_impossible_length_counts_as_no_time_and_the_clock_goes_on(float length)
    {
        using var w = new TestWorld();
        w.Frames(2);
        var before = w.Engine.Time.Now;

        w.Engine.Step(length);
        w.Frames(1);

        // The impossible step adds nothing, so only the ordinary frame after it shows. A NaN or
        // infinity added to the clock would have spoiled each later reading as well.
        Assert.Equal(before + TestWorld.Frame, w.Engine.Time.Now, 6);
    }
}
