/*
 * Adds the next numbered chapter to a story folder. Create checks the file name, the absence of
 * earlier files, the story description and the chapter number in turn, and returns a message at
 * the first failure, before anything is written. Only then does it build the new description entry
 * in memory, take header lines from the preceding chapter and write the three files. XML syntax
 * errors become messages too, while other I/O exceptions reach the caller.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Amorette.StoryTool.Format;

namespace Amorette.StoryTool.Writing;

/// <summary>
/// Adds a chapter to a story: its entry at the end of the story description, a starting chapter file whose header
/// carries the characters and variables of the chapter before it, and its empty id file.
/// </summary>
public static partial class NewChapter
{
    /// <summary>
    /// Matches on the start of a line, indented or not, with the colon directly after the keyword.
    /// Title lines do not match, so the new chapter gets only its own titles.
    /// </summary>
    [GeneratedRegex(@"^(\s*)(player|actors?|var|emphasis|lang):", RegexOptions.None)]
    private static partial Regex CarriedHeader();

    /// <summary>Creates the chapter; returns the problem, or null once every file is written.</summary>
    public static string? Create(string chapterPath, string title, string titleEnglish)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(chapterPath)) ?? ".";
        var info = Path.Combine(folder, "Info.xml");
        var match = Regex.Match(Path.GetFileNameWithoutExtension(chapterPath), @"^Episode (\d+)$");
        if (!match.Success || !chapterPath.EndsWith(".story", StringComparison.Ordinal))
        {
            return "a chapter is named 'Episode N.story', N counting from 0";
        }
        var number = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        if (File.Exists(chapterPath) || File.Exists(ChapterSource.IdsPathOf(chapterPath)))
        {
            return "the chapter exists already; nothing was written";
        }
        XDocument document;
        try
        {
            // Whitespace is kept on loading because the text is later saved with formatting
            // disabled, which leaves the existing layout as it was.
            document = File.Exists(info)
                ? XDocument.Load(info, LoadOptions.PreserveWhitespace)
                : new XDocument(new XDeclaration("1.0", "utf-8", null), new XElement("InfoData", new XElement("AllChapitre")));
        }
        catch (XmlException e)
        {
            return "the story description cannot be read: " + e.Message;
        }
        var chapters = document.Root?.Element("AllChapitre");
        if (document.Root?.Name.LocalName != "InfoData" || chapters == null)
        {
            return "the story description has no InfoData/AllChapitre";
        }
        // Numbering starts at 0, so the count is also the next number: with three entries, 0 to 2,
        // only Episode 3 is accepted.
        var count = chapters.Elements("InfoChapitre").Count();
        if (number != count)
        {
            return string.Create(CultureInfo.InvariantCulture, $"the story has {count} chapter(s), so the next one is 'Episode {count}.story', not 'Episode {number}.story'");
        }
        // The added text nodes indent the entry and put the closing tag back on its own line.
        chapters.Add(new XText("  "), new XElement("InfoChapitre",
            new XElement("mainTitle", title),
            new XElement("secondTitle", ""),
            new XElement("secondTitleEnglish", ""),
            new XElement("NameFileChapitre", $"Episode {number}"),
            new XElement("pathSprite", $"Pictures/Chapitre{number}"),
            new XElement("variablesScèneCaché"),
            new XElement("variablesObjets"),
            new XElement("nbMinutesWait", "60"),
            new XElement("priceForNextLevel", "10")), new XText("\n  "));
        // For chapter 0 this names "Episode -1.story"; when no such file exists, the default
        // header below is used.
        var previous = Path.Combine(folder, $"Episode {number - 1}.story");
        var carried = File.Exists(previous)
            ? File.ReadAllLines(previous).Where(l => CarriedHeader().IsMatch(l)).ToList()
            : new List<string> { "player: Player", "actors: Lou", "var: NamePlayer = \"\"" };
        var text = string.Join('\n', new[] { $"title: {title}", $"title.en: {titleEnglish}" }.Concat(carried)) + "\n\n@End\n";
        AtomicText.Write(chapterPath, text);
        AtomicText.Write(ChapterSource.IdsPathOf(chapterPath), new EntryIdMap().ToJson());
        // Written last, so a failure in either earlier write leaves the description without the
        // new chapter.
        AtomicText.Write(info, document.Declaration + "\n" + document.Root.ToString(SaveOptions.DisableFormatting) + "\n");
        return null;
    }
}
