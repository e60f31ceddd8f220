using System.Text.RegularExpressions;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Format;

/// <summary>
/// The problems of a condition or a script in a writer's words: a number written with a decimal comma gets its
/// fix rather than the expression parser's own text.
/// </summary>
public static partial class ScriptProblems
{
    [GeneratedRegex(@"(?<![\w.])(\d+),(\d+)")]
    private static partial Regex DecimalComma();

    [GeneratedRegex("'[^']*'|\"[^\"]*\"")]
    private static partial Regex Quoted();

    /// <summary>What is wrong with a condition, or null when it reads.</summary>
    public static string? OfCondition(string condition) => Explain(condition, DialogueScript.CheckExpression(condition));

    /// <summary>What is wrong with a script, or null when it reads.</summary>
    public static string? OfScript(string script) => Explain(script, DialogueScript.CheckScript(script));

    private static string? Explain(string text, string? problem)
    {
        if (problem == null)
        {
            return null;
        }
        var match = DecimalComma().Match(Quoted().Replace(text, m => new string(' ', m.Length)));
        return match.Success
            ? $"numbers are written with a dot: {match.Groups[1].Value}.{match.Groups[2].Value}, not {match.Value}"
            : problem;
    }
}
