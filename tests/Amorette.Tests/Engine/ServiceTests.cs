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
            p.SetString("coins", "other key");
            p.Save();
            using var again = new TestWorld(dataFolder: data);
            var q = again.Engine.Preferences;
            Assert.Equal(200, q.GetInt("Coins"));
            Assert.Equal(0.5f, q.GetFloat("Volume"));
            Assert.Equal("Léa", q.GetString("NamePlayer"));
            Assert.Equal("other key", q.GetString("coins"));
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
        again.Engine.Preferences.DeleteAll();
        Assert.False(again.Engine.Preferences.HasKey("B"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"A\": \"text\"}}")]
    [InlineData("")]
    public void A_damaged_preference_file_is_kept_aside_and_the_store_starts_empty(string damaged)
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(w.DataFolder);
        var file = Path.Combine(w.DataFolder, PreferenceStore.FileName);
        File.WriteAllText(file, damaged);

        using var again = new TestWorld(dataFolder: w.DataFolder);

        Assert.False(again.Engine.Preferences.HasKey("A"));
        Assert.False(File.Exists(file));
        var aside = Directory.GetFiles(w.DataFolder, PreferenceStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains(again.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("damaged"));
    }
}

public class ResourceStoreTests
{
    [Theory]
    [InlineData("../secret")]
    [InlineData("Story/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    public void A_path_that_leaves_the_content_root_gives_nothing_and_a_warning(string path)
    {
        using var w = new TestWorld();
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
        Assert.Equal("<InfoData/>", w.Engine.Resources.LoadText("Story\\Chapitre\\Info"));
        Assert.Equal("Story/Chapitre/Info.xml", w.Engine.Resources.Resolve("Story/Chapitre/Info", ".xml"));
    }

    [Fact]
    public void A_missing_resource_is_none_without_any_log_line()
    {
        using var w = new TestWorld();
        Assert.Null(w.Engine.Resources.LoadText("Nowhere/Nothing"));
        Assert.Empty(w.Engine.Log.Lines);
    }

    [Fact]
    public void A_mounted_bundle_is_read_before_the_content_folder()
    {
        using var w = new TestWorld();
        File.WriteAllText(Path.Combine(w.ContentRoot, "info.xml"), "folder");
        var zip = Path.Combine(w.Root, "bundle.zip");
        using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
        using (var writer = new StreamWriter(archive.CreateEntry("info.xml").Open()))
            writer.Write("bundle");
        Assert.True(w.Engine.Resources.MountBundle(zip));
        Assert.Equal("bundle", w.Engine.Resources.LoadText("info"));
    }
}

public class AtomicFileTests
{
    [Fact]
    public void Writing_keeps_the_previous_content_as_a_backup_and_leaves_no_temporary_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "amorette-tests", Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "save.json");
        AtomicFile.WriteAllText(path, "one", keepBackup: true);
        AtomicFile.WriteAllText(path, "two", keepBackup: true);
        Assert.Equal("two", File.ReadAllText(path));
        Assert.Equal("one", File.ReadAllText(AtomicFile.BackupPath(path)));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Directory.Delete(folder, true);
    }
}

public class LocalisationTests
{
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
