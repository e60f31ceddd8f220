/*
 * Damages, locks or half-writes the JSON save files between two runs of a SaveFixture, then checks
 * what the next load yields and what stays in the data folder. Most tests begin with SaveTwice, so
 * that a loaded value tells its source: 2 is the file itself, 1 its .bak backup, and -1 or 30 the
 * defaults. Progress reads the three markers in one fixed order and ProgressIndex gives a file's
 * slot in it. Where earlier saves exist, Restart must stand between the tampering and the load, so
 * that the values come from disk.
 */
using Amorette.Platform;

namespace Amorette.Tests.Core;

public class SaveRecoveryTests
{
    private const string StoryFile = "MireluneMansionStory.json";
    private const string VazadurizFile = "MireluneMansionVazaduriz.json";
    private const string GlobalFile = "GlobalInfo.json";
    /// <summary>
    /// Added after the whole file name, extension included, for a backup too. The time stamp is
    /// literal, so the stamp made during the run has to match it to the second.
    /// </summary>
    private const string AsideSuffix = ".damaged-20250314-093000";

    /// <summary>Two saves in a row, so that each file holds checkpoint 2 and its backup checkpoint 1.</summary>
    private static GameDataSave SaveTwice(SaveFixture game)
    {
        var root = game.Load();
        // The same number goes into one field of each of the three records, so a value read back
        // later identifies the save it came from.
        foreach (var checkpoint in new[] { 1, 2 })
        {
            root.gameSave.storySavesAllStory[0].LastCheckpointID = checkpoint;
            root.gameSave.vazadurizDataAllStory[0].nbFollower = checkpoint;
            root.gameSave.globalInfoSave.HardCurrency = checkpoint;
            game.Files.Save(root);
        }
        return root;
    }

    /// <summary>
    /// The order here is the one ProgressIndex counts on: story, vazaduriz, global. Change both
    /// together.
    /// </summary>
    private static int[] Progress(GameDataSave root) => new[]
    {
        root.gameSave.storySavesAllStory[0].LastCheckpointID,
        root.gameSave.vazadurizDataAllStory[0].nbFollower,
        root.gameSave.globalInfoSave.HardCurrency,
    };

    /// <summary>
    /// GlobalFile is reached through the discard, so an unknown name would give 2 as well; a fourth
    /// file needs its own arm here and a fourth element in Progress.
    /// </summary>
    private static int ProgressIndex(string file) => file switch { StoryFile => 0, VazadurizFile => 1, _ => 2 };

