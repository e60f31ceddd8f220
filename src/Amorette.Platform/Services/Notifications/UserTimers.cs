using System.Collections.Concurrent;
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
/// The unit files and the service manager's commands are handled on a worker, in the order asked, so that starting
/// systemctl never holds a frame; what they have to say is logged on the game's thread by <see cref="ReportFinished"/>,
/// which the notification service calls every frame.
/// </summary>
public sealed class UserTimers
{
    public const string UnitPrefix = "amorette-notification-";

    readonly Log log;
    readonly string unitFolder;
    readonly string? notifier;
    readonly string? systemctl;
    readonly bool available;
    readonly ConcurrentQueue<(LogLevel Level, string Text)> said = new();
    readonly object gate = new();
    Task last = Task.CompletedTask;
    int queued;
    bool toldUnavailable;

    /// <summary>Timers in the user's unit folder, when systemd --user runs and a notifier command is on the path.</summary>
    public UserTimers(Log log) : this(log, UserUnitFolder(), ServiceManagerRuns() ? FindOnPath("systemctl") : null, FindOnPath("notify-send"))
    {
    }

    /// <summary>Timers in the given unit folder, through the given commands; none are handed when either is null.</summary>
    internal UserTimers(Log log, string unitFolder, string? systemctl, string? notifier)
    {
        this.log = log;
        this.unitFolder = unitFolder;
        this.systemctl = systemctl;
        this.notifier = notifier;
        available = systemctl is not null && notifier is not null;
    }

    static string UserUnitFolder()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c
            ? c
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "systemd", "user");
    }

    static bool ServiceManagerRuns() =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && File.Exists(Path.Combine(runtime, "systemd", "private"));

    /// <summary>Whether timers are handed to the user service manager on this desktop.</summary>
    public bool Available => available;

    /// <summary>Whether a timer's handing or removal is waiting or under way, or its log lines are not logged yet.</summary>
    public bool Busy => Volatile.Read(ref queued) > 0 || !said.IsEmpty;

    /// <summary>Logs, on the game's thread, what the worker's finished handings and removals had to say.</summary>
    public void ReportFinished()
    {
        while (said.TryDequeue(out var line))
        {
            if (line.Level == LogLevel.Warning) log.Warning(line.Text);
            else log.Info(line.Text);
        }
    }

    /// <summary>Waits up to the given time for the handings and removals asked so far, then logs what they said.</summary>
    public bool Finish(TimeSpan timeout)
    {
        Task waited;
        lock (gate) waited = last;
        bool done = waited.Wait(timeout);
        ReportFinished();
        if (!done) log.Warning("notification timers: the user service manager had not answered when the game stopped");
        return done;
    }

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
        var service = ServiceUnit(n, notifier!);
        var timer = TimerUnit(n);
        var due = n.Due.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Queue(() =>
        {
            try
            {
                AtomicFile.WriteAllText(Path.Combine(unitFolder, name + ".service"), service);
                AtomicFile.WriteAllText(Path.Combine(unitFolder, name + ".timer"), timer);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Say(LogLevel.Warning, $"notification timer {name} not written: {e.Message}");
                return;
            }
            if (Systemctl("daemon-reload") && Systemctl("enable", name + ".timer") && Systemctl("restart", name + ".timer"))
                Say(LogLevel.Info, $"notification timer {name} due {due}");
        });
    }

    /// <summary>Stops and removes a notification's timer, if there is one.</summary>
    public void Remove(string identifier)
    {
        if (!available) return;
        var name = UnitName(identifier);
        Queue(() =>
        {
            var timer = Path.Combine(unitFolder, name + ".timer");
            if (!File.Exists(timer)) return;
            Systemctl("disable", "--now", name + ".timer");
            foreach (var file in new[] { timer, Path.Combine(unitFolder, name + ".service") })
            {
                try { File.Delete(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Say(LogLevel.Warning, $"{file} not removed: {e.Message}"); }
            }
            Systemctl("daemon-reload");
        });
    }

    /// <summary>Runs the work on the worker after everything queued before it.</summary>
    void Queue(Action work)
    {
        Interlocked.Increment(ref queued);
        lock (gate)
        {
            last = last.ContinueWith(_ =>
            {
                // The worker must outlive a failure of one piece of work, so that the next ones still run.
                try { work(); }
                catch (Exception e) { Say(LogLevel.Warning, $"notification timers: {e.GetType().Name}: {e.Message}"); }
                finally { Interlocked.Decrement(ref queued); }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    void Say(LogLevel level, string text) => said.Enqueue((level, text));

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
        var info = new ProcessStartInfo(systemctl!) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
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
                Say(LogLevel.Warning, $"systemctl --user {string.Join(' ', arguments)} did not finish in 5 s");
                return false;
            }
            if (process.ExitCode == 0) return true;
            Say(LogLevel.Warning, $"systemctl --user {string.Join(' ', arguments)} failed: {error.Result.Trim()}");
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Say(LogLevel.Warning, $"systemctl --user cannot run: {e.Message}");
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
