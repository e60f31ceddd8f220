using System.Collections;
using Amorette.Platform;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Engine;

/// <summary>One frame of a scene of a few hundred components with updates, routines and repeating timed calls.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private Platform.Engine _engine = null!;
    private SceneObject _row = null!;

    private sealed class Busy : Component
    {
        private float _sum;
        protected override void OnUpdate() => _sum += Time.DeltaTime;
        protected override void OnStarted()
        {
            StartRoutine(Loop());
            CallRepeating(nameof(Tick), 0.1f, 0.1f);
        }
        private static IEnumerator Loop()
        {
            var wait = new WaitSeconds(0.05f);
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
        private void Tick() => _sum = 0;
    }

    [Params(300)]
    public int Components;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Platform.Engine(new EngineOptions { ContentRoot = Path.GetTempPath(), Seed = 1 });
        var root = _engine.CreateObject("Root");
        for (var i = 0; i < Components; i++) root.CreateChild($"Item{i}").AddComponent<Busy>();
        _row = root.CreateChild("Row");
        for (var i = 0; i < 4; i++) _row.CreateChild($"Cell{i}").AddComponent<Busy>();
        for (var i = 0; i < 120; i++) _engine.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _engine.Step(1f / 60f);

    /// <summary>A frame in which a row of a few objects is hidden or shown again, as a scrolling list does.</summary>
    [Benchmark]
    public void FrameTogglingARow()
    {
        _row.SetActive(!_row.ActiveSelf);
        _engine.Step(1f / 60f);
    }
}
