using System.Globalization;
using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>
/// The forms of condition and value that chapters use most, evaluated without the general expression parser:
/// a variable (<c>Met</c>, <c>[Has hat]</c>), <c>not Met</c>, a variable compared with a whole number
/// (<c>Score &gt;= 3</c>), a chain of those joined by only <c>and</c> or only <c>or</c>, a literal (<c>true</c>,
/// <c>5</c>, <c>'Lou'</c>) and a variable plus or minus a whole number. Whatever lies outside these forms, or meets a
/// value it does not expect (a missing variable, a number that is not whole, a text where a number stands), is left
/// to the general parser, which then gives the result and the error it always gave.
/// </summary>
internal sealed class QuickExpression
{
    private enum Kind { Literal, Variable, Not, Compare, Offset, And, Or }

    private readonly Kind _kind;
    private readonly string _name = "";
    private readonly object? _literal;
    private readonly string _operator = "";
    private readonly int _number;
    private readonly QuickExpression[] _terms = [];

    private QuickExpression(Kind kind, string name = "", object? literal = null, string op = "", int number = 0, QuickExpression[]? terms = null)
    {
        _kind = kind;
        _name = name;
        _literal = literal;
        _operator = op;
        _number = number;
        _terms = terms ?? [];
    }

    /// <summary>The expression when it has one of the quick forms, else null.</summary>
    public static QuickExpression? Parse(string text)
    {
        var tokens = Tokens(text);
        if (tokens == null || tokens.Count == 0)
        {
            return null;
        }
        var joiner = tokens.Contains("and") || tokens.Contains("&&") ? Kind.And : tokens.Contains("or") || tokens.Contains("||") ? Kind.Or : Kind.Literal;
        var terms = new List<QuickExpression>();
        var start = 0;
        for (var i = 0; i <= tokens.Count; i++)
        {
            if (i < tokens.Count && !IsJoiner(tokens[i]))
            {
                continue;
            }
            if (i < tokens.Count && (joiner == Kind.And) != (tokens[i] is "and" or "&&"))
            {
                return null;
            }
            var term = Term(tokens.GetRange(start, i - start));
            if (term == null)
            {
                return null;
            }
            terms.Add(term);
            start = i + 1;
        }
        return terms.Count == 1 ? terms[0] : new QuickExpression(joiner, terms: terms.ToArray());
    }

    /// <summary>Whether the condition holds, without boxing the answer; false when this case is the general parser's.</summary>
    public bool TryHolds(VariableStore variables, out bool holds)
    {
        switch (_kind)
        {
            case Kind.Not or Kind.Compare:
                return TryBoolean(variables, out holds);
            case Kind.And or Kind.Or:
                // The chain stops at the first term that decides it, as the general parser's does.
                var decides = _kind == Kind.Or;
                foreach (var term in _terms)
                {
                    if (!term.TryBoolean(variables, out var part))
                    {
                        holds = false;
                        return false;
                    }
                    if (part == decides)
                    {
                        holds = decides;
                        return true;
                    }
                }
                holds = !decides;
                return true;
            default:
                var known = TryEvaluate(variables, out var value);
                holds = known && VariableStore.AsBoolean(value!);
                return known;
        }
    }

