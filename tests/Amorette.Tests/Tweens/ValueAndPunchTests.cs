/*
 * Covers tweens that hand values to a handler, the punch that swings and returns to rest, and the
 * easing curves beneath them. Tests with a TweenFixture check what the runner delivers over time,
 * while the others call Punch.Evaluate and Eases.Evaluate directly with a progress between 0 and
 * 1. A failure in the direct tests points to the curve itself, one in the fixture tests alone to
 * the stepping around it.
 */
using Amorette.Platform.Tweens;

namespace Amorette.Tests.Tweens;

public class ValueAndPunchTests
{
    [Fact]
    public void An_integer_tween_hands_whole_steps_to_its_handler_and_ends_exactly_on_its_target()
    {
        var f = new TweenFixture();
        var steps = new List<int>();
        f.Runner.Value(12, 0, 2f, steps.Add).SetEase(Ease.Linear).SetDelay(1f);

        f.Advance(0.99f);
        Assert.Empty(steps);

        // Together with the 0.99 s before, this makes 2 s: the 1 s delay plus half of the 2 s run,
        // so 12 has come down to 6.
        f.Advance(1.01f);
        Assert.Equal(6, steps[^1]);

        f.Advance(1.5f);
        Assert.Equal(0, steps[^1]);
        // Comparing the list with its own descending sort requires that no step ever goes up;
        // repeated numbers are allowed.
        Assert.Equal(steps.OrderByDescending(s => s), steps);
    }

    [Fact]
    public void A_float_value_tween_starts_from_its_given_value_whatever_happens_before()
    {
        var f = new TweenFixture();
        var last = -1f;
        f.Runner.Value(100f, 112f, 2f, v => last = v).SetEase(Ease.Linear);

        f.Advance(1f);

        Assert.Equal(106f, last, 3);
    }

    [Fact]
    public void A_punch_swings_towards_its_strength_first_and_comes_back_to_rest()
    {
        var f = new TweenFixture();
        f.Box.Width = 30f;
        var samples = new List<float>();
        f.Runner.Punch(f.Box, Box.GetWidth, Box.SetWidth, 7f, 2f, vibrations: 3, elasticity: 1f)
            .OnUpdate(() => samples.Add(f.Box.Width));

        f.Advance(2.1f);

        Assert.Equal(30f, f.Box.Width);
        // The sixth update falls early in the first swing, so it shows the direction before any
        // swing back. With full elasticity the later bounds are 30 ± 7, which the damped peaks
        // approach but do not pass.
        Assert.True(samples[5] > 30f, "the first swing goes the way of the strength");
        Assert.InRange(samples.Max(), 35f, 37f);
        Assert.InRange(samples.Min(), 23f, 26f);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 0f)]
    [InlineData(3, 0.5f)]
    [InlineData(10, 1f)]
    public void A_punch_counts_its_swings_and_scales_the_far_side_by_its_elasticity(int vibrations, float elasticity)
    {
        var crossings = 0;
        var lowest = 0f;
        var before = 0f;
        for (var i = 1; i < 1000; i++)
        {
            var h = Punch.Evaluate(i / 1000f, vibrations, elasticity);
            // Only a rise from zero or below counts, so each swing towards the strength is counted
            // once. As the value before the first sample is taken as 0, the opening swing counts
            // too.
            if (before <= 0f && h > 0f) crossings++;
            lowest = Math.Min(lowest, h);
            before = h;
        }

        Assert.Equal(vibrations, crossings);
        // Without elasticity no sample may go below zero. That case is split off because dividing
        // by it would give NaN. With 0.5, the lowest point must lie between -0.35 and -0.5.
        if (elasticity == 0f) Assert.Equal(0f, lowest);
        else Assert.InRange(-lowest / elasticity, 0.7f, 1f);
    }

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Going through the enum brings a newly added ease under these checks by itself. The
        // samples just inside each end catch a curve that hits 0 and 1 only because its ends are
        // special cases, and jumps next to them.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
            Assert.InRange(Eases.Evaluate(ease, 0.999f), 0.9f, 1.1f);
            Assert.InRange(Eases.Evaluate(ease, 0.001f), -0.1f, 0.1f);
        }
    }

    /// <summary>
    /// The bounce value lies on the second arc of the standard curve: 0.75 + 7.5625 × (0.5 - 1.5 /
    /// 2.75)² = 0.765625.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_go_past_the_end_before_settling(Ease ease)
    {
        // Samples 0.01 to 0.99, leaving out the end, where the value is 1 by rule.
        var highest = Enumerable.Range(1, 99).Max(i => Eases.Evaluate(ease, i / 100f));

        Assert.True(highest > 1f);
    }
}
