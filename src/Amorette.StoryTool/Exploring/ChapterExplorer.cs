using System.Globalization;
using System.Text;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Exploring;

/// <summary>
/// Plays every path through a chapter with the runtime's rules (conditions and scripts on the story variables, the
/// first valid line, a menu of the valid choices, one valid choice taken without asking) and the chat's (choices
/// without a button, the photo-network part that shows no character's line). Equal states (the same entry, the same
/// variables, the same part) are merged, so a chapter of thousands of paths is explored in as many states as it has
/// distinct situations; past the limit the exploration stops and says so.
/// </summary>
public sealed class ChapterExplorer
{
    private readonly DialogueDatabase _database;
    private readonly string _language;
    private readonly int _limit;
    private readonly List<Node> _nodes = new();
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    /// <summary>One situation of the story: an entry just reached, the variables then, and whether the photo-network part is on.</summary>
    private sealed class Node
    {
        public required DialogueEntry Entry { get; init; }
        public required Dictionary<string, object?> Variables { get; init; }
        public required bool Vazaduriz { get; init; }
        public List<(int Node, int Choice)> Next { get; } = new();
    }

    private readonly Dictionary<string, object?> _given;
    private readonly IReadOnlyList<CarriedValues.Tried> _carried;

    // The start states (one per combination of the carried values) and the --set that gives each.
    private readonly Dictionary<int, string> _starts = new();
    private Dictionary<DialogueEntry, HashSet<string>>? _stillRead;
    private List<(IReadOnlyList<string> Names, IReadOnlyList<object?[]> Values)> _varied = new();

    // The carried counters whose values fall in groups the conditions cannot tell apart: the paths start at each
    // group's first value, and EndValues gives the endings every value of the group.
    private readonly Dictionary<string, (CounterClasses.Grouping Grouping, int Slot)> _groups = new(StringComparer.Ordinal);

    /// <summary>
    /// An explorer of the chapter; given sets variables before the start, and every combination of the carried
    /// values tried starts a path of its own.
    /// </summary>
    public ChapterExplorer(DialogueDatabase database, string language, int limit, IReadOnlyDictionary<string, object?> given, IReadOnlyList<CarriedValues.Tried>? carried = null)
    {
        _database = database;
        _language = language;
        _limit = limit;
        _given = new Dictionary<string, object?>(given, StringComparer.Ordinal);
        _carried = carried ?? Array.Empty<CarriedValues.Tried>();
    }

    /// <summary>What the exploration found.</summary>
    public sealed class Report
    {
        public int States { get; set; }
        public int Menus { get; set; }
        public bool Stopped { get; set; }
        public List<(DialogueEntry Entry, string Message)> Problems { get; } = new();
        public List<(DialogueEntry Entry, string Message)> Warnings { get; } = new();
        public List<Ending> Endings { get; } = new();
        public List<DialogueEntry> Unreached { get; } = new();

        /// <summary>The values each variable holds at the endings reached, for the chapters after this one.</summary>
        public Dictionary<string, List<object?>> EndValues { get; } = new(StringComparer.Ordinal);
    }

    /// <summary>An ending with its shortest and longest way there; a longest of null means a loop can lengthen it at will.</summary>
    public sealed record Ending(DialogueEntry Entry, PathSummary Shortest, PathSummary? Longest);

    /// <summary>
    /// A way through the chapter: its messages, its reading time by the chat's pacing, the picks that make it and the
    /// carried values it starts with (as --set takes them; empty when nothing is carried).
    /// </summary>
    public sealed record PathSummary(int Messages, double Seconds, IReadOnlyList<int> Choices, string Set);

