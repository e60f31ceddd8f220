namespace Amorette.Platform.Hosting;

/// <summary>Where the shipped content and the user's data live by default.</summary>
public static class Folders
{
    /// <summary>The content folder's name beside the program and in a source checkout.</summary>
    public const string ContentFolderName = "content";

    /// <summary>The user's data folder for the game, by the desktop's conventions (XDG on Linux).</summary>
    public static string DefaultDataFolder(string gameFolderName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, gameFolderName);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", gameFolderName);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), gameFolderName);
    }

    /// <summary>
    /// Finds the content folder for a program in <paramref name="programFolder"/>: the one beside it (a release), else
    /// the one at the root of the source checkout it was built in (development). Gives null when neither exists,
    /// with <paramref name="lookedIn"/> saying where it looked, for the refusal.
    /// </summary>
    public static string? FindContentRoot(string programFolder, out string lookedIn)
    {
        var program = Path.TrimEndingDirectorySeparator(Path.GetFullPath(programFolder));
        var beside = Path.Combine(program, ContentFolderName);
        if (Directory.Exists(beside))
        {
            lookedIn = beside;
            return beside;
        }
        var checkout = CheckoutAbove(program);
        if (checkout is not null)
        {
            var shipped = Path.Combine(checkout, ContentFolderName);
            if (Directory.Exists(shipped))
            {
                lookedIn = shipped;
                return shipped;
            }
            lookedIn = $"{beside} (beside the program) and {shipped} (the source checkout's)";
            return null;
        }
        lookedIn = $"{beside} (beside the program) and for a source checkout above {program}";
        return null;
    }

    /// <summary>The content folder of this program, by <see cref="FindContentRoot"/>, or where it would be beside it.</summary>
    public static string DefaultContentRoot() =>
        FindContentRoot(AppContext.BaseDirectory, out _) ?? Path.Combine(Path.GetFullPath(AppContext.BaseDirectory), ContentFolderName);

    /// <summary>
    /// The nearest folder above the program holding a solution file: the root of a source checkout. A plain
    /// "content" folder higher up (in the user's home, say) is someone else's and never taken for the game's.
    /// </summary>
    private static string? CheckoutAbove(string programFolder)
    {
        for (var dir = new DirectoryInfo(programFolder).Parent; dir is not null; dir = dir.Parent)
        {
            try
            {
                if (dir.EnumerateFiles("*.slnx").Any() || dir.EnumerateFiles("*.sln").Any()) return dir.FullName;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder on the way up holds no checkout we could use; keep climbing.
            }
        }
        return null;
    }
}
