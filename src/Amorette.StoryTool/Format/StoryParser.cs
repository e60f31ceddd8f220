/*
 * Turns the text of a chapter into a StorySyntax. Parse first cuts the text into _lines, leaving
 * out blank lines and those that start with '//', then walks them with the shared cursor _next.
 * Header lines at indentation 0 go to Header; the rest go to ParseBlock, which uses ParseStatement
 * and ParseProperties and calls itself for the lines under a choice. Whichever method takes a line
 * moves _next past it, even when it reports an error, so reading goes on and the loops end.
 * Nesting comes only from comparing indentation widths. An instance reads one text, as neither
 * _lines nor _next is reset.
 */
using System.Globalization;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Format;

/// <summary>Reads a chapter file into its statements; every problem becomes a diagnostic with its position.</summary>
public sealed class StoryParser
{
    /// <summary>Keys of the header lines.</summary>
    public static readonly HashSet<string> HeaderKeys = new() { "title", "lang", "player", "actor", "actors", "var", "emphasis", "conversation" };

    /// <summary>Keys of the lines indented under a statement.</summary>
    public static readonly HashSet<string> PropertyKeys = new() { "en", "fr", "menu", "menu.en", "menu.fr", "if", "do", "seq", "id" };

    private readonly string _file;
    /// <summary>
    /// The caller's own list: the parser only adds to it, so it may already hold entries from
    /// elsewhere.
    /// </summary>
    private readonly List<Diagnostic> _diagnostics;
    /// <summary>
    /// Blank and comment lines are left out, so an index in this list is not a line number;
    /// messages must use SourceLine.Number.
    /// </summary>
    private readonly List<SourceLine> _lines = new();
    /// <summary>
    /// Index in _lines of the first line not yet taken. Sharing it is how a nested block hands the
    /// remaining lines back to its caller.
    /// </summary>
    private int _next;
    /// <summary>
    /// Columns that one tab counts for in IndentOf; Parse must set it before it measures the first
    /// line.
    /// </summary>
    private int _tabWidth = 2;
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _names = new HashSet<string>(StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();

    // A line of the file that holds something: where its content, after its indentation, lies in the text.
    private readonly record struct SourceLine(int Number, int Indent, int Start, int Length);

    /// <summary>
    /// Start and Length of each SourceLine are offsets into this string, so it must stay the same
    /// for as long as _lines is in use.
    /// </summary>
    private string _text = "";

    private ReadOnlySpan<char> ContentOf(SourceLine line) => _text.AsSpan(line.Start, line.Length);

    public StoryParser(string file, List<Diagnostic> diagnostics)
    {
        _file = file;
        _diagnostics = diagnostics;
    }

    /// <summary>
    /// Returns a story even when errors were found, holding whatever could be read, so the caller
    /// has to look at the diagnostics to tell. An empty text adds no conversation.
    /// </summary>
    public StorySyntax Parse(string text)
    {
        // The lines are read as pieces of the text: only what a statement keeps becomes a string of its own.
        _text = text;
        _tabWidth = IndentStep(text);
        var tabbed = new List<int>();
        // One more than the number of line breaks is the most lines there can be, so the list does
        // not grow while it is filled.
        _lines.Capacity = text.AsSpan().Count('\n') + 1;
        var number = 0;
        var lineStart = 0;
        while (true)
        {
            number++;
            var end = text.IndexOf('\n', lineStart);
            // The last line has no '\n' and runs to the end of the text. Trimming '\r' here makes
            // both line endings read alike, and a line of blanks only becomes empty and is dropped
            // below.
            var line = text.AsSpan(lineStart, (end < 0 ? text.Length : end) - lineStart).TrimEnd("\r \t");
            var start = lineStart;
            if (number == 1)
            {
                // A byte order mark is not a blank: left in place, it would become part of the
                // first key, and 'title:' would not be recognised. start moves along so that the
                // offsets still fit the text.
                var withoutMark = line.TrimStart('\uFEFF');
                start += line.Length - withoutMark.Length;
                line = withoutMark;
            }
            var blanks = LeadingBlanks(line);
            if (line[..blanks].Contains('\t'))
            {
                tabbed.Add(number);
            }
            var content = line[blanks..];
            if (content.Length > 0 && !content.StartsWith("//", StringComparison.Ordinal))
            {
                // Two measures of the same blanks: Indent counts columns, with a tab as _tabWidth,
                // while the start offset counts characters. With a width of 4, a tab and two
                // spaces give Indent 6 but move the start by 3.
                _lines.Add(new SourceLine(number, IndentOf(line), start + blanks, content.Length));
            }
            if (end < 0)
            {
                break;
            }
            lineStart = end + 1;
        }
        if (tabbed.Count > 0)
        {
            // Editors show a tab as two, four or eight columns, so the nesting the writer sees is a guess: one
            // message names it, and each tab is read as one step of the file's own indentation so that the rest of
            // the file is still checked as written.
            var more = tabbed.Count > 1 ? $" (so do lines {string.Join(", ", tabbed.Skip(1).Take(10).Select(n => n.ToString(CultureInfo.InvariantCulture)))}{(tabbed.Count > 11 ? ", ..." : "")})" : "";
            _diagnostics.Add(new Diagnostic(_file, tabbed[0], 1, Severity.Warning, string.Create(CultureInfo.InvariantCulture,
                $"the indentation of this line holds a tab{more}: indent with spaces only; the tool read each tab as {_tabWidth} spaces")));
        }
        var story = new StorySyntax();
        ConversationSyntax? current = null;
        while (_next < _lines.Count)
        {
            var line = _lines[_next];
            // Only a header at indentation 0 counts. IsHeader goes first because it needs no
            // string; TrySplitKey then cuts key and value out by the same rule.
            if (line.Indent == 0 && IsHeader(ContentOf(line)) && TrySplitKey(ContentOf(line).ToString(), out var key, out var value))
            {
                _next++;
                current = Header(story, current, line, key, value);
                continue;
            }
            if (current == null)
            {
                current = new ConversationSyntax { Title = Path.GetFileNameWithoutExtension(_file), Line = line.Number };
                story.Conversations.Add(current);
                Warn(line, 1, $"no 'title:' before the first line; the conversation is titled '{current.Title}'");
            }
            // Passing the line's own indentation makes ParseBlock take at least this line, so the
            // loop moves on even when the body starts indented. A later line with less indentation
            // ends that block and starts another one on the same Body.
            ParseBlock(line.Indent, current.Body);
        }
        return story;
    }

    /// <summary>
    /// Returns the conversation that the following lines belong to: a new one after 'conversation:'
    /// or a first 'title:', otherwise the one passed in.
    /// </summary>
    private ConversationSyntax? Header(StorySyntax story, ConversationSyntax? current, SourceLine line, string key, string value)
    {
        var column = ValueColumn(line);
        switch (key)
        {
            case "title":
                if (story.Conversations.Count == 0)
                {
                    current = new ConversationSyntax { Title = value, Line = line.Number };
                    story.Conversations.Add(current);
                }
                else
                {
                    // Once a conversation exists, 'title:' renames the first one, wherever the
                    // header stands, and the following lines stay with the current conversation.
                    story.Conversations[0].Title = value;
                }
                break;
            case "conversation":
                current = new ConversationSyntax { Title = value, Line = line.Number };
                story.Conversations.Add(current);
                break;
            case "lang":
                if (value is not ("fr" or "en"))
                {
                    Error(line, column, $"the main language must be 'fr' or 'en', not '{value}'");
                    break;
                }
                story.MainLanguage = value;
                break;
            case "player":
                story.Player = value;
                // The player is listed among the actors too, so it needs no 'actor:' line of its
                // own.
                story.Actors.Add((value, line.Number, column));
                break;
            case "actor":
            case "actors":
                // Empty names are skipped: 'actors: Ann, , Bob' adds Ann and Bob, both with the
                // column where the whole value starts.
                foreach (var name in value.Split(','))
                {
                    if (name.Trim().Length > 0)
                    {
                        story.Actors.Add((name.Trim(), line.Number, column));
                    }
                }
                break;
            case "var":
                Variable(story, line, column, value);
                break;
            case "emphasis":
                Emphasis(story, line, column, value);
                break;
            default:
                // Only keys with the 'title.' prefix may get here: 'title.fr' gives 'fr'. A key
                // added to HeaderKeys needs its own case above, or it would be cut as if it had
                // that prefix.
                var language = key["title.".Length..];
                var target = current ?? story.Conversations.FirstOrDefault();
                if (target == null)
                {
                    Error(line, 1, $"'{key}:' needs a 'title:' or 'conversation:' before it");
                    break;
                }
                target.LocalizedTitles[language] = value;
                break;
        }
        return current;
    }

    /// <summary>
    /// The first '=' splits name from value, so a text value may contain more of them. Without '='
    /// the literal is empty, matches no type and ends in the error at the bottom.
    /// </summary>
    private void Variable(StorySyntax story, SourceLine line, int column, string value)
    {
        var equals = value.IndexOf('=');
        var name = (equals < 0 ? value : value[..equals]).Trim();
        var literal = equals < 0 ? "" : value[(equals + 1)..].Trim();
        if (name.Length == 0)
        {
            Error(line, column, "a variable needs a name: var: Name = value");
            return;
        }
        // The length check keeps a lone quote from serving as both the opening and the closing
        // one. Only the outer pair is removed; quotes inside stay as written.
        if (literal.Length >= 2 && literal[0] == '"' && literal[^1] == '"')
        {
            story.Variables.Add(new VariableSyntax(name, FieldType.Text, literal[1..^1], line.Number, column));
        }
        else if (literal is "true" or "false")
        {
            story.Variables.Add(new VariableSyntax(name, FieldType.Boolean, literal, line.Number, column));
        }
        else if (double.TryParse(literal, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            story.Variables.Add(new VariableSyntax(name, FieldType.Number, literal, line.Number, column));
        }
        else
        {
            Error(line, column, $"the value of '{name}' must be \"text\", true, false or a number such as 1.5, not '{literal}'");
        }
    }

    /// <summary>
    /// 'emphasis: 1 #FF0000 bold' gives index 1 with a colour and bold set. A bad index drops the
    /// whole line, while an unknown word is reported and the other words still count.
    /// </summary>
    private void Emphasis(StorySyntax story, SourceLine line, int column, string value)
    {
        var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !int.TryParse(words[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || index is < 1 or > 4)
        {
            Error(line, column, "an emphasis starts with its number from 1 to 4: emphasis: 1 #FF0000 bold");
            return;
        }
        var setting = new EmphasisSetting();
        foreach (var word in words.Skip(1))
        {
            switch (word)
            {
                case "bold":
                    setting.Bold = true;
                    break;
                case "italic":
                    setting.Italic = true;
                    break;
                case "underline":
                    setting.Underline = true;
                    break;
                default:
                    // The length includes the '#', so six or eight hex digits are accepted.
                    if (word.StartsWith('#') && word.Length is 7 or 9 && word.Skip(1).All(Uri.IsHexDigit))
                    {
                        setting.Color = word;
                    }
                    else
                    {
                        Error(line, column, $"'{word}' is not a colour #RRGGBB, bold, italic or underline");
                    }
                    break;
            }
        }
        story.Emphases.Add(new EmphasisSyntax(index, setting));
    }

    /// <summary>
    /// Reads statements at exactly this indentation into block. It stops, without taking the line,
    /// at one with less indentation or at a header, and leaves that line to the caller.
    /// </summary>
    private void ParseBlock(int indent, List<Statement> block)
    {
        // A label is held back until the next statement that parses, which then carries it. A line
        // that fails to parse does not use it up.
        string? pendingLabel = null;
        var labelAt = 0;
        while (_next < _lines.Count)
        {
            var line = _lines[_next];
            if (line.Indent < indent || (line.Indent == 0 && IsHeader(ContentOf(line))))
            {
                break;
            }
            _next++;
            // Lines that belong deeper were already taken by ParseProperties or the nested
            // ParseBlock, so what is left fits no level. With a choice at 0 and its branch at 4, a
            // line at 2 ends the branch and is reported here.
            if (line.Indent > indent)
            {
                if (TrySplitKey(ContentOf(line).ToString(), out var key, out _) && ClosestName.Find(key, PropertyKeys) is { } property)
                {
                    Error(line, line.Indent + 1, $"'{key}:' is not a property: did you mean '{property}:'? (properties: {string.Join(", ", PropertyKeys.Select(k => k + ":"))})");
                    continue;
                }
                Error(line, 1, "unexpected indentation: only the lines under a choice ('>') or the properties of a line are indented");
                continue;
            }
            var content = ContentOf(line);
            if (content.StartsWith("==", StringComparison.Ordinal))
            {
                var label = content.TrimStart('=').Trim().ToString();
                if (label.Length == 0 || label.Contains(' '))
                {
                    Error(line, 1, "a label is one word: == name");
                    continue;
                }
                if (pendingLabel != null)
                {
                    // The error does not stop the reading: the later label replaces the earlier
                    // one.
                    Error(line, 1, $"two labels in a row ('{pendingLabel}' and '{label}'); keep one");
                }
                pendingLabel = label;
                labelAt = line.Number;
                continue;
            }
            var statement = ParseStatement(line);
            if (statement == null)
            {
                continue;
            }
            // Properties must be read before the branch: both are indented under the choice, and
            // only the key tells them apart.
            ParseProperties(line.Indent, statement);
            if (statement is ChoiceStatement choice)
            {
                if (_next < _lines.Count && _lines[_next].Indent > line.Indent && !IsPropertyLine(ContentOf(_lines[_next])))
                {
                    // The first line of the branch sets its indentation, so any depth greater than
                    // the choice's will do.
                    ParseBlock(_lines[_next].Indent, choice.Branch);
                }
                // Choices in a row join one menu. A label in between starts a new menu, because
                // the label is stored on the menu and not on the choice.
                if (pendingLabel == null && block.Count > 0 && block[^1] is MenuStatement menu)
                {
                    menu.Choices.Add(choice);
                    continue;
                }
                var newMenu = new MenuStatement { Line = choice.Line, Column = choice.Column, Label = pendingLabel, LabelLine = labelAt };
                newMenu.Choices.Add(choice);
                block.Add(newMenu);
                pendingLabel = null;
                continue;
            }
            statement.Label = pendingLabel;
            // LabelLine has a meaning only when Label is not null: labelAt keeps its last value
            // after the label is used.
            statement.LabelLine = labelAt;
            pendingLabel = null;
            block.Add(statement);
        }
        if (pendingLabel != null)
        {
            // A label with nothing after it in its block gets a jump to END, so that it still has
            // a statement to mark. This also holds at the end of a choice's branch.
            block.Add(new JumpStatement { Target = "END", Line = labelAt, Column = 1, Label = pendingLabel, LabelLine = labelAt });
        }
    }

    /// <summary>
    /// Reads one line without moving _next. It returns null after reporting an error, and the
    /// caller then goes on with the next line.
    /// </summary>
    private Statement? ParseStatement(SourceLine line)
    {
        var span = ContentOf(line);
        var column = line.Indent + 1;
        // Jumps, choices and tags are read from a string of their own; lines, the most of a chapter, from the text.
        var content = span.StartsWith("->", StringComparison.Ordinal) || span.StartsWith('>') || span.StartsWith('@') ? span.ToString() : "";
        if (content.StartsWith("->", StringComparison.Ordinal))
        {
            var target = content[2..].Trim();
            if (target.Length == 0 || target.Contains(' '))
            {
                Error(line, column, "a jump names one label: -> name (or -> END)");
                return null;
            }
            return new JumpStatement { Target = target, Line = line.Number, Column = column };
        }
        if (content.StartsWith('>'))
        {
            var text = content[1..].Trim();
            string? jump = null;
            // Only a last ' -> ' followed by a single word is a jump: '> Go in -> hall' has the
            // text 'Go in' and the jump 'hall', while '> Go -> the hall' is all text.
            var arrow = text.LastIndexOf(" -> ", StringComparison.Ordinal);
            if (arrow >= 0 && !text[(arrow + 4)..].Trim().Contains(' '))
            {
                jump = text[(arrow + 4)..].Trim();
                text = text[..arrow].TrimEnd();
            }
            if (text.Length == 0)
            {
                Error(line, column, "a choice needs its text: > text");
                return null;
            }
            // SkipBlanks gives an offset from 0 within the content and column counts from 1, so
            // their sum is the text's column: '> Yes' indented by 2 gives 3 + 2 = 5.
            return new ChoiceStatement { Text = text, Jump = jump, Line = line.Number, Column = column, TextColumn = column + SkipBlanks(content, 1) };
        }
        if (content.StartsWith('@'))
        {
            var space = content.IndexOf(' ');
            var word = space < 0 ? content[1..] : content[1..space];
            if (word.Length == 0)
            {
                Error(line, column, "a tag needs its word: @Word argument");
                return null;
            }
            var argument = space < 0 ? "" : content[(space + 1)..].Trim();
            var argumentColumn = space < 0 ? column + content.Length : column + SkipBlanks(content, space);
            return new TagStatement { Word = word, Argument = argument, Line = line.Number, Column = column, TextColumn = argumentColumn };
        }
        // This must come before the speaker split, or a misplaced 'fr: Bonjour' would become a
        // line spoken by 'fr'. It also means that no speaker can be named like a property key.
        if (IsPropertyLine(span))
        {
            Error(line, column, $"'{span[..span.IndexOf(':')]}:' belongs indented under the line, tag or choice it describes");
            return null;
        }
        // The first ':' ends the speaker, so the text may contain others. A ':' at the very start
        // leaves no speaker and is refused.
        var colon = span.IndexOf(':');
        if (colon <= 0)
        {
            Error(line, column, "expected 'Speaker: text', '@Tag argument', '> choice', '-> label' or '== label'");
            return null;
        }
        return new LineStatement
        {
            Speaker = Name(span[..colon].Trim()),
            Text = span[(colon + 1)..].Trim().ToString(),
            Line = line.Number,
            Column = column,
            TextColumn = column + SkipBlanks(span, colon + 1),
        };
    }

    /// <summary>
    /// Takes the property lines directly below a statement, at any depth greater than its own, and
    /// stops at the first other line. For a choice, that line may open the branch.
    /// </summary>
    private void ParseProperties(int indent, Statement statement)
    {
        while (_next < _lines.Count && _lines[_next].Indent > indent && IsPropertyLine(ContentOf(_lines[_next])))
        {
            var line = _lines[_next++];
            // The key is one of the property keys (IsPropertyLine): the set's own string stands for it.
            var content = ContentOf(line);
            var colon = content.IndexOf(':');
            var key = PropertyKeyLookup.TryGetValue(content[..colon], out var known) ? known : content[..colon].ToString();
            var value = content[(colon + 1)..].Trim().ToString();
            var column = ValueColumn(line);
            // The first value stays; the repeated one is reported and dropped.
            if (statement.Properties.ContainsKey(key))
            {
                Error(line, line.Indent + 1, $"'{key}:' is given twice for the same statement");
                continue;
            }
            statement.Properties[key] = new Property(value, line.Number, column);
        }
    }

    // A chapter names a few speakers on thousands of lines: each name is one string.
    private string Name(ReadOnlySpan<char> name)
    {
        if (!_names.TryGetValue(name, out var known))
        {
            known = name.ToString();
            _names.Add(known);
        }
        return known;
    }

    // Every line is asked whether it is a header or a property line, some several times: the key is looked up as a
    // piece of the line rather than cut out of it.
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> HeaderKeyLookup = HeaderKeys.GetAlternateLookup<ReadOnlySpan<char>>();
    /// <summary>
    /// Static fields are initialised in the order they are written, so both lookups must stay below
    /// HeaderKeys and PropertyKeys; above them they would meet a null set and the type would fail
    /// to load.
    /// </summary>
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> PropertyKeyLookup = PropertyKeys.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// The match is exact and case-sensitive: 'title:' is a header, but 'Title:' is read as a
    /// speaker.
    /// </summary>
    private static bool IsHeader(ReadOnlySpan<char> content)
    {
        var key = KeyOf(content);
        return !key.IsEmpty && (HeaderKeyLookup.Contains(key) || key.StartsWith("title.", StringComparison.Ordinal));
    }

    private static bool IsPropertyLine(ReadOnlySpan<char> content)
    {
        var key = KeyOf(content);
        return !key.IsEmpty && PropertyKeyLookup.Contains(key);
    }

    // The key before the first ':' as TrySplitKey reads it, or nothing.
    private static ReadOnlySpan<char> KeyOf(ReadOnlySpan<char> content)
    {
        var colon = content.IndexOf(':');
        // A space before the ':' rules out a key, so 'Old man: hello' can only be a spoken line.
        return colon <= 0 || content[..colon].Contains(' ') ? default : content[..colon];
    }

    /// <summary>
    /// key and value are also filled when a space in the key makes the result false; they are empty
    /// only when no key stands before a ':'.
    /// </summary>
    private static bool TrySplitKey(string content, out string key, out string value)
    {
        var colon = content.IndexOf(':');
        if (colon <= 0)
        {
            key = value = "";
            return false;
        }
        key = content[..colon];
        value = content[(colon + 1)..].Trim();
        return !key.Contains(' ');
    }

    // The column where the value after "key:" starts.
    private int ValueColumn(SourceLine line)
    {
        var content = ContentOf(line);
        var at = content.IndexOf(':') + 1;
        while (at < content.Length && content[at] is ' ' or '\t')
        {
            at++;
        }
        return line.Indent + at + 1;
    }

    /// <summary>
    /// Returns the content's length when only blanks follow, so an empty value gets the column just
    /// after the line's end.
    /// </summary>
    private static int SkipBlanks(ReadOnlySpan<char> content, int from)
    {
        while (from < content.Length && content[from] is ' ' or '\t')
        {
            from++;
        }
        return from;
    }

    private static int LeadingBlanks(ReadOnlySpan<char> line)
    {
        var i = 0;
        while (i < line.Length && line[i] is ' ' or '\t')
        {
            i++;
        }
        return i;
    }

    // The smallest indentation of the lines indented with spaces only: one step of the file's nesting.
    private static int IndentStep(string text)
    {
        var step = int.MaxValue;
        var rest = text.AsSpan();
        while (true)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            var blanks = LeadingBlanks(line);
            // Lines of blanks only do not count, as a stray space would otherwise become the step.
            // Indentations of 4 and 8 give 4; a file with no space-indented line falls back to 2.
            if (blanks > 0 && blanks < line.TrimEnd().Length && !line[..blanks].Contains('\t'))
            {
                step = Math.Min(step, blanks);
            }
            if (end < 0)
            {
                return step == int.MaxValue ? 2 : step;
            }
            rest = rest[(end + 1)..];
        }
    }

    private int IndentOf(ReadOnlySpan<char> line)
    {
        var indent = 0;
        foreach (var c in line)
        {
            if (c == ' ')
            {
                indent++;
            }
            else if (c == '\t')
            {
                // A tab adds a fixed width and does not move to the next tab stop, so a space
                // followed by a tab gives 1 + _tabWidth.
                indent += _tabWidth;
            }
            else
            {
                break;
            }
        }
        return indent;
    }

    private void Error(SourceLine line, int column, string message) =>
        _diagnostics.Add(new Diagnostic(_file, line.Number, column, Severity.Error, message));

    private void Warn(SourceLine line, int column, string message) =>
        _diagnostics.Add(new Diagnostic(_file, line.Number, column, Severity.Warning, message));
}
