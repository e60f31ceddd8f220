/*
 * Checks how tweens behave inside a running engine: when a new tween first moves, which runner it
 * belongs to, and what ends it. Each test makes its own TestWorld, puts Gauge components in it and
 * steps frames or seconds. Fill starts a linear tween on the runner of the gauge's engine, so an
 * expected level is simply the target times the elapsed share of the duration.
 */
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Tests.Engine;

namespace Amorette.Tests.Tweens;

public class EngineTweenTests
{
    /// <summary>
    /// A component with one animatable number. Its accessors take the target as an argument and
    /// capture nothing, so one static pair serves all gauges; the cast means they only work with a
    /// Gauge as target.
    /// </summary>
    private sealed class Gauge : Component
    {
        public float Level;
        public Action<Gauge>? EveryUpdate;

        public static readonly Func<object, float> Get = static o => ((Gauge)o).Level;
        public static readonly Action<object, float> Set = static (o, v) => ((Gauge)o).Level = v;

        protected internal override void OnUpdate() => EveryUpdate?.Invoke(this);
    }

    private static Tween Fill(Gauge gauge, float to, float duration) =>
        TweenRunner.Of(gauge.Engine).To(gauge, Gauge.Get, Gauge.Set, to, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_tween_started_in_a_components_update_has_its_curve_value_at_each_later_game_time()
    {
        using var w = new TestWorld();
        var gauge = w.Engine.CreateObject("Gauge").AddComponent<Gauge>();
        double startedAt = -1;
        // The hook runs at each update, so the negative start time acts as a flag that lets only
        // the first update start the tween.
        gauge.EveryUpdate = g =>
        {
            if (startedAt >= 0) return;
            startedAt = g.Time.Now;
            Fill(g, 10f, 1f);
        };

        w.Frames(1);
        // The frame that starts the tween does not move it yet; its clock begins at that frame's
        // game time.
        Assert.Equal(0f, gauge.Level);

        w.Seconds(0.5);
        Assert.Equal(10f * (float)(w.Engine.Time.Now - startedAt), gauge.Level, 3);
        // The line above compares with the engine's own clock; this one pins the plain result, 10
        // × 0.5 s = 5, so a wrong clock cannot hide behind a matching formula.
        Assert.Equal(5f, gauge.Level, 1);
    }

    [Fact]
    public void A_tween_started_between_frames_is_advanced_by_the_next_frame()
    {
        using var w = new TestWorld();
        var gauge = w.Engine.CreateObject("Gauge").AddComponent<Gauge>();
        w.Frames(3);

        Fill(gauge, 60f, 1f);
        w.Frames(1);

        // A frame lasts 1/60 s here, so 60 units per second give 1 after one frame. Unlike a tween
        // started in an update, this one gets the whole next frame.
        Assert.Equal(1f, gauge.Level, 3);
    }

    [Fact]
    public void The_runner_is_one_frame_system_per_engine()
    {
        using var w = new TestWorld();
        using var other = new TestWorld();

        var runner = TweenRunner.Of(w.Engine);

        Assert.Same(runner, TweenRunner.Of(w.Engine));
        Assert.Same(runner, w.Engine.GetSystem<TweenRunner>());
        Assert.NotSame(runner, TweenRunner.Of(other.Engine));
    }

    /// <summary>
    /// The runner is added before the first tween is made, so the lookup by engine finds it instead
    /// of adding a second one.
    /// </summary>
    [Fact]
    public void A_runner_the_game_registered_itself_is_the_one_tweens_use()
    {
        using var w = new TestWorld();
        var registered = new TweenRunner();
        w.Engine.AddSystem(registered);
        var gauge = w.Engine.CreateObject("Gauge").AddComponent<Gauge>();

        Fill(gauge, 1f, 1f);

        Assert.Equal(1, registered.ActiveCount);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_dies_quietly()
    {
        using var w = new TestWorld();
        var gauge = w.Engine.CreateObject("Gauge").AddComponent<Gauge>();
        var completed = false;
        var steps = 0;
        Fill(gauge, 10f, 1f).OnComplete(() => completed = true);
        gauge.TweenValue(0, 100, 1f, _ => steps++);
        w.Seconds(0.2);

        gauge.SceneObject.Destroy();
        w.Frames(1);
        // The values are read one frame after the destruction. The 2 s that follow outlast the 1 s
        // tweens, so a surviving one would change them or complete.
        var levelAtDestruction = gauge.Level;
        var stepsAtDestruction = steps;
        w.Seconds(2);

        Assert.False(completed);
        Assert.Equal(levelAtDestruction, gauge.Level);
        Assert.Equal(stepsAtDestruction, steps);
        Assert.Equal(0, TweenRunner.Of(w.Engine).ActiveCount);
        Assert.DoesNotContain(w.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Loading_a_scene_ends_the_tweens_of_its_objects()
    {
        using var w = new TestWorld();
        Gauge? gauge = null;
        w.Engine.Scenes.Register("first", e => gauge = e.CreateObject("Gauge").AddComponent<Gauge>());
        w.Engine.Scenes.Register("second", e => e.CreateObject("Other"));
        w.Engine.Boot("first");
        // An endless loop cannot finish by itself, so a count of zero later can only come from the
        // scene change.
        Fill(gauge!, 10f, 5f).SetLoops(-1, LoopKind.Yoyo);
        w.Frames(2);

        w.Engine.Scenes.Load("second");
        w.Frames(2);

        Assert.Equal(0, TweenRunner.Of(w.Engine).ActiveCount);
    }

    [Fact]
    public void A_throwing_handler_is_logged_as_an_error_and_the_frame_goes_on()
    {
        using var w = new TestWorld();
        var gauge = w.Engine.CreateObject("Gauge").AddComponent<Gauge>();
        var other = w.Engine.CreateObject("Other").AddComponent<Gauge>();
        Fill(gauge, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("handler failed"));
        Fill(other, 1f, 0.5f);

        w.Seconds(1);

        Assert.Equal(1f, other.Level);
        // The exception's message reaches the engine log, and the other tween has still run to its
        // end.
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("handler failed"));
    }

    [Fact]
    public void Killing_a_components_tweens_covers_those_it_targets_and_those_it_tagged()
    {
        using var w = new TestWorld();
        var gauge = w.Engine.CreateObject("Gauge").AddComponent<Gauge>();
        var owner = w.Engine.CreateObject("Owner").AddComponent<Gauge>();
        Fill(gauge, 10f, 1f);
        Fill(gauge, 10f, 1f).SetId(owner);

        Assert.True(owner.IsTweening());
        // The second tween moves the gauge but carries the owner's id, so killing by owner takes
        // just that one and leaves one for the gauge. No frame runs in this test, so the level of
        // 10 comes from the completing kill alone.
        Assert.Equal(1, owner.KillTweens());
        Assert.Equal(1, gauge.KillTweens(complete: true));

        Assert.Equal(10f, gauge.Level);
        Assert.False(gauge.IsTweening());
    }

    private sealed class LateComer : IFrameSystem
    {
        public int Updates;

        /// <summary>
        /// The qualifier is needed because the plain name Engine would mean the namespace
        /// Amorette.Tests.Engine here.
        /// </summary>
        public void Update(Platform.Engine engine) => Updates++;
    }

    [Fact]
    public void A_frame_system_first_registered_from_inside_a_tween_joins_without_breaking_the_frame()
    {
        using var w = new TestWorld();
        var gauge = w.Engine.CreateObject("Gauge").AddComponent<Gauge>();
        var late = new LateComer();
        // The setter runs while the engine is going through its frame systems, so the system is
        // added in the middle of that pass. The check keeps later frames from adding it again.
        TweenRunner.Of(w.Engine).To(() => 0f, _ =>
        {
            if (w.Engine.GetSystem<LateComer>() is null) w.Engine.AddSystem(late);
        }, 1f, 1f, gauge);

        w.Frames(3);

        // Frame 1 registers the system without updating it; frames 2 and 3 do, which makes 2.
        Assert.Equal(2, late.Updates);
        Assert.DoesNotContain(w.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
