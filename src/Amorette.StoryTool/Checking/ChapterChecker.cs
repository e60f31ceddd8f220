using System.Globalization;
using Amorette.Platform.Dialogue;

namespace Amorette.StoryTool.Checking;

/// <summary>
/// Finds the content errors of a chapter database that the game cannot recover from, and the warnings a writer
/// should look at: broken actors, tags whose arguments the game cannot read, markup, paid markers and pictures that
/// name nothing, menus of one response, unreachable entries and entries after which the story cannot go on.
/// </summary>
public sealed class ChapterChecker
{
    private const char Marker = '¤';

    private readonly string _file;
    private readonly DialogueDatabase _database;
    private readonly IReadOnlyDictionary<(int Conversation, int Entry), (int Line, int Column)> _positions;
    private readonly List<Diagnostic> _diagnostics = new();

    /// <summary>The chapter's paid items (objects and hidden scenes); null when the story description was not found.</summary>
    public (HashSet<string> Objects, HashSet<string> HiddenScenes)? Catalogue { get; init; }

    /// <summary>The story's content files; null when the content folder is unknown.</summary>
    public ContentFiles? Content { get; init; }

    public ChapterChecker(string file, DialogueDatabase database, IReadOnlyDictionary<(int Conversation, int Entry), (int Line, int Column)> positions)
    {
        _file = file;
        _database = database;
        _positions = positions;
    }

    public List<Diagnostic> Check()
    {
        if (_database.Conversations.Count == 0)
        {
            _diagnostics.Add(new Diagnostic(_file, 0, 0, Severity.Error, "the database holds no conversation"));
            return _diagnostics;
        }
        var reachable = Reachable();
        foreach (var conversation in _database.Conversations)
        {
            if (conversation.GetEntry(0) == null)
            {
                _diagnostics.Add(new Diagnostic(_file, 0, 0, Severity.Error, $"conversation '{conversation.Title}' has no start entry 0"));
            }
            foreach (var entry in conversation.Entries)
            {
                CheckEntry(entry);
                if (!reachable.Contains(entry))
                {
                    Report(entry, Severity.Warning, "this entry cannot be reached from the start");
                }
            }
        }
        return _diagnostics
            .OrderBy(d => d.Line == 0 ? int.MaxValue : d.Line)
            .ThenBy(d => d.Column)
            .ToList();
    }

    private void CheckEntry(DialogueEntry entry)
    {
        var actorField = DialogueField.Lookup(entry.Fields, DialogueEntry.ActorField);
        if (actorField == null || _database.GetActor(entry.ActorId) == null)
        {
            Report(entry, Severity.Error, $"the \"Actor\" field '{actorField?.Value}' names no actor of the database");
        }
        if (DialogueField.Lookup(entry.Fields, DialogueEntry.TagField) == null)
        {
            Report(entry, Severity.Error, "the entry has no \"Tag\" field");
        }
        if (entry.Condition.Trim().Length > 0 && DialogueScript.CheckExpression(entry.Condition) is { } conditionProblem)
        {
            Report(entry, Severity.Error, conditionProblem);
        }
        if (DialogueScript.CheckScript(entry.Script) is { } scriptProblem)
        {
            Report(entry, Severity.Error, scriptProblem);
        }
        var texts = entry.Text.Values.Concat(entry.MenuText.Values).Distinct().ToList();
        CheckTag(entry, texts);
        foreach (var text in texts)
        {
            CheckMarkup(entry, text);
        }
        CheckLinks(entry);
    }

    private void CheckTag(DialogueEntry entry, List<string> texts)
    {
        var tag = entry.Tag;
        foreach (var text in texts)
        {
            switch (tag)
            {
                case "Conv":
                    var name = text.StartsWith("Conv=", StringComparison.Ordinal) || text.StartsWith("conv=", StringComparison.Ordinal) ? text[5..] : text;
                    if (name.StartsWith(' '))
                    {
                        name = name[1..];
                    }
                    if (name.Length == 0)
                    {
                        Report(entry, Severity.Error, "\"Conv\" needs the contact's name");
                    }
                    break;
                case "Delay":
                    if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    {
                        Report(entry, Severity.Error, $"\"Delay\" needs a number of seconds such as 2 or 1.5, not '{text}'");
                    }
                    break;
                case "Follower":
                    CheckFollower(entry, text);
                    break;
                case "Like":
                    CheckLike(entry, text);
                    break;
                case "Comment":
                    CheckComment(entry, text);
                    break;
            }
        }
        if (tag == "Conv" && entry.Links.Count == 1)
        {
            var first = _database.Conversations[0].Id;
            if (entry.Links[0].DestinationConversationId != first)
            {
                Report(entry, Severity.Error, $"the line after \"Conv\" must be in the chapter's first conversation '{_database.Conversations[0].Title}'");
            }
        }
    }

    private void CheckFollower(DialogueEntry entry, string text)
    {
        var pieces = text.Split(',');
        if (text.Length == 0)
        {
            Report(entry, Severity.Warning, "\"Follower\" without a number adds no follower");
        }
        else if (pieces.Length >= 2 ? !IsInteger(pieces[0]) || !IsInteger(pieces[1]) : !IsInteger(text))
        {
            Report(entry, Severity.Error, $"\"Follower\" takes a number (10) or a range (10,20), not '{text}'");
        }
    }

