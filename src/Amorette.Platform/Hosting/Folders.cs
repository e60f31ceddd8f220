namespace Amorette.Platform.Hosting;

/// <summary>Where the shipped content and the user's data live by default.</summary>
public static class Folders
{
    /// <summary>The user's data folder for the game, by the desktop's conventions (XDG on Linux).</summary>
    public static string DefaultDataFolder(string gameFolderName)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, gameFolderName);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", gameFolderName);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), gameFolderName);
    }

    /// <summary>The shipped content folder: the nearest "content" folder above the program, else the working folder's.</summary>
    public static string DefaultContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(Environment.CurrentDirectory, "content");
    }
}
