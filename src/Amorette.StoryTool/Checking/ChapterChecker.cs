/*
 * Goes through the entries of one chapter database and gathers what it finds in a single list of
 * diagnostics, which Check sorts and returns. Check first works out which entries the links can
 * reach and walks the story's paths, then tests each entry's actor, tag, scripts, texts and links,
 * and closes each conversation with its unreachable entries. A null Catalogue or Content turns off
 * the marker and picture lookups that need it. The checks share the diagnostics list and the sets
 * of menus already seen, so an instance serves one call of Check. Report turns an entry, a text
 * and an offset into a line and column.
 */
using System.Globalization;
using Amorette.Dialogue;
using Amorette.StoryTool.Format;

namespace Amorette.StoryTool.Checking;

/// <summary>
/// Finds the content errors of a chapter database that the game cannot recover from, and the warnings a writer
/// should look at: broken actors, tags whose arguments the game cannot read, markup, paid markers and pictures that
/// name nothing, menus of one response, unreachable entries and entries after which the story cannot go on.
/// </summary>
public sealed partial class ChapterChecker
{
    /// <summary>
    /// The same character opens and closes a marker, so a text with an odd number of them has one
    /// left open; CheckMarkup relies on this parity.
    /// </summary>
    private const char Marker = '¤';

    private readonly string _file;
    private readonly DialogueDatabase _database;
    private readonly IReadOnlyDictionary<(int Conversation, int Entry), (int Line, int Column)> _positions;
    /// <summary>
    /// Filled during the run and not cleared, so a second Check on the same instance would return
    /// the first run's problems again.
    /// </summary>
    private readonly List<Diagnostic> _diagnostics = new();

    /// <summary>The chapter's paid items (objects and hidden scenes); null when the story description was not found.</summary>
    public (HashSet<string> Objects, HashSet<string> HiddenScenes)? Catalogue { get; init; }

    /// <summary>The story's content files; null when the content folder is unknown.</summary>
    public ContentFiles? Content { get; init; }

    /// <summary>The posts "Like" and "Comment" can name: the story's first posts and the pictures posted up to this chapter; null when unknown.</summary>
    public IReadOnlySet<string>? KnownPosts { get; init; }

    /// <summary>Whether to check conditions and scripts; off when the compiler of the text format already did, at their own lines.</summary>
    public bool ChecksScripts { get; init; } = true;

    /// <summary>Whether to check the story's flow (unreachable entries, dead ends, menus of one choice); off for a draft.</summary>
    public bool ChecksFlow { get; init; } = true;

    /// <summary>Where each text of an entry starts in the chapter file, so problems inside a text point at their character.</summary>
    public IReadOnlyDictionary<(int Conversation, int Entry, string Text), (int Line, int Column)>? TextPositions { get; init; }

    /// <summary>The tag words the game acts on; any other word is skipped by the game, so it is likely a typo.</summary>
    public static readonly IReadOnlyList<string> KnownTags = new[]
    {
        "Delay", "End", "Conv", "OpenVazaduriz", "Next", "CloseVazaduriz", "Follower", "Like", "Comment",
        "EndPaidContent", "Checkpoint", "BackgroundPict", "Ads", "Popup",
    };

    // Where a problem sits: an entry, and optionally one of its texts and a character of that text.
    private readonly record struct Place(DialogueEntry Entry, string? Text = null, int Offset = 0);

    public ChapterChecker(string file, DialogueDatabase database, IReadOnlyDictionary<(int Conversation, int Entry), (int Line, int Column)> positions)
    {
        _file = file;
        _database = database;
        _positions = positions;
    }

