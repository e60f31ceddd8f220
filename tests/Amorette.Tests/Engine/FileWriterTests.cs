/*
 * Checks FileWriter, which can write files on a background worker while the caller goes on.
 * HeldQueue builds a writer whose worker stops before each operation until the open event is set,
 * so a test can pile up writes and deletions, look at what reads return meanwhile, then release
 * the worker and compare the disk. The written list keeps the order in which the worker took the
 * files.
 */
using Amorette.Platform;

namespace Amorette.Tests.Engine;

/// <summary>
/// xUnit makes a new instance for each test, so the folder, the event and the list are not shared
/// between tests.
/// </summary>
public sealed class FileWriterTests : IDisposable
{
    readonly string folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
    readonly Log log = new(() => 0);
    // Holds the worker before each write until set, so that writes queue up behind it.
    readonly ManualResetEventSlim open = new(false);
    readonly List<string> written = new();

    public FileWriterTests() => Directory.CreateDirectory(folder);

    string PathOf(string name) => Path.Combine(folder, name);

    FileWriter HeldQueue()
    {
        var queue = new FileWriter(log, background: true);
        queue.BeforeEachWrite = path =>
        {
            // This runs on the worker's thread, hence the lock. Tests read the list without it
            // once Flush has returned.
            lock (written) written.Add(Path.GetFileName(path));
            // The time limit keeps a test that fails before setting the event from hanging for
            // good.
            open.Wait(TimeSpan.FromSeconds(30));
        };
        return queue;
    }

    [Fact]
    public void Writes_queued_behind_a_slow_disk_keep_the_last_content_of_each_file_and_reads_see_it_at_once()
    {
        using var queue = HeldQueue();
        string a = PathOf("a.json"), b = PathOf("b.json");
        queue.Write(a, "a1");
        // The worker must have taken a1 before more is queued; otherwise a2 could replace a1 while
        // it waits, and a.json would be written once instead of twice.
        Assert.True(SpinWait.SpinUntil(() => { lock (written) return written.Count == 1; }, TimeSpan.FromSeconds(10)));
        queue.Write(b, "b1");
        queue.Write(a, "a2");
        queue.Write(a, "a3");
        queue.Write(b, "b2");

        Assert.Equal("a3", queue.ReadAllText(a));
        Assert.Equal("b2", queue.ReadAllText(b));
        Assert.True(queue.Exists(b));
        // Nothing is on disk yet, so the reads above were answered from the waiting content.
        Assert.False(File.Exists(a));
        open.Set();
        queue.Flush();

        // The first a.json is a1, already in the worker's hands. Then b2 takes the place of b1,
        // and a3 that of a2, each keeping its position in the queue.
        Assert.Equal(new[] { "a.json", "b.json", "a.json" }, written);
        Assert.Equal("a3", File.ReadAllText(a));
        Assert.Equal("b2", File.ReadAllText(b));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_deletion_drops_the_waiting_write_and_the_file_reads_as_absent_until_it_is_gone()
    {
        var path = PathOf("story.json");
        File.WriteAllText(path, "old");
        using var queue = HeldQueue();
        // This write comes first and holds the worker, so the deletion cannot reach the disk
        // before the checks below.
        queue.Write(PathOf("other.json"), "held");
        queue.Write(path, "new");
        queue.Delete(path);

        Assert.False(queue.Exists(path));
        Assert.Throws<FileNotFoundException>(() => queue.ReadAllText(path));
        Assert.True(File.Exists(path));
        open.Set();
        queue.Flush();

        Assert.False(File.Exists(path));
        // story.json appears once, for the deletion; the write of "new" was dropped.
        Assert.Equal(new[] { "other.json", "story.json" }, written);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_the_disk_refuses_comes_back_on_the_game_s_thread_and_leaves_the_old_file_whole(bool background)
    {
        var path = PathOf("save.json");
        using var queue = new FileWriter(log, background);
        queue.Write(path, "old");
        queue.Flush();
        // A folder where the temporary file must go: the write fails as on a disk that refuses it (root ignores modes).
        Directory.CreateDirectory(path + ".tmp");
        var failures = new List<(Exception Error, int Thread)>();

        queue.Write(path, "new", onFailure: e => failures.Add((e, Environment.CurrentManagedThreadId)));
        SpinWait.SpinUntil(() => !queue.Busy, TimeSpan.FromSeconds(10));
        // The write has failed by now, but its callback waits for ReportFailures, which runs it on
        // the calling thread.
        Assert.Empty(failures);
        queue.ReportFailures();

        var (error, thread) = Assert.Single(failures);
        Assert.True(error is IOException or UnauthorizedAccessException, error.GetType().Name);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal("old", File.ReadAllText(path));
        Directory.Delete(path + ".tmp");
        queue.Write(path, "again");
        queue.Write(PathOf("unwatched.json"), "x");
        Directory.CreateDirectory(PathOf("unwatched.json.tmp"));
        // This write is queued after the folder was made, so it fails even if x got through. It
        // has no onFailure, so the error is looked for in the log.
        queue.Write(PathOf("unwatched.json"), "y");
        queue.Flush();
        Assert.Equal("again", File.ReadAllText(path));
        Assert.Single(failures);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("unwatched.json not written", StringComparison.Ordinal));
    }

    [Fact]
    public void Disposing_puts_every_queued_write_on_disk_before_it_returns()
    {
        var queue = HeldQueue();
        for (var i = 0; i < 5; i++) queue.Write(PathOf($"file{i}.json"), $"content {i}", keepBackup: true);
        // Dispose blocks this thread, so a timer has to release the worker. The event stays set,
        // which lets all five writes through.
        using var release = new Timer(_ => open.Set(), null, 200, Timeout.Infinite);

        queue.Dispose();

        for (var i = 0; i < 5; i++) Assert.Equal($"content {i}", File.ReadAllText(PathOf($"file{i}.json")));
        // A write after Dispose still reaches the disk, and does so before Write returns: there is
        // no Flush before the read.
        queue.Write(PathOf("late.json"), "after");
        Assert.Equal("after", File.ReadAllText(PathOf("late.json")));
    }

    public void Dispose()
    {
        open.Set();
        open.Dispose();
        // A folder that cannot be removed because of an IOException does not fail the test.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
