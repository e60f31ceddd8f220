using System.Globalization;

namespace Amorette.StoryTool;

public enum Severity
{
    Warning,
    Error,
}

/// <summary>One problem of a story file, with its position (line and column from 1; 0 when it has none).</summary>
public sealed record Diagnostic(string File, int Line, int Column, Severity Severity, string Message)
{
    public override string ToString()
    {
        var kind = Severity == Severity.Error ? "error" : "warning";
        return Line > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{File}:{Line}:{Column}: {kind}: {Message}")
            : $"{File}: {kind}: {Message}";
    }
}
