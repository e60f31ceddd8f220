using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Economy;
using Amorette.Benchmarks.UI;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Economy;

/// <summary>
/// Engine frames of the reward feedback, headless: the currency counter counting a large gain up and down again, and
/// a flock of stars flying into the counter over and over. Each operation is one frame, so "Allocated" is the bytes
/// allocated per frame (expected: 0; a count or a flight that starts makes its routine once).
/// </summary>
[MemoryDiagnoser]
public class EconomyFrameBenchmarks
{
    const float FrameTime = 1f / 60f;
    Amorette.Platform.Engine engine = null!;

    sealed class Keeper : ICurrencyKeeper
    {
        public GlobalInfoSave Record { get; } = new();
        public void AddCurrency(int nb, bool dontSave) => Record.HardCurrency += nb;
        public void AddTickets(int nb, bool dontSave) => Record.Tickets += nb;
    }

    /// <summary>Swings the balance between two amounts whenever the counter has caught up.</summary>
    sealed class Swing : Component
    {
        public Keeper keeper = null!;
        public ShowCurrency counter = null!;

        protected override void OnUpdate()
        {
            if (counter.lockCurency || counter.lastCurrency != keeper.Record.HardCurrency) return;
            keeper.Record.HardCurrency = keeper.Record.HardCurrency == 0 ? 60000 : 0;
        }
    }

    /// <summary>Sends the stars again from the button once the last flight has landed.</summary>
    sealed class Flock : Component
    {
        public RectTransform[] stars = Array.Empty<RectTransform>();
        public RectTransform target = null!;
        public Vector2[] homes = Array.Empty<Vector2>();
        float next;

        protected override void OnUpdate()
        {
            if (Time.Now < next) return;
            next = (float)Time.Now + 1.2f;
            for (var i = 0; i < stars.Length; i++)
            {
                stars[i].AnchoredPosition = homes[i];
                stars[i].LocalScale = Vector3.One;
            }
            FbMoney.FlyStars(stars, target, 0.4f, 0.3f, null);
        }
    }

    [GlobalSetup(Target = nameof(CounterCountingFrame))]
    public void SetupCounter()
    {
        engine = UiBenchmarkWorld.CreateEngine();
        var canvas = Canvas.Create(engine, "Screen");
        var label = Label.Create(canvas.Rect, "Count", "0", 40);
        var keeper = new Keeper();
        var counter = label.SceneObject.AddComponent<ShowCurrency>();
        counter.text = label;
        counter.currencySave = keeper;
        counter.forceSpeed = true;
        var swing = label.SceneObject.AddComponent<Swing>();
        swing.keeper = keeper;
        swing.counter = counter;
        Warm();
    }

    [GlobalSetup(Target = nameof(StarFlightFrame))]
    public void SetupStars()
    {
        engine = UiBenchmarkWorld.CreateEngine();
        var canvas = Canvas.Create(engine, "Screen");
        var button = Image.Create(canvas.Rect, "Button", Color.White);
        button.Rect.SizeDelta = new Vector2(300, 300);
        var target = Image.Create(canvas.Rect, "Counter", Color.White);
        target.Rect.AnchoredPosition = new Vector2(400, 800);
        var flock = button.SceneObject.AddComponent<Flock>();
        flock.target = target.Rect;
        flock.stars = new RectTransform[20];
        flock.homes = new Vector2[20];
        for (var i = 0; i < flock.stars.Length; i++)
        {
            var star = Image.Create(button.Rect, "Star" + i, Color.White);
            star.Rect.SizeDelta = new Vector2(40, 40);
            flock.homes[i] = new Vector2(-100 + 10 * i, i % 2 * 20);
            flock.stars[i] = star.Rect;
        }
        Warm();
    }

    void Warm()
    {
        TweenRunner.Of(engine);
        for (var i = 0; i < 600; i++) engine.Step(FrameTime);
    }

    /// <summary>One frame while the counter counts (up by 40 a step, down by 20 a frame) between 0 and 60000.</summary>
    [Benchmark]
    public void CounterCountingFrame() => engine.Step(FrameTime);

    /// <summary>One frame of twenty stars flying into the counter and shrinking, sent again every 1.2 s.</summary>
    [Benchmark]
    public void StarFlightFrame() => engine.Step(FrameTime);

    [GlobalCleanup]
    public void Cleanup() => engine.Shutdown();
}
