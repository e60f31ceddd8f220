/*
 * Exercises the bridge that dispatches dialogue lines, records them as pairs of conversation id
 * and entry id, and later restores them. The records' text format and the restart sequence are
 * static functions, tested without a game. The other tests take a headless main scene from
 * RecordingWorld, call the bridge directly with subtitles built from the loaded chapter, and read
 * the outcome from its records, the dialogue variables and the game log. Entries are looked up by
 * their French text while the log shows English, the language the world runs in.
 */
using Amorette.Dialogue;
using Record = Amorette.Story.TextlineDialogueUI.DialogueEntryRecord;

namespace Amorette.Tests.Story;

public class TextlineDialogueUITests
{
    /// <summary>
    /// Stands in for the scroll view with plain values. The content is taller than the view and the
    /// position starts at 1, so a scroll to 0 shows up as a change.
    /// </summary>
    private sealed class ScrollArea : TextlineDialogueUI.IScrollArea
    {
        public float ViewHeight { get; set; } = 100;
        public float ContentHeight { get; set; } = 400;
        public float VerticalPosition { get; set; } = 1;
    }

    /// <summary>A world whose bridge records in the main scene, with the first chapter loaded and no story playing.</summary>
    private static StoryWorld RecordingWorld()
    {
        var world = StoryWorld.Idle();
        // The idle world has no chapter loaded, and Chapter0 and EntryId read the one loaded here,
        // so this must come before any lookup of an entry.
        world.GameManager.LoadCataBaseChapitre(StoryWorld.Build(ChapterFixtures.First));
        // The list holds build indexes of scenes where the bridge neither records nor applies.
        // Emptied, it excludes no scene, so both work in the main scene.
        world.Reference.textlineDialogueUI.dontLoadConversationInScenes = Array.Empty<int>();
        return world;
    }

    /// <summary>
    /// Builds the subtitle of the first entry with this French text straight from the model, so a
    /// test can show a line without starting a conversation. A text found in no entry throws.
    /// </summary>
    private static Subtitle Line(StoryWorld world, string frenchText)
    {
        var entry = world.Chapter0().Conversations[0].Entries.First(e => e.GetText("fr") == frenchText);
        return world.Dialogue.Model.BuildSubtitle(entry);
    }

    /// <summary>
    /// Each case is checked in both directions. Two records give the count 2, then 5;12; and 5;13;,
    /// and a conversation id of -1 is written and read back like any other number.
    /// </summary>
    public static TheoryData<Record[], string> RecordTexts => new()
    {
        { Array.Empty<Record>(), "0;" },
        { new[] { new Record(5, 12), new Record(5, 13) }, "2;5;12;5;13;" },
        { new[] { new Record(-1, 0) }, "1;-1;0;" },
    };

    [Theory]
    [MemberData(nameof(RecordTexts))]
    public void Records_are_written_as_a_count_then_pairs_each_number_followed_by_a_separator(Record[] records, string text)
    {
        Assert.Equal(text, TextlineDialogueUI.RecordsText(records));
        Assert.Equal(records, TextlineDialogueUI.ParseRecords(text));
    }

    /// <summary>
    /// The count is an upper limit, not a promise: "3;5;12;" announces three pairs and gives the
    /// one it holds. In "2;5;12;5" the last 5 has no partner and is dropped. An unreadable count
    /// gives no pairs, while an unreadable id inside a pair becomes 0 and keeps its place, so
    /// "a;12" is read as 0:12.
    /// </summary>
    [Theory]
    [InlineData("3;5;12;", "5:12")]
    [InlineData("2;5;12;5", "5:12")]
    [InlineData("x;5;12;", "")]
    [InlineData("2;a;12;5;b;", "0:12 5:0")]
    [InlineData("", "")]
    public void A_malformed_records_text_gives_its_complete_pairs_and_reads_non_numbers_as_0(string text, string pairs)
    {
        var parsed = TextlineDialogueUI.ParseRecords(text).Select(r => $"{r.conversationID}:{r.entryID}");
        Assert.Equal(pairs, string.Join(" ", parsed));
    }

