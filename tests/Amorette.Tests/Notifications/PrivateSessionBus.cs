/*
 * Gives a test its own D-Bus daemon and plays the notification service on it. The constructor
 * writes a configuration, starts the daemon, reads the address it prints and claims the service
 * name; a client can use Address once the constructor has returned. Calls then arrive at
 * NotificationServer on other threads and are queued in Received for the test to read. Dispose
 * must run, as it stops the daemon process.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Amorette.Tests.Notifications;

/// <summary>
/// A private session bus (Debian's dbus-daemon, started for the test) with a small notification server on it that
/// answers as the desktop's would and records every notification it is asked to show.
/// </summary>
public sealed class PrivateSessionBus : IDisposable
{
    readonly Process daemon;
    readonly DBusConnection serverConnection;
    readonly string folder;

    /// <summary>
    /// As a record it compares by value, so a test can check the three texts in one assertion.
    /// </summary>
    public sealed record Shown(string AppName, string Title, string Body);

    /// <summary>
    /// Filled from the connection's threads while the test thread reads it, hence a concurrent
    /// queue.
    /// </summary>
    public ConcurrentQueue<Shown> Received { get; } = new();
    public string Address { get; }

    public PrivateSessionBus()
    {
        // Twelve hex digits keep buses running side by side apart and the path short: the socket
        // lies in this folder, and Unix limits a socket path to about a hundred bytes.
        folder = Path.Combine(Path.GetTempPath(), "amorette-bus-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        var config = Path.Combine(folder, "bus.conf");
        // The policy lets any client on this bus send, receive and own names; without the own rule
        // the request for the service name would be refused.
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN" "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:path={folder}/bus</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var daemonPath = new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon" }.FirstOrDefault(File.Exists)
                         ?? throw new InvalidOperationException("dbus-daemon is not installed (Debian package dbus-daemon; scripts/test installs it)");
        var info = new ProcessStartInfo(daemonPath) { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add("--config-file=" + config);
        // Keeps the daemon in the process started here, so that Kill in Dispose reaches it.
        info.ArgumentList.Add("--nofork");
        // Descriptor 1 is standard output, which is redirected and read just below.
        info.ArgumentList.Add("--print-address=1");
        daemon = Process.Start(info)!;
        // Blocks until the daemon has printed its address. Null means it closed its output without
        // printing one, for example on a bad configuration.
        Address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address");

        serverConnection = new DBusConnection(Address);
        // Set up away from the test's synchronisation context, so that no continuation waits for the blocked test thread.
        var ready = Task.Run(async () =>
        {
            await serverConnection.ConnectAsync();
            // Added before the name is claimed, so a client that finds the service also finds its
            // handler.
            serverConnection.AddMethodHandler(new NotificationServer(this));
            await serverConnection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default);
        });
        // False means the time ran out; a failed setup makes Wait throw instead.
        if (!ready.Wait(TimeSpan.FromSeconds(30)))
        {
            // Called here because a constructor that throws leaves the caller no object to
            // dispose.
            Dispose();
            throw new TimeoutException("the private session bus's notification server did not start within 30 s");
        }
    }

    public void Dispose()
    {
        // The connection goes first, then the daemon, then the folder that holds its socket.
        serverConnection.Dispose();
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit(5000);
        daemon.Dispose();
        // A folder that cannot be deleted is left in the temporary directory and does not fail the
        // test.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    sealed class NotificationServer : IPathMethodHandler
    {
        readonly PrivateSessionBus bus;
        uint lastId;

        public NotificationServer(PrivateSessionBus bus) => this.bus = bus;

        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            // A call that names no interface is refused here as well, since null differs from the
            // name.
            if (request.InterfaceAsString != "org.freedesktop.Notifications")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            switch (request.MemberAsString)
            {
                case "GetServerInformation":
                {
                    using var writer = context.CreateReplyWriter("ssss");
                    writer.WriteString("test-server");
                    writer.WriteString("amorette-tests");
                    writer.WriteString("1.0");
                    writer.WriteString("1.2");
                    context.Reply(writer.CreateMessage());
                    break;
                }
                case "Notify":
                {
                    // Arguments have to be read in the order they were sent. The two discarded
                    // reads step over the replaced id and the icon; what follows the body is not
                    // needed and stays unread.
                    var reader = request.GetBodyReader();
                    var app = reader.ReadString();
                    reader.ReadUInt32();
                    reader.ReadString();
                    var title = reader.ReadString();
                    var body = reader.ReadString();
                    // Queued before the reply, so a client that has its answer can count on the
                    // notification being here.
                    bus.Received.Enqueue(new Shown(app, title, body));
                    using var writer = context.CreateReplyWriter("u");
                    // Incremented first, so ids start at 1; in this protocol 0 is not a valid id.
                    writer.WriteUInt32(++lastId);
                    context.Reply(writer.CreateMessage());
                    break;
                }
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
            return ValueTask.CompletedTask;
        }
    }
}
