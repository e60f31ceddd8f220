using System.Reflection;

namespace Amorette.Platform;

/// <summary>
/// Timed calls by name: a component's parameterless operation called after a delay (and repeated, if asked),
/// in order of due time. Deactivating the object does not cancel them; destroying it does.
/// </summary>
public sealed class TimedCallScheduler
{
    private sealed class Call
    {
        public Component Owner = null!;
        public string Name = "";
        public MethodInfo Method = null!;
        public double Due;
        public float Interval;
        public long Order;
        public bool Cancelled;
    }

    // A cached comparison: sorting with an IComparer would allocate a delegate on every sort.
    private static readonly Comparison<Call> DueOrder = static (a, b) =>
    {
        var c = a.Due.CompareTo(b.Due);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Engine _engine;
    private readonly List<Call> _calls = new();
    private readonly List<Call> _due = new();
    private long _order;

    internal TimedCallScheduler(Engine engine) => _engine = engine;

    /// <summary>Calls waiting to run.</summary>
    public int Count => _calls.Count(c => !c.Cancelled);

    internal void Schedule(Component owner, string name, float delay, float interval)
    {
        var method = Resolve(owner.GetType(), name);
        if (method is null)
        {
            _engine.Log.Warning($"timed call: {owner.GetType().Name} has no operation {name}");
            return;
        }
        _calls.Add(new Call
        {
            Owner = owner, Name = name, Method = method, Interval = interval,
            Due = _engine.Time.Now + (float.IsNaN(delay) ? 0f : Math.Max(0f, delay)), Order = _order++,
        });
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name is null || c.Name == name)) c.Cancelled = true;
    }

    /// <summary>The game time the earliest waiting call falls due, or infinity when none waits.</summary>
    internal double EarliestDue
    {
        get
        {
            var next = double.PositiveInfinity;
            foreach (var c in _calls)
                if (!c.Cancelled && c.Due < next) next = c.Due;
            return next;
        }
    }

    internal bool IsPending(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && (name is null || c.Name == name)) return true;
        return false;
    }

    /// <summary>
    /// Runs every call due by now, earliest first; calls scheduled meanwhile wait for the next frame. A repeating
    /// call runs at most once a frame: the repeats a long frame (or an interval shorter than a frame) has passed
    /// are skipped, so the call keeps its rhythm instead of falling ever further behind the clock.
    /// </summary>
    internal void Step()
    {
        _due.Clear();
        foreach (var c in _calls)
            if (!c.Cancelled && _engine.Time.HasReached(c.Due)) _due.Add(c);
        if (_due.Count > 1) _due.Sort(DueOrder);
        foreach (var c in _due)
        {
            if (c.Cancelled) continue;
            if (c.Owner.SceneObject.IsDestroyed) { c.Cancelled = true; continue; }
            if (c.Interval > 0) c.Due = NextDue(c.Due, c.Interval, _engine.Time);
            else c.Cancelled = true;
            try
            {
                c.Method.Invoke(c.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                _engine.ReportException(e.InnerException ?? e, $"timed call {c.Name} of {c.Owner}");
            }
        }
        _due.Clear();
        _calls.RemoveAll(static c => c.Cancelled || c.Owner.SceneObject.IsDestroyed);
    }

    private static double NextDue(double due, float interval, Clock clock)
    {
        var next = due + interval;
        if (!clock.HasReached(next)) return next;
        var missed = Math.Floor((clock.Now + Clock.DueTolerance - next) / interval) + 1;
        return next + missed * interval;
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var known)) return known;
            MethodInfo? found = null;
            for (var t = type; t is not null && found is null; t = t.BaseType)
                found = t.GetMethod(name, Lookup | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            Methods[(type, name)] = found;
            return found;
        }
    }
}
