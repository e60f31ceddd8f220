namespace Amorette.Platform;

/// <summary>
/// One run of the game world: the scene hierarchy, the frame loop and the engine's services. Hosts (the window,
/// the headless runner, tests) create one and call <see cref="Step"/> once per frame.
/// </summary>
public sealed class Engine
{
    /// <summary>The log file's name in the data folder when the options name none.</summary>
    public const string DefaultLogFileName = "game.log";

    private readonly List<IFrameSystem> _systems = new();
    // The phases walk this copy, so a system registered during a phase (on first use) joins at the next phase.
    private IFrameSystem[] _systemOrder = [];
    private readonly HashSet<SceneObject> _kept = new();
    private List<SceneObject> _destroyQueue = new(), _destroyNow = new();
    private List<Component> _deferred = new(), _undeferred = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startNow = new();
    private readonly ComponentList _updates = new(ComponentList.Phase.Update), _lateUpdates = new(ComponentList.Phase.LateUpdate), _fixedSteps = new(ComponentList.Phase.FixedStep);
    private readonly List<Exception> _exceptions = new();
    private int _deferDepth;
    private double _fixedAccumulator;
    private double _wakeAt = double.PositiveInfinity;
    private int _wakeAsked;
    private Action? _waker;

    public Engine(EngineOptions options)
    {
        Options = options;
        Time = new Clock(options.WallClockStart ?? DateTime.Now);
        Log = new Log(() => Time.Now);
        if (options.EchoLogToConsole) Log.LineWritten += line => Console.WriteLine(line.ToString());
        if (options.LogListener is { } listener) Log.LineWritten += listener;
        DataFolder = options.DataFolder;
        if (DataFolder is not null)
        {
            Log.OpenFile(DataFolder, options.LogFileName ?? DefaultLogFileName);
            foreach (var leftover in AtomicFile.RemoveLeftovers(DataFolder))
                Log.Warning("Removed a temporary file left by an interrupted write: " + leftover);
        }
        if (options.StartLine is { } startLine) Log.Info(startLine);
        Random = new RandomSource(options.Seed);
        Localisation = new Localisation(options.Language);
        Resources = new ResourceStore(options.ContentRoot, Log);
        FileWriter = new FileWriter(Log, options.WriteFilesInBackground);
        Preferences = new PreferenceStore(DataFolder, Log, () => Time.WallNow, FileWriter);
        Scenes = new SceneLoader(this);
        Routines = new RoutineRunner(this);
        TimedCalls = new TimedCallScheduler(this);
        Messages = new MessageDispatcher(this);
        Addresses = options.UseDesktop ? AddressOpener.Desktop(Log) : new AddressOpener(Log, null);
        ShareSheet = new ShareSheet(this);
    }

    public EngineOptions Options { get; }
    public Clock Time { get; }
    public Log Log { get; }
    public RandomSource Random { get; }
    public Localisation Localisation { get; }
    public ResourceStore Resources { get; }
    public PreferenceStore Preferences { get; }

    /// <summary>Writes the data folder's files (saves, preferences) atomically, off the frame in the window.</summary>
    public FileWriter FileWriter { get; }
    public SceneLoader Scenes { get; }
    public InputState Input { get; } = new();
    public RoutineRunner Routines { get; }
    public TimedCallScheduler TimedCalls { get; }
    internal MessageDispatcher Messages { get; }

    /// <summary>Opens web addresses in the desktop's browser (recorded only in a run without the desktop).</summary>
    public AddressOpener Addresses { get; }

    /// <summary>The clipboard; a window replaces the memory clipboard with the system's.</summary>
    public Clipboard Clipboard { get; set; } = new();

    /// <summary>The desktop's share sheet: the clipboard and a toast.</summary>
    public ShareSheet ShareSheet { get; }

    /// <summary>The persistent data folder, or null when the run keeps nothing on disk.</summary>
    public string? DataFolder { get; }

    /// <summary>Exceptions thrown by components and caught by the frame loop, in order.</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions;

    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the hierarchy order changes (a parent or sibling index), for layout and drawing.</summary>
    public event Action<SceneObject>? HierarchyChanged;

    internal List<SceneObject> Roots { get; } = new();

