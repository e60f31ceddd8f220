/*
 * Gives the engine tests a real engine whose time moves only when a test steps it, and a component
 * that journals its hooks. TestWorld builds its folders and engine in the constructor and removes
 * them in Dispose. The fixed seed, language and start time make runs repeatable.
 */
using Amorette.Platform;

namespace Amorette.Tests.Engine;

/// <summary>An engine on the virtual clock with its own temporary content and data folders.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Passing another world's data folder simulates a restart. Dispose deletes only Root, so a
    /// passed folder stays with its owner.
    /// </summary>
    public TestWorld(string? dataFolder = null, string? contentRoot = null)
    {
        Root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        ContentRoot = contentRoot ?? Path.Combine(Root, "content");
        DataFolder = dataFolder ?? Path.Combine(Root, "data");
        Directory.CreateDirectory(ContentRoot);
        Engine = new Platform.Engine(new EngineOptions
        {
            ContentRoot = ContentRoot,
            DataFolder = DataFolder,
            Seed = 1,
            Language = "en",
            WallClockStart = new DateTime(2026, 12, 1, 9, 0, 0),
        });
    }

    public string Root { get; }
    public string ContentRoot { get; }
    public string DataFolder { get; }
    public Platform.Engine Engine { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Engine.Step(Frame);
    }

    public void Seconds(double seconds)
    {
        // Time moves in whole frames, so the end can lie up to one frame past the target.
        var until = Engine.Time.Now + seconds;
        while (!Engine.Time.HasReached(until)) Engine.Step(Frame);
    }

    public void Dispose()
    {
        // Shutdown comes first so that the engine can release its files; a folder that still
        // cannot be deleted does not fail the test.
        Engine.Shutdown();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
internal class Recorder : Component
{
    public List<string> Journal = new();
    public string Tag = "";

    private void Note(string hook) => Journal.Add(Tag.Length > 0 ? $"{Tag}.{hook}" : hook);

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnStarted() => Note("started");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnFixedStep() => Note("fixed");
    protected internal override void OnDestroyed() => Note("destroyed");
}
