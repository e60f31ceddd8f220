using System.Reflection;
using System.Runtime.CompilerServices;

namespace Amorette.Platform;

/// <summary>
/// Compiles ahead of their first call, on a thread of the pool, the methods of the types a game names: a method the
/// runtime compiles on first use otherwise holds the frame that first calls it (the first message of a story, the
/// first purchase, each tens of methods). The work starts once the first frames are shown, so it takes nothing from
/// the start-up, and it only compiles: no instance is made, no method is called, no game state is touched. Each
/// method compiled stays in memory for the run (about 2 KiB), so a game names only the types it needs early.
/// Virtual methods (overrides, the steps of routines), methods of generic definitions, abstract and native ones are left
/// to the runtime, which prepares a virtual method only at its first call. The log says on the game's
/// thread how many methods were compiled once the work is done.
/// </summary>
public sealed class CodeWarmUp : IFrameSystem
{
    /// <summary>The frame whose update starts the work: after the first picture and the renderer's warm-up frame.</summary>
    const int StartFrame = 4;

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
                                  | BindingFlags.Instance | BindingFlags.Static;

    readonly IReadOnlyList<Type> types;
    Task? work;
    int compiled;
    bool told;

    CodeWarmUp(IReadOnlyList<Type> types) => this.types = types;

    /// <summary>Adds the warm-up of the given types (and the types nested in them) to the engine.</summary>
    public static CodeWarmUp Install(Engine engine, IReadOnlyList<Type> types)
    {
        var warmUp = new CodeWarmUp(types);
        engine.AddSystem(warmUp);
        return warmUp;
    }

    /// <summary>Whether every method named has been compiled.</summary>
    public bool Done => work is { IsCompleted: true };

    /// <summary>The methods compiled so far.</summary>
    public int Compiled => Volatile.Read(ref compiled);

    void IFrameSystem.Update(Engine engine)
    {
        if (work is not null)
        {
            if (told || !work.IsCompleted) return;
            told = true;
            engine.Log.Info($"code warm-up: {Compiled} methods compiled");
            return;
        }
        if (engine.Time.FrameCount < StartFrame) return;
        work = Task.Run(Run);
    }

    /// <summary>Waits for the work (tests); true when it has finished.</summary>
    public bool Wait(TimeSpan timeout) => work?.Wait(timeout) ?? false;

    void Run()
    {
        foreach (var type in types) Prepare(type);
    }

    void Prepare(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared)) Prepare(method);
        foreach (var constructor in type.GetConstructors(Declared))
        {
            if (!constructor.IsStatic) Prepare(constructor);
        }
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) Prepare(nested);
    }

    void Prepare(MethodBase method)
    {
        if (method.IsVirtual || method.ContainsGenericParameters) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            Interlocked.Increment(ref compiled);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException
                                      or FileNotFoundException or InvalidProgramException or NotSupportedException)
        {
            // A method the runtime cannot prepare this way is compiled on first use, as without the warm-up.
        }
    }
}
