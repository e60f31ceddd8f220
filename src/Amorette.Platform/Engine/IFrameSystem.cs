namespace Amorette.Platform;

/// <summary>
/// A service the engine steps each frame beside the components (the event system, the tween runner, layout).
/// A frame runs: input, <see cref="EarlyUpdate"/>, starts, fixed steps, updates, timed calls, routines,
/// <see cref="Update"/>, late updates, <see cref="LateUpdate"/>, then <see cref="EndOfFrame"/> after the end-of-frame
/// routines and before destroyed objects leave and a requested scene loads.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Systems of a phase run in increasing order.</summary>
    int Order => 0;
    void EarlyUpdate(Engine engine) { }
    void Update(Engine engine) { }
    void LateUpdate(Engine engine) { }
    void EndOfFrame(Engine engine) { }
}