    // A term of a chain, or a negation or comparison: a boolean, or the general parser's case.
    private bool TryBoolean(VariableStore variables, out bool holds)
    {
        holds = false;
        switch (_kind)
        {
            case Kind.Not:
                if (variables.GetValue(_name) is not bool flag)
                {
                    return false;
                }
                holds = !flag;
                return true;
            case Kind.Compare:
                if (!TryWhole(variables.GetValue(_name), out var left))
                {
                    return false;
                }
                holds = Compare(left);
                return true;
            case Kind.Variable when variables.GetValue(_name) is bool value:
                holds = value;
                return true;
            case Kind.Literal when _literal is bool literal:
                holds = literal;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The value, or false when this case is the general parser's.</summary>
    public bool TryEvaluate(VariableStore variables, out object? value)
    {
        value = null;
        switch (_kind)
        {
            case Kind.Literal:
                value = _literal;
                return true;
            case Kind.Variable:
                value = variables.GetValue(_name);
                return value != null;
            case Kind.Not:
                if (variables.GetValue(_name) is not bool flag)
                {
                    return false;
                }
                value = !flag;
                return true;
            case Kind.Compare:
                if (!TryWhole(variables.GetValue(_name), out var left))
                {
                    return false;
                }
                value = Compare(left);
                return true;
            case Kind.Offset:
                if (!TryWhole(variables.GetValue(_name), out var number))
                {
                    return false;
                }
                value = number + _number;
                return true;
            default:
                if (!TryHolds(variables, out var chained))
                {
                    return false;
                }
                value = chained;
                return true;
        }
    }

    private bool Compare(double left) => _operator switch
    {
        "==" => left == _number,
        "!=" => left != _number,
        ">" => left > _number,
        ">=" => left >= _number,
        "<" => left < _number,
        _ => left <= _number,
    };

    // A whole number that a double holds exactly, where comparing as doubles and as decimals agree.
    private static bool TryWhole(object? value, out double number)
    {
        number = value is double d ? d : double.NaN;
        return Math.Abs(number) < 1e15 && Math.Floor(number) == number;
    }

    private static QuickExpression? Term(List<string> tokens)
    {
        switch (tokens.Count)
        {
            case 1 when Literal(tokens[0]) is { } literal:
                return new QuickExpression(Kind.Literal, literal: literal);
            case 1 when Name(tokens[0]) is { } name:
                return new QuickExpression(Kind.Variable, name);
            case 2 when tokens[0] is "not" or "!" && Name(tokens[1]) is { } negated:
                return new QuickExpression(Kind.Not, negated);
            case 3 when Name(tokens[0]) is { } compared && tokens[1] is "==" or "!=" or ">" or ">=" or "<" or "<=" && Whole(tokens[2]) is { } limit:
                return new QuickExpression(Kind.Compare, compared, op: tokens[1], number: limit);
            case 3 when Name(tokens[0]) is { } offset && tokens[1] is "+" or "-" && Whole(tokens[2]) is { } amount:
                return new QuickExpression(Kind.Offset, offset, number: tokens[1] == "+" ? amount : -amount);
            default:
                return null;
        }
    }

    private static bool IsJoiner(string token) => token is "and" or "&&" or "or" or "||";

    private static object? Literal(string token) => token switch
    {
        "true" => true,
        "false" => false,
        _ when Whole(token) is { } whole => (double)whole,
        _ when token.Length >= 2 && token[0] == '\'' && token[^1] == '\'' => token[1..^1],
        _ => null,
    };

    private static int? Whole(string token) =>
        token.Length is > 0 and <= 9 && token.All(char.IsAsciiDigit) ? int.Parse(token, CultureInfo.InvariantCulture) : null;

    // Words the general parser reads as operators or constants, in any case, are never taken for names.
    private static readonly HashSet<string> Reserved = new(StringComparer.OrdinalIgnoreCase) { "true", "false", "and", "or", "not", "in", "if", "null" };

    private static string? Name(string token)
    {
        if (token.Length >= 3 && token[0] == '[' && token[^1] == ']')
        {
            return token[1..^1];
        }
        if (token.Length == 0 || !(char.IsAsciiLetter(token[0]) || token[0] == '_') || Reserved.Contains(token))
        {
            return null;
        }
        return token.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? token : null;
    }

    // Words, whole numbers, [names], 'texts' without quotes or backslashes inside, and the operators above; null
    // for anything else (parentheses, decimals, functions, other operators).
    private static List<string>? Tokens(string text)
    {
        var tokens = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
                continue;
            }
            var start = i;
            if (c == '[')
            {
                var close = text.IndexOf(']', i);
                if (close < 0 || text.AsSpan(i + 1, close - i - 1).IndexOfAny('[', '\'', '"') >= 0)
                {
                    return null;
                }
                i = close + 1;
            }
            else if (c == '\'')
            {
                var close = text.IndexOf('\'', i + 1);
                if (close < 0 || text.AsSpan(i + 1, close - i - 1).Contains('\\'))
                {
                    return null;
                }
                i = close + 1;
            }
            else if (char.IsAsciiLetterOrDigit(c) || c == '_')
            {
                while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] == '_'))
                {
                    i++;
                }
            }
            else
            {
                var two = i + 1 < text.Length ? text.Substring(i, 2) : "";
                if (two is "==" or "!=" or ">=" or "<=" or "&&" or "||")
                {
                    i += 2;
                }
                else if (c is '>' or '<' or '!' or '+' or '-')
                {
                    i++;
                }
                else
                {
                    return null;
                }
            }
            tokens.Add(text[start..i]);
        }
        return tokens;
    }
}
