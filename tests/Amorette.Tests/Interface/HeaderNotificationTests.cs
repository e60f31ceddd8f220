/*
 * Checks the news marks and the particle burst that story tags raise on the header's buttons. Run
 * builds a dialogue entry carrying one tag and hands it straight to StoryManager.CheckTag, so no
 * conversation has to be played. Both tests switch the header on first, because ActiveInHierarchy
 * is false under an inactive parent whatever the object's own flag says.
 */
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Tests.Story;

namespace Amorette.Tests.Interface;

public class HeaderNotificationTests
{
    /// <summary>
    /// The text is stored under both languages, so the subtitle reads the same in either.
    /// </summary>
    static Subtitle TagEntry(StoryWorld world, string tag, string text)
    {
        var entry = new DialogueEntry { Id = 7, ConversationId = 1 };
        entry.Fields.Add(new DialogueField(DialogueEntry.TagField, tag));
        entry.Fields.Add(new DialogueField(DialogueEntry.ActorField, "1"));
        entry.Text["fr"] = text;
        entry.Text["en"] = text;
        return world.Dialogue.Model.BuildSubtitle(entry);
    }

    static void Run(StoryWorld world, string tag, string text = "") => world.StoryManager.CheckTag(TagEntry(world, tag, text), tag);

    /// <summary>
    /// Only a direct child counts; a mark nested deeper inside the button fails.
    /// </summary>
    static bool IsIn(SceneObject mark, RectTransform button) =>
        mark.Parent == button.SceneObject;

    [Fact]
    public void The_news_marks_sit_on_the_header_buttons_and_show_only_when_the_story_raises_them()
    {
        using var world = StoryWorld.Idle("en");
        var ui = world.Reference.interfaceManager;
        ui.Header_.SetActive(true);
        var story = world.StoryManager;
        Assert.True(IsIn(story.notifContacts!, RectTransform.Of(ui.Header_.Find("Chat/BtnContacts")!)));
        Assert.True(IsIn(story.notifVazaduriz!, ui.btnVazaduriz));
        Assert.False(story.notifContacts!.ActiveInHierarchy);
        Assert.False(story.notifVazaduriz!.ActiveInHierarchy);

        Run(world, "Conv", "Lou");
        Run(world, "Next");

        // The marks are read once both tags have run, so this doesn't pin which tag raises which
        // mark.
        Assert.True(story.notifContacts.ActiveInHierarchy);
        Assert.True(story.notifVazaduriz.ActiveInHierarchy);
        Run(world, "CloseVazaduriz");
        Assert.False(story.notifVazaduriz.ActiveInHierarchy);
    }

    [Fact]
    public void Opening_the_Vazaduriz_part_throws_a_burst_from_the_Vazaduriz_button()
    {
        using var world = StoryWorld.Idle("en");
        world.Reference.interfaceManager.Header_.SetActive(true);
        var burst = world.StoryManager.notifVazadurizParticle!.GetComponent<ParticleBurst>()!;
        // Shows that the burst is not already playing, so the later check credits the tag.
        Assert.False(burst.IsPlaying);

        Run(world, "OpenVazaduriz");
        world.Game.Advance(0.1);

        Assert.True(burst.IsPlaying);
        Assert.True(burst.SceneObject.ActiveInHierarchy);
    }
}
