using System.Collections.Concurrent;

namespace Amorette.Platform;

/// <summary>
/// The game's local-notification service: pending notifications with an identifier, a due time and a period, kept in
/// the data folder across restarts. Scheduling an identifier again replaces its notification; a due one is shown on
/// the desktop's notification server while the game runs, and each pending one is also handed to the user service
/// manager as a timer where there is one, away from the frame. The server answers on other threads; their
/// completions are handed back to the game on the engine's frame, so every handler runs on the game's thread.
/// </summary>
public sealed class LocalNotifications : IFrameSystem
{
    /// <summary>The application name notifications are shown under.</summary>
    public const string AppName = "Amorette";

    readonly Engine engine;
    readonly NotificationStore store;
    readonly List<LocalNotification> pending;
    readonly ConcurrentQueue<Action> completions = new();
    INotificationServer server;
    UserTimers? timers;
    int inFlight;

    LocalNotifications(Engine engine, INotificationServer server, UserTimers? timers)
    {
        this.engine = engine;
        this.server = server;
        this.timers = timers;
        store = new NotificationStore(engine.DataFolder, engine.Log, () => engine.Time.WallNow, engine.FileWriter);
        pending = store.Load();
        // A reminder scheduled just before quitting is still handed to the service manager.
        engine.Quitting += () => this.timers?.Finish(TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// The engine's service, created on first use: on the desktop it talks to the session bus and the user service
    /// manager; a run without the desktop, or a desktop without a session bus, has no server and says so.
    /// </summary>
    public static LocalNotifications Of(Engine engine)
    {
        var existing = engine.GetSystem<LocalNotifications>();
        if (existing is not null) return existing;
        INotificationServer server;
        if (!engine.Options.UseDesktop) server = new NoNotificationServer("no session bus in a run without the desktop");
        else if (DBusNotificationServer.SessionBusAddress() is { } address) server = new DBusNotificationServer(address, AppName);
        else server = new NoNotificationServer("no session bus (DBUS_SESSION_BUS_ADDRESS is not set)");
        var service = new LocalNotifications(engine, server, engine.Options.UseDesktop ? new UserTimers(engine.Log) : null);
        engine.AddSystem(service);
        return service;
    }

    /// <summary>Replaces the notification server and the timers, for a desktop reached another way (tests, a private bus).</summary>
    public void UseServer(INotificationServer notificationServer, UserTimers? userTimers)
    {
        server = notificationServer;
        timers = userTimers;
    }

    /// <summary>The pending notifications, soonest first.</summary>
    public IReadOnlyList<LocalNotification> Pending => pending;

    /// <summary>Whether a request to the server has not answered yet.</summary>
    public bool Busy => Volatile.Read(ref inFlight) > 0 || !completions.IsEmpty || timers is { Busy: true };

    /// <summary>Cancels the pending notification of an identifier; nothing happens when there is none.</summary>
    public void Cancel(string identifier)
    {
        if (pending.RemoveAll(n => n.Identifier == identifier) == 0) return;
        store.Save(pending);
        timers?.Remove(identifier);
    }

    /// <summary>A notification due a number of seconds from now, repeating with that period when asked.</summary>
    public LocalNotification Build(string identifier, string title, string body, double seconds, bool repeats) =>
        new(identifier, title, body, engine.Time.WallNow.AddSeconds(Math.Max(0, seconds)), repeats ? (int)Math.Max(0, seconds) : 0);

    /// <summary>
    /// Schedules a notification, replacing any of its identifier, and reports once on the game's thread whether the
    /// desktop can show it: success, or failure with the error's text. The notification stays pending either way.
    /// </summary>
    public void Schedule(LocalNotification notification, Action<bool, string?> completed)
    {
        pending.RemoveAll(n => n.Identifier == notification.Identifier);
        pending.Add(notification);
        pending.Sort((a, b) => a.Due.CompareTo(b.Due));
        store.Save(pending);
        timers?.Hand(notification);
        Ask(server.ProbeAsync(), error => completed(error is null, error));
    }

    void IFrameSystem.Update(Engine e)
    {
        while (completions.TryDequeue(out var completion)) completion();
        timers?.ReportFinished();
        if (pending.Count == 0 || pending[0].Due > engine.Time.WallNow) return;
        ShowDue();
    }

    void ShowDue()
    {
        var now = engine.Time.WallNow;
        var due = pending.Where(n => n.Due <= now).ToList();
        foreach (var n in due)
        {
            pending.Remove(n);
            var title = n.Title;
            var identifier = n.Identifier;
            Ask(server.ShowAsync(n.Title, n.Body), error =>
            {
                if (error is null) engine.Log.Info($"notification \"{identifier}\" shown: {title}");
                else engine.Log.Warning($"notification \"{identifier}\" not shown: {error}");
            });
            if (n.Repeats)
            {
                var next = n with { Due = n.NextAfter(now) };
                pending.Add(next);
                timers?.Hand(next);
            }
            else timers?.Remove(n.Identifier);
        }
        pending.Sort((a, b) => a.Due.CompareTo(b.Due));
        store.Save(pending);
    }

    void Ask(Task<string?> request, Action<string?> answer)
    {
        Interlocked.Increment(ref inFlight);
        request.ContinueWith(t =>
        {
            var error = t.IsCompletedSuccessfully ? t.Result : t.Exception?.GetBaseException().Message ?? "cancelled";
            completions.Enqueue(() => answer(error));
            Interlocked.Decrement(ref inFlight);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
