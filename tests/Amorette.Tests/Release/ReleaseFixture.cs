using System.Diagnostics;

namespace Amorette.Tests.Release;

/// <summary>
/// The release archive built by scripts/package, unpacked once into a temporary folder for the tests that run it.
/// </summary>
public sealed class ReleaseFixture : IDisposable
{
    public ReleaseFixture()
    {
        Repository = FindRepository();
        Root = Path.Combine(TestFolders.Root, "release-" + Guid.NewGuid().ToString("N"));
        var dist = Path.Combine(Root, "dist");
        Directory.CreateDirectory(dist);
        var package = Run("bash", new[] { Path.Combine(Repository, "scripts", "package"), dist }, Repository, timeoutSeconds: 600);
        if (package.ExitCode != 0) throw new InvalidOperationException("scripts/package failed:\n" + package.Output);
        Archive = package.Stdout.Trim().Split('\n').Last();
        var unpacked = Path.Combine(Root, "unpacked");
        Directory.CreateDirectory(unpacked);
        var tar = Run("tar", new[] { "-xzf", Archive, "-C", unpacked }, Root);
        if (tar.ExitCode != 0) throw new InvalidOperationException("the archive does not unpack:\n" + tar.Output);
        Entries = Directory.GetFileSystemEntries(unpacked);
        Folder = Entries.Length == 1 ? Entries[0] : unpacked;
    }

    /// <summary>The release and its copies take a few hundred megabytes; they go with the tests.</summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder still held open stays behind in the temporary folder; the tests' outcome does not depend on it.
        }
    }

    /// <summary>The source checkout the tests run from.</summary>
    public string Repository { get; }

    /// <summary>A temporary folder of this test run's own.</summary>
    public string Root { get; }

    public string Archive { get; }

    /// <summary>What the archive unpacks into, directly.</summary>
    public string[] Entries { get; }

    /// <summary>The release folder.</summary>
    public string Folder { get; }

    public string Program => Path.Combine(Folder, "Amorette");

    /// <summary>A new empty folder under the fixture's root.</summary>
    public string NewFolder(string name)
    {
        var folder = Path.Combine(Root, name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public string Output => Stdout + Stderr;
    }

    /// <summary>Runs a program to its end, with no standard input; a run past the time limit is killed and fails.</summary>
    public static Result Run(string file, IEnumerable<string> args, string workingDirectory,
        IDictionary<string, string?>? environment = null, int timeoutSeconds = 180)
    {
        var start = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
        {
            foreach (var (key, value) in environment)
            {
                if (value is null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }
        }
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not end within {timeoutSeconds} s");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Amorette.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("the source checkout above the tests");
    }
}

/// <summary>The tests that share one built release; they run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class ReleaseGroup : ICollectionFixture<ReleaseFixture>
{
    public const string Name = "release";
}