    /// <summary>
    /// Runs the whole check and returns the problems in file order. The flow passes come first
    /// because ReportUnreachable needs the finished set of reachable entries for every
    /// conversation.
    /// </summary>
    public List<Diagnostic> Check()
    {
        // Leaving here is what lets the later steps read Conversations[0] without testing for an
        // empty list.
        if (_database.Conversations.Count == 0)
        {
            _diagnostics.Add(new Diagnostic(_file, 0, 0, Severity.Error, "the database holds no conversation"));
            return _diagnostics;
        }
        // Null means that flow is not checked, which is different from an empty set: an empty set
        // would have every listed entry reported as unreachable.
        var reachable = ChecksFlow ? Reachable() : null;
        if (ChecksFlow)
        {
            WalkPaths();
        }
        foreach (var conversation in _database.Conversations)
        {
            if (conversation.GetEntry(0) == null)
            {
                _diagnostics.Add(new Diagnostic(_file, 0, 0, Severity.Error, $"conversation '{conversation.Title}' has no start entry 0"));
            }
            foreach (var entry in conversation.Entries)
            {
                CheckEntry(entry);
            }
            if (reachable != null)
            {
                ReportUnreachable(conversation, reachable);
            }
        }
        return _diagnostics
            .OrderBy(d => d.Line == 0 ? int.MaxValue : d.Line)
            .ThenBy(d => d.Column)
            .ToList();
    }

    /// <summary>
    /// Runs the checks that need only this entry and its direct links. The tests are independent,
    /// so one entry can yield several problems in a single run.
    /// </summary>
    private void CheckEntry(DialogueEntry entry)
    {
        var actorField = DialogueField.Lookup(entry.Fields, DialogueEntry.ActorField);
        // Two cases end in the same error: the field is absent, or its id matches no actor. The
        // field is looked up separately so that the message can quote its raw value.
        if (actorField == null || _database.GetActor(entry.ActorId) == null)
        {
            Report(entry, Severity.Error, $"the \"Actor\" field '{actorField?.Value}' names no actor of the database");
        }
        if (DialogueField.Lookup(entry.Fields, DialogueEntry.TagField) == null)
        {
            Report(entry, Severity.Error, "the entry has no \"Tag\" field");
        }
        // A condition of only white space counts as no condition and is not handed to the script
        // check.
        if (ChecksScripts && entry.Condition.Trim().Length > 0 && ScriptProblems.OfCondition(entry.Condition) is { } conditionProblem)
        {
            Report(entry, Severity.Error, conditionProblem);
        }
        if (ChecksScripts && ScriptProblems.OfScript(entry.Script) is { } scriptProblem)
        {
            Report(entry, Severity.Error, scriptProblem);
        }
        var texts = Texts(entry);
        CheckTag(entry, texts);
        // Entry 0 is the start of a conversation, so its texts are not checked as chat lines; its
        // tag, scripts and links still are.
        if (entry.Id != 0)
        {
            foreach (var (field, text) in texts)
            {
                CheckMarkup(new Place(entry, field), text, IsPlayer(entry));
                CheckEmphases(new Place(entry, field), text);
                // Field names beginning with "menu." come from Texts and mark the menu version of
                // a choice; only the other texts of a player's entry get the paid choice check.
                if (IsPlayer(entry) && !field.StartsWith("menu.", StringComparison.Ordinal))
                {
                    CheckPaidChoice(new Place(entry, field), text);
                }
            }
            CheckTranslation(entry, texts);
        }
        // Links to entries that do not exist are found in CheckLinks too, so with ChecksFlow off
        // they are not reported by this step.
        if (ChecksFlow)
        {
            CheckLinks(entry);
        }
    }

    // The texts of an entry with the field each comes from; a text repeated in another language (no translation
    // given) is checked once, at the main text.
    private static List<(string Field, string Text)> Texts(DialogueEntry entry)
    {
        var texts = new List<(string Field, string Text)>(2);
        void Add(string field, string text)
        {
            // Compares with every text kept so far, whatever its field. Dialogue texts are added
            // before menu texts, so a menu text equal to a dialogue text is dropped and its
            // problems are reported under the dialogue field. With "Hi" in two languages and "Hi"
            // as menu text, one item remains.
            foreach (var (_, known) in texts)
            {
                if (known == text)
                {
                    return;
                }
            }
            texts.Add((field, text));
        }
        // Read as the entry keeps them: the check neither makes a dictionary an entry nor changes the model, which
        // the build writes out while it is checked.
        foreach (var (language, text) in entry.TextPairs(menu: false))
        {
            Add(language, text);
        }
        foreach (var (language, text) in entry.TextPairs(menu: true))
        {
            Add("menu." + language, text);
        }
        return texts;
    }

