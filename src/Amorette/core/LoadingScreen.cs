using Amorette.Platform;

namespace Amorette.Core;

/// <summary>The loading screen of the first scene: it passes straight to the hub.</summary>
public sealed class LoadingScreen : Component
{
    public const string HubScene = "HUB";

    protected override void OnStarted() => Engine.Scenes.Load(HubScene);
}
