using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Exploring;

/// <summary>
/// Groups the carried values of counters that no condition of the chapter can tell apart. A counter here is a number
/// the chapter changes only by adding or taking away constants (`N += 1`), reads only in comparisons with constants
/// (`N >= 8`) or with one other such counter (`A > B`), and uses in no other variable's value, in a chapter without
/// loops. Two starts fall in one group when, for every comparison and every change the chapter can make before it
/// (between the sum of its decreases and the sum of its increases), they compare the same way; a path started at one
/// start of a group then meets the conditions of every other, so one of them stands for the group.
/// </summary>
public static class CounterClasses
{
    /// <summary>
    /// Counters read together (one, or two compared with each other) and their starts in groups: each start a value per
    /// name, in the order of the names, the first start of a group standing for it.
    /// </summary>
    public sealed record Grouping(IReadOnlyList<string> Names, IReadOnlyList<IReadOnlyList<double[]>> Groups);

    // How the chapter reads and changes one counter: its comparisons with constants, those with another counter
    // (written with this one on the left), and the sums of its increases and decreases.
    private sealed record Reading(List<(string Op, double Constant)> Constants, List<(string Other, string Op)> Partners, double Rise, double Fall);

    private const string Operators = "==|!=|>=|<=|=|>|<";

    /// <summary>The groupings of the carried counters among the variables and values given; the others are left out.</summary>
    public static List<Grouping> Of(DialogueDatabase database, IReadOnlyDictionary<string, IReadOnlyList<object?>> carried)
    {
        var groupings = new List<Grouping>();
        var candidates = carried.Where(c => c.Value.All(v => v is double)).Select(c => c.Key).ToHashSet(StringComparer.Ordinal);
        if (candidates.Count == 0 || HasLoop(database))
        {
            return groupings;
        }
        var readings = new Dictionary<string, Reading>(StringComparer.Ordinal);
        foreach (var name in candidates)
        {
            if (Read(database, name, candidates) is { } reading)
            {
                readings[name] = reading;
            }
        }
        // A counter compared with one that is not a counter is not one either.
        for (var dropped = true; dropped;)
        {
            dropped = false;
            foreach (var name in readings.Keys.ToList())
            {
                if (readings[name].Partners.Any(p => !readings.ContainsKey(p.Other)))
                {
                    readings.Remove(name);
                    dropped = true;
                }
            }
        }
        foreach (var name in readings.Keys.Order(StringComparer.Ordinal))
        {
            var partners = readings[name].Partners.Select(p => p.Other).Distinct().ToList();
            var values = carried[name].Cast<double>().Distinct().Order().ToList();
            if (partners.Count == 0)
            {
                var classes = Classes(values, readings[name].Constants, readings[name].Fall, readings[name].Rise);
                groupings.Add(new Grouping(new[] { name }, values.GroupBy(v => classes[v]).Select(g => (IReadOnlyList<double[]>)g.Select(v => new[] { v }).ToList()).ToList()));
            }
            // Two counters compared with each other and with no third one, once, from the first name's side.
            else if (partners.Count == 1 && string.CompareOrdinal(name, partners[0]) < 0
                && readings[partners[0]].Partners.All(p => p.Other == name))
            {
                groupings.Add(Pair(name, values, readings[name], partners[0], carried[partners[0]].Cast<double>().Distinct().Order().ToList(), readings[partners[0]]));
            }
        }
        return groupings;
    }

    private static Grouping Pair(string a, List<double> aValues, Reading aReading, string b, List<double> bValues, Reading bReading)
    {
        var aClasses = Classes(aValues, aReading.Constants, aReading.Fall, aReading.Rise);
        var bClasses = Classes(bValues, bReading.Constants, bReading.Fall, bReading.Rise);
        // a op b is a - b op 0, and a - b changes by as much as a rises and b falls, or the other way round.
        var differences = aValues.SelectMany(x => bValues.Select(y => x - y)).Distinct().Order().ToList();
        var dClasses = Classes(differences, aReading.Partners.Select(p => (p.Op, 0.0)).ToList(), aReading.Fall - bReading.Rise, aReading.Rise - bReading.Fall);
        var groups = aValues.SelectMany(x => bValues.Select(y => new[] { x, y }))
            .GroupBy(t => (aClasses[t[0]], bClasses[t[1]], dClasses[t[0] - t[1]]))
            .Select(g => (IReadOnlyList<double[]>)g.ToList())
            .ToList();
        return new Grouping(new[] { a, b }, groups);
    }

    // The class of each value, in rising order: a value starts a new class when it compares differently from the one
    // below it for some constant and some change of the counter.
    private static Dictionary<double, int> Classes(List<double> values, List<(string Op, double Constant)> comparisons, double fall, double rise)
    {
        var classes = new Dictionary<double, int>();
        var index = -1;
        for (var i = 0; i < values.Count; i++)
        {
            if (i == 0 || comparisons.Any(c => Differ(c.Op, c.Constant, values[i - 1], values[i], fall, rise)))
            {
                index++;
            }
            classes[values[i]] = index;
        }
        return classes;
    }

