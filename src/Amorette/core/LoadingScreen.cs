using System.Collections;
using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The loading screen of the first scene: it is drawn on the first frame, before any content is read, and passes to
/// the hub on the next one.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const string HubScene = "HUB";

    protected override void OnStarted() => StartRoutine(LoadHub());

    IEnumerator LoadHub()
    {
        yield return null;
        Engine.Scenes.Load(HubScene);
    }
}
