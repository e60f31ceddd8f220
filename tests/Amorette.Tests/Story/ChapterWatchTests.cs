/*
 * Saves chapter text files around a running game and checks when they are rebuilt, where the story
 * restarts and which error the banner shows. World and TwoChapters write the text, build its
 * database and write a story save before the boot; the tests then edit the .story file and advance
 * the game until the watcher reacts. Two paths are covered: ChapterWatcher, present with watch on,
 * and the rebuild at start-up, which compares the ages of text and database. In both, a text with
 * a mistake leaves the earlier database in use.
 */
using Amorette.Platform;

namespace Amorette.Tests.Story;

/// <summary>
/// The writers' hot reload and the start-up rebuild: a chapter's text file saved while the game runs (--watch), or
/// saved after its last build, is built with the story tool's build; one with errors never replaces the database.
/// </summary>
public class ChapterWatchTests
{
    /// <summary>
    /// The tests edit this text by replacing parts of it, so its wording matters: a changed line
    /// here would turn those replacements into no-ops. The delay before the last line leaves time
    /// to save a file while the chapter still runs.
    /// </summary>
    private const string Chapter = """
        title: Chapitre 1
        title.en: Chapter 1
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Bonjour !
          en: Hello!
        > Oui.
          en: Yes.
        > Non.
          en: No.
        Lou: Première version.
          en: First version.
        @Delay 5
        Lou: Fin.
          en: The end.
        @End
        """;

    /// <summary>
    /// The database has the same name with the extension .json, which is how the tests find it.
    /// </summary>
    private static string ChapterFile(StoryWorld world) => Path.Combine(world.ContentRoot, "MireluneMansion", "Chapitre", "Episode 0.story");

    // The chapter's text beside its database, built by the tool, and a save at the line "Première version.".
    private static StoryWorld World(bool watch, string? savedText = null, Action<string>? beforeBoot = null) =>
        new(new[] { Chapter }, beforeBoot: w =>
        {
            var file = ChapterFile(w);
            File.WriteAllText(file, Chapter);
            // The build comes before savedText is written, so the database holds the first version
            // even when the text beside it has moved on.
            Assert.True(global::Amorette.StoryTool.StoryTool.BuildChapter(file).Written);
            // The checkpoint's id is read from a build of the same text instead of being fixed
            // here, so it follows the tool's numbering.
            var line = StoryWorld.Build(Chapter).Conversations[0].Entries.First(e => e.GetText("fr") == "Première version.").Id;
            StoryWorld.WriteStorySave(w.DataFolder, new StorySave
            {
                LastTitle = "Chapitre 1",
                LastCheckpointID = line,
                LastContact = "Lou",
                Contacts = { "Lou" },
                variableSave = { new StorySave.SaveVariables { nameVariable = "NamePlayer", typeOfVariable = 0, valueOfVariableString = "Zoé" } },
            });
            // Null leaves the text as it was built.
            if (savedText != null)
            {
                File.WriteAllText(file, savedText);
            }
            // The callback runs last, when both files exist, so it can still change their times or
            // read them.
            beforeBoot?.Invoke(file);
        }, watch: watch);

    /// <summary>
    /// Inactive components are searched too. Without watch there is no watcher, so this is for
    /// worlds that have one.
    /// </summary>
    private static ChapterWatcher Watcher(StoryWorld world) => world.Engine.FindComponent<ChapterWatcher>(includeInactive: true)!;

    /// <summary>
    /// Counts log lines equal to the whole text, so a test can prove that a line was shown once or
    /// not at all.
    /// </summary>
    private static int Count(StoryWorld world, string text) => world.LogTexts.Count(t => t == text);

