/*
 * Checks where a looping tween stands at a given time, when it completes and how loops combine
 * with delays, long frames and zero durations. The tests set loops on the fixture's width tween
 * and step its runner by hand. A count of -1 loops without end; Restart runs each cycle forward,
 * while Yoyo runs every second one backward.
 */
using Amorette.Platform.Tweens;

namespace Amorette.Tests.Tweens;

public class TweenLoopTests
{
    // A linear 0 → 10 tween of 1 s per cycle, sampled at several times.
    [Theory]
    [InlineData(2, LoopKind.Restart, 1.25f, 2.5f)]
    [InlineData(2, LoopKind.Restart, 5f, 10f)]
    [InlineData(2, LoopKind.Yoyo, 0.75f, 7.5f)]
    [InlineData(2, LoopKind.Yoyo, 1.25f, 7.5f)]
    [InlineData(2, LoopKind.Yoyo, 5f, 0f)]
    [InlineData(3, LoopKind.Yoyo, 5f, 10f)]
    [InlineData(-1, LoopKind.Yoyo, 2.25f, 2.5f)]
    [InlineData(-1, LoopKind.Yoyo, 3.25f, 7.5f)]
    [InlineData(-1, LoopKind.Restart, 7.25f, 2.5f)]
    public void A_looping_tween_follows_its_cycles(int loops, LoopKind kind, float time, float expected)
    {
        // For example, Yoyo at 1.25 s is a quarter into the second, backward cycle: 10 - 2.5 =
        // 7.5. Past the end, an even Yoyo count rests at the start value 0 and an odd one at 10.
        var f = new TweenFixture();
        f.Width(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, kind);

        f.Advance(time);

        Assert.Equal(expected, f.Box.Width, 3);
    }

    [Fact]
    public void Each_cycle_of_a_restart_loop_begins_from_the_first_start_value()
    {
        var f = new TweenFixture();
        f.Box.Width = 1f;
        f.Width(3f, 1f).SetEase(Ease.Linear).SetLoops(3);

        f.Advance(1.5f);

        // Halfway through the second cycle: 1 + 0.5 × (3 - 1) = 2. Reading the start again at 3
        // would hold the width at 3.
        Assert.Equal(2f, f.Box.Width, 3);
    }

    [Fact]
    public void A_frame_that_spans_several_cycles_lands_in_the_right_one()
    {
        var f = new TweenFixture();
        f.Width(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);

        // One step covers three whole cycles and a quarter of the fourth, which runs backward: 10
        // - 2.5 = 7.5, as with small frames.
        f.Runner.Step(3.25f);

        Assert.Equal(7.5f, f.Box.Width, 3);
    }

    [Fact]
    public void A_finite_loop_completes_once_after_its_last_cycle()
    {
        var f = new TweenFixture();
        var completions = new List<float>();
        f.Width(10f, 0.5f).SetLoops(4, LoopKind.Yoyo).OnComplete(() => completions.Add(f.Box.Width));

        // Four cycles of 0.5 s end at 2 s, so 1.9 s is just short of completion.
        f.Advance(1.9f);
        Assert.Empty(completions);

        f.Advance(1f);
        Assert.Equal([0f], completions);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_keeps_running()
    {
        var f = new TweenFixture();
        var completed = false;
        var tween = f.Width(10f, 0.5f).SetLoops(-1, LoopKind.Yoyo).OnComplete(() => completed = true);

        f.Advance(60f, frameTime: 0.1f);

        Assert.False(completed);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void An_endless_loop_without_duration_holds_its_end_value_without_hanging()
    {
        var f = new TweenFixture();
        // A cycle of zero length uses up no time, so counting cycles until the frame is spent
        // would not end.
        var tween = f.Width(2f, 0f).SetLoops(-1);

        f.Advance(0.1f);

        Assert.Equal(2f, f.Box.Width);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void The_delay_is_waited_once_not_before_every_cycle()
    {
        var f = new TweenFixture();
        f.Width(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2);

        f.Advance(1.75f);

        // 1.75 - 0.5 = 1.25 s of running time, a quarter into the second cycle. A wait before each
        // cycle would still be going on at 1.75 s.
        Assert.Equal(2.5f, f.Box.Width, 3);
    }
}
