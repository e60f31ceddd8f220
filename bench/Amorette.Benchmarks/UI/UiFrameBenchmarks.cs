using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.UI;

/// <summary>
/// One whole engine frame (events, updates, tweens, layout, draw list) of an animated screen of a few hundred UI
/// elements, headless. Each operation is one frame, so "Allocated" is the bytes allocated per frame (expected: 0).
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    const float FrameTime = 1f / 60f;
    Amorette.Platform.Engine engine = null!;

    /// <summary>Number of animated cards (each: rounded panel, label, canvas group, icon).</summary>
    [Params(100)]
    public int Cards { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = UiBenchmarkWorld.CreateEngine();
        var canvas = Canvas.Create(engine, "Screen");
        var grid = RectTransform.Of(canvas.SceneObject.CreateChild("Grid"));
        grid.Stretch();
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200, 160);
        layout.Spacing = new Vector2(10, 10);
        layout.ColumnCount = 5;
        for (int i = 0; i < Cards; i++)
        {
            var card = Image.Create(grid, "Card" + i, Color.FromHex("#FF909A"));
            card.UseRoundedCorners = true;
            card.CornerRadius = 30;
            var group = CanvasGroup.Of(card.SceneObject);
            var label = Label.Create(card.Rect, "Text", "Carte n°" + i + " — <b>élan</b>", 30);
            label.Rect.Stretch();
            label.Alignment = TextAlignment.Midline;
            var icon = Image.Create(card.Rect, "Icon", Color.White);
            icon.Rect.SizeDelta = new Vector2(40, 40);
            var rect = card.Rect;
            card.TweenValue(1f, 0.3f, 1f + i % 7 * 0.1f, a => group.Alpha = a).SetLoops(-1, LoopKind.Yoyo);
            card.TweenValue(-10f, 10f, 0.8f + i % 5 * 0.1f, r => icon.Rect.LocalRotation = r).SetLoops(-1, LoopKind.Yoyo);
            card.TweenValue(0.9f, 1.1f, 1.3f, s => rect.LocalScale = new Vector3(s, s, 1)).SetLoops(-1, LoopKind.Yoyo);
        }
        for (int i = 0; i < 120; i++) engine.Step(FrameTime);
    }

    /// <summary>One frame of the animated screen: about 300 graphics, 300 tweens, a grid layout and the draw list.</summary>
    [Benchmark]
    public void AnimatedScreenFrame() => engine.Step(FrameTime);

    [GlobalCleanup]
    public void Cleanup() => engine.Shutdown();
}
