using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Amorette.Platform;

/// <summary>
/// Hands each pending notification to the desktop's user service manager (systemd --user) as a timer and a one-shot
/// service that shows it, so that the reminder comes even when the game is closed. A notification's timer is named
/// after its identifier: handing it again replaces it, cancelling removes it. Where the user service manager does not
/// run, nothing is handed over and the log says so once.
/// </summary>
public sealed class UserTimers
{
    public const string UnitPrefix = "amorette-notification-";

    readonly Log log;
    readonly string unitFolder;
    readonly string? notifier;
    readonly bool available;
    bool toldUnavailable;

    /// <summary>Timers in the user's unit folder, when systemd --user runs and a notifier command is on the path.</summary>
    public UserTimers(Log log)
    {
        this.log = log;
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c
            ? c
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        unitFolder = Path.Combine(config, "systemd", "user");
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        notifier = FindOnPath("notify-send");
        available = runtime is { Length: > 0 } && File.Exists(Path.Combine(runtime, "systemd", "private"))
                    && FindOnPath("systemctl") is not null && notifier is not null;
    }

    /// <summary>Whether timers are handed to the user service manager on this desktop.</summary>
    public bool Available => available;

    /// <summary>The unit name of a notification's timer and service, without the extension.</summary>
    public static string UnitName(string identifier)
    {
        var safe = new StringBuilder();
        foreach (var ch in identifier) safe.Append(char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_' ? ch : '_');
        return UnitPrefix + safe;
    }

    /// <summary>The timer unit's text: due at the notification's time, then every period for a repeating one.</summary>
    public static string TimerUnit(LocalNotification n)
    {
        var text = new StringBuilder();
        text.Append("[Unit]\nDescription=Amorette reminder ").Append(UnitName(n.Identifier)).Append("\n\n[Timer]\n");
        text.Append("OnCalendar=").Append(n.Due.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append('\n');
        if (n.Repeats) text.Append("OnUnitActiveSec=").Append(n.RepeatSeconds.ToString(CultureInfo.InvariantCulture)).Append("s\n");
        text.Append("Persistent=true\nAccuracySec=1s\nUnit=").Append(UnitName(n.Identifier)).Append(".service\n\n");
        text.Append("[Install]\nWantedBy=timers.target\n");
        return text.ToString();
    }

    /// <summary>The service unit's text: the notifier command with the title and body as two quoted arguments.</summary>
    public static string ServiceUnit(LocalNotification n, string notifierCommand) =>
        "[Unit]\nDescription=Amorette reminder " + UnitName(n.Identifier) + "\n\n[Service]\nType=oneshot\nExecStart="
        + Quote(notifierCommand) + " --app-name=Amorette " + Quote(n.Title) + " " + Quote(n.Body) + "\n";

    /// <summary>
    /// One argument of a unit's command line: in double quotes, with quotes and backslashes escaped, line breaks as
    /// spaces, and the unit specifiers (%) and variables ($) doubled so that systemd passes the text as it is.
    /// </summary>
    public static string Quote(string argument)
    {
        var text = new StringBuilder("\"");
        foreach (var ch in argument)
        {
            text.Append(ch switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '%' => "%%",
                '$' => "$$",
                '\n' or '\r' or '\t' => " ",
                _ when char.IsControl(ch) => "",
                _ => ch.ToString(),
            });
        }
        return text.Append('"').ToString();
    }

    /// <summary>Writes the notification's units and starts its timer, replacing an earlier one of the same identifier.</summary>
    public void Hand(LocalNotification n)
    {
        if (!CheckAvailable()) return;
        var name = UnitName(n.Identifier);
        try
        {
            AtomicFile.WriteAllText(Path.Combine(unitFolder, name + ".service"), ServiceUnit(n, notifier!));
            AtomicFile.WriteAllText(Path.Combine(unitFolder, name + ".timer"), TimerUnit(n));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"notification timer {name} not written: {e.Message}");
            return;
        }
        if (Systemctl("daemon-reload") && Systemctl("enable", name + ".timer") && Systemctl("restart", name + ".timer"))
            log.Info($"notification timer {name} due {n.Due.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
    }

    /// <summary>Stops and removes a notification's timer, if there is one.</summary>
    public void Remove(string identifier)
    {
        if (!available) return;
        var name = UnitName(identifier);
        var timer = Path.Combine(unitFolder, name + ".timer");
        if (!File.Exists(timer)) return;
        Systemctl("disable", "--now", name + ".timer");
        foreach (var file in new[] { timer, Path.Combine(unitFolder, name + ".service") })
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warning($"{file} not removed: {e.Message}"); }
        }
        Systemctl("daemon-reload");
    }

    bool CheckAvailable()
    {
        if (available) return true;
        if (!toldUnavailable)
        {
            toldUnavailable = true;
            log.Info("no user service manager (systemd --user) with a notifier here: reminders show only while the game runs");
        }
        return false;
    }

    bool Systemctl(params string[] arguments)
    {
        var info = new ProcessStartInfo("systemctl") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("--user");
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
            if (process is null) return false;
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                log.Warning($"systemctl --user {string.Join(' ', arguments)} did not finish in 5 s");
                return false;
            }
            if (process.ExitCode == 0) return true;
            log.Warning($"systemctl --user {string.Join(' ', arguments)} failed: {error.Result.Trim()}");
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"systemctl --user cannot run: {e.Message}");
            return false;
        }
    }

    static string? FindOnPath(string command)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, command);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
