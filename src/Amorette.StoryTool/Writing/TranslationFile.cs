using System.Globalization;
using System.Text;
using Amorette.Dialogue;
using Amorette.StoryTool.Format;

namespace Amorette.StoryTool.Writing;

/// <summary>
/// The translators' file of a chapter, in CSV (comma-separated, double quotes around every field, a doubled quote
/// inside one): a row per text with the entry's stable id ("conversation:entry", with ":menu" for a button's text),
/// the speaker, the main text and its translation; or in the PO format of translation editors, an entry per text with
/// the stable id as its context, the main text as its msgid and the translation as its msgstr. merge reads either
/// back into the chapter's translation lines.
/// </summary>
public static class TranslationFile
{
    private const string MenuSuffix = ":menu";
    private static readonly string[] Columns = { "id", "speaker", "source", "translation" };

    /// <summary>One text to translate.</summary>
    public sealed record Row(string Id, string Speaker, string Source, string Translation);

    /// <summary>The rows of a chapter: every line and choice with words, and every button text of its own.</summary>
    public static List<Row> Rows(DialogueDatabase database, string main, string other)
    {
        var rows = new List<Row>();
        foreach (var entry in database.Conversations.SelectMany(c => c.Entries))
        {
            if (entry.Id == 0 || (entry.Tag.Length > 0 && entry.Tag != "None"))
            {
                continue;
            }
            var id = string.Create(CultureInfo.InvariantCulture, $"{entry.ConversationId}:{entry.Id}");
            var speaker = database.GetActor(entry.ActorId)?.Name ?? "";
            var source = entry.GetText(main);
            rows.Add(new Row(id, speaker, source, Translated(entry.Text, main, other)));
            if (entry.MenuText.TryGetValue(main, out var menu) && menu.Length > 0)
            {
                rows.Add(new Row(id + MenuSuffix, speaker, menu, Translated(entry.MenuText, main, other)));
            }
        }
        return rows;
    }

    // The translation, or "" while the other language only repeats the main text.
    private static string Translated(Dictionary<string, string> texts, string main, string other) =>
        texts.TryGetValue(other, out var text) && text != texts.GetValueOrDefault(main) ? text : "";

    public static string ToCsv(IEnumerable<Row> rows)
    {
        var csv = new StringBuilder();
        csv.AppendJoin(',', Columns.Select(Quote)).Append('\n');
        foreach (var row in rows)
        {
            csv.AppendJoin(',', new[] { row.Id, row.Speaker, row.Source, row.Translation }.Select(Quote)).Append('\n');
        }
        return csv.ToString();
    }

    private static string Quote(string field) => "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    /// <summary>The rows as a PO file: a header naming the languages, then an entry per text with its speaker as a comment.</summary>
    public static string ToPo(IEnumerable<Row> rows, string chapter, string main, string other)
    {
        var po = new StringBuilder();
        po.Append(CultureInfo.InvariantCulture, $"# {chapter}: its texts in '{main}' (msgid) and their translations into '{other}' (msgstr).\n");
        po.Append("# msgctxt is the text's entry id: keep it as it is.\n");
        po.Append("msgid \"\"\nmsgstr \"\"\n");
        po.Append("\"Content-Type: text/plain; charset=UTF-8\\n\"\n");
        po.Append(CultureInfo.InvariantCulture, $"\"Language: {other}\\n\"\n");
        foreach (var row in rows)
        {
            po.Append('\n');
            if (row.Speaker.Length > 0)
            {
                po.Append("#. ").Append(row.Speaker).Append('\n');
            }
            po.Append("msgctxt ").Append(PoQuote(row.Id)).Append('\n');
            po.Append("msgid ").Append(PoQuote(row.Source)).Append('\n');
            po.Append("msgstr ").Append(PoQuote(row.Translation)).Append('\n');
        }
        return po.ToString();
    }

