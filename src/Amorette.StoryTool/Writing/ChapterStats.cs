using System.Globalization;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Writing;

/// <summary>
/// The size of a chapter for a writer: words, lines, choices and the time the chat takes to show them all, per
/// contact and per language, with the share of lines that still have no translation.
/// </summary>
public static class ChapterStats
{
    private static readonly string[] Languages = { "fr", "en" };

    public static void Write(string path, DialogueDatabase database, TextWriter output)
    {
        var entries = database.Conversations.SelectMany(c => c.Entries).Where(e => e.Id != 0 && (e.Tag.Length == 0 || e.Tag == "None")).ToList();
        var main = entries.SelectMany(e => e.Text.Keys).GroupBy(k => k).OrderByDescending(g => g.Count()).Select(g => g.Key).FirstOrDefault() ?? "fr";
        var other = main == "fr" ? "en" : "fr";
        var choices = entries.Count(e => IsPlayer(database, e) && IsInMenu(database, e));
        var untranslated = entries.Count(e => Words(e.GetText(main)) > 0 && e.GetText(other) == e.GetText(main));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{path}: {entries.Count} lines, {choices} choices, {untranslated * 100.0 / Math.Max(entries.Count, 1):0.#} % untranslated ({untranslated} lines in '{main}' only)"));
        foreach (var language in Languages)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {language}: {entries.Sum(e => Words(e.GetText(language)))} words, {Minutes(entries.Sum(e => Seconds(database, e, language)))} to read everything"));
        }
        foreach (var speaker in entries.GroupBy(e => database.GetActor(e.ActorId)?.Name ?? "?").OrderByDescending(g => g.Count()))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {speaker.Key}: {speaker.Count()} lines, {speaker.Sum(e => Words(e.GetText(main)))} words, {Minutes(speaker.Sum(e => Seconds(database, e, main)))}"));
        }
    }

    private static int Words(string text) =>
        ChatMarkup.Parse(text, false, null).Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Count(w => w.Any(char.IsLetterOrDigit));

    private static bool IsPlayer(DialogueDatabase database, DialogueEntry entry) => database.GetActor(entry.ActorId)?.IsPlayer ?? false;

    // A player entry that some entry offers beside another player entry is a choice of a menu; a lone one is a
    // line the player sends by itself.
    private static bool IsInMenu(DialogueDatabase database, DialogueEntry entry) =>
        database.Conversations.SelectMany(c => c.Entries).Any(e =>
            e.Links.Any(l => l.DestinationConversationId == entry.ConversationId && l.DestinationEntryId == entry.Id)
            && e.Links.Count(l => database.GetConversation(l.DestinationConversationId)?.GetEntry(l.DestinationEntryId) is { } d && IsPlayer(database, d)) > 1);

    private static double Seconds(DialogueDatabase database, DialogueEntry entry, string language) => ReadingTime.Of(database, entry, language);

    private static string Minutes(double seconds) => ReadingTime.Text(seconds);
}