    /// <summary>
    /// A sequence waiting for Received would stall on resume, so with links it becomes a short
    /// delay, or None() when the line must not repeat. Without links, a wait for Forever goes in
    /// front and holds the story there. A sequence that already waits for Forever stays as it is.
    /// </summary>
    [Theory]
    [InlineData("WaitForMessage(Received)", true, false, "Delay(0.1)")]
    [InlineData("WaitForMessage(Received)", true, true, "None()")]
    [InlineData("WaitForMessage(Received)", false, false, "WaitForMessage(Forever); WaitForMessage(Received)")]
    [InlineData("WaitForMessage(Forever)", true, false, "WaitForMessage(Forever)")]
    [InlineData("WaitForMessage(Forever)", false, true, "WaitForMessage(Forever)")]
    public void The_resumed_entry_plays_a_sequence_that_neither_repeats_nor_stalls(string sequence, bool hasLinks, bool dontRepeat, string restart)
    {
        Assert.Equal(restart, TextlineDialogueUI.RestartSequence(sequence, hasLinks, dontRepeat));
    }

    [Fact]
    public void The_start_entry_is_neither_dispatched_nor_recorded_and_the_oldest_record_goes_past_the_limit()
    {
        using var world = RecordingWorld();
        var bridge = world.Reference.textlineDialogueUI;
        // One less than the number of lines shown below, so the fourth pushes out the first,
        // "Bonjour !".
        bridge.maxMessages = 3;
        // Entry 0 is the conversation's start entry, which carries no message.
        var start = world.Dialogue.Model.BuildSubtitle(world.Chapter0().Conversations[0].GetEntry(0)!);
        bridge.ShowSubtitle(start);
        Assert.Empty(bridge.records);

        foreach (var text in new[] { "Bonjour !", "Tu es là ?", "Super.", "Salut, c'est Mia." })
        {
            bridge.ShowSubtitle(Line(world, text));
        }
        Assert.Equal(new[] { world.EntryId("Tu es là ?"), world.EntryId("Super."), world.EntryId("Salut, c'est Mia.") }, bridge.records.Select(r => r.entryID));
        Assert.Contains("Chat Lou: Hello!", world.LogTexts);
    }

    /// <summary>
    /// The tagged entry goes in through the same ShowSubtitle as a chat line. The log must hold the
    /// contact bubble its tag produces, and no chat message made from the tag's own text.
    /// </summary>
    [Fact]
    public void A_tagged_line_runs_its_tag_instead_of_showing_a_message()
    {
        using var world = RecordingWorld();
        var conv = world.Dialogue.Model.BuildSubtitle(world.Chapter0().Conversations[0].Entries.First(e => e.Tag == "Conv"));
        world.Reference.textlineDialogueUI.ShowSubtitle(conv);
        Assert.Contains("Contact bubble Lou: Hello!", world.LogTexts);
        Assert.DoesNotContain(world.LogTexts, t => t.StartsWith("Chat Tag", StringComparison.Ordinal));
    }

    [Fact]
    public void A_menu_of_one_response_is_not_handed_to_the_story_manager()
    {
        using var world = RecordingWorld();
        var question = Line(world, "Tu es là ?");
        var yes = world.Chapter0().Conversations[0].Entries.First(e => e.GetText("fr") == "Oui.");
        var bridge = world.Reference.textlineDialogueUI;

        bridge.ShowResponses(question, new[] { world.Dialogue.Model.BuildResponse(yes) }, 0);
        // Gives a delayed menu time to appear before its absence is checked.
        world.Game.Advance(1);
        Assert.DoesNotContain(world.LogTexts, t => t.StartsWith("Chat choice", StringComparison.Ordinal));

        var no = world.Chapter0().Conversations[0].Entries.First(e => e.GetText("fr") == "Non.");
        // The same question with a second response does reach the log, which shows that the
        // silence above comes from the number of responses and not from the setup.
        bridge.ShowResponses(question, new[] { world.Dialogue.Model.BuildResponse(yes), world.Dialogue.Model.BuildResponse(no) }, 0);
        Assert.Contains("Chat choice 2: No.", world.LogTexts);
    }

