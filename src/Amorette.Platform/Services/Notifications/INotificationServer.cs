namespace Amorette.Platform;

/// <summary>The desktop's notification server, as the local notifications reach it.</summary>
public interface INotificationServer
{
    /// <summary>Checks that a server answers; completes with null, or with the reason it cannot be reached.</summary>
    Task<string?> ProbeAsync();

    /// <summary>Shows a notification now; completes with null, or with the reason it was not shown.</summary>
    Task<string?> ShowAsync(string title, string body);
}
