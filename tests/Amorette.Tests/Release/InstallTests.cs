/*
 * Runs the release's install.sh through bash in throwaway homes and judges it by exit code, output
 * and the files it leaves. The release collection shares one ReleaseFixture, so the archive is
 * unpacked once, while NewHome gives each test a home of its own. Most tests use Seed to place
 * what the player already has, Install to run the script, also for --uninstall, and Snapshot
 * before and after to compare the whole home.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Release;

/// <summary>A test that needs desktop-file-validate (Debian's desktop-file-utils, which scripts/test installs).</summary>
public sealed class DesktopFileValidatorFactAttribute : FactAttribute
{
    public const string Validator = "/usr/bin/desktop-file-validate";

    public DesktopFileValidatorFactAttribute()
    {
        // xunit reads Skip from the attribute, so a machine without the tool reports the test as
        // skipped instead of failed.
        if (!File.Exists(Validator)) Skip = "needs desktop-file-validate: scripts/test installs desktop-file-utils";
    }
}

/// <summary>The release's install.sh in a temporary home: a launcher entry and icons in, and exactly those out again.</summary>
[Collection(ReleaseGroup.Name)]
public class InstallTests(ReleaseFixture release)
{
    static readonly int[] IconSizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    string NewHome() => release.NewFolder("home");

    /// <summary>
    /// Arguments are passed one by one without a shell to split them, so a target such as
    /// "Games/Amorette story" arrives whole.
    /// </summary>
    ReleaseFixture.Result Install(string home, params string[] args) =>
        ReleaseFixture.Run("bash", new[] { Path.Combine(release.Folder, "install.sh") }.Concat(args), home, Environment(home));

    /// <summary>
    /// Run removes a variable whose value is null from the inherited environment. HOME alone would
    /// not be enough: an XDG_DATA_HOME left over from the developer's session could lead the script
    /// or the game out of the temporary home.
    /// </summary>
    static Dictionary<string, string?> Environment(string home) => new()
    {
        ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_CONFIG_HOME"] = null, ["XDG_DATA_DIRS"] = null,
    };

    /// <summary>Every folder and file under the home, the files with a digest of their bytes.</summary>
    static SortedDictionary<string, string> Snapshot(string home)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFileSystemEntries(home, "*", SearchOption.AllDirectories))
        {
            // With the digest in the value, comparing two snapshots shows a changed file as well
            // as an added or missing one; times and permissions do not count.
            entries[Path.GetRelativePath(home, path)] = Directory.Exists(path) ? "folder" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }
        return entries;
    }

    static void Seed(string home, string relative, string text)
    {
        var path = Path.Combine(home, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // A PNG keeps its width and height as big-endian 32-bit integers at bytes 16 and 20, so
        // the length is checked first to make both reads stay inside the array.
        Assert.True(bytes.Length > 24 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G', $"{path} is no PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Theory]
    [InlineData("a home with saves and another game's launcher entry, the default folder, the game played in between", true, null)]
    [InlineData("an empty home, a folder the player names with a space in it", false, "Games/Amorette story")]
    public void Install_puts_the_game_in_the_launcher_and_uninstall_leaves_the_home_as_it_was_saves_aside(string layout, bool withSaves, string? folder)
    {
        var home = NewHome();
        if (withSaves)
        {
            Seed(home, ".local/share/amorette/GlobalInfo.json", "{ \"HardCurrency\": 15 }");
            Seed(home, ".local/share/amorette/preferences.json", "{}");
            Seed(home, ".local/share/applications/other-game.desktop", "[Desktop Entry]\n");
        }
        // Taken after the seeding, so that the player's own files belong to the state uninstall
        // must give back.
        var before = Snapshot(home);
        // The default program folder lies inside the data folder, which is why the two have to be
        // told apart when the expected state is put together below.
        var target = folder is null ? Path.Combine(home, ".local", "share", "amorette", "game") : Path.Combine(home, folder);
        var entry = Path.Combine(home, ".local", "share", "applications", "amorette.desktop");

        var install = Install(home, folder is null ? Array.Empty<string>() : new[] { target });

        Assert.True(install.ExitCode == 0, $"{layout}:\n{install.Output}");
        var text = File.ReadAllText(entry);
        // The quotes carry the second case: without them the space in the folder would split the
        // command.
        Assert.Contains($"Exec=\"{target}/Amorette\"\n", text);
        Assert.Contains("Icon=amorette\n", text);
        Assert.Contains("StartupWMClass=Amorette\n", text);
        foreach (var size in IconSizes)
        {
            var icon = Path.Combine(home, ".local", "share", "icons", "hicolor", $"{size}x{size}", "apps", "amorette.png");
            Assert.Equal((size, size), PngSize(icon));
        }
        var version = ReleaseFixture.Run(Path.Combine(target, "Amorette"), new[] { "--version" }, home, Environment(home));
        Assert.Equal($"Amorette {GameHost.Version}\n", version.Stdout);

        // The installed game, played by its default data folder: beside the program folder, never inside it.
        if (withSaves)
        {
            // No --data is given, so the place where the log turns up shows which data folder the
            // game chose by itself.
            var play = ReleaseFixture.Run(Path.Combine(target, "Amorette"), new[] { "--headless", "--run-for", "1" }, home, Environment(home));
            Assert.True(play.ExitCode == 0, play.Output);
            Assert.True(File.Exists(Path.Combine(home, ".local", "share", "amorette", "amorette.log")));
        }

        // What the player has in the data folder by now (the game may have rewritten the saves): uninstall keeps it all.
        var dataFolder = Path.Combine(".local", "share", "amorette") + "/";
        var programFolder = Path.GetRelativePath(home, target) + "/";
        // The slash added to p makes the program folder's own entry count as program:
        // ".local/share/amorette/game" becomes ".local/share/amorette/game/" and is left out,
        // while ".local/share/amorette/GlobalInfo.json" stays in as data.
        bool IsData(string p) => p.StartsWith(dataFolder, StringComparison.Ordinal) && !(p + "/").StartsWith(programFolder, StringComparison.Ordinal);
        var expected = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Two states are joined: outside the data folder what was there before the install, inside
        // it what is there just before the uninstall.
        foreach (var (path, digest) in before.Where(e => !IsData(e.Key))) expected[path] = digest;
        foreach (var (path, digest) in Snapshot(home).Where(e => IsData(e.Key))) expected[path] = digest;
        // The data folder's own path lacks the trailing slash, so IsData does not match it; it has
        // to be there whenever something in it is kept.
        if (expected.Keys.Any(IsData)) expected[dataFolder.TrimEnd('/')] = "folder";

        // A folder the player chose is named again for the uninstall; with no folder named, the
        // script has to find the default one.
        var uninstall = Install(home, folder is null ? new[] { "--uninstall" } : new[] { "--uninstall", target });

        Assert.True(uninstall.ExitCode == 0, $"{layout}:\n{uninstall.Output}");
        Assert.Equal(expected, Snapshot(home));
        if (withSaves) Assert.True(File.Exists(Path.Combine(home, dataFolder, "GlobalInfo.json")));
        else Assert.Equal(before, Snapshot(home));
    }

    [DesktopFileValidatorFact]
    public void The_launcher_entry_is_valid_for_the_desktop_with_a_space_in_the_games_folder()
    {
        var home = NewHome();
        Assert.Equal(0, Install(home, Path.Combine(home, "My Games", "Amorette")).ExitCode);

        var validate = ReleaseFixture.Run(DesktopFileValidatorFactAttribute.Validator,
            new[] { Path.Combine(home, ".local", "share", "applications", "amorette.desktop") }, home);

        // Exit code 0 is not enough: a warning the validator prints fails the test too.
        Assert.True(validate.ExitCode == 0 && validate.Output.Trim() == "", validate.Output);
    }

    [Fact]
    public void Installing_again_replaces_the_first_install_and_one_uninstall_clears_both()
    {
        var home = NewHome();
        Assert.Equal(0, Install(home).ExitCode);
        // The second run meets the first one's folder and launcher entry and has to accept both,
        // although a folder with other files or another program's entry makes it refuse.
        var second = Install(home);
        Assert.True(second.ExitCode == 0, second.Output);

        Assert.Equal(0, Install(home, "--uninstall").ExitCode);

        // The home began empty, so folders the script created on its way, such as .local, must be
        // gone as well.
        Assert.Empty(Snapshot(home));
    }

    [Fact]
    public void A_folder_holding_other_files_is_refused_and_left_untouched()
    {
        var home = NewHome();
        Seed(home, "Documents/notes.txt", "mine");
        var before = Snapshot(home);

        var install = Install(home, Path.Combine(home, "Documents"));

        Assert.Equal(2, install.ExitCode);
        Assert.Contains("holds other files", install.Stderr);
        // Equal snapshots show that the refusal comes before the script writes anything, not after
        // a partial copy.
        Assert.Equal(before, Snapshot(home));
    }

    [Fact]
    public void Uninstall_removes_nothing_outside_the_install_even_when_its_manifest_names_it()
    {
        var home = NewHome();
        var outside = Path.Combine(release.NewFolder("outside"), "keep.txt");
        File.WriteAllText(outside, "the player's");
        Seed(home, ".local/share/amorette/GlobalInfo.json", "{}");
        Assert.Equal(0, Install(home).ExitCode);
        var manifest = Path.Combine(home, ".local", "share", "amorette", "game", "install-manifest.txt");
        // Three lines that point out of the game folder: a path somewhere else, one that begins
        // with the game folder but climbs out through "..", and one in the data folder above it.
        // Comparing only the start of the path would let the second through and delete the
        // player's save.
        File.AppendAllText(manifest, $"f {outside}\nf {home}/.local/share/amorette/game/../GlobalInfo.json\nf {home}/.local/share/amorette/GlobalInfo.json\n");

        var uninstall = Install(home, "--uninstall");

        // Foreign lines do not fail the uninstall; they are passed over, reported on stderr, and
        // the exit code stays 0.
        Assert.Equal(0, uninstall.ExitCode);
        Assert.True(File.Exists(outside));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "amorette", "GlobalInfo.json")));
        Assert.Contains("skipped", uninstall.Stderr);
    }

    [Fact]
    public void Another_programs_launcher_entry_of_the_same_name_stops_the_install_before_it_copies_anything()
    {
        var home = NewHome();
        Seed(home, ".local/share/applications/amorette.desktop", "[Desktop Entry]\nName=Someone else's\n");
        var before = Snapshot(home);

        var install = Install(home);

        Assert.Equal(2, install.ExitCode);
        Assert.Contains("already exists", install.Stderr);
        // The seeded entry is part of this snapshot, so the test also fails if the script
        // overwrites it.
        Assert.Equal(before, Snapshot(home));
    }

    [Fact]
    public void Uninstall_without_an_install_says_so_and_exits_2()
    {
        var home = NewHome();
        var uninstall = Install(home, "--uninstall");
        Assert.Equal(2, uninstall.ExitCode);
        Assert.Contains("no install found", uninstall.Stderr);
    }
}