    [Fact]
    public void Recording_names_the_variables_after_the_conversation_variable_when_asked_and_does_nothing_without_a_conversation()
    {
        using var world = RecordingWorld();
        var bridge = world.Reference.textlineDialogueUI;
        var variables = world.Dialogue.Variables;
        bridge.useConversationVariable = true;
        variables.Set("Conversation", "Chap1");

        // No conversation is active yet, so nothing may be written, even though the Conversation
        // variable already has a value.
        bridge.OnRecordPersistentData();
        Assert.False(variables.Exists("DialogueEntryRecords_Chap1"));

        world.Dialogue.StartConversation("Chapitre 1", null, null);
        // The start entry is not recorded and the game is not advanced, so this is the only record
        // that the text written below contains.
        bridge.records.Add(new Record(5, 12));
        bridge.OnRecordPersistentData();
        Assert.Equal("1;5;12;", variables.GetText("DialogueEntryRecords_Chap1"));
        Assert.Equal("", variables.GetText("CurrentConversationActor_Chap1"));
        // The suffixed name replaces the plain one; it is not written in addition to it.
        Assert.False(variables.Exists("DialogueEntryRecords"));
    }

    [Fact]
    public void In_the_scenes_it_is_told_to_skip_the_bridge_neither_records_nor_applies()
    {
        using var world = RecordingWorld();
        var bridge = world.Reference.textlineDialogueUI;
        bridge.dontLoadConversationInScenes = new[] { world.Engine.Scenes.ActiveSceneBuildIndex };
        // The bridge keeps its own index of the current scene, so the test sets it to match the
        // list.
        bridge.currentSceneIndex = world.Engine.Scenes.ActiveSceneBuildIndex;
        world.Dialogue.StartConversation("Chapitre 1", null, null);
        bridge.OnRecordPersistentData();
        Assert.False(world.Dialogue.Variables.Exists("DialogueEntryRecords"));
        bridge.OnApplyPersistentData();
        Assert.Contains(world.LogTexts, t => t.StartsWith("OnApplyPersistentData Dont Load in this scene: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// No case has an entry to resume: the first has no records, the second names the start entry
    /// 0, the third has conversation -1. The records are still taken over, and the view scrolls to
    /// 0 only if there are some.
    /// </summary>
    [Theory]
    [InlineData("0;", 0, false)]
    [InlineData("1;5;0;", 1, true)]
    [InlineData("1;-1;4;", 1, true)]
    public void Applying_records_that_name_no_entry_to_resume_at_only_keeps_them(string text, int count, bool scrolled)
    {
        using var world = RecordingWorld();
        var bridge = world.Reference.textlineDialogueUI;
        var scroll = new ScrollArea();
        bridge.scrollRect = scroll;
        // A leftover record from before; a count of 0 for "0;" shows that applying replaces the
        // list instead of adding to it.
        bridge.records.Add(new Record(9, 9));
        world.Dialogue.Variables.Set("DialogueEntryRecords", text);

        bridge.OnApplyPersistentData();
        world.Game.Advance(1);

        Assert.Equal(count, bridge.records.Count);
        Assert.False(world.Dialogue.IsConversationActive);
        Assert.Equal(scrolled ? 0f : 1f, scroll.VerticalPosition);
    }

    [Fact]
    public void Applying_records_resumes_at_the_last_line_and_replays_the_earlier_ones_through_the_dispatch()
    {
        using var world = RecordingWorld();
        var bridge = world.Reference.textlineDialogueUI;
        var conversation = world.Chapter0().Conversations[0];
        var hello = world.EntryId("Bonjour !");
        var great = world.EntryId("Super.");
        var greatEntry = conversation.GetEntry(great)!;
        // Remembered because the entry belongs to the loaded chapter: a restart sequence left in
        // it would also play the next time the line comes up.
        var sequence = greatEntry.Sequence;
        world.Dialogue.Variables.Set("DialogueEntryRecords", $"2;{conversation.Id};{hello};{conversation.Id};{great};");

        bridge.OnApplyPersistentData();

        Assert.Contains($"Resuming 'Chapitre 1' at entry {great}", world.LogTexts);
        Assert.True(world.Dialogue.IsConversationActive);
        Assert.Equal(great, world.Dialogue.CurrentConversationState!.Subtitle.DialogueEntry.Id);
        Assert.Equal(sequence, greatEntry.Sequence);
        Assert.False(bridge.isLoadingGame);
        // Replaying the earlier line and resuming at the last one must not record them a second
        // time.
        Assert.Equal(new[] { hello, great }, bridge.records.Select(r => r.entryID));
        var texts = world.LogTexts.ToList();
        // The resumed line is dispatched first and the earlier ones after it, the reverse of the
        // story's order.
        Assert.True(texts.IndexOf("Chat Lou: Great.") < texts.IndexOf("Chat Lou: Hello!"));
    }
}
