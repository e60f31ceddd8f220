/*
 * Checks the two time-driven UI components, named animation states and particle bursts, as a
 * UiWorld advances them. A state is defined as a duration and a callback that receives progress
 * from 0 to 1, so the tests look at what the callback wrote or collected. Bursts are checked by
 * their live particle counts and by the commands in the draw list, which is read after a frame has
 * run.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class AnimationTests
{
    [Fact]
    public void A_named_state_samples_its_time_on_the_engine_clock_and_rests_at_its_end()
    {
        using var world = new UiWorld();
        var header = world.Panel(world.CanvasRect, "Header", new Vector2(100, 100));
        var animator = header.SceneObject.AddComponent<StateAnimator>();
        var slide = new KeyframeCurve((0, 0), (1, 300));
        animator.DefineState("SpawnHeader", 0.5f, t => header.AnchoredPosition = new Vector2(0, slide.Evaluate(t)));
        // The same curve is read backwards, so hiding starts at 300, exactly where showing ended.
        animator.DefineState("HideHeader", 0.5f, t => header.AnchoredPosition = new Vector2(0, slide.Evaluate(1 - t)));

        animator.Play("SpawnHeader");
        world.Seconds(0.25);
        Assert.InRange(header.AnchoredPosition.Y, 130, 170);
        world.Seconds(0.5);
        Assert.Equal(300, header.AnchoredPosition.Y);
        Assert.False(animator.IsPlaying);

        animator.Play("HideHeader");
        world.Seconds(0.1);
        // Playing the running state again has to start it over. No frame passes before the check,
        // so Play itself must apply progress 0, which puts the header back at 300 at once.
        animator.Play("HideHeader");
        Assert.Equal(300, header.AnchoredPosition.Y);
        Assert.Equal("HideHeader", animator.CurrentState);
    }

    [Fact]
    public void A_looping_state_restarts_and_an_unknown_state_is_logged()
    {
        using var world = new UiWorld();
        var pulse = world.Panel(world.CanvasRect, "Pulse", new Vector2(100, 100));
        var animator = pulse.SceneObject.AddComponent<StateAnimator>();
        var samples = new List<float>();
        animator.DefineState("Pulse", 0.5f, samples.Add, loop: true);

        animator.Play("Pulse");
        // In 1.2 s the 0.5 s state completes two passes and begins a third, so progress near 0 has
        // to turn up at least twice.
        world.Seconds(1.2);
        // A name that was never defined leaves the running loop alone and only adds a log line.
        animator.Play("Absent");

        Assert.True(animator.IsPlaying);
        Assert.Contains(samples, t => t > 0.8f);
        Assert.True(samples.Count(t => t < 0.1f) >= 2, "the state started again");
        Assert.Contains(world.Engine.Log.Lines, l => l.Text.Contains("No animation state \"Absent\""));
    }

    [Fact]
    public void A_burst_plays_with_its_children_and_its_particles_fade_out_within_their_lifetime()
    {
        using var world = new UiWorld();
        var root = world.Panel(world.CanvasRect, "Feedback", new Vector2(10, 10));
        var burst = root.SceneObject.AddComponent<ParticleBurst>();
        burst.Count = 10;
        var child = root.SceneObject.CreateChild("Sparks").AddComponent<ParticleBurst>();
        child.Count = 5;

        burst.Play();
        world.Frames(1);
        Assert.Equal(10, burst.AliveCount);
        Assert.Equal(5, child.AliveCount);
        // Each live particle makes one draw command, and the panel adds none: 10 from the root and
        // 5 from its child, which nobody played directly.
        Assert.Equal(15, world.Ui.DrawList.Count);

        world.Seconds(burst.Lifetime + 0.05);
        Assert.False(burst.IsPlaying);
        Assert.False(child.IsPlaying);
    }
}
