using System.Text;

namespace Amorette.Fuzz;

/// <summary>Seeded damage to a text: lines dropped, doubled or swapped, tokens and stray characters inserted, a cut.</summary>
public sealed class Mutator
{
    /// <summary>Pieces that mean something to the story format, the chat markup, rich text and expressions.</summary>
    public static readonly string[] Tokens =
    {
        "(", ")", "((((((((((((((((((((((((", "[", "]", "¤", "¤S=", "¤OBJ=", "¤SCE=", "S=", "I=", "T=", "G=", "OBJ=", "SCE=",
        "Rgood=", "Rbad=", "@", "@Conv ", "@Delay ", "@End", "@Checkpoint", ":", "=", "==", "!=", " and ", " or ", "not ", "'", "\"",
        "{", "}", "<", ">", "<b>", "</b>", "<i>", "<color=", "</color>", "<link=\"", "</link>", "<sprite name=\"", "<br>",
        "#", "->", "*", "-", "+", "\t", "\n", "\r\n", "  ", "\\", "\0", "\uD83D", "\uDE00", "\uD83D\uDE00", "\u202E", "é", "œ",
        "if ", "else", "set ", "choice", "999999999999", "-2147483648", "NaN", "1e400", "title:", "actors:", "var:", "player:",
    };

    readonly Random random;

    public Mutator(int seed) => random = new Random(seed);

    public int Next(int max) => random.Next(max);

    /// <summary>A random text of tokens and characters, up to the given number of pieces.</summary>
    public string Noise(int maxPieces)
    {
        var text = new StringBuilder();
        for (var n = random.Next(1, maxPieces + 1); n > 0; n--)
            text.Append(random.Next(3) == 0 ? ((char)random.Next(32, 0x3000)).ToString() : Tokens[random.Next(Tokens.Length)]);
        return text.ToString();
    }

    /// <summary>The text with one to a few random kinds of damage.</summary>
    public string Mutate(string text)
    {
        var lines = text.Split('\n').ToList();
        for (var n = random.Next(1, 5); n > 0 && lines.Count > 0; n--)
        {
            var at = random.Next(lines.Count);
            switch (random.Next(7))
            {
                case 0: lines.RemoveAt(at); break;
                case 1: lines.Insert(at, lines[random.Next(lines.Count)]); break;
                case 2:
                    var other = random.Next(lines.Count);
                    (lines[at], lines[other]) = (lines[other], lines[at]);
                    break;
                case 3: lines[at] = lines[at].Insert(random.Next(lines[at].Length + 1), Noise(3)); break;
                case 4: lines[at] = Noise(12); break;
                case 5: lines[at] = lines[at].Length == 0 ? "" : lines[at][..random.Next(lines[at].Length)]; break;
                default: lines = lines.Take(at).ToList(); break;
            }
        }
        return string.Join('\n', lines);
    }
}