    public Report Explore()
    {
        var report = new Report();
        var conversation = _database.Conversations.FirstOrDefault();
        if (conversation?.GetEntry(0) is not { } start)
        {
            return report;
        }
        var store = new VariableStore();
        foreach (var variable in _database.Variables)
        {
            store.Initialize(variable);
        }
        foreach (var (name, value) in _given)
        {
            store.SetValue(name, value);
        }
        _stillRead = _carried.Count > 0 ? StillRead() : null;
        // Only the carried values still read on from the start make start states of their own; the others merge
        // at once and are followed to the endings by EndValues.
        _varied = new();
        var live = _carried.Where(c => _stillRead == null || _stillRead[start].Contains(c.Name)).ToList();
        foreach (var grouping in CounterClasses.Of(_database, live.ToDictionary(c => c.Name, c => c.Values, StringComparer.Ordinal)))
        {
            if (grouping.Groups.Count < grouping.Groups.Sum(g => g.Count))
            {
                for (var slot = 0; slot < grouping.Names.Count; slot++)
                {
                    _groups[grouping.Names[slot]] = (grouping, slot);
                }
                _varied.Add((grouping.Names, grouping.Groups.Select(g => g[0].Select(v => (object?)v).ToArray()).ToList()));
            }
        }
        foreach (var tried in live.Where(c => !_groups.ContainsKey(c.Name)))
        {
            _varied.Add((new[] { tried.Name }, tried.Values.Select(v => new[] { v }).ToList()));
        }
        foreach (var combination in Combinations(0))
        {
            var first = Variables(store);
            foreach (var (name, value) in combination)
            {
                first[name] = value;
            }
            Run(first, start.Script);
            var set = string.Join(",", combination.OrderBy(c => c.Name, StringComparer.Ordinal).Select(c => c.Name + "=" + CarriedValues.Text(c.Value)));
            _starts.TryAdd(Add(start, first, false), set);
        }
        var problemAt = new HashSet<(DialogueEntry, string)>();
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes.Count > _limit)
            {
                report.Stopped = true;
                break;
            }
            Step(_nodes[i], report, problemAt);
        }
        report.States = _nodes.Count;
        EndValues(report);
        var reached = _nodes.Select(n => n.Entry).ToHashSet();
        foreach (var entry in _database.Conversations.SelectMany(c => c.Entries))
        {
            if (entry.Id != 0 && !reached.Contains(entry))
            {
                report.Unreached.Add(entry);
            }
        }
        if (!report.Stopped)
        {
            Summarise(report);
        }
        return report;
    }

    // The values every variable holds at the endings. A variable that is not carried holds its own in each state;
    // a carried one does too while it is still read, and afterwards its states merged, so its values are followed
    // along the ways from where they merged: through the scripts that set it, or unchanged.
    private void EndValues(Report report)
    {
        var ends = _nodes.Select((n, i) => (n, i)).Where(p => p.n.Entry.Tag == "End").Select(p => p.i).ToList();
        var carried = _carried.ToDictionary(c => c.Name, StringComparer.Ordinal);
        foreach (var end in ends)
        {
            foreach (var (name, value) in _nodes[end].Variables)
            {
                if (!carried.ContainsKey(name))
                {
                    Add(report, name, value);
                }
            }
        }
        var assigned = _database.Conversations.SelectMany(c => c.Entries)
            .SelectMany(e => DialogueScript.Assignments(e.Script)).Select(a => a.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var tried in _carried)
        {
            // A counter no condition reads is followed by what each way adds to it, for all its values at once.
            var values = _groups.TryGetValue(tried.Name, out var grouped) ? Counted(tried.Name, grouped.Grouping, grouped.Slot)
                : !assigned.Contains(tried.Name) ? null
                : tried.Values.All(v => v is double) && !_stillRead!.Values.Any(l => l.Contains(tried.Name)) && CounterClasses.ChangesByConstants(_database, tried.Name)
                    ? Counted(tried.Name, new CounterClasses.Grouping(new[] { tried.Name }, new[] { tried.Values.Cast<double>().Select(v => new[] { v }).ToList() }), 0)
                    : Followed(tried);
            foreach (var end in ends)
            {
                foreach (var value in values?[end] ?? (IEnumerable<object?>)tried.Values)
                {
                    Add(report, tried.Name, value);
                }
            }
        }
    }

    private static void Add(Report report, string name, object? value)
    {
        if (!report.EndValues.TryGetValue(name, out var values))
        {
            report.EndValues[name] = values = new List<object?>();
        }
        if (!values.Contains(value))
        {
            values.Add(value);
        }
    }

    // A counter raised in a loop that no condition reads would add values without end, round the loop of states;
    // past this many in one state its values stop growing.
    private const int FollowedValues = 512;

    // The values a grouped counter may hold in each state: each path follows the group it started in and what the
    // chapter added to the counter on the way, and ends with every value of that group moved by as much. A start
    // state holds the values that stand for its group, or, when the counter was never read, the first one.
    private HashSet<object?>[] Counted(string name, CounterClasses.Grouping grouping, int slot)
    {
        var groups = grouping.Groups.Select(g => g.Select(t => t[slot]).Distinct().ToList()).ToList();
        static string Key(IEnumerable<object?> values) => string.Join("|", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));
        var firsts = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < grouping.Groups.Count; i++)
        {
            firsts.TryAdd(Key(grouping.Groups[i][0].Select(v => (object?)v)), i);
        }
        var steps = new Dictionary<DialogueEntry, double>();
        double Step(DialogueEntry entry)
        {
            if (!steps.TryGetValue(entry, out var step))
            {
                step = 0;
                foreach (var (assigned, op, value) in DialogueScript.AssignmentsWithOperators(entry.Script))
                {
                    if (assigned == name)
                    {
                        var by = double.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
                        step += op == "+=" ? by : -by;
                    }
                }
                steps[entry] = step;
            }
            return step;
        }
        var ways = new HashSet<(int Group, double Change)>[_nodes.Count];
        var queue = new Queue<int>();
        foreach (var first in _starts.Keys)
        {
            ways[first] = new() { (grouping.Groups.Count == 1 ? 0 : firsts[Key(grouping.Names.Select(n => _nodes[first].Variables[n]))], 0) };
            queue.Enqueue(first);
        }
        while (queue.TryDequeue(out var at))
        {
            foreach (var (next, _) in _nodes[at].Next)
            {
                var known = ways[next] ??= new();
                var before = known.Count;
                var step = Step(_nodes[next].Entry);
                foreach (var (group, change) in ways[at])
                {
                    if (known.Count >= FollowedValues)
                    {
                        break;
                    }
                    known.Add((group, change + step));
                }
                if (known.Count != before)
                {
                    queue.Enqueue(next);
                }
            }
        }
        return ways.Select((w, i) => w == null || _nodes[i].Entry.Tag != "End" ? null! : w.SelectMany(p => groups[p.Group].Select(v => (object?)(v + p.Change))).ToHashSet()).ToArray();
    }

    // The values a carried variable may hold at the endings: its own in a state where it is still read, else those
    // it held where it stopped being read, through the scripts of the entries on from there (the start entry of a
    // chapter has none). A variable no longer read stays so on every way on, so only those ways are followed.
    private HashSet<object?>[] Followed(CarriedValues.Tried tried)
    {
        var name = tried.Name;
        var sets = new Dictionary<DialogueEntry, bool>();
        bool Sets(DialogueEntry entry)
        {
            if (!sets.TryGetValue(entry, out var assigns))
            {
                sets[entry] = assigns = DialogueScript.Assignments(entry.Script).Any(a => a.Name == name);
            }
            return assigns;
        }
        bool Exact(Node node) => _stillRead![node.Entry].Contains(name);
        var values = new HashSet<object?>[_nodes.Count];
        var queue = new Queue<int>();
        var queued = new bool[_nodes.Count];
        void Reach(int next, Node from, object? value)
        {
            var to = _nodes[next];
            if (Sets(to.Entry))
            {
                var variables = new Dictionary<string, object?>(from.Variables, StringComparer.Ordinal) { [name] = value };
                Run(variables, to.Entry.Script);
                value = variables[name];
            }
            var known = values[next] ??= new HashSet<object?>();
            if (known.Count < FollowedValues && known.Add(value) && !queued[next])
            {
                queued[next] = true;
                queue.Enqueue(next);
            }
        }
        foreach (var first in _starts.Keys.Where(f => !Exact(_nodes[f])))
        {
            values[first] = tried.Values.ToHashSet();
            queued[first] = true;
            queue.Enqueue(first);
        }
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (Exact(_nodes[i]))
            {
                foreach (var (next, _) in _nodes[i].Next.Where(n => !Exact(_nodes[n.Node])))
                {
                    Reach(next, _nodes[i], _nodes[i].Variables[name]);
                }
            }
        }
        while (queue.TryDequeue(out var at))
        {
            queued[at] = false;
            var held = values[at].ToList();
            foreach (var (next, _) in _nodes[at].Next)
            {
                foreach (var value in held)
                {
                    Reach(next, _nodes[at], value);
                }
            }
        }
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes[i].Entry.Tag == "End" && Exact(_nodes[i]))
            {
                values[i] = new HashSet<object?> { _nodes[i].Variables[name] };
            }
        }
        return values;
    }

    // For each entry, the carried variables that a condition or a script may still read on some way on from it;
    // the others are set to their first value in the states there, so the paths that differed only by them merge.
    private Dictionary<DialogueEntry, HashSet<string>> StillRead()
    {
        var carried = _carried.Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        var entries = _database.Conversations.SelectMany(c => c.Entries).ToList();
        var live = entries.ToDictionary(e => e, _ => new HashSet<string>(StringComparer.Ordinal));
        HashSet<string> ReadBy(DialogueEntry entry)
        {
            var read = new HashSet<string>(DialogueScript.VariablesRead(entry.Condition) ?? Array.Empty<string>(), StringComparer.Ordinal);
            // A variable read only to set itself (N = N + 1) matters for the endings alone, which EndValues follows.
            foreach (var (name, value) in DialogueScript.Assignments(entry.Script))
            {
                read.UnionWith((DialogueScript.VariablesRead(value) ?? Array.Empty<string>()).Where(n => n != name));
            }
            read.IntersectWith(carried);
            return read;
        }
        var readBy = entries.ToDictionary(e => e, ReadBy);
        var destinations = entries.ToDictionary(e => e, e => e.Links
            .Select(l => _database.GetConversation(l.DestinationConversationId)?.GetEntry(l.DestinationEntryId))
            .OfType<DialogueEntry>().ToList());
        // An entry is looked at again only when what its next entries read grew, so a long chapter takes one pass
        // or little more rather than one pass per entry.
        var before = entries.ToDictionary(e => e, _ => new List<DialogueEntry>());
        foreach (var entry in entries)
        {
            foreach (var destination in destinations[entry])
            {
                before[destination].Add(entry);
            }
        }
        var pending = new Stack<DialogueEntry>(entries);
        var queued = entries.ToHashSet();
        while (pending.TryPop(out var entry))
        {
            queued.Remove(entry);
            var count = live[entry].Count;
            foreach (var destination in destinations[entry])
            {
                live[entry].UnionWith(readBy[destination]);
                live[entry].UnionWith(live[destination]);
            }
            if (live[entry].Count != count)
            {
                foreach (var earlier in before[entry])
                {
                    if (queued.Add(earlier))
                    {
                        pending.Push(earlier);
                    }
                }
            }
        }
        return live;
    }

    // Every combination of the carried values, past the limit of states no more (each one is a state of its own).
    private IEnumerable<List<(string Name, object? Value)>> Combinations(int from)
    {
        if (from == _varied.Count)
        {
            yield return new List<(string Name, object? Value)>();
            yield break;
        }
        var made = 0;
        foreach (var values in _varied[from].Values)
        {
            foreach (var rest in Combinations(from + 1))
            {
                if (++made > _limit)
                {
                    yield break;
                }
                rest.InsertRange(0, _varied[from].Names.Select((n, i) => (n, values[i])));
                yield return rest;
            }
        }
    }

    private void Step(Node node, Report report, HashSet<(DialogueEntry, string)> problemAt)
    {
        var entry = node.Entry;
        void Problem(string message)
        {
            if (problemAt.Add((entry, message))) report.Problems.Add((entry, message));
        }
        void Warn(string message)
        {
            if (problemAt.Add((entry, message))) report.Warnings.Add((entry, message));
        }
        var actor = _database.GetActor(entry.ActorId);
        var isTag = entry.Tag.Length > 0 && entry.Tag != "None";
        if (entry.Tag == "End")
        {
            return;
        }
        if (entry.Id != 0 && !isTag && node.Vazaduriz && actor is { IsPlayer: false } && actor.Name != "Tag")
        {
            Warn("a character's line inside the photo-network part is not shown: the game goes straight on");
        }
        if (entry.Sequence.Contains("Forever", StringComparison.Ordinal))
        {
            Problem("hang: the entry's sequence waits for a message that never comes (WaitForMessage(Forever))");
            return;
        }
        var vazaduriz = entry.Tag switch
        {
            "OpenVazaduriz" or "Next" => true,
            "CloseVazaduriz" => false,
            _ => node.Vazaduriz,
        };
        var store = Store(node.Variables);
        var script = new DialogueScript(store, _ => { });
        var valid = new List<DialogueEntry>();
        foreach (var link in entry.Links)
        {
            if (_database.GetConversation(link.DestinationConversationId)?.GetEntry(link.DestinationEntryId) is { } destination && script.IsTrue(destination.Condition))
            {
                valid.Add(destination);
            }
        }
        if (valid.Count == 0)
        {
            var menu = entry.Links.Count > 0 && entry.Links.All(l => IsPlayer(_database.GetConversation(l.DestinationConversationId)?.GetEntry(l.DestinationEntryId)));
            Problem(menu
                ? "dead end: every choice of the menu after this entry is hidden on some path, so the menu is empty and the story stops"
                : "dead end: nothing follows this entry on some path and it is not '@End', so the game waits forever");
            return;
        }
        if (!IsPlayer(valid[0]))
        {
            // A line shown first (a line of its own condition before a menu) leads to the menu; the menu is skipped
            // only when none of its choices holds.
            if (!valid.Any(IsPlayer) && entry.Links.Any(l => IsPlayer(_database.GetConversation(l.DestinationConversationId)?.GetEntry(l.DestinationEntryId))))
            {
                Warn("the menu after this entry is empty on some path (every choice is hidden), so the game skips it without asking");
            }
            Follow(node, valid[0], vazaduriz, -1);
            return;
        }
        var choices = valid.Where(IsPlayer).ToList();
        if (choices.Count == 1)
        {
            Follow(node, choices[0], vazaduriz, -1);
            return;
        }
        report.Menus++;
        // The chat gives no button to a choice whose text is empty or a gif; the photo-network screens offer them all.
        var offered = vazaduriz ? choices : choices.Where(c => HasButton(c, store)).ToList();
        if (offered.Count == 0)
        {
            Problem("hang: none of the choices of this menu gets a button, so the player cannot answer");
            return;
        }
        if (!vazaduriz && offered.All(c => IsPaid(c)))
        {
            Warn("every choice of the menu after this entry is paid on some path: a player without currency cannot go on; add a free choice");
        }
        for (var i = 0; i < choices.Count; i++)
        {
            if (offered.Contains(choices[i]))
            {
                Follow(node, choices[i], vazaduriz, i + 1);
            }
        }
    }

    private void Follow(Node from, DialogueEntry to, bool vazaduriz, int choice)
    {
        var variables = new Dictionary<string, object?>(from.Variables, StringComparer.Ordinal);
        Run(variables, to.Script);
        from.Next.Add((Add(to, variables, vazaduriz), choice));
    }

    private int Add(DialogueEntry entry, Dictionary<string, object?> variables, bool vazaduriz)
    {
        if (_stillRead != null && _stillRead.TryGetValue(entry, out var live))
        {
            foreach (var tried in _carried)
            {
                if (!live.Contains(tried.Name) && tried.Values.Count > 0)
                {
                    variables[tried.Name] = tried.Values[0];
                }
            }
        }
        var key = Key(entry, variables, vazaduriz);
        if (_index.TryGetValue(key, out var existing))
        {
            return existing;
        }
        _nodes.Add(new Node { Entry = entry, Variables = variables, Vazaduriz = vazaduriz });
        _index[key] = _nodes.Count - 1;
        return _nodes.Count - 1;
    }

    // The variables every state holds, in name order, so that a state's key holds their values alone.
    private string[]? _keyNames;
    private HashSet<string>? _keyNameSet;

    // The entry, the part and every variable's value, each as its length and text so that no two states share a key.
    private string Key(DialogueEntry entry, Dictionary<string, object?> variables, bool vazaduriz)
    {
        _keyNames ??= variables.Keys.Order(StringComparer.Ordinal).ToArray();
        _keyNameSet ??= _keyNames.ToHashSet(StringComparer.Ordinal);
        var key = new StringBuilder(16 + _keyNames.Length * 4);
        key.Append(entry.ConversationId).Append(':').Append(entry.Id).Append(vazaduriz ? '+' : '-');
        var held = 0;
        foreach (var name in _keyNames)
        {
            if (variables.TryGetValue(name, out var value))
            {
                held++;
                var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                key.Append(text.Length).Append(':').Append(text);
            }
            else
            {
                key.Append('-');
            }
        }
        // A script may set a variable the chapter does not declare; it then counts by name.
        if (held != variables.Count)
        {
            foreach (var (name, value) in variables.Where(v => !_keyNameSet.Contains(v.Key)).OrderBy(v => v.Key, StringComparer.Ordinal))
            {
                var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                key.Append('|').Append(name.Length).Append(':').Append(name).Append(text.Length).Append(':').Append(text);
            }
        }
        return key.ToString();
    }

    private static void Run(Dictionary<string, object?> variables, string script)
    {
        if (script.Trim().Length == 0)
        {
            return;
        }
        var store = Store(variables);
        new DialogueScript(store, _ => { }).Run(script);
        foreach (var name in store.Names)
        {
            variables[name] = store.GetValue(name);
        }
    }

    private static Dictionary<string, object?> Variables(VariableStore store) =>
        store.Names.ToDictionary(n => n, store.GetValue, StringComparer.Ordinal);

    private static VariableStore Store(Dictionary<string, object?> variables)
    {
        var store = new VariableStore();
        foreach (var (name, value) in variables)
        {
            store.SetValue(name, value);
        }
        return store;
    }

    private bool IsPlayer(DialogueEntry? entry) => entry != null && (_database.GetActor(entry.ActorId)?.IsPlayer ?? false);

    private bool HasButton(DialogueEntry choice, VariableStore variables)
    {
        var menu = TextFormatter.Format(choice.GetMenuText(_language), _database.Emphases, variables).Text;
        var text = ChatMarkup.ChoiceText(menu, choice.GetText(_language));
        return text.Length > 0 && ChatMarkup.Parse(text, true, "me").Kind != MarkupKind.Gif;
    }

    private bool IsPaid(DialogueEntry choice) =>
        ChatMarkup.Parse(ChatMarkup.ChoiceText(choice.GetMenuText(_language), choice.GetText(_language)), true, "me").Kind
            is MarkupKind.ObjectCatalogue or MarkupKind.SceneCaché;

    private static bool IsMessage(DialogueEntry entry) => entry.Id != 0 && (entry.Tag.Length == 0 || entry.Tag == "None");

    private void Summarise(Report report)
    {
        var costs = _nodes.Select(n => ReadingTime.Of(_database, n.Entry, _language)).ToArray();
        var counts = _nodes.Select(n => IsMessage(n.Entry) ? 1 : 0).ToArray();
        var shortest = Shortest(costs);
        var order = TopologicalOrder();
        var longest = order == null ? null : Longest(order, costs);
        foreach (var ending in _nodes.Select((n, i) => (n, i)).Where(p => p.n.Entry.Tag == "End").GroupBy(p => p.n.Entry))
        {
            var best = ending.MinBy(p => shortest.Distance[p.i]);
            var shortPath = Summary(best.i, shortest.Previous, costs, counts);
            PathSummary? longPath = null;
            if (longest != null)
            {
                var worst = ending.MaxBy(p => longest.Value.Distance[p.i]);
                longPath = Summary(worst.i, longest.Value.Previous, costs, counts);
            }
            report.Endings.Add(new Ending(ending.Key, shortPath, longPath));
        }
    }

    private PathSummary Summary(int node, (int Node, int Choice)[] previous, double[] costs, int[] counts)
    {
        var choices = new List<int>();
        var messages = 0;
        var seconds = 0.0;
        var first = node;
        for (var at = node; at >= 0; at = previous[at].Node)
        {
            first = at;
            messages += counts[at];
            seconds += costs[at];
            if (previous[at].Choice > 0)
            {
                choices.Add(previous[at].Choice);
            }
        }
        choices.Reverse();
        return new PathSummary(messages, seconds, choices, _starts.GetValueOrDefault(first, ""));
    }

    private (double[] Distance, (int Node, int Choice)[] Previous) Shortest(double[] costs)
    {
        var distance = Enumerable.Repeat(double.PositiveInfinity, _nodes.Count).ToArray();
        var previous = Enumerable.Repeat((-1, -1), _nodes.Count).ToArray();
        var queue = new PriorityQueue<int, double>();
        foreach (var start in _starts.Keys)
        {
            distance[start] = costs[start];
            queue.Enqueue(start, distance[start]);
        }
        while (queue.TryDequeue(out var node, out var at))
        {
            if (at > distance[node])
            {
                continue;
            }
            foreach (var (next, choice) in _nodes[node].Next)
            {
                var through = at + costs[next];
                if (through < distance[next])
                {
                    distance[next] = through;
                    previous[next] = (node, choice);
                    queue.Enqueue(next, through);
                }
            }
        }
        return (distance, previous);
    }

    // The states in an order where every state comes before those it leads to; null when a loop joins them.
    private List<int>? TopologicalOrder()
    {
        var incoming = new int[_nodes.Count];
        foreach (var node in _nodes)
        {
            foreach (var (next, _) in node.Next)
            {
                incoming[next]++;
            }
        }
        var ready = new Queue<int>(Enumerable.Range(0, _nodes.Count).Where(i => incoming[i] == 0));
        var order = new List<int>(_nodes.Count);
        while (ready.Count > 0)
        {
            var node = ready.Dequeue();
            order.Add(node);
            foreach (var (next, _) in _nodes[node].Next)
            {
                if (--incoming[next] == 0)
                {
                    ready.Enqueue(next);
                }
            }
        }
        return order.Count == _nodes.Count ? order : null;
    }

    private (double[] Distance, (int Node, int Choice)[] Previous)? Longest(List<int> order, double[] costs)
    {
        var distance = Enumerable.Repeat(double.NegativeInfinity, _nodes.Count).ToArray();
        var previous = Enumerable.Repeat((-1, -1), _nodes.Count).ToArray();
        foreach (var start in _starts.Keys)
        {
            distance[start] = costs[start];
        }
        foreach (var node in order)
        {
            if (double.IsNegativeInfinity(distance[node]))
            {
                continue;
            }
            foreach (var (next, choice) in _nodes[node].Next)
            {
                if (distance[node] + costs[next] > distance[next])
                {
                    distance[next] = distance[node] + costs[next];
                    previous[next] = (node, choice);
                }
            }
        }
        return (distance, previous);
    }
}
