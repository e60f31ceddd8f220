/*
 * Checks the order in which a tween's handlers run and the ways to end it early: by the tween, by
 * its handle, by target, by id or all at once. Each test steps a TweenFixture by hand, so no time
 * passes outside Advance and the box's values can be worked out exactly. Errors from handlers land
 * in the fixture's list.
 */
using Amorette.Platform.Tweens;

namespace Amorette.Tests.Tweens;

public class TweenHandlerAndKillTests
{
    [Fact]
    public void The_update_handler_runs_every_frame_after_the_value_is_set_and_the_completion_after_the_last()
    {
        var f = new TweenFixture();
        var seen = new List<string>();
        f.Width(1f, 0.3f).SetEase(Ease.Linear)
            .OnUpdate(() => seen.Add($"update {f.Box.Width:0.0}"))
            .OnComplete(() => seen.Add($"complete {f.Box.Width:0.0}"));

        f.Advance(0.5f, frameTime: 0.1f);

        // After 0.1, 0.2 and 0.3 s the width is 1/3, 2/3 and 1. Five frames are run, but the last
        // two add nothing because the tween has ended.
        Assert.Equal(["update 0.3", "update 0.7", "update 1.0", "complete 1.0"], seen);
    }

    [Fact]
    public void A_completion_handler_can_chain_the_next_tween_on_the_same_value()
    {
        var f = new TweenFixture();
        // The handler starts a tween while the runner is still stepping. The new one reads 1.4 as
        // its start and does not move within that frame, so the width is exactly 1.4 at the first
        // check.
        f.Width(1.4f, 0.45f).OnComplete(() => f.Width(1f, 0.4f));

        f.Advance(0.45f);
        Assert.Equal(1.4f, f.Box.Width);

        f.Advance(0.5f);
        Assert.Equal(1f, f.Box.Width);
    }

    [Theory]
    [InlineData(false, 2.5f, false)]
    [InlineData(true, 10f, true)]
    public void Killing_a_tween_stops_it_and_completing_it_jumps_to_the_end(bool complete, float expectedWidth, bool expectCompletion)
    {
        var f = new TweenFixture();
        var completed = false;
        var tween = f.Width(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // A quarter of the way to 10 is 2.5, which a plain kill leaves in place. The further
        // second would finish the tween if it were still running.
        f.Advance(0.25f);

        tween.Kill(complete);
        f.Advance(1f);

        Assert.Equal(expectedWidth, f.Box.Width, 3);
        Assert.Equal(expectCompletion, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_reads_its_start_and_lands_on_its_end()
    {
        var f = new TweenFixture();
        f.Box.Width = 3f;
        var tween = f.Width(8f, 1f).SetDelay(2f);

        // No frame has run and the 2 s delay is untouched, so completing must not depend on the
        // tween having started.
        tween.Complete();

        Assert.Equal(8f, f.Box.Width);
    }

    [Fact]
    public void Killing_by_target_or_id_stops_only_the_tweens_of_that_target_or_id()
    {
        var f = new TweenFixture();
        var other = new Box();
        var owner = new object();
        f.Width(10f, 1f);
        f.Runner.To(other, Box.GetWidth, Box.SetWidth, 10f, 1f).SetId(owner);
        var untouched = new Box();
        f.Runner.To(untouched, Box.GetWidth, Box.SetWidth, 10f, 1f);

        Assert.Equal(1, f.Runner.Kill(f.Box));
        Assert.Equal(1, f.Runner.Kill(owner));
        f.Advance(0.5f);

        // Both were killed before their first frame, so neither width has left 0.
        Assert.Equal(0f, f.Box.Width);
        Assert.Equal(0f, other.Width);
        Assert.True(untouched.Width > 0f);
        Assert.False(f.Runner.IsTweening(f.Box));
        Assert.True(f.Runner.IsTweening(untouched));
    }

    [Fact]
    public void Killing_a_target_with_completion_sets_every_end_value_and_calls_every_handler()
    {
        var f = new TweenFixture();
        var completions = 0;
        f.Width(10f, 1f).OnComplete(() => completions++);
        // At 0.2 s this one is still in its 3 s delay; the completing kill must reach waiting
        // tweens as well as moving ones.
        f.Runner.To(f.Box, Box.GetSpot, Box.SetSpot, new(5f, 5f), 1f).SetDelay(3f).OnComplete(() => completions++);
        f.Advance(0.2f);

        f.Runner.Kill(f.Box, complete: true);

        Assert.Equal(10f, f.Box.Width);
        Assert.Equal(new(5f, 5f), f.Box.Spot);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_leaves_the_reused_tween_object_alone()
    {
        var f = new TweenFixture();
        var first = f.Width(1f, 0.1f);
        // The runner reuses ended tween objects, so a kept Tween reference may later stand for
        // another tween. The handle must be taken while its own tween is alive; once that has
        // ended, killing through it does nothing.
        var handle = first.Handle;
        f.Advance(0.2f);

        var second = f.Width(5f, 1f);
        handle.Kill();
        f.Advance(1.1f);

        Assert.Same(first, second);
        Assert.False(handle.IsActive);
        Assert.Equal(5f, f.Box.Width);
    }

    [Fact]
    public void A_tween_killed_from_its_own_update_handler_does_not_complete()
    {
        var f = new TweenFixture();
        var completed = false;
        Tween? tween = null;
        // Duration and frame are both 0.1 s, so the first update is also the last. The update
        // handler runs before completion, and the kill in between must cancel it. The variable is
        // declared first so that the lambda can refer to it.
        tween = f.Width(1f, 0.1f).OnUpdate(() => tween!.Kill()).OnComplete(() => completed = true);

        f.Advance(0.2f, frameTime: 0.1f);

        Assert.False(completed);
    }

    [Fact]
    public void A_handler_that_throws_drops_its_tween_with_a_log_line_and_the_others_go_on()
    {
        var f = new TweenFixture();
        var other = new Box();
        f.Width(1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("broken handler"));
        f.Runner.To(other, Box.GetWidth, Box.SetWidth, 1f, 0.5f);

        f.Advance(1f);

        Assert.Equal(1f, other.Width);
        // A single line over 100 frames shows that the tween is dropped at its first throw and not
        // tried again.
        var line = Assert.Single(f.Errors);
        Assert.Contains("broken handler", line);
        Assert.Equal(0, f.Runner.ActiveCount);
    }

    [Fact]
    public void Kill_all_stops_every_tween()
    {
        var f = new TweenFixture();
        f.Width(10f, 1f);
        // This tween has no target, so it shows that the call does not depend on one.
        f.Runner.Value(0, 10, 1f, _ => { });

        Assert.Equal(2, f.Runner.KillAll());
        Assert.Equal(0, f.Runner.ActiveCount);
    }
}
