/*
 * Checks where the layout groups, the grid and the content size fitter put their children and how
 * large they make them. The tests build a small tree of panels and blocks in a UiWorld, call
 * LayoutRebuilder.ForceRebuildLayoutImmediate and compare the results with sizes worked out by
 * hand. Box turns world corners into left, top, width and height within the parent, so the
 * expected numbers read from the upper left. The last test makes no rebuild call and relies on the
 * frame to do the layout.
 */
using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// GetWorldCorners fills the span with the lower left corner first, then upper left and upper
    /// right. World y points up, so the top distance is the parent's top minus the child's, which
    /// makes it grow downwards.
    /// </summary>
    static (float Left, float Top, float Width, float Height) Box(RectTransform parent, RectTransform child)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        Span<Vector2> parentCorners = stackalloc Vector2[4];
        parent.GetWorldCorners(parentCorners);
        return (corners[1].X - parentCorners[1].X, parentCorners[1].Y - corners[1].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_inside_padding_with_spacing()
    {
        using var world = new UiWorld();
        var column = world.Panel(world.CanvasRect, "Column", new Vector2(600, 1000));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, as the results show: children start at x = 10,
        // are 600 - 10 - 20 = 570 wide and begin 30 below the top.
        group.Padding.Set(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        var a = world.Block(column, "A", new Vector2(0, 0));
        a.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        // The inactive block and the one with IgnoreLayout stand between A and B. They must use up
        // neither height nor spacing, and the ignored one keeps its own size.
        var hidden = world.Block(column, "Hidden", new Vector2(50, 50));
        hidden.SceneObject.SetActive(false);
        var ignored = world.Block(column, "Ignored", new Vector2(50, 50));
        ignored.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var b = Label.Create(column, "B", "deux lignes\nde texte", 50);

        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        Assert.Equal((10f, 30f, 570f, 100f), Box(column, a.Rect));
        // B starts after the top padding, A and one spacing: 30 + 100 + 5 = 135. Its two lines at
        // font size 50 take 60 each.
        Assert.Equal((10f, 135f, 570f, 2 * 60f), Box(column, b.Rect));
        Assert.Equal(30 + 100 + 5 + 120 + 40, group.PreferredHeight, 3);
        Assert.Equal(new Vector2(50, 50), ignored.Rect.SizeDelta);
    }

    /// <summary>
    /// The free space is 500 - 100 = 400 across and 300 - 50 = 250 down. Left, centre and right
    /// take 0, half or all of the 400, and upper, middle and lower do the same with the 250.
    /// </summary>
    public static TheoryData<ChildAlignment, float, float> Alignments => new()
    {
        // a 100 × 50 child in a 500 × 300 row that does not control sizes -> left, top of the child
        { ChildAlignment.UpperLeft, 0, 0 },
        { ChildAlignment.MiddleLeft, 0, 125 },
        { ChildAlignment.MiddleRight, 400, 125 },
        { ChildAlignment.MiddleCenter, 200, 125 },
        { ChildAlignment.LowerCenter, 200, 250 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Child_alignment_places_children_that_do_not_fill_the_group(ChildAlignment alignment, float left, float top)
    {
        using var world = new UiWorld();
        var row = world.Panel(world.CanvasRect, "Row", new Vector2(500, 300));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildAlignment = alignment;
        var child = world.Block(row, "Child", new Vector2(100, 50));

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        Assert.Equal((left, top, 100f, 50f), Box(row, child.Rect));
    }

    [Fact]
    public void A_child_whose_pivot_lies_outside_keeps_its_rectangle_where_the_group_puts_it()
    {
        using var world = new UiWorld();
        var row = world.Panel(world.CanvasRect, "Row", new Vector2(1000, 200));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = false;
        group.ChildAlignment = ChildAlignment.MiddleRight;
        group.Padding.Set(40, 60, 0, 0);
        var bubble = world.Block(row, "Bubble", new Vector2(300, 100));
        // With 1.4 the pivot lies to the right of the block, beyond its edge. A group that placed
        // the pivot instead of the rectangle would put the block too far to one side.
        bubble.Rect.Pivot = new Vector2(1.4f, 0.5f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        // The right padding of 60 counts for the right-aligned child, so its left is 1000 - 60 -
        // 300 = 640. Only the width is left to the child; the group still controls the height and
        // stretches it from 100 to 200.
        Assert.Equal((1000f - 60 - 300, 0f, 300f, 200f), Box(row, bubble.Rect));
    }

    [Fact]
    public void Extra_space_goes_to_flexible_children_or_to_all_when_forced()
    {
        using var world = new UiWorld();
        var row = world.Panel(world.CanvasRect, "Row", new Vector2(600, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var a = world.Block(row, "A", Vector2.Zero);
        a.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var b = world.Block(row, "B", Vector2.Zero);
        var bSizes = b.SceneObject.AddComponent<LayoutElement>();
        bSizes.PreferredWidth = 100;
        bSizes.FlexibleWidth = 1;

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // Both prefer 100, which leaves 400 of the 600. B alone is flexible and takes it all: 100
        // + 400 = 500.
        Assert.Equal(100, a.Rect.Size.X, 3);
        Assert.Equal(500, b.Rect.Size.X, 3);

        // With -1 B has no claim of its own any more. Forced expansion then splits the 400 evenly,
        // so both become 100 + 200 = 300 wide.
        bSizes.FlexibleWidth = -1;
        group.ChildForceExpandWidth = true;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(300, a.Rect.Size.X, 3);
        Assert.Equal(300, b.Rect.Size.X, 3);
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_from_the_upper_left()
    {
        using var world = new UiWorld();
        var grid = world.Panel(world.CanvasRect, "Grid", new Vector2(700, 700));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200, 100);
        layout.Spacing = new Vector2(10, 20);
        layout.ColumnCount = 3;
        // The blocks start at 1 × 1, so the sizes checked below can only come from CellSize.
        var cells = Enumerable.Range(0, 5).Select(i => world.Block(grid, "Cell" + i, Vector2.One)).ToArray();

        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        Assert.Equal((0f, 0f, 200f, 100f), Box(grid, cells[0].Rect));
        Assert.Equal((420f, 0f, 200f, 100f), Box(grid, cells[2].Rect));
        // Index 4 with 3 columns is row 1, column 1: left 200 + 10 = 210, top 100 + 20 = 120. Two
        // rows then need 2 × 100 + 20 = 220.
        Assert.Equal((210f, 120f, 200f, 100f), Box(grid, cells[4].Rect));
        Assert.Equal(220, layout.PreferredHeight, 3);
    }

    [Fact]
    public void A_content_size_fitter_follows_wrapped_text_at_once_on_an_immediate_rebuild()
    {
        using var world = new UiWorld();
        var bubble = world.Panel(world.CanvasRect, "Bubble", new Vector2(500, 10));
        var group = bubble.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding.Set(20, 20, 15, 15);
        var fitter = bubble.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var text = Label.Create(bubble, "Text", "court", 50);

        LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
        // Top and bottom padding make 30 and one line takes 60, so the panel grows from 10 to 90.
        Assert.Equal(30 + 60, bubble.Size.Y, 3);

        text.Text = string.Join(' ', Enumerable.Repeat("beaucoup plus long", 6));
        LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
        // The text has to be wrapped to its new width before the fitter reads the height, all
        // within one rebuild; otherwise the panel would still have the height of the short text.
        Assert.Equal(30 + text.Layout.LineCount * 60, bubble.Size.Y, 3);
        Assert.True(text.Layout.LineCount > 2);

        // Back to a single line, an active fitter would shrink the panel to 90. Staying above 90
        // shows that the old size was kept.
        fitter.Enabled = false;
        text.Text = "court";
        LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
        Assert.True(bubble.Size.Y > 90, "a disabled fitter leaves the size alone");
    }

    [Fact]
    public void The_frame_lays_out_every_enabled_canvas_after_the_late_updates()
    {
        using var world = new UiWorld();
        var column = world.Panel(world.CanvasRect, "Column", new Vector2(400, 400));
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        var child = world.Block(column, "Child", new Vector2(10, 10));

        // Nothing asks for a rebuild here. The child goes from 10 to the column's full width of
        // 400 because the frame runs the layout itself.
        world.Frames(1);

        Assert.Equal(400, child.Rect.Size.X, 3);
    }
}
