using System.Diagnostics;

namespace Amorette.Fuzz;

/// <summary>
/// Plays the first chapter in the headless game and kills the process, every other try at a random moment and
/// otherwise the instant a chosen save write has made its temporary file; then checks every file of the data folder
/// and relaunches the game on it. A try fails when a file no longer reads, a save that was there is gone, or the
/// relaunch does not exit 0 with every file whole and no temporary file left.
/// </summary>
public static class KillDuringSave
{
    public static FuzzResult Run(int seed, int tries)
    {
        var result = new FuzzResult("kill-during-save", seed);
        var random = new Random(seed);
        var script = RepositoryFiles.Script("first-chapter.txt");
        var work = RepositoryFiles.NewWorkFolder("kill-during-save");
        int killedAtRandom = 0, killedInWrite = 0;
        for (var i = 0; i < tries; i++)
        {
            var data = Path.Combine(work, $"try-{i}");
            Directory.CreateDirectory(data);
            var aimed = i % 2 == 1;
            var write = 1 + random.Next(8);
            var delay = 100 + random.Next(2500);
            using var game = Start(data, "--script", script);
            using var kill = new ManualResetEventSlim();
            using var watcher = new FileSystemWatcher(data, "*.tmp");
            var writes = 0;
            if (aimed)
            {
                watcher.Created += (_, _) =>
                {
                    if (Interlocked.Increment(ref writes) == write) KillNow(game);
                };
                watcher.EnableRaisingEvents = true;
            }
            else if (!game.WaitForExit(delay))
            {
                KillNow(game);
            }
            if (!game.WaitForExit(60_000))
            {
                KillNow(game);
                result.Count($"try {i}: the game did not end within a minute");
                continue;
            }
            watcher.EnableRaisingEvents = false;
            // A run that ended before its moment came was not killed: it still counts, as a whole run.
            if (game.ExitCode == 137)
            {
                if (aimed) killedInWrite++;
                else killedAtRandom++;
            }
            var how = aimed ? $"killed at save write {write}" : $"killed after {delay} ms";
            var saves = Directory.GetFiles(data, "*.json").Select(Path.GetFileName).ToList();
            var problems = SaveFolderCheck.Problems(data);
            if (problems.Count == 0) problems.AddRange(Relaunch(data, saves));
            result.Count(problems.Count == 0 ? null : $"try {i} ({how}, data {data}): {string.Join("; ", problems)}");
        }
        result.Detail = $"{killedInWrite} killed in a save write, {killedAtRandom} at a random moment";
        if (result.Failures.Count == 0) Directory.Delete(work, true);
        return result;
    }

    static IEnumerable<string> Relaunch(string data, List<string?> saves)
    {
        using var again = Start(data, "--run-for", "2");
        var errors = again.StandardError.ReadToEndAsync();
        if (!again.WaitForExit(60_000))
        {
            KillNow(again);
            yield return "the relaunch did not end within a minute";
            yield break;
        }
        if (again.ExitCode != 0) yield return $"the relaunch exited {again.ExitCode}: {errors.Result.Trim()}";
        foreach (var problem in SaveFolderCheck.Problems(data)) yield return "after the relaunch: " + problem;
        foreach (var save in saves.Where(s => !File.Exists(Path.Combine(data, s!)))) yield return $"{save} was lost";
        foreach (var left in Directory.GetFiles(data, "*.tmp")) yield return $"{Path.GetFileName(left)} was left after the relaunch";
    }

    static Process Start(string data, params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { RepositoryFiles.GameProgram, "--headless", "--content", RepositoryFiles.ContentRoot, "--data", data, "--lang", "en", "--seed", "1" }.Concat(extra))
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    static void KillNow(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
    }
}
