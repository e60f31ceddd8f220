/*
 * Turns a parsed chapter into a dialogue database in passes whose order matters. Parse reads the
 * text. Compile then builds the actors and variables and indexes the labels of the whole chapter,
 * and after that makes an entry for each line, tag and choice. The id map numbers those entries
 * before any link is made, because a link copies the numbers of its target. Links come from
 * walking the statement tree with cursors, while two tasks check the variables and record source
 * positions beside that walk. Problems gather in one diagnostics list, and a single error in it
 * withholds the finished database but not the draft.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Format;

/// <summary>Turns a chapter file into a dialogue database.</summary>
public sealed class StoryCompiler
{
    /// <summary>
    /// The actor that speaks tag statements. BuildActors adds it to every chapter, a repeated
    /// declaration of it passes without an error, and it is kept out of the spelling hints and out
    /// of the choice of listener.
    /// </summary>
    public const string TagActor = "Tag";
    public const string DefaultSequence = "WaitForMessage(Received)";
    public const string StartSequence = "None()";
    /// <summary>
    /// A jump target that needs no label: a walk that reaches it stops and adds no link.
    /// IndexLabels refuses it as a label, since a jump there would still end the conversation.
    /// </summary>
    public const string EndLabel = "END";

    private readonly string _file;
    /// <summary>
    /// Handed to the parser as well, so syntax problems and compile problems are judged together.
    /// It is a plain list that the tasks must not touch: CheckVariableUse fills a list of its own,
    /// which Compile appends after waiting for it.
    /// </summary>
    private readonly List<Diagnostic> _diagnostics = new();
    /// <summary>
    /// Keyed by the label alone, so a name may be used once in the whole chapter and a jump may
    /// lead into another conversation.
    /// </summary>
    private readonly Dictionary<string, (Cursor Cursor, ConversationSyntax Conversation)> _labels = new();
    /// <summary>
    /// Holds a statement only if it became an entry. Jumps and lines with an unknown speaker are
    /// missing, so the linking code looks statements up with TryGetValue and passes over the absent
    /// ones.
    /// </summary>
    private readonly Dictionary<Statement, DialogueEntry> _entries = new();
    /// <summary>
    /// Statements already covered by a loop error. Many walks can run into the same loop, and this
    /// set keeps it from being reported again for each of them.
    /// </summary>
    private readonly HashSet<Statement> _inReportedLoop = new();

    // A chapter repeats its conditions and scripts (the same test on every menu of a scene): each text is read once.
    private readonly Dictionary<string, string?> _conditionProblems = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _scriptProblems = new(StringComparer.Ordinal);
    /// <summary>
    /// This table and the one for assignments are used by CheckVariableUse alone, which runs on a
    /// task. They have no lock, so reading them from the main pass as well would be a race.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<string>?> _variablesRead = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(string Name, string Value)>> _assignments = new(StringComparer.Ordinal);
    private StorySyntax _story = new();

    // The property of a menu text in the chapter's main language.
    private string _mainMenuKey = "";

    /// <summary>A place in a block; <see cref="Parent"/> is where the flow goes when the block ends.</summary>
    private sealed record Cursor(List<Statement> Block, int Index, Cursor? Parent)
    {
        /// <summary>
        /// May point one past the end of the block. That is a valid cursor: the walk in EntryPoints
        /// then climbs to the parent, or ends when there is none.
        /// </summary>
        public Cursor Next => this with { Index = Index + 1 };
    }

    private StoryCompiler(string file)
    {
        _file = file;
    }

    /// <summary>Compiles the text of a chapter file; <paramref name="ids"/> is the map kept beside it, updated in place.</summary>
    public static CompileResult Compile(string file, string text, EntryIdMap ids) => Parse(file, text).Compile(ids);

    /// <summary>
    /// Reads the text of a chapter file, to be compiled against its id map by <see cref="Compile(EntryIdMap)"/>:
    /// the map can be loaded meanwhile.
    /// </summary>
    public static StoryCompiler Parse(string file, string text)
    {
        var compiler = new StoryCompiler(file);
        // The parser writes into the compiler's own list, so an error found while reading also
        // withholds the database later.
        compiler._story = new StoryParser(file, compiler._diagnostics).Parse(text);
        return compiler;
    }

    /// <summary>Builds the chapter read by <see cref="Parse"/>, once; <paramref name="ids"/> is updated in place.</summary>
    public CompileResult Compile(EntryIdMap ids)
    {
        // Set before any entry is made, since CreateEntry and CheckVariableUse both look
        // properties up by it. With "fr" as the main language it is "menu.fr".
        _mainMenuKey = "menu." + _story.MainLanguage;
        if (_story.Conversations.Count == 0)
        {
            Error(1, 1, "the file holds no conversation: write 'title: NAME' and the lines under it");
            return new CompileResult { Diagnostics = _diagnostics, Ids = ids };
        }
        var database = new DialogueDatabase { Name = _story.Conversations[0].Title };
        var actors = BuildActors(database);
        BuildVariables(database);
        BuildEmphases(database);
        var conversations = new List<(ConversationSyntax Syntax, Conversation Conversation)>();
        foreach (var syntax in _story.Conversations)
        {
            // Tested before an id is asked for: the second conversation of a title would get the
            // first one's id. The first is kept, and the statements and labels of the repeated one
            // are left out of everything below.
            if (conversations.Any(c => c.Syntax.Title == syntax.Title))
            {
                Error(syntax.Line, 1, $"two conversations are titled '{syntax.Title}'");
                continue;
            }
            var conversation = new Conversation { Id = ids.ConversationId(syntax.Title), Title = syntax.Title };
            conversation.Fields.Add(new DialogueField(Conversation.TitleField, syntax.Title, FieldType.Localization));
            foreach (var (language, title) in syntax.LocalizedTitles)
            {
                conversation.Fields.Add(new DialogueField(Conversation.TitleField + " " + language, title, FieldType.Localization));
            }
            conversations.Add((syntax, conversation));
            database.Conversations.Add(conversation);
            // Must run before Flatten and the linking, which see the jump of a choice only as a
            // statement of its branch. It changes the syntax tree, so a second Compile would
            // append the same jumps again.
            InlineJumps(syntax.Body);
            // Labels of all conversations are indexed in this loop, before the next one checks any
            // jump, so a jump may name a label that comes later in the file.
            IndexLabels(syntax, new Cursor(syntax.Body, 0, null));
        }
        // The lists and tables of every entry are sized once for the chapter rather than grown a dozen times.
        var counts = conversations.Select(c => Flatten(c.Syntax.Body).Count()).ToList();
        // The counts include jumps, which make no entry, so this capacity is an upper bound. The
        // lists keys and order are filled together: the same index means the same entry in both.
        var keys = new List<EntryKey>(counts.Sum());
        var order = new List<(Statement Statement, DialogueEntry Entry)>(keys.Capacity);
        _entries.EnsureCapacity(keys.Capacity);
        foreach (var ((syntax, conversation), count) in conversations.Zip(counts))
        {
            // Starts again for each conversation, so the first entry of a conversation has no
            // entry before it in the id map.
            string? previous = null;
            var occurrences = new Dictionary<string, int>(count);
            // One more than the statements, for the start entry that is inserted once the others
            // are numbered.
            conversation.Entries.Capacity = count + 1;
            // Whom the player addresses before any character has spoken: the first actor who is
            // neither the player nor the tag actor, or 0 when there is none.
            var listener = actors.Values.FirstOrDefault(a => !a.IsPlayer && a.Name != TagActor)?.Id ?? 0;
            foreach (var statement in Flatten(syntax.Body))
            {
                if (statement is JumpStatement jump && jump.Target != EndLabel && !_labels.ContainsKey(jump.Target))
                {
                    var hint = ClosestName.Find(jump.Target, _labels.Keys) is { } close
                        ? $"did you mean '{close}'? Otherwise write"
                        : "write";
                    Error(jump.Line, jump.Column, $"no label '{jump.Target}' ({hint} '== {jump.Target}' above the line to jump to)");
                }
                var entry = CreateEntry(statement, conversation, actors, ref listener);
                if (entry == null)
                {
                    continue;
                }
                var key = KeyOf(conversation.Title, statement);
                // A new key starts at 0 and becomes 1, so the first occurrence keeps its plain key
                // and later ones get a number. The line "Yes" said twice by Ann in Intro gives
                // "Intro|line|Ann|Yes" and "Intro|line|Ann|Yes#2". Repeats are thus told apart by
                // their order in the file.
                var occurrence = ++CollectionsMarshal.GetValueRefOrAddDefault(occurrences, key, out _);
                if (occurrence > 1)
                {
                    key += "#" + occurrence.ToString(CultureInfo.InvariantCulture);
                }
                keys.Add(new EntryKey(key, previous, ExplicitId(statement)));
                // The key with its number, and only of statements that became entries: a jump
                // between two lines does not change which entry the second one follows.
                previous = key;
                order.Add((statement, entry));
                _entries[statement] = entry;
                conversation.Entries.Add(entry);
            }
        }
        CheckExplicitIds(order);
        // The variables the entries use are checked while the ids are given and the entries linked: that pass reads
        // only the statements, the texts and the declared variables, and its warnings follow the links' problems.
        var variableUse = Task.Run(() => CheckVariableUse(order, database));
        // One call for the whole chapter, so entry ids run across conversations rather than
        // starting again in each. The result has the order of keys, and therefore of the list
        // order. The map is updated even when errors were found.
        var assigned = ids.Assign(keys);
        for (var i = 0; i < order.Count; i++)
        {
            order[i].Entry.Id = assigned[i];
        }
        // Where each entry and text was written is recorded while the entries are linked, which reads no position.
        var recording = Task.Run(() =>
        {
            var positions = new Dictionary<(int, int), (int, int)>(order.Count + conversations.Count);
            var textPositions = new Dictionary<(int, int, string), (int, int)>(order.Count * 2);
            for (var i = 0; i < order.Count; i++)
            {
                // Set through the indexer rather than Add, because two entries with the same
                // explicit id are reported but still reach this point. The later one then
                // overwrites the earlier instead of throwing.
                positions[(order[i].Entry.ConversationId, assigned[i])] = (order[i].Statement.Line, order[i].Statement.Column);
                RecordTextPositions(order[i].Statement, order[i].Entry, textPositions);
            }
            foreach (var (syntax, conversation) in conversations)
            {
                positions[(conversation.Id, 0)] = (syntax.Line, 1);
            }
            return (positions, textPositions);
        });
        foreach (var (syntax, conversation) in conversations)
        {
            // Id 0 belongs to the start entry, which is why explicit ids must be above 0. It is
            // made after the numbering and is not in the list order, so neither the id map nor the
            // checks see it.
            var start = new DialogueEntry { Id = 0, ConversationId = conversation.Id, Sequence = StartSequence };
            start.Fields.Add(new DialogueField(DialogueEntry.TagField, "None"));
            start.Fields.Add(new DialogueField(DialogueEntry.ActorField, actors[_story.Player].Id.ToString(CultureInfo.InvariantCulture), FieldType.Actor));
            start.Links.AddRange(Links(new Cursor(syntax.Body, 0, null)));
            conversation.Entries.Insert(0, start);
            LinkBlock(new Cursor(syntax.Body, 0, null));
        }
        database.LinkConversations();
        // Waits for the task and rethrows what it threw. Adding the warnings here keeps the shared
        // list on one thread.
        _diagnostics.AddRange(variableUse.GetAwaiter().GetResult());
        var (positions, textPositions) = recording.GetAwaiter().GetResult();
        CheckTranslations(order);
        // The sort by line and column is stable, so problems at the same place stay in the order
        // they were added. Draft is set even when errors leave Database null.
        return new CompileResult
        {
            Database = _diagnostics.Any(d => d.Severity == Severity.Error) ? null : database,
            Draft = database,
            Diagnostics = _diagnostics.OrderBy(d => d.Line).ThenBy(d => d.Column).ToList(),
            Ids = ids,
            Positions = positions,
            TextPositions = textPositions,
        };
    }

    /// <summary>
    /// Follows the fallbacks of the texts themselves: where a translation is missing, its position
    /// is that of the text shown instead. With "en" as the main language and no "fr:" property,
    /// both languages point at the line's own text. Entry ids must be final, as they are part of
    /// the key.
    /// </summary>
    private void RecordTextPositions(Statement statement, DialogueEntry entry, Dictionary<(int, int, string), (int, int)> positions)
    {
        var main = _story.MainLanguage;
        var other = main == "fr" ? "en" : "fr";
        var own = (statement.Line, statement.TextColumn);
        positions[(entry.ConversationId, entry.Id, main)] = own;
        positions[(entry.ConversationId, entry.Id, other)] = statement.Properties.TryGetValue(other, out var translation) ? (translation.Line, translation.Column) : own;
        if (statement.Properties.TryGetValue("menu", out var menu))
        {
            positions[(entry.ConversationId, entry.Id, "menu." + main)] = statement.Properties.TryGetValue("menu." + main, out var mainMenu) ? (mainMenu.Line, mainMenu.Column) : (menu.Line, menu.Column);
            positions[(entry.ConversationId, entry.Id, "menu." + other)] = statement.Properties.TryGetValue("menu." + other, out var otherMenu) ? (otherMenu.Line, otherMenu.Column) : (menu.Line, menu.Column);
        }
    }

    /// <summary>
    /// Ids count up from 1 in the order of adding, with the player first. For the player Me and the
    /// header actors Me, Ann and Bob, the ids are Me 1, Ann 2, Bob 3 and Tag 4, so reordering the
    /// header changes them.
    /// </summary>
    private Dictionary<string, Actor> BuildActors(DialogueDatabase database)
    {
        var actors = new Dictionary<string, Actor>();
        void Add(string name, bool isPlayer, int line, int column)
        {
            if (actors.ContainsKey(name))
            {
                // The player and the tag actor are added here whether or not the header names
                // them, so meeting one of them again is not a mistake. For other names the first
                // declaration stays.
                if (name != _story.Player && name != TagActor)
                {
                    Error(line, column, $"the actor '{name}' is declared twice");
                }
                return;
            }
            var actor = new Actor { Id = actors.Count + 1, Name = name, IsPlayer = isPlayer };
            actors[name] = actor;
            database.Actors.Add(actor);
        }
        Add(_story.Player, true, 0, 0);
        foreach (var (name, line, column) in _story.Actors)
        {
            Add(name, name == _story.Player, line, column);
        }
        Add(TagActor, false, 0, 0);
        return actors;
    }

    private void BuildVariables(DialogueDatabase database)
    {
        foreach (var variable in _story.Variables)
        {
            // The first declaration wins. The repeated one is an error and is not added, so names
            // in the database stay unique.
            if (database.Variables.Any(v => v.Name == variable.Name))
            {
                Error(variable.Line, variable.Column, $"the variable '{variable.Name}' is declared twice");
                continue;
            }
            database.Variables.Add(new DialogueVariable { Name = variable.Name, Type = variable.Type, InitialValue = variable.InitialValue });
        }
    }

    private void BuildEmphases(DialogueDatabase database)
    {
        // Adds four settings whatever the chapter declares, so the setting of index i is at place
        // i - 1. When an index is set more than once the last one counts, and an unset index gets
        // a default setting.
        for (var i = 1; i <= 4; i++)
        {
            database.Emphases.Add(_story.Emphases.LastOrDefault(e => e.Index == i)?.Setting ?? new EmphasisSetting());
        }
    }

    // "> text -> label" is a choice whose branch ends with that jump.
    private static void InlineJumps(List<Statement> block)
    {
        foreach (var menu in block.OfType<MenuStatement>())
        {
            foreach (var choice in menu.Choices)
            {
                InlineJumps(choice.Branch);
                if (choice.Jump != null)
                {
                    // Appended last, so the branch's own lines play before the jump. It carries
                    // the choice's position, which is where an unknown label is then reported.
                    choice.Branch.Add(new JumpStatement { Target = choice.Jump, Line = choice.Line, Column = choice.Column });
                }
            }
        }
    }

    private void IndexLabels(ConversationSyntax conversation, Cursor cursor)
    {
        for (var i = 0; i < cursor.Block.Count; i++)
        {
            var statement = cursor.Block[i];
            if (statement.Label == null && statement is not MenuStatement)
            {
                continue;
            }
            // The saved cursor keeps its chain of parents. A jump into a branch of a menu
            // therefore goes on after that menu when the branch ends, just as if the branch had
            // been chosen.
            var here = cursor with { Index = i };
            if (statement.Label != null)
            {
                if (statement.Label == EndLabel)
                {
                    Error(statement.LabelLine, 1, $"'{EndLabel}' is the end of the conversation and cannot be a label");
                }
                else if (!_labels.TryAdd(statement.Label, (here, conversation)))
                {
                    // TryAdd left the earlier label in place, so this finds the line to name in
                    // the message, and jumps keep leading to the first use.
                    var first = _labels[statement.Label].Cursor;
                    Error(statement.LabelLine, 1, string.Create(CultureInfo.InvariantCulture,
                        $"the label '{statement.Label}' is used twice: it already names line {first.Block[first.Index].LabelLine}; rename one of them"));
                }
            }
            if (statement is MenuStatement menu)
            {
                foreach (var choice in menu.Choices)
                {
                    // The parent is the place after the menu, where the flow of a finished branch
                    // continues.
                    IndexLabels(conversation, new Cursor(choice.Branch, 0, here.Next));
                }
            }
        }
    }

    /// <summary>
    /// Gives a choice, then all of its branch, then the next choice; the menu itself is left out.
    /// This order decides which entry counts as the one before another in the id map, and whom the
    /// player answers.
    /// </summary>
    private static IEnumerable<Statement> Flatten(List<Statement> block)
    {
        foreach (var statement in block)
        {
            if (statement is MenuStatement menu)
            {
                foreach (var choice in menu.Choices)
                {
                    yield return choice;
                    foreach (var inner in Flatten(choice.Branch))
                    {
                        yield return inner;
                    }
                }
            }
            else
            {
                yield return statement;
            }
        }
    }

    /// <summary>
    /// Returns null for a jump, and for a line with an unknown speaker after reporting it. The id
    /// and the links are still unset here, because they depend on all entries being known. The
    /// listener is carried from one call to the next.
    /// </summary>
    private DialogueEntry? CreateEntry(Statement statement, Conversation conversation, Dictionary<string, Actor> actors, ref int listener)
    {
        string speaker;
        string text;
        string tag;
        switch (statement)
        {
            case LineStatement line:
                speaker = line.Speaker;
                text = line.Text;
                tag = "None";
                if (!actors.ContainsKey(speaker))
                {
                    // Tries the closest actor first, then the closest header key, since a misspelt
                    // header line reads like a speaker with a text. Without a near match the
                    // message shows how to declare the name.
                    Error(line.Line, line.Column, ClosestName.Find(speaker, actors.Keys.Where(a => a != TagActor)) is { } close
                        ? $"unknown speaker '{speaker}': did you mean '{close}'? A new character is declared with 'actors: ..., {speaker}'"
                        : ClosestName.Find(speaker, StoryParser.HeaderKeys) is { } header
                            ? $"unknown speaker '{speaker}': did you mean the header line '{header}:'?"
                            : $"unknown speaker '{speaker}'; declare it with 'actors: ..., {speaker}' in the header");
                    return null;
                }
                break;
            case TagStatement tagStatement:
                speaker = TagActor;
                text = tagStatement.Argument;
                tag = tagStatement.Word;
                break;
            case ChoiceStatement choice:
                speaker = _story.Player;
                text = choice.Text;
                tag = "None";
                break;
            default:
                return null;
        }
        var actor = actors[speaker];
        var entry = new DialogueEntry { ConversationId = conversation.Id, Sequence = DefaultSequence };
        entry.Fields.Add(new DialogueField(DialogueEntry.TagField, tag));
        entry.Fields.Add(new DialogueField(DialogueEntry.ActorField, actor.Id.ToString(CultureInfo.InvariantCulture), FieldType.Actor));
        // The texts go to the entry as language and text pairs, the main language first: a dictionary an entry would
        // be most of what a large chapter keeps alive until it is written.
        var main = _story.MainLanguage;
        var other = main == "fr" ? "en" : "fr";
        var menuText = Property(statement, "menu");
        var mainMenu = Property(statement, _mainMenuKey);
        // A missing translation repeats the main text. With "en" as the main language, "menu: Go"
        // and "menu.fr: Aller" give Go and Aller, while "menu: Go" alone gives Go for both. A menu
        // text in the main language alone makes a single pair, and no menu text at all gives null.
        entry.SetTextPairs(
            [main, text, other, Property(statement, other) ?? text],
            menuText != null ? [main, mainMenu ?? menuText, other, Property(statement, "menu." + other) ?? menuText]
            : mainMenu != null ? [main, mainMenu]
            : null);
        if (Property(statement, _story.MainLanguage) != null)
        {
            Warning(statement.Properties[_story.MainLanguage], $"'{_story.MainLanguage}:' repeats the main language; the line's own text is used");
        }
        entry.Sequence = Property(statement, "seq") ?? DefaultSequence;
        if (statement.Properties.TryGetValue("if", out var condition))
        {
            // Stored even when it does not read, so the draft shows what was written; the error
            // keeps it out of the finished database.
            entry.Condition = condition.Value;
            if (Memo(_conditionProblems, condition.Value, ScriptProblems.OfCondition) is { } problem)
            {
                Error(condition, problem);
            }
        }
        if (statement.Properties.TryGetValue("do", out var script))
        {
            entry.Script = script.Value;
            if (Memo(_scriptProblems, script.Value, ScriptProblems.OfScript) is { } problem)
            {
                Error(script, problem);
            }
        }
        // A character speaks to the player; the player answers the character who spoke last.
        if (actor.IsPlayer)
        {
            // The listener follows the order of the file and not the flow of play: after Ann,
            // player, Bob, player, the two answers go to Ann and to Bob. A speaker in one branch
            // is still the listener at the start of the next branch.
            entry.ConversantId = listener;
        }
        else
        {
            entry.ConversantId = actors[_story.Player].Id;
            if (speaker != TagActor)
            {
                listener = actor.Id;
            }
        }
        return entry;
    }

    private int? ExplicitId(Statement statement)
    {
        if (!statement.Properties.TryGetValue("id", out var property))
        {
            return null;
        }
        // Text that is no number, a value too large for an int, zero and negatives end here. The
        // entry then counts as having no explicit id and gets one from the map.
        if (!int.TryParse(property.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || id <= 0)
        {
            Error(property, $"'id:' takes a whole number above 0 (0 is the start entry), not '{property.Value}'");
            return null;
        }
        return id;
    }

    private void CheckExplicitIds(List<(Statement Statement, DialogueEntry Entry)> order)
    {
        // One set for the whole chapter, as ids are shared by its conversations. Values that do
        // not parse or are not positive are passed over, because ExplicitId has already reported
        // them.
        var seen = new HashSet<int>();
        foreach (var (statement, _) in order)
        {
            if (statement.Properties.TryGetValue("id", out var property) && int.TryParse(property.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id > 0 && !seen.Add(id))
            {
                Error(property, $"the id {id} is given to two entries");
            }
        }
    }

    // Each entry is linked once, here: the list of its walk becomes its links.
    private void LinkBlock(Cursor cursor)
    {
        for (var i = 0; i < cursor.Block.Count; i++)
        {
            switch (cursor.Block[i])
            {
                case LineStatement or TagStatement when _entries.TryGetValue(cursor.Block[i], out var entry):
                    // Null from LinkToNext asks for the full walk; an empty list is an answer and
                    // means no link. The walk starts after this statement, with the parent kept so
                    // that the end of a branch leads on past its menu.
                    entry.Links = LinkToNext(cursor.Block, i + 1) ?? Links(new Cursor(cursor.Block, i + 1, cursor.Parent));
                    break;
                case MenuStatement menu:
                    var next = new Cursor(cursor.Block, i + 1, cursor.Parent);
                    foreach (var choice in menu.Choices)
                    {
                        // A choice leads into its own branch. An empty branch is at its end at
                        // once, so the walk climbs to what follows the menu.
                        var branch = new Cursor(choice.Branch, 0, next);
                        if (_entries.TryGetValue(choice, out var choiceEntry))
                        {
                            choiceEntry.Links = Links(branch);
                        }
                        LinkBlock(branch);
                    }
                    break;
            }
        }
    }

    // Most lines are followed by a line without a condition in the same block: the flow goes there and nowhere
    // else, which needs no walk (null when the walk is needed).
    private List<Link>? LinkToNext(List<Statement> block, int index)
    {
        // Must agree with the early exit in EntryPoints. The end of a block, a menu, a jump or a
        // condition on the next statement needs the walk, as the flow may go further or elsewhere.
        if (index >= block.Count || block[index] is not (LineStatement or TagStatement) || block[index].Properties.ContainsKey("if"))
        {
            return null;
        }
        return _entries.TryGetValue(block[index], out var next) ? [new Link(next.ConversationId, next.Id)] : [];
    }

    // Emptied again by every walk: one set serves them all.
    private readonly HashSet<(List<Statement>, int)> _visiting = new();

    private List<Link> Links(Cursor cursor)
    {
        var points = EntryPoints(cursor, _visiting);
        var links = new List<Link>(points.Count);
        foreach (var entry in points)
        {
            // Compares by ids, so entries that share an id give one link, at the place of the
            // first. Order matters and is kept.
            if (!LeadsTo(links, entry))
            {
                links.Add(new Link(entry.ConversationId, entry.Id));
            }
        }
        return links;
    }

    private static bool LeadsTo(List<Link> links, DialogueEntry entry)
    {
        foreach (var link in links)
        {
            if (link.DestinationConversationId == entry.ConversationId && link.DestinationEntryId == entry.Id)
            {
                return true;
            }
        }
        return false;
    }

    // The entries the flow may reach from here, in the order the runtime tries them: a line or tag with a condition
    // may be skipped, so what follows it is a candidate too; a menu whose every choice has a condition likewise.
    // The walk is a loop rather than a recursion so that long runs of such lines or of jumps cannot exhaust the stack.
    private List<DialogueEntry> EntryPoints(Cursor start, HashSet<(List<Statement>, int)> visiting)
    {
        var cursor = start;
        while (cursor != null && cursor.Index >= cursor.Block.Count)
        {
            cursor = cursor.Parent;
        }
        // Most walks end at once, on a line without a condition: no loop can be met there.
        if (cursor != null && cursor.Block[cursor.Index] is LineStatement or TagStatement && !cursor.Block[cursor.Index].Properties.ContainsKey("if"))
        {
            return _entries.TryGetValue(cursor.Block[cursor.Index], out var next) ? [next] : [];
        }
        // For a line with a condition, a menu whose two choices both have one, and a plain line,
        // the result is the first line, both choices and the last line. Without a condition on one
        // of the choices the walk would stop at the menu.
        var result = new List<DialogueEntry>();
        var entered = new List<(List<Statement>, int)>();
        while (cursor != null)
        {
            if (cursor.Index >= cursor.Block.Count)
            {
                cursor = cursor.Parent;
                continue;
            }
            var statement = cursor.Block[cursor.Index];
            // Meeting a place twice in one walk means the flow came back without finding a
            // statement that stops it. The walk ends there and the entries found so far are still
            // returned.
            if (!visiting.Add((cursor.Block, cursor.Index)))
            {
                if (_inReportedLoop.Add(statement))
                {
                    Error(statement.Label != null ? statement.LabelLine : statement.Line, 1, "these jumps loop without reaching a line that has no condition");
                    // Marks all that this walk passed, including what led into the loop, so that a
                    // later walk meeting the loop at another statement does not report it again.
                    foreach (var (block, index) in visiting)
                    {
                        _inReportedLoop.Add(block[index]);
                    }
                }
                break;
            }
            entered.Add((cursor.Block, cursor.Index));
            switch (statement)
            {
                case LineStatement or TagStatement:
                    if (_entries.TryGetValue(statement, out var entry))
                    {
                        result.Add(entry);
                    }
                    cursor = statement.Properties.ContainsKey("if") ? cursor.Next : null;
                    break;
                case MenuStatement menu:
                    result.AddRange(menu.Choices.Where(_entries.ContainsKey).Select(c => _entries[c]));
                    // A menu without choices also passes this test, so the flow goes on past it.
                    cursor = menu.Choices.All(c => c.Properties.ContainsKey("if")) ? cursor.Next : null;
                    break;
                case JumpStatement jump when jump.Target != EndLabel && _labels.TryGetValue(jump.Target, out var target):
                    // Takes over the target's own parents and drops the current ones: a jump does
                    // not return to where it was made.
                    cursor = target.Cursor;
                    break;
                default:
                    // A jump to the end, or to a label that does not exist, adds no entry. If
                    // nothing was found before it, the conversation has nowhere to go from here.
                    cursor = null;
                    break;
            }
        }
        // The set is shared by all walks and must be empty when one ends, or the next would take a
        // visited place for a loop. The early exits above add nothing to it.
        foreach (var key in entered)
        {
            visiting.Remove(key);
        }
        return result;
    }

    // The warnings about variables, in their own list: the pass runs beside the linking of the entries.
    private List<Diagnostic> CheckVariableUse(List<(Statement Statement, DialogueEntry Entry)> order, DialogueDatabase database)
    {
        var found = new List<Diagnostic>();
        void Warn(int line, int column, string message) => found.Add(new Diagnostic(_file, line, column, Severity.Warning, message));
        // Names are compared exactly, so a difference in case alone counts as undeclared.
        var declared = database.Variables.Select(v => v.Name).ToHashSet(StringComparer.Ordinal);
        var declaredLookup = declared.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (var (statement, entry) in order)
        {
            if (statement.Properties.TryGetValue("if", out var condition))
            {
                foreach (var name in Memo(_variablesRead, condition.Value, DialogueScript.VariablesRead) ?? Array.Empty<string>())
                {
                    if (!declared.Contains(name))
                    {
                        Warn(condition.Line, condition.Column, $"'{name}' is not declared{ClosestName.Hint(name, declared)}; declare it with 'var: {name} = ...'");
                    }
                }
            }
            if (statement.Properties.TryGetValue("do", out var script))
            {
                foreach (var (name, value) in Memo(_assignments, script.Value, s => DialogueScript.Assignments(s).ToList()))
                {
                    // Checks the variables that the assigned value reads, then the assigned one:
                    // setting a to b + 1 looks at b and then at a.
                    foreach (var used in (Memo(_variablesRead, value, DialogueScript.VariablesRead) ?? Array.Empty<string>()).Append(name))
                    {
                        if (!declared.Contains(used))
                        {
                            Warn(script.Line, script.Column, $"'{used}' is not declared{ClosestName.Hint(used, declared)}; declare it with 'var: {used} = ...'");
                        }
                    }
                }
            }
            HashSet<string>? named = null;
            var hasMenu = statement.Properties.ContainsKey("menu") || statement.Properties.ContainsKey(_mainMenuKey);
            foreach (var (_, text) in hasMenu ? entry.TextPairs(menu: false).Concat(entry.TextPairs(menu: true)) : entry.TextPairs(menu: false))
            {
                // Most lines name no variable: they are passed over without a set or a list of names.
                if (!text.Contains("[var=", StringComparison.Ordinal))
                {
                    continue;
                }
                // Each name once per entry; a declared one is looked up in place, without cutting it out.
                var at = 0;
                while ((at = text.IndexOf("[var=", at, StringComparison.Ordinal)) >= 0)
                {
                    // Without a closing bracket there is no name to cut out, and the rest of this
                    // text is given up.
                    var close = text.IndexOf(']', at);
                    if (close < 0)
                    {
                        break;
                    }
                    // Skips the five characters of "[var=". In "Hi [var=name]!" the markup starts
                    // at 3 and closes at 12, so four characters from 8 are taken: "name".
                    var markup = text.AsSpan(at + 5, close - at - 5);
                    // The set spans all texts of the entry. An untranslated line has the same text
                    // in both languages and would otherwise be warned about twice.
                    if (!declaredLookup.Contains(markup) && (named ??= new()).Add(markup.ToString()))
                    {
                        var name = markup.ToString();
                        Warn(statement.Line, statement.Column, $"[var={name}] names no declared variable{ClosestName.Hint(name, declared)}");
                    }
                    at = close;
                }
            }
        }
        return found;
    }

    // One warning for the whole file: a writer drafting in one language first should not get a line per sentence.
    private void CheckTranslations(List<(Statement Statement, DialogueEntry Entry)> order)
    {
        var other = _story.MainLanguage == "fr" ? "en" : "fr";
        // Tags are never counted. Where a statement has a menu text, that text decides whether
        // there are words to translate, rather than the full one.
        var missing = order
            .Select(o => o.Statement)
            .Where(s => s is LineStatement or ChoiceStatement && !s.Properties.ContainsKey(other) && HasWords(Property(s, "menu") ?? TextOf(s)))
            .ToList();
        if (missing.Count == 0)
        {
            return;
        }
        var what = missing.Count == 1 ? "this line has" : string.Create(CultureInfo.InvariantCulture, $"{missing.Count} lines and choices have");
        // Names at most ten lines; the count in the message still covers all of them.
        var lines = string.Join(", ", missing.Take(10).Select(s => s.Line.ToString(CultureInfo.InvariantCulture))) + (missing.Count > 10 ? ", ..." : "");
        Warning(missing[0].Line, missing[0].Column,
            $"{what} no '{other}:' translation, so players who play in {LanguageName(other)} read {LanguageName(_story.MainLanguage)} there (line{(missing.Count == 1 ? "" : "s")} {lines})");
    }

    private static string LanguageName(string language) => language == "fr" ? "French" : "English";

    private static string TextOf(Statement statement) => statement switch
    {
        LineStatement line => line.Text,
        ChoiceStatement choice => choice.Text,
        _ => "",
    };

    // Whether a text holds words to translate once its markup is set aside: a picture, a sprite or a variable alone has none.
    private static bool HasWords(string text)
    {
        if (text.StartsWith("I=", StringComparison.Ordinal) || text.StartsWith("I,", StringComparison.Ordinal) || text.StartsWith("G=", StringComparison.Ordinal))
        {
            return false;
        }
        // Pieces with an even index lie outside the '¤' marks. "Hello ¤pic¤ you" splits into
        // "Hello ", "pic" and " you", and the middle one is dropped. After a mark that is not
        // closed, the rest is dropped too.
        var pieces = text.Split('¤');
        var outside = string.Concat(pieces.Where((_, i) => i % 2 == 0));
        // Removes the markup and a leading prefix so that their own letters do not count as words:
        // "[em1]42[/em1]" leaves "42", which holds no letter and needs no translation.
        outside = System.Text.RegularExpressions.Regex.Replace(outside, @"\[/?(var=[^\]]*|em[1-4])\]|^(T|OBJ|SCE|Rgood|rgood|Rbad|rbad)=", "");
        return outside.Any(char.IsLetter);
    }

    /// <summary>
    /// These keys are saved in the id map, so changing their form makes the old records match
    /// nothing, and entries without an explicit id get new ids. Conditions, scripts and
    /// translations are not part of the key and can be edited without affecting it.
    /// </summary>
    private static string KeyOf(string conversation, Statement statement) => statement switch
    {
        LineStatement line => $"{conversation}|line|{line.Speaker}|{line.Text}",
        TagStatement tag => $"{conversation}|tag|{tag.Word}|{tag.Argument}",
        ChoiceStatement choice => $"{conversation}|choice|{choice.Text}",
        _ => conversation,
    };

    private static TResult Memo<TResult>(Dictionary<string, TResult> known, string text, Func<string, TResult> read)
    {
        // Asks whether the text is known rather than whether the result is null, because null is a
        // result worth keeping: it means no problem was found. A table must be used with one
        // reading function only, since the text alone is the key.
        if (!known.TryGetValue(text, out var result))
        {
            result = read(text);
            known[text] = result;
        }
        return result;
    }

    private static string? Property(Statement statement, string key) => statement.Properties.TryGetValue(key, out var p) ? p.Value : null;

    private void Error(int line, int column, string message) => _diagnostics.Add(new Diagnostic(_file, line, column, Severity.Error, message));

    private void Error(Property property, string message) => Error(property.Line, property.Column, message);

    private void Warning(int line, int column, string message) => _diagnostics.Add(new Diagnostic(_file, line, column, Severity.Warning, message));

    private void Warning(Property property, string message) => Warning(property.Line, property.Column, message);
}
