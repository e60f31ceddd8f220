/*
 * Checks the in-game tutorial: where its hints sit beside the reply panel and the newest message,
 * and how one step gives way to the next. The layout tests offer replies through a ReplyWorld and
 * compare edges measured by Top and Bottom. The sequence tests mostly call the tutorial's methods
 * directly in an InterfaceWorld. Hints, dims and the header are animated, so the tests let time
 * pass before they read positions, scales or states.
 */
using System.Numerics;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Tests.Chat.Choices;

namespace Amorette.Tests.Interface;

public class TutorialStepTests
{
    /// <summary>
    /// Each row gives the answers offered and the panel height they must lead to. The blank second
    /// answer takes less room than a real one: 400 against 550.
    /// </summary>
    public static TheoryData<string[], float> ReplyMenus => new()
    {
        { new[] { "Oui.", "" }, 400 },
        { new[] { "Oui.", "Non." }, 550 },
        { new[] { "Oui.", "Non.", "Peut-être." }, 650 },
    };

    [Theory]
    [MemberData(nameof(ReplyMenus))]
    public void Step_2_dims_down_to_the_open_reply_panel_top_and_its_hint_sits_above_it_whatever_the_panel_height(string[] menu, float height)
    {
        using var world = new ReplyWorld();
        world.Offer(menu);
        world.OpenPanel();
        // Gives the panel and the dim time to reach their final places; edges measured earlier
        // could belong to a movement under way.
        world.World.Game.Advance(1);

        var steps = world.World.Game.Find("Interface/TutoInGame")!;
        Assert.True(steps.ActiveSelf);
        Assert.Equal(height, world.Panel.Size.Y);
        var panelTop = Top(world.Panel);
        // The dim must end where the panel begins, compared to one decimal place, so there is
        // neither a bright gap nor a darkened answer.
        Assert.Equal(panelTop, Bottom(steps.Find("Dim")!.GetComponent<RectTransform>()!), 1);
        Assert.True(Bottom(world.World.Reference.tutorielManager.tutotInGameStep2) > panelTop, "the hint overlaps the answers");
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("en")]
    public void The_hints_of_the_first_answer_leave_the_line_being_answered_readable_above_them(string language)
    {
        using var world = new ReplyWorld(language: language);
        var tutorial = world.World.Reference.tutorielManager;
        var pool = world.World.Reference.chatPool;
        world.Offer("Oui.", "Non.");
        var step1 = tutorial.tutotInGameStep1;
        // Waits up to eight seconds for the hint to be both active and at full scale, since a hint
        // still growing would measure too small and could pass wrongly.
        Assert.True(world.World.Game.AdvanceUntil(() => step1.SceneObject.ActiveInHierarchy && step1.LocalScale.X >= 1, 8), "step 1 never showed");
        world.World.Game.Advance(0.5);
        // The last index is the newest message. If it had no visible holder the result would be
        // null and the test would fail on the next line.
        var newest = pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1)!;
        Assert.True(Bottom(newest.Panel) >= Top(tutorial.tutotInGameStep1), "the step 1 hint covers the newest message");

        world.OpenPanel();
        world.World.Game.Advance(1.5);
        // Looked up again instead of reusing the earlier holder, because opening the panel changes
        // the layout and the list may show the message through another one.
        newest = pool.GetItemViewsHolderIfVisible(pool.ItemsCount - 1)!;
        Assert.True(Bottom(newest.Panel) >= Top(tutorial.tutotInGameStep2), "the step 2 hint covers the newest message");

