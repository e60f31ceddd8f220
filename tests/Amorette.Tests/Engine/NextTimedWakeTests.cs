/*
 * Schedules calls, routines, wake requests and tweens, then compares Engine.NextTimedWake or the
 * tween runner's NextChange with the game time at which something is next due. Both values are
 * absolute times on the Time.Now clock: positive infinity means nothing is waiting, negative
 * infinity that frames must keep coming. Host carries the calls and routines, and the iterators at
 * the top supply the different kinds of wait. One test goes through GameHost.Run instead of a
 * TestWorld and reads the wake from inside the updates of its scene.
 */
using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;

namespace Amorette.Tests.Engine;

/// <summary>
/// A window with nothing moving sleeps until the engine's next timed wake or a tween's next change: a due call, routine,
/// asked-for frame or tween must never be slept through, and a routine stepped frame by frame keeps the frames coming.
/// </summary>
public class NextTimedWakeTests
{
    private sealed class Host : Component
    {
        public float Level;
        /// <summary>
        /// CallLater finds this method by the string "Ping", so the two must be renamed together.
        /// The body is empty because the tests look only at when the call is due.
        /// </summary>
        public void Ping() { }
    }

    private static IEnumerator WaitThenEnd(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private static IEnumerator EveryEndOfFrame()
    {
        while (true) yield return WaitEndOfFrame.Instance;
    }

    private static IEnumerator AfterChild()
    {
        // The yielded enumerator runs as a child routine. The parent has no time of its own, so
        // the wake has to come from the child's 3 seconds.
        yield return WaitThenEnd(3f);
    }

    /// <summary>What is set going at game time 0 (after one frame), and the wake the engine gives then.</summary>
    public static TheoryData<string, double> Waits => new()
    {
        { "nothing", double.PositiveInfinity },
        { "call in 2 s", 2 },
        { "call in 2 s and routine waiting 0.5 s", 0.5 },
        { "routine waiting for its child", 3 },
        { "routine every frame", double.NegativeInfinity },
        { "routine every end of frame", double.NegativeInfinity },
        { "frame asked at 1.5 s", 1.5 },
        { "frame asked at 1.5 s and then at 4 s", 1.5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_wake_is_the_earliest_of_what_waits(string what, double wake)
    {
        using var w = new TestWorld();
        var host = w.Engine.CreateObject("Host").AddComponent<Host>();
        w.Frames(1);
        // The expected wakes are offsets from this moment, after the host has had its first frame.
        double now = w.Engine.Time.Now;
        // "nothing" has no case on purpose: it schedules nothing and expects infinity.
        switch (what)
        {
            case "call in 2 s": host.CallLater("Ping", 2f); break;
            case "call in 2 s and routine waiting 0.5 s": host.CallLater("Ping", 2f); host.StartRoutine(WaitThenEnd(0.5f)); break;
            case "routine waiting for its child": host.StartRoutine(AfterChild()); break;
            case "routine every frame": host.StartRoutine(EveryFrame()); break;
            case "routine every end of frame": host.StartRoutine(EveryEndOfFrame()); break;
            case "frame asked at 1.5 s": w.Engine.WakeAt(now + 1.5); break;
            // The later request must not replace the earlier one, so 1.5 s stays the answer.
            case "frame asked at 1.5 s and then at 4 s": w.Engine.WakeAt(now + 1.5); w.Engine.WakeAt(now + 4); break;
        }

        // Adding now to either infinity leaves it unchanged, so one assertion serves the finite
        // and the infinite cases.
        Assert.Equal(now + wake, w.Engine.NextTimedWake, 3);
    }

    private sealed class WakeAsker : Component
    {
        protected internal override void OnUpdate() => Engine.WakeFromAnyThread();
    }

    [Fact]
    public void A_wake_asked_from_another_thread_is_due_at_once_ends_the_wait_and_is_answered_by_the_next_frame()
    {
        using var w = new TestWorld();
        var host = w.Engine.CreateObject("Host").AddComponent<Host>();
        w.Frames(1);
        host.CallLater("Ping", 2f);
        var woken = new List<int>();
        // Recording the thread id shows which thread the callback runs on: it must be the asking
        // one, during the call itself.
        w.Engine.Waker = () => woken.Add(Environment.CurrentManagedThreadId);

        var asker = new Thread(w.Engine.WakeFromAnyThread);
        asker.Start();
        // Joining first means the list is complete before this thread reads it.
        asker.Join();

        Assert.Equal([asker.ManagedThreadId], woken);
        Assert.True(w.Engine.WakeAsked);
        // The asked wake is due now and so comes before the call that waits 2 s.
        Assert.Equal(w.Engine.Time.Now, w.Engine.NextTimedWake, 3);
        w.Frames(1);
        Assert.False(w.Engine.WakeAsked);
        // With the request answered, the pending call counts again. One frame of its 2 s has gone,
        // so the remainder plus that frame makes 2.0.
        Assert.Equal(2.0, w.Engine.NextTimedWake - w.Engine.Time.Now + TestWorld.Frame, 3);

        // Asked while a frame runs, the wake is for the frame after it.
        w.Engine.CreateObject("Asker").AddComponent<WakeAsker>();
        w.Frames(1);
        // The request made in OnUpdate must outlive the frame that was running, though a frame
        // clears the requests made before it.
        Assert.True(w.Engine.WakeAsked);
    }

    private sealed class WakeRecorder : Component
    {
        /// <summary>
        /// The scene builder assigns this right after AddComponent, which is in time because the
        /// first update comes only with a frame.
        /// </summary>
        public List<double> Seen = null!;

        protected internal override void OnUpdate() => Seen.Add(Engine.NextTimedWake);
    }

    [Fact]
    public void A_run_for_a_given_time_wakes_a_still_window_for_its_end()
    {
        var seen = new List<double>();
        var game = new Amorette.Platform.Hosting.GameDefinition
        {
            Title = "Test",
            StartScene = "main",
            DataFolderName = "amorette-tests",
            RegisterScenes = e => e.Scenes.Register("main", x => x.CreateObject("Main").AddComponent<WakeRecorder>().Seen = seen),
        };
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // The same empty temporary folder serves as data and content, and exit code 0 means
            // the run ended normally after its 2 seconds.
            Assert.Equal(0, Amorette.Platform.Hosting.GameHost.Run(new[] { "--headless", "--run-for", "2", "--data", data, "--content", data }, game));
        }
        finally
        {
            Directory.Delete(data, true);
        }

        // Assert.All passes on an empty list, so this first makes sure that an update was recorded
        // at all.
        Assert.NotEmpty(seen);
        // The last frame reaches the end, and the wake passes with it.
        Assert.All(seen.SkipLast(1), wake => Assert.Equal(2.0, wake, 3));
    }

    [Fact]
    public void A_wake_passes_once_reached_and_a_cancelled_call_leaves_none()
    {
        using var w = new TestWorld();
        var host = w.Engine.CreateObject("Host").AddComponent<Host>();
        w.Frames(1);
        host.CallLater("Ping", 2f);
        // WakeAt takes an absolute game time, unlike CallLater, which takes a delay.
        w.Engine.WakeAt(0.5);

        w.Seconds(1);
        // At about 1 s the request for 0.5 s lies in the past and is dropped, which leaves the
        // call due at 2 s.
        Assert.Equal(2.0, w.Engine.NextTimedWake, 3);

        host.CancelCalls();
        Assert.Equal(double.PositiveInfinity, w.Engine.NextTimedWake);
    }

    [Fact]
    public void A_tween_changes_its_target_from_the_end_of_its_delay_and_no_longer_once_it_ended()
    {
        using var w = new TestWorld();
        var host = w.Engine.CreateObject("Host").AddComponent<Host>();
        var runner = TweenRunner.Of(w.Engine);
        w.Frames(1);
        Assert.Equal(double.PositiveInfinity, runner.NextChange(w.Engine.Time.Now));

        runner.Value(0f, 1f, 0.5f, v => host.Level = v, host).SetDelay(2f);
        // During the delay nothing changes, so the next change is the end of the delay and not the
        // next frame.
        Assert.Equal(w.Engine.Time.Now + 2, runner.NextChange(w.Engine.Time.Now), 3);

        w.Seconds(1);
        Assert.Equal(2.0, runner.NextChange(w.Engine.Time.Now), 3);

        w.Seconds(1.2);
        // About 2.2 s in, the tween is inside its half second of movement (2.0 to 2.5), so it
        // changes at the very time asked about.
        Assert.Equal(w.Engine.Time.Now, runner.NextChange(w.Engine.Time.Now));

        w.Seconds(0.5);
        // At about 2.7 s the tween is over and leaves no change to wait for.
        Assert.Equal(double.PositiveInfinity, runner.NextChange(w.Engine.Time.Now));
    }
}
