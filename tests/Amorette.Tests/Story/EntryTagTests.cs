/*
 * Runs story tags one at a time by passing a subtitle to StoryManager.CheckTag in a world where no
 * story plays, then checks what the tag left behind. The effects show in the pending ContinueStory
 * call, the save objects and their files, the interface objects and the log. Most cases build
 * their entry with TagEntry and need no chapter; the Conv previews load one first, because the
 * preview comes from the line that follows the tag.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Story;

public class EntryTagTests
{
    /// <summary>A world with no story playing, where tags are run by hand on entries built for the case.</summary>
    private static StoryWorld IdleWorld(string language = "en") => StoryWorld.Idle(language);

    /// <summary>
    /// The tag's argument is the entry's text, stored in both languages so that the world's
    /// language does not change it. The entry is not added to a loaded chapter; its links are what
    /// tie it to one. Cases that check a checkpoint pass their own id to tell it from other values.
    /// </summary>
    private static Subtitle TagEntry(StoryWorld world, string tag, string text, int id = 7, params int[] links)
    {
        var entry = new DialogueEntry { Id = id, ConversationId = 1 };
        entry.Fields.Add(new DialogueField(DialogueEntry.TagField, tag));
        entry.Fields.Add(new DialogueField(DialogueEntry.ActorField, "1"));
        entry.Text["fr"] = text;
        entry.Text["en"] = text;
        foreach (var link in links) entry.Links.Add(new Link(1, link));
        return world.Dialogue.Model.BuildSubtitle(entry);
    }

    /// <summary>
    /// Delay takes its seconds from the text, and the other tags here go on after 0.1 s. The same
    /// 0.1 s applies to an unknown tag, to a known tag in the wrong case and to an unusable number.
    /// "Infinity" and "NaN" have their own rows because .NET parses them as doubles, so a
    /// successful parse is not enough to accept a delay.
    /// </summary>
    [Theory]
    [InlineData("Delay", "2", 2.0)]
    [InlineData("Delay", "0.5", 0.5)]
    [InlineData("OpenVazaduriz", "", 0.1)]
    [InlineData("Next", "", 0.1)]
    [InlineData("CloseVazaduriz", "", 0.1)]
    [InlineData("Follower", "10,20", 0.1)]
    [InlineData("Like", "beach=5", 0.1)]
    [InlineData("Comment", "beach=Lou,Trop beau", 0.1)]
    [InlineData("EndPaidContent", "", 0.1)]
    [InlineData("Checkpoint", "", 0.1)]
    [InlineData("BackgroundPict", "", 0.1)]
    [InlineData("Ads", "", 0.1)]
    [InlineData("Popup", "", 0.1)]
    [InlineData("NoSuchTag", "", 0.1)]
    [InlineData("checkpoint", "", 0.1)]
    [InlineData("Delay", "soon", 0.1)]
    [InlineData("Delay", "Infinity", 0.1)]
    [InlineData("Delay", "NaN", 0.1)]
    public void A_tag_lets_the_story_continue_after_its_delay(string tag, string argument, double delay)
    {
        using var world = IdleWorld();
        // With this preference at 1, OpenVazaduriz does not show its tutorial step, so its row
        // tests nothing but the delay.
        world.Engine.Preferences.SetInt("TutoStep2", 1);
        world.StoryManager.CheckTag(TagEntry(world, tag, argument), tag);

        // The two steps bracket the delay by 0.05 s on each side: for Delay 2 the call must still
        // be pending at 1.95 s and be gone at 2.05 s.
        world.Game.Advance(delay - 0.05);
        Assert.True(world.StoryManager.IsCallPending(nameof(StoryManager.ContinueStory)));
        world.Game.Advance(0.1);
        Assert.False(world.StoryManager.IsCallPending(nameof(StoryManager.ContinueStory)));
    }

    [Theory]
    [InlineData("End", "")]
    [InlineData("Conv", "Lou")]
    public void End_and_Conv_leave_the_story_waiting(string tag, string argument)
    {
        using var world = IdleWorld();
        world.StoryManager.CheckTag(TagEntry(world, tag, argument), tag);
        // Checked with no time advanced, so a false result cannot come from a delay that has run
        // out. The story moves on from these tags through the player instead.
        Assert.False(world.StoryManager.IsCallPending(nameof(StoryManager.ContinueStory)));
    }

    [Fact]
    public void End_shows_the_end_of_chapter_button()
    {
        using var world = IdleWorld();
        world.StoryManager.CheckTag(TagEntry(world, "End", ""), "End");
        Assert.Contains("Chat end of chapter", world.LogTexts);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OpenVazaduriz_opens_the_Vazaduriz_part_and_shows_the_tutorial_step_only_before_its_first_visit(int tutoStep2, bool stepShown)
    {
        using var world = IdleWorld();
        world.Engine.Preferences.SetInt("TutoStep2", tutoStep2);
        world.StoryManager.CheckTag(TagEntry(world, "OpenVazaduriz", ""), "OpenVazaduriz");

        Assert.True(world.Reference.vazadurizPart);
        Assert.True(world.StoryManager.notifVazadurizParticle!.ActiveSelf);
        // The last picture of the account is the one marked for adding, so the account must
        // already hold at least one picture in an idle world.
        Assert.True(world.GameManager.CurrentVazadurizSave.pictInSave[^1].addPict);
        Assert.Equal(stepShown, world.LogTexts.Contains("Tutorial Vazaduriz step"));
        Assert.True(world.StoryManager.IsCallPending(nameof(StoryManager.ContinueStory)));
    }

    [Fact]
    public void Next_opens_the_Vazaduriz_part_with_its_badge_and_CloseVazaduriz_ends_it_with_a_checkpoint_and_a_save()
    {
        using var world = IdleWorld();
        world.Dialogue.Variables.Set("NamePlayer", "Zoé");
        world.StoryManager.CheckTag(TagEntry(world, "Next", ""), "Next");
        Assert.True(world.Reference.vazadurizPart);
        Assert.True(world.StoryManager.notifVazaduriz!.ActiveSelf);

        // CloseVazaduriz makes its own entry the checkpoint, hence the id 42 in memory and in the
        // file. Checkpoint differs: it saves the id that is already recorded.
        world.StoryManager.CheckTag(TagEntry(world, "CloseVazaduriz", "", id: 42), "CloseVazaduriz");
        Assert.False(world.Reference.vazadurizPart);
        Assert.False(world.StoryManager.notifVazaduriz.ActiveSelf);
        Assert.Equal(42, world.Story.LastCheckpointID);
        Assert.Contains("\"LastCheckpointID\": 42", File.ReadAllText(world.StoryFile));
        Assert.True(File.Exists(world.VazadurizFile));
        Assert.True(File.Exists(world.GlobalFile));
    }

    [Fact]
    public void Checkpoint_saves_the_checkpoint_the_chat_recorded_without_moving_it()
    {
        using var world = IdleWorld();
        world.Dialogue.Variables.Set("NamePlayer", "Zoé");
        // The recorded checkpoint 12 and the tag entry's id 30 differ on purpose: if the tag
        // stored its own id, both assertions would see 30.
        world.Story.LastCheckpointID = 12;
        world.StoryManager.CheckTag(TagEntry(world, "Checkpoint", "", id: 30), "Checkpoint");
        Assert.Equal(12, world.Story.LastCheckpointID);
        Assert.Contains("\"LastCheckpointID\": 12", File.ReadAllText(world.StoryFile));
    }

    [Fact]
    public void EndPaidContent_ends_both_paid_sequences()
    {
        using var world = IdleWorld();
        world.Story.inPaybleObj = true;
        world.Story.inPaybleScene = true;
        world.StoryManager.CheckTag(TagEntry(world, "EndPaidContent", ""), "EndPaidContent");
        Assert.False(world.Story.inPaybleObj);
        Assert.False(world.Story.inPaybleScene);
    }

    [Fact]
    public void Vazaduriz_tags_write_followers_likes_and_comments_into_the_account()
    {
        using var world = IdleWorld();
        var social = world.GameManager.CurrentVazadurizSave;
        // The tags find a picture by the name before the equals sign, here "beach". Likes are kept
        // as text, so "3" plus the tag's 5 must come back as "8".
        social.pictInSave.Add(new VazadurizSave.PictVazadurizSave { namePict = "beach", pathImage = "Beach/day1", nbLike = "3" });
        var followers = social.nbFollower;

        world.StoryManager.CheckTag(TagEntry(world, "Follower", "10,20"), "Follower");
        world.StoryManager.CheckTag(TagEntry(world, "Like", "beach=5"), "Like");
        world.StoryManager.CheckTag(TagEntry(world, "Comment", "beach=Lou,Trop beau"), "Comment");

        // "10,20" is a random gain whose upper end is left out, so 10 to 19 followers are
        // accepted. The check is relative because the account has a starting count.
        Assert.InRange(social.nbFollower, followers + 10, followers + 19);
        Assert.Equal("8", social.pictInSave[^1].nbLike);
        // The comment's argument splits at the comma: "Lou" becomes the pseudonym and "Trop beau"
        // the text.
        Assert.Equal(("Lou", "Trop beau"), (social.pictInSave[^1].comments[^1].pseudo, social.pictInSave[^1].comments[^1].comment));
    }

    /// <summary>
    /// A leading "Conv=" or "conv=" is dropped, then one space, and then the exact name "Theo"
    /// becomes "Vavo". So "Conv= Theo" turns into " Theo", "Theo" and at last "Vavo", while a
    /// second space stays in " Lou". "CONV=" is not taken as a prefix, and "Theodore" is left alone
    /// because the whole name has to match.
    /// </summary>
    [Theory]
    [InlineData("Conv= Theo", "Vavo")]
    [InlineData("conv=X", "X")]
    [InlineData("Conv=Lou", "Lou")]
    [InlineData(" Mia", "Mia")]
    [InlineData("Theo", "Vavo")]
    [InlineData("Conv=  Lou", " Lou")]
    [InlineData("CONV=Lou", "CONV=Lou")]
    [InlineData("Theodore", "Theodore")]
    public void Conv_names_the_contact_from_its_text(string argument, string contact)
    {
        Assert.Equal(contact, StoryManager.ConversationName(argument));
    }

    [Fact]
    public void Conv_announces_the_contact_with_a_preview_of_the_single_line_that_follows()
    {
        using var world = IdleWorld();
        var chapter = StoryWorld.Build(ChapterFixtures.First);
        world.GameManager.LoadCataBaseChapitre(chapter);
        // Uses the chapter's own Conv entry, whose link leads to a real line; the bubble must show
        // that line, "Hello!", and not the tag's text.
        var conv = chapter.Conversations[0].Entries.First(e => e.Tag == "Conv");
        var subtitle = world.Dialogue.Model.BuildSubtitle(conv);

        world.StoryManager.CheckTag(subtitle, "Conv");

        var contacts = world.Reference.contactsManager;
        Assert.Contains("Contact bubble Lou: Hello!", world.LogTexts);
        Assert.Equal("Lou", contacts.nextChat);
        Assert.Equal("Lou", world.Story.LastContact);
        Assert.Equal(new[] { "Lou" }, world.Story.Contacts);
        Assert.True(world.Reference.chatManager.lastMessageIsConv);
        Assert.Equal(0, world.Reference.chatManager.lastLeigth);
        Assert.True(world.StoryManager.notifContacts!.ActiveSelf);
        Assert.False(world.StoryManager.firstContactCheck);
    }

    [Fact]
    public void Conv_on_an_entry_with_two_links_previews_the_branch_the_story_takes_and_only_the_first_Conv_opens_the_first_contact()
    {
        using var world = IdleWorld("fr");
        world.GameManager.LoadCataBaseChapitre(StoryWorld.Build(ChapterFixtures.First));
        // Set by hand to stand at the story's first contact. The first Conv must clear the flag,
        // and the conversation then opens by 0.4 s without a tap on the bubble.
        world.StoryManager.firstContactCheck = true;

        world.StoryManager.CheckTag(TagEntry(world, "Conv", "Conv= Theo", 5, 2, 3), "Conv");
        // The length check demands some preview text after the name without fixing which of the
        // two linked lines it is.
        Assert.Contains(world.LogTexts, t => t.StartsWith("Contact bubble Vavo: ", StringComparison.Ordinal) && t.Length > "Contact bubble Vavo: ".Length);
        Assert.False(world.StoryManager.firstContactCheck);

        world.Game.Advance(0.4);
        Assert.Equal("Vavo", world.Reference.chatPool.currentConv);
        Assert.Equal("Vavo", world.Reference.contactsManager.nameOfConversation.Text);
    }
}
