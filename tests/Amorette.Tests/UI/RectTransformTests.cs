/*
 * Checks how RectTransform works out size, position, rotation and scale from its anchors, pivot
 * and parent. The tests place panels in a UiWorld, change one or more properties and compare world
 * positions with values worked out by hand, mostly through Near, which allows for rounding. World
 * coordinates start at the canvas's lower left corner with y up, so the middle of the canvas is
 * (540, 960). Several tests use a pivot of 1.4, outside the rectangle, where mixing up pivot and
 * centre shows at once.
 */
using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance covers both axes together, and a failure reports the
    /// two vectors.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_canvas_covers_the_reference_resolution_at_the_default_window_size()
    {
        using var world = new UiWorld();
        Near(new Vector2(1080, 1920), world.CanvasRect.Size);
        Near(new Vector2(540, 960), world.CanvasRect.Position.AsVector2());
    }

    /// <summary>
    /// The parent spans x 40 to 1040 and y 710 to 1210. In the second row the pivot is the child's
    /// lower left corner at (40 + 10, 710 + 20), and half the size leads to the centre. With
    /// stretched anchors sizeDelta is added to the parent's size: 1000 - 20 = 980. In the last row
    /// the centre lies (1.4 - 0.5) × 100 = 90 left of the pivot.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world centre, size (parent 1000 × 500 centred at 540, 960)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(100, 50), new(540, 960), new(100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new(40 + 10 + 50, 710 + 20 + 25), new(100, 50) },
        { new(0, 1), new(0, 1), new(0, 1), new(0, 0), new(100, 50), new(40 + 50, 1210 - 25), new(100, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new(540, 960), new(980, 460) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 30), new(0, 80), new(540, 710 + 30 + 40), new(1000, 80) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(1.4f, 0.5f), new(0, 0), new(100, 50), new(540 - 90, 960), new(100, 50) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Vector2 center, Vector2 size)
    {
        using var world = new UiWorld();
        var parent = world.Panel(world.CanvasRect, "Parent", new Vector2(1000, 500));
        // The child gets its size before its anchors and pivot, so the setters that follow must
        // leave sizeDelta as it is for the expected sizes to come out.
        var rect = world.Panel(parent, "Child", sizeDelta);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;

        Near(size, rect.Size);
        Near(center, rect.WorldCenter);
    }

    [Fact]
    public void Offsets_move_the_corners_and_keep_the_other_corner_in_place()
    {
        using var world = new UiWorld();
        var rect = world.Panel(world.CanvasRect, "Panel", new Vector2(200, 100));
        rect.Stretch();
        rect.OffsetMin = new Vector2(10, 20);
        // The upper right corner moves in by 30 and 40 to (1050, 1880). The lower left one, set
        // just before, must stay at (10, 20), although size and position both change.
        rect.OffsetMax = new Vector2(-30, -40);

        Near(new Vector2(1080 - 40, 1920 - 60), rect.Size);
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        Near(new Vector2(10, 20), corners[0]);
        Near(new Vector2(1050, 1880), corners[2]);
        Near(new Vector2(10, 20), rect.OffsetMin);
        Near(new Vector2(-30, -40), rect.OffsetMax);
    }

    [Fact]
    public void Rotation_and_scale_turn_about_the_pivot_even_outside_the_rectangle()
    {
        using var world = new UiWorld();
        var rect = world.Panel(world.CanvasRect, "Bubble", new Vector2(100, 50));
        rect.Pivot = new Vector2(1.4f, 0.5f);
        var pivotBefore = rect.Position.AsVector2();
        var centerBefore = rect.WorldCenter;

        rect.LocalRotation = 180;

        Near(pivotBefore, rect.Position.AsVector2());
        // The centre lies 90 units left of the pivot; half a turn puts it 90 units right.
        Near(centerBefore + new Vector2(180, 0), rect.WorldCenter);

        // The turn is undone first so that scale is measured alone. The pivot stays and the 90
        // units to the centre double to 180, again to the left.
        rect.LocalRotation = 0;
        rect.LocalScale = new Vector3(2, 2, 1);
        Near(pivotBefore - new Vector2(180, 0), rect.WorldCenter);
    }

    [Fact]
    public void Local_and_world_positions_round_trip_through_a_turned_and_scaled_parent()
    {
        using var world = new UiWorld();
        var parent = world.Panel(world.CanvasRect, "Parent", new Vector2(400, 400), new Vector2(100, -200));
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = world.Panel(parent, "Child", new Vector2(10, 10));

        // The setter has to undo the parent's quarter turn and doubling to find the local
        // position, and the getter applies them again, so the same point must come back.
        child.Position = new Vector3(300, 400, 0);
        Near(new Vector2(300, 400), child.Position.AsVector2());

        child.LocalPosition = new Vector3(50, 0, 0);
        // 50 along the parent's x, turned a quarter and doubled: 100 up from the parent's pivot.
        Near(parent.Position.AsVector2() + new Vector2(0, 100), child.Position.AsVector2());
    }

    [Fact]
    public void Reparenting_keeps_the_place_turn_and_scale_on_screen()
    {
        using var world = new UiWorld();
        var first = world.Panel(world.CanvasRect, "First", new Vector2(300, 300), new Vector2(-200, 100));
        first.LocalRotation = 30;
        var second = world.Panel(world.CanvasRect, "Second", new Vector2(500, 200), new Vector2(250, -400));
        second.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var moving = world.Panel(first, "Moving", new Vector2(80, 40), new Vector2(40, 10));
        var before = moving.WorldCenter;

        // The old parent is turned by 30 and the new one is scaled by half. To look the same
        // afterwards, the panel must take over the turn and make up for the scale, which a plain
        // change of parent would not do.
        moving.SetParent(second);

        Assert.Same(second.SceneObject, moving.SceneObject.Parent);
        Near(before, moving.WorldCenter, 0.05f);
        Assert.Equal(30, moving.WorldRotation, 3);
        Assert.Equal(1, moving.LossyScale.X, 3);
    }

    [Fact]
    public void Turning_about_a_world_point_moves_the_pivot_on_a_circle_and_turns_the_rectangle()
    {
        using var world = new UiWorld();
        var bubble = world.Panel(world.CanvasRect, "Bubble", new Vector2(100, 100), new Vector2(100, 0));

        // The pivot starts at (640, 960), 100 to the right of the point. A positive angle turns
        // counterclockwise, so it ends 100 above it, and the panel's own right now points up.
        bubble.RotateAround(new Vector3(540, 960, 0), 90);

        Near(new Vector2(540, 1060), bubble.Position.AsVector2());
        Assert.Equal(90, bubble.LocalRotation, 3);
        Near(new Vector2(0, 1), new Vector2(bubble.Right.X, bubble.Right.Y), 0.001f);
        Near(new Vector2(-1, 0), new Vector2(bubble.Up.X, bubble.Up.Y), 0.001f);
    }

    [Fact]
    public void Layout_edge_placement_anchors_to_the_left_and_top_edges()
    {
        using var world = new UiWorld();
        var parent = world.Panel(world.CanvasRect, "Parent", new Vector2(1000, 500));
        var rect = world.Panel(parent, "Child", new Vector2(10, 10));
        rect.Pivot = new Vector2(1.4f, 0.5f);

        // The first argument picks the axis: 0 insets from the left edge, 1 from the top. Then
        // come inset and size, so the upper left corner is at (40 + 100, 1210 - 50) wherever the
        // pivot lies.
        rect.SetInsetAndSizeFromParentEdge(0, 100, 200);
        rect.SetInsetAndSizeFromParentEdge(1, 50, 80);

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        Near(new Vector2(40 + 100, 1210 - 50), corners[1]);
        Near(new Vector2(200, 80), rect.Size);
    }
}

internal static class VectorExtensions
{
    /// <summary>
    /// Drops z, which plays no part in these comparisons.
    /// </summary>
    public static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}
