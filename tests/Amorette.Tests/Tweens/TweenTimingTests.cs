/*
 * Checks when tweens start, step and end, and which value they have written by then. Each timing
 * test builds its own TweenFixture, starts tweens on its runner, moves time on with Advance or a
 * single Step, and reads the target back. The frame length is passed explicitly where a delay, an
 * end or a callback has to fall at a chosen point of a frame. The last test needs no steps,
 * because creation itself must throw.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;

namespace Amorette.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// The width runs from 0 to 10 in one second, so each expected value is ten times the curve:
    /// InOutQuad at 0.25 is 2 × 0.25² = 0.125, giving 1.25. The row at 3 s requires the value to
    /// stop at the end instead of being extrapolated.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 1.25f)]
    [InlineData(Ease.Linear, 1f, 10f)]
    [InlineData(Ease.Linear, 3f, 10f)]
    public void A_tween_reaches_its_curve_value_at_a_given_time(Ease ease, float time, float expected)
    {
        var f = new TweenFixture();
        f.Width(10f, 1f).SetEase(ease);

        f.Advance(time);

        Assert.Equal(expected, f.Box.Width, 3);
    }

    [Fact]
    public void Without_an_ease_a_tween_plays_out_quad()
    {
        var f = new TweenFixture();
        var tween = f.Width(10f, 1f);

        f.Advance(0.5f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(7.5f, f.Box.Width, 3);
    }

    [Fact]
    public void Frame_steps_that_add_up_to_a_hair_under_the_duration_still_end_the_tween()
    {
        var f = new TweenFixture();
        var completed = 0;
        // Three times 0.1f is, in exact arithmetic, about 0.0000000075 less than 0.3f, so a strict
        // comparison of that sum with the duration would leave the tween unfinished after the
        // third frame.
        f.Width(1f, 0.3f).OnComplete(() => completed++);

        f.Advance(0.3f, frameTime: 0.1f);

        Assert.Equal(1f, f.Box.Width);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_and_the_value_is_untouched_before()
    {
        var f = new TweenFixture();
        f.Box.Width = 4f;
        // This one runs from 1 s to 1.3 s and leaves 0, which the second must pick up at 1.4 s.
        // Half of its 0.3 s later the width is 0.5; a start value read at creation (4) would give
        // 2.5 there.
        f.Width(0f, 0.3f).SetDelay(1f);
        f.Width(1f, 0.3f).SetDelay(1.4f).SetEase(Ease.Linear);

        f.Advance(0.9f);
        Assert.Equal(4f, f.Box.Width);

        f.Advance(0.5f);
        Assert.Equal(0f, f.Box.Width, 4);

        f.Advance(0.15f);
        Assert.Equal(0.5f, f.Box.Width, 3);
    }

    [Fact]
    public void A_delay_that_ends_inside_a_frame_gives_the_rest_of_the_frame_to_the_tween()
    {
        var f = new TweenFixture();
        f.Width(10f, 1f).SetDelay(0.05f).SetEase(Ease.Linear);

        f.Advance(0.1f, frameTime: 0.1f);

        Assert.Equal(0.5f, f.Box.Width, 3);
    }

    [Fact]
    public void A_tween_created_inside_a_frame_takes_its_first_step_on_the_next_frame()
    {
        var f = new TweenFixture();
        // The callback runs during the first frame. If the new tween were also stepped by that
        // frame's 0.1 s, the width would already be 2 instead of 1.
        f.Width(1f, 0.1f).OnComplete(() => f.Width(3f, 0.2f).SetEase(Ease.Linear));

        f.Advance(0.1f, frameTime: 0.1f);
        Assert.Equal(1f, f.Box.Width);

        f.Advance(0.1f, frameTime: 0.1f);
        Assert.Equal(2f, f.Box.Width, 3);
    }

    /// <summary>
    /// NaN compares false with every number, so a plain "duration &lt;= 0" check would not catch
    /// the third row.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_tween_without_a_duration_lands_on_its_end_at_the_first_step(float duration)
    {
        var f = new TweenFixture();
        var completed = false;
        f.Width(5f, duration).OnComplete(() => completed = true);

        f.Runner.Step(0.016f);

        Assert.Equal(5f, f.Box.Width);
        Assert.True(completed);
    }

    [Fact]
    public void Vector_and_colour_tweens_blend_every_component()
    {
        var f = new TweenFixture();
        f.Box.Tint = new Color(1f, 1f, 1f, 0f);
        f.Runner.To(f.Box, Box.GetSpot, Box.SetSpot, new Vector2(10f, -20f), 1f).SetEase(Ease.Linear);
        f.Runner.To(f.Box, Box.GetTint, Box.SetTint, new Color(0f, 0.5f, 1f, 1f), 1f).SetEase(Ease.Linear);

        f.Advance(0.5f);

        Assert.Equal(5f, f.Box.Spot.X, 3);
        Assert.Equal(-10f, f.Box.Spot.Y, 3);
        Assert.Equal(0.5f, f.Box.Tint.R, 3);
        Assert.Equal(0.75f, f.Box.Tint.G, 3);
        Assert.Equal(1f, f.Box.Tint.B, 3);
        Assert.Equal(0.5f, f.Box.Tint.A, 3);
    }

    [Fact]
    public void A_closure_tween_reads_and_writes_through_its_accessors()
    {
        var f = new TweenFixture();
        var height = 2f;
        f.Runner.To(() => height, v => height = v, 4f, 1f).SetEase(Ease.Linear);

        f.Advance(0.5f);

        Assert.Equal(3f, height, 3);
    }

    [Fact]
    public void A_value_type_the_tweens_cannot_blend_is_refused_at_creation()
    {
        var runner = new TweenRunner();

        // The 0.0 and 1.0 literals make the value type double.
        Assert.Throws<NotSupportedException>(() => runner.Value(0.0, 1.0, 1f, _ => { }));
    }
}
