/*
 * Checks when the engine resumes a routine, depending on what its iterator yields: null, a number
 * of seconds, the end of the frame, a condition, a nested iterator or another routine. World
 * supplies a fresh world with a Host component, on which the routines are started and stopped. The
 * bodies are local iterators that write to captured lists, counters or flags, which the test reads
 * after advancing the clock. StartRoutine runs a body up to its first yield before it returns, so
 * many expected counts are one higher than the number of frames.
 */
using System.Collections;
using Amorette.Platform;

namespace Amorette.Tests.Engine;

public class RoutineTests
{
    /// <summary>
    /// Empty, because it only has to be a component on which routines can be started.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>
    /// The caller takes over the world and has to dispose it.
    /// </summary>
    private static (TestWorld, Host) World()
    {
        var w = new TestWorld();
        return (w, w.Engine.CreateObject("Host").AddComponent<Host>());
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_then_once_per_frame()
    {
        var (w, host) = World();
        // A deconstructed variable can't be declared with using, so this second one disposes the
        // world at the end of the test.
        using var _ = w;
        var steps = new List<int>();
        IEnumerator Body()
        {
            for (var i = 0; ; i++)
            {
                steps.Add(w.Engine.Time.FrameCount);
                yield return null;
            }
        }

        host.StartRoutine(Body());
        Assert.Equal(new[] { 0 }, steps);
        w.Frames(3);
        // One step at the start, at frame count 0, and one for each of the three frames.
        Assert.Equal(new[] { 0, 1, 2, 3 }, steps);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    [InlineData(1.75)]
    public void A_wait_of_some_seconds_resumes_in_the_frame_that_reaches_that_time(double seconds)
    {
        var (w, host) = World();
        using var _ = w;
        double? resumed = null;
        IEnumerator Body()
        {
            yield return new WaitSeconds((float)seconds);
            resumed = w.Engine.Time.Now;
        }
        host.StartRoutine(Body());
        // The extra 0.1 s lets the run go past the due time, so rounding can't end it just short
        // of the wait.
        w.Seconds(seconds + 0.1);
        Assert.Equal(seconds, resumed!.Value, 3);
    }

    [Fact]
    public void Waits_chain_on_the_virtual_clock_without_drifting_a_frame()
    {
        var (w, host) = World();
        using var _ = w;
        var times = new List<double>();
        IEnumerator Body()
        {
            yield return new WaitSeconds(0.2f);
            times.Add(w.Engine.Time.Now);
            yield return new WaitSeconds(0.1f);
            times.Add(w.Engine.Time.Now);
            yield return new WaitSeconds(0.2f);
            times.Add(w.Engine.Time.Now);
        }
        host.StartRoutine(Body());
        w.Seconds(1);
        // Each wait counts from the time the previous one resumed: 0.2, then 0.3, then 0.5.
        // Rounding to four places removes only floating-point remainders.
        Assert.Equal(new[] { 0.2, 0.3, 0.5 }, times.Select(t => Math.Round(t, 4)));
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_in_the_same_frame()
    {
        var (w, host) = World();
        using var _ = w;
        var journal = new List<string>();
        var r = host.SceneObject.AddComponent<Recorder>();
        r.Journal = journal;
        // Uses up the recorder's first frame, so "started" is gone before the journal is cleared.
        w.Frames(1);
        journal.Clear();
        IEnumerator Body()
        {
            yield return WaitEndOfFrame.Instance;
            journal.Add("end of frame");
        }
        host.StartRoutine(Body());
        w.Frames(1);
        Assert.Equal(new[] { "update", "late", "end of frame" }, journal.Where(h => h != "fixed"));
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_as_soon_as_the_other_ends()
    {
        var (w, host) = World();
        using var _ = w;
        var journal = new List<string>();
        IEnumerator Inner()
        {
            journal.Add("inner start");
            yield return new WaitSeconds(0.5f);
            journal.Add("inner end");
        }
        IEnumerator Outer()
        {
            // Yielding the iterator itself runs it as a child of this routine, without a call to
            // StartRoutine.
            yield return Inner();
            journal.Add($"outer after inner at {w.Engine.Time.Now:0.000}");
            // Here the inner routine is started on its own, so "inner start" is written before the
            // outer one begins to wait on the returned handle.
            var independent = host.StartRoutine(Inner());
            yield return independent;
            journal.Add("outer after independent");
        }
        host.StartRoutine(Outer());
        w.Seconds(2);
        Assert.Equal(new[] { "inner start", "inner end", "outer after inner at 0.500", "inner start", "inner end", "outer after independent" }, journal);
    }

    [Fact]
    public void Wait_until_resumes_in_the_first_frame_the_condition_holds()
    {
        var (w, host) = World();
        using var _ = w;
        var flag = false;
        var done = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            done = true;
        }
        host.StartRoutine(Body());
        w.Frames(5);
        Assert.False(done);
        // Five frames have passed with the condition false; now a single frame must be enough.
        flag = true;
        w.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void Deactivating_the_object_stops_all_its_routines_for_good()
    {
        var (w, host) = World();
        using var _ = w;
        var ticks = 0;
        IEnumerator Body()
        {
            while (true) { ticks++; yield return null; }
        }
        var routine = host.StartRoutine(Body());
        w.Frames(2);
        host.SceneObject.SetActive(false);
        w.Frames(2);
        host.SceneObject.SetActive(true);
        w.Frames(2);
        // One step at the start and two frames make 3. The count stays there after reactivation,
        // because the routine was ended and not paused.
        Assert.Equal(3, ticks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_running()
    {
        var (w, host) = World();
        using var _ = w;
        int a = 0, b = 0;
        IEnumerator Count(Action tick)
        {
            while (true) { tick(); yield return null; }
        }
        var first = host.StartRoutine(Count(() => a++));
        host.StartRoutine(Count(() => b++));
        host.StopRoutine(first);
        w.Frames(3);
        // The first routine was stopped before any frame and has only its step from the start; the
        // other has that step plus three frames.
        Assert.Equal(1, a);
        Assert.Equal(4, b);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_does_not_run()
    {
        var (w, host) = World();
        using var _ = w;
        host.SceneObject.SetActive(false);
        var ran = false;
        IEnumerator Body() { ran = true; yield break; }
        var routine = host.StartRoutine(Body());
        Assert.False(ran);
        // The caller still gets a routine back, already done, so it can ask for its state without
        // a special case.
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopping_a_routine_stops_the_child_routines_it_is_waiting_on_down_to_the_last()
    {
        var (w, host) = World();
        using var _ = w;
        var journal = new List<string>();
        IEnumerator Level(int depth)
        {
            journal.Add($"{depth} starts");
            // Each level waits on the next, so starting level 1 brings all three to a wait within
            // the same call.
            if (depth < 3) yield return Level(depth + 1);
            while (true) { yield return null; journal.Add($"{depth} ticks"); }
        }
        var outer = host.StartRoutine(Level(1));
        w.Frames(1);
        host.StopRoutine(outer);
        w.Frames(3);
        // The one frame before the stop ticks only the innermost level. Had the stop reached just
        // the outer routine, level 3 would have gone on ticking.
        Assert.Equal(new[] { "1 starts", "2 starts", "3 starts", "3 ticks" }, journal);
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_no_further()
    {
        var (w, host) = World();
        using var _ = w;
        Routine? self = null;
        var after = false;
        IEnumerator Body()
        {
            // The first part of the body runs before StartRoutine has returned, when self is still
            // null. This yield puts the stop into a later frame, in which self is set.
            yield return null;
            host.StopRoutine(self);
            yield return null;
            after = true;
        }
        self = host.StartRoutine(Body());
        w.Frames(3);
        Assert.True(self.IsDone);
        Assert.False(after);
        Assert.Empty(w.Engine.Exceptions);
    }

    [Fact]
    public void A_second_end_of_frame_wait_resumes_at_the_end_of_the_next_frame()
    {
        var (w, host) = World();
        using var _ = w;
        var frames = new List<int>();
        IEnumerator Body()
        {
            yield return WaitEndOfFrame.Instance;
            frames.Add(w.Engine.Time.FrameCount);
            // Asked for while the end-of-frame waits are being resumed; it must not be served in
            // that same pass, hence frames 1 and 2.
            yield return WaitEndOfFrame.Instance;
            frames.Add(w.Engine.Time.FrameCount);
        }
        host.StartRoutine(Body());
        w.Frames(3);
        Assert.Equal(new[] { 1, 2 }, frames);
    }

    [Fact]
    public void A_child_routine_that_throws_is_logged_and_its_parent_goes_on()
    {
        var (w, host) = World();
        using var _ = w;
        var resumed = false;
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("child fault");
        }
        IEnumerator Parent()
        {
            // A child that ends by an exception counts as ended, so the parent is resumed and the
            // fault shows only in the log.
            yield return Faulty();
            resumed = true;
        }
        host.StartRoutine(Parent());
        w.Frames(2);
        Assert.True(resumed);
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("child fault"));
    }

    [Fact]
    public void A_routine_started_by_another_runs_at_once_then_from_the_next_frame()
    {
        var (w, host) = World();
        using var _ = w;
        var steps = new List<string>();
        IEnumerator Started()
        {
            steps.Add($"started at {w.Engine.Time.FrameCount}");
            yield return null;
            steps.Add($"resumed at {w.Engine.Time.FrameCount}");
        }
        IEnumerator Starter()
        {
            yield return null;
            // Starts a routine while the engine is stepping routines. The new one must not be
            // stepped again in the same frame, hence "resumed at 2".
            host.StartRoutine(Started());
        }
        host.StartRoutine(Starter());
        w.Frames(3);
        Assert.Equal(new[] { "started at 1", "resumed at 2" }, steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wait_condition_that_throws_ends_its_routine_with_a_log_line_and_the_frame_goes_on(bool atOnce)
    {
        var (w, host) = World();
        using var _ = w;
        var r = host.SceneObject.AddComponent<Recorder>();
        var frame = 0;
        var after = false;
        IEnumerator Body()
        {
            // With atOnce the condition throws at its first check; otherwise it answers false
            // until frame has reached 2, and throws after the routine has already waited for some
            // frames.
            yield return new WaitUntil(() => atOnce || frame > 1 ? throw new InvalidOperationException("condition fault") : false);
            after = true;
        }
        var routine = host.StartRoutine(Body());
        // The iterator captures this variable, so advancing the loop is what sets off the later
        // fault, in the third pass.
        for (; frame < 4; frame++) w.Frames(1);

        Assert.True(routine.IsDone);
        Assert.False(after);
        // Late update came in all four frames, so the fault cut none of them short.
        Assert.Equal(4, r.Journal.Count(h => h == "late"));
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("condition fault"));
    }
}