    [Fact]
    public void A_saved_chapter_restarts_at_the_checkpoint_and_one_with_a_mistake_shows_its_error_and_keeps_playing()
    {
        using var world = World(watch: true);
        // The checkpoint line has to be on screen before the file is saved, so that its second
        // version can only come from the restart.
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: First version."), 5));
        var file = ChapterFile(world);

        // The French and the English text both change, and the checkpoint must still be found: it
        // does not hang on the wording.
        File.WriteAllText(file, Chapter.Replace("Première version.", "Deuxième version.", StringComparison.Ordinal).Replace("First version.", "Second version.", StringComparison.Ordinal));
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: Second version."), 10), string.Join("\n", world.LogTexts.TakeLast(20)));

        Assert.Contains(world.LogTexts, t => t.StartsWith("--watch: chapter 0 restarts at its checkpoint", StringComparison.Ordinal));
        // "Hello!" stands before the checkpoint. Seeing it would mean the chapter had restarted
        // from its beginning.
        Assert.Equal(0, Count(world, "Chat Lou: Hello!"));
        Assert.False(Watcher(world).ShowsError);

        // Lnia is not among the actors, so this line is a content error that stops the build.
        var broken = File.ReadAllText(file).Replace("@Delay 5", "@Delay 5\nLnia: Oups.", StringComparison.Ordinal);
        File.WriteAllText(file, broken);
        Assert.True(world.Game.AdvanceUntil(() => Watcher(world).ShowsError, 5));

        var lineOfMistake = broken.Split('\n').ToList().FindIndex(l => l.StartsWith("Lnia:", StringComparison.Ordinal)) + 1;
        Assert.StartsWith($"Episode 0.story:{lineOfMistake}:1: unknown speaker 'Lnia'", Watcher(world).ErrorText, StringComparison.Ordinal);
        Assert.True(world.Game.IsTextVisible($"Episode 0.story:{lineOfMistake}:1: unknown speaker"));
        // The last line still arrives after the failed build, so play went on with the earlier
        // database.
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: The end."), 15));
        // A second showing would mean that the failed build had restarted the chapter.
        Assert.Equal(1, Count(world, "Chat Lou: Second version."));
        Assert.Contains("Second version.", File.ReadAllText(Path.ChangeExtension(file, ".json")), StringComparison.Ordinal);

        // Once the speaker is corrected the chapter builds, and that takes the error down.
        File.WriteAllText(file, broken.Replace("Lnia:", "Lou:", StringComparison.Ordinal));
        Assert.True(world.Game.AdvanceUntil(() => !Watcher(world).ShowsError, 5));
        Assert.Empty(world.Engine.Exceptions);
    }

    private const string Second = """
        title: Chapitre 2
        title.en: Chapter 2
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Deuxième chapitre.
          en: Second chapter.
        @End
        """;

    private static string Mistaken(string chapter) => chapter.Replace("@End", "Lnia: Oups.\n@End", StringComparison.Ordinal);

    // Chapter 1 (Episode 0) is being played; Episode 1 is the chapter after it.
    private static StoryWorld TwoChapters() =>
        new(new[] { Chapter, Second }, beforeBoot: w =>
        {
            // Both chapters get a text and a matching database, so nothing is out of date at the
            // boot and each later build comes from a save in the test.
            var folder = Path.GetDirectoryName(ChapterFile(w))!;
            foreach (var (name, text) in new[] { ("Episode 0.story", Chapter), ("Episode 1.story", Second) })
            {
                File.WriteAllText(Path.Combine(folder, name), text);
                Assert.True(global::Amorette.StoryTool.StoryTool.BuildChapter(Path.Combine(folder, name)).Written);
            }
            // A checkpoint of -1 stands for none, so the chapter plays from its beginning.
            StoryWorld.WriteStorySave(w.DataFolder, new StorySave { LastTitle = "Chapitre 1", LastCheckpointID = -1, LastContact = "Lou", Contacts = { "Lou" } });
        }, watch: true);

