/*
 * Drives swipes through a headless interface and checks whether they open or close the menu. Each
 * test builds its own InterfaceWorld, so no menu state carries over from one case to the next. A
 * swipe is a start point, an end point and, where speed matters, a number of frames; its effect is
 * read back from Ui.MenuIsOpen.
 */
using System.Numerics;

namespace Amorette.Tests.Interface;

public class SwipeTests
{
    // Positions are in screen widths from the bottom-left corner; the headless window is 540 × 960 pixels, so its top
    // edge lies at 960 / 540 ≈ 1.78 widths.
    [Theory]
    [InlineData("down from the top", 0.5f, 1.7f, 0.5f, 1.2f, 10, true)]
    [InlineData("down from just above 1.5 widths", 0.5f, 1.52f, 0.5f, 1.0f, 10, true)]
    [InlineData("down from below 1.5 widths", 0.5f, 1.45f, 0.5f, 0.9f, 10, false)]
    [InlineData("shorter than 0.17 widths", 0.5f, 1.7f, 0.5f, 1.55f, 10, false)]
    [InlineData("more sideways than down", 0.2f, 1.7f, 0.8f, 1.2f, 10, false)]
    [InlineData("slower than a second", 0.5f, 1.7f, 0.5f, 1.2f, 70, false)]
    public void A_downward_swipe_opens_the_menu_only_from_the_top_fast_long_and_vertical_enough(
        string swipe, float fromX, float fromY, float toX, float toY, int frames, bool opens)
    {
        using var world = new InterfaceWorld();

        // Two refused cases in numbers: 1.7 to 1.55 is only 0.15 widths down, and 0.2 to 0.8 is
        // 0.6 sideways against 0.5 down.
        world.Swipe(new Vector2(fromX, fromY), new Vector2(toX, toY), frames);

        Assert.True(opens == world.Ui.MenuIsOpen, swipe);
    }

    [Fact]
    public void An_upward_swipe_closes_the_open_menu()
    {
        using var world = new InterfaceWorld();
        world.Swipe(new Vector2(0.5f, 1.7f), new Vector2(0.5f, 1.1f));
        // Checked before the second swipe, because the last assertion would also pass if the menu
        // had never opened.
        Assert.True(world.Ui.MenuIsOpen);
        world.Wait(1);

        world.Swipe(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 1.2f));

        Assert.False(world.Ui.MenuIsOpen);
    }

    [Fact]
    public void No_swipe_is_read_while_the_contact_list_is_open()
    {
        using var world = new InterfaceWorld();
        world.Ui.ShowContact();

        world.Swipe(new Vector2(0.5f, 1.7f), new Vector2(0.5f, 1.1f));

        Assert.False(world.Ui.MenuIsOpen);
    }
}
