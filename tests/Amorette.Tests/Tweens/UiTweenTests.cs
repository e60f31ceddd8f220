/*
 * Runs the tween extension methods of rectangles, graphics, canvas groups and scroll views inside
 * a whole engine world. Each test creates its objects in a fresh TestWorld, starts tweens, lets
 * the world run by seconds or frames, and compares the component's own properties with the goal.
 * Runs meant to finish last a little longer than delay plus duration, so that the end value can
 * often be compared exactly. Tests that look at a value halfway use 18 frames for 0.3 s, which
 * relies on the world stepping 60 frames a second.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Tests.Engine;

namespace Amorette.Tests.Tweens;

public class UiTweenTests
{
    /// <summary>
    /// Without a parent the object is created with a null parent; with one, its rectangle is laid
    /// out relative to that parent, which the world-space and stretching tests depend on.
    /// </summary>
    private static RectTransform Rect(TestWorld w, string name, SceneObject? parent = null) =>
        RectTransform.Of(w.Engine.CreateObject(name, parent));

    /// <summary>
    /// Each row gives the kind of move and the point expected from a start at (3, 5, 0). A move
    /// along one axis must leave the other start coordinate in place: "local x" to 40 ends at (40,
    /// 5, 0). Anchored positions have no depth, so their third number is 0.
    /// </summary>
    public static TheoryData<string, Vector3> Moves => new()
    {
        { "anchored", new(40f, -20f, 0f) },
        { "anchored x", new(40f, 5f, 0f) },
        { "anchored y", new(3f, -20f, 0f) },
        { "local", new(40f, -20f, 7f) },
        { "local x", new(40f, 5f, 0f) },
        { "local y", new(3f, -20f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_reaches_its_point_and_a_move_along_one_axis_keeps_the_other(string kind, Vector3 expected)
    {
        using var w = new TestWorld();
        var rect = Rect(w, "Panel");
        if (kind.StartsWith("anchored", StringComparison.Ordinal)) rect.AnchoredPosition = new(3f, 5f);
        else rect.LocalPosition = new(3f, 5f, 0f);
        // The last arm takes every name not listed above it, so a new row in Moves that gets no
        // arm of its own would silently run as "local y".
        var tween = kind switch
        {
            "anchored" => rect.TweenAnchoredPosition(new(40f, -20f), 0.5f),
            "anchored x" => rect.TweenAnchoredPositionX(40f, 0.5f),
            "anchored y" => rect.TweenAnchoredPositionY(-20f, 0.5f),
            "local" => rect.TweenLocalPosition(new(40f, -20f, 7f), 0.5f),
            "local x" => rect.TweenLocalPositionX(40f, 0.5f),
            _ => rect.TweenLocalPositionY(-20f, 0.5f),
        };

        w.Seconds(0.6);

        var reached = kind.StartsWith("anchored", StringComparison.Ordinal) ? new Vector3(rect.AnchoredPosition, 0f) : rect.LocalPosition;
        Assert.Equal(expected, reached);
        // The handle must report the end as well: a tween that reached its value but stayed active
        // would fail here.
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Moves_along_x_and_y_run_together_without_undoing_each_other()
    {
        using var w = new TestWorld();
        var bubble = Rect(w, "Bubble");
        // Y runs from 1.9 s to 2.5 s and X from 2.1 s to 2.5 s, so at 2.2 s both are under way. If
        // either tween wrote the whole position from its own remembered start, it would put the
        // other axis back; the ranges below therefore exclude 0 on both axes.
        bubble.TweenAnchoredPositionY(300f, 0.6f).SetDelay(1.9f);
        bubble.TweenAnchoredPositionX(-200f, 0.4f).SetDelay(2.1f);

        w.Seconds(2.2);
        Assert.InRange(bubble.AnchoredPosition.X, -200f, -1f);
        Assert.InRange(bubble.AnchoredPosition.Y, 1f, 300f);

        w.Seconds(0.5);
        Assert.Equal(new Vector2(-200f, 300f), bubble.AnchoredPosition);
    }

    [Fact]
    public void A_world_move_under_a_moved_scaled_and_turned_parent_lands_on_the_world_point()
    {
        using var w = new TestWorld();
        var parent = Rect(w, "Parent");
        // Offset, scale and rotation are all set so that local and world coordinates differ in
        // every respect. Writing the world point straight into the star's local position would
        // land somewhere else. The comparison allows rounding to two decimals because the point
        // goes through the parent's transform.
        parent.AnchoredPosition = new(100f, 50f);
        parent.LocalScale = new(2f, 2f, 1f);
        parent.LocalRotation = 30f;
        var star = Rect(w, "Star", parent.SceneObject);
        var counter = Rect(w, "Counter");
        counter.AnchoredPosition = new(-300f, 400f);

        star.TweenPosition(counter.Position, 0.5f);
        w.Seconds(0.6);

        Assert.Equal(counter.Position.X, star.Position.X, 2);
        Assert.Equal(counter.Position.Y, star.Position.Y, 2);
    }

    [Fact]
    public void A_world_move_along_y_keeps_the_world_x()
    {
        using var w = new TestWorld();
        var parent = Rect(w, "Parent");
        parent.LocalScale = new(0.5f, 0.5f, 1f);
        var bubble = Rect(w, "Bubble", parent.SceneObject);
        bubble.AnchoredPosition = new(80f, 0f);
        // The world X is read back instead of being worked out, since the parent's scale of 0.5
        // makes it differ from the anchored 80.
        var x = bubble.Position.X;

        bubble.TweenPositionY(bubble.Position.Y + 250f, 0.3f);
        w.Seconds(0.4);

        Assert.Equal(x, bubble.Position.X, 3);
    }

    [Fact]
    public void Scales_go_to_their_factors_uniformly_or_per_axis()
    {
        using var w = new TestWorld();
        var uniform = Rect(w, "Uniform");
        var wide = Rect(w, "Wide");
        var tall = Rect(w, "Tall");
        // Starting from zero shows that the uniform tween sets a factor rather than multiplying
        // the current scale, which would stay at zero. It writes all three axes, whereas the
        // per-axis tweens leave the other two at 1.
        uniform.LocalScale = Vector3.Zero;

        uniform.TweenScale(1.4f, 0.45f);
        wide.TweenScaleX(2f, 0.3f);
        tall.TweenScaleY(0f, 0.3f);
        w.Seconds(0.5);

        Assert.Equal(new Vector3(1.4f), uniform.LocalScale);
        Assert.Equal(new Vector3(2f, 1f, 1f), wide.LocalScale);
        Assert.Equal(new Vector3(1f, 0f, 1f), tall.LocalScale);
    }

    [Fact]
    public void A_size_tween_reaches_the_drawn_size_even_for_a_stretched_rectangle()
    {
        using var w = new TestWorld();
        var frame = Rect(w, "Frame");
        frame.SizeDelta = new(600f, 400f);
        var picture = Rect(w, "Picture", frame.SceneObject);
        // The anchors span the frame's full width and half its height, so with a zero delta the
        // picture is 600 × 200. Reaching 525 × 700 takes a delta of (-75, 500); writing the goal
        // itself into SizeDelta would give 1125 × 900.
        picture.AnchorMin = Vector2.Zero;
        picture.AnchorMax = new(1f, 0.5f);
        picture.SizeDelta = Vector2.Zero;
        var model = Rect(w, "Model");
        model.SizeDelta = new(525f, 700f);

        picture.TweenSize(model.Size, 0.25f);
        w.Seconds(0.3);

        Assert.Equal(new Vector2(525f, 700f), picture.Size);
    }

    [Fact]
    public void Size_delta_tweens_change_the_whole_delta_or_one_side()
    {
        using var w = new TestWorld();
        var whole = Rect(w, "Whole");
        var width = Rect(w, "Width");
        var height = Rect(w, "Height");

        whole.TweenSizeDelta(new(10f, 20f), 0.2f);
        width.TweenSizeDeltaX(0f, 0.2f);
        height.TweenSizeDeltaY(250f, 0.2f);
        w.Seconds(0.3);

        Assert.Equal(new Vector2(10f, 20f), whole.SizeDelta);
        // The 100 on the untouched side is the size delta a new rectangle starts with, so these
        // two checks also depend on that default.
        Assert.Equal(new Vector2(0f, 100f), width.SizeDelta);
        Assert.Equal(new Vector2(100f, 250f), height.SizeDelta);
    }

    [Fact]
    public void A_turn_goes_the_long_way_when_asked_and_does_not_wrap_angles()
    {
        using var w = new TestWorld();
        var panel = Rect(w, "Panel");
        // Halfway from -190 to 0 is -95. Had the start been wrapped to the equivalent 170, the
        // halfway angle would read 85, and the panel would turn the short way.
        panel.LocalRotation = -190f;

        panel.TweenLocalRotation(0f, 0.6f).SetEase(Ease.Linear);
        w.Frames(18);
        Assert.Equal(-95f, panel.LocalRotation, 0);

        w.Seconds(0.4);
        Assert.Equal(0f, panel.LocalRotation);
    }

    [Fact]
    public void A_rotation_punch_shakes_around_the_starting_angle_and_comes_back_to_it()
    {
        using var w = new TestWorld();
        var bubble = Rect(w, "Bubble");
        bubble.LocalRotation = 4f;
        var angles = new List<float>();

        // The swing is added to the angle of 4 at the start, so with a strength of 7 the angles
        // have to stay within 11 and -3. The peaks fall short of those limits because the swing
        // dies away, hence ranges instead of exact values.
        bubble.PunchLocalRotation(7f, 2f, vibrations: 3, elasticity: 1f).OnUpdate(() => angles.Add(bubble.LocalRotation));
        w.Seconds(2.1);

        Assert.Equal(4f, bubble.LocalRotation);
        Assert.InRange(angles.Max(), 9f, 11f);
        Assert.InRange(angles.Min(), -3f, 0f);
    }

    [Fact]
    public void Fading_a_canvas_group_and_a_graphic()
    {
        using var w = new TestWorld();
        var screen = w.Engine.CreateObject("Screen");
        var group = screen.AddComponent<CanvasGroup>();
        var avatar = w.Engine.CreateObject("Avatar").AddComponent<Image>();
        avatar.Color = new Color(0.2f, 0.4f, 0.6f, 0f);

        group.TweenAlpha(0f, 0.5f);
        // The fade ends at 0.8 s, inside the 0.9 s run. Exact equality on the whole colour shows
        // that only alpha is written, and red, green and blue keep their values.
        avatar.TweenAlpha(1f, 0.5f).SetDelay(0.3f);
        w.Seconds(0.9);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), avatar.Color);
    }

    [Fact]
    public void A_colour_tween_blends_to_the_colour_alpha_included()
    {
        using var w = new TestWorld();
        var name = w.Engine.CreateObject("Name").AddComponent<Image>();
        name.Color = new Color(1f, 0f, 0f, 0f);

        name.TweenColor(new Color(0f, 0f, 1f, 1f), 0.6f).SetEase(Ease.Linear);
        w.Frames(18);

        Assert.Equal(0.5f, name.Color.R, 2);
        Assert.Equal(0.5f, name.Color.B, 2);
        Assert.Equal(0.5f, name.Color.A, 2);
    }

    [Fact]
    public void A_tween_of_a_destroyed_rectangle_stops_touching_it()
    {
        using var w = new TestWorld();
        var rect = Rect(w, "Row");
        // Endless loops make sure the tween cannot simply have run out by the time of the checks;
        // only the destruction can stop it.
        rect.TweenScale(3f, 1f).SetLoops(-1, LoopKind.Yoyo);
        w.Seconds(0.2);

        rect.SceneObject.Destroy();
        w.Frames(1);
        // The scale is sampled one frame after the destruction, so whatever that frame still does
        // is not counted. From then on the value must stand still, although the rectangle can
        // still be read.
        var scale = rect.LocalScale;
        w.Seconds(0.5);

        Assert.Equal(scale, rect.LocalScale);
        Assert.False(rect.IsTweening());
    }

    [Fact]
    public void A_scroll_tween_scrolls_the_view_to_a_normalized_position()
    {
        using var w = new TestWorld();
        var screen = Rect(w, "Screen");
        var wall = ScrollView.Create(screen, "Wall");
        RectTransform.Of(wall.SceneObject).SizeDelta = new(500f, 500f);
        // The content is made much taller than the view (2000 against 500), because a normalized
        // position needs some distance to scroll over.
        wall.Content!.SizeDelta = new(0f, 2000f);
        wall.VerticalNormalizedPosition = 1f;

        wall.TweenVerticalNormalizedPosition(0f, 0.3f);
        w.Seconds(0.4);

        Assert.Equal(0f, wall.VerticalNormalizedPosition, 3);
    }
}
