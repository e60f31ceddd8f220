using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Tweens;

/// <summary>
/// Cost of one frame of tweens in steady play. Each benchmark operation is one frame, so the memory
/// diagnoser's "Allocated" column is the bytes allocated per frame (expected: 0).
/// </summary>
[MemoryDiagnoser]
public class TweenFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private static readonly Func<object, float> GetAlpha = static o => ((Element)o).Alpha;
    private static readonly Action<object, float> SetAlpha = static (o, v) => ((Element)o).Alpha = v;
    private static readonly Func<object, Vector2> GetPosition = static o => ((Element)o).Position;
    private static readonly Action<object, Vector2> SetPosition = static (o, v) => ((Element)o).Position = v;
    private static readonly Func<object, Color> GetTint = static o => ((Element)o).Tint;
    private static readonly Action<object, Color> SetTint = static (o, v) => ((Element)o).Tint = v;

    private TweenRunner _loops = null!;
    private TweenRunner _churn = null!;
    private Element[] _elements = null!;
    private int _next;

    /// <summary>Number of animated elements on screen.</summary>
    [Params(300)]
    public int Elements { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _elements = new Element[Elements];
        for (var i = 0; i < Elements; i++) _elements[i] = new Element();

        _loops = new TweenRunner();
        foreach (var element in _elements)
        {
            _loops.To(element, GetAlpha, SetAlpha, 0.2f, 1.5f).SetLoops(-1, LoopKind.Yoyo);
            _loops.To(element, GetPosition, SetPosition, new Vector2(100f, 40f), 0.8f).SetLoops(-1, LoopKind.Restart);
            _loops.To(element, GetTint, SetTint, Color.Black, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        }

        _churn = new TweenRunner();
        for (var frame = 0; frame < 120; frame++) ChurnFrame();
    }

    /// <summary>Three endless loops on each element (alpha, position, colour), advanced by one frame.</summary>
    [Benchmark(Baseline = true)]
    public void EndlessLoops() => _loops.Step(FrameTime);

    /// <summary>Every frame ten short tweens start and as many end, as the screens do when panels come and go.</summary>
    [Benchmark]
    public void StartAndFinishTweens() => ChurnFrame();

    private void ChurnFrame()
    {
        for (var i = 0; i < 10; i++)
        {
            var element = _elements[_next];
            _next = (_next + 1) % _elements.Length;
            _churn.To(element, GetAlpha, SetAlpha, 1f, 0.25f).SetDelay(0.05f);
        }
        _churn.Step(FrameTime);
    }

    private sealed class Element
    {
        public float Alpha = 1f;
        public Vector2 Position;
        public Color Tint = Color.White;
    }
}