    [Fact]
    public void The_banner_belongs_to_the_chapter_that_did_not_build_until_it_builds_or_the_game_plays_another_chapter()
    {
        using var world = TwoChapters();
        var folder = Path.GetDirectoryName(ChapterFile(world))!;
        string Path0 = Path.Combine(folder, "Episode 0.story"), Path1 = Path.Combine(folder, "Episode 1.story");
        var watcher = Watcher(world);
        world.Game.Advance(1);

        File.WriteAllText(Path0, Mistaken(Chapter));
        Assert.True(world.Game.AdvanceUntil(() => watcher.ShowsError, 5));
        Assert.StartsWith("Episode 0.story:", watcher.ErrorText, StringComparison.Ordinal);

        // The chapter saved last shows; once it builds, the one still failing comes back.
        File.WriteAllText(Path1, Mistaken(Second));
        // Both chapters are failing now, and the text is polled because ShowsError was already
        // true for the other one.
        Assert.True(world.Game.AdvanceUntil(() => watcher.ErrorText.StartsWith("Episode 1.story:", StringComparison.Ordinal), 5));
        File.WriteAllText(Path1, Second.Replace("Second chapter.", "The second chapter.", StringComparison.Ordinal));
        // Chapter 1 builds but is not being played, so the watcher logs that instead of restarting
        // the story.
        Assert.True(world.Game.AdvanceUntil(() => world.LogTexts.Any(t => t.StartsWith("--watch: chapter 1 is not the one being played", StringComparison.Ordinal)), 5));
        // A moment more lets the banner go back to the chapter that still fails.
        world.Game.Advance(0.1);
        Assert.StartsWith("Episode 0.story:", watcher.ErrorText, StringComparison.Ordinal);

        // Playing another chapter takes it down.
        world.Reference.chapitreManager.LunchthisChapitre(1);
        // Episode 0 is still broken on disk. The banner goes because another chapter is being
        // played, not because of a build.
        Assert.True(world.Game.AdvanceUntil(() => !watcher.ShowsError, 5));
        Assert.Equal(1, world.Story.LastChapitre);
        Assert.Empty(world.Engine.Exceptions);
    }

    [Fact]
    public void The_watcher_wakes_a_still_window_for_its_next_look_at_the_files_and_for_a_pending_build()
    {
        // A story waiting for its next chapter plays nothing.
        using var world = new StoryWorld(new[] { Chapter }, beforeBoot: w =>
        {
            File.WriteAllText(ChapterFile(w), Chapter);
            Assert.True(global::Amorette.StoryTool.StoryTool.BuildChapter(ChapterFile(w)).Written);
            // The save waits for its target date with no chapter running, so no dialogue timer can
            // hide the watcher's own wake.
            StoryWorld.WriteStorySave(w.DataFolder, new StorySave { LastTitle = "Chapitre 1", LastCheckpointID = -1, TargetDate = "12/01/2026 10:00:00" });
        }, watch: true);
        // Three seconds let the start-up settle, so that its timers do not count as the next wake.
        world.Game.Advance(3);
        var watcher = Watcher(world);

        // Nothing else waits once the chapter ended: the next look at the files is the engine's next wake.
        Assert.True(world.Engine.NextTimedWake > world.Engine.Time.Now && world.Engine.NextTimedWake <= world.Engine.Time.Now + ChapterWatcher.ScanInterval + 0.01, $"wake {world.Engine.NextTimedWake} at {world.Engine.Time.Now}");

        File.WriteAllText(ChapterFile(world), Chapter.Replace("First version.", "Second version.", StringComparison.Ordinal));
        // Stops as soon as the change is noticed and a build is planned, before that build has
        // run.
        Assert.True(world.Game.AdvanceUntil(() => watcher.BuildDue != null, 2));
        // A later wake would let a still window sleep past the moment the build is due.
        Assert.True(world.Engine.NextTimedWake <= watcher.BuildDue, $"{world.Engine.NextTimedWake} > {watcher.BuildDue}");
    }

