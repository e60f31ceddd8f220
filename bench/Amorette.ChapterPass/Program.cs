using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Amorette.Benchmarks.Dialogue;
using Amorette.Dialogue;

namespace Amorette.ChapterPass;

/// <summary>
/// One cold pass through a chapter database, as the stepping benchmark's cold job makes it: the database is read,
/// the runtime made and the heap collected first, then only the pass is timed. Prints the entries reached, the
/// pass's time, its rate, the methods the JIT compiled during it, the bytes allocated per entry and the collections
/// of the pass, on one line of "key=value" pairs for bench/scripts/chapter-pass.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is not [var path, var title])
        {
            Console.Error.WriteLine("usage: Amorette.ChapterPass DATABASE.json TITLE");
            return 2;
        }
        var database = DialogueDatabaseJson.Read(File.ReadAllBytes(path), out var error);
        if (database == null)
        {
            Console.Error.WriteLine($"{path}: {error}");
            return 1;
        }
        var ui = new AnsweringUI();
        var runtime = new DialogueRuntime(() => 0, Console.Error.WriteLine) { DialogueUI = ui };
        ui.Runtime = runtime;
        runtime.Databases.Add(database);

        // The benchmark's engine collects the whole heap before it times an iteration: the loaded chapter is then in
        // the oldest generation, and the pass's collections do not copy it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var methods = JitInfo.GetCompiledMethodCount();
        var jitTime = JitInfo.GetCompilationTime();
        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var reached = ui.Play(title);
        clock.Stop();
        methods = JitInfo.GetCompiledMethodCount() - methods;
        jitTime = JitInfo.GetCompilationTime() - jitTime;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        collections = GC.CollectionCount(0) - collections;
        paused = GC.GetTotalPauseDuration() - paused;

        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"entries={reached} ms={seconds * 1000:F1} rate={reached / seconds:F0} jitted={methods} jit_ms={jitTime.TotalMilliseconds:F1} " +
            $"bytes_per_entry={allocated / Math.Max(reached, 1)} collections={collections} gc_ms={paused.TotalMilliseconds:F1}"));
        return reached > 0 ? 0 : 1;
    }
}
