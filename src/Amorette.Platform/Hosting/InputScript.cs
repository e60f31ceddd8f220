/*
 * Turns the text of an input script into commands, collecting a message for each faulty line
 * instead of stopping at the first. Every line is cut into words, which are then matched against
 * the known verbs and their argument counts. The result is either a command or a problem text,
 * prefixed with the script's name and line number. A script comes back even when errors were
 * found, holding just the lines that parsed, so the error list must be checked before running it.
 */
using System.Globalization;
using System.Text;

namespace Amorette.Platform.Hosting;

/// <summary>One command of an input script, with the line it came from.</summary>
public sealed record ScriptCommand(int Line, string Verb, string Text, double Seconds, Key Key);

/// <summary>An input script: commands parsed from text, one a line, '#' starting a comment.</summary>
public sealed class InputScript
{
    private InputScript(string name, IReadOnlyList<ScriptCommand> commands)
    {
        Name = name;
        Commands = commands;
    }

    public string Name { get; }
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Parses a script; every mistake is reported as "NAME:LINE: message".</summary>
    public static InputScript Parse(string name, string text, out List<string> errors)
    {
        errors = new List<string>();
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var words = Split(lines[i], out var problem);
            if (problem is not null) { errors.Add($"{name}:{i + 1}: {problem}"); continue; }
            // Blank and comment-only lines give no words; skipping them also guarantees that
            // Command finds a verb at w[0].
            if (words.Count == 0) continue;
            var command = Command(i + 1, words, out problem);
            if (command is null) errors.Add($"{name}:{i + 1}: {problem}");
            else commands.Add(command);
        }
        return new InputScript(name, commands);
    }

    /// <summary>
    /// Returns null with a problem text when the words make no command. A known verb whose guard
    /// fails falls through to the later case that explains its arguments, so a new verb belongs in
    /// both places.
    /// </summary>
    private static ScriptCommand? Command(int line, List<string> w, out string? problem)
    {
        problem = null;
        var verb = w[0];
        switch (verb)
        {
            case "wait" when w.Count == 2 && Seconds(w[1], out var s):
                return new ScriptCommand(line, verb, "", s, Key.None);
            case "tap" or "click" or "tap-text" or "type" or "screenshot" when w.Count == 2:
                return new ScriptCommand(line, verb, w[1], 0, Key.None);
            // Key names match in any case, while verbs must be lower case. Key.None is refused
            // because it marks commands that carry no key.
            case "key" when w.Count == 2 && Enum.TryParse<Key>(w[1], ignoreCase: true, out var k) && k != Key.None:
                return new ScriptCommand(line, verb, "", 0, k);
            case "wait-until-text" when w.Count == 3 && Seconds(w[2], out var limit):
                return new ScriptCommand(line, verb, w[1], limit, Key.None);
            case "wait" or "tap" or "click" or "tap-text" or "type" or "screenshot" or "key" or "wait-until-text":
                problem = verb switch
                {
                    "wait" => "wait takes a number of seconds",
                    "key" => $"key takes one of {string.Join(", ", Enum.GetNames<Key>().Skip(1))}",
                    "wait-until-text" => "wait-until-text takes a quoted text and a number of seconds",
                    _ => $"{verb} takes one quoted text",
                };
                return null;
            default:
                problem = $"unknown command \"{verb}\"";
                return null;
        }
    }

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every desktop. Negative numbers, NaN and
    /// infinity are refused, zero is accepted.
    /// </summary>
    private static bool Seconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds >= 0 && double.IsFinite(seconds);

    /// <summary>Splits a line into words and "quoted texts" (with \" and \\ escapes), stopping at a '#' outside quotes.</summary>
    private static List<string> Split(string line, out string? problem)
    {
        problem = null;
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            var c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            var word = new StringBuilder();
            // A quote opens a quoted text only at the start of a word, and '#' likewise starts a
            // comment only there: a#b stays one word.
            if (c == '"')
            {
                i++;
                var closed = false;
                while (i < line.Length)
                {
                    // A backslash keeps whatever character follows it, so \n gives a plain n.
                    if (line[i] == '\\' && i + 1 < line.Length) { word.Append(line[i + 1]); i += 2; continue; }
                    if (line[i] == '"') { closed = true; i++; break; }
                    word.Append(line[i++]);
                }
                if (!closed) { problem = "a quoted text is not closed"; return words; }
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i])) word.Append(line[i++]);
            }
            // An empty quoted text still counts as a word, so type "" has its two words and
            // parses.
            words.Add(word.ToString());
        }
        return words;
    }
}
