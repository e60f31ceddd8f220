using System.Collections.Concurrent;
using System.Globalization;
using NCalc;
using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>
/// The expression language of conditions and scripts. Conditions are expressions over the variables
/// (<c>Met and Score &gt;= 3</c>, <c>not Paid</c>, <c>Name == 'Lou'</c>, <c>[Has hat]</c> for names with blanks);
/// scripts are assignments separated by ";" (<c>Score = Score + 1; Met = true</c>, also <c>+=</c>, <c>-=</c>, <c>*=</c>, <c>/=</c>).
/// A condition or statement that fails is logged and counts as false or is skipped.
/// </summary>
public sealed class DialogueScript
{
    private readonly VariableStore _variables;
    private readonly Action<string> _logWarning;
    private readonly Dictionary<string, Expression> _compiled = new();
    private readonly Dictionary<string, Statement[]> _statements = new();

    // The common forms skip the general parser, whose first use alone costs a tenth of a second; null marks an
    // expression that is not of them.
    private readonly Dictionary<string, QuickExpression?> _quick = new();

    public DialogueScript(VariableStore variables, Action<string> logWarning)
    {
        _variables = variables;
        _logWarning = logWarning;
    }

    /// <summary>Whether the condition holds; a blank condition holds, a failing one is logged and does not.</summary>
    public bool IsTrue(string condition)
    {
        if (string.IsNullOrWhiteSpace(condition))
        {
            return true;
        }
        if (Quick(condition) is { } quick && quick.TryHolds(_variables, out var holds))
        {
            return holds;
        }
        try
        {
            return ToBoolean(Evaluate(condition));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _logWarning($"Dialogue condition '{condition}' failed: {e.Message}");
            return false;
        }
    }

    /// <summary>Runs every statement of the script in order; a failing statement is logged and skipped.</summary>
    public void Run(string script)
    {
        if (string.IsNullOrWhiteSpace(script))
        {
            return;
        }
        foreach (var statement in Statements(script))
        {
            try
            {
                RunStatement(statement);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _logWarning($"Dialogue script '{statement.Text}' failed: {e.Message}");
            }
        }
    }

    /// <summary>One statement of a script as read once: the assigned name, the operator and the value's expression.</summary>
    private sealed record Statement(string Text, string Name, string Operator, string Value, bool IsAssignment);

