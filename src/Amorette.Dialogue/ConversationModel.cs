using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>Builds subtitles and response menus from entries, in the runtime's current language.</summary>
public sealed class ConversationModel
{
    private readonly DialogueRuntime _runtime;

    // Every reached line names its speaker and listener: the few actors' infos are made once and kept while their
    // actor and its name stay what they were.
    private readonly Dictionary<int, CharacterInfo> _characters = new();

    internal ConversationModel(DialogueRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The speaker or listener with that actor id, from the master database.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CharacterInfo GetCharacterInfo(int actorId)
    {
        var actor = _runtime.Databases.GetActor(actorId);
        if (_characters.TryGetValue(actorId, out var known) && known.Actor == actor && known.Name == (actor?.Name ?? "") && known.IsPlayer == (actor?.IsPlayer ?? false))
        {
            return known;
        }
        var info = new CharacterInfo(actorId, actor);
        _characters[actorId] = info;
        return info;
    }

    /// <summary>The entry's text in the current language with its markup formatted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public FormattedText FormatText(DialogueEntry entry) =>
        entry.FormatText(_runtime.Language, _runtime.Databases.GetConversation(entry.ConversationId)?.Database?.Emphases, _runtime.Variables);

    /// <summary>The subtitle of an entry, with the given sequence in place of the entry's own when not null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Subtitle BuildSubtitle(DialogueEntry entry, string? sequence = null) => new(
        GetCharacterInfo(entry.ActorId),
        GetCharacterInfo(entry.ConversantId),
        FormatText(entry),
        entry,
        sequence ?? entry.Sequence,
        entry.ResponseMenuSequence);

    /// <summary>The menu response that leads to a player entry.</summary>
    public Response BuildResponse(DialogueEntry destination) => new(Format(destination, destination.GetMenuText(_runtime.Language)), destination);

    /// <summary>The destinations of the entry's links whose conditions hold, in link order.</summary>
    public List<DialogueEntry> ValidDestinations(DialogueEntry entry)
    {
        var result = new List<DialogueEntry>(entry.LinkCount);
        AddValidDestinations(entry, result);
        return result;
    }

    /// <summary>Adds the destinations of the entry's links whose conditions hold to the list, in link order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void AddValidDestinations(DialogueEntry entry, List<DialogueEntry> result)
    {
        for (var i = 0; i < entry.LinkCount; i++)
        {
            var (conversation, id) = entry.LinkAt(i);
            var destination = _runtime.Databases.GetEntry(conversation, id);
            if (destination == null)
            {
                WarnMissing(entry, conversation, id);
                continue;
            }
            if (_runtime.Script.IsTrue(destination.Condition))
            {
                result.Add(destination);
            }
        }
    }

    // Kept out of the method above, which is compiled optimised at its first call: the warning's text would be most
    // of its code and so of its compile time.
    private void WarnMissing(DialogueEntry entry, int conversation, int id) =>
        _runtime.LogWarning($"Dialogue: entry {entry.ConversationId}:{entry.Id} links to missing entry {conversation}:{id}");

    /// <summary>Whether the entry is spoken by a player actor (and so is offered as a response).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsPlayerEntry(DialogueEntry entry) => _runtime.Databases.GetActor(entry.ActorId)?.IsPlayer ?? false;

    private FormattedText Format(DialogueEntry entry, string text)
    {
        var emphases = _runtime.Databases.GetConversation(entry.ConversationId)?.Database?.Emphases;
        return TextFormatter.Format(text, emphases, _runtime.Variables);
    }
}
