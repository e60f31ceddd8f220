using System.ComponentModel;
using System.Diagnostics;

namespace Amorette.Platform;

/// <summary>
/// Opens a local folder in the desktop's file manager. Only an existing folder given by its full path is opened, as a
/// file address, started directly with the launcher and that one argument, never through a shell. A run without the
/// desktop records the folders it would open and launches nothing.
/// </summary>
public sealed class FolderOpener
{
    readonly Log log;
    readonly bool desktop;
    readonly List<string> opened = new();

    public FolderOpener(Log log, bool desktop)
    {
        this.log = log;
        this.desktop = desktop;
    }

    /// <summary>The engine's opener, on the desktop when the run reaches it.</summary>
    public static FolderOpener Of(Engine engine) => new(engine.Log, engine.Options.UseDesktop);

    /// <summary>The folders opened so far, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Opens the folder; false when it is not an existing folder or the file manager cannot start.</summary>
    public bool Open(string folder)
    {
        if (!Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            log.Warning($"folder not opened (not an existing folder): \"{folder}\"");
            return false;
        }
        var address = new Uri(Path.GetFullPath(folder)).AbsoluteUri;
        opened.Add(folder);
        if (!desktop)
        {
            log.Info($"folder not opened in this run without a desktop: {folder}");
            return true;
        }
        var info = new ProcessStartInfo(AddressOpener.Launcher) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(info);
            if (process is null) return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"the file manager could not be started for {folder}: {e.Message}");
            return false;
        }
        log.Info($"folder opened: {folder}");
        return true;
    }
}
