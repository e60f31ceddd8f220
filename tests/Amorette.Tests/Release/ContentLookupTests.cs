/*
 * Lays out small folder trees on disk and asks Folders.FindContentRoot which content folder a
 * program placed in them would use. One theory holds layouts where a folder is found, the other
 * layouts where the answer is null and the out text has to name the place that was tried. Each
 * layout is a comma-separated string that Tree turns into real folders and empty files under a
 * root of its own, so cases cannot see one another's entries.
 */
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Release;

/// <summary>Where a program finds its content: beside it in a release, at the checkout's root in development.</summary>
public class ContentLookupTests
{
    /// <summary>
    /// A tree of folders and files under a temporary root; "program" is where the executable would sit. Paths
    /// ending in "/" are folders.
    /// </summary>
    static string Tree(params string[] entries)
    {
        var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        foreach (var entry in entries)
        {
            var path = Path.Combine(root, entry.TrimEnd('/'));
            if (entry.EndsWith('/')) Directory.CreateDirectory(path);
            else
            {
                // A file brings its parent folders with it, so "repo/Game.slnx" works as the first
                // entry; creating a folder that already exists does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, "");
            }
        }
        return root;
    }

    [Theory]
    [InlineData("release beside the program", "app/content/", "app", "app/content")]
    [InlineData("the checkout's content for a development build", "repo/Game.slnx,repo/content/,repo/src/bin/", "repo/src/bin", "repo/content")]
    [InlineData("beside the program before the checkout's", "repo/Game.sln,repo/content/,repo/src/content/", "repo/src", "repo/src/content")]
    [InlineData("the nearest checkout, not one further up", "a/A.slnx,a/content/,a/b/B.slnx,a/b/content/,a/b/bin/", "a/b/bin", "a/b/content")]
    public void The_content_folder_is_found(string layout, string entries, string program, string expected)
    {
        var root = Tree(entries.Split(','));

        // The runtime gives the program's folder with a trailing separator.
        var found = Folders.FindContentRoot(Path.Combine(root, program) + "/", out var lookedIn);

        Assert.True(found == Path.Combine(root, expected), $"{layout}: found {found}");
        // On success the out value is the bare folder, without the bracketed note that the failing
        // cases below expect.
        Assert.Equal(found, lookedIn);
    }

    [Theory]
    [InlineData("no content anywhere", "somewhere/game/", "somewhere/game", "somewhere/game/content (beside the program)")]
    [InlineData("a stray content folder above that is no checkout", "home/content/,home/games/game/", "home/games/game", "home/games/game/content (beside the program)")]
    [InlineData("a content file, not a folder, beside the program", "game/content", "game", "game/content (beside the program)")]
    [InlineData("a checkout without content", "repo/Game.slnx,repo/bin/", "repo/bin", "repo/content (the source checkout's)")]
    public void Without_a_content_folder_the_lookup_says_where_it_looked(string layout, string entries, string program, string looked)
    {
        var root = Tree(entries.Split(','));

        var found = Folders.FindContentRoot(Path.Combine(root, program), out var lookedIn);

        Assert.True(found is null, $"{layout}: found {found}");
        // The text may name other places too. For a program in repo/bin under repo/Game.slnx, the
        // checkout's repo/content must be among them.
        Assert.Contains(Path.Combine(root, looked), lookedIn);
    }
}
