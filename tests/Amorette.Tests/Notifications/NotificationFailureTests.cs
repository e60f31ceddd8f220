/*
 * Checks how notifications cope with a missing bus or a damaged store, and the exact text written
 * for the systemd user manager. The first test boots the whole game and reads its log; the second
 * uses a NotificationStore alone on a fresh folder. The others only compare strings returned by
 * UserTimers, so they start no process.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Core;
using Amorette.Tests.Startup;

namespace Amorette.Tests.Notifications;

public sealed class NotificationFailureTests
{
    [Fact]
    public void Without_a_session_bus_scheduling_reports_the_error_and_play_goes_on()
    {
        using var game = new HeadlessGame(AmoretteGame.Definition, new EngineOptions
        {
            ContentRoot = Folders.DefaultContentRoot(), DataFolder = StartupWorld.FreshDataFolder(), Language = "en", Seed = 1,
        }).Boot(AmoretteGame.MainScene);
        game.Advance(0.5);
        game.FindComponent<GameReference>()!.notificationManager.DailyRappelMirelune();
        Assert.True(game.AdvanceUntil(() => !LocalNotifications.Of(game.Engine).Busy, 10));
        // One more frame after the request has ended lets its outcome reach the game's log, which
        // is read next.
        game.Frame();
        Assert.Contains(game.Log, l => l.Text == "Request to schedule notification failed with error. Error: no session bus in a run without the desktop");
        // The reminder stays pending although the request failed.
        Assert.Single(LocalNotifications.Of(game.Engine).Pending);
        StartupWorld.AssertNoException(game);
    }

    [Fact]
    public void A_store_that_cannot_be_read_is_set_aside_and_rebuilt()
    {
        var data = StartupWorld.FreshDataFolder();
        // The JSON stops in the middle of an entry, as after an interrupted write.
        File.WriteAllText(Path.Combine(data, NotificationStore.FileName), "{ \"pending\": [ { \"identifier\": ");
        var log = new Log(() => 0);
        // Without background writing the file is on disk when Save returns, which the reload at
        // the end relies on.
        var writes = new FileWriter(log, background: false);
        var store = new NotificationStore(data, log, () => StartupWorld.Morning, writes);
        Assert.Empty(store.Load());
        Assert.Single(Directory.GetFiles(data, NotificationStore.FileName + ".damaged-*"));
        store.Save(new[] { new LocalNotification("Daily", "Amorette", "Body", StartupWorld.Morning, 86400) });
        // Read through a second store, so the entry must come from the file and not from the first
        // store's memory.
        Assert.Equal("Daily", Assert.Single(new NotificationStore(data, log, () => StartupWorld.Morning, writes).Load()).Identifier);
    }

    [Fact]
    public void The_timer_handed_to_the_user_service_manager_is_due_at_the_notification_and_repeats_with_its_period()
    {
        var daily = new LocalNotification("Daily", "Amorette", "Ta récompense quotidienne est disponible !", new DateTime(2026, 12, 2, 9, 0, 5), 86400);
        // The text is compared exactly, down to its final line break. Line endings are normalised
        // so that a checkout with CRLF still passes.
        Assert.Equal("""
            [Unit]
            Description=Amorette reminder amorette-notification-Daily

            [Timer]
            OnCalendar=2026-12-02 09:00:05
            OnUnitActiveSec=86400s
            Persistent=true
            AccuracySec=1s
            Unit=amorette-notification-Daily.service

            [Install]
            WantedBy=timers.target

            """.ReplaceLineEndings("\n"), UserTimers.TimerUnit(daily));
        // A period of 0 means the notification does not repeat, so the line is left out
        // altogether.
        Assert.DoesNotContain("OnUnitActiveSec", UserTimers.TimerUnit(daily with { Identifier = "NextChapter", RepeatSeconds = 0 }));
        Assert.Equal(
            "[Unit]\nDescription=Amorette reminder amorette-notification-Daily\n\n[Service]\nType=oneshot\nExecStart=\"/usr/bin/notify-send\" --app-name=Amorette \"Amorette\" \"Ta récompense quotidienne est disponible !\"\n",
            UserTimers.ServiceUnit(daily, "/usr/bin/notify-send"));
    }

    /// <summary>
    /// In a command line systemd expands % and $, so both are doubled; quotes and backslashes are
    /// escaped. A line break would end the setting, so it becomes a space.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("100% $HOME", "\"100%% $$HOME\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("two\nlines", "\"two lines\"")]
    public void Text_in_a_unit_s_command_line_reaches_the_notifier_as_it_is(string text, string quoted) =>
        Assert.Equal(quoted, UserTimers.Quote(text));

    /// <summary>
    /// In the second case the two dots, the slash and the space each become an underscore, so the
    /// name holds no path separator.
    /// </summary>
    [Theory]
    [InlineData("Daily", "amorette-notification-Daily")]
    [InlineData("../etc x", "amorette-notification-___etc_x")]
    public void A_unit_name_keeps_only_safe_characters_of_the_identifier(string identifier, string unit) =>
        Assert.Equal(unit, UserTimers.UnitName(identifier));
}
