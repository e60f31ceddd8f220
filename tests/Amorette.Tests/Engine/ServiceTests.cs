/*
 * Exercises preferences, content and bundle loading, atomic file writes and the language choice
 * against real files on disk. Restart tests open a second TestWorld on the first one's data
 * folder, so what they read back must have passed through the file. Resource tests put files
 * inside or beside the content root, or in a zip bundle, and check the returned value together
 * with the log. Using declarations release the worlds in reverse order, so the second one shuts
 * down while the folder it shares still exists.
 */
using Amorette.Platform;

namespace Amorette.Tests.Engine;

public class PreferenceStoreTests
{
    [Fact]
    public void Preferences_survive_a_restart_with_their_types()
    {
        string data;
        using (var w = new TestWorld())
        {
            data = w.DataFolder;
            var p = w.Engine.Preferences;
            p.SetInt("Coins", 200);
            p.SetFloat("Volume", 0.5f);
            p.SetString("NamePlayer", "Léa");
            // Differs from Coins in case and type, and neither entry may overwrite the other.
            p.SetString("coins", "other key");
            p.Save();
            // Opens while the first world is still running, so the values must come from the
            // explicit Save and not from shutdown.
            using var again = new TestWorld(dataFolder: data);
            var q = again.Engine.Preferences;
            Assert.Equal(200, q.GetInt("Coins"));
            Assert.Equal(0.5f, q.GetFloat("Volume"));
            Assert.Equal("Léa", q.GetString("NamePlayer"));
            Assert.Equal("other key", q.GetString("coins"));
            // A key stored as a string reads as the int default 0; it neither throws nor gets
            // parsed.
            Assert.Equal(0, q.GetInt("NamePlayer"));
            Assert.Equal(7, q.GetInt("Absent", 7));
        }
    }

    [Fact]
    public void Deleting_keys_removes_them_from_the_file_too()
    {
        using var w = new TestWorld();
        var p = w.Engine.Preferences;
        p.SetInt("A", 1);
        p.SetInt("B", 2);
        p.DeleteKey("A");
        p.Save();
        using var again = new TestWorld(dataFolder: w.DataFolder);
        Assert.False(again.Engine.Preferences.HasKey("A"));
        Assert.True(again.Engine.Preferences.HasKey("B"));
        // DeleteAll acts on the values in memory at once, as the next check runs without a Save.
        again.Engine.Preferences.DeleteAll();
        Assert.False(again.Engine.Preferences.HasKey("B"));
    }

