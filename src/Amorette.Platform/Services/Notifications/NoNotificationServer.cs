namespace Amorette.Platform;

/// <summary>The notification server of a run without a session bus: every request reports why nothing was shown.</summary>
public sealed class NoNotificationServer : INotificationServer
{
    readonly string reason;

    public NoNotificationServer(string reason) => this.reason = reason;

    public Task<string?> ProbeAsync() => Task.FromResult<string?>(reason);

    public Task<string?> ShowAsync(string title, string body) => Task.FromResult<string?>(reason);
}
