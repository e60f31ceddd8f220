using System.Globalization;
using System.Text;
using Amorette.Dialogue;
using Amorette.StoryTool.Format;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>
/// A chapter of 100,000 entries written as a writer would: segments of eight lines of Lou and a two-way menu, the
/// first answer with a script, the second with a condition, both going on to the next segment. The same shape is
/// also written in ink, so that another runtime can be timed on it.
/// </summary>
public static class GeneratedChapter
{
    public const int Segments = 10_000;
    public const int LinesPerSegment = 8;

    /// <summary>Entries reached by a pass that answers every menu: the lines and one answer a segment.</summary>
    public const int EntriesReached = Segments * (LinesPerSegment + 1);

    public const string Title = "Generated";

    /// <summary>Every this many lines, one is rewritten in <see cref="Story"/>'s edited form.</summary>
    public const int EditedEvery = 4;

    /// <summary>
    /// The chapter in the story tool's text format; edited, the French text of every fourth line is rewritten, as
    /// in a chapter revised throughout, so that a rebuild must match those lines to their old ids by their place.
    /// </summary>
    public static string Story(bool edited = false)
    {
        var text = new StringBuilder(8 << 20);
        text.Append("title: ").Append(Title).Append('\n')
            .Append("player: Player\nactors: Lou\nvar: NamePlayer = \"Zoé\"\nvar: Score = 0\n\n@Conv Lou\n");
        for (var segment = 0; segment < Segments; segment++)
        {
            for (var line = 0; line < LinesPerSegment; line++)
            {
                var number = Number(segment, line);
                text.Append("Lou: Salut [var=NamePlayer], ligne ").Append(number)
                    .Append(edited && (segment * LinesPerSegment + line) % EditedEvery == 0 ? ", revue\n" : "\n")
                    .Append("  en: Hi [var=NamePlayer], line ").Append(number).Append('\n');
            }
            text.Append("> Oui\n  en: Yes\n  do: Score = Score + 1\n> Non\n  en: No\n  if: Score >= 0\n");
        }
        return text.Append("@End\n").ToString();
    }

    /// <summary>The same chapter in ink: one knot a segment, so that no weave nests ten thousand levels deep.</summary>
    public static string Ink()
    {
        var text = new StringBuilder(8 << 20);
        text.Append("VAR name = \"Zoé\"\nVAR score = 0\n-> s0\n");
        for (var segment = 0; segment < Segments; segment++)
        {
            text.Append("=== s").Append(segment).Append(" ===\n");
            for (var line = 0; line < LinesPerSegment; line++)
            {
                text.Append("Salut {name}, ligne ").Append(Number(segment, line)).Append('\n');
            }
            var next = segment + 1 < Segments ? "s" + (segment + 1).ToString(CultureInfo.InvariantCulture) : "END";
            text.Append("* Oui\n  ~ score = score + 1\n  -> ").Append(next).Append('\n')
                .Append("* {score >= 0} Non\n  -> ").Append(next).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The chapter compiled by the story tool's compiler, as `storytool build` makes it.</summary>
    public static DialogueDatabase Compile()
    {
        var compiled = StoryCompiler.Compile("Episode 0.story", Story(), new EntryIdMap());
        return compiled.Database ?? throw new InvalidOperationException(string.Join('\n', compiled.Diagnostics.Select(d => d.ToString())));
    }

    /// <summary>Writes "Episode 0.story", its edited form "Episode 0 edited.story" and "chapter.ink" into the folder.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Episode 0.story"), Story());
        File.WriteAllText(Path.Combine(folder, "Episode 0 edited.story"), Story(edited: true));
        File.WriteAllText(Path.Combine(folder, "chapter.ink"), Ink());
    }

    private static string Number(int segment, int line) => (segment * LinesPerSegment + line).ToString(CultureInfo.InvariantCulture);
}
