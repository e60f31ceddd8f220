using System.Numerics;
using Amorette.Platform.UI;
using Amorette.Tests.Chat.Choices;

namespace Amorette.Tests.Chat;

/// <summary>The chat in windows of other shapes than the portrait reference: everything it needs stays on screen and answers taps.</summary>
public class ChatWindowSizeTests
{
    /// <summary>The rectangle's corners in window pixels, as (left, top, right, bottom).</summary>
    static (float Left, float Top, float Right, float Bottom) OnScreen(UiSystem ui, RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in corners)
        {
            var p = ui.WorldToScreen(corner);
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        return (left, top, right, bottom);
    }

    static void AssertInside(UiSystem ui, RectTransform rect, string what)
    {
        var box = OnScreen(ui, rect);
        var screen = ui.ScreenSize;
        Assert.True(box.Left >= -0.5f && box.Top >= -0.5f && box.Right <= screen.X + 0.5f && box.Bottom <= screen.Y + 0.5f,
            $"{what} spans {box} in a window of {screen}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(400, 1000)]
    [InlineData(1920, 1080)]
    [InlineData(300, 1200)]
    public void In_a_resized_window_the_newest_message_the_reply_prompt_and_the_answers_stay_on_screen_and_answer_taps(int width, int height)
    {
        using var world = new ReplyWorld();
        var ui = UiSystem.Of(world.World.Engine);
        ui.ScreenSize = new Vector2(width, height);
        world.World.Game.AdvanceFrames(3);
        var chat = world.Chat;
        var pool = world.World.Reference.chatPool;

        AssertInside(ui, world.World.Reference.interfaceManager.Header_.GetComponent<RectTransform>()!, "the header");
        AssertInside(ui, pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1)!.Panel, "the newest bubble");

        world.Offer("Oui.", "Non.", "Peut-être.");
        Assert.True(world.World.Game.AdvanceUntil(() => chat._feedBackMessage!.Interactable, 2), "the reply prompt never showed");
        AssertInside(ui, chat._feedBackMessage!.Rect, "the reply prompt");
        world.World.Game.Tap("Interface/Messages/Chat/FeedBackMessage");
        world.World.Game.Advance(0.8);

        Assert.Equal(1, chat._CanvasGroupMessage.Alpha);
        for (int i = 0; i < 3; i++) AssertInside(ui, RectTransform.Of(world.Answers[i]), "answer " + i);
        AssertInside(ui, pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1)!.Panel, "the newest bubble over the reply panel");
    }
}
