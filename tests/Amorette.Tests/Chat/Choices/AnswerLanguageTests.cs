/*
 * Checks that an open menu follows a change of language. The test plays a real chapter until its
 * reply prompt is ready, switches the language in the settings screen, and plays one frame before
 * it compares the answers. It then picks one by its new text and looks in the log for Lou's next
 * line in the new language.
 */
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat.Choices;

public class AnswerLanguageTests
{
    /// <summary>
    /// The second answer has a menu text apart from its spoken line and the first has none. The
    /// expected lists therefore show both cases: "Maybe later" comes from the menu text, "Yes, on
    /// my way." from the line itself.
    /// </summary>
    const string MenuChapter = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Tu viens ?
          en: Are you coming?
        > Oui, j'arrive.
          en: Yes, on my way.
        > Plus tard.
          en: Later.
          menu: Peut-être plus tard
          menu.en: Maybe later
        Lou: D'accord.
          en: All right.
        @Delay 1000
        """;

    [Theory]
    [InlineData("fr", "en", new[] { "Yes, on my way.", "Maybe later" }, "Yes, on my way.")]
    [InlineData("en", "fr", new[] { "Oui, j'arrive.", "Peut-être plus tard" }, "Oui, j'arrive.")]
    public void Switching_the_language_while_a_menu_is_open_rewrites_its_answers_at_once_and_they_still_answer(string from, string to, string[] expected, string pick)
    {
        using var world = new ReplyWorld(MenuChapter, from);
        var prompt = world.Chat._feedBackMessage!;
        // Waits for full opacity as well as input, so the switch happens once the prompt has
        // finished appearing.
        Assert.True(world.World.Game.AdvanceUntil(() => prompt.Interactable && prompt.Alpha >= 1, 20), "the menu never came");

        world.World.Reference.settingsScreen.SetLanguage(to);
        world.World.Game.Frame();

        Assert.Equal(expected, world.Answers.Select(a => a.GetComponentInChildren<Label>(includeInactive: true)!.Text));
        world.World.Answer(pick);
        Assert.True(world.World.Game.AdvanceUntil(() => world.Answers.Count == 0, 5), "the pick did not close the menu");
        Assert.Contains(world.World.LogTexts, line => line.Contains(to == "en" ? "All right." : "D'accord.", StringComparison.Ordinal) && line.StartsWith("Chat ", StringComparison.Ordinal));
    }
}