    private void CheckLike(DialogueEntry entry, string text)
    {
        var equals = text.IndexOf('=');
        var values = equals < 0 ? Array.Empty<string>() : text[(equals + 1)..].Split('=')[0].Split(',');
        if (equals <= 0 || values.Length is 0 or > 2 || !values.All(IsInteger))
        {
            Report(entry, Severity.Error, $"\"Like\" takes picture=number (beach=5) or picture=range (beach=5,10), not '{text}'");
        }
    }

    private void CheckComment(DialogueEntry entry, string text)
    {
        var equals = text.IndexOf('=');
        var comma = equals < 0 ? -1 : text.IndexOf(',', equals);
        if (equals <= 0 || comma < 0 || comma == equals + 1)
        {
            Report(entry, Severity.Error, $"\"Comment\" takes picture=author,comment (beach=Lou,So nice!), not '{text}'");
        }
    }

    private void CheckMarkup(DialogueEntry entry, string text)
    {
        if (text.StartsWith("I=", StringComparison.Ordinal) || text.StartsWith("I,", StringComparison.Ordinal))
        {
            var equals = text.IndexOf('=');
            var path = equals < 0 ? "" : text[(equals + 1)..];
            if (Content != null && !Content.HasPath(path))
            {
                Report(entry, Severity.Error, $"the picture '{path}' names no file of the content folder");
            }
        }
        if (!text.Contains(Marker))
        {
            return;
        }
        var pieces = text.Split(Marker);
        if (pieces.Length % 2 == 0)
        {
            Report(entry, Severity.Error, "a marker opens with ¤ and is never closed");
        }
        for (var i = 1; i < pieces.Length; i += 2)
        {
            if (i == pieces.Length - 1 && pieces.Length % 2 == 0)
            {
                break;
            }
            var marker = pieces[i];
            var equals = marker.IndexOf('=');
            if (equals < 0)
            {
                Report(entry, Severity.Error, $"the marker ¤{marker}¤ has no '=' (write ¤S=name¤, ¤OBJ=variable¤ or ¤SCE=variable¤)");
                continue;
            }
            var key = marker[..equals];
            var value = marker[(equals + 1)..].Split('=')[0];
            switch (key)
            {
                case "OBJ" when Catalogue is { } catalogue && !catalogue.Objects.Contains(value):
                    Report(entry, Severity.Error, $"the paid object '{value}' is not in this chapter's catalogue of objects");
                    break;
                case "SCE" when Catalogue is { } catalogue && !catalogue.HiddenScenes.Contains(value):
                    Report(entry, Severity.Error, $"the hidden scene '{value}' is not in this chapter's catalogue of hidden scenes");
                    break;
                case "S" or "s" when Content != null && !Content.HasName(value):
                    Report(entry, Severity.Error, $"the sprite '{value}' names no file of the content folder");
                    break;
            }
        }
    }

    private void CheckLinks(DialogueEntry entry)
    {
        var destinations = new List<DialogueEntry>();
        foreach (var link in entry.Links)
        {
            var destination = _database.GetConversation(link.DestinationConversationId)?.GetEntry(link.DestinationEntryId);
            if (destination == null)
            {
                Report(entry, Severity.Error, $"a link leads to entry {link.DestinationConversationId}:{link.DestinationEntryId}, which does not exist");
                continue;
            }
            destinations.Add(destination);
        }
        if (entry.Links.Count == 0 && entry.Tag != "End")
        {
            Report(entry, Severity.Error, entry.Id == 0
                ? "the conversation is empty"
                : "the story can never go on after this entry (no line follows it; end the chapter with @End)");
        }
        if (destinations.Count > 0 && IsPlayer(destinations[0]) && destinations.Count(IsPlayer) == 1)
        {
            Report(entry, Severity.Warning, "a menu of a single response: the player is not asked, the response is taken at once");
        }
    }

    private bool IsPlayer(DialogueEntry entry) => _database.GetActor(entry.ActorId)?.IsPlayer ?? false;

    private HashSet<DialogueEntry> Reachable()
    {
        var reached = new HashSet<DialogueEntry>();
        var pending = new Stack<DialogueEntry>();
        foreach (var conversation in _database.Conversations)
        {
            if (conversation.GetEntry(0) is { } start)
            {
                pending.Push(start);
            }
        }
        while (pending.Count > 0)
        {
            var entry = pending.Pop();
            if (!reached.Add(entry))
            {
                continue;
            }
            foreach (var link in entry.Links)
            {
                if (_database.GetConversation(link.DestinationConversationId)?.GetEntry(link.DestinationEntryId) is { } next)
                {
                    pending.Push(next);
                }
            }
        }
        return reached;
    }

    private static bool IsInteger(string text) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private void Report(DialogueEntry entry, Severity severity, string message)
    {
        if (_positions.TryGetValue((entry.ConversationId, entry.Id), out var position))
        {
            _diagnostics.Add(new Diagnostic(_file, position.Line, position.Column, severity, message));
            return;
        }
        _diagnostics.Add(new Diagnostic(_file, 0, 0, severity, $"entry {entry.ConversationId}:{entry.Id}: {message}"));
    }
}
