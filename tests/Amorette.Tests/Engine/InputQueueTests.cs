/*
 * Feeds an InputState with injected pointer, key and text events and reads back what each frame
 * shows of them. Injected events wait until BeginFrame, which takes no more than one frame can
 * show without losing or reordering any, and leaves the rest for later calls. The tests therefore
 * inject first, then call BeginFrame once for each frame and read the state after it.
 */
using System.Numerics;
using Amorette.Platform;

namespace Amorette.Tests.Engine;

/// <summary>Input queued between two frames: every press and release counts, in the order it came.</summary>
public class InputQueueTests
{
    static readonly Vector2 Point = new(100, 200);

    /// <summary>What each frame shows of the pointer, as "D" (went down), "U" (went up), "H" (held) or "-".</summary>
    static string PointerFrames(InputState input, int frames)
    {
        var shown = "";
        for (var i = 0; i < frames; i++)
        {
            input.BeginFrame();
            // Down and up are tested before held, so a frame in which the pointer goes down reads
            // as "D" even if it also counts as held.
            shown += input.PointerDown ? "D" : input.PointerUp ? "U" : input.PointerHeld ? "H" : "-";
        }
        return shown;
    }

    [Theory]
    [InlineData(1, "DU--")]
    [InlineData(2, "DUDU")]
    public void Clicks_pressed_and_released_before_one_frame_each_go_down_then_up(int clicks, string expected)
    {
        var input = new InputState();
        for (var i = 0; i < clicks; i++)
        {
            input.InjectPointerButton(Point, true);
            input.InjectPointerButton(Point, false);
        }
        Assert.Equal(expected, PointerFrames(input, 4));
        Assert.Equal(Point, input.PointerPosition);
    }

    [Fact]
    public void A_release_is_where_the_pointer_was_let_go_and_a_later_move_waits_for_the_next_frame()
    {
        var input = new InputState();
        input.InjectPointer(Point, true);
        input.InjectPointer(Point, false);
        // If this move were merged into the frame of the release, the click would seem to end at
        // 400, 400 instead of at Point.
        input.InjectPointerMove(new Vector2(400, 400));

        input.BeginFrame();
        Assert.True(input.PointerDown);
        input.BeginFrame();
        Assert.True(input.PointerUp);
        Assert.Equal(Point, input.PointerPosition);
        input.BeginFrame();
        Assert.Equal(new Vector2(400, 400), input.PointerPosition);
    }

    [Fact]
    public void Quick_presses_of_a_key_each_count_one_frame_apart()
    {
        var input = new InputState();
        for (var i = 0; i < 3; i++) input.InjectKey(Key.Backspace);
        var downs = 0;
        // Five frames for three presses: the two spare ones would show a press that is counted
        // twice.
        for (var i = 0; i < 5; i++)
        {
            input.BeginFrame();
            if (input.KeyDown(Key.Backspace)) downs++;
        }
        Assert.Equal(3, downs);
        Assert.False(input.KeyHeld(Key.Backspace));
    }

    [Fact]
    public void Text_typed_after_a_key_waits_so_edits_keep_their_order()
    {
        var input = new InputState();
        input.InjectText("ab");
        input.InjectKey(Key.Backspace);
        // With "c" in the first frame, a reader that adds text before it handles keys would get
        // "abc" and delete the c, leaving "ab" instead of "ac".
        input.InjectText("c");

        input.BeginFrame();
        Assert.Equal("ab", input.TypedText);
        Assert.True(input.KeyDown(Key.Backspace));
        input.BeginFrame();
        Assert.Equal("c", input.TypedText);
        Assert.False(input.KeyDown(Key.Backspace));
    }

    [Fact]
    public void A_held_key_pressed_again_is_released_and_pressed_anew()
    {
        var input = new InputState();
        input.InjectKeyState(Key.Left, true);
        input.BeginFrame();
        // The key is still down, so the new press has to imply a release. Up, down and held are
        // then all true in the same frame.
        input.InjectKeyPress(Key.Left);
        input.BeginFrame();
        Assert.True(input.KeyUp(Key.Left));
        Assert.True(input.KeyDown(Key.Left));
        Assert.True(input.KeyHeld(Key.Left));
    }
}
