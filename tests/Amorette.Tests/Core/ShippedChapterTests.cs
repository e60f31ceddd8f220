/*
 * Checks the shipped story content rather than program logic. Each chapter's database must equal a
 * fresh compile of its .story source, the first two chapters together must cover the entry tags,
 * and a story's chapter list must match the files beside it. Shipped reads a database through the
 * same JSON reader for the first two tests. A failure here therefore often calls for a rebuild or
 * a change of content, not of code.
 */
using Amorette.Dialogue;
using Amorette.Platform.Hosting;
using Amorette.StoryTool.Format;

namespace Amorette.Tests.Core;

public class ShippedChapterTests
{
    private static readonly string Folder = Path.Combine(Folders.DefaultContentRoot(), "MireluneMansion", "Chapitre");

    /// <summary>
    /// Chapters 0 and 1 must use each of these between them, so a tag added here needs an entry in
    /// one of the two.
    /// </summary>
    private static readonly string[] EntryTags =
    {
        "Delay", "End", "Conv", "OpenVazaduriz", "Next", "CloseVazaduriz", "Follower", "Like", "Comment",
        "EndPaidContent", "Checkpoint", "BackgroundPict", "Ads", "Popup",
    };

    private static DialogueDatabase Shipped(int chapter) =>
        DialogueDatabaseJson.Read(File.ReadAllText(Path.Combine(Folder, $"Episode {chapter}.json")), out _)!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_shipped_database_is_the_build_of_its_source_with_its_kept_ids(int chapter)
    {
        var source = Path.Combine(Folder, $"Episode {chapter}.story");
        // The compile takes the kept ids from this file; entries numbered differently would make
        // the comparison below fail.
        var ids = EntryIdMap.Load(Path.Combine(Folder, $"Episode {chapter}.ids.json"), out var error);
        Assert.Null(error);

        var result = StoryCompiler.Compile(source, File.ReadAllText(source), ids!);

        Assert.False(result.HasErrors, string.Join("\n", result.Diagnostics));
        // Both sides go through the same writer, so differences in the layout of the shipped file
        // do not count, just its content.
        Assert.Equal(DialogueDatabaseJson.Write(Shipped(chapter)), DialogueDatabaseJson.Write(result.Database!));
    }

    [Fact]
    public void The_two_chapters_use_every_entry_tag_and_several_contacts()
    {
        var entries = new[] { 0, 1 }.SelectMany(c => Shipped(c).Conversations[0].Entries).ToList();
        // Entries without a tag add an empty string, which does no harm as the check asks for
        // containment.
        var tags = entries.Select(e => e.Fields.FirstOrDefault(f => f.Title == "Tag")?.Value ?? "").ToHashSet();
        // A Conv entry carries its contact in the French text, compared as it stands, prefix
        // included. Further contacts are allowed.
        var contacts = entries.Where(e => e.Fields.Any(f => f.Title == "Tag" && f.Value == "Conv")).Select(e => e.GetText("fr")).ToHashSet();

        Assert.All(EntryTags, tag => Assert.Contains(tag, tags));
        Assert.Superset(new HashSet<string> { "Nadia", "Oscar", "Conv= Theo" }, contacts);
    }

    [Fact]
    public void Every_chapter_a_story_s_description_lists_ships_its_database_in_the_same_order()
    {
        // The chapter list stops at the first chapter whose database is missing, so a listed chapter without one
        // would cut the story short for every chapter after it.
        var missing = new List<string>();
        foreach (var story in Directory.EnumerateDirectories(Folders.DefaultContentRoot()))
        {
            var info = Path.Combine(story, "Chapitre", "Info.xml");
            if (!File.Exists(info)) continue;
            var description = ContentDescription.Read(File.ReadAllText(info));
            Assert.NotNull(description);
            for (var i = 0; i < description.AllChapitre.Length; i++)
            {
                var name = description.AllChapitre[i].NameFileChapitre;
                // The name must also match the position: the third chapter listed has to be
                // "Episode 2". Mismatches are collected, so that one run reports them together.
                if (name != $"Episode {i}" || !File.Exists(Path.Combine(story, "Chapitre", name + ".json")))
                {
                    missing.Add($"{Path.GetFileName(story)}: chapter {i} ({name})");
                }
            }
        }
        Assert.Empty(missing);
    }
}
