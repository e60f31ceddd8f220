/*
 * Reads every shipped .story file as plain text and fails if a contact speaks while no
 * conversation, or another contact's, is open. Chapters makes one test case per file. The test
 * walks down the lines, remembering the declared actors and the conversation opened last, so an
 * "actors:" line must come before the speech it covers.
 */
using System.Text.RegularExpressions;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Interface;

public partial class ShippedStoryConversationTests
{
    /// <summary>Speakers that are the player or the narration, who speak in whichever conversation is open.</summary>
    static readonly HashSet<string> Anywhere = new(StringComparer.Ordinal) { "Player", "Player_", "me", "me_", "Think", "Off" };

    public static TheoryData<string> Chapters()
    {
        var data = new TheoryData<string>();
        // Sorted by ordinal value and given as relative paths, so the cases have the same names
        // and order on every machine.
        foreach (var file in Directory.EnumerateFiles(Folders.DefaultContentRoot(), "*.story", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetRelativePath(Folders.DefaultContentRoot(), file));
        }
        return data;
    }

    /// <summary>The contact a "Conv" tag announces, named as the game names it.</summary>
    static string Announced(string argument)
    {
        // "Conv=Theo" loses its first five characters and becomes "Theo", which is then returned
        // as "Vavo".
        if (argument.StartsWith("Conv=", StringComparison.Ordinal) || argument.StartsWith("conv=", StringComparison.Ordinal)) argument = argument[5..];
        if (argument.StartsWith(' ')) argument = argument[1..];
        return argument == "Theo" ? "Vavo" : argument;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_contact_s_lines_come_after_the_announcement_of_that_contact_s_conversation(string chapter)
    {
        string? open = null;
        var actors = new HashSet<string>(StringComparer.Ordinal);
        var misplaced = new List<string>();
        var lines = File.ReadAllLines(Path.Combine(Folders.DefaultContentRoot(), chapter));
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("actors:", StringComparison.Ordinal))
            {
                actors.UnionWith(line["actors:".Length..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
                continue;
            }
            var conv = ConvTag().Match(line);
            if (conv.Success)
            {
                open = Announced(conv.Groups[1].Value);
                continue;
            }
            var spoken = SpokenLine().Match(line);
            if (!spoken.Success) continue;
            var speaker = spoken.Groups[1].Value;
            // Other "word: text" lines, such as a translation starting with "en:", are skipped
            // because the word is not a declared actor.
            if (!actors.Contains(speaker) || Anywhere.Contains(speaker) || speaker == open) continue;
            misplaced.Add($"line {i + 1}: {speaker} speaks in {open ?? "no"} conversation");
        }
        Assert.Empty(misplaced);
    }

    [GeneratedRegex(@"^@Conv\s+(.+)$")]
    private static partial Regex ConvTag();

    /// <summary>
    /// The colon must be followed by white space, and the name may hold only letters and
    /// underscores.
    /// </summary>
    [GeneratedRegex(@"^([A-Za-zÀ-ÿ_]+):\s")]
    private static partial Regex SpokenLine();
}
