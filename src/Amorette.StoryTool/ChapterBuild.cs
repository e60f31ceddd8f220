namespace Amorette.StoryTool;

/// <summary>What building one chapter gave: whether its database was written, its problems, and the tool's report.</summary>
public sealed record ChapterBuild(bool Written, IReadOnlyList<Diagnostic> Diagnostics, string Report)
{
    /// <summary>The first error, the chapter's own first in line order, or null when there is none.</summary>
    public Diagnostic? FirstError => Diagnostics.FirstOrDefault(d => d.Severity == Severity.Error);
}
