using System.Globalization;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Exploring;

/// <summary>
/// The variables a chapter carries from the earlier ones (declared, and read or set in the chapter) and the values
/// explore starts them with: those the story's earlier chapters end with, with the declared value, when they are at
/// hand; otherwise, for a variable the chapter only reads, the declared value, the type's default and, for a
/// boolean, its opposite.
/// </summary>
public static class CarriedValues
{
    /// <summary>The values tried for one carried variable, and whether they came from earlier chapters.</summary>
    public sealed record Tried(string Name, IReadOnlyList<object?> Values, bool FromEarlier);

    /// <summary>
    /// The declared variables the chapter reads in a condition or a script, or assigns, in name order: each one's
    /// value at the start comes from the story so far.
    /// </summary>
    public static List<string> Names(DialogueDatabase database)
    {
        var (read, set) = Uses(database);
        return database.Variables.Select(v => v.Name).Where(n => read.Contains(n) || set.Contains(n)).Distinct().Order(StringComparer.Ordinal).ToList();
    }

    private static (HashSet<string> Read, HashSet<string> Set) Uses(DialogueDatabase database)
    {
        var read = new HashSet<string>(StringComparer.Ordinal);
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in database.Conversations.SelectMany(c => c.Entries))
        {
            read.UnionWith(DialogueScript.VariablesRead(entry.Condition) ?? Array.Empty<string>());
            foreach (var (name, value) in DialogueScript.Assignments(entry.Script))
            {
                set.Add(name);
                read.UnionWith(DialogueScript.VariablesRead(value) ?? Array.Empty<string>());
            }
        }
        return (read, set);
    }

    /// <summary>
    /// The values to try for the chapter's carried variables. The earlier chapters, in story order, are explored
    /// in turn, each with the values the ones before it end with; a variable takes the values it holds at the
    /// endings of every earlier chapter that declares it and its declared value (a chapter between that does not
    /// declare it drops it from the save). With no earlier chapter declaring it, a variable the chapter only reads
    /// takes the defaults, and one the chapter sets starts at its declared value as in a first chapter. The ending
    /// values of a chapter explored with nothing given are kept in endings, by file, for the next call.
    /// </summary>
    public static List<Tried> For(DialogueDatabase chapter, IReadOnlyCollection<string> names, IReadOnlyList<(string Path, DialogueDatabase Database)> earlier,
        string language, int limit, Dictionary<string, Dictionary<string, List<object?>>> endings)
    {
        var known = new List<(DialogueDatabase Chapter, Dictionary<string, List<object?>> Ends)>();
        foreach (var (path, before) in earlier)
        {
            if (!endings.TryGetValue(path, out var ends))
            {
                var carried = Known(before, Names(before), known);
                endings[path] = ends = new ChapterExplorer(before, language, limit, new Dictionary<string, object?>(), carried).Explore().EndValues;
            }
            known.Add((before, ends));
        }
        return Known(chapter, names, known);
    }

    private static List<Tried> Known(DialogueDatabase chapter, IEnumerable<string> names, List<(DialogueDatabase Chapter, Dictionary<string, List<object?>> Ends)> endings)
    {
        var set = Uses(chapter).Set;
        var tried = new List<Tried>();
        foreach (var name in names)
        {
            var declaring = endings.Where(e => e.Chapter.Variables.Any(v => v.Name == name)).ToList();
            var values = declaring.SelectMany(e => e.Ends.GetValueOrDefault(name) ?? new List<object?>()).ToList();
            var variable = chapter.Variables.First(v => v.Name == name);
            if (values.Count > 0)
            {
                tried.Add(new Tried(name, Distinct(values.Append(Declared(variable))), true));
            }
            else if (!set.Contains(name))
            {
                tried.Add(new Tried(name, Defaults(variable), false));
            }
        }
        return tried;
    }

    private static object? Declared(DialogueVariable variable)
    {
        var store = new VariableStore();
        store.Initialize(variable);
        return store.GetValue(variable.Name);
    }

    private static List<object?> Defaults(DialogueVariable variable)
    {
        var declared = Declared(variable);
        return Distinct(variable.Type switch
        {
            FieldType.Boolean => new object?[] { declared, false, true },
            FieldType.Number => new object?[] { declared, 0.0 },
            _ => new object?[] { declared, "" },
        });
    }

    // Each value once, in the order a reader expects: false before true, numbers rising, texts alphabetical.
    private static List<object?> Distinct(IEnumerable<object?> values) =>
        values.DistinctBy(v => Convert.ToString(v, CultureInfo.InvariantCulture))
            .OrderBy(v => v is string ? 1 : 0)
            .ThenBy(v => v switch { bool b => b ? 1 : 0, double d => d, _ => 0 })
            .ThenBy(v => Convert.ToString(v, CultureInfo.InvariantCulture), StringComparer.Ordinal)
            .ToList();

    /// <summary>A value as --set writes it.</summary>
    public static string Text(object? value) => value switch
    {
        bool b => b ? "true" : "false",
        string s => "'" + s + "'",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