    // A script runs each time its entry is reached: it is split and matched once.
    private Statement[] Statements(string script)
    {
        if (_statements.TryGetValue(script, out var known))
        {
            return known;
        }
        var statements = new List<Statement>();
        foreach (var text in SplitStatements(script))
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                continue;
            }
            statements.Add(TryReadAssignment(text, out var name, out var op, out var value)
                ? new Statement(text.Trim(), name, op, value, true)
                : new Statement(text.Trim(), "", "", "", false));
        }
        known = statements.ToArray();
        _statements[script] = known;
        return known;
    }

    /// <summary>The value of an expression (string, double, bool...); throws when it cannot be evaluated.</summary>
    public object? Evaluate(string expression)
    {
        if (Quick(expression) is { } quick && quick.TryEvaluate(_variables, out var value))
        {
            return value;
        }
        if (!_compiled.TryGetValue(expression, out var compiled))
        {
            if (ExpressionLimits.Problem(expression) is { } problem)
            {
                throw new FormatException(problem);
            }
            compiled = new Expression(expression, CultureInfo.InvariantCulture);
            compiled.EvaluateParameter += (name, args) =>
            {
                var value = _variables.GetValue(name) ?? throw new KeyNotFoundException($"no variable '{name}'");
                args.Result = value;
            };
            if (compiled.HasErrors())
            {
                throw new FormatException(compiled.Error?.Message ?? "not an expression");
            }
            _compiled[expression] = compiled;
        }
        return compiled.Evaluate();
    }

    private QuickExpression? Quick(string expression)
    {
        if (!_quick.TryGetValue(expression, out var quick))
        {
            quick = ExpressionLimits.Problem(expression) is null ? QuickExpression.Parse(expression) : null;
            _quick[expression] = quick;
        }
        return quick;
    }

    /// <summary>Whether the text is a script the language can read (assignments only); the reason otherwise.</summary>
    public static string? CheckScript(string script)
    {
        foreach (var statement in SplitStatements(script))
        {
            if (string.IsNullOrWhiteSpace(statement))
            {
                continue;
            }
            if (!TryReadAssignment(statement, out _, out _, out var value))
            {
                return $"'{statement.Trim()}' is not an assignment such as Name = value";
            }
            var problem = CheckExpression(value);
            if (problem != null)
            {
                return problem;
            }
        }
        return null;
    }

    /// <summary>Null when the expression parses; the parser's message otherwise.</summary>
    public static string? CheckExpression(string expression) => Check(expression).Problem;

    /// <summary>The names of the variables an expression reads (null when it does not parse).</summary>
    public static IReadOnlyList<string>? VariablesRead(string expression) => Check(expression).Names;

    private sealed record CheckedExpression(string? Problem, IReadOnlyList<string>? Names);

    // A chapter repeats its conditions and scripts thousands of times, and the story tool checks each several
    // times: an expression is parsed once. The cache is emptied when it grows past what many chapters hold.
    private static readonly ConcurrentDictionary<string, CheckedExpression> Checked = new(StringComparer.Ordinal);
    private const int CheckedLimit = 20_000;

    private static CheckedExpression Check(string expression)
    {
        if (Checked.TryGetValue(expression, out var known))
        {
            return known;
        }
        CheckedExpression result;
        if (ExpressionLimits.Problem(expression) is { } problem)
        {
            result = new CheckedExpression($"'{Shortened(expression)}' is not an expression: {problem}", null);
        }
        else
        {
            var parsed = new Expression(expression, CultureInfo.InvariantCulture);
            result = parsed.HasErrors()
                ? new CheckedExpression($"'{expression}' is not an expression: {parsed.Error?.Message}", null)
                : new CheckedExpression(null, parsed.GetParameterNames().ToArray());
        }
        if (Checked.Count >= CheckedLimit)
        {
            Checked.Clear();
        }
        Checked[expression] = result;
        return result;
    }

    /// <summary>The assigned names and value expressions of a script, in order.</summary>
    public static IEnumerable<(string Name, string Value)> Assignments(string script)
    {
        foreach (var statement in SplitStatements(script))
        {
            if (TryReadAssignment(statement, out var name, out _, out var value))
            {
                yield return (name, value);
            }
        }
    }

    /// <summary>The assignments of a script with their operators (=, +=, -=, *=, /=), in order.</summary>
    public static IEnumerable<(string Name, string Operator, string Value)> AssignmentsWithOperators(string script)
    {
        foreach (var statement in SplitStatements(script))
        {
            if (TryReadAssignment(statement, out var name, out var op, out var value))
            {
                yield return (name, op, value);
            }
        }
    }

    /// <summary>
    /// Reads an assignment: blanks, a name (a letter or "_", then letters, digits, "_" and "."; or any text without
    /// "]" between brackets), blanks, "=" or "+=", "-=", "*=", "/=" not followed by another "=", then a value, which
    /// is trimmed and may be blank but not missing. Read by hand rather than by a regular expression, whose first
    /// use costs the first script a chapter runs several milliseconds.
    /// </summary>
    private static bool TryReadAssignment(string text, out string name, out string op, out string value)
    {
        (name, op, value) = ("", "", "");
        var i = SkipBlanks(text, 0);
        var start = i;
        if (i < text.Length && text[i] == '[')
        {
            var close = text.IndexOf(']', i + 1);
            if (close <= i + 1)
            {
                return false;
            }
            i = close + 1;
        }
        else if (i < text.Length && (char.IsAsciiLetter(text[i]) || text[i] == '_'))
        {
            while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] is '_' or '.'))
            {
                i++;
            }
        }
        else
        {
            return false;
        }
        var nameEnd = i;
        var opStart = i = SkipBlanks(text, i);
        if (i < text.Length && text[i] is '-' or '+' or '*' or '/')
        {
            i++;
        }
        if (i >= text.Length || text[i] != '=' || i + 1 >= text.Length || text[i + 1] == '=')
        {
            return false;
        }
        i++;
        name = text[start] == '[' ? text[(start + 1)..(nameEnd - 1)] : text[start..nameEnd];
        op = text[opStart..i];
        value = text[i..].Trim();
        return true;
    }

    private static int SkipBlanks(string text, int i)
    {
        while (i < text.Length && char.IsWhiteSpace(text[i]))
        {
            i++;
        }
        return i;
    }

    // A refused expression can be thousands of characters long; its message quotes the start.
    private static string Shortened(string expression) => expression.Length <= 80 ? expression : expression[..77] + "...";

    private void RunStatement(Statement statement)
    {
        if (!statement.IsAssignment)
        {
            throw new FormatException("not an assignment such as Name = value");
        }
        var name = statement.Name;
        var value = Evaluate(statement.Value);
        var op = statement.Operator;
        if (op != "=")
        {
            var current = _variables.GetValue(name) ?? throw new KeyNotFoundException($"no variable '{name}'");
            if (op == "+=" && current is string text)
            {
                _variables.Set(name, text + VariableStore.AsText(value ?? ""));
                return;
            }
            var left = VariableStore.AsNumber(current);
            var right = VariableStore.AsNumber(ToStoreValue(value));
            value = op switch
            {
                "+=" => left + right,
                "-=" => left - right,
                "*=" => left * right,
                _ => left / right,
            };
        }
        _variables.SetValue(name, value);
    }

    private static object ToStoreValue(object? value) => value switch
    {
        null => "",
        bool or string or double => value,
        IConvertible c when value is not char => c.ToDouble(CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static bool ToBoolean(object? value) => value != null && VariableStore.AsBoolean(ToStoreValue(value));

    // ";" inside quotes belongs to a text literal.
    private static List<string> SplitStatements(string script)
    {
        var statements = new List<string>();
        var start = 0;
        char quote = '\0';
        for (var i = 0; i < script.Length; i++)
        {
            var c = script[i];
            if (quote != '\0')
            {
                if (c == quote)
                {
                    quote = '\0';
                }
            }
            else if (c is '\'' or '"')
            {
                quote = c;
            }
            else if (c == ';')
            {
                statements.Add(script[start..i]);
                start = i + 1;
            }
        }
        statements.Add(script[start..]);
        return statements;
    }
}