    [Fact]
    public void A_chapter_whose_checkpoint_is_gone_from_the_new_build_restarts_from_its_beginning()
    {
        using var world = World(watch: true);
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: First version."), 5));

        // Both lines of the checkpoint entry are removed, the French and its translation, so the
        // saved id has no entry in the new build.
        File.WriteAllText(ChapterFile(world), Chapter.Replace("Lou: Première version.\n  en: First version.\n", "", StringComparison.Ordinal));
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("it restarts from its beginning"), 10));
        world.Game.Advance(1);

        // The save has to be reset as well: with the old id left in it, the next load would look
        // for an entry that is gone.
        Assert.Equal((-1, "Chapitre 1"), (world.Story.LastCheckpointID, world.Story.LastTitle));
        Assert.True(world.Dialogue.IsConversationActive);
        Assert.Empty(world.Engine.Exceptions);
    }

    [Fact]
    public void Without_watch_a_saved_chapter_is_left_alone_while_the_game_runs()
    {
        using var world = World(watch: false);
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: First version."), 5));
        // The database is read before the text is saved, to be compared with what is there five
        // seconds later.
        var database = File.ReadAllText(Path.ChangeExtension(ChapterFile(world), ".json"));

        File.WriteAllText(ChapterFile(world), Chapter.Replace("First version.", "Second version.", StringComparison.Ordinal));
        world.Game.Advance(5);

        // With watch off the component is not created at all, not merely left inactive.
        Assert.Null(world.Engine.FindComponent<ChapterWatcher>(includeInactive: true));
        Assert.Equal(database, File.ReadAllText(Path.ChangeExtension(ChapterFile(world), ".json")));
    }

    /// <summary>
    /// Each row holds a name for failure messages, the text saved after the build, and whether a
    /// rebuild is expected.
    /// </summary>
    public static TheoryData<string, string, bool> StaleChapters => new()
    {
        // A chapter saved after its build, as a writer who forgot to build leaves it: the game builds it and plays it.
        { "clean", Chapter.Replace("First version.", "Second version.", StringComparison.Ordinal), true },
        // One with a content error: the old database stays, and the error is reported.
        { "mistaken", Chapter.Replace("Lou: Première", "Lnia: Première", StringComparison.Ordinal), false },
    };

    [Theory]
    [MemberData(nameof(StaleChapters))]
    public void A_chapter_saved_after_its_build_is_rebuilt_at_start_up_unless_it_has_errors(string kind, string saved, bool rebuilt)
    {
        // Filled by the callback below, which runs while the world is being constructed, so it is
        // set before the assertions read it.
        string? before = null;
        using var world = World(watch: false, saved, file =>
        {
            var database = Path.ChangeExtension(file, ".json");
            // The database is dated an hour back, so the text is clearly the newer file. Written
            // moments apart, the two could carry times too close to tell.
            File.SetLastWriteTimeUtc(database, DateTime.UtcNow.AddHours(-1));
            before = File.ReadAllText(database);
        });
        // Any line by Lou will do, as the chapter must play in both cases, from the new build or
        // the old one.
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Lou: "), 5), kind);

        var database = Path.ChangeExtension(ChapterFile(world), ".json");
        // Comparing with the flag checks both directions: the clean text must change the database
        // and the mistaken one must leave it as it was.
        Assert.Equal(rebuilt, File.ReadAllText(database) != before);
        Assert.Equal(rebuilt, world.Game.LogContains("Chat Lou: Second version."));
        // The error has to be logged for the mistaken text and must be absent for the clean one.
        Assert.Equal(!rebuilt, world.Game.Log.Any(l => l.Level == LogLevel.Error && l.Text.Contains("not rebuilt, the game keeps its last build", StringComparison.Ordinal)
            && l.Text.Contains("unknown speaker 'Lnia'", StringComparison.Ordinal)));
        // This line is logged in both cases, since the attempt starts before the mistake is found.
        Assert.Contains(world.LogTexts, t => t.Contains("was saved after its last build; building it", StringComparison.Ordinal));
    }
}
