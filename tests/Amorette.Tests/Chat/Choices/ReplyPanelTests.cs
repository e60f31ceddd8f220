/*
 * Follows the reply side through its life: the prompt after a menu, the opening panel, the answers
 * popping in and pulsing, and the pick that clears everything. Most tests offer a menu through
 * ReplyWorld and then open the panel with OpenPanel. Those that measure time wait for the prompt
 * and call OpenMyChatCleanFeedback themselves, so that their clock starts at the opening. The
 * times are checked against the game's own clock, which moves only when a test plays frames. The
 * last test uses a whole story instead, to follow a pick into the dialogue and its checkpoint.
 */
using System.Numerics;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat.Choices;

public class ReplyPanelTests
{
    /// <summary>
    /// Each row holds a menu, the expected panel height and the name of the anchor the chat view
    /// moves to. The height goes 400, 550, 650 for one, two and three answers and stays at 650 for
    /// four.
    /// </summary>
    public static TheoryData<string[], float, string> Menus => new()
    {
        // An empty response gets no button: one answer left, the smallest sheet, the view at the two-answer anchor.
        { new[] { "Oui.", "" }, 400, "ChatWithChoice" },
        { new[] { "Oui.", "Non." }, 550, "ChatWithChoice" },
        { new[] { "Oui.", "Non.", "Peut-être." }, 650, "ChatWithChoiceTriple" },
        { new[] { "Oui.", "Non.", "Peut-être.", "Jamais." }, 650, "ChatWithChoiceTriple" },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void Opening_the_panel_sizes_it_for_its_answers_and_moves_the_chat_view_to_the_matching_anchor(string[] menu, float height, string anchor)
    {
        using var world = new ReplyWorld();
        world.Offer(menu);
        world.OpenPanel();
        // Lets the slide and the fade end, since final positions and alphas are compared below.
        world.World.Game.Advance(0.6);

        var chat = world.Chat;
        Assert.Equal(height, world.Panel.Size.Y);
        // The target is read from the scene's anchor object, so moving the anchor in the scene
        // doesn't break the test.
        var expected = world.World.Game.Find("Interface/Messages/Chat/" + anchor)!.GetComponent<RectTransform>()!.LocalPosition;
        Assert.Equal(expected, chat._chatView.LocalPosition);
        // Guards the check above: if the anchor lay at the normal position, that check would pass
        // without the view having moved.
        Assert.NotEqual(chat._transformChatNormal.LocalPosition, chat._chatView.LocalPosition);
        Assert.Equal(chat.posYMyChoiceOn.Position.Y, world.Panel.Position.Y, 2);
        Assert.Equal(1, chat._CanvasGroupMessage.Alpha);
        Assert.True(chat._CanvasGroupMessage.Interactable);
        Assert.Equal(0, chat._feedBackMessage!.Alpha);
    }

    [Fact]
    public void The_prompt_shows_half_a_second_after_a_menu_and_the_panel_stays_hidden_until_it_is_tapped()
    {
        using var world = new ReplyWorld();
        var start = world.World.Game.Now;
        world.Offer("Oui.", "Non.");
        // The answers exist as soon as the menu is offered. Only the panel around them is hidden,
        // by its alpha and its refusal of input.
        Assert.Equal(2, world.Answers.Count);
        Assert.Equal(0, world.Chat._CanvasGroupMessage.Alpha);
        Assert.False(world.Chat._CanvasGroupMessage.Interactable);

        Assert.True(world.World.Game.AdvanceUntil(() => world.Chat._feedBackMessage!.Interactable, 2));
        // Compared to one decimal, so the prompt may come a few frames early or late.
        Assert.Equal(0.5, world.World.Game.Now - start, 1);
        Assert.Equal(0, world.Chat._CanvasGroupMessage.Alpha);
    }

    [Fact]
    public void The_prompt_pops_in_then_breathes_once_every_few_seconds_standing_still_in_between_until_it_is_hidden()
    {
        using var world = new ReplyWorld();
        var game = world.World.Game;
        world.Offer("Oui.", "Non.");
        Assert.True(game.AdvanceUntil(() => world.Chat._feedBackMessage!.Interactable, 2));
        var prompt = world.Chat._feedBackMessage!.Rect;
        Assert.True(prompt.LocalScale.X < 0.9f, "the prompt shows at full size at once");

        // Frames in which the prompt's scale changes, and the moves after a still frame (the pop-in is the first).
        int frames = 12 * 60, moving = 0, moves = 0;
        var last = prompt.LocalScale.X;
        // Starts as true because the pop-in is under way when the loop begins. Its remaining
        // frames count as moving, but not as a new move.
        var wasMoving = true;
        for (var frame = 0; frame < frames; frame++)
        {
            game.Frame();
            // An exact comparison is wanted here: between two breaths the scale must not change at
            // all, not even slightly.
            var changes = prompt.LocalScale.X != last;
            last = prompt.LocalScale.X;
            if (changes) moving++;
            if (changes && !wasMoving) moves++;
            wasMoving = changes;
        }

        // In 720 frames, 12 seconds at 60 a second, the prompt breathes twice. Moving frames, the
        // rest of the pop-in included, must stay below 144.
        Assert.Equal(2, moves);
        Assert.True(moving < frames / 5, $"the prompt moves in {moving} frames of {frames}");
        Assert.Equal(1f, prompt.LocalScale.X);
        // Hiding the prompt must also stop its tween and leave it at full size, or the next
        // showing could start from a scale caught mid-breath.
        world.Chat.ActiveFeedBackMessage(false);
        Assert.False(prompt.IsTweening());
        Assert.Equal(1f, prompt.LocalScale.X);
    }

    [Fact]
    public void Three_answers_pop_in_one_after_another_reaching_full_size_after_half_a_second_one_second_and_a_second_and_a_half()
    {
        using var world = new ReplyWorld();
        world.Offer("Oui.", "Non.", "Peut-être.");
        Assert.True(world.World.Game.AdvanceUntil(() => world.Chat._feedBackMessage!.Interactable, 2));
        // Opens the panel directly so that the half-second steps below are counted from the
        // opening itself.
        world.Chat.OpenMyChatCleanFeedback();
        var scales = new List<float[]>();
        for (var step = 1; step <= 3; step++)
        {
            world.World.Game.Advance(0.5);
            // One sample of all three scales per half second, read as scales[step][answer]:
            // scales[1][2] is the third answer after one second, which must still be growing.
            scales.Add(world.Answers.Select(a => RectTransform.Of(a).LocalScale.X).ToArray());
        }

        Assert.Equal(1, scales[0][0], 3);
        Assert.True(scales[0][1] < 1 && scales[0][2] < 1);
        Assert.Equal(1, scales[1][1], 3);
        Assert.True(scales[1][2] < 1);
        Assert.Equal(1, scales[2][2], 3);
    }

    [Fact]
    public void The_answers_pulse_in_turn_about_a_tenth_of_a_second_then_one_and_two_seconds_further_apart()
    {
        using var world = new ReplyWorld();
        world.Offer("Oui.", "Non.", "Peut-être.");
        Assert.True(world.World.Game.AdvanceUntil(() => world.Chat._feedBackMessage!.Interactable, 2));
        world.Chat.OpenMyChatCleanFeedback();
        var opened = world.World.Game.Now;
        var animators = world.Answers.Select(a => a.GetComponent<ChoiceAnimator>()!).ToArray();
        var starts = new double?[3];
        // Stops once all three pulses have been seen, or after 4 seconds. A pulse that never came
        // leaves a null, and reading its value below fails the test.
        while (world.World.Game.Now - opened < 4 && starts.Any(s => s == null))
        {
            world.World.Game.Frame();
            for (var k = 0; k < 3; k++)
            {
                // Keeps only the first frame in which an answer is seen playing, so later pulses
                // don't move its start.
                if (starts[k] == null && animators[k].IsPlaying) starts[k] = world.World.Game.Now - opened;
            }
        }

        Assert.Equal(0.1, starts[0]!.Value, 1);
        // The gaps grow: 1.1 seconds from the first start to the second, then 2.1 to the third,
        // each start compared to one decimal.
        Assert.Equal(1.2, starts[1]!.Value, 1);
        Assert.Equal(3.3, starts[2]!.Value, 1);
    }

    [Fact]
    public void A_quick_answer_followed_by_a_shorter_menu_leaves_the_earlier_pulse_harmless()
    {
        using var world = new ReplyWorld();
        world.Offer("Oui.", "Non.", "Peut-être.");
        world.OpenPanel();
        world.World.Game.Advance(0.6);
        // The pick comes well before the third answer's pulse, due about 3.3 seconds after
        // opening. That pulse is still ahead when the next menu, with only two answers, takes
        // over.
        world.World.Game.TapText("Non.");
        world.World.Game.Advance(0.6);
        world.Offer("Bien sûr.", "Jamais.");
        world.OpenPanel();
        var animators = world.Answers.Select(a => a.GetComponent<ChoiceAnimator>()!).ToArray();
        var pulsed = new bool[animators.Length];
        // Plays 300 frames, 5 seconds at 60 a second, which reaches beyond the moment of the
        // earlier menu's third pulse.
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            world.World.Game.Frame();
            // Remembers a pulse once seen, because an answer plays only for a short part of the
            // frames.
            for (var k = 0; k < animators.Length; k++) pulsed[k] |= animators[k].IsPlaying;
        }

        // Exceptions raised during frames are collected by the engine, so the list has to be
        // checked for a failed pulse to show.
        Assert.Empty(world.World.Game.Engine.Exceptions);
        Assert.All(pulsed, Assert.True);
    }

