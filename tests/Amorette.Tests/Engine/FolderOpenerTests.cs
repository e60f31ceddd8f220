/*
 * Checks that FolderOpener accepts a path only if it is absolute and names an existing folder, and
 * that Opened lists just the accepted one.
 */
using Amorette.Platform;

namespace Amorette.Tests.Engine;

public sealed class FolderOpenerTests
{
    [Fact]
    public void Only_an_existing_folder_given_by_its_full_path_is_opened()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "picture.png");
        File.WriteAllText(file, "");
        var opener = new FolderOpener(new Log(() => 0), desktop: false);

        // The file exists and has a full path, so it is refused purely for not being a folder.
        foreach (var refused in new[] { "relative/folder", Path.Combine(folder, "missing"), file, "--help" })
            Assert.False(opener.Open(refused), refused);
        Assert.True(opener.Open(folder));
        Assert.Equal(new[] { folder }, opener.Opened);
    }
}
