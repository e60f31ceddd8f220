/*
 * Checks ScrollView: normalized positions, dragging, inertia, springing back and the mouse wheel.
 * The Fixture holds a view of 1000 × 1000 with longer content and logs the drag events by name.
 * Offset tells how far a vertical list has scrolled, from 0 at the top to 2000 at the bottom.
 * Tests set a starting position, inject pointer or wheel input, run frames or seconds, and then
 * read Offset or the log.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class ScrollViewTests
{
    sealed class Fixture : IDisposable
    {
        public readonly UiWorld World = new();
        public readonly ScrollView View;
        public readonly List<string> Events = new();

        public Fixture(bool vertical = true)
        {
            View = ScrollView.Create(World.CanvasRect, "List", vertical);
            View.Rect.SizeDelta = new Vector2(1000, 1000);
            // Only the scrolled axis gets a length. It leaves 3000 - 1000 = 2000 to scroll
            // vertically, or 4000 - 1000 = 3000 horizontally.
            if (vertical) View.Content!.SizeDelta = new Vector2(0, 3000);
            else View.Content!.SizeDelta = new Vector2(4000, 0);
            View.DragStarted.AddListener(_ => Events.Add("begin"));
            View.Dragging.AddListener(_ => Events.Add("drag"));
            View.DragEnded.AddListener(_ => Events.Add("end"));
        }

        /// <summary>How far the content's top is above the viewport's top.</summary>
        public float Offset => View.Content!.AnchoredPosition.Y;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The offset is (1 - position) × 2000, so 0.25 gives 0.75 × 2000 = 1500. The theory also reads
    /// the position back to check the way from offset to position.
    /// </summary>
    public static TheoryData<float, float> VerticalPositions => new()
    {
        // normalized position -> offset of the content's top above the viewport's top (content 3000, viewport 1000)
        { 1, 0 },
        { 0, 2000 },
        { 0.5f, 1000 },
        { 0.25f, 1500 },
    };

    [Theory]
    [MemberData(nameof(VerticalPositions))]
    public void The_vertical_normalized_position_is_zero_at_the_bottom(float normalized, float offset)
    {
        using var f = new Fixture();
        f.View.VerticalNormalizedPosition = normalized;
        Assert.Equal(offset, f.Offset, 2);
        Assert.Equal(normalized, f.View.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_horizontal_normalized_position_is_zero_at_the_left()
    {
        using var f = new Fixture(vertical: false);
        f.View.HorizontalNormalizedPosition = 1;
        // Scrolling to the right end moves the content to the left, so x is negative: -(4000 -
        // 1000).
        Assert.Equal(-3000, f.View.Content!.AnchoredPosition.X, 2);
        f.View.HorizontalNormalizedPosition = 0;
        Assert.Equal(0, f.View.Content!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_content_shorter_than_the_viewport_reads_as_the_top()
    {
        using var f = new Fixture();
        // 500 in a viewport of 1000 leaves nothing to scroll, so there is no range to divide by
        // and the position is fixed at 1.
        f.View.Content!.SizeDelta = new Vector2(0, 500);
        Assert.Equal(1, f.View.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_finger_and_reports_begin_drag_and_end()
    {
        using var f = new Fixture();
        f.View.VerticalNormalizedPosition = 0.5f;
        // The list starts in the middle at 1000 and the finger goes up by 300, so the offset must
        // be 1300. The finger stays down so that inertia cannot add to it before the check.
        f.World.DragWorld(new Vector2(540, 800), new Vector2(540, 1100), frames: 10, release: false);
        Assert.Equal(1300, f.Offset, 1);
        f.World.Engine.Input.InjectPointer(f.World.Ui.WorldToScreen(new Vector2(540, 1100)), false);
        f.World.Frames(1);

        Assert.Equal("begin", f.Events[0]);
        Assert.Equal("end", f.Events[^1]);
        // Not all of the 10 frames need to report a drag, so the test asks for no more than five
        // events between "begin" and "end".
        Assert.True(f.Events.Count(e => e == "drag") >= 5);
    }

    [Fact]
    public void Dragging_past_the_top_stretches_less_than_the_finger_and_springs_back()
    {
        using var f = new Fixture();
        f.View.VerticalNormalizedPosition = 1;
        f.World.DragWorld(new Vector2(540, 1200), new Vector2(540, 800), frames: 10, release: false);
        float stretched = f.Offset;
        // The finger goes down by 400 from the top. The content follows past its end, so the
        // offset is negative, but it must move less than the finger.
        Assert.InRange(stretched, -399, -10);

        f.World.Engine.Input.InjectPointer(f.World.Ui.WorldToScreen(new Vector2(540, 800)), false);
        f.World.Seconds(1);
        // Within a second the spring brings the content back to the top, and the velocity must be
        // exactly zero, not just small.
        Assert.Equal(0, f.Offset, 0);
        Assert.Equal(Vector2.Zero, f.View.Velocity);
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_and_slows_to_a_stop()
    {
        using var f = new Fixture();
        f.View.VerticalNormalizedPosition = 1;
        // 300 units in 5 frames leave the content with speed at release. It must travel at least
        // another 20 in 0.2 s, and not beyond the end at 2000.
        f.World.DragWorld(new Vector2(540, 600), new Vector2(540, 900), frames: 5);
        float atRelease = f.Offset;
        f.World.Seconds(0.2);
        float shortly = f.Offset;
        f.World.Seconds(5);
        float settled = f.Offset;
        f.World.Seconds(0.5);

        Assert.True(shortly > atRelease + 20, $"at release {atRelease}, 0.2 s later {shortly}");
        Assert.InRange(settled, shortly, 2000);
        // Another half second must change nothing, which shows that the content has really
        // stopped.
        Assert.Equal(settled, f.Offset, 1);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        using var f = new Fixture();
        int clicks = 0;
        var button = Button.Create(f.View.Content!, "Row", "Row", Color.White);
        // The button is as large as the content, so the finger goes down on it in both gestures.
        // The drag becomes a scroll and gives no click, and the tap afterwards gives the only one.
        button.Rect.SizeDelta = new Vector2(1000, 3000);
        button.OnClick.AddPersistentListener(() => clicks++);

        f.World.DragWorld(new Vector2(540, 800), new Vector2(540, 1000));
        f.World.TapWorld(new Vector2(540, 900));

        Assert.Equal(1, clicks);
        Assert.True(f.Offset > 100);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_stops_at_the_ends()
    {
        using var f = new Fixture();
        f.View.VerticalNormalizedPosition = 1;
        // The pointer is placed over the view without being pressed, as the wheel acts on what
        // lies under it.
        f.World.Engine.Input.InjectPointer(f.World.Ui.WorldToScreen(new Vector2(540, 960)), false);
        f.World.Engine.Input.InjectWheel(-2);
        f.World.Frames(1);
        Assert.Equal(2 * f.View.ScrollSensitivity, f.Offset, 1);

        // Ten steps up are more than the two steps down, so the offset would fall below 0. Unlike
        // a drag, the wheel stops at the end without stretching past it.
        f.World.Engine.Input.InjectWheel(10);
        f.World.Frames(1);
        Assert.Equal(0, f.Offset, 1);
    }
}