    /// <summary>
    /// Checks the tag word first, then its argument, which is the entry's text. Each distinct text
    /// is checked, so a translation with a broken argument is reported at its own place.
    /// </summary>
    private void CheckTag(DialogueEntry entry, List<(string Field, string Text)> texts)
    {
        var tag = entry.Tag;
        // The comparison is case-sensitive, so "delay" is reported as unknown. An empty tag and
        // "None" both mean that the entry has no tag.
        if (entry.Id != 0 && tag.Length > 0 && tag != "None" && !KnownTags.Contains(tag))
        {
            var close = ClosestName.Find(tag, KnownTags);
            Report(entry, Severity.Warning, close != null
                ? $"the game knows no tag '@{tag}' and skips it: did you mean '@{close}'?"
                : $"the game knows no tag '@{tag}' and skips it (tags: {string.Join(", ", KnownTags.Select(t => "@" + t))})");
        }
        foreach (var (field, text) in texts)
        {
            var place = new Place(entry, field);
            switch (tag)
            {
                case "Conv":
                    // The argument may carry its own "Conv=" or "conv=" prefix, five characters
                    // long, and then one space. "Conv= Lina" gives " Lina" and then "Lina". This
                    // local name only decides whether the argument is empty; the contact check
                    // gets its name from ConvName.
                    var name = text.StartsWith("Conv=", StringComparison.Ordinal) || text.StartsWith("conv=", StringComparison.Ordinal) ? text[5..] : text;
                    if (name.StartsWith(' '))
                    {
                        name = name[1..];
                    }
                    if (name.Length == 0)
                    {
                        Report(place, Severity.Error, "\"Conv\" needs the contact's name: @Conv Lina");
                    }
                    else
                    {
                        CheckConvContact(place, ConvName(text));
                    }
                    break;
                case "Delay":
                    CheckDelay(place, text);
                    break;
                case "Follower":
                    CheckFollower(place, text);
                    break;
                case "Like":
                    // The two checks are separate: the first looks at the form of the argument,
                    // the second at the post it names, and the second runs even when the first has
                    // reported an error.
                    CheckLike(place, text);
                    CheckPost(place, text, "Like");
                    break;
                case "Comment":
                    CheckComment(place, text);
                    CheckPost(place, text, "Comment");
                    break;
            }
        }
        // Applies only when exactly one link follows. The link's conversation id is compared with
        // that of the first conversation in the list, which is also where Reachable starts.
        if (tag == "Conv" && entry.Links.Count == 1)
        {
            var first = _database.Conversations[0].Id;
            if (entry.Links[0].DestinationConversationId != first)
            {
                Report(entry, Severity.Error, $"the line after \"Conv\" must be in the chapter's first conversation '{_database.Conversations[0].Title}'");
            }
        }
    }