    private static Reading? Read(DialogueDatabase database, string name, HashSet<string> counters)
    {
        var n = Regex.Escape(name);
        var word = new Regex(@"(?<![\w.\[])" + n + @"(?![\w.])", RegexOptions.CultureInvariant);
        var number = @"(?<t>-?\d+(?:\.\d+)?)";
        var other = @"(?<other>[A-Za-z_][A-Za-z0-9_]*)";
        var compared = new Regex(
            @"(?<![\w.\[])" + n + @"\s*(?<op>" + Operators + @")\s*(?:" + number + "|" + other + @")(?![\w.])"
            + @"|(?<![\w.\[])(?:" + number + "|" + other + @")\s*(?<op>" + Operators + @")\s*" + n + @"(?![\w.])",
            RegexOptions.CultureInvariant | RegexOptions.ExplicitCapture);
        var reading = new Reading(new(), new(), 0, 0);
        double rise = 0, fall = 0;
        var bracketed = "[" + name + "]";
        foreach (var entry in database.Conversations.SelectMany(c => c.Entries))
        {
            // A name written in brackets is read in a form the comparisons below do not take apart.
            if (entry.Condition.Contains(bracketed, StringComparison.Ordinal) || entry.Script.Contains(bracketed, StringComparison.Ordinal))
            {
                return null;
            }
            if (entry.Condition.Length > 0)
            {
                var matches = compared.Matches(entry.Condition);
                if (matches.Count != word.Count(entry.Condition))
                {
                    return null;
                }
                foreach (Match match in matches)
                {
                    var op = match.Groups["op"].Value;
                    // Written with the counter on the right, the comparison is turned round: 3 < N is N > 3.
                    if (!match.Value.StartsWith(name, StringComparison.Ordinal))
                    {
                        op = Flipped(op);
                    }
                    if (match.Groups["t"].Success)
                    {
                        reading.Constants.Add((op, double.Parse(match.Groups["t"].Value, CultureInfo.InvariantCulture)));
                    }
                    else if (counters.Contains(match.Groups["other"].Value) && match.Groups["other"].Value != name)
                    {
                        reading.Partners.Add((match.Groups["other"].Value, op));
                    }
                    else
                    {
                        return null;
                    }
                }
            }
            foreach (var (assigned, op, value) in DialogueScript.AssignmentsWithOperators(entry.Script))
            {
                if (assigned != name)
                {
                    if (word.IsMatch(value))
                    {
                        return null;
                    }
                    continue;
                }
                if (op is not ("+=" or "-=") || !double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var step))
                {
                    return null;
                }
                var change = op == "+=" ? step : -step;
                rise += Math.Max(change, 0);
                fall += Math.Min(change, 0);
            }
        }
        return reading with { Rise = rise, Fall = fall };
    }

    private static string Flipped(string op) => op switch
    {
        ">" => "<",
        "<" => ">",
        ">=" => "<=",
        "<=" => ">=",
        _ => op,
    };

    /// <summary>Whether the chapter changes the variable only by adding or taking away constants (N += 1, N -= 2).</summary>
    public static bool ChangesByConstants(DialogueDatabase database, string name) =>
        database.Conversations.SelectMany(c => c.Entries).SelectMany(e => DialogueScript.AssignmentsWithOperators(e.Script))
            .Where(a => a.Name == name)
            .All(a => a.Operator is "+=" or "-=" && double.TryParse(a.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

    // Whether low + d and high + d (low < high) compare differently with the constant for some change d in [fall, rise].
    private static bool Differ(string op, double t, double low, double high, double fall, double rise) => op switch
    {
        // N >= t and N < t turn between t - ε and t: some d with low + d < t <= high + d.
        ">=" or "<" => t - high <= rise && t - low > fall,
        // N > t and N <= t turn between t and t + ε: some d with low + d <= t < high + d.
        ">" or "<=" => t - high < rise && t - low >= fall,
        // N == t and N != t: some d that brings either value onto t.
        _ => t - low >= fall && t - low <= rise || t - high >= fall && t - high <= rise,
    };

    // Whether a way through the entries comes back to one of them: the entries that nothing left leads to are taken
    // away in turn, and a loop is what stays (without recursion, for chapters of many thousand entries).
    private static bool HasLoop(DialogueDatabase database)
    {
        var entries = database.Conversations.SelectMany(c => c.Entries).ToList();
        var next = entries.ToDictionary(e => e, e => e.Links
            .Select(l => database.GetConversation(l.DestinationConversationId)?.GetEntry(l.DestinationEntryId))
            .OfType<DialogueEntry>().ToList());
        var incoming = entries.ToDictionary(e => e, _ => 0);
        foreach (var destination in next.Values.SelectMany(d => d))
        {
            incoming[destination]++;
        }
        var free = new Stack<DialogueEntry>(entries.Where(e => incoming[e] == 0));
        var taken = 0;
        while (free.TryPop(out var entry))
        {
            taken++;
            foreach (var destination in next[entry])
            {
                if (--incoming[destination] == 0)
                {
                    free.Push(destination);
                }
            }
        }
        return taken != entries.Count;
    }
}
