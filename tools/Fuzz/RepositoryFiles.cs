using Amorette.Platform.Hosting;

namespace Amorette.Fuzz;

/// <summary>Where the harnesses find the shipped content, the input scripts and the built game.</summary>
public static class RepositoryFiles
{
    public static string ContentRoot => Folders.DefaultContentRoot();

    /// <summary>The game's program, built beside this tool.</summary>
    public static string GameProgram => Path.Combine(AppContext.BaseDirectory, "Amorette.dll");

    /// <summary>An input script of tests/Scripts, found above the program.</summary>
    public static string Script(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Scripts", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("tests/Scripts/" + name);
    }

    /// <summary>A new empty folder under the system's temporary folder.</summary>
    public static string NewWorkFolder(string name) => Directory.CreateTempSubdirectory("amorette-" + name + "-").FullName;
}