    private void CheckDelay(Place place, string text)
    {
        // NumberStyles.Float accepts a sign, a decimal point and an exponent but no thousands
        // separator. That matters for "1,5": with the default styles it would be read as 15 and
        // the mistake would go unseen.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            return;
        }
        // Tells a decimal comma from text that is no number at all. "1,5" becomes "1.5", which
        // parses, so the message can show the corrected tag; "soon" still fails and gets the
        // general message.
        var decimalComma = double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        Report(place, Severity.Error, text.Length == 0
            ? "\"Delay\" needs its number of seconds: @Delay 2"
            : decimalComma
                ? $"\"Delay\" writes its seconds with a dot: @Delay {text.Replace(',', '.')}, not '{text}'"
                : $"\"Delay\" needs a number of seconds such as @Delay 2 or @Delay 1.5, not '{text}'");
    }

    /// <summary>
    /// Empty text is only a warning and has to be tested first, because it would otherwise fail the
    /// integer test and become an error. "10," is an error, since its second piece is empty.
    /// </summary>
    private void CheckFollower(Place place, string text)
    {
        var pieces = text.Split(',');
        if (text.Length == 0)
        {
            Report(place, Severity.Warning, "\"Follower\" without a number adds no follower: @Follower 10 or @Follower 10,20");
        }
        else if (pieces.Length >= 2 ? !IsInteger(pieces[0]) || !IsInteger(pieces[1]) : !IsInteger(text))
        {
            Report(place, Severity.Error, $"\"Follower\" takes a whole number (@Follower 10) or a range (@Follower 10,20), not '{text}'");
        }
        else if (pieces.Length >= 2)
        {
            CheckRange(place, "Follower", pieces[0], pieces[1]);
        }
    }

    // A range is drawn from its first number up to, not including, its second; one that does not go up always gives its first.
    private void CheckRange(Place place, string tag, string low, string high)
    {
        // Parse throws on bad input, so callers must have passed both numbers through IsInteger,
        // which uses the same trimming, style and culture.
        var from = int.Parse(low.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
        var to = int.Parse(high.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
        // Equal ends count as not going up, since the second number is excluded. For "20,10" the
        // message says that the result is 20 and suggests "10,21", which gives 10 to 20.
        if (to <= from)
        {
            Report(place, Severity.Warning, string.Create(CultureInfo.InvariantCulture,
                $"the range {from},{to} of \"{tag}\" does not go up, so it always gives {from}: a range goes from its first number up to, not including, its second ({Math.Min(from, to)},{Math.Max(from, to) + 1} gives {Math.Min(from, to)} to {Math.Max(from, to)})"));
        }
    }

    private void CheckLike(Place place, string text)
    {
        var equals = text.IndexOf('=');
        // Takes what lies between the first and the second '=' and splits it at commas.
        // "beach=5,10" gives "5" and "10"; "beach=" gives one empty piece, which fails the integer
        // test; a text without '=' gives no values.
        var values = equals < 0 ? Array.Empty<string>() : text[(equals + 1)..].Split('=')[0].Split(',');
        // A position of 0 means that nothing stands before the '=', so "=5" is refused like a text
        // with no '=' at all.
        if (equals <= 0 || values.Length is 0 or > 2 || !values.All(IsInteger))
        {
            Report(place, Severity.Error, $"\"Like\" takes picture=number (@Like beach=5) or picture=range (@Like beach=5,10), not '{text}'");
        }
        else if (values.Length == 2)
        {
            CheckRange(place, "Like", values[0], values[1]);
        }
    }

    private void CheckComment(Place place, string text)
    {
        var equals = text.IndexOf('=');
        // The search starts at the '=', so a comma in the picture's name is not taken for the one
        // after the author. In "beach=Lou,So nice!" the '=' is at 5 and the comma at 9; a comma at
        // 6 would mean an empty author.
        var comma = equals < 0 ? -1 : text.IndexOf(',', equals);
        if (equals <= 0 || comma < 0 || comma == equals + 1)
        {
            Report(place, Severity.Error, $"\"Comment\" takes picture=author,comment (@Comment beach=Lou,So nice!), not '{text}'");
        }
    }

    /// <summary>
    /// Checks two things in turn: a text that is a picture ("I=path"), then the ¤ markers inside
    /// the text. The isResponse flag matters only for the last warning, about paid markers.
    /// </summary>
    private void CheckMarkup(Place place, string text, bool isResponse)
    {
        if (text.StartsWith("I=", StringComparison.Ordinal) || text.StartsWith("I,", StringComparison.Ordinal))
        {
            var equals = text.IndexOf('=');
            var path = equals < 0 ? "" : text[(equals + 1)..];
            // An empty path names no file, so "I=" alone is an error when the content folder is
            // known. For "I=Pictures/beach" the offset is 2, the first character of the path.
            if (Content != null && !Content.HasPath(path))
            {
                // Content.Paths uses "/" only, so backslashes are turned round before looking for
                // a close name.
                var hint = ClosestName.Hint(path.Replace('\\', '/'), Content.Paths);
                Report(place with { Offset = Math.Max(equals + 1, 0) }, Severity.Error, $"the picture '{path}' names no file of the content folder{hint}");
            }
        }
        if (!text.Contains(Marker))
        {
            return;
        }
        // Splitting at ¤ puts the text outside markers at even indexes and the markers at odd
        // ones: "a¤S=x¤b" gives "a", "S=x", "b". An even number of pieces therefore means that the
        // last marker is not closed.
        var pieces = text.Split(Marker);
        if (pieces.Length % 2 == 0)
        {
            Report(place with { Offset = text.LastIndexOf(Marker) }, Severity.Error,
                $"the marker '{text[text.LastIndexOf(Marker)..]}' opens with ¤ and is never closed: end it with another ¤ (¤S=name¤)");
        }
        // Running index into the text, needed because Split loses positions. In "a¤S=x¤b" it goes
        // to 2, the 'S', then to 6, the 'b'; the marker is reported at 2 - 1 = 1, its opening ¤.
        // The extra 1 at each step counts the ¤ itself.
        var at = 0;
        for (var i = 1; i < pieces.Length; i += 2)
        {
            at += pieces[i - 1].Length + 1;
            var markerAt = at;
            at += pieces[i].Length + 1;
            // The last piece of an unclosed text has been reported above, so it is not checked as
            // a marker too.
            if (i == pieces.Length - 1 && pieces.Length % 2 == 0)
            {
                break;
            }
            var marker = pieces[i];
            var equals = marker.IndexOf('=');
            var here = place with { Offset = markerAt - 1 };
            if (equals < 0)
            {
                Report(here, Severity.Error, $"the marker ¤{marker}¤ has no '=' (write ¤S=name¤, ¤OBJ=variable¤ or ¤SCE=variable¤)");
                continue;
            }
            var key = marker[..equals];
            // A second '=' ends the value: "S=a=b" looks up "a".
            var value = marker[(equals + 1)..].Split('=')[0];
            // The guards skip a lookup when its list is null, and a key that matches no case
            // passes without a message. "S" is accepted in both cases, while "OBJ" and "SCE" must
            // be capitals.
            switch (key)
            {
                case "OBJ" when Catalogue is { } catalogue && !catalogue.Objects.Contains(value):
                    Report(here, Severity.Error, $"the paid object '{value}' is not in this chapter's catalogue in the story description{CatalogueHint(value, catalogue.Objects, "objects")}");
                    break;
                case "SCE" when Catalogue is { } catalogue && !catalogue.HiddenScenes.Contains(value):
                    Report(here, Severity.Error, $"the hidden scene '{value}' is not in this chapter's catalogue in the story description{CatalogueHint(value, catalogue.HiddenScenes, "hidden scenes")}");
                    break;
                case "S" or "s" when Content != null && !Content.HasName(value):
                    Report(here, Severity.Error, $"the sprite '{value}' names no file of the content folder{ClosestName.Hint(value, Content.Names)}");
                    break;
            }
        }
        // Reached only by texts that contain a ¤, because of the early return above.
        if (!isResponse && (text.StartsWith("OBJ=", StringComparison.Ordinal) || text.StartsWith("SCE=", StringComparison.Ordinal)))
        {
            Report(place, Severity.Warning, "a paid marker only works on a choice ('> OBJ=¤OBJ=variable¤text'); a character's line shows it as it is");
        }
    }

    /// <summary>
    /// Picks the most useful ending for the message: the catalogue has nothing of this kind, else
    /// one close name, else the full list. The list is sorted because a HashSet promises no order,
    /// which keeps the message the same from run to run.
    /// </summary>
    private static string CatalogueHint(string value, HashSet<string> entries, string kind) =>
        entries.Count == 0
            ? $" (the catalogue has no {kind} for this chapter)"
            : ClosestName.Find(value, entries) is { } close
                ? $" (did you mean '{close}'?)"
                : $" (its {kind}: {string.Join(", ", entries.Order(StringComparer.Ordinal))})";

    /// <summary>
    /// Looks one step ahead: broken links, a story that stops, and the menu made by the player's
    /// entries among the destinations. Broken links are left out of the menu and of
    /// firstIsResponse, which describes the first destination that exists.
    /// </summary>
    private void CheckLinks(DialogueEntry entry)
    {
        // The player's answers among the destinations; most entries lead to one line, and make no list.
        List<DialogueEntry>? responses = null;
        var firstIsResponse = false;
        var anyDestination = false;
        foreach (var link in entry.Links)
        {
            var destination = _database.GetConversation(link.DestinationConversationId)?.GetEntry(link.DestinationEntryId);
            if (destination == null)
            {
                Report(entry, Severity.Error, $"a link leads to entry {link.DestinationConversationId}:{link.DestinationEntryId}, which does not exist");
                continue;
            }
            var isResponse = IsPlayer(destination);
            if (!anyDestination)
            {
                (anyDestination, firstIsResponse) = (true, isResponse);
            }
            if (isResponse)
            {
                (responses ??= new()).Add(destination);
            }
        }
        // Counts the links themselves, not the destinations found, so an entry whose only link is
        // broken gets the broken link error and not this one as well.
        if (entry.Links.Count == 0 && entry.Tag != "End")
        {
            Report(entry, Severity.Error, entry.Id == 0
                ? "the conversation is empty"
                : $"the story stops after {What(entry)}: nothing follows it, so the game would wait forever. End the chapter with '@End', or go on with '-> label'");
        }
        // Add returns false for a first response already seen, so a menu that several entries lead
        // to is checked once.
        if (responses is { Count: >= 2 } && _menusChecked.Add(responses[0]))
        {
            CheckMenuCanBeEmpty(responses);
        }
        // Warns only if the lone response is also the first existing destination; when a
        // character's line comes before it, there is no warning.
        if (responses is { Count: 1 } && firstIsResponse && _singleResponses.Add(responses[0]))
        {
            Report(responses[0], Severity.Warning,
                "a menu of a single choice: the chat never shows it, the answer is taken at once as the player's line. Add another choice, or write it as the player's line");
        }
    }

    /// <summary>
    /// Both sets are keyed by the first response of a menu and last as long as the checker, so they
    /// prevent repeats across all conversations.
    /// </summary>
    private readonly HashSet<DialogueEntry> _singleResponses = new();
    private readonly HashSet<DialogueEntry> _menusChecked = new();

    private void ReportUnreachable(Conversation conversation, HashSet<DialogueEntry> reachable)
    {
        // Entry 0 of a later conversation is left out, so a jump that goes straight to one of its
        // lines does not get that start entry reported. In the first conversation it is kept, as
        // the chapter begins there.
        var entries = conversation.Entries.Where(e => e.Id != 0 || conversation == _database.Conversations[0]).ToList();
        // When no listed entry can be reached, one warning covers the whole conversation, in place
        // of one for each run of entries.
        if (conversation != _database.Conversations[0] && entries.Count > 0 && !entries.Any(reachable.Contains))
        {
            Report(conversation.GetEntry(0) ?? entries[0], Severity.Warning,
                $"the conversation '{conversation.Title}' is never played: the game starts the chapter at its first conversation '{_database.Conversations[0].Title}', and no jump leads here");
            return;
        }
        for (var i = 0; i < entries.Count; i++)
        {
            if (reachable.Contains(entries[i]))
            {
                continue;
            }
            var last = i;
            // Extends the run over neighbouring unreachable entries, so that a lost passage gives
            // one warning. If items 3 to 5 of the list are unreachable, the warning sits at item
            // 3, names the line of item 5, and the loop goes on at item 6.
            while (last + 1 < entries.Count && !reachable.Contains(entries[last + 1]))
            {
                last++;
            }
            var rest = last > i && _positions.TryGetValue((conversation.Id, entries[last].Id), out var end)
                ? string.Create(CultureInfo.InvariantCulture, $", nor can what follows it down to line {end.Line}")
                : "";
            Report(entries[i], Severity.Warning,
                $"{What(entries[i])} can never be reached: nothing leads to it{rest}. Put a label above it ('== name') and jump to it ('-> name'), or remove it");
            i = last;
        }
    }

    /// <summary>
    /// Names an entry for the messages. The tag is tested before the actor, so a tagged entry is
    /// called by its tag even when it belongs to the player.
    /// </summary>
    private string What(DialogueEntry entry) =>
        entry.Tag is { Length: > 0 } tag && tag != "None" ? $"this '@{tag}'" : IsPlayer(entry) ? "this choice" : "this line";

    /// <summary>
    /// Used to size the set in Reachable, so that it need not grow during the walk.
    /// </summary>
    private int EntryCount => _database.Conversations.Sum(c => c.Entries.Count);

    /// <summary>
    /// An actor id that matches nobody counts as not the player, so such an entry is treated as a
    /// character's line; CheckEntry reports the actor itself.
    /// </summary>
    private bool IsPlayer(DialogueEntry entry) => _database.GetActor(entry.ActorId)?.IsPlayer ?? false;

    /// <summary>
    /// Follows links from the start entry without looking at conditions, so an entry counts as
    /// reached even if its condition could never hold. An explicit stack is used, so a long chain
    /// of entries does not deepen the call stack. If the first conversation has no entry 0, the set
    /// stays empty.
    /// </summary>
    private HashSet<DialogueEntry> Reachable()
    {
        var reached = new HashSet<DialogueEntry>(EntryCount);
        var pending = new Stack<DialogueEntry>();
        // The game starts a chapter at its first conversation; the others are played only when the story jumps there.
        if (_database.Conversations[0].GetEntry(0) is { } start)
        {
            pending.Push(start);
        }
        while (pending.Count > 0)
        {
            var entry = pending.Pop();
            // An entry can be pushed several times before it is visited. Skipping the ones already
            // reached is also what ends the walk when the story loops back.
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

    /// <summary>
    /// Accepts a sign and surrounding spaces, but no decimals, and the number must fit an int:
    /// "3000000000" is refused.
    /// </summary>
    private static bool IsInteger(string text) => int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    private void Report(DialogueEntry entry, Severity severity, string message) => Report(new Place(entry), severity, message);

    private void Report(Place place, Severity severity, string message)
    {
        var entry = place.Entry;
        // Place.Text holds the field name given by Texts, such as a language or "menu." and a
        // language, not the text itself; the keys of TextPositions must use the same names.
        if (place.Text != null && TextPositions != null && TextPositions.TryGetValue((entry.ConversationId, entry.Id, place.Text), out var start))
        {
            _diagnostics.Add(new Diagnostic(_file, start.Line, start.Column + place.Offset, severity, message));
            return;
        }
        // The offset counts characters within a text, so it is dropped here, where only the start
        // of the entry is known.
        if (_positions.TryGetValue((entry.ConversationId, entry.Id), out var position))
        {
            _diagnostics.Add(new Diagnostic(_file, position.Line, position.Column, severity, message));
            return;
        }
        _diagnostics.Add(new Diagnostic(_file, 0, 0, severity, $"entry {entry.ConversationId}:{entry.Id}: {message}"));
    }
}
