namespace Amorette.Platform.UI;

/// <summary>
/// Named animation states defined in code: each state samples its own values from a normalized time (0 to 1) over a
/// duration on the engine clock. Playing a state restarts it; a looping state goes on until another is played.
/// </summary>
public sealed class StateAnimator : UiBehaviour
{
    readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    AnimationState? current;
    float elapsed;

    /// <summary>The state playing or last played, or null.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>Whether a state is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Progress of the current state from 0 to 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Defines or replaces a state: sample receives the normalized time every frame while it plays, and 1 at its end.</summary>
    public void DefineState(string name, float duration, Action<float> sample, bool loop = false) =>
        states[name] = new AnimationState(name, MathF.Max(0, duration), sample, loop);

    /// <summary>Whether a state of that name exists.</summary>
    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Plays a state from its start; an unknown name is logged and ignored.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var state))
        {
            Engine.Log.Warning("No animation state \"" + name + "\" on " + SceneObject.Path);
            return;
        }
        current = state;
        elapsed = 0;
        IsPlaying = true;
        NormalizedTime = 0;
        state.Sample(0);
        if (state.Duration == 0) Finish();
    }

    /// <summary>Stops the current state where it is.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || current == null) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= current.Duration && !current.Loop)
        {
            Finish();
            return;
        }
        NormalizedTime = current.Loop ? elapsed / current.Duration % 1f : elapsed / current.Duration;
        current.Sample(NormalizedTime);
    }

    void Finish()
    {
        NormalizedTime = 1;
        IsPlaying = false;
        current!.Sample(1);
    }

    sealed record AnimationState(string Name, float Duration, Action<float> Sample, bool Loop);
}
