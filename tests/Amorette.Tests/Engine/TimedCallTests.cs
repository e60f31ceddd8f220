/*
 * Tests delayed and repeating calls, messages sent by name and the object hierarchy, all on
 * stepped time. Small private components record when their methods run, with the engine time
 * rounded to two decimals, and the tests compare those records with exact lists. Methods are
 * addressed by strings, private ones included, so renaming one here breaks the calls that name it.
 * Rounded times depend on the 1/60 s frame of TestWorld.
 */
using Amorette.Platform;

namespace Amorette.Tests.Engine;

public class TimedCallTests
{
    private sealed class Caller : Component
    {
        public readonly List<string> Calls = new();
        private void First() => Calls.Add($"First@{Time.Now:0.00}");
        private void Second() => Calls.Add($"Second@{Time.Now:0.00}");
        public void Tick() => Calls.Add($"Tick@{Time.Now:0.00}");
    }

    /// <summary>
    /// Hands back the world as well because the test owns it and must dispose it, hence the
    /// discard-like using variable in the callers.
    /// </summary>
    private static (TestWorld, Caller) World()
    {
        var w = new TestWorld();
        return (w, w.Engine.CreateObject("Caller").AddComponent<Caller>());
    }

    [Fact]
    public void Calls_run_in_order_of_due_time_whatever_the_order_they_were_scheduled_in()
    {
        var (w, c) = World();
        using var _ = w;
        c.CallLater("Second", 0.5f);
        c.CallLater("First", 0.2f);
        w.Seconds(1);
        Assert.Equal(new[] { "First@0.20", "Second@0.50" }, c.Calls);
    }

    [Fact]
    public void Calls_due_in_the_same_frame_keep_the_order_they_were_scheduled_in()
    {
        var (w, c) = World();
        using var _ = w;
        // Both calls get the same due time, so only the order of scheduling can decide.
        c.CallLater("Second", 0.1f);
        c.CallLater("First", 0.1f);
        w.Seconds(0.5);
        Assert.Equal(new[] { "Second@0.10", "First@0.10" }, c.Calls);
    }

    [Fact]
    public void Cancelling_one_operation_keeps_the_others_pending()
    {
        var (w, c) = World();
        using var _ = w;
        c.CallLater("First", 0.2f);
        c.CallLater("Second", 0.2f);
        c.CancelCall("First");
        Assert.False(c.IsCallPending("First"));
        Assert.True(c.IsCallPending("Second"));
        w.Seconds(0.5);
        Assert.Equal(new[] { "Second@0.20" }, c.Calls);
        // Without a name the question covers all operations of the component.
        Assert.False(c.IsCallPending());
    }

    [Fact]
    public void Repeating_calls_run_until_cancelled()
    {
        var (w, c) = World();
        using var _ = w;
        // The first run comes after 0.1 s, later ones every 0.25 s: 0.10, 0.35, 0.60. The next
        // would be due at 0.85, after the cancellation at about 0.7.
        c.CallRepeating("Tick", 0.1f, 0.25f);
        w.Seconds(0.7);
        c.CancelCalls();
        w.Seconds(1);
        Assert.Equal(new[] { "Tick@0.10", "Tick@0.35", "Tick@0.60" }, c.Calls);
    }

    [Fact]
    public void Deactivation_keeps_calls_but_destruction_cancels_them()
    {
        var (w, c) = World();
        using var _ = w;
        c.CallLater("First", 0.1f);
        c.SceneObject.SetActive(false);
        w.Seconds(0.2);
        Assert.Equal(new[] { "First@0.10" }, c.Calls);

        c.CallLater("Second", 0.1f);
        c.SceneObject.Destroy();
        w.Seconds(0.5);
        // Still only First, so Second was cancelled together with its object.
        Assert.Single(c.Calls);
    }

    /// <summary>
    /// An interval of 0.005 s fits three times into a frame, yet gives one call per frame. With
    /// 0.25 s, the single 1 s step passes the due times 0.25, 0.50, 0.75 and 1.00 but makes one
    /// call at 1.00; the rhythm then goes on at 1.25.
    /// </summary>
    [Theory]
    [InlineData(0.005f, new[] { 0.0, 1 / 60.0, 2 / 60.0, 3 / 60.0 })]
    [InlineData(0.25f, new[] { 0.0, 1.0, 1.25 })]
    public void A_repeating_call_runs_at_most_once_a_frame_and_skips_the_repeats_a_frame_has_passed(float interval, double[] expected)
    {
        var (w, c) = World();
        using var _ = w;
        c.CallRepeating("Tick", 0f, interval);
        if (interval < TestWorld.Frame) w.Frames(4);
        else
        {
            w.Frames(1);
            w.Engine.Step(1f);
            w.Seconds(0.3);
        }
        Assert.Equal(expected.Select(t => $"Tick@{t:0.00}"), c.Calls.Take(expected.Length));
        Assert.Equal(expected.Length, c.Calls.Count);
        Assert.True(c.IsCallPending("Tick"));
    }

