using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Exploring;

/// <summary>
/// Groups the carried values of a counter that no condition of the chapter can tell apart. A counter here is a
/// number the chapter changes only by adding or taking away constants (`N += 1`), reads only in comparisons with
/// constants (`N >= 8`) and uses in no other variable's value, in a chapter without loops. Two values fall in one
/// group when, for every constant compared and every change the chapter can make before the comparison (between
/// the sum of its decreases and the sum of its increases), they compare the same way; a path started at one value of
/// a group then meets the conditions of every other, so one of them stands for the group.
/// </summary>
public static class CounterClasses
{
    /// <summary>The counter's values in groups, each in rising order; null when the variable is not such a counter.</summary>
    public static List<List<double>>? Of(DialogueDatabase database, string name, IReadOnlyList<object?> values)
    {
        if (values.Any(v => v is not double) || HasLoop(database))
        {
            return null;
        }
        var word = new Regex(@"(?<![\w.\[])" + Regex.Escape(name) + @"(?![\w.])", RegexOptions.CultureInvariant);
        var compared = new Regex(
            @"(?<![\w.\[])" + Regex.Escape(name) + @"\s*(?<op>==|!=|>=|<=|=|>|<)\s*(?<t>-?\d+(?:\.\d+)?)(?![\w.])|(?<![\w.])(?<t>-?\d+(?:\.\d+)?)\s*(?<op>==|!=|>=|<=|=|>|<)\s*" + Regex.Escape(name) + @"(?![\w.])",
            RegexOptions.CultureInvariant | RegexOptions.ExplicitCapture);
        var comparisons = new List<(string Op, double Constant, bool Reversed)>();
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
                    var reversed = !match.Value.StartsWith(name, StringComparison.Ordinal);
                    comparisons.Add((match.Groups["op"].Value, double.Parse(match.Groups["t"].Value, CultureInfo.InvariantCulture), reversed));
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
        var groups = new List<List<double>>();
        foreach (var value in values.Cast<double>().Distinct().Order())
        {
            if (groups.Count > 0 && !comparisons.Any(c => Differ(c, groups[^1][^1], value, fall, rise)))
            {
                groups[^1].Add(value);
            }
            else
            {
                groups.Add(new List<double> { value });
            }
        }
        return groups;
    }

    /// <summary>Whether the chapter changes the variable only by adding or taking away constants (N += 1, N -= 2).</summary>
    public static bool ChangesByConstants(DialogueDatabase database, string name) =>
        database.Conversations.SelectMany(c => c.Entries).SelectMany(e => DialogueScript.AssignmentsWithOperators(e.Script))
            .Where(a => a.Name == name)
            .All(a => a.Operator is "+=" or "-=" && double.TryParse(a.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

    // Whether low + d and high + d (low < high) compare differently with the constant for some change d in [fall, rise].
    private static bool Differ((string Op, double Constant, bool Reversed) comparison, double low, double high, double fall, double rise)
    {
        var t = comparison.Constant;
        // t < N is N > t, t >= N is N <= t, ...
        var op = !comparison.Reversed ? comparison.Op : comparison.Op switch
        {
            ">" => "<",
            "<" => ">",
            ">=" => "<=",
            "<=" => ">=",
            _ => comparison.Op,
        };
        return op switch
        {
            // N >= t and N < t turn between t - ε and t: some d with low + d < t <= high + d.
            ">=" or "<" => t - high <= rise && t - low > fall,
            // N > t and N <= t turn between t and t + ε: some d with low + d <= t < high + d.
            ">" or "<=" => t - high < rise && t - low >= fall,
            // N == t and N != t: some d that brings either value onto t.
            _ => t - low >= fall && t - low <= rise || t - high >= fall && t - high <= rise,
        };
    }

    private static bool HasLoop(DialogueDatabase database)
    {
        var state = new Dictionary<DialogueEntry, int>();
        bool Visit(DialogueEntry entry)
        {
            state[entry] = 1;
            foreach (var link in entry.Links)
            {
                if (database.GetConversation(link.DestinationConversationId)?.GetEntry(link.DestinationEntryId) is not { } next)
                {
                    continue;
                }
                var seen = state.GetValueOrDefault(next);
                if (seen == 1 || seen == 0 && Visit(next))
                {
                    return true;
                }
            }
            state[entry] = 2;
            return false;
        }
        return database.Conversations.SelectMany(c => c.Entries).Any(e => state.GetValueOrDefault(e) == 0 && Visit(e));
    }
}
