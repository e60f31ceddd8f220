namespace Amorette.Platform;

/// <summary>
/// Scenes built in code by builders registered by name; the build index is the order of registration.
/// Loading takes effect at the end of the frame: objects not kept across loads are destroyed (their routines and
/// timed calls with them), the new scene is built and <see cref="SceneLoaded"/> fires.
/// </summary>
public sealed class SceneLoader
{
    private readonly Engine _engine;
    private readonly List<(string Name, Action<Engine> Build)> _scenes = new();
    private string? _pending;

    internal SceneLoader(Engine engine) => _engine = engine;

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneBuildIndex { get; private set; } = -1;

    /// <summary>The registered scene names in build order.</summary>
    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    /// <summary>Raised after a scene is built, with its name and build index.</summary>
    public event Action<string, int>? SceneLoaded;

    public void Register(string name, Action<Engine> build)
    {
        var index = _scenes.FindIndex(s => s.Name == name);
        if (index >= 0) _scenes[index] = (name, build);
        else _scenes.Add((name, build));
    }

    public bool IsRegistered(string name) => _scenes.Exists(s => s.Name == name);

    /// <summary>Asks for the scene to be loaded at the end of this frame; the last request of a frame wins.</summary>
    public void Load(string name)
    {
        if (!IsRegistered(name))
        {
            _engine.Log.Error($"scene \"{name}\" does not exist");
            return;
        }
        _pending = name;
    }

    /// <summary>Reloads the active scene at the end of this frame.</summary>
    public void Reload() => Load(ActiveSceneName);

    internal bool HasPendingLoad => _pending is not null;

    internal void RunPendingLoad()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }

    internal void LoadNow(string name)
    {
        var index = _scenes.FindIndex(s => s.Name == name);
        if (index < 0)
        {
            _engine.Log.Error($"scene \"{name}\" does not exist");
            return;
        }
        _engine.DestroyAllButKept();
        ActiveSceneName = name;
        ActiveSceneBuildIndex = index;
        // A faulty builder leaves what it built so far; the game goes on and the log says why.
        using (_engine.DeferActivation())
        {
            try { _scenes[index].Build(_engine); }
            catch (Exception e) { _engine.ReportException(e, $"scene builder \"{name}\""); }
        }
        if (SceneLoaded is null) return;
        foreach (var handler in SceneLoaded.GetInvocationList())
        {
            try { ((Action<string, int>)handler)(name, index); }
            catch (Exception e) { _engine.ReportException(e, $"scene loaded handler for \"{name}\""); }
        }
    }
}
