using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>Local notifications; nothing of the main scene's start-up calls it yet.</summary>
public sealed class NotificationManager : Component
{
    public GameReference gameReference = null!;
}
