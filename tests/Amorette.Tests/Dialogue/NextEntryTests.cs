/*
 * Checks which entry GetNextEntry gives for a dialogue entry and its links. Each case is an entry
 * built in memory, looked up in a database of two conversations, and the French text of the result
 * is compared, null standing for no next entry. Entry 3 exists in both conversations with
 * different texts, so the text tells which one was searched.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class NextEntryTests
{
    private static DialogueEntry Entry(int id, string text, params (int conversation, int entry)[] links)
    {
        var entry = new DialogueEntry { Id = id, Text = { ["fr"] = text } };
        entry.Links.AddRange(links.Select(l => new Link(l.conversation, l.entry)));
        return entry;
    }

    private static DialogueDatabase Chapter(params Conversation[] conversations)
    {
        var database = new DialogueDatabase();
        database.Conversations.AddRange(conversations);
        // Called once the whole list is filled, so linking has every conversation before it.
        database.LinkConversations();
        return database;
    }

    private static Conversation Conversation(int id, params DialogueEntry[] entries)
    {
        var conversation = new Conversation { Id = id, Title = "C" + id };
        conversation.Entries.AddRange(entries);
        return conversation;
    }

    public static TheoryData<string, DialogueEntry, string?> Cases => new()
    {
        { "one link", Entry(10, "Conv", (1, 2)), "deux" },
        { "two links", Entry(10, "Conv", (1, 2), (1, 3)), null },
        { "no link", Entry(10, "Conv"), null },
        { "link to a missing entry", Entry(10, "Conv", (1, 99)), null },
        { "looked up in the first conversation whatever the link's conversation", Entry(10, "Conv", (2, 3)), "trois" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_line_is_the_single_links_destination_in_the_first_conversation(string name, DialogueEntry entry, string? expected)
    {
        var database = Chapter(
            Conversation(1, Entry(2, "deux"), Entry(3, "trois")),
            Conversation(2, Entry(3, "autre")));

        // Assert.True takes the case name as its failure message. The null-conditional turns a
        // missing entry into null, which matches an expected null.
        Assert.True(expected == database.GetNextEntry(entry)?.GetText("fr"), name);
    }

    [Fact]
    public void A_database_without_conversations_has_no_next_line()
    {
        Assert.Null(new DialogueDatabase().GetNextEntry(Entry(1, "Conv", (1, 2))));
    }
}
