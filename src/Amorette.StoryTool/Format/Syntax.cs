namespace Amorette.StoryTool.Format;

/// <summary>A property line under a statement ("en: ...", "if: ...").</summary>
public sealed record Property(string Value, int Line, int Column);

/// <summary>A statement of a chapter file, at its position.</summary>
public abstract class Statement
{
    public int Line { get; init; }
    public int Column { get; init; }

    /// <summary>The column where the statement's text (a line's words, a tag's argument, a choice) starts.</summary>
    public int TextColumn { get; init; }
    public string? Label { get; set; }

    /// <summary>The line of the label above the statement, when it has one.</summary>
    public int LabelLine { get; set; }
    public StatementProperties Properties { get; } = new();
}

/// <summary>
/// A statement's properties by key. Nearly every statement of a chapter has one or two ("en:", then "if:" or "do:"):
/// those are kept in the object itself, and a table is made only for a third.
/// </summary>
public sealed class StatementProperties
{
    private string? _firstKey;
    private Property? _first;
    private string? _secondKey;
    private Property? _second;
    private Dictionary<string, Property>? _more;

    public bool ContainsKey(string key) => TryGetValue(key, out _);

    public bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out Property property)
    {
        if (key == _firstKey)
        {
            property = _first!;
            return true;
        }
        if (key == _secondKey)
        {
            property = _second!;
            return true;
        }
        if (_more != null)
        {
            return _more.TryGetValue(key, out property);
        }
        property = null;
        return false;
    }

    public Property this[string key]
    {
        get => TryGetValue(key, out var property) ? property : throw new KeyNotFoundException($"the statement has no '{key}' property");
        set
        {
            if (_firstKey == null || key == _firstKey)
            {
                (_firstKey, _first) = (key, value);
            }
            else if (_secondKey == null || key == _secondKey)
            {
                (_secondKey, _second) = (key, value);
            }
            else
            {
                (_more ??= new(StringComparer.Ordinal))[key] = value;
            }
        }
    }
}

/// <summary><c>Speaker: text</c></summary>
public sealed class LineStatement : Statement
{
    public required string Speaker { get; init; }
    public required string Text { get; init; }
}

/// <summary><c>@Word argument</c></summary>
public sealed class TagStatement : Statement
{
    public required string Word { get; init; }
    public required string Argument { get; init; }
}

/// <summary><c>&gt; text</c>, with an optional jump and an indented branch.</summary>
public sealed class ChoiceStatement : Statement
{
    public required string Text { get; init; }
    public string? Jump { get; init; }
    public List<Statement> Branch { get; } = new();
}

/// <summary>Consecutive choices: one menu.</summary>
public sealed class MenuStatement : Statement
{
    public List<ChoiceStatement> Choices { get; } = new();
}

/// <summary><c>-&gt; label</c> (or <c>-&gt; END</c>).</summary>
public sealed class JumpStatement : Statement
{
    public required string Target { get; init; }
}

/// <summary>A conversation of the file and its statements.</summary>
public sealed class ConversationSyntax
{
    public required string Title { get; set; }
    public int Line { get; init; }
    public Dictionary<string, string> LocalizedTitles { get; } = new();
    public List<Statement> Body { get; } = new();
}

/// <summary>A variable declaration: <c>var: Name = value</c>.</summary>
public sealed record VariableSyntax(string Name, Dialogue.FieldType Type, string InitialValue, int Line, int Column);

/// <summary>An emphasis declaration: <c>emphasis: 1 #RRGGBB bold italic underline</c>.</summary>
public sealed record EmphasisSyntax(int Index, Dialogue.EmphasisSetting Setting);

/// <summary>A whole chapter file.</summary>
public sealed class StorySyntax
{
    public string MainLanguage { get; set; } = "fr";
    public string Player { get; set; } = "Player";
    public List<(string Name, int Line, int Column)> Actors { get; } = new();
    public List<VariableSyntax> Variables { get; } = new();
    public List<EmphasisSyntax> Emphases { get; } = new();
    public List<ConversationSyntax> Conversations { get; } = new();
}
