using System.Collections;

namespace Amorette.Platform;

/// <summary>
/// A resumable routine started on a component. It runs up to each yield, then waits: a frame (null), some seconds
/// (<see cref="WaitSeconds"/>), the end of the frame (<see cref="WaitEndOfFrame"/>), a condition
/// (<see cref="WaitUntil"/>), or another routine (a <see cref="Routine"/>, or an enumerator started as a child).
/// </summary>
public sealed class Routine
{
    private enum Wait { None, Frame, Seconds, EndOfFrame, Condition, Routine }

    private readonly IEnumerator _body;
    private readonly RoutineRunner _runner;
    private Wait _wait;
    private int _resumeFrame;
    private double _resumeAt;
    private Func<bool>? _condition;
    private Routine? _awaited;
    private bool _ownsAwaited;
    private readonly List<Routine> _waiters = new(1);

    internal Routine(Component owner, IEnumerator body, RoutineRunner runner)
    {
        Owner = owner;
        _body = body;
        _runner = runner;
    }

    /// <summary>The component that runs this routine.</summary>
    public Component Owner { get; }

    /// <summary>Finished or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the routine, and the child routine it is waiting on if it started that one.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        if (_ownsAwaited) _awaited?.Stop();
        _awaited = null;
        _waiters.Clear();
    }

    internal bool IsDueThisFrame(Clock clock) => _wait switch
    {
        Wait.Frame => clock.FrameCount >= _resumeFrame,
        Wait.Seconds => clock.HasReached(_resumeAt),
        Wait.Condition => ConditionHolds(_condition!),
        _ => false,
    };

    /// <summary>
    /// The game time the routine resumes at: its moment when it waits some seconds, minus infinity when it waits for
    /// a frame, the end of a frame or a condition (it must be stepped every frame), infinity when it waits for another
    /// routine (which answers for itself).
    /// </summary>
    internal double ResumesAt => _wait switch
    {
        Wait.Seconds => _resumeAt,
        Wait.Frame or Wait.EndOfFrame or Wait.Condition => double.NegativeInfinity,
        _ => double.PositiveInfinity,
    };

    internal bool WaitsForEndOfFrame => _wait == Wait.EndOfFrame;

    /// <summary>Runs the body up to its next wait; finishing resumes the routines waiting on this one.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            _wait = Wait.None;
            bool more;
            try
            {
                more = _body.MoveNext();
            }
            catch (Exception e)
            {
                _runner.Engine.ReportException(e, $"routine of {Owner}");
                more = false;
            }
            if (IsDone) return;
            if (!more)
            {
                Finish();
                return;
            }
            if (!Await(_body.Current)) return;
        }
    }

    /// <summary>Sets the wait for a yielded value; true when the routine can go on at once.</summary>
    private bool Await(object? yielded)
    {
        var clock = _runner.Engine.Time;
        switch (yielded)
        {
            case null:
                _wait = Wait.Frame;
                _resumeFrame = clock.FrameCount + 1;
                return false;
            case WaitSeconds s:
                _wait = Wait.Seconds;
                _resumeAt = clock.Now + (float.IsNaN(s.Seconds) ? 0f : s.Seconds);
                return false;
            case WaitEndOfFrame:
                _wait = Wait.EndOfFrame;
                _runner.QueueEndOfFrame(this);
                return false;
            case WaitUntil u:
                if (ConditionHolds(u.Condition)) return true;
                if (IsDone) return false;
                _wait = Wait.Condition;
                _condition = u.Condition;
                return false;
            case Routine other:
                return AwaitRoutine(other, owns: false);
            case IEnumerator child:
                return AwaitRoutine(_runner.Start(Owner, child), owns: true);
            default:
                _wait = Wait.Frame;
                _resumeFrame = clock.FrameCount + 1;
                return false;
        }
    }

    /// <summary>Asks a wait's condition; one that throws is logged and ends the routine.</summary>
    private bool ConditionHolds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            _runner.Engine.ReportException(e, $"wait condition of a routine of {Owner}");
            Stop();
            return false;
        }
    }

    private bool AwaitRoutine(Routine other, bool owns)
    {
        if (other.IsDone) return true;
        _wait = Wait.Routine;
        _awaited = other;
        _ownsAwaited = owns;
        other._waiters.Add(this);
        return false;
    }

    private void Finish()
    {
        IsDone = true;
        var waiters = _waiters.ToArray();
        _waiters.Clear();
        foreach (var w in waiters)
        {
            if (w.IsDone || w._awaited != this) continue;
            w._awaited = null;
            w.Step();
        }
    }

    internal void ResumeAtEndOfFrame()
    {
        if (!IsDone && _wait == Wait.EndOfFrame) Step();
    }
}
