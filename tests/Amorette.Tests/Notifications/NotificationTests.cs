/*
 * Runs the whole game against a private session bus to check that reminders are scheduled,
 * replaced, translated, shown and repeated. Main boots a game wired to that bus, and Manager gives
 * access to the calls that make requests. Settle then waits until they are answered, with RunUntil
 * running frames while real time passes. xUnit creates a new instance for each test, so each
 * starts its own bus with nothing received and stops it in Dispose.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Core;
using Amorette.Interface;
using Amorette.Tests.Startup;

namespace Amorette.Tests.Notifications;

/// <summary>The bus answers on other threads; these tests run alone so that busy test threads never keep them waiting.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SessionBusTests
{
    /// <summary>
    /// A constant because attributes accept nothing else; sharing it keeps the definition and the
    /// test class in the same collection.
    /// </summary>
    public const string Name = "Session bus";
}

[Collection(SessionBusTests.Name)]
public sealed class NotificationTests : IDisposable
{
    const string Success = "Request to schedule notification finished successfully.";
    readonly PrivateSessionBus bus = new();

    public void Dispose() => bus.Dispose();

    /// <summary>
    /// The same data folder with a later wallClock plays the part of a restart; without one the
    /// game starts at StartupWorld.Morning.
    /// </summary>
    HeadlessGame Main(string data, string language = "en", DateTime? wallClock = null)
    {
        var game = new HeadlessGame(AmoretteGame.Definition, new EngineOptions
        {
            ContentRoot = Folders.DefaultContentRoot(),
            DataFolder = data,
            Language = language,
            Seed = 1,
            WallClockStart = wallClock ?? StartupWorld.Morning,
        });
        // Set before Boot, so that a reminder already due at startup goes to the private bus too.
        LocalNotifications.Of(game.Engine).UseServer(new DBusNotificationServer(bus.Address, LocalNotifications.AppName), null);
        return game.Boot(AmoretteGame.MainScene);
    }

    static NotificationManager Manager(HeadlessGame game) => game.FindComponent<GameReference>()!.notificationManager;

    /// <summary>Runs frames until the condition holds; the bus answers on other threads, so the limit is real time.</summary>
    static bool RunUntil(HeadlessGame game, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The condition is tested before the first frame, so nothing runs if it already holds.
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) return false;
            game.Frame();
            // Yields real time to the bus's threads; without it the loop would spin through frames
            // while the answer is on its way.
            Thread.Sleep(1);
        }
        return true;
    }

    static void Settle(HeadlessGame game) =>
        Assert.True(RunUntil(game, () => !LocalNotifications.Of(game.Engine).Busy), "the session bus did not answer");

    static int Count(HeadlessGame game, string line) => game.Log.Count(l => l.Text == line);

    [Fact]
    public void Two_daily_claims_in_a_row_leave_one_daily_reminder_due_a_day_after_the_second_and_it_shows_after_a_restart()
    {
        var data = StartupWorld.FreshDataFolder();
        DateTime due;
        using (var game = Main(data))
        {
            game.Advance(0.5);
            Manager(game).DailyRappelMirelune();
            game.Advance(2);
            // Read with no frame before the claim, so the due time can be compared exactly and not
            // within a margin.
            var secondClaim = game.Engine.Time.WallNow;
            Manager(game).DailyRappelMirelune();
            Settle(game);

            var daily = Assert.Single(LocalNotifications.Of(game.Engine).Pending);
            Assert.Equal(NotificationManager.DailyIdentifier, daily.Identifier);
            Assert.Equal(secondClaim.AddDays(1), daily.Due);
            Assert.Equal(86400, daily.RepeatSeconds);
            // Both requests succeed although only one reminder is left: the second replaces the
            // first under the same identifier.
            Assert.Equal(2, Count(game, Success));
            Assert.Empty(bus.Received);
            due = daily.Due;
        }

        // The first game is disposed by now. This one finds the reminder in the shared data
        // folder, five seconds after it fell due.
        using (var game = Main(data, wallClock: due.AddSeconds(5)))
        {
            Assert.True(RunUntil(game, () => !bus.Received.IsEmpty), "the due reminder was not shown after the restart");
            var shown = Assert.Single(bus.Received);
            Assert.Equal(new PrivateSessionBus.Shown("Amorette", "Amorette", "Your daily reward is available!"), shown);
            // The next date counts from the old due time, not from the restart, so the five
            // seconds of delay do not add up.
            Assert.Equal(due.AddDays(1), Assert.Single(LocalNotifications.Of(game.Engine).Pending).Due);
            StartupWorld.AssertNoException(game);
        }
    }

    [Fact]
    public void The_next_chapter_notice_is_due_ninety_minutes_later_once_and_a_second_call_replaces_it()
    {
        using var game = Main(StartupWorld.FreshDataFolder());
        game.Advance(0.5);
        var first = game.Engine.Time.WallNow;
        Manager(game).NextChapterNotif(90);
        game.Advance(1);
        // A second of game time lies between the two calls, so their due times differ and the
        // assertions can tell which one was kept.
        var second = game.Engine.Time.WallNow;
        Manager(game).NextChapterNotif(90);
        Settle(game);

        var notice = Assert.Single(LocalNotifications.Of(game.Engine).Pending);
        Assert.Equal(NotificationManager.NextChapterIdentifier, notice.Identifier);
        Assert.Equal(second.AddMinutes(90), notice.Due);
        Assert.NotEqual(first.AddMinutes(90), notice.Due);
        Assert.False(notice.Repeats);
    }

    [Theory]
    [InlineData("fr", "Ta récompense quotidienne est disponible !", "Un nouvel épisode Mire Lune est débloqué !")]
    [InlineData("en", "Your daily reward is available!", "New Episode unlocked!")]
    public void The_bodies_follow_the_language(string language, string daily, string nextChapter)
    {
        using var game = Main(StartupWorld.FreshDataFolder(), language);
        game.Advance(0.5);
        Manager(game).DailyRappelMirelune();
        // Zero minutes makes this notice due at once. It is shown and leaves the pending list,
        // while the daily one waits a day, so each body can be read from its own place.
        Manager(game).NextChapterNotif(0);
        Settle(game);
        Assert.True(RunUntil(game, () => bus.Received.Count == 1));
        Assert.Equal(nextChapter, bus.Received.Single().Body);
        Assert.Equal(daily, Assert.Single(LocalNotifications.Of(game.Engine).Pending).Body);
        Assert.All(LocalNotifications.Of(game.Engine).Pending, n => Assert.Equal("Amorette", n.Title));
    }
}
