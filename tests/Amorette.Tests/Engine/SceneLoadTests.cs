/*
 * Checks that a requested scene load waits for the end of the frame, destroys what the old scene
 * owned and then runs the new scene's builder. Each test registers builders by name, calls Boot
 * for the first scene and steps TestWorld frames so that a pending load takes effect. Busy counts
 * routine ticks and delayed calls, so work that outlived its object would show in its counters.
 */
using System.Collections;
using Amorette.Platform;

namespace Amorette.Tests.Engine;

public class SceneLoadTests
{
    private sealed class Busy : Component
    {
        public int Ticks, Calls;
        protected internal override void OnStarted() => StartRoutine(Loop());
        private IEnumerator Loop()
        {
            while (true) { Ticks++; yield return null; }
        }
        private void Later() => Calls++;
    }

    [Fact]
    public void Loading_a_scene_at_the_end_of_the_frame_drops_objects_their_routines_and_calls_but_keeps_kept_ones()
    {
        using var w = new TestWorld();
        Busy? first = null;
        var kept = w.Engine.CreateObject("Kept");
        w.Engine.KeepAcrossLoads(kept);
        w.Engine.Scenes.Register("start", e => first = e.CreateObject("Old").AddComponent<Busy>());
        w.Engine.Scenes.Register("main", e => e.CreateObject("New"));
        var loaded = new List<(string, int)>();
        w.Engine.Scenes.SceneLoaded += (name, index) => loaded.Add((name, index));
        w.Engine.Boot("start");
        w.Frames(2);
        // Due one second later, after the load, so Calls can stay 0 only if destroying the object
        // cancels it.
        first!.CallLater("Later", 1f);

        w.Engine.Scenes.Load("main");
        Assert.Equal("start", w.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(w.Engine.Find("Old"));
        var ticksBefore = first.Ticks;
        w.Frames(1);

        Assert.Equal("main", w.Engine.Scenes.ActiveSceneName);
        // The build index follows the order of registration: start is 0, main is 1.
        Assert.Equal(1, w.Engine.Scenes.ActiveSceneBuildIndex);
        Assert.Null(w.Engine.Find("Old"));
        Assert.NotNull(w.Engine.Find("New"));
        Assert.Same(kept, w.Engine.Find("Kept"));
        Assert.Equal(new[] { ("start", 0), ("main", 1) }, loaded);

        w.Seconds(2);
        // The routine still gets its tick in the frame that ends with the load, then none in the
        // two seconds after.
        Assert.Equal(ticksBefore + 1, first.Ticks);
        Assert.Equal(0, first.Calls);
    }

    [Fact]
    public void Reloading_the_active_scene_builds_it_afresh()
    {
        using var w = new TestWorld();
        var builds = 0;
        w.Engine.Scenes.Register("main", e => { builds++; e.CreateObject("Thing"); });
        w.Engine.Boot("main");
        var before = w.Engine.Find("Thing");
        w.Engine.Scenes.Reload();
        w.Frames(1);
        Assert.Equal(2, builds);
        Assert.True(before!.IsDestroyed);
        // A single root shows that the first Thing was removed, not joined by a second.
        Assert.Single(w.Engine.RootObjects);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_changes_nothing()
    {
        using var w = new TestWorld();
        w.Engine.Scenes.Register("main", e => e.CreateObject("Thing"));
        w.Engine.Boot("main");
        w.Engine.Scenes.Load("nowhere");
        w.Frames(1);
        Assert.Equal("main", w.Engine.Scenes.ActiveSceneName);
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("nowhere"));
    }
}
