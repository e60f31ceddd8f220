using System.Collections;
using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The loading screen of the first scene: it is drawn on the first frame, before any content is read, and passes to
/// the hub on the next one. It stays over the hub, which passes straight on, until the main scene is built with its
/// own curtain, and then goes.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const string HubScene = "HUB";

    protected override void OnStarted()
    {
        Engine.KeepAcrossLoads(SceneObject);
        Engine.Scenes.SceneLoaded += Loaded;
        StartRoutine(LoadHub());
    }

    protected override void OnDestroyed() => Engine.Scenes.SceneLoaded -= Loaded;

    IEnumerator LoadHub()
    {
        yield return null;
        Engine.Scenes.Load(HubScene);
    }

    void Loaded(string scene, int index)
    {
        if (scene != HubScene) SceneObject.Destroy();
    }
}