    /// <summary>
    /// Two kinds of damage per file. The first three texts are not JSON at all, while the last
    /// three are well-formed but do not fit the record: a word for a number, an array for an
    /// object, a number far beyond int. Both kinds have to lead to the backup.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { StoryFile, "" },
        { StoryFile, "{ \"LastTitle\": \"Episode 0\", \"LastCheck" },
        { VazadurizFile, "\0\0\0\0" },
        { VazadurizFile, "{ \"nbFollower\": \"many\" }" },
        { GlobalFile, "[]" },
        { GlobalFile, "{ \"HardCurrency\": 1e99 }" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_its_backup_is_loaded_and_the_other_files_are_untouched(string file, string damage)
    {
        using var game = new SaveFixture();
        SaveTwice(game);
        File.WriteAllText(game.DataFile(file), damage);
        // Taken before the restart and the load, so that a rewrite of an undamaged file during
        // recovery shows up as a difference.
        var others = new[] { StoryFile, VazadurizFile, GlobalFile }.Where(f => f != file)
            .ToDictionary(f => f, f => File.ReadAllText(game.DataFile(f)));
        game.Restart();

        var root = game.Load();

        var expected = new[] { 2, 2, 2 };
        // Just the damaged file falls back one save: for VazadurizFile the expected progress is 2,
        // 1, 2.
        expected[ProgressIndex(file)] = 1;
        Assert.Equal(expected, Progress(root));
        Assert.Equal(damage, File.ReadAllText(game.DataFile(file + AsideSuffix)));
        Assert.True(game.Logged(LogLevel.Error, game.DataFile(file)));
        foreach (var (other, text) in others)
        {
            Assert.Equal(text, File.ReadAllText(game.DataFile(other)));
        }
    }

    [Theory]
    [InlineData(StoryFile)]
    [InlineData(VazadurizFile)]
    [InlineData(GlobalFile)]
    public void A_file_that_cannot_be_read_at_start_up_is_never_written_over_in_that_run(string file)
    {
        using var game = new SaveFixture();
        SaveTwice(game);
        var before = File.ReadAllText(game.DataFile(file));
        game.Restart();
        GameDataSave root;
        // FileShare.None makes the load's read fail although the content is good. The stream is
        // closed before Save, so by then nothing on disk prevents a write, and the unchanged text
        // shows that the run itself held back.
        using (new FileStream(game.DataFile(file), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            root = game.Load();
        }
        root.gameSave.storySavesAllStory[0].LastCheckpointID = 3;
        root.gameSave.vazadurizDataAllStory[0].nbFollower = 3;
        root.gameSave.globalInfoSave.HardCurrency = 3;

        game.Files.Save(root);
        // The new run can read the file again and finds the 2 it held before the lock, while the
        // other two files hold the 3 just saved: for GlobalFile that is 3, 3, 2.
        game.Restart();

        Assert.Equal(before, File.ReadAllText(game.DataFile(file)));
        var expected = new[] { 3, 3, 3 };
        expected[ProgressIndex(file)] = 2;
        Assert.Equal(expected, Progress(game.Load()));
    }

    [Fact]
    public void A_damaged_file_without_a_good_backup_gives_the_default_and_both_are_kept_aside()
    {
        using var game = new SaveFixture();
        SaveTwice(game);
        File.WriteAllText(game.DataFile(GlobalFile), "{ broken");
        // With the backup unreadable too, neither 2 nor 1 can come back, which leaves the default.
        File.WriteAllText(game.DataFile(GlobalFile + ".bak"), "also broken");
        game.Restart();

        var root = game.Load();

        // 30 comes from the default resource; an empty record has 0 here, as the test of damaged
        // defaults below expects.
        Assert.Equal(30, root.gameSave.globalInfoSave.HardCurrency);
        Assert.True(File.Exists(game.DataFile(GlobalFile + AsideSuffix)));
        Assert.True(File.Exists(game.DataFile(GlobalFile + ".bak" + AsideSuffix)));
    }

    [Fact]
    public void After_a_recovery_the_next_run_still_finds_the_backup_until_a_save_writes_the_file_again()
    {
        using var game = new SaveFixture();
        SaveTwice(game);
        File.WriteAllText(game.DataFile(StoryFile), "{");
        game.Restart();
        // Nothing is saved in this run, so the following one has to find the backup again by
        // itself.
        game.Load();
        game.Restart();

        var second = game.Load();
        // Read out before the next line overwrites the field in the same object.
        var resumedAt = second.gameSave.storySavesAllStory[0].LastCheckpointID;
        second.gameSave.storySavesAllStory[0].LastCheckpointID = 3;
        game.Files.Save(second);
        game.Restart();
        var third = game.Load();

        Assert.Equal(1, resumedAt);
        Assert.Equal(3, third.gameSave.storySavesAllStory[0].LastCheckpointID);
        Assert.True(game.Logged(LogLevel.Info, "LoadStoryData file exist"));
    }

    /// <summary>
    /// One way to fail for each resource: text cut off, text that is not JSON, and a number where a
    /// collection is expected.
    /// </summary>
    public static TheoryData<string, string> DamagedDefaults => new()
    {
        { "Saves/DefaultStorySave.json", "{ \"LastCheckpointID\": " },
        { "Saves/DefaultGlobalSave.json", "<xml/>" },
        { "MireluneMansion/Saves/DefaultVazadurizSave.json", "{ \"pictInSave\": 3 }" },
    };

    [Theory]
    [MemberData(nameof(DamagedDefaults))]
    public void A_default_resource_that_cannot_be_parsed_is_logged_by_name_and_an_empty_record_is_used(string resource, string damage)
    {
        using var game = new SaveFixture();
        game.WriteContent(resource, damage);

        var root = game.Load();

        Assert.True(game.Logged(LogLevel.Error, resource.Replace(".json", "")));
        // Intact defaults give -1, 30 and 1, and a damaged one changes just its own value: 0
        // currency or 0 pictures. An empty story record has -1 as well, so the story row expects
        // the same three numbers as intact defaults.
        Assert.Equal(
            resource.Contains("Story") ? (-1, 30, 1) : resource.Contains("Global") ? (-1, 0, 1) : (-1, 30, 0),
            (root.gameSave.storySavesAllStory[0].LastCheckpointID, root.gameSave.globalInfoSave.HardCurrency,
             root.gameSave.vazadurizDataAllStory[0].pictInSave.Count));
        // Unlike a damaged save, a damaged resource stays where it is, and loading defaults
        // creates no file in the data folder.
        Assert.Equal(damage, File.ReadAllText(Path.Combine(game.Content, resource)));
        Assert.Empty(game.DataFileNames());
    }

    [Fact]
    public void Missing_default_resources_are_logged_and_give_empty_records_of_the_selected_story()
    {
        using var game = new SaveFixture();
        Directory.Delete(game.Content, recursive: true);
        // A second SaveFiles on the same engine, so that the selected story can differ from the
        // fixture's.
        var files = new SaveFiles(game.Engine) { SelectedStory = () => SelectStory.TypeOfStory.MireluneMurderLuc };
        var root = new GameDataSave();

        files.LoadSave(root);

        Assert.Equal(3, game.Engine.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("is missing")));
        // No resource is left to supply typeOfStory, so the loader has to set it on the empty
        // records itself.
        Assert.Equal(SelectStory.TypeOfStory.MireluneMurderLuc, root.gameSave.storySavesAllStory[4].typeOfStory);
        Assert.Equal(SelectStory.TypeOfStory.MireluneMurderLuc, root.gameSave.vazadurizDataAllStory[4].typeOfStory);
        Assert.Equal(-1, root.gameSave.storySavesAllStory[4].LastCheckpointID);
    }

    /// <summary>
    /// The states a save of checkpoint 3 passes through over a file holding 2 with a backup holding 1: the backup's
    /// temporary file half written, the backup replaced, the file's temporary half written, the file replaced.
    /// </summary>
    public static TheoryData<string, int> InterruptedWrites => new()
    {
        { "backup temporary half written", 2 },
        { "backup replaced", 2 },
        { "file temporary half written", 2 },
        { "file replaced", 3 },
    };

    [Theory]
    [MemberData(nameof(InterruptedWrites))]
    public void A_save_interrupted_at_any_step_leaves_a_readable_file_and_the_next_save_goes_through(string step, int expected)
    {
        using var game = new SaveFixture();
        var root = SaveTwice(game);
        var path = game.DataFile(StoryFile);
        var old = File.ReadAllText(path);
        root.gameSave.storySavesAllStory[0].LastCheckpointID = 3;
        // Serialized with SaveJson, so that the finished file in the last case is one the loader
        // can parse.
        var next = SaveJson.ToJson(root.gameSave.storySavesAllStory[0]);
        // Each case builds the disk state reached when the save stops at that step, including the
        // steps already finished before it. The file still holds 2 until the last case replaces it
        // with 3.
        switch (step)
        {
            case "backup temporary half written":
                File.WriteAllText(path + ".bak.tmp", old[..(old.Length / 2)]);
                break;
            case "backup replaced":
                File.WriteAllText(path + ".bak", old);
                break;
            case "file temporary half written":
                File.WriteAllText(path + ".bak", old);
                File.WriteAllText(path + ".tmp", next[..(next.Length / 2)]);
                break;
            case "file replaced":
                File.WriteAllText(path + ".bak", old);
                File.WriteAllText(path, next);
                break;
        }
        game.Restart();

        var reloaded = game.Load();
        // Copied before the field is set to 4 for the next save.
        var loadedAt = reloaded.gameSave.storySavesAllStory[0].LastCheckpointID;
        reloaded.gameSave.storySavesAllStory[0].LastCheckpointID = 4;
        game.Files.Save(reloaded);
        game.Restart();
        var after = game.Load();

        Assert.Equal(expected, loadedAt);
        Assert.Equal(4, after.gameSave.storySavesAllStory[0].LastCheckpointID);
        // The next save moves the file's last good state into the backup: 2 in the first three
        // cases, 3 once the file had been replaced. Leftover temporary files must neither block
        // that save nor be reported as damage.
        Assert.Equal(expected, SaveJson.FromJson<StorySave>(File.ReadAllText(path + ".bak")).LastCheckpointID);
        Assert.DoesNotContain(game.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_first_save_interrupted_before_its_file_exists_leaves_the_defaults()
    {
        using var game = new SaveFixture();
        // The cut text names checkpoint 7, so the -1 below shows that the temporary file was not
        // taken for a save.
        File.WriteAllText(game.DataFile(StoryFile + ".tmp"), "{ \"LastCheckpointID\": 7, \"Conta");

        var root = game.Load();

        Assert.Equal(-1, root.gameSave.storySavesAllStory[0].LastCheckpointID);
        Assert.DoesNotContain(game.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
