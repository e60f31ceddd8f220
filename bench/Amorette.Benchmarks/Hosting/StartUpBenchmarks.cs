using System.Diagnostics;
using Amorette.Platform.Hosting;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Hosting;

/// <summary>
/// From the command that starts the built game to its first drawn frame: the game runs one frame (--run-for 0) and
/// ends. The window run needs a display (run the benchmarks under xvfb-run); headless shows the same start without
/// opening a window.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class StartUpBenchmarks
{
    string game = "";
    string data = "";

    [GlobalSetup]
    public void Setup()
    {
        game = Path.Combine(AppContext.BaseDirectory, "Amorette.dll");
        data = Path.Combine(Path.GetTempPath(), "amorette-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
    }

    /// <summary>Start to first frame without a window.</summary>
    [Benchmark(Baseline = true)]
    public int Headless() => Run("--headless");

    /// <summary>Start to the first frame drawn in the window.</summary>
    [Benchmark]
    public int Window()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("the window start needs a display: run the benchmarks under xvfb-run");
        }
        return Run();
    }

    int Run(params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { game, "--content", Folders.DefaultContentRoot(), "--data", data, "--run-for", "0" }) start.ArgumentList.Add(arg);
        foreach (var arg in extra) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }
}
