/*
 * Checks how the on-screen currency counter runs from the old total to the new one, and when its
 * panel hides afterwards. Apart from the step table, each test builds an EconomyWorld, changes the
 * total through GameManager.AddCurrency and then runs frames. Shown records every change of the
 * label on the way, so a test can compare the whole sequence and not just the last number.
 */
namespace Amorette.Tests.Economy;

public class ShowCurrencyTests
{
    static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The rows hold both sides of two limits: 50 still counts by 1 and 51 by 2, while 1500 counts
    /// by 10 and 1501 by 40.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(200, 2)]
    [InlineData(700, 4)]
    [InlineData(1500, 10)]
    [InlineData(1501, 40)]
    public void A_gain_counts_in_steps_that_grow_with_it(int gain, int step) => Assert.Equal(step, ShowCurrency.AddStep(gain));

    /// <summary>Every text the counter shows from now until it has settled and its panel has had time to hide.</summary>
    static List<string> Shown(EconomyWorld world, double seconds, int actionFrame = -1, Action? action = null)
    {
        var label = world.Ui.showCurrency.text;
        // The text is taken before any frame runs, so entry 0 is the old total and entry 1 the
        // first step.
        var shown = new List<string> { label.Text };
        var until = world.Game.Now + seconds;
        for (var frame = 0; world.Game.Now < until; frame++)
        {
            // Frames count from 0, so the default of -1 never matches and action may then be null.
            if (frame == actionFrame) action!();
            world.Game.Frame();
            if (shown[^1] != label.Text) shown.Add(label.Text);
        }
        return shown;
    }

    [Fact]
    public void A_gain_of_1501_never_shows_more_than_its_target()
    {
        using var world = new EconomyWorld();
        var start = world.Stars;
        world.GameManager.AddCurrency(1501, true);
        var shown = Shown(world, 1).Select(Number).ToList();
        Assert.Equal(start + 1501, shown[^1]);
        // 1501 is not a multiple of 40: 38 full steps would reach 1520, so the last step has to be
        // cut short.
        Assert.All(shown, v => Assert.True(v <= start + 1501));
        Assert.Equal(start + 40, shown[1]);
    }

    [Fact]
    public void A_loss_of_5_shows_two_steps_of_2_then_the_target()
    {
        using var world = new EconomyWorld();
        var start = world.Stars;
        world.GameManager.AddCurrency(-5, true);
        Assert.Equal(new[] { start, start - 2, start - 4, start - 5 }.Select(NumberText.Of), Shown(world, 0.5));
    }

    [Fact]
    public void A_second_gain_during_a_count_is_counted_after_it_from_where_the_first_stopped()
    {
        using var world = new EconomyWorld();
        var start = world.Stars;
        world.GameManager.AddCurrency(10, true);
        var shown = Shown(world, 3, actionFrame: 3, () => world.GameManager.AddCurrency(5, true)).Select(Number);
        // The 16 values run from start to start + 15 (10 + 5, in steps of 1). A restart, a skipped
        // number or a step back would add or change an entry.
        Assert.Equal(Enumerable.Range(start, 16), shown);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void After_a_gain_the_panel_hides_unless_a_chapter_screen_is_open(bool endScreenOpen, bool staysOpen)
    {
        using var world = new EconomyWorld();
        world.Ui.EndEpisode.SetActive(endScreenOpen);
        world.GameManager.AddCurrency(3, true);
        world.Wait(3);
        Assert.Equal(staysOpen, world.Ui.currencyInGame.Alpha > 0.5f);
    }

    [Fact]
    public void The_force_lock_keeps_the_panel_open_after_the_count()
    {
        using var world = new EconomyWorld();
        world.Ui.showCurrency.forceLock = true;
        world.GameManager.AddCurrency(3, true);
        world.Wait(3);
        Assert.True(world.Ui.currencyInGame.Alpha > 0.5f);
        Assert.Equal(NumberText.Of(world.Stars), world.Ui.showCurrency.text.Text);
    }
}
