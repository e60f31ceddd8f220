using System.Reflection;

namespace Amorette.Platform;

/// <summary>
/// The components that take part in one phase of the frame, in the order they were enabled. Removal leaves a hole
/// that is closed before the next run, so the list can change while it runs without allocating.
/// </summary>
internal sealed class ComponentList
{
    public enum Phase { Update, LateUpdate, FixedStep }

    private readonly Phase _phase;
    private Component?[] _items = new Component?[64];
    private int _count, _holes;

    public ComponentList(Phase phase) => _phase = phase;

    private ref int SlotOf(Component c)
    {
        switch (_phase)
        {
            case Phase.Update: return ref c.UpdateSlot;
            case Phase.LateUpdate: return ref c.LateSlot;
            default: return ref c.FixedSlot;
        }
    }

    public void Add(Component c)
    {
        ref var slot = ref SlotOf(c);
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        slot = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        ref var slot = ref SlotOf(c);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    public void Run(Engine engine, Action<Component> phase, string name)
    {
        Compact();
        var count = _count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            // A component enabled mid-frame joins once it has started, never before its started hook.
            if (c is null || !c.Started) continue;
            try { phase(c); }
            catch (Exception e) { engine.ReportException(e, $"{c}.{name}"); }
        }
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            _items[write] = c;
            SlotOf(c) = write;
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }

}

/// <summary>Which lifecycle hooks a component type overrides, so the frame loop visits only those.</summary>
internal static class Overrides
{
    private static readonly Dictionary<(Type, string), bool> Known = new();

    public static bool Has(Type type, string hook)
    {
        lock (Known)
        {
            if (Known.TryGetValue((type, hook), out var yes)) return yes;
            var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            yes = m is not null && m.DeclaringType != typeof(Component);
            Known[(type, hook)] = yes;
            return yes;
        }
    }
}
