using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// A scene component of which the game keeps one: <see cref="Instance"/> finds it in the loaded scenes, or creates it
/// on a new object kept across scene loads. Once the one T is destroyed no new one is made, so that nothing is
/// created again while the game shuts down.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    // One value of each per T: a static field of a generic type is per closed type. The quitting mark names the
    // engine whose T was destroyed, so that a later engine of the same process (a test) may make its own.
    static T? instance;
    static readonly object @lock = new();
    static Engine? applicationIsQuitting;

    /// <summary>The one T of the engine, found or created; null once it was destroyed.</summary>
    public static T? InstanceIn(Engine engine)
    {
        if (applicationIsQuitting == engine)
        {
            engine.Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }
        lock (@lock)
        {
            if (instance is not null && instance.Engine == engine && !instance.SceneObject.IsDestroyed) return instance;
            var found = engine.FindComponents<T>(includeInactive: true).ToList();
            if (found.Count > 1)
            {
                engine.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                instance = found[0];
                return instance;
            }
            if (found.Count == 1)
            {
                instance = found[0];
                engine.Log.Info("[Singleton] Using instance already created: " + instance.SceneObject.Name);
                return instance;
            }
            var holder = engine.CreateObject("~" + typeof(T).Name);
            instance = holder.AddComponent<T>();
            engine.KeepAcrossLoads(holder);
            engine.Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + holder.Name + "' was created with DontDestroyOnLoad.");
            return instance;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) applicationIsQuitting = Engine;
    }
}
