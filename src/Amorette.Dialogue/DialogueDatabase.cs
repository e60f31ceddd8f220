using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>Actors, variables, conversations and emphasis settings of one chapter or one story.</summary>
public sealed class DialogueDatabase
{
    public string Name { get; set; } = "";
    public int Version { get; set; } = 1;
    public List<Actor> Actors { get; set; } = new();
    public List<DialogueVariable> Variables { get; set; } = new();
    public List<Conversation> Conversations { get; set; } = new();

    /// <summary>Settings of the markup [em1] to [em4], in that order.</summary>
    public List<EmphasisSetting> Emphases { get; set; } = new();

    // Both lookups are inlined into the master database's, which a step goes through several times: they are then
    // not compiled on their own during a chapter's first steps.
    /// <summary>The actor with that id, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    public Actor? GetActor(int id)
    {
        foreach (var actor in Actors)
        {
            if (actor.Id == id)
            {
                return actor;
            }
        }
        return null;
    }

    /// <summary>The conversation with that id, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    public Conversation? GetConversation(int id)
    {
        foreach (var conversation in Conversations)
        {
            if (conversation.Id == id)
            {
                return conversation;
            }
        }
        return null;
    }

    /// <summary>The conversation with that title, or null.</summary>
    public Conversation? GetConversation(string title) => Conversations.Find(c => c.Title == title);

    /// <summary>
    /// The line after this entry: when the entry has exactly one link, the entry of this database's first
    /// conversation with the link's destination id; else null.
    /// </summary>
    public DialogueEntry? GetNextEntry(DialogueEntry entry)
    {
        if (entry.LinkCount != 1 || Conversations.Count == 0)
        {
            return null;
        }
        return Conversations[0].GetEntry(entry.LinkAt(0).Entry);
    }

    /// <summary>Points every conversation back at this database; done by the loader.</summary>
    public void LinkConversations()
    {
        foreach (var conversation in Conversations)
        {
            conversation.Database = this;
            foreach (var entry in conversation.Entries)
            {
                entry.ConversationId = conversation.Id;
            }
        }
    }
}
