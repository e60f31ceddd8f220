/*
 * Runs the story tool and its compiler over the real chapters in the repository's content folder,
 * so that a bad edit to shipped content fails the tests. ContentRoot finds the folder by walking
 * up from the test binaries, and ShippedChapters turns the .story files below it into one case per
 * chapter. Three theories share those cases: a check, an exploration of the paths, and a
 * comparison of the compiled database with the .json beside the source. Two more tests cover the
 * --content option and whole story folders.
 */
using Amorette.Dialogue;
using Amorette.StoryTool.Format;
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

/// <summary>The chapters the game ships stay clean for the tool and their databases stay built from their sources.</summary>
public class ShippedChapterTests
{
    public static TheoryData<string> ShippedChapters()
    {
        var chapters = new TheoryData<string>();
        // Enumeration order is not guaranteed by the file system, so the ordinal sort keeps the
        // list of cases the same on different machines.
        foreach (var file in Directory.EnumerateFiles(ContentRoot(), "*.story", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The relative path keeps the checkout's location out of the case names; each test
            // joins it to ContentRoot again.
            chapters.Add(Path.GetRelativePath(ContentRoot(), file));
        }
        return chapters;
    }

    [Theory]
    [MemberData(nameof(ShippedChapters))]
    public void A_shipped_chapter_checks_without_errors_or_warnings(string chapter)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Tool.Run(new[] { "check", Path.Combine(ContentRoot(), chapter) }, output, errors, new StringReader(""));

        Assert.True(code == Tool.Success && errors.ToString().Length == 0, errors.ToString());
        Assert.EndsWith(": 0 error(s), 0 warning(s)", output.ToString().TrimEnd());
    }

    [Theory]
    [MemberData(nameof(ShippedChapters))]
    public void Every_path_of_a_shipped_chapter_reaches_its_end_without_a_hang_a_dead_end_or_a_warning(string chapter)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Tool.Run(new[] { "explore", Path.Combine(ContentRoot(), chapter) }, output, errors, new StringReader(""));

        // Success alone is not enough here: the lines below also refuse a warning or a "stopped
        // after" notice, and want a shortest ending to be reported.
        Assert.True(code == Tool.Success, errors.ToString() + output);
        Assert.DoesNotContain(": error: ", errors.ToString());
        Assert.DoesNotContain(": warning: ", errors.ToString());
        Assert.DoesNotContain("stopped after", output.ToString());
        Assert.Contains(": ending: shortest", output.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("MireluneMansion")]
    public void Pictures_and_sprites_are_found_with_the_content_root_or_the_story_folder_as_content(string folder)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Tool.Run(new[] { "check", Path.Combine(ContentRoot(), "MireluneMansion", "Chapitre", "Episode 1.story"), "--content", Path.Combine(ContentRoot(), folder) },
            output, errors, new StringReader(""));

        Assert.True(code == Tool.Success && errors.ToString().Length == 0, errors.ToString());
    }

    [Fact]
    public void Every_shipped_story_folder_checks_clean_as_a_whole()
    {
        // Only folders with a 'Chapitre' subfolder count as stories; other content folders are
        // passed over.
        foreach (var story in Directory.EnumerateDirectories(ContentRoot()).Where(d => Directory.Exists(Path.Combine(d, "Chapitre"))))
        {
            var output = new StringWriter();
            var errors = new StringWriter();

            var code = Tool.Run(new[] { "check", story }, output, errors, new StringReader(""));

            Assert.True(code == Tool.Success && errors.ToString().Length == 0, story + ":\n" + errors);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedChapters))]
    public void A_shipped_database_is_what_its_chapter_builds_to(string chapter)
    {
        var source = Path.Combine(ContentRoot(), chapter);
        // The ids come from the map beside the source ("Episode 1.story" gives "Episode
        // 1.ids.json"), because the database text depends on the entry ids.
        var ids = EntryIdMap.Load(Path.ChangeExtension(source, null) + ".ids.json", out _)!;

        var compiled = StoryCompiler.Compile(source, File.ReadAllText(source), ids);

        Assert.True(compiled.Database != null, string.Join("\n", compiled.Diagnostics));
        // The comparison is on the exact text, so a difference in layout or line endings fails it
        // just as a changed line does.
        Assert.True(DialogueDatabaseJson.Write(compiled.Database) == File.ReadAllText(Path.ChangeExtension(source, ".json")),
            $"'{chapter}' was edited without a rebuild: run storytool build on it and commit the .json and .ids.json");
    }

    private static string ContentRoot()
    {
        // The solution file marks the repository root, so the test works from whichever build
        // output folder it runs in.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Amorette.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }
        throw new DirectoryNotFoundException("the repository's content folder");
    }
}
