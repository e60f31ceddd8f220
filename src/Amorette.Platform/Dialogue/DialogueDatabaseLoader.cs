using Amorette.Dialogue;

namespace Amorette.Platform.Dialogue;

/// <summary>Loads a database by resource path ("Story/Chapitre/Episode 0" finds "Episode 0.json").</summary>
public static class DialogueDatabaseLoader
{
    /// <summary>The database at the path, or null with a log line when it is missing or unreadable.</summary>
    public static DialogueDatabase? Load(ResourceStore resources, Log log, string path)
    {
        var bytes = resources.LoadBytes(path, ".json");
        if (bytes == null)
        {
            log.Warning($"dialogue database \"{path}\" not found");
            return null;
        }
        var database = DialogueDatabaseJson.Read(bytes, out var error);
        if (database == null)
        {
            log.Error($"dialogue database \"{path}\" is not readable: {error}");
        }
        WarnWhenStale(resources, log, path);
        return database;
    }

    // Files written by one checkout differ by moments; a chapter saved after its build differs by far more.
    private static readonly TimeSpan StaleMargin = TimeSpan.FromSeconds(2);

    /// <summary>Whether both files exist and the chapter's text was saved after its database was built.</summary>
    public static bool IsOlderThanChapter(string databaseFile, string chapterFile) =>
        File.Exists(databaseFile) && File.Exists(chapterFile) && File.GetLastWriteTimeUtc(chapterFile) - File.GetLastWriteTimeUtc(databaseFile) > StaleMargin;

    // A writer who saved the chapter's text and forgot to build it would otherwise play the old lines without a word.
    private static void WarnWhenStale(ResourceStore resources, Log log, string path)
    {
        if (resources.Resolve(path, ".json") is not { } database || resources.Resolve(path, ".story") is not { } chapter)
        {
            return;
        }
        var databaseFile = Path.Combine(resources.Root, database);
        var chapterFile = Path.Combine(resources.Root, chapter);
        if (IsOlderThanChapter(databaseFile, chapterFile))
        {
            log.Warning($"dialogue database \"{path}\" is older than its chapter file {chapter}: the game plays the last build; rebuild it with storytool build \"{chapterFile}\"");
        }
    }
}
