using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.UI;

/// <summary>
/// One engine frame of a chat list that scrolls a little every frame (rows are recycled and rebound), with 10 and
/// with 10,000 messages. Only the visible rows exist, so the long list should cost no more than 1.2 times the short one.
/// </summary>
[MemoryDiagnoser]
public class VirtualListBenchmarks
{
    const float FrameTime = 1f / 60f;
    Scene shortList = null!;
    Scene longList = null!;

    [GlobalSetup]
    public void Setup()
    {
        shortList = new Scene(10);
        longList = new Scene(10_000);
    }

    /// <summary>Ten messages, all on screen.</summary>
    [Benchmark(Baseline = true)]
    public void TenMessages() => shortList.Frame();

    /// <summary>Ten thousand messages, a screenful of them on screen.</summary>
    [Benchmark]
    public void TenThousandMessages() => longList.Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        shortList.Engine.Shutdown();
        longList.Engine.Shutdown();
    }

    sealed class Scene
    {
        readonly Messages list;
        float phase;

        public Scene(int count)
        {
            Engine = UiBenchmarkWorld.CreateEngine();
            var canvas = Canvas.Create(Engine, "Chat");
            var view = ScrollView.Create(canvas.Rect, "List");
            view.Rect.SizeDelta = new Vector2(1080, 700);
            list = view.SceneObject.AddComponent<Messages>();
            list.Parameters.ScrollView = view;
            list.Parameters.RowTemplate = Messages.Template;
            list.Parameters.Spacing = 10;
            for (int i = 0; i < count; i++) list.Data.InsertOneAtEnd("Message " + i + (i % 3 == 0 ? " avec une suite un peu plus longue, sur deux lignes peut-être" : ""));
            for (int i = 0; i < 60; i++) Frame();
        }

        public Amorette.Platform.Engine Engine { get; }

        public void Frame()
        {
            // Back and forth over a few rows, so rows leave and come back on both lists.
            phase += FrameTime;
            float travel = MathF.Max(0, MathF.Min(400, list.ContentHeight - 700));
            list.ScrollOffset = travel * (0.5f - 0.5f * MathF.Cos(phase));
            Engine.Step(FrameTime);
        }
    }

    sealed class Row : RowViewsHolder
    {
        public Label Text = null!;

        public override void CollectViews() => Text = root.SceneObject.Find("Text")!.GetComponent<Label>()!;
    }

    sealed class Messages : VirtualListAdapter<ListParameters, Row>
    {
        public static readonly SceneTemplate Template = new("Row", root =>
        {
            var rect = RectTransform.Of(root);
            rect.SizeDelta = new Vector2(0, 130);
            var background = root.AddComponent<Image>();
            background.UseRoundedCorners = true;
            background.CornerRadius = 40;
            var label = Label.Create(rect, "Text", "", 40);
            label.Rect.Stretch();
        });

        public ItemStore<string> Data { get; private set; } = null!;

        protected override void OnCreated()
        {
            base.OnCreated();
            Data = new ItemStore<string>(this);
        }

        protected override Row CreateViewsHolder(int itemIndex)
        {
            var row = new Row();
            row.Init(Parameters.RowTemplate!, Parameters.Content!, itemIndex);
            return row;
        }

        protected override void UpdateViewsHolder(Row row) => row.Text.Text = Data[row.ItemIndex];
    }
}