    /// <summary>
    /// Broken syntax, a top-level array and a value of the wrong type are all treated as damage,
    /// even though the last two are valid JSON.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"A\": \"text\"}}")]
    [InlineData("")]
    public void A_damaged_preference_file_is_kept_aside_and_the_store_starts_empty(string damaged)
    {
        using var w = new TestWorld();
        // TestWorld's constructor creates the content root but not the data folder, so the folder
        // is ensured before the file is written. The first world has already started by then,
        // which leaves the second one to meet the damage.
        Directory.CreateDirectory(w.DataFolder);
        var file = Path.Combine(w.DataFolder, PreferenceStore.FileName);
        File.WriteAllText(file, damaged);

        using var again = new TestWorld(dataFolder: w.DataFolder);

        Assert.False(again.Engine.Preferences.HasKey("A"));
        Assert.False(File.Exists(file));
        // The end of the name varies, so the file is found by pattern. Its text must be unchanged,
        // so that the contents can still be recovered by hand.
        var aside = Directory.GetFiles(w.DataFolder, PreferenceStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains(again.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged"));
    }
}

public class PreferenceStoreOddInputTests
{
    /// <summary>
    /// JSON numbers cannot express NaN or the infinities. Epsilon, about 1.4E-45, is the smallest
    /// positive float and would turn into 0 in a format with a fixed number of decimals.
    /// </summary>
    public static TheoryData<string, float> OddFloats => new()
    {
        { "NaN", float.NaN }, { "Up", float.PositiveInfinity }, { "Down", float.NegativeInfinity }, { "Tiny", float.Epsilon },
    };

    [Theory]
    [MemberData(nameof(OddFloats))]
    public void Floats_json_cannot_hold_are_saved_and_read_back(string key, float value)
    {
        using var w = new TestWorld();
        // Stored beside the odd float to show that one awkward value does not cost the others.
        w.Engine.Preferences.SetString("kept", "yes");
        w.Engine.Preferences.SetFloat(key, value);
        w.Engine.Preferences.Save();

        Assert.False(w.Engine.Preferences.HasUnsavedChanges);
        using var again = new TestWorld(dataFolder: w.DataFolder);
        // The fallback 42 differs from all the test values, so a lost key cannot pass.
        // Assert.Equal compares by Equals, under which NaN matches NaN.
        Assert.Equal(value, again.Engine.Preferences.GetFloat(key, 42f));
        Assert.Equal("yes", again.Engine.Preferences.GetString("kept"));
    }

    /// <summary>
    /// Covers quotes, a backslash, a control character, a line break inside a key and a key that
    /// looks like the file's own structure. The long text is 100,000 letters outside ASCII, which
    /// take 200,000 bytes in UTF-8.
    /// </summary>
    public static TheoryData<string, string> OddKeysAndTexts => new()
    {
        { "say \"hi\"", "it's \"quoted\" \\ and \u0001" },
        { "", "empty key" },
        { "line\nbreak", new string('é', 100_000) },
        { "{\"ints\":{}}", "</script>" },
    };

    [Theory]
    [MemberData(nameof(OddKeysAndTexts))]
    public void Keys_and_texts_of_any_form_survive_a_restart(string key, string text)
    {
        using var w = new TestWorld();
        w.Engine.Preferences.SetString(key, text);
        w.Engine.Preferences.Save();
        using var again = new TestWorld(dataFolder: w.DataFolder);
        Assert.Equal(text, again.Engine.Preferences.GetString(key));
    }

    [Fact]
    public void A_quitting_handler_that_throws_does_not_keep_the_preferences_or_other_handlers_from_saving()
    {
        using var w = new TestWorld();
        var others = 0;
        // Subscribed first on purpose: a plain event invocation would stop at this exception and
        // leave others at 0.
        w.Engine.Quitting += () => throw new InvalidOperationException("save fault");
        w.Engine.Quitting += () => others++;
        w.Engine.Preferences.SetInt("Coins", 9);

        // There is no Save call before this, so shutdown itself must write the preferences.
        // Dispose calls Shutdown once more when the test ends.
        w.Engine.Shutdown();

        Assert.Equal(1, others);
        using var again = new TestWorld(dataFolder: w.DataFolder);
        Assert.Equal(9, again.Engine.Preferences.GetInt("Coins"));
    }

    [Fact]
    public void A_file_with_a_key_twice_is_kept_aside_rather_than_stopping_the_start()
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(w.DataFolder);
        // A repeated key is well-formed JSON syntax, yet the store counts it as damage and does
        // not choose between 1 and 2.
        File.WriteAllText(Path.Combine(w.DataFolder, PreferenceStore.FileName), "{\"ints\": {\"A\": 1, \"A\": 2}}");

        using var again = new TestWorld(dataFolder: w.DataFolder);

        Assert.Single(Directory.GetFiles(w.DataFolder, PreferenceStore.FileName + ".damaged-*"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_keeps_the_changes_pending_and_says_so()
    {
        using var w = new TestWorld();
        // A plain file stands where the parent of the data folder should be. Creating blocked/data
        // then fails whatever rights the user has, which a read-only folder would not ensure for
        // an administrator.
        var blocked = Path.Combine(w.Root, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var run = new TestWorld(dataFolder: Path.Combine(blocked, "data"));

        run.Engine.Preferences.SetInt("Coins", 5);
        run.Engine.Preferences.Save();
        run.Frames(1);
        // The in-memory Lines must go on collecting entries when no log file can be opened.
        run.Engine.Log.Info("still running");

        // A failed save leaves the flag set and the value in memory, so a later Save can still
        // write it.
        Assert.True(run.Engine.Preferences.HasUnsavedChanges);
        Assert.Equal(5, run.Engine.Preferences.GetInt("Coins"));
        Assert.Contains(run.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("preferences not saved"));
        Assert.Contains(run.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("log file unavailable"));
    }

    [Fact]
    public void The_log_file_is_created_with_a_missing_data_folder()
    {
        using var w = new TestWorld();
        Assert.False(Directory.Exists(w.DataFolder) && File.Exists(Path.Combine(w.DataFolder, "x")));
        w.Engine.Log.Info("first line");
        Assert.Contains("first line", ReadShared(Path.Combine(w.DataFolder, Platform.Engine.DefaultLogFileName)));
    }

    /// <summary>
    /// Sharing for reading and writing lets the file be opened while the engine still holds it for
    /// writing. File.ReadAllText would share it for reading only and fail on Windows.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}

public class ResourceStoreTests
{
    /// <summary>
    /// The cases mix parent steps, rooted paths, drive letters, a segment of dots and a space, and
    /// an embedded null character. Backslash and drive forms must be refused on all platforms,
    /// though only Windows gives them a special meaning.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Story/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\x")]
    [InlineData("c:x")]
    [InlineData("Story/.. /secret")]
    [InlineData("Story/../../secret\0.png")]
    public void A_path_that_leaves_the_content_root_gives_nothing_and_a_warning(string path)
    {
        using var w = new TestWorld();
        // Lies one level above the content root, just where ../secret with a found extension would
        // lead, so an escape would return this text instead of null.
        File.WriteAllText(Path.Combine(w.Root, "secret.txt"), "hidden");
        Assert.Null(w.Engine.Resources.LoadText(path));
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Backslashes_become_slashes_and_the_extension_is_found()
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(Path.Combine(w.ContentRoot, "Story", "Chapitre"));
        File.WriteAllText(Path.Combine(w.ContentRoot, "Story", "Chapitre", "Info.xml"), "<InfoData/>");
        // LoadText finds the extension by itself, while Resolve is given one and returns the path
        // relative to the content root, with slashes.
        Assert.Equal("<InfoData/>", w.Engine.Resources.LoadText("Story\\Chapitre\\Info"));
        Assert.Equal("Story/Chapitre/Info.xml", w.Engine.Resources.Resolve("Story/Chapitre/Info", ".xml"));
    }

    /// <summary>
    /// Empty and single-dot segments collapse, so dir//b and dir/./b both mean dir/b. Percent
    /// escapes must not be decoded: dir/%2e%2e/a would become dir/../a and could give A, where null
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData("./a", "A")]
    [InlineData("dir//b", "B")]
    [InlineData("dir/./b", "B")]
    [InlineData("~/a", null)]
    [InlineData("%2e%2e/secret", null)]
    [InlineData("dir/%2e%2e/a", null)]
    public void Odd_but_harmless_forms_resolve_inside_the_content_root_or_not_at_all(string path, string? expected)
    {
        using var w = new TestWorld();
        File.WriteAllText(Path.Combine(w.Root, "secret.txt"), "hidden");
        File.WriteAllText(Path.Combine(w.ContentRoot, "a.txt"), "A");
        Directory.CreateDirectory(Path.Combine(w.ContentRoot, "dir"));
        File.WriteAllText(Path.Combine(w.ContentRoot, "dir", "b.txt"), "B");
        Assert.Equal(expected, w.Engine.Resources.LoadText(path));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    public void A_link_inside_the_content_leading_outside_it_is_not_followed(string kind)
    {
        using var w = new TestWorld();
        var outside = Path.Combine(w.Root, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "hidden");
        // The file case makes the last path segment a link, the folder case an earlier one. A
        // check of the final file alone would miss shared/secret.
        if (kind == "file") File.CreateSymbolicLink(Path.Combine(w.ContentRoot, "secret.txt"), Path.Combine(outside, "secret.txt"));
        else Directory.CreateSymbolicLink(Path.Combine(w.ContentRoot, "shared"), outside);
        var path = kind == "file" ? "secret" : "shared/secret";

        Assert.Null(w.Engine.Resources.LoadText(path));
        // Exists has to apply the same rule as LoadText, or it would promise a file that cannot be
        // loaded.
        Assert.False(w.Engine.Resources.Exists(path, ".txt"));
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("outside the content root"));
    }

    [Fact]
    public void A_link_that_stays_inside_the_content_is_followed()
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(Path.Combine(w.ContentRoot, "real"));
        File.WriteAllText(Path.Combine(w.ContentRoot, "real", "a.txt"), "A");
        // What counts is where a link ends: alias leads to a folder under the content root, so it
        // is allowed.
        Directory.CreateSymbolicLink(Path.Combine(w.ContentRoot, "alias"), Path.Combine(w.ContentRoot, "real"));
        Assert.Equal("A", w.Engine.Resources.LoadText("alias/a"));
    }

    [Theory]
    [InlineData("../x.txt")]
    [InlineData("/x.txt")]
    [InlineData("a/../../x.txt")]
    [InlineData("C:/x.txt")]
    public void A_bundle_entry_named_outside_the_bundle_is_ignored_and_the_rest_is_read(string entryName)
    {
        using var w = new TestWorld();
        var zip = Path.Combine(w.Root, "bundle.zip");
        // The block must close before mounting, because the zip's directory of entries is written
        // when the archive is disposed.
        using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
        {
            // The outside name comes first and resembles x.txt, so reading "inside" later shows
            // that it did not take that entry's place. The backslash entry must be reachable as
            // dir/y. Each writer closes before the next entry is created, as Create mode allows
            // only one open entry at a time.
            foreach (var (name, text) in new[] { (entryName, "escaped"), ("x.txt", "inside"), ("dir\\y.txt", "windows") })
                using (var writer = new StreamWriter(archive.CreateEntry(name).Open()))
                    writer.Write(text);
        }

        Assert.True(w.Engine.Resources.MountBundle(zip));

        Assert.Equal("inside", w.Engine.Resources.LoadText("x"));
        Assert.Equal("windows", w.Engine.Resources.LoadText("dir/y"));
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("bundle"));
    }

    /// <summary>
    /// The local header takes 30 bytes and the name info.txt 8, so the data starts at 38 and bytes
    /// 40 to 47 lie inside it. Negative offsets count from the end: the closing record is 22 bytes
    /// long, so -40 to -21 hits the tail of the directory and the first two bytes of that record's
    /// signature.
    /// </summary>
    [Theory]
    [InlineData("entry data", 40, 48)]
    [InlineData("directory of entries", -40, -20)]
    public void A_damaged_bundle_is_refused_or_its_entry_gives_nothing_with_an_error(string damaged, int from, int to)
    {
        using var w = new TestWorld();
        var zip = Path.Combine(w.Root, "bundle.zip");
        // The numbers 0 to 1999 joined together give 6,890 varied characters, so the deflated data
        // reaches well past the damaged range.
        using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
        using (var writer = new StreamWriter(archive.CreateEntry("info.txt", System.IO.Compression.CompressionLevel.Optimal).Open()))
            writer.Write(string.Concat(Enumerable.Range(0, 2000).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        var bytes = File.ReadAllBytes(zip);
        var start = from < 0 ? bytes.Length + from : from;
        var end = to < 0 ? bytes.Length + to : to;
        // XOR with a nonzero mask changes each byte in the range, whatever it held.
        for (var i = start; i < end; i++) bytes[i] ^= 0x5A;
        File.WriteAllBytes(zip, bytes);

        var mounted = w.Engine.Resources.MountBundle(zip);
        var text = w.Engine.Resources.LoadText("info");

        // Damage may show when mounting or only when the entry is read. Both outcomes pass,
        // provided that no text comes back; the last argument is just the failure message.
        Assert.True(!mounted || text is null, damaged);
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("bundle"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("bundle")]
    public void A_file_read_outside_the_managed_heap_holds_the_same_bytes(string place)
    {
        using var w = new TestWorld();
        // Since 7 is odd, the low byte of i * 7 runs through all 256 values before repeating, so
        // shifted or missing bytes would break the match.
        var bytes = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7)).ToArray();
        if (place == "bundle")
        {
            var zip = Path.Combine(w.Root, "bundle.zip");
            using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
            using (var stream = archive.CreateEntry("fonts/F.ttf").Open())
                stream.Write(bytes);
            Assert.True(w.Engine.Resources.MountBundle(zip));
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(w.ContentRoot, "fonts"));
            File.WriteAllBytes(Path.Combine(w.ContentRoot, "fonts", "F.ttf"), bytes);
        }

        // The caller owns the returned memory and releases it through Dispose, so the span is
        // compared before the test ends.
        using var file = w.Engine.Resources.LoadNative("fonts/F", ".ttf");

        Assert.NotNull(file);
        Assert.True(file.GetSpan().SequenceEqual(bytes));
        Assert.Null(w.Engine.Resources.LoadNative("fonts/Absent", ".ttf"));
    }

    [Fact]
    public void A_missing_resource_is_none_without_any_log_line()
    {
        using var w = new TestWorld();
        Assert.Null(w.Engine.Resources.LoadText("Nowhere/Nothing"));
        // Empty means more than free of warnings: starting the engine must not have added a line
        // either.
        Assert.Empty(w.Engine.Log.Lines);
    }

    [Fact]
    public void A_mounted_bundle_is_read_before_the_content_folder()
    {
        using var w = new TestWorld();
        // The same name exists in both places with different text, so the result tells which
        // source won.
        File.WriteAllText(Path.Combine(w.ContentRoot, "info.xml"), "folder");
        var zip = Path.Combine(w.Root, "bundle.zip");
        using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
        using (var writer = new StreamWriter(archive.CreateEntry("info.xml").Open()))
            writer.Write("bundle");
        Assert.True(w.Engine.Resources.MountBundle(zip));
        Assert.Equal("bundle", w.Engine.Resources.LoadText("info"));
    }
}

public class BundleEntryTests
{
    /// <summary>A bundle with one deflated entry of zeros whose directory claims another inflated size.</summary>
    static string BundleLyingAboutItsSize(string folder, int realSize, uint declaredSize)
    {
        var zip = Path.Combine(folder, "bundle.zip");
        using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
        using (var stream = archive.CreateEntry("big.txt").Open())
            stream.Write(new byte[realSize]);
        // The file stores the size twice, and both copies are patched so that the claim is the
        // same whichever one a reader uses.
        var bytes = File.ReadAllBytes(zip);
        // The uncompressed size sits 22 bytes into the local header and 24 bytes into the central directory's.
        BitConverter.TryWriteBytes(bytes.AsSpan(22, 4), declaredSize);
        // With one entry there is one central header. Searching from the end finds it without a
        // chance match in the data before it.
        var central = bytes.AsSpan().LastIndexOf(new byte[] { 0x50, 0x4B, 0x01, 0x02 });
        BitConverter.TryWriteBytes(bytes.AsSpan(central + 24, 4), declaredSize);
        File.WriteAllBytes(zip, bytes);
        return zip;
    }

    /// <summary>
    /// 0xC0000000 is 3,221,225,472, above int.MaxValue, so the size must not be narrowed to an int
    /// before it is checked. In the second case 1,000 real bytes stand against 100,000 declared,
    /// which shows only when the data runs out.
    /// </summary>
    [Theory]
    [InlineData(1_000, 0xC000_0000u, "declares 3221225472 bytes")]
    [InlineData(1_000, 100_000u, "ends after")]
    public void An_entry_that_declares_gigabytes_or_more_than_it_holds_is_refused_with_a_log_line(int realSize, uint declared, string message)
    {
        using var w = new TestWorld();
        // Mounting succeeds, so a false size is noticed only when the entry is read.
        Assert.True(w.Engine.Resources.MountBundle(BundleLyingAboutItsSize(w.Root, realSize, declared)));

        Assert.Null(w.Engine.Resources.LoadBytes("big", ".txt"));
        Assert.Contains(w.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_that_inflates_past_its_declared_size_is_read_only_up_to_it()
    {
        using var w = new TestWorld();
        Assert.True(w.Engine.Resources.MountBundle(BundleLyingAboutItsSize(w.Root, 4_000_000, 100)));

        // Of 4,000,000 inflated bytes only the declared 100 are returned, so the declared size
        // also bounds the memory used.
        Assert.Equal(100, w.Engine.Resources.LoadBytes("big", ".txt")!.Length);
    }

    [Fact]
    public void An_entry_larger_than_the_limit_is_refused_before_it_is_inflated()
    {
        using var w = new TestWorld();
        // Declared and real size agree here, which leaves the limit of 1,000 as the only ground
        // for refusal.
        var zip = BundleLyingAboutItsSize(w.Root, 10_000, 10_000);
        using var archive = System.IO.Compression.ZipFile.OpenRead(zip);

        var e = Assert.Throws<InvalidDataException>(() => BundleEntryReader.ReadAll(archive.Entries[0], limit: 1_000));
        Assert.Contains("declares 10000 bytes", e.Message);
    }
}

public class AtomicFileTests
{
    [Fact]
    public void Writing_keeps_the_previous_content_as_a_backup_and_leaves_no_temporary_file()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "save.json");
        // The folder does not exist yet, so this first write has to create it, and it finds no
        // earlier content to back up.
        AtomicFile.WriteAllText(path, "one", keepBackup: true);
        AtomicFile.WriteAllText(path, "two", keepBackup: true);
        Assert.Equal("two", File.ReadAllText(path));
        Assert.Equal("one", File.ReadAllText(AtomicFile.BackupPath(path)));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        // No TestWorld owns this folder, so the test deletes it itself.
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Start_up_removes_temporary_files_left_by_a_killed_save_and_nothing_else()
    {
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // The value tells whether the file must survive. Ending in .tmp is not enough to be
        // removed: notes.tmp and photo.png.tmp stay, while the temporary forms of .json and
        // .json.bak and the write probe go.
        var files = new Dictionary<string, bool>
        {
            ["MireluneMansionStory.json"] = true,
            ["MireluneMansionStory.json.tmp"] = false,
            ["GlobalInfo.json.bak.tmp"] = false,
            [".write-probe-4242.tmp"] = false,
            ["notes.tmp"] = true,
            ["photo.png.tmp"] = true,
        };
        // All files get the same incomplete JSON, the kept story file included, so the clean-up
        // must decide by name and not by content.
        foreach (var name in files.Keys) File.WriteAllText(Path.Combine(data, name), "{\"half\":");

        // The clean-up happens while the engine is constructed; no frame is stepped.
        using var w = new TestWorld(dataFolder: data);

        foreach (var (name, stays) in files) Assert.True(File.Exists(Path.Combine(data, name)) == stays, name);
        Assert.Contains(w.Engine.Log.Lines, l => l.Text.Contains("MireluneMansionStory.json.tmp", StringComparison.Ordinal));
    }
}

public class LocalisationTests
{
    /// <summary>
    /// Only the language part of a code counts, so the Unix locale form fr_FR.UTF-8 gives fr. Other
    /// languages, such as de, fall back to English.
    /// </summary>
    [Theory]
    [InlineData("fr", "French", "fr")]
    [InlineData("en", "English", "en")]
    [InlineData("fr_FR.UTF-8", "French", "fr")]
    [InlineData("de", "English", "en")]
    public void The_language_code_decides_between_French_and_English(string code, string name, string normalised)
    {
        using var w = new TestWorld();
        w.Engine.Localisation.SetLanguage(code);
        Assert.Equal(name, w.Engine.Localisation.CurrentLanguageName);
        Assert.Equal(normalised, w.Engine.Localisation.CurrentLanguageCode);
    }
}
