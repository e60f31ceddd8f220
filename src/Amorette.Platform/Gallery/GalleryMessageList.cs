/*
 * Fills a virtualised scrolling list with 10,000 numbered strings and supplies the rows that show
 * them. On waking, the list copies its source lines into an item store, so lines assigned after
 * that have no effect. The base adapter obtains row holders built from the template and has them
 * filled by item index. Each fill marks the row for measuring, and the row's size fitter is on
 * only between marking and unmarking.
 */
using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Platform.Gallery;

/// <summary>The gallery's virtualised list: 10,000 messages of varying length, measured as they come into view.</summary>
public sealed class GalleryMessageList : VirtualListAdapter<ListParameters, GalleryMessageList.Row>
{
    /// <summary>The messages repeated, numbered, down the list; set before the list wakes up.</summary>
    public IReadOnlyList<string> Lines { get; set; } = new GalleryTexts().Messages;

    /// <summary>The row template: a rounded bubble with a label, sized to its text while measured.</summary>
    public static readonly SceneTemplate RowTemplate = new("Message", root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(0, 70);
        var background = root.AddComponent<Image>();
        background.Color = Color.FromHex("#FFD6DB");
        background.UseRoundedCorners = true;
        background.CornerRadius = 26;
        var group = root.AddComponent<VerticalLayoutGroup>();
        group.Padding.Set(22, 22, 12, 12);
        var fitter = root.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        // Off at rest, so the row keeps the height it was given; MarkForRebuild turns it on for a
        // measurement.
        fitter.Enabled = false;
        var label = Label.Create(rect, "Text", "", 34);
        label.Color = new Color(60 / 255f, 65 / 255f, 65 / 255f);
    });

    /// <summary>The list's messages.</summary>
    public ItemStore<string> Data { get; private set; } = null!;

    /// <summary>One message row.</summary>
    public sealed class Row : RowViewsHolder
    {
        public Label Text = null!;
        public ContentSizeFitter Fitter = null!;

        public override void CollectViews()
        {
            // The name must match the label created in RowTemplate, since Find looks the child up
            // by it.
            Text = root.SceneObject.Find("Text")!.GetComponent<Label>()!;
            Fitter = root.SceneObject.GetComponent<ContentSizeFitter>()!;
        }

        public override void MarkForRebuild()
        {
            base.MarkForRebuild();
            Fitter.Enabled = true;
        }

        public override void UnmarkForRebuild()
        {
            Fitter.Enabled = false;
            base.UnmarkForRebuild();
        }
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Data = new ItemStore<string>(this);
        var messages = new List<string>(10_000);
        // An empty source leaves the list empty instead of dividing by zero in the modulo. With
        // three lines, i = 3 gives "#4 " followed by Lines[0].
        if (Lines.Count > 0)
            for (int i = 0; i < 10_000; i++) messages.Add("#" + (i + 1) + " " + Lines[i % Lines.Count]);
        Data.InsertItemsAtStart(messages);
    }

    protected override Row CreateViewsHolder(int itemIndex)
    {
        var row = new Row();
        row.Init(Parameters.RowTemplate!, Parameters.Content!, itemIndex);
        return row;
    }

    protected override void UpdateViewsHolder(Row row)
    {
        row.Text.Text = Data[row.ItemIndex];
        // Texts differ in length, so a height measured for an earlier item says nothing about this
        // one.
        row.MarkForRebuild();
        ScheduleComputeVisibilityTwinPass();
    }
}
