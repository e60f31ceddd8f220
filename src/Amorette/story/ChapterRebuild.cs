using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.StoryTool;

namespace Amorette.Story;

/// <summary>
/// Builds a chapter's database from its text file with the story tool's own build, for the chapter watcher and for
/// the start-up rebuild of a chapter saved after its last build. A chapter with content errors is never written, so
/// the database the game had stays and plays.
/// </summary>
public static class ChapterRebuild
{
    // The text file of a chapter ("Episode 0.story") beside the database the resource path names.
    private static string ChapterFile(Engine engine, string resourcePath) => Path.Combine(engine.Resources.Root, resourcePath + ".story");

    // The database file a chapter's text file builds ("Episode 0.json").
    private static string DatabaseFile(string chapterFile) => Path.ChangeExtension(chapterFile, ".json");

    /// <summary>Rebuilds the chapter at the resource path when its text file was saved after its database was built.</summary>
    public static void WhenStale(Engine engine, string resourcePath)
    {
        var chapter = ChapterFile(engine, resourcePath);
        if (DialogueDatabaseLoader.IsOlderThanChapter(DatabaseFile(chapter), chapter))
        {
            engine.Log.Info($"chapter {chapter} was saved after its last build; building it");
            Rebuild(engine, chapter);
        }
    }

    /// <summary>Builds the chapter and logs what came of it; the result says whether the database was written.</summary>
    public static ChapterBuild Rebuild(Engine engine, string chapterFile)
    {
        ChapterBuild build;
        try
        {
            build = StoryTool.StoryTool.BuildChapter(chapterFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            build = new ChapterBuild(false, new[] { new Diagnostic(chapterFile, 0, 0, Severity.Error, "the chapter cannot be read: " + e.Message) }, e.Message);
        }
        if (build.Written)
        {
            engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"chapter {chapterFile} rebuilt ({build.Diagnostics.Count(d => d.Severity == Severity.Warning)} warning(s))"));
        }
        else
        {
            engine.Log.Error($"chapter {chapterFile} not rebuilt, the game keeps its last build: {build.FirstError?.ToString() ?? build.Report}");
        }
        return build;
    }
}
