/*
 * Measures on-screen rectangles to check that the chat copes with a change of window shape. Both
 * tests build a ReplyWorld, set UiSystem.ScreenSize and play frames before they measure, so the
 * order resize, frames, measure matters. The first test compares boxes with the window while a
 * menu is offered and opened. The second lets messages arrive at one width, restores the normal
 * size and compares each bubble with its own text and row.
 */
using System.Numerics;
using Amorette.Platform.UI;
using Amorette.Tests.Chat.Choices;

namespace Amorette.Tests.Chat;

/// <summary>The chat in windows of other shapes than the portrait reference: everything it needs stays on screen and answers taps.</summary>
public class ChatWindowSizeTests
{
    static (float Left, float Top, float Right, float Bottom) OnScreen(UiSystem ui, RectTransform rect) => RectBounds.OnScreen(ui, rect);

    /// <summary>
    /// Allows half a unit of overshoot on each side, so rounding in the layout doesn't fail a test:
    /// in a window 540 wide, a right edge at 540.5 passes and one at 541 fails. Y grows downwards
    /// here, so Top is checked against zero and Bottom against the height.
    /// </summary>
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
        // The holder is fetched for the last index. If that row had no visible holder, the null
        // would be dereferenced and the test would fail here, so being in view is part of the
        // check.
        AssertInside(ui, pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1)!.Panel, "the newest bubble");

        world.Offer("Oui.", "Non.", "Peut-être.");
        Assert.True(world.World.Game.AdvanceUntil(() => chat._feedBackMessage!.Interactable, 2), "the reply prompt never showed");
        AssertInside(ui, chat._feedBackMessage!.Rect, "the reply prompt");
        world.World.Game.Tap("Interface/Messages/Chat/FeedBackMessage");
        // Gives the opening panel time to settle before its alpha and the positions of the answers
        // are read.
        world.World.Game.Advance(0.8);

        Assert.Equal(1, chat._CanvasGroupMessage.Alpha);
        for (int i = 0; i < 3; i++) AssertInside(ui, RectTransform.Of(world.Answers[i]), "answer " + i);
        // The newest bubble is measured a second time because opening the replies moves the chat
        // view to another anchor.
        AssertInside(ui, pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1)!.Panel, "the newest bubble over the reply panel");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(540, 400)]
    [InlineData(1200, 960)]
    [InlineData(800, 960)]
    public void Bubbles_laid_out_in_another_width_are_laid_out_again_when_the_window_goes_back(int width, int height)
    {
        // Six lines from Lou: one short greeting, then five long enough to wrap. The closing delay
        // of 1000 keeps the chapter from moving on while the rows are measured.
        const string chapter = """
            title: Chapitre 1
            title.en: Chapter 1
            player: Player
            actors: Lou
            var: NamePlayer = ""

            @Conv Lou
            Lou: Bonjour !
              en: Hello!
            @Delay 1.5
            Lou: Un premier long message qui prend plusieurs lignes dans la fenêtre normale du téléphone, puis d'autres.
              en: A first long message that takes several lines in the phone's normal window, and then others follow it.
            Lou: Un deuxième long message qui prend plusieurs lignes dans la fenêtre normale du téléphone, puis d'autres.
              en: A second long message that takes several lines in the phone's normal window, and then others follow it.
            Lou: Un troisième long message qui prend plusieurs lignes dans la fenêtre normale du téléphone, puis d'autres.
              en: A third long message that takes several lines in the phone's normal window, and then others follow it.
            Lou: Un quatrième long message qui prend plusieurs lignes dans la fenêtre normale du téléphone, puis d'autres.
              en: A fourth long message that takes several lines in the phone's normal window, and then others follow it.
            Lou: Je t'écris un long message, assez long pour tenir sur plusieurs lignes dans la fenêtre normale du téléphone.
              en: I am writing you a long message, long enough to run over several lines in the phone's normal window.
            @Delay 1000
            """;
        using var world = new ReplyWorld(chapter);
        var ui = UiSystem.Of(world.World.Engine);
        var pool = world.World.Reference.chatPool;
        var normal = ui.ScreenSize;
        // The size changes before the long messages arrive, so their first layout is made for this
        // other width. Setting it later would test only rows already laid out at the normal size.
        ui.ScreenSize = new Vector2(width, height);
        Assert.True(world.World.Game.AdvanceUntil(() => pool.ItemsCount == 6, 60), "the long messages never came");
        world.World.Game.Advance(1);

        ui.ScreenSize = normal;
        world.World.Game.AdvanceFrames(5);

        // Rows that were out of view when the width changed come back into view one by one.
        for (int i = pool.ItemsCount - 1; i >= 1; i--)
        {
            // Goes from row 5 down to row 1, scrolling each into view and playing three frames so
            // its layout is current when measured. Row 0, the short greeting, is left out.
            pool.ScrollTo(i);
            world.World.Game.AdvanceFrames(3);
            var row = pool.GetItemViewsHolderIfVisible(i)!;
            var bubble = OnScreen(ui, row.Panel);
            var rowBox = OnScreen(ui, row.root);
            // A bubble must end at least 20 units before its row's right edge. One still sized for
            // a wider window would break this margin.
            Assert.True(bubble.Right <= rowBox.Right - 20, $"bubble {i} {bubble} runs to the row's edge {rowBox}");
            var text = OnScreen(ui, row.text.Rect);
            // The text must keep 5 units from the bubble's right edge. At the bottom, text within
            // bubble and bubble within row, half a unit of overshoot is allowed, which catches a
            // height kept from a width with fewer wrapped lines.
            Assert.True(text.Right <= bubble.Right - 5 && text.Bottom <= bubble.Bottom + 0.5f && bubble.Bottom <= rowBox.Bottom + 0.5f,
                $"the text {text} of bubble {i} leaves its border {bubble} or its row {rowBox}");
        }
    }
}