    /// <summary>
    /// Each row holds a chapter index, a number of answers and the expected alpha. The separator
    /// needs both the first chapter and exactly two answers: a third answer hides it there, and the
    /// next chapter hides it even with two.
    /// </summary>
    public static TheoryData<int, int, float> Separators => new()
    {
        { 0, 2, 1 },
        { 0, 3, 0 },
        { 1, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Separators))]
    public void The_separator_between_two_answers_shows_only_in_the_first_chapter(int chapter, int answers, float alpha)
    {
        using var world = new ReplyWorld();
        world.World.StoryManager.currentLevel = chapter;
        world.Offer(new[] { "Oui.", "Non.", "Peut-être." }.Take(answers).ToArray());
        world.OpenPanel();
        world.World.Game.Advance(0.7);

        Assert.Equal(alpha, world.Chat.orTextForMyMessage!.Alpha, 3);
    }

    [Fact]
    public void A_pick_hides_the_panel_destroys_the_answers_and_moves_the_chat_view_back()
    {
        using var world = new ReplyWorld();
        world.Offer("Oui.", "Non.");
        world.OpenPanel();
        world.World.Game.Advance(0.6);
        world.World.Game.TapText("Non.");
        world.World.Game.Advance(0.6);

        var chat = world.Chat;
        Assert.Empty(world.Answers);
        Assert.False(chat._CanvasGroupMessage.Interactable);
        // The panel must be invisible as well as closed to input and back at its lower position,
        // or it could still cover the chat.
        Assert.Equal(0, chat._CanvasGroupMessage.Alpha, 3);
        Assert.Equal(chat.posYMyChoiceOff.Position.Y, world.Panel.Position.Y, 2);
        Assert.Equal(chat._transformChatNormal.LocalPosition, chat._chatView.LocalPosition);
        Assert.True(chat.lastMessageIsPlayer);
    }

    [Fact]
    public void The_first_pick_ever_ends_the_tutorial_step_and_later_picks_leave_it()
    {
        using var world = new ReplyWorld();
        var preferences = world.World.Engine.Preferences;
        Assert.Equal(0, preferences.GetInt("TutoStep1", 0));
        world.Offer("Oui.", "Non.");
        world.OpenPanel();
        world.World.Game.Advance(0.6);
        world.World.Game.TapText("Oui.");
        Assert.Equal(1, preferences.GetInt("TutoStep1", 0));

        // The value 2 differs from the 1 that a first pick writes, so a second write would show up
        // below.
        preferences.SetInt("TutoStep1", 2);
        world.World.Game.Advance(0.2);
        world.Offer("Encore.", "Non.");
        world.OpenPanel();
        world.World.Game.Advance(0.6);
        world.World.Game.TapText("Encore.");
        Assert.Equal(2, preferences.GetInt("TutoStep1", 0));
    }

    [Fact]
    public void A_picked_answer_reaches_the_runtime_and_the_next_line_of_another_speaker_becomes_the_checkpoint()
    {
        // Uses a full chapter because the pick has to pass through the dialogue and bring on a
        // further line, which an offered menu alone doesn't test.
        using var world = new Amorette.Tests.Story.StoryWorld(new[] { Amorette.Tests.Story.ChapterFixtures.First });
        var game = world.Game;
        world.EnterName("Léa");
        world.Answer("Yes.");
        Assert.True(game.AdvanceUntil(() => game.LogContains("Chat Lou: Great."), 10));
        game.Advance(0.6);

        Assert.Contains("Chat me: Yes.", world.LogTexts);
        Assert.DoesNotContain("Chat me: No.", world.LogTexts);
        // The checkpoint is the entry of Lou's answer, not that of the pick. The entry is looked
        // up by its French text, while the log shows the line in English.
        Assert.Equal(world.EntryId("Super."), world.Story.LastCheckpointID);
        Assert.True(File.Exists(world.StoryFile));
    }
}
