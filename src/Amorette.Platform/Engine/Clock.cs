namespace Amorette.Platform;

/// <summary>The engine's clock: frame time, game time since start, frame count and the wall clock derived from them.</summary>
public sealed class Clock
{
    /// <summary>Tolerance used when deciding whether a due time has come, so accumulated float steps never miss a frame.</summary>
    internal const double DueTolerance = 1e-6;

    private readonly DateTime _wallStart;

    internal Clock(DateTime wallStart) => _wallStart = wallStart;

    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Now { get; private set; }

    /// <summary>Frames run so far; 0 before the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Length of one fixed physics step.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>Frames per second the window aims at; the headless host ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The wall clock: the start date plus the game time, so headless runs are repeatable.</summary>
    public DateTime WallNow => _wallStart.AddSeconds(Now);

    /// <summary>Whether a moment given in game seconds has been reached.</summary>
    public bool HasReached(double moment) => Now + DueTolerance >= moment;

    /// <summary>Starts a frame; the first frame happens at time 0, as the scene it starts is built then.</summary>
    internal void BeginFrame(float deltaTime)
    {
        DeltaTime = deltaTime;
        if (FrameCount > 0) Now += deltaTime;
        FrameCount++;
    }
}
