using Tmds.DBus.Protocol;

namespace Amorette.Platform;

/// <summary>
/// The desktop's notification server (org.freedesktop.Notifications) on the session D-Bus. The connection opens on
/// first use and is opened again after it failed; every error comes back as text, never as an exception.
/// </summary>
public sealed class DBusNotificationServer : INotificationServer, IDisposable
{
    public const string BusName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";

    readonly string address;
    readonly string appName;
    DBusConnection? connection;
    readonly SemaphoreSlim gate = new(1, 1);

    /// <summary>A server reached at a D-Bus address, showing notifications under the application's name.</summary>
    public DBusNotificationServer(string address, string appName)
    {
        this.address = address;
        this.appName = appName;
    }

    /// <summary>The session bus's address from the environment, or null when the desktop has none.</summary>
    public static string? SessionBusAddress() =>
        Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } a ? a : null;

    public Task<string?> ProbeAsync() => Call(c =>
    {
        using var writer = c.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ObjectPath, Interface, "GetServerInformation", null);
        return c.CallMethodAsync(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            return reader.ReadString();
        }, null);
    });

    public Task<string?> ShowAsync(string title, string body) => Call(c =>
    {
        using var writer = c.GetMessageWriter();
        writer.WriteMethodCallHeader(BusName, ObjectPath, Interface, "Notify", "susssasa{sv}i");
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return c.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadUInt32().ToString(System.Globalization.CultureInfo.InvariantCulture), null);
    });

    // Every call runs on the thread pool, so that the connection and its continuations never capture the caller's
    // synchronisation context.
    Task<string?> Call(Func<DBusConnection, Task<string>> call) => Task.Run(() => CallOnPool(call));

    async Task<string?> CallOnPool(Func<DBusConnection, Task<string>> call)
    {
        await gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (connection is null)
            {
                var c = new DBusConnection(address);
                try
                {
                    await c.ConnectAsync().ConfigureAwait(false);
                }
                catch
                {
                    c.Dispose();
                    throw;
                }
                connection = c;
            }
            await call(connection).ConfigureAwait(false);
            return null;
        }
        catch (DBusErrorReplyException e)
        {
            return $"{e.ErrorName}: {e.ErrorMessage}";
        }
        catch (Exception e) when (e is DBusConnectionException or DBusConnectionClosedException or IOException or System.Net.Sockets.SocketException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            connection?.Dispose();
            connection = null;
            return e.Message;
        }
        finally
        {
            gate.Release();
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        gate.Dispose();
    }
}