    private static string PoQuote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text)
        {
            quoted.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => c.ToString(),
            });
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>
    /// The rows of a PO file, or null with the line where it cannot be read. The header (the entry of an empty msgid
    /// without context) is passed over; an entry marked fuzzy keeps its text out of the merge, as translation
    /// editors mean by the mark.
    /// </summary>
    public static List<Row>? FromPo(string text, out string? error)
    {
        var rows = new List<Row>();
        string? context = null, source = null, translation = null, speaker = null;
        string? field = null;
        var fuzzy = false;
        var start = 0;
        var lines = text.Split('\n');
        bool Flush(out string? problem)
        {
            problem = null;
            if (source == null && context == null && translation == null)
            {
                return true;
            }
            if (source == null || translation == null)
            {
                problem = string.Create(CultureInfo.InvariantCulture, $"line {start}: an entry needs a msgid and a msgstr");
                return false;
            }
            if (context == null)
            {
                if (source.Length > 0)
                {
                    problem = string.Create(CultureInfo.InvariantCulture, $"line {start}: the entry has no msgctxt, the id of its text in the chapter");
                    return false;
                }
            }
            else
            {
                rows.Add(new Row(context, speaker ?? "", source, fuzzy ? "" : translation));
            }
            context = source = translation = speaker = field = null;
            fuzzy = false;
            return true;
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r').Trim();
            var number = i + 1;
            if (line.Length == 0)
            {
                if (!Flush(out error)) return null;
                continue;
            }
            if (line.StartsWith('#'))
            {
                if (field == "msgstr" && !Flush(out error)) return null;
                if (line.StartsWith("#,", StringComparison.Ordinal) && line[2..].Split(',').Any(f => f.Trim() == "fuzzy")) fuzzy = true;
                if (line.StartsWith("#.", StringComparison.Ordinal)) speaker = line[2..].Trim();
                continue;
            }
            if (line.StartsWith('"'))
            {
                var more = PoUnquote(line, number, out error);
                if (more == null) return null;
                switch (field)
                {
                    case "msgctxt": context += more; break;
                    case "msgid": source += more; break;
                    case "msgstr": translation += more; break;
                    default:
                        error = string.Create(CultureInfo.InvariantCulture, $"line {number}: a quoted text with no msgctxt, msgid or msgstr before it");
                        return null;
                }
                continue;
            }
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var keyword = space < 0 ? line : line[..space];
            if (keyword is not ("msgctxt" or "msgid" or "msgstr"))
            {
                error = string.Create(CultureInfo.InvariantCulture, $"line {number}: '{keyword}' is not a PO keyword (msgctxt, msgid, msgstr); plural forms are not used by chapters");
                return null;
            }
            // A new entry begins at its context, or at its msgid when it has none, once the last one has its msgstr.
            if ((keyword == "msgctxt" || (keyword == "msgid" && context == null)) && translation != null && !Flush(out error))
            {
                return null;
            }
            if (source == null && context == null && translation == null) start = number;
            var value = PoUnquote(space < 0 ? "" : line[(space + 1)..].Trim(), number, out error);
            if (value == null) return null;
            switch (keyword)
            {
                case "msgctxt": context = value; break;
                case "msgid": source = value; break;
                default: translation = value; break;
            }
            field = keyword;
        }
        if (!Flush(out error)) return null;
        error = null;
        return rows;
    }

    private static string? PoUnquote(string quoted, int line, out string? error)
    {
        error = null;
        if (quoted.Length < 2 || quoted[0] != '"' || quoted[^1] != '"')
        {
            error = string.Create(CultureInfo.InvariantCulture, $"line {line}: a text is written between double quotes");
            return null;
        }
        var text = new StringBuilder();
        for (var i = 1; i < quoted.Length - 1; i++)
        {
            var c = quoted[i];
            if (c == '"')
            {
                error = string.Create(CultureInfo.InvariantCulture, $"line {line}: a double quote inside a text is written \\\"");
                return null;
            }
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            if (++i >= quoted.Length - 1)
            {
                error = string.Create(CultureInfo.InvariantCulture, $"line {line}: the text ends with a lone \\");
                return null;
            }
            switch (quoted[i])
            {
                case 'n': text.Append('\n'); break;
                case 't': text.Append('\t'); break;
                case 'r': text.Append('\r'); break;
                case '"': text.Append('"'); break;
                case '\\': text.Append('\\'); break;
                default:
                    error = string.Create(CultureInfo.InvariantCulture, $"line {line}: '\\{quoted[i]}' is not an escape of the PO format (\\n, \\t, \\\", \\\\)");
                    return null;
            }
        }
        return text.ToString();
    }

    /// <summary>The rows of a CSV file, or null with the line where it cannot be read.</summary>
    public static List<Row>? FromCsv(string text, out string? error)
    {
        var records = ParseCsv(text, out error);
        if (records == null)
        {
            return null;
        }
        if (records.Count == 0 || !records[0].Select(c => c.Trim()).SequenceEqual(Columns))
        {
            error = $"line 1: the first line must name the columns {string.Join(",", Columns)}";
            return null;
        }
        var rows = new List<Row>();
        for (var i = 1; i < records.Count; i++)
        {
            var record = records[i];
            if (record.Count == 1 && record[0].Length == 0)
            {
                continue;
            }
            if (record.Count != Columns.Length)
            {
                error = string.Create(CultureInfo.InvariantCulture, $"record {i + 1}: {record.Count} fields instead of {Columns.Length}");
                return null;
            }
            rows.Add(new Row(record[0], record[1], record[2], record[3]));
        }
        return rows;
    }

    private static List<List<string>>? ParseCsv(string text, out string? error)
    {
        var records = new List<List<string>>();
        var record = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        var line = 1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    line += c == '\n' ? 1 : 0;
                    field.Append(c);
                }
                continue;
            }
            switch (c)
            {
                case '"':
                    quoted = true;
                    break;
                case ',':
                    record.Add(field.ToString());
                    field.Clear();
                    break;
                case '\r':
                    break;
                case '\n':
                    record.Add(field.ToString());
                    field.Clear();
                    records.Add(record);
                    record = new List<string>();
                    line++;
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }
        if (quoted)
        {
            error = string.Create(CultureInfo.InvariantCulture, $"line {line}: a quoted field is never closed");
            return null;
        }
        if (field.Length > 0 || record.Count > 0)
        {
            record.Add(field.ToString());
            records.Add(record);
        }
        error = null;
        return records;
    }

    /// <summary>
    /// The chapter's text with each translation of the rows written into its translation line (replaced where there
    /// is one, added under the statement where there is none); null with the problems when a row names an entry the
    /// chapter no longer has, so nothing is half merged.
    /// </summary>
    public static string? Merge(string chapterText, CompileResult compiled, List<Row> rows, string main, string other, List<string> problems)
    {
        var database = compiled.Database!;
        var lines = chapterText.Split('\n').ToList();
        var edits = new List<(int Line, string? Replace, string? Insert)>();
        foreach (var row in rows.Where(r => r.Translation.Length > 0))
        {
            var menu = row.Id.EndsWith(MenuSuffix, StringComparison.Ordinal);
            var pieces = (menu ? row.Id[..^MenuSuffix.Length] : row.Id).Split(':');
            if (pieces.Length != 2 || !int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var conversation)
                || !int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || database.GetConversation(conversation)?.GetEntry(id) == null
                || !compiled.Positions.TryGetValue((conversation, id), out var statement))
            {
                problems.Add($"the id '{row.Id}' names no entry of the chapter any more (its line was deleted, or the file belongs to another chapter)");
                continue;
            }
            var field = menu ? "menu." + other : other;
            var mainField = menu ? "menu." + main : main;
            // A text with no translation line of its own points at the main text: that one is never overwritten.
            if (compiled.TextPositions.TryGetValue((conversation, id, field), out var at)
                && (!compiled.TextPositions.TryGetValue((conversation, id, mainField), out var mainAt) || mainAt != at))
            {
                var old = lines[at.Line - 1];
                edits.Add((at.Line, old[..(at.Column - 1)] + row.Translation + (old.EndsWith('\r') ? "\r" : ""), null));
            }
            else
            {
                var indent = new string(' ', statement.Column - 1 + 2);
                edits.Add((statement.Line, null, $"{indent}{field}: {row.Translation}"));
            }
        }
        if (problems.Count > 0)
        {
            return null;
        }
        foreach (var (line, replace, insert) in edits.OrderByDescending(e => e.Line).ThenBy(e => e.Insert == null ? 0 : 1))
        {
            if (replace != null)
            {
                lines[line - 1] = replace;
            }
            else
            {
                lines.Insert(line, insert!);
            }
        }
        return string.Join('\n', lines);
    }
}
