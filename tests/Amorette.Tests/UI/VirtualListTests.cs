/*
 * Exercises a virtual list that shows a long item store through a small set of reused row views.
 * Fixture puts a MessageList on a ScrollView inside a UiWorld; tests change the data or the scroll
 * position, step frames, and then read rows, sizes and offsets. Binding a row writes its text,
 * marks it for a rebuild and schedules a second pass, in which the row's fitter gives the height
 * the list stores for that item. Results therefore count only after at least one frame.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class VirtualListTests
{
    /// <summary>
    /// State that must outlive a view sits here and not in the row, because a row is handed to
    /// other items as the list scrolls.
    /// </summary>
    internal sealed class Message
    {
        public string Text = "";
        public bool FirstSpawn = true;
        public int Binds;
    }

    /// <summary>
    /// The fitter is on only between MarkForRebuild and UnmarkForRebuild, so the row resizes itself
    /// while it is being measured and otherwise keeps the height the list gave it.
    /// </summary>
    internal sealed class MessageRow : RowViewsHolder
    {
        public Label Text = null!;
        public ContentSizeFitter Fitter = null!;

        public override void CollectViews()
        {
            // The child must be called "Text", the name RowTemplate gives its label; otherwise the
            // lookup fails here.
            Text = root.SceneObject.Find("Text")!.GetComponent<Label>()!;
            Fitter = root.SceneObject.GetComponent<ContentSizeFitter>()!;
            Fitter.Enabled = false;
        }

        public override void MarkForRebuild()
        {
            base.MarkForRebuild();
            Fitter.Enabled = true;
        }

        /// <summary>
        /// Undoes MarkForRebuild in reverse order: the fitter goes off before the base class ends
        /// the rebuild.
        /// </summary>
        public override void UnmarkForRebuild()
        {
            Fitter.Enabled = false;
            base.UnmarkForRebuild();
        }
    }

    internal sealed class MessageList : VirtualListAdapter<ListParameters, MessageRow>
    {
        public ItemStore<Message> Data = null!;
        public readonly List<string> Journal = new();
        public int RowsBuilt;

        /// <summary>
        /// The store needs the adapter it reports changes to, so Data is null until this has run.
        /// Fixture relies on it having run by the time it fills the list.
        /// </summary>
        protected internal override void OnCreated()
        {
            base.OnCreated();
            Data = new ItemStore<Message>(this);
        }

        protected override MessageRow CreateViewsHolder(int itemIndex)
        {
            // Counts views constructed, not items bound; a reused row does not pass through here,
            // which lets a test put a ceiling on the number of views.
            RowsBuilt++;
            var row = new MessageRow();
            row.Init(Parameters.RowTemplate!, Parameters.Content!, itemIndex);
            return row;
        }

        /// <summary>
        /// Binds a row to its item, on first showing and again after reuse. Marking the row and
        /// scheduling the pass belong together: a mark alone leaves the stored height as it was.
        /// </summary>
        protected override void UpdateViewsHolder(MessageRow row)
        {
            var model = Data[row.ItemIndex];
            model.Binds++;
            if (row.Text.Text != model.Text) row.Text.Text = model.Text;
            row.MarkForRebuild();
            ScheduleComputeVisibilityTwinPass();
            // The flag is cleared on the model, so an item journals its spawn once however many
            // rows it is bound to later.
            if (model.FirstSpawn)
            {
                model.FirstSpawn = false;
                Journal.Add("spawn " + row.ItemIndex);
            }
        }

        /// <summary>
        /// Here the row still carries the index of the item it is leaving, and that index is what
        /// gets journalled.
        /// </summary>
        protected override void OnBeforeRecycleOrDisableViewsHolder(MessageRow row, int newItemIndex) =>
            Journal.Add("recycle " + row.ItemIndex);
    }

    /// <summary>
    /// Builds the row that views are made from. The 100 high rectangle is just a starting size: the
    /// fitter replaces it with the label's height plus 10 of padding above and below, so a one-line
    /// row measures LineHeight(50) + 20.
    /// </summary>
    static readonly SceneTemplate RowTemplate = new("Row", root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(0, 100);
        var group = root.AddComponent<VerticalLayoutGroup>();
        group.Padding.Set(20, 20, 10, 10);
        var fitter = root.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var label = Label.Create(rect, "Text", "", 50);
    });

    sealed class Fixture : IDisposable
    {
        public readonly UiWorld World = new();
        public readonly MessageList List;
        public readonly ScrollView View;

        public Fixture(float viewportHeight = 1000, bool shortContentAtEnd = false)
        {
            View = ScrollView.Create(World.CanvasRect, "Chat");
            View.Rect.SizeDelta = new Vector2(1000, viewportHeight);
            List = View.SceneObject.AddComponent<MessageList>();
            // The parameters are set before the first frame is stepped, since creating rows reads
            // the template from them.
            List.Parameters.RowTemplate = RowTemplate;
            List.Parameters.ScrollView = View;
            List.Parameters.Spacing = 10;
            List.Parameters.ShortContentAtEnd = shortContentAtEnd;
        }

        public RectTransform Content => View.Content!;

        /// <summary>
        /// Counts active children only, as a row out of use may stay in the content switched off.
        /// </summary>
        public int RowObjects => Content.SceneObject.Children.Count(c => c.ActiveSelf);

        public int[] BoundIndices => List.VisibleRows.Select(r => r.ItemIndex).ToArray();

        /// <summary>
        /// Inserts items one by one through the store, which tells the list of each change. Without
        /// a text function, item i reads "Message i".
        /// </summary>
        public void Fill(int count, Func<int, string>? text = null)
        {
            for (int i = 0; i < count; i++) List.Data.InsertOneAtEnd(new Message { Text = text?.Invoke(i) ?? "Message " + i });
        }

        /// <summary>Distance from the viewport's bottom edge to the item's bottom edge, in reference units.</summary>
        public float BottomAboveViewport(int index) =>
            List.ScrollOffset + View.Viewport!.Size.Y - (List.GetItemStart(index) + List.GetItemSize(index));

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Only_the_rows_on_screen_exist_as_views_however_long_the_list()
    {
        using var f = new Fixture();
        f.Fill(1000);
        f.World.Frames(2);

        Assert.Equal(1000, f.List.ItemsCount);
        Assert.InRange(f.RowObjects, 1, 14);
        Assert.Equal(0, f.BoundIndices[0]);

        f.List.ScrollTo(500);
        f.World.Frames(2);

        Assert.InRange(f.RowObjects, 1, 14);
        Assert.Equal(500, f.BoundIndices[0]);
        // The bound holds after a jump of 500 items, which shows that the rows on screen were
        // reused and not built anew.
        Assert.True(f.List.RowsBuilt <= 16, $"{f.List.RowsBuilt} rows were built");
    }

    [Fact]
    public void Rows_are_measured_in_a_later_pass_and_get_their_own_heights()
    {
        using var f = new Fixture();
        // The middle text repeats a phrase 12 times so that it wraps onto several lines between
        // two one-line neighbours.
        f.Fill(3, i => i == 1 ? string.Join(' ', Enumerable.Repeat("un très long message", 12)) : "court");
        f.World.Frames(1);

        float shortHeight = f.List.GetItemSize(0);
        float longHeight = f.List.GetItemSize(1);
        Assert.Equal(FontFace.LineHeight(50) + 20, shortHeight, 2);
        Assert.True(longHeight > 3 * shortHeight, $"long row {longHeight}, short row {shortHeight}");
        // An item starts after the heights before it plus 10 of spacing for each, so item 2 has
        // two spacings above it.
        Assert.Equal(shortHeight + 10 + longHeight + 10, f.List.GetItemStart(2), 2);
        var row = f.List.GetItemViewsHolderIfVisible(1)!;
        Assert.Equal(longHeight, row.root.Size.Y, 2);
        Assert.False(row.Fitter.Enabled);
    }

    [Fact]
    public void A_row_marked_for_a_rebuild_is_measured_again_when_a_twin_pass_is_scheduled()
    {
        using var f = new Fixture();
        f.Fill(5);
        f.World.Frames(2);
        float before = f.List.GetItemSize(0);
        var row = f.List.GetItemViewsHolderIfVisible(0)!;

        row.Text.Text = "une ligne\npuis une autre\net une troisième";
        row.MarkForRebuild();
        f.World.Frames(1);
        // The new text is already in the label, yet the list still reports the old height because
        // no pass was scheduled.
        Assert.Equal(before, f.List.GetItemSize(0));

        f.List.ScheduleComputeVisibilityTwinPass();
        f.World.Frames(1);
        // The text went from one line to three, so the height grows by exactly two line heights,
        // and item 1 moves down with it.
        Assert.Equal(before + 2 * FontFace.LineHeight(50), f.List.GetItemSize(0), 2);
        Assert.Equal(f.List.GetItemSize(0) + 10, f.List.GetItemStart(1), 2);
    }

    [Fact]
    public void Appending_with_the_end_edge_fixed_keeps_the_newest_message_at_the_bottom()
    {
        using var f = new Fixture();
        f.Fill(30);
        f.World.Frames(2);
        // With both values at 1, the item's bottom edge lands on the viewport's bottom edge, as
        // the next check confirms.
        f.List.ScrollTo(29, 1, 1);
        f.World.Frames(2);
        Assert.Equal(0, f.BottomAboveViewport(29), 1);

        f.List.Data.InsertOneAtEnd(new Message { Text = "new line\nwith two lines" }, freezeEndEdge: true);
        f.World.Frames(2);

        Assert.Equal(0, f.BottomAboveViewport(30), 1);
        // The former last row is pushed up by the height of the new row plus the spacing of 10.
        Assert.Equal(f.List.GetItemSize(30) + 10, f.BottomAboveViewport(29), 1);
        Assert.Contains(30, f.BoundIndices);
    }

    [Fact]
    public void A_short_list_held_at_the_end_sits_at_the_bottom_and_grows_into_scrolling_with_the_newest_row_in_view()
    {
        using var f = new Fixture(shortContentAtEnd: true);
        for (int count = 1; count <= 16; count++)
        {
            // Messages 3, 6, 9, 12 and 15 have two lines, so the end must hold for rows of mixed
            // heights as well.
            string text = count % 3 == 0 ? "a message\nover two lines" : "Message " + count;
            f.List.Data.InsertOneAtEnd(new Message { Text = text }, freezeEndEdge: true);
            f.World.Frames(2);

            int newest = count - 1;
            // While the list is short, this is zero only if the item starts include the empty
            // space above the first row.
            Assert.Equal(0, f.BottomAboveViewport(newest), 1);
            Assert.Contains(newest, f.BoundIndices);
            // Compares the real rectangles too, so that the list's own numbers and what is laid
            // out cannot drift apart.
            Assert.Equal(ViewportBottom(f), BoxOfRow(f, newest).Min.Y, 1);
            if (f.List.ContentHeight > f.View.Viewport!.Size.Y + 0.5f) Assert.True(f.List.ScrollOffset > 0);
            else Assert.Equal(0, f.List.ScrollOffset, 1);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void A_short_list_sits_at_the_viewport_bottom_only_when_held_at_the_end(bool atEnd, int count)
    {
        using var f = new Fixture(shortContentAtEnd: atEnd);
        f.Fill(count);
        f.World.Frames(2);

        // One spacing fewer than rows: two rows take 2 * height + 10. Using the first row's height
        // for both works because both texts are one line.
        float rowsHeight = count * f.List.GetItemSize(0) + (count - 1) * 10;
        var first = BoxOfRow(f, 0);
        var last = BoxOfRow(f, count - 1);
        if (atEnd)
        {
            Assert.Equal(ViewportBottom(f), last.Min.Y, 1);
            Assert.Equal(ViewportBottom(f) + rowsHeight, first.Max.Y, 1);
            // Held at the end, the content is as tall as the viewport, leaving nothing to scroll,
            // hence the offset of zero below.
            Assert.Equal(f.View.Viewport!.Size.Y, f.Content.Size.Y, 1);
        }
        else
        {
            Assert.Equal(ViewportTop(f), first.Max.Y, 1);
        }
        Assert.Equal(0, f.List.ScrollOffset, 1);
    }

    /// <summary>
    /// Works only for a row that currently has a view; an item off screen has no holder to measure.
    /// </summary>
    static UiRect BoxOfRow(Fixture f, int index) => WorldBox(f.List.GetItemViewsHolderIfVisible(index)!.root);

    static float ViewportBottom(Fixture f) => WorldBox(f.View.Viewport!).Min.Y;

    static float ViewportTop(Fixture f) => WorldBox(f.View.Viewport!).Max.Y;

    /// <summary>
    /// Takes the smallest and largest coordinates of the four corners, so their order does not
    /// matter. UiRect is built from a corner and a size, hence max - min.
    /// </summary>
    static UiRect WorldBox(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new UiRect(min, max - min);
    }

    [Fact]
    public void Inserting_a_list_at_the_start_keeps_what_is_on_screen_in_place()
    {
        using var f = new Fixture();
        f.Fill(20);
        f.World.Frames(2);
        var last = f.List.Data[19];
        float before = f.BottomAboveViewport(19);

        f.List.Data.InsertItemsAtStart(new[] { new Message { Text = "a" }, new Message { Text = "b\nc" } }, freezeEndEdge: true);
        f.World.Frames(2);

        // Two items inserted in front move the old item 19 to index 21. It must be the same object
        // at the same distance from the viewport's bottom.
        Assert.Same(last, f.List.Data[21]);
        Assert.Equal(before, f.BottomAboveViewport(21), 1);
        Assert.Equal("a", f.List.Data[0].Text);
    }

    [Fact]
    public void A_message_scrolled_out_and_back_keeps_its_state_and_does_not_spawn_again()
    {
        using var f = new Fixture();
        f.Fill(100);
        f.World.Frames(2);
        f.List.ScrollTo(80);
        f.World.Frames(2);
        f.List.ScrollTo(0);
        f.World.Frames(2);

        // The three journal and counter checks belong together: row 0 was given up, its item was
        // bound at least twice, and still it spawned once.
        Assert.Single(f.List.Journal, "spawn 0");
        Assert.Contains("recycle 0", f.List.Journal);
        Assert.True(f.List.Data[0].Binds >= 2);
        Assert.Equal("Message 0", f.List.GetItemViewsHolderIfVisible(0)!.Text.Text);
    }

    [Fact]
    public void Telling_the_list_of_a_direct_change_rebinds_every_row()
    {
        using var f = new Fixture();
        f.Fill(10);
        f.World.Frames(2);

        f.List.Data.List.Clear();
        // Editing Data.List directly bypasses the store's own insert methods, so the list learns
        // of it through this call.
        f.List.Data.NotifyListChangedExternally();
        f.World.Frames(1);
        Assert.Equal(0, f.List.ItemsCount);
        Assert.Equal(0, f.RowObjects);

        f.List.Data.List.Add(new Message { Text = "again" });
        f.List.Data.NotifyListChangedExternally();
        f.World.Frames(1);
        Assert.Equal("again", f.List.GetItemViewsHolderIfVisible(0)!.Text.Text);
    }

    [Fact]
    public void A_smooth_scroll_reaches_its_item_after_its_duration_on_the_engine_clock()
    {
        using var f = new Fixture();
        f.Fill(50);
        f.World.Frames(2);
        int done = 0;

        f.List.SmoothScrollTo(25, 0.5f, onDone: () => done++);
        f.World.Seconds(0.25);
        float halfway = f.List.ScrollOffset;
        // 0.25 + 0.3 seconds goes past the duration of 0.5, so the scroll has ended and its
        // callback has run once.
        f.World.Seconds(0.3);

        // Read after the scroll, because rows bound on the way get measured and that can shift the
        // start of item 25.
        float target = f.List.GetItemStart(25);
        Assert.InRange(halfway, 1, target - 1);
        Assert.Equal(target, f.List.ScrollOffset, 1);
        Assert.Equal(1, done);
        Assert.Equal(25, f.BoundIndices[0]);
        Assert.False(f.List.IsSmoothScrolling);
    }

    [Fact]
    public void A_disabled_list_keeps_its_rows_until_enabled_again()
    {
        using var f = new Fixture();
        f.Fill(40);
        f.World.Frames(2);
        f.List.Enabled = false;
        // The offset is changed while the list is off: the bound rows must stay until it is
        // enabled and stepped again.
        f.List.ScrollOffset = 2000;
        f.World.Frames(1);
        Assert.Equal(0, f.BoundIndices[0]);

        f.List.Enabled = true;
        f.World.Frames(2);
        Assert.NotEqual(0, f.BoundIndices[0]);
    }
}
