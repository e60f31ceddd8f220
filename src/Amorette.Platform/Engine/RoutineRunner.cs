using System.Collections;

namespace Amorette.Platform;

/// <summary>Steps the resumable routines of every component once per frame, and those waiting for the end of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _endOfFrame = new();
    private readonly List<Routine> _endOfFrameNow = new();

    internal RoutineRunner(Engine engine) => Engine = engine;

    internal Engine Engine { get; }

    /// <summary>Routines not yet finished.</summary>
    public int Count => _running.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, this);
        if (!owner.SceneObject.ActiveInHierarchy || owner.SceneObject.IsDestroyed)
        {
            Engine.Log.Warning($"routine not started: {owner} is inactive");
            routine.Stop();
            return routine;
        }
        _running.Add(routine);
        routine.Step();
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>
    /// The game time the earliest routine resumes: minus infinity while one waits frame by frame, infinity when none
    /// waits at all.
    /// </summary>
    internal double EarliestDue
    {
        get
        {
            var next = double.PositiveInfinity;
            foreach (var r in _running)
                if (!r.IsDone && r.ResumesAt < next) next = r.ResumesAt;
            return next;
        }
    }

    internal void QueueEndOfFrame(Routine routine) => _endOfFrame.Add(routine);

    internal void Step()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            // Started by a hook of an object on its way out (disabled or destroyed hook), after its routines stopped.
            if (r.Owner.SceneObject.IsDestroyed) r.Stop();
            else if (r.IsDueThisFrame(Engine.Time)) r.Step();
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    internal void RunEndOfFrame()
    {
        // A routine that waits for the end of the frame again from here resumes at the next frame's end.
        _endOfFrameNow.Clear();
        _endOfFrameNow.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        foreach (var r in _endOfFrameNow) r.ResumeAtEndOfFrame();
        _endOfFrameNow.Clear();
    }
}
