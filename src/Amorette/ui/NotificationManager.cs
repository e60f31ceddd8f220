using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Schedules the game's two local notifications: the daily reminder that the daily reward is available again, and the
/// notice that the next chapter is unlocked. Each has a fixed identifier, so scheduling it again replaces the pending
/// one; the body follows the current language.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string Title = "Amorette";
    public const string DailyIdentifier = "Daily";
    public const string NextChapterIdentifier = "NextChapter";
    public const int DailySeconds = 86400;

    public GameReference gameReference = null!;

    /// <summary>Schedules "Daily" 24 hours from now, repeating every 24 hours.</summary>
    public void DailyRappelMirelune() => Schedule(DailyIdentifier, "notification.daily", DailySeconds, repeats: true);

    /// <summary>Schedules "NextChapter" once, the given minutes from now.</summary>
    public void NextChapterNotif(int nbMinute) => Schedule(NextChapterIdentifier, "notification.nextChapter", nbMinute * 60.0, repeats: false);

    /// <summary>Logs how a scheduling request ended.</summary>
    public void CheckError(bool success, string? error)
    {
        if (!success || error is not null) Engine.Log.Info("Request to schedule notification failed with error. Error: " + error);
        else Engine.Log.Info("Request to schedule notification finished successfully.");
    }

    void Schedule(string identifier, string bodyKey, double seconds, bool repeats)
    {
        var service = LocalNotifications.Of(Engine);
        service.Cancel(identifier);
        var body = StringTable.Of(Engine).Get(bodyKey, Engine.Localisation.IsFrench ? "fr" : "en");
        service.Schedule(service.Build(identifier, Title, body, seconds, repeats), CheckError);
    }
}
