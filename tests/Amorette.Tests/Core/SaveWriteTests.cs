/*
 * Runs saves through the engine's FileWriter while controlling when, and whether, a write can
 * finish. Some tests hold the background writer with an event in BeforeEachWrite, which lets them
 * look at the time between a save and its arrival on disk. Others put a directory where a
 * temporary file belongs, so that this one write fails. A failed write shows up in the log, at a
 * later frame or at shutdown, and not in the result of the save call.
 */
using Amorette.Platform;

namespace Amorette.Tests.Core;

/// <summary>Saves handed to the file writer: read back before they reach the disk, failures, and quitting.</summary>
public class SaveWriteTests
{
    private const string StoryFile = "MireluneMansionStory.json";

    private static void Checkpoint(GameDataSave root, int checkpoint) =>
        root.gameSave.storySavesAllStory[0].LastCheckpointID = checkpoint;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_the_disk_refuses_is_logged_at_the_next_frame_the_old_file_stays_whole_and_the_next_save_writes_it(bool background)
    {
        using var game = new SaveFixture(background: background);
        var root = game.Load();
        Checkpoint(root, 1);
        game.Files.Save(root);
        // Checkpoint 1 has to be on disk before the directory blocks the path, or its own write
        // could fail as well.
        game.Engine.FileWriter.Flush();
        var path = game.DataFile(StoryFile);
        // A file cannot be created under a name a directory already has, so the write of the
        // temporary file fails.
        Directory.CreateDirectory(path + ".tmp");

        Checkpoint(root, 2);
        // True means the save was accepted, not that it was written; the refusal comes to light
        // later.
        Assert.True(game.Files.SaveGameData(StoryFile, root.gameSave.storySavesAllStory[0], true));
        // The step comes after the writer has gone idle, because the failure is logged in a frame
        // that follows it.
        SpinWait.SpinUntil(() => !game.Engine.FileWriter.Busy, TimeSpan.FromSeconds(10));
        game.Engine.Step(1f / 60f);

        Assert.True(game.Logged(LogLevel.Error, $"save file {path} not written"));
        Assert.Equal(1, SaveJson.FromJson<StorySave>(File.ReadAllText(path)).LastCheckpointID);
        Directory.Delete(path + ".tmp");
        Checkpoint(root, 3);
        game.Files.Save(root);
        game.Restart();
        Assert.Equal(3, game.Load().gameSave.storySavesAllStory[0].LastCheckpointID);
    }

    [Fact]
    public void A_load_after_a_save_reads_what_was_saved_while_the_disk_still_holds_the_old_files()
    {
        using var game = new SaveFixture(background: true);
        using var open = new ManualResetEventSlim(false);
        // Each write waits here until the event is set. The 30 seconds keep a failed test from
        // blocking the writer for good.
        game.Engine.FileWriter.BeforeEachWrite = _ => open.Wait(TimeSpan.FromSeconds(30));
        var root = game.Load();
        Checkpoint(root, 7);
        root.gameSave.storySavesAllStory[0].Contacts.Add("Nadia");
        root.gameSave.globalInfoSave.HardCurrency = 99;

        game.Files.Save(root);
        var reloaded = game.Load();

        // An empty data folder proves that the 7 and the 99 below cannot have come from disk.
        Assert.Empty(game.DataFileNames());
        Assert.Equal(7, reloaded.gameSave.storySavesAllStory[0].LastCheckpointID);
        Assert.Equal(99, reloaded.gameSave.globalInfoSave.HardCurrency);
        // Listed once although two loads ran, since the first came before the contact was added.
        Assert.Equal(new[] { "Nadia" }, game.Replayed);
        open.Set();
    }

    [Fact]
    public void Deleting_the_saves_while_their_writes_wait_leaves_no_file_and_loads_the_defaults()
    {
        using var game = new SaveFixture(background: true);
        using var open = new ManualResetEventSlim(false);
        game.Engine.FileWriter.BeforeEachWrite = _ => open.Wait(TimeSpan.FromSeconds(30));
        var root = game.Load();
        Checkpoint(root, 7);
        game.Files.Save(root);
        // Saved twice, so that deletion meets more than one round of waiting writes.
        game.Files.Save(root);

        game.Files.DeleteSaveFiles();
        var reloaded = game.Load();
        // Released after the deletion and then flushed, so a write that had survived it would
        // leave a file behind for the last check.
        open.Set();
        game.Engine.FileWriter.Flush();

        Assert.Equal(-1, reloaded.gameSave.storySavesAllStory[0].LastCheckpointID);
        Assert.Empty(game.DataFileNames());
    }

    [Fact]
    public void Quitting_waits_for_every_save_on_its_way_to_disk_and_logs_the_one_that_failed()
    {
        var game = new SaveFixture(background: true);
        using var open = new ManualResetEventSlim(false);
        game.Engine.FileWriter.BeforeEachWrite = _ => open.Wait(TimeSpan.FromSeconds(30));
        var root = game.Load();
        Checkpoint(root, 5);
        Directory.CreateDirectory(game.DataFile("GlobalInfo.json.tmp"));
        game.Files.Save(root);
        // Shutdown blocks this thread while the writes are held, so a timer has to open the gate
        // from another thread, after 200 milliseconds.
        using var release = new Timer(_ => open.Set(), null, 200, Timeout.Infinite);

        game.Engine.Shutdown();

        Assert.Equal(5, SaveJson.FromJson<StorySave>(File.ReadAllText(game.DataFile(StoryFile))).LastCheckpointID);
        Assert.True(File.Exists(game.DataFile("MireluneMansionVazaduriz.json")));
        Assert.False(File.Exists(game.DataFile("GlobalInfo.json")));
        // Looked up in the log file itself, because no frame follows the shutdown to report the
        // failure.
        Assert.Contains("GlobalInfo.json not written", File.ReadAllText(game.DataFile(Amorette.Platform.Engine.DefaultLogFileName)));
    }
}
