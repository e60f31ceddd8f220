namespace Amorette.Platform;

/// <summary>
/// Writes the data folder's files away from the frame. The caller hands over the finished text (the state of that
/// moment); a worker thread writes it through <see cref="AtomicFile"/>, which flushes it to disk before it replaces
/// the file, so a file is never left half-written. A file's writes are done in the order given, one at a time; while
/// one still waits, a newer write of the same file replaces it, so a slow disk writes only the latest content.
/// Reading a file through the writer gives the content waiting for it before the one on disk. A failed write is handed
/// back on the game's thread by <see cref="ReportFailures"/>, which the engine calls at the start of every frame.
/// Without the worker (headless runs on the virtual clock) each write is done at once on the caller's thread, through
/// the same queue of jobs, so its files are on disk when the save call returns; its failures come back at the next
/// frame too, as the worker's do.
/// </summary>
public sealed class FileWriter : IDisposable
{
    sealed class Job(string? text, bool keepBackup, Action<Exception>? failed)
    {
        /// <summary>The content to write, or null to delete the file.</summary>
        public readonly string? Text = text;
        public readonly bool KeepBackup = keepBackup;
        public readonly Action<Exception>? Failed = failed;
    }

    readonly object gate = new();
    readonly Dictionary<string, Job> waiting = new(StringComparer.Ordinal);
    readonly Queue<string> order = new();
    readonly List<(string Path, Job Job, Exception Error)> failures = new();
    readonly Log log;
    readonly bool background;
    Thread? worker;
    string? busyPath;
    Job? busyJob;
    bool stopping;
    volatile bool failed;

    /// <summary>A writer whose writes are done on a worker thread when <paramref name="background"/>, else at once.</summary>
    public FileWriter(Log log, bool background)
    {
        this.log = log;
        this.background = background;
    }

    /// <summary>Whether a write or a deletion is waiting or under way.</summary>
    public bool Busy
    {
        get
        {
            lock (gate) return order.Count > 0 || busyPath is not null;
        }
    }

    /// <summary>Called on the worker before each write or deletion; tests hold the worker with it.</summary>
    internal Action<string>? BeforeEachWrite { get; set; }

    /// <summary>
    /// Writes the text to the file atomically, after the writes queued before it; with keepBackup the file's content
    /// on disk at that moment is first kept as its backup. <paramref name="onFailure"/> runs on the game's thread
    /// when the write failed (the file then keeps its old content); without it the failure is logged.
    /// </summary>
    public void Write(string path, string text, bool keepBackup = false, Action<Exception>? onFailure = null) =>
        Queue(path, new Job(text, keepBackup, onFailure));

    /// <summary>Deletes the file, after the writes queued before it; a waiting write of it is dropped.</summary>
    public void Delete(string path, Action<Exception>? onFailure = null) => Queue(path, new Job(null, false, onFailure));

    /// <summary>Whether the file exists once the queued work is done: a waiting write says yes, a waiting deletion no.</summary>
    public bool Exists(string path) => Waiting(path, out var text) ? text is not null : File.Exists(path);

    /// <summary>The file's content once the queued work is done: the text waiting for it, else the file on disk.</summary>
    public string ReadAllText(string path)
    {
        if (!Waiting(path, out var text)) return File.ReadAllText(path);
        return text ?? throw new FileNotFoundException("the file is being deleted", path);
    }

    /// <summary>Waits until every queued write is on disk, then hands back the failures.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (order.Count > 0 || busyPath is not null) Monitor.Wait(gate);
        }
        ReportFailures();
    }

    /// <summary>Runs, on the caller's thread, the failure handlers of the writes that failed since the last call.</summary>
    public void ReportFailures()
    {
        if (!failed) return;
        (string Path, Job Job, Exception Error)[] done;
        lock (gate)
        {
            done = failures.ToArray();
            failures.Clear();
            failed = false;
        }
        foreach (var (path, job, error) in done)
        {
            if (job.Failed is { } handler) handler(error);
            else log.Error($"{path} not {(job.Text is null ? "deleted" : "written")}: {error.Message}");
        }
    }

    /// <summary>Finishes the queued writes and stops the worker; later writes are done at once.</summary>
    public void Dispose()
    {
        Thread? stopped;
        lock (gate)
        {
            stopping = true;
            stopped = worker;
            worker = null;
            Monitor.PulseAll(gate);
        }
        stopped?.Join();
        Flush();
    }

    void Queue(string path, Job job)
    {
        var key = Path.GetFullPath(path);
        bool inline;
        lock (gate)
        {
            if (!waiting.ContainsKey(key)) order.Enqueue(key);
            waiting[key] = job;
            inline = !background || stopping;
            if (!inline && worker is null)
            {
                worker = new Thread(Work) { IsBackground = true, Name = "file writes" };
                worker.Start();
            }
            Monitor.PulseAll(gate);
        }
        if (inline)
        {
            while (RunNext(wait: false)) { }
        }
    }

    bool Waiting(string path, out string? text)
    {
        var key = Path.GetFullPath(path);
        lock (gate)
        {
            if (waiting.TryGetValue(key, out var job) || (busyPath == key && (job = busyJob) is not null))
            {
                text = job.Text;
                return true;
            }
        }
        text = null;
        return false;
    }

    void Work()
    {
        while (RunNext(wait: true)) { }
    }

    /// <summary>Does the next queued job; false when there is none (and, waiting, once the writer stops).</summary>
    bool RunNext(bool wait)
    {
        string path;
        Job job;
        lock (gate)
        {
            while (order.Count == 0 || busyPath is not null)
            {
                if (!wait || (stopping && order.Count == 0)) return false;
                Monitor.Wait(gate);
            }
            path = order.Dequeue();
            job = waiting[path];
            waiting.Remove(path);
            busyPath = path;
            busyJob = job;
        }
        Exception? error = null;
        try
        {
            BeforeEachWrite?.Invoke(path);
            if (job.Text is null) File.Delete(path);
            else AtomicFile.WriteAllText(path, job.Text, job.KeepBackup);
        }
        catch (Exception e)
        {
            // Whatever went wrong belongs to the caller, on the game's thread; the worker goes on with the next file.
            error = e;
        }
        lock (gate)
        {
            busyPath = null;
            busyJob = null;
            if (error is not null)
            {
                failures.Add((path, job, error));
                failed = true;
            }
            Monitor.PulseAll(gate);
        }
        return true;
    }
}
