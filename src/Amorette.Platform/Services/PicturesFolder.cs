namespace Amorette.Platform;

/// <summary>Where the game saves the pictures a player shares: the desktop's pictures folder, under the game's name.</summary>
public static class PicturesFolder
{
    /// <summary>
    /// The desktop's pictures folder: XDG_PICTURES_DIR from the environment or the user's folders file
    /// (~/.config/user-dirs.dirs), else ~/Pictures.
    /// </summary>
    public static string Desktop()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (Environment.GetEnvironmentVariable("XDG_PICTURES_DIR") is { Length: > 0 } fromEnvironment) return Expand(fromEnvironment, home);
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (File.Exists(dirs))
                foreach (var line in File.ReadLines(dirs))
                {
                    var trimmed = line.Trim();
                    if (!trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                    var value = trimmed["XDG_PICTURES_DIR=".Length..].Trim('"');
                    if (value.Length > 0) return Expand(value, home);
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folders file leaves the usual place.
        }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The game's own folder for shared pictures, created; the data folder when it cannot be made.</summary>
    public static string ForGame(string appFolderName, string? dataFolder, Log log, string? picturesFolder = null)
    {
        var folder = Path.Combine(picturesFolder ?? Desktop(), appFolderName);
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"pictures folder {folder} cannot be made ({e.Message}); using the data folder");
            return dataFolder ?? Path.GetTempPath();
        }
    }

    static string Expand(string value, string home) =>
        value.StartsWith("$HOME", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
}
