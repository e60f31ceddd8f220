using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;

namespace Amorette.Dialogue;

/// <summary>
/// Turns an entry's raw text into display text: <c>[var=NAME]</c> becomes the variable's value as text and
/// <c>[emN]...[/emN]</c> (N from 1 to 4) becomes the rich-text tags of the database's Nth emphasis setting
/// (<c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;u&gt;</c>); an emphasis without a setting is dropped.
/// </summary>
public static class TextFormatter
{
    private const string VarOpen = "[var=";

    /// <summary>The formatted form of the text.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static FormattedText Format(string text, IReadOnlyList<EmphasisSetting>? emphases, VariableStore variables)
    {
        if (string.IsNullOrEmpty(text))
        {
            return FormattedText.Empty;
        }
        return new FormattedText(text.Contains('[') ? Expand(text, emphases, variables) : text);
    }

    // A loaded line is UTF-8 in the database's buffers: decoded into a scratch buffer, a line with markup becomes
    // one string, its expanded form, instead of the decoded text and then that.
    private const int StackDecoded = 256;

    /// <summary>The formatted form of a text given as UTF-8.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static FormattedText Format(ReadOnlySpan<byte> utf8, IReadOnlyList<EmphasisSetting>? emphases, VariableStore variables)
    {
        if (utf8.IsEmpty)
        {
            return FormattedText.Empty;
        }
        if (!utf8.Contains((byte)'['))
        {
            return new FormattedText(Encoding.UTF8.GetString(utf8));
        }
        char[]? rented = null;
        var decoded = utf8.Length <= StackDecoded ? stackalloc char[StackDecoded] : rented = ArrayPool<char>.Shared.Rent(utf8.Length);
        try
        {
            var length = Encoding.UTF8.GetChars(utf8, decoded);
            return new FormattedText(Expand(decoded[..length], emphases, variables));
        }
        finally
        {
            if (rented != null)
            {
                ArrayPool<char>.Shared.Return(rented);
            }
        }
    }

    // Every line with a [var=...] is expanded: one builder a thread serves them all.
    [ThreadStatic]
    private static StringBuilder? _builder;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static string Expand(ReadOnlySpan<char> text, IReadOnlyList<EmphasisSetting>? emphases, VariableStore variables)
    {
        var result = _builder ??= new StringBuilder(256);
        result.Clear();
        var i = 0;
        while (i < text.Length)
        {
            var open = text[i..].IndexOf('[');
            if (open < 0)
            {
                result.Append(text[i..]);
                break;
            }
            open += i;
            result.Append(text[i..open]);
            var close = text[open..].IndexOf(']');
            if (close < 0)
            {
                result.Append(text[open..]);
                break;
            }
            close += open;
            var markup = text.Slice(open, close - open + 1);
            if (markup.StartsWith(VarOpen, StringComparison.Ordinal))
            {
                result.Append(variables.GetText(markup[VarOpen.Length..^1]));
            }
            else if (TryEmphasis(markup, out var index, out var closing))
            {
                var setting = emphases != null && index <= emphases.Count ? emphases[index - 1] : null;
                if (setting != null)
                {
                    AppendTags(result, setting, closing);
                }
            }
            else
            {
                result.Append(markup);
            }
            i = close + 1;
        }
        var expanded = result.ToString();
        if (result.Capacity > 4096)
        {
            _builder = null;
        }
        return expanded;
    }

    private static bool TryEmphasis(ReadOnlySpan<char> markup, out int index, out bool closing)
    {
        closing = markup.Length == 6 && markup[1] == '/';
        var body = closing ? markup[2..^1] : markup[1..^1];
        index = 0;
        if (body.Length != 3 || body[0] != 'e' || body[1] != 'm' || body[2] < '1' || body[2] > '4')
        {
            return false;
        }
        index = body[2] - '0';
        return true;
    }

    private static void AppendTags(StringBuilder result, EmphasisSetting setting, bool closing)
    {
        var hasColor = !string.IsNullOrEmpty(setting.Color);
        if (!closing)
        {
            if (hasColor)
            {
                result.Append("<color=").Append(setting.Color).Append('>');
            }
            if (setting.Bold)
            {
                result.Append("<b>");
            }
            if (setting.Italic)
            {
                result.Append("<i>");
            }
            if (setting.Underline)
            {
                result.Append("<u>");
            }
            return;
        }
        if (setting.Underline)
        {
            result.Append("</u>");
        }
        if (setting.Italic)
        {
            result.Append("</i>");
        }
        if (setting.Bold)
        {
            result.Append("</b>");
        }
        if (hasColor)
        {
            result.Append("</color>");
        }
    }
}
