namespace Amorette.Tests;

/// <summary>
/// Where the tests put their temporary folders: one folder per test run, removed when the run ends, so a run leaves
/// nothing behind in the temporary folder (a run makes several hundred megabytes: saves, built chapters, a release).
/// The test runner may stop the process before it has removed its folder: scripts/test removes what is left when the
/// run is over, and the next run removes the folders of runs whose process is gone.
/// </summary>
static class TestFolders
{
    static readonly string Parent = Path.Combine(Path.GetTempPath(), "amorette-tests");

    /// <summary>This run's folder; tests make their own folders inside it.</summary>
    public static string Root { get; } = MakeRoot();

    static string MakeRoot()
    {
        RemoveLeftovers();
        var root = Path.Combine(Parent, $"run-{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}");
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(root);
        return root;
    }

    static void RemoveLeftovers()
    {
        if (!Directory.Exists(Parent))
            return;
        foreach (var folder in Directory.EnumerateDirectories(Parent, "run-*"))
        {
            var parts = Path.GetFileName(folder).Split('-');
            if (parts.Length == 3 && int.TryParse(parts[1], out var pid) && !IsRunning(pid))
                TryDelete(folder);
        }
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another run's game may still hold a file open; what is left goes at the next run.
        }
    }
}