    /// <summary>The root objects of the scene, kept ones included, in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    public void Quit() => QuitRequested = true;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null) Roots.Add(o);
        else
        {
            o.SetParentRaw(parent);
            parent.AttachChild(o);
            // Under an object that has already left the hierarchy, the child could never be reached nor destroyed.
            if (parent.IsDestroyed)
            {
                Log.Warning($"{o.Path} created under a destroyed object; it is destroyed too");
                o.IsDestroyed = true;
            }
        }
        o.InheritActive();
        return o;
    }

    /// <summary>Finds an object by its path from a root ("Canvas/Menu/Button"); inactive objects are found too.</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        var root = Roots.Find(r => r.Name == parts[0] && !r.IsDestroyed);
        return root is null || parts.Length == 1 ? root : root.Find(parts[1]);
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
            if (root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Roots.ToArray())
            foreach (var c in root.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    /// <summary>Keeps a root object (and all below it) across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        while (o.Parent is not null) o = o.Parent;
        _kept.Add(o);
    }

    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        _systemOrder = _systems.ToArray();
    }

    /// <summary>The first installed system of the type, or null; allocates nothing, so frame code may call it.</summary>
    public T? GetSystem<T>() where T : class
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// Builds the start scene at once, before the first frame. Later changes of scene go through
    /// <see cref="SceneLoader.Load"/>, at the end of a frame.
    /// </summary>
    public void Boot(string sceneName) => Scenes.LoadNow(sceneName);

    /// <summary>
    /// Holds back the created and enabled hooks of components added inside the scope until it ends, so a builder
    /// can wire an object's fields before its components wake up.
    /// </summary>
    public IDisposable DeferActivation()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    private sealed class DeferScope(Engine engine) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            engine.EndDeferral();
        }
    }

    private void EndDeferral()
    {
        if (--_deferDepth > 0) return;
        // A hook run here may open a deferral of its own (a template built in a created hook); that inner scope
        // wakes only its own components, so the list being walked is swapped out first.
        (_deferred, _undeferred) = (_undeferred, _deferred);
        var waking = _undeferred;
        try
        {
            for (var i = 0; i < waking.Count; i++)
            {
                var c = waking[i];
                c.DeferredActivation = false;
                if (c.Enabled || !c.Created) Activate(c);
            }
        }
        finally
        {
            waking.Clear();
            if (_undeferred != waking) _undeferred = waking;
        }
    }

    /// <summary>Runs one frame of the given length.</summary>
    public void Step(float deltaTime)
    {
        // A frame length from a stalled or jumping clock must not poison game time for the rest of the run.
        if (!float.IsFinite(deltaTime) || deltaTime < 0f) deltaTime = 0f;
        Time.BeginFrame(deltaTime);
        FileWriter.ReportFailures();
        if (Time.HasReached(_wakeAt)) _wakeAt = double.PositiveInfinity;
        // A wake asked from another thread is answered by this frame; one asked while it runs waits for the next.
        Interlocked.Exchange(ref _wakeAsked, 0);
        Input.BeginFrame();
        foreach (var s in _systemOrder) Guard(s, static (sys, e) => sys.EarlyUpdate(e));

        RunPendingStarts();
        _fixedAccumulator += deltaTime;
        while (_fixedAccumulator + Clock.DueTolerance >= Time.FixedDeltaTime)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            _fixedSteps.Run(this, static c => c.OnFixedStep(), "OnFixedStep");
        }

        RunPendingStarts();
        _updates.Run(this, static c => c.OnUpdate(), "OnUpdate");
        TimedCalls.Step();
        Routines.Step();
        foreach (var s in _systemOrder) Guard(s, static (sys, e) => sys.Update(e));
        _lateUpdates.Run(this, static c => c.OnLateUpdate(), "OnLateUpdate");
        foreach (var s in _systemOrder) Guard(s, static (sys, e) => sys.LateUpdate(e));

        Routines.RunEndOfFrame();
        foreach (var s in _systemOrder) Guard(s, static (sys, e) => sys.EndOfFrame(e));
        FlushDestroyed();
        Scenes.RunPendingLoad();
    }

    /// <summary>
    /// The game time at which the earliest timed call, routine or asked-for wake (<see cref="WakeAt"/>,
    /// <see cref="WakeFromAnyThread"/>) falls due: minus infinity while a routine waits frame by frame, infinity when
    /// nothing waits. A window with nothing on screen moving sleeps until then, or until input.
    /// </summary>
    public double NextTimedWake
    {
        get
        {
            var due = Math.Min(_wakeAt, Math.Min(TimedCalls.EarliestDue, Routines.EarliestDue));
            return WakeAsked ? Math.Min(due, Time.Now) : due;
        }
    }

    /// <summary>Whether another thread asked for a frame (<see cref="WakeFromAnyThread"/>) that has not run yet.</summary>
    public bool WakeAsked => Volatile.Read(ref _wakeAsked) != 0;

    /// <summary>
    /// Asks for a frame as soon as possible, from any thread (a file-system event, a worker that finished): a
    /// window waiting for events runs its next frame at once rather than at its next timed wake.
    /// </summary>
    public void WakeFromAnyThread()
    {
        Interlocked.Exchange(ref _wakeAsked, 1);
        Volatile.Read(ref _waker)?.Invoke();
    }

    /// <summary>
    /// How the frontend ends its wait for events from another thread; called by <see cref="WakeFromAnyThread"/> on the
    /// asking thread, so it must be safe to call from any thread. Null when nothing waits (headless runs).
    /// </summary>
    public Action? Waker
    {
        get => Volatile.Read(ref _waker);
        set => Volatile.Write(ref _waker, value);
    }

    /// <summary>
    /// Asks for a frame at this game time, for a picture that changes on the clock without a timed call, routine or
    /// tween behind it (a blinking caret); the earliest moment asked is kept until a frame reaches it.
    /// </summary>
    public void WakeAt(double time)
    {
        if (time < _wakeAt) _wakeAt = time;
    }

    /// <summary>Raised once when the run ends, before the preferences are saved, the files written and the log closes.</summary>
    public event Action? Quitting;

    /// <summary>Saves what must survive the run, waits until every file is on disk and closes the log.</summary>
    public void Shutdown()
    {
        var quitting = Quitting;
        Quitting = null;
        // A faulty handler must not keep the others, or the preferences, from being saved.
        foreach (var handler in quitting?.GetInvocationList() ?? [])
        {
            try { ((Action)handler)(); }
            catch (Exception e) { ReportException(e, "a quitting handler"); }
        }
        Preferences.Save();
        FileWriter.Dispose();
        Resources.Dispose();
        Log.Dispose();
    }

    internal void ReportException(Exception e, string where)
    {
        _exceptions.Add(e);
        Log.Error($"exception in {where}: {e.GetType().Name}: {e.Message}");
    }

    private void Guard(IFrameSystem system, Action<IFrameSystem, Engine> phase)
    {
        try { phase(system, this); }
        catch (Exception e) { ReportException(e, system.GetType().Name); }
    }

    /// <summary>Starts the components enabled since the last call, and those their started hooks enable.</summary>
    private void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startNow.Clear();
            _startNow.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startNow)
            {
                if (!c.Live || c.Started) continue;
                c.Started = true;
                try { c.OnStarted(); }
                catch (Exception e) { ReportException(e, $"{c}.OnStarted"); }
            }
            _startNow.Clear();
        }
    }

    internal void Activate(Component c)
    {
        if (_deferDepth > 0)
        {
            if (!c.DeferredActivation)
            {
                c.DeferredActivation = true;
                _deferred.Add(c);
            }
            return;
        }
        var o = c.SceneObject;
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            try { c.OnCreated(); }
            catch (Exception e) { ReportException(e, $"{c}.OnCreated"); }
            // The created hook may have deactivated the object or disabled the component.
            if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        }
        if (!c.Enabled || c.Live) return;
        c.Live = true;
        try { c.OnEnabled(); }
        catch (Exception e) { ReportException(e, $"{c}.OnEnabled"); }
        if (!c.Live) return;
        var type = c.GetType();
        if (Overrides.Has(type, nameof(Component.OnUpdate))) _updates.Add(c);
        if (Overrides.Has(type, nameof(Component.OnLateUpdate))) _lateUpdates.Add(c);
        if (Overrides.Has(type, nameof(Component.OnFixedStep))) _fixedSteps.Add(c);
        if (!c.Started) _pendingStart.Add(c);
    }

    internal void Deactivate(Component c, bool objectDeactivated)
    {
        if (objectDeactivated) Routines.StopAll(c);
        if (!c.Live) return;
        c.Live = false;
        _updates.Remove(c);
        _lateUpdates.Remove(c);
        _fixedSteps.Remove(c);
        try { c.OnDisabled(); }
        catch (Exception e) { ReportException(e, $"{c}.OnDisabled"); }
    }

    internal void Destroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyPending) return;
        o.DestroyPending = true;
        _destroyQueue.Add(o);
    }

    /// <summary>Destroys the objects queued so far; those destroyed by their hooks meanwhile wait for the next frame.</summary>
    private void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        (_destroyQueue, _destroyNow) = (_destroyNow, _destroyQueue);
        foreach (var o in _destroyNow) DestroyNow(o);
        _destroyNow.Clear();
    }

    internal void DestroyAllButKept()
    {
        // Objects already queued go first: a kept object's destroyed child must leave, not stay marked forever.
        FlushDestroyed();
        // Destroyed hooks may create new roots; those belong to the scene being left and go too, within reason.
        for (var pass = 0; pass < TeardownPasses; pass++)
        {
            var left = false;
            foreach (var root in Roots.ToArray())
            {
                if (_kept.Contains(root)) continue;
                left = true;
                DestroyNow(root);
            }
            if (!left) return;
        }
        Log.Warning("objects created while the scene was left were kept: destroyed hooks keep creating them");
    }

    private const int TeardownPasses = 4;

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // Hooks may add components or children to the object on its way out: both are walked by index and any
        // child created meanwhile goes with it.
        foreach (var child in o.Children.ToArray()) DestroyNow(child);
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            Deactivate(c, objectDeactivated: true);
            c.CancelCalls();
            if (!c.Created) continue;
            try { c.OnDestroyed(); }
            catch (Exception e) { ReportException(e, $"{c}.OnDestroyed"); }
        }
        for (var children = o.Children; children.Count > 0;)
        {
            var late = children[^1];
            if (late.IsDestroyed) o.DetachChild(late);
            else DestroyNow(late);
        }
        o.IsDestroyed = true;
        if (o.Parent is { } parent) parent.DetachChild(o);
        else Roots.Remove(o);
        _kept.Remove(o);
        HierarchyChanged?.Invoke(o);
    }

    internal void NotifyHierarchyChanged(SceneObject o) => HierarchyChanged?.Invoke(o);
}
