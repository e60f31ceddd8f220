/*
 * Checks the timing of chat messages: a reading pause that depends on the previous line, then a
 * typing time that depends on the new one. Each test builds its own ChatWorld, sets lastLeigth or
 * a preference before Play, and compares the seconds Play returns: when the indicator appeared,
 * when it left and when the message showed. Play also runs an eachFrame callback, which tests use
 * to inject input or sample the hint while the wait is running. lastLeigth carries over from one
 * Play to the next in the same world, so the order of plays matters.
 */
using System.Numerics;
using Amorette.Platform;

namespace Amorette.Tests.Chat;

public class MessagesPacingTests
{
    /// <summary>
    /// One frame at 60 per second, in seconds. Waits can end only on a frame, so the ranges below
    /// allow a few of these either side.
    /// </summary>
    const double Frame = 1 / 60.0;

    static string Chars(int n) => new string('a', n);

    /// <summary>
    /// The expected times fit pause = 0.75 * max(1, lastLeigth * speed) and typing = max(1.5,
    /// length * speed). For 100 then 60 characters at 0.05 that gives 0.75 * 5 = 3.75 and 60 * 0.05
    /// = 3.0. A previous line of 4 gives 0.2, raised to 1, so the pause is 0.75.
    /// </summary>
    public static TheoryData<string, int, float, int, string, double, double> Cases => new()
    {
        { "a 60-character line after a 100-character one", 100, 0.05f, 60, "Lou", 3.75, 3.0 },
        { "a 10-character line after a 60-character one", 60, 0.05f, 10, "Lou", 2.25, 1.5 },
        { "the first line after the start", 0, 0.05f, 30, "Lou", 0.75, 1.5 },
        { "a short previous line still reads one second", 4, 0.05f, 10, "Lou", 0.75, 1.5 },
        { "no typing delay at all", 100, 0f, 60, "Lou", 0.75, 1.5 },
        { "the player's character writing by itself", 40, 0.05f, 40, "Player_", 1.5, 2.0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_line_waits_its_reading_pause_then_shows_the_typing_indicator(string scenario, int lastLeigth, float speed, int length,
        string speaker, double pause, double typing)
    {
        using var world = new ChatWorld();
        world.Chat.lastLeigth = lastLeigth;
        world.Chat._speedWrite = speed;

        var (from, to, shown) = world.Play(Chars(length), speaker);

        Assert.True(from.HasValue, scenario);
        Assert.InRange(from!.Value, pause - 2 * Frame, pause + 2 * Frame);
        Assert.InRange(to!.Value - from.Value, typing - 2 * Frame, typing + 2 * Frame);
        Assert.InRange(shown, pause + typing - 2 * Frame, pause + typing + 3 * Frame);
    }

    /// <summary>
    /// With 100 characters before and 60 now, the normal total is 6.75 seconds. Fast halves both
    /// parts, Instant removes both, and the undefined value 7 is paced like Normal.
    /// </summary>
    [Theory]
    [InlineData(Amorette.Chat.ReadingSpeed.Normal, 3.75, 3.0)]
    [InlineData(Amorette.Chat.ReadingSpeed.Fast, 1.875, 1.5)]
    [InlineData(Amorette.Chat.ReadingSpeed.Instant, 0, 0)]
    [InlineData(7, 3.75, 3.0)]
    public void The_reading_speed_in_the_preferences_shortens_the_pause_and_the_typing(int readingSpeed, double pause, double typing)
    {
        using var world = new ChatWorld();
        world.World.Engine.Preferences.SetInt(Amorette.Core.PreferenceKeys.ReadingSpeed, readingSpeed);
        world.Chat.lastLeigth = 100;

        var (_, _, shown) = world.Play(Chars(60), "Lou");

        Assert.InRange(shown, pause + typing - 2 * Frame, pause + typing + 3 * Frame);
    }

    /// <summary>
    /// Both speakers wait 0.75 seconds for the 20-character previous line and 40 * 0.05 = 2.0 for
    /// their own, but the indicator stays off, so from is null. A 40-character thought then counts
    /// as 60 for the next pause, while narration counts as its own 40.
    /// </summary>
    [Theory]
    [InlineData("Think", 40, 60)]
    [InlineData("Off", 40, 40)]
    public void Thoughts_and_narration_wait_their_typing_without_the_indicator(string speaker, int length, int nextLength)
    {
        using var world = new ChatWorld();
        world.Chat.lastLeigth = 20;

        var (from, _, shown) = world.Play(Chars(length), speaker);

        Assert.Null(from);
        Assert.InRange(shown, 0.75 + 2.0 - 2 * Frame, 0.75 + 2.0 + 3 * Frame);
        Assert.Equal(nextLength, world.Chat.lastLeigth);
    }

    /// <summary>
    /// A picture line counts as 20 however long its name is. Text counts its characters after the
    /// carriage return is dropped: 8 + 1 + 8 = 17. The 9-character heart line counts as 21.
    /// </summary>
    [Theory]
    [InlineData("I=Beach\\day1", 20)]
    [InlineData("I=A_very_long_picture_resource_name", 20)]
    [InlineData("#ACTION", 7)]
    [InlineData("Line one\r\nLine two", 17)]
    [InlineData("¤S=heart¤", 21)]
    public void The_next_reading_pause_follows_the_kind_and_length_of_the_message(string text, int expected)
    {
        using var world = new ChatWorld();
        world.Play(text, "Lou");
        Assert.Equal(expected, world.Chat.lastLeigth);
    }

    [Fact]
    public void A_hidden_action_line_is_paced_but_never_shown()
    {
        using var world = new ChatWorld();
        var (from, _, _) = world.Play("#ACTION", "Lou");
        // The typing indicator did appear, so the line went through the normal waits although
        // nothing reached the pool.
        Assert.NotNull(from);
        Assert.Equal(0, world.Pool.Data.Count);
    }

    [Fact]
    public void Carriage_returns_are_dropped_before_the_message_is_shown()
    {
        using var world = new ChatWorld();
        world.Play("Line one\r\nLine two", "Lou");
        Assert.Equal("Line one\nLine two", world.Pool.Data[0].Text);
    }

    [Fact]
    public void A_tap_that_begins_during_the_reading_pause_ends_it_but_a_touch_held_from_before_does_not()
    {
        using var world = new ChatWorld();
        world.Chat.lastLeigth = 100;
        var input = world.World.Engine.Input;
        // The touch goes down before the line starts, and the two frames make it an old press by
        // the time the pause begins.
        input.InjectPointer(new Vector2(10, 10), true);
        world.World.Game.AdvanceFrames(2);
        int frame = 0;
        // The old touch lifts at frame 60 and a new one starts at frame 120, which is 2.0 seconds.
        // The indicator must start there: a held touch that counted would start it near 0, and an
        // ignored tap would leave the full 3.75.
        var (from, _, _) = world.Play(Chars(60), "Lou", eachFrame: () =>
        {
            frame++;
            if (frame == 60) input.InjectPointer(new Vector2(10, 10), false);
            if (frame == 120) input.InjectPointer(new Vector2(10, 10), true);
            if (frame == 122) input.InjectPointer(new Vector2(10, 10), false);
        });
        Assert.InRange(from!.Value, 2.0 - 2 * Frame, 2.0 + 2 * Frame);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("touch")]
    public void A_key_or_a_touch_ends_the_typing_indicator_at_once(string how)
    {
        using var world = new ChatWorld();
        var input = world.World.Engine.Input;
        var start = world.Now;
        double? pressedAt = null;
        var (from, _, shown) = world.Play(Chars(60), "Lou", eachFrame: () =>
        {
            // Presses once, and only while the indicator is up and 1.25 seconds have passed, so
            // the input lands in the typing time and not in the reading pause.
            if (pressedAt != null || !world.Chat.threeDot!.ActiveSelf || world.Now - start < 1.25) return;
            pressedAt = world.Now - start;
            if (how == "key") input.InjectKey(Key.Space);
            else input.InjectPointer(new Vector2(10, 10), true);
        });
        Assert.NotNull(from);
        Assert.InRange(shown - pressedAt!.Value, 0, 3 * Frame);
    }

    [Fact]
    public void The_fast_forward_switch_ends_every_wait_after_a_frame()
    {
        using var world = new ChatWorld();
        world.Chat.lastLeigth = 100;
        world.Chat.SetDebugSpeed();
        var (_, _, shown) = world.Play(Chars(60), "Lou");
        // Without the switch this line would take 3.75 + 3.0 seconds.
        Assert.InRange(shown, 0, 5 * Frame);
    }

    [Fact]
    public void The_first_long_wait_ever_shows_the_speed_up_hint_while_it_lasts_and_never_again()
    {
        using var world = new ChatWorld();
        var hint = world.Chat.speedHint!;
        var preferences = world.World.Engine.Preferences;
        bool seen = false;
        // 20 characters take the minimum typing time of 1.5 seconds, which is too short for the
        // hint and must leave the preference at 0 so that a later long wait can still show it.
        world.Play(Chars(20), "Lou", eachFrame: () => seen |= hint.ActiveSelf);
        Assert.False(seen, "a short wait showed the hint");
        Assert.Equal(0, preferences.GetInt(PreferenceKeys.SpeedHintShown, 0));

        int hintFrames = 0;
        var (typingFrom, typingTo, _) = world.Play(Chars(80), "Lou", eachFrame: () => hintFrames += hint.ActiveSelf ? 1 : 0);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, preferences.GetInt(PreferenceKeys.SpeedHintShown, 0));
        // 80 characters type for 4.0 seconds. The hint must be up for about as many frames as the
        // indicator, which ties it to the typing and not to the reading pause.
        Assert.InRange(hintFrames * Frame, typingTo!.Value - typingFrom!.Value - 3 * Frame, typingTo.Value - typingFrom.Value + 3 * Frame);

        seen = false;
        // Makes the third wait longer than the second, so only the stored preference can keep the
        // hint away.
        world.Chat.lastLeigth = 200;
        world.Play(Chars(80), "Lou", eachFrame: () => seen |= hint.ActiveSelf);
        Assert.False(seen, "the hint came a second time");
    }
}
