using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>The merge of every database added to the runtime; lookups answer from the earliest added first.</summary>
public sealed class MasterDatabase
{
    private readonly List<DialogueDatabase> _databases = new();

    /// <summary>The added databases, in the order they were added.</summary>
    public IReadOnlyList<DialogueDatabase> Databases => _databases;

    /// <summary>Raised after a database was added.</summary>
    public event Action<DialogueDatabase>? DatabaseAdded;

    /// <summary>Adds a database; adding one twice does nothing.</summary>
    public void Add(DialogueDatabase database)
    {
        if (_databases.Contains(database))
        {
            return;
        }
        _databases.Add(database);
        DatabaseAdded?.Invoke(database);
    }

    /// <summary>Removes a database; returns whether it was there.</summary>
    public bool Remove(DialogueDatabase database) => _databases.Remove(database);

    public bool Contains(DialogueDatabase database) => _databases.Contains(database);

    /// <summary>Every declared variable once (the first declaration of a name wins), in declaration order.</summary>
    public IReadOnlyList<DialogueVariable> Variables
    {
        get
        {
            var seen = new HashSet<string>();
            var result = new List<DialogueVariable>();
            foreach (var database in _databases)
            {
                foreach (var variable in database.Variables)
                {
                    if (seen.Add(variable.Name))
                    {
                        result.Add(variable);
                    }
                }
            }
            return result;
        }
    }

    /// <summary>Every actor of every database, in order.</summary>
    public IEnumerable<Actor> Actors => _databases.SelectMany(d => d.Actors);

    /// <summary>Every conversation of every database, in order.</summary>
    public IEnumerable<Conversation> Conversations => _databases.SelectMany(d => d.Conversations);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Actor? GetActor(int id)
    {
        foreach (var database in _databases)
        {
            var actor = database.GetActor(id);
            if (actor != null)
            {
                return actor;
            }
        }
        return null;
    }

    public Actor? GetActor(string name) => Actors.FirstOrDefault(a => a.Name == name);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Conversation? GetConversation(int id)
    {
        foreach (var database in _databases)
        {
            var conversation = database.GetConversation(id);
            if (conversation != null)
            {
                return conversation;
            }
        }
        return null;
    }

    public Conversation? GetConversation(string title)
    {
        foreach (var database in _databases)
        {
            var conversation = database.GetConversation(title);
            if (conversation != null)
            {
                return conversation;
            }
        }
        return null;
    }

    /// <summary>The entry of that conversation with that id, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public DialogueEntry? GetEntry(int conversationId, int entryId) => GetConversation(conversationId)?.GetEntry(entryId);
}