    private sealed class SelfCancelling : Component
    {
        public readonly List<string> Calls = new();
        public string Then = "";
        private void Tick()
        {
            Calls.Add($"Tick@{Time.Now:0.00}");
            // Cancels while the call is running, so the repeat must not be scheduled again
            // afterwards.
            if (Then == "cancel") CancelCall(nameof(Tick));
            if (Then == "chain") CallLater(nameof(Chained), 0f);
        }
        private void Chained() => Calls.Add($"Chained@{Time.Now:0.00}");
    }

    /// <summary>
    /// A delay of 0 still waits for the next frame: 0.10 + 1/60 is 0.117, shown as 0.12, and 0.20 +
    /// 1/60 is shown as 0.22. The repeat due at 0.30 lies beyond the 0.25 s that are run.
    /// </summary>
    [Theory]
    [InlineData("cancel", new[] { "Tick@0.10" })]
    [InlineData("chain", new[] { "Tick@0.10", "Chained@0.12", "Tick@0.20", "Chained@0.22" })]
    public void A_call_can_cancel_itself_or_schedule_another_for_the_next_frame(string then, string[] expected)
    {
        using var w = new TestWorld();
        var c = w.Engine.CreateObject("Caller").AddComponent<SelfCancelling>();
        c.Then = then;
        c.CallRepeating("Tick", 0.1f, 0.1f);
        w.Seconds(0.25);
        Assert.Equal(expected, c.Calls);
    }

    [Fact]
    public void An_unknown_operation_is_logged_and_nothing_is_scheduled()
    {
        var (w, c) = World();
        using var _ = w;
        c.CallLater("Missing", 0.1f);
        // No frame has been stepped, so the name is checked when scheduling and not when the call
        // falls due.
        Assert.False(c.IsCallPending());
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Missing"));
    }
}

public class MessageTests
{
    private sealed class Listener : Component
    {
        public readonly List<object?> Received = new();
        public void OnClick(string response) => Received.Add(response);
    }

    private sealed class Other : Component
    {
        public int Count;
        /// <summary>
        /// Takes no parameter, unlike Listener's method, and is still reached by the same message;
        /// the argument is dropped.
        /// </summary>
        public void OnClick() => Count++;
    }

    [Fact]
    public void A_message_reaches_every_component_with_the_operation()
    {
        using var w = new TestWorld();
        var o = w.Engine.CreateObject("Bridge");
        var listener = o.AddComponent<Listener>();
        var other = o.AddComponent<Other>();
        Assert.True(o.SendMessage("OnClick", "yes"));
        Assert.Equal(new object?[] { "yes" }, listener.Received);
        Assert.Equal(1, other.Count);
        // False means that no component had the operation.
        Assert.False(o.SendMessage("OnNothing", "x"));
    }

    [Fact]
    public void An_inactive_object_receives_no_message()
    {
        using var w = new TestWorld();
        var o = w.Engine.CreateObject("Bridge");
        var listener = o.AddComponent<Listener>();
        o.SetActive(false);
        Assert.False(o.SendMessage("OnClick", "yes"));
        Assert.Empty(listener.Received);
    }
}

public class HierarchyTests
{
    [Fact]
    public void Children_keep_their_order_and_a_child_can_move_to_the_first_place()
    {
        using var w = new TestWorld();
        var list = w.Engine.CreateObject("List");
        foreach (var n in new[] { "a", "b", "c" }) list.CreateChild(n);
        list.Find("c")!.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "b" }, list.Children.Select(x => x.Name));
        // The index counts places after the move: c, a, b becomes a, c, b.
        list.Find("c")!.SiblingIndex = 1;
        Assert.Equal(new[] { "a", "c", "b" }, list.Children.Select(x => x.Name));
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates_the_moved_object()
    {
        using var w = new TestWorld();
        var hidden = w.Engine.CreateObject("Hidden");
        hidden.SetActive(false);
        var r = w.Engine.CreateObject("Moved").AddComponent<Recorder>();
        // The moved object is never deactivated itself; it becomes inactive through its new
        // parent, and its components get the disabled hook at that moment.
        r.SceneObject.SetParent(hidden);
        Assert.False(r.SceneObject.ActiveInHierarchy);
        Assert.Equal("disabled", r.Journal.Last());
        // Find accepts a slash path and also reaches inactive objects.
        Assert.Same(r.SceneObject, w.Engine.Find("Hidden/Moved"));
    }

    [Fact]
    public void Components_are_found_by_type_below_and_above_an_object()
    {
        using var w = new TestWorld();
        var root = w.Engine.CreateObject("Root");
        var top = root.AddComponent<Recorder>();
        var leaf = root.CreateChild("A").CreateChild("B");
        var deep = leaf.AddComponent<Recorder>();
        leaf.SetActive(false);
        // The search starts at the object itself and works although leaf is inactive. From A,
        // which has no Recorder, it climbs to Root.
        Assert.Same(deep, leaf.GetComponentInParent<Recorder>());
        Assert.Same(top, leaf.Parent!.GetComponentInParent<Recorder>());
        // Only top counts here, because deep sits on the deactivated leaf; includeInactive brings
        // the count to 2.
        Assert.Single(w.Engine.FindComponents<Recorder>());
        Assert.Equal(2, w.Engine.FindComponents<Recorder>(includeInactive: true).Count());
    }
}
