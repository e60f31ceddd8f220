/*
 * Checks how UserTimers drives systemctl, using a shell script that records or refuses the calls.
 * StandIn writes the script, Hand and Remove queue work that runs off the test's thread, and
 * Finish waits for it. Outcomes reach the log only through calls made by the test, so the log is
 * read after Finish.
 */
using System.Runtime.Versioning;
using Amorette.Platform;

namespace Amorette.Tests.Notifications;

/// <summary>Handing timers to the user service manager, through a stand-in systemctl.</summary>
[SupportedOSPlatform("linux")]
public sealed class UserTimerTests
{
    static string StandIn(string folder, string script)
    {
        var path = Path.Combine(folder, "systemctl");
        File.WriteAllText(path, "#!/bin/sh\n" + script.ReplaceLineEndings("\n"));
        // The script cannot be started without the execute bit, and setting it works only on Unix.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Fact]
    public void Timers_are_handed_in_order_off_the_caller_s_thread_and_logged_on_it()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var units = Path.Combine(folder, "units");
        Directory.CreateDirectory(units);
        var calls = Path.Combine(folder, "calls.txt");
        // The script gives up after 200 rounds of 0.05 s, about ten seconds a call, so a hold file
        // left behind cannot hang it for ever.
        var hold = Path.Combine(folder, "hold");
        File.WriteAllText(hold, "");
        // The stand-in waits while the hold file exists: a caller that waited for it would never get past Hand.
        var systemctl = StandIn(folder, $"""
            for i in $(seq 200); do [ -e '{hold}' ] || break; sleep 0.05; done
            echo "$*" >> '{calls}'
            """);
        var log = new Log(() => 0);
        var timers = new UserTimers(log, units, systemctl, "/usr/bin/notify-send");
        var daily = new LocalNotification("Daily", "Amorette", "Body", new DateTime(2026, 12, 2, 9, 0, 5), 86400);

        timers.Hand(daily);
        timers.Remove("Daily");
        // Must return without waiting: the first call is still held, so there is nothing to report
        // and the log stays empty.
        timers.ReportFinished();

        Assert.True(timers.Busy);
        Assert.Empty(log.Lines);
        // Releases the script; the queued calls can now run.
        File.Delete(hold);
        Assert.True(timers.Finish(TimeSpan.FromSeconds(20)));
        Assert.False(timers.Busy);
        // Handing a timer takes a reload, an enable and a restart, removing it a disable and a
        // reload. This order shows that the removal did not overtake the timer handed before it.
        Assert.Equal(
            ["--user daemon-reload", "--user enable amorette-notification-Daily.timer", "--user restart amorette-notification-Daily.timer",
             "--user disable --now amorette-notification-Daily.timer", "--user daemon-reload"],
            File.ReadAllLines(calls));
        Assert.Equal("notification timer amorette-notification-Daily due 2026-12-02 09:00:05", Assert.Single(log.Lines).Text);
        // Remove also deletes the unit files that Hand had written.
        Assert.Empty(Directory.GetFiles(units));
    }

    [Fact]
    public void A_refusal_of_the_service_manager_is_logged_and_the_next_timer_still_handed()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Refuses to enable the first timer only.
        var systemctl = StandIn(folder, """
            [ "$2 $3" = "enable amorette-notification-First.timer" ] && { echo "access denied" >&2; exit 1; }
            exit 0
            """);
        var log = new Log(() => 0);
        var timers = new UserTimers(log, folder, systemctl, "/usr/bin/notify-send");
        var due = new DateTime(2026, 12, 2, 9, 0, 5);

        // The script looks at its second and third arguments, the first being --user, and so fails
        // on this timer's enable call alone.
        timers.Hand(new LocalNotification("First", "Amorette", "Body", due, 0));
        timers.Hand(new LocalNotification("Second", "Amorette", "Body", due, 0));

        Assert.True(timers.Finish(TimeSpan.FromSeconds(20)));
        // The slice drops the first six characters of each line, which come before the level and
        // message. The script's error output ends up in the warning, and the second timer is
        // logged as usual.
        Assert.Equal(
            ["WARNING systemctl --user enable amorette-notification-First.timer failed: access denied",
             "notification timer amorette-notification-Second due 2026-12-02 09:00:05"],
            log.Lines.Select(l => l.ToString()[6..]));
    }
}
