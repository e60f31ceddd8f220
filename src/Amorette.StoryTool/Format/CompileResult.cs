using Amorette.Dialogue;

namespace Amorette.StoryTool.Format;

/// <summary>A compiled chapter: its database (null when errors prevented one), problems, ids and entry positions.</summary>
public sealed class CompileResult
{
    public DialogueDatabase? Database { get; init; }
    public required List<Diagnostic> Diagnostics { get; init; }

    /// <summary>
    /// The database as far as it could be built, errors or not: entries with an unknown speaker are missing and
    /// broken jumps lead nowhere, so only checks of single entries (tags, markup) are meaningful on it.
    /// </summary>
    public DialogueDatabase? Draft { get; init; }
    public required EntryIdMap Ids { get; init; }

    /// <summary>Where each entry was written: (conversation id, entry id) to (line, column).</summary>
    public Dictionary<(int Conversation, int Entry), (int Line, int Column)> Positions { get; init; } = new();

    /// <summary>
    /// Where each text of an entry was written: (conversation id, entry id, "fr" / "en" / "menu.fr" / "menu.en") to
    /// the line and column where the text starts, so a problem inside a text is shown at its character.
    /// </summary>
    public Dictionary<(int Conversation, int Entry, string Text), (int Line, int Column)> TextPositions { get; init; } = new();

    public bool HasErrors => Diagnostics.Any(d => d.Severity == Severity.Error);
}
