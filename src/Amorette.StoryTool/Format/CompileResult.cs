using Amorette.Platform.Dialogue;

namespace Amorette.StoryTool.Format;

/// <summary>A compiled chapter: its database (null when errors prevented one), problems, ids and entry positions.</summary>
public sealed class CompileResult
{
    public DialogueDatabase? Database { get; init; }
    public required List<Diagnostic> Diagnostics { get; init; }
    public required EntryIdMap Ids { get; init; }

    /// <summary>Where each entry was written: (conversation id, entry id) to (line, column).</summary>
    public Dictionary<(int Conversation, int Entry), (int Line, int Column)> Positions { get; init; } = new();

    public bool HasErrors => Diagnostics.Any(d => d.Severity == Severity.Error);
}
