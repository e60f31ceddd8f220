namespace Amorette.Dialogue;

/// <summary>
/// Bounds what reaches the expression parser. The parser backtracks: every parenthesis left open doubles its work,
/// and deep nesting recurses once a level. One linear pass refuses, with a message a writer can act on, an
/// expression that is too long, nested too deep or whose parentheses do not pair up; what passes parses in time
/// that grows with its length.
/// </summary>
public static class ExpressionLimits
{
    /// <summary>The longest expression accepted, in characters.</summary>
    public const int MaxLength = 4000;

    /// <summary>The deepest nesting of parentheses accepted.</summary>
    public const int MaxDepth = 32;

    /// <summary>Why the expression is refused before parsing, or null when it may be parsed.</summary>
    public static string? Problem(string expression)
    {
        if (expression.Length > MaxLength)
            return $"it is {expression.Length} characters long; an expression has at most {MaxLength}";
        var depth = 0;
        var opened = new Stack<int>();
        char quote = '\0';
        var inName = false;
        for (var i = 0; i < expression.Length; i++)
        {
            var c = expression[i];
            if (quote != '\0')
            {
                if (c == '\\') i++;
                else if (c == quote) quote = '\0';
                continue;
            }
            if (inName)
            {
                inName = c != ']';
                continue;
            }
            switch (c)
            {
                case '\'' or '"':
                    quote = c;
                    break;
                case '[':
                    inName = true;
                    break;
                case '(':
                    if (++depth > MaxDepth) return $"its parentheses nest deeper than {MaxDepth} levels (column {i + 1})";
                    opened.Push(i);
                    break;
                case ')':
                    if (depth == 0) return $"the ')' at column {i + 1} closes nothing";
                    depth--;
                    opened.Pop();
                    break;
            }
        }
        if (quote != '\0') return $"a text started with {quote} is not closed";
        if (inName) return "a name started with '[' is not closed by ']'";
        if (depth > 0) return $"the '(' at column {opened.Peek() + 1} is not closed" + (depth > 1 ? $" ({depth} parentheses are left open)" : "");
        return null;
    }
}