        world.AnswerButton(0).Click();
        world.World.Game.Advance(1);
        // After the answer the chat's bottom padding must be the theme's SpaceL, so no extra room
        // stays reserved under the messages.
        Assert.Equal((int)Theme.SpaceL, pool.Parameters.ContentPadding.Bottom);
    }

    static float Top(RectTransform rect)
    {
        // Corners 0 and 1 are the two ends of one vertical side, so the larger Y is the top edge,
        // provided the rectangle is not rotated.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return MathF.Max(corners[0].Y, corners[1].Y);
    }

    static float Bottom(RectTransform rect)
    {
        // Uses the same side as Top, taking the lower end.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return MathF.Min(corners[0].Y, corners[1].Y);
    }

    [Fact]
    public void Step_1_dims_the_chat_hides_the_header_and_grows_its_panel()
    {
        using var world = new InterfaceWorld();
        var tutorial = world.Tutorial;

        tutorial.ShowStep1InGame();
        world.Wait(1);

        Assert.Equal(1, tutorial.currentStepInGame);
        // Alpha and scale are compared to three decimals, which tolerates the rounding an
        // animation can leave at its end.
        Assert.Equal(1, tutorial.backTutoInGame.Alpha, 3);
        Assert.Equal(1, tutorial.tutotInGameStep1.LocalScale.X, 3);
        Assert.Equal(HeaderAnimator.HideHeader, world.Ui.menuAnimator.CurrentState);
    }

    [Fact]
    public void Opening_the_replies_swaps_step_1_for_step_2_and_gives_the_header_its_input_back()
    {
        using var world = new InterfaceWorld();
        var tutorial = world.Tutorial;
        // Switched off by hand first, so that the true expected below has to come from the
        // tutorial calls.
        world.Ui.headerInteractable = false;
        tutorial.ShowStep1InGame();
        world.Wait(1);

        tutorial.HideStep1AndGoStep2InGame();
        world.Wait(1);

        Assert.False(tutorial.tutotInGameStep1.SceneObject.ActiveSelf);
        Assert.True(tutorial.tutotInGameStep2.SceneObject.ActiveSelf);
        Assert.Equal(1, tutorial.tutotInGameStep2.LocalScale.X, 3);
        Assert.True(world.Ui.headerInteractable);
        Assert.Equal(2, tutorial.currentStepInGame);
    }

    [Fact]
    public void Replies_opened_before_step_1_show_step_2_at_once_and_the_late_step_1_shows_nothing()
    {
        using var world = new InterfaceWorld();
        var tutorial = world.Tutorial;

        // The usual order is reversed here: the replies open before step 1 was ever asked for.
        tutorial.HideStep1AndGoStep2InGame();
        world.Wait(1);
        Assert.True(tutorial.backTutoInGame.SceneObject.ActiveSelf);
        Assert.Equal(1, tutorial.tutotInGameStep2.LocalScale.X, 3);

        tutorial.ShowStep1InGame();
        world.Wait(1);

        Assert.False(tutorial.tutotInGameStep1.SceneObject.ActiveSelf);
        // With this order the counter ends at 1, against 2 when step 1 comes first.
        Assert.Equal(1, tutorial.currentStepInGame);
    }

    [Fact]
    public void Picking_a_reply_ends_the_steps_and_shows_the_header()
    {
        using var world = new InterfaceWorld();
        var tutorial = world.Tutorial;
        tutorial.ShowStep1InGame();
        // Called with no frame since step 1 was asked for, so the swap happens before step 1 has
        // had time to appear.
        tutorial.HideStep1AndGoStep2InGame();
        world.Wait(1);

        tutorial.HideTutoPart1InGame();
        world.Wait(1);

        Assert.False(tutorial.backTutoInGame.SceneObject.ActiveSelf);
        Assert.Equal(HeaderAnimator.SpawnHeader, world.Ui.menuAnimator.CurrentState);
    }

    [Fact]
    public void Tapping_the_Vazaduriz_button_the_step_points_at_ends_the_step_for_good_and_the_back_key_leaves_the_screen()
    {
        using var world = new InterfaceWorld();
        var tutorial = world.Tutorial;
        // The name screen is put away and the header made active, shown and interactive by hand,
        // so that the tap below can reach its button.
        world.Ui.Tutoriel.Find("NameScreen")!.SetActive(false);
        world.Ui.Header_.SetActive(true);
        world.Ui.ShowHeader();
        world.Ui.headerInteractable = true;
        tutorial.ShowStep3InGame();
        world.Wait(1);
        Assert.True(tutorial.backTutoInGame2.SceneObject.ActiveSelf);
        // The preference is still 0 while the step is on screen and becomes 1 after the tap; this
        // stored value is what makes the ending last.
        Assert.Equal(0, world.Engine.Preferences.GetInt(PreferenceKeys.TutoStep2, 0));

        // Goes through the game's input by object path, so it also proves that the step's dim does
        // not block the button.
        world.Story.Game.Tap("Interface/Header_/Chat/BtnVazaduriz");
        world.Wait(1);

        Assert.False(tutorial.backTutoInGame2.SceneObject.ActiveSelf);
        Assert.Equal(1, world.Engine.Preferences.GetInt(PreferenceKeys.TutoStep2, 0));
        var screen = world.Ui.Vazaduriz.GetComponent<Platform.UI.Canvas>()!;
        Assert.True(screen.Enabled);

        world.Back();
        world.Wait(0.6);

        Assert.False(screen.Enabled);
    }

    [Fact]
    public void The_Vazaduriz_step_ends_with_the_Vazaduriz_part_when_the_button_was_never_tapped()
    {
        using var world = new InterfaceWorld();
        var tutorial = world.Tutorial;
        tutorial.ShowStep3InGame();
        world.Wait(1);
        Assert.True(tutorial.backTutoInGame2.SceneObject.ActiveSelf);

        // A dialogue entry carrying the CloseVazaduriz tag is built by hand and passed to the
        // story manager, which ends the step without any tap.
        var entry = new Amorette.Dialogue.DialogueEntry { Id = 9, ConversationId = 1 };
        entry.Fields.Add(new Amorette.Dialogue.DialogueField(Amorette.Dialogue.DialogueEntry.TagField, "CloseVazaduriz"));
        world.Story.StoryManager.CheckTag(world.Story.Dialogue.Model.BuildSubtitle(entry), "CloseVazaduriz");
        world.Wait(1);

        Assert.False(tutorial.backTutoInGame2.SceneObject.ActiveSelf);
    }
}
