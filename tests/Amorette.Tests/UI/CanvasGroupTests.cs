/*
 * Checks how canvas groups, canvases and sibling order decide what is drawn and what a pointer can
 * hit. Group rules are asked straight from CanvasGroup's static methods, which take a rectangle
 * and need no frame beforehand. Drawing is judged by the UI's draw list, so those tests run one
 * frame before reading it. Panels only give structure and produce no command; blocks are the drawn
 * images.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void Alpha_multiplies_down_the_hierarchy_into_the_drawn_colour()
    {
        using var world = new UiWorld();
        var outer = world.Panel(world.CanvasRect, "Outer", new Vector2(500, 500));
        CanvasGroup.Of(outer.SceneObject).Alpha = 0.5f;
        var inner = world.Panel(outer, "Inner", new Vector2(400, 400));
        CanvasGroup.Of(inner.SceneObject).Alpha = 0.5f;
        var image = world.Block(inner, "Image", new Vector2(100, 100));
        image.Color = new Color(1, 0, 0, 0.8f);

        world.Frames(1);

        // The groups give 0.5 × 0.5 = 0.25. The image's own alpha of 0.8 is not part of that
        // figure and comes in only when drawing: 0.25 × 0.8 = 0.2.
        Assert.Equal(0.25f, CanvasGroup.EffectiveAlpha(image.Rect), 4);
        var drawn = Assert.Single(world.Ui.DrawList.Commands.ToArray());
        Assert.Equal(0.2f, drawn.Color.A, 4);
    }

    [Fact]
    public void A_group_ignoring_its_parents_starts_afresh()
    {
        using var world = new UiWorld();
        var outer = world.Panel(world.CanvasRect, "Outer", new Vector2(500, 500));
        var outerGroup = CanvasGroup.Of(outer.SceneObject);
        outerGroup.Alpha = 0.5f;
        outerGroup.Interactable = false;
        var inner = world.Panel(outer, "Inner", new Vector2(400, 400));
        var innerGroup = CanvasGroup.Of(inner.SceneObject);
        // This cuts off both alpha and interaction from above: 0.9 stays 0.9 instead of becoming
        // 0.45, and the inner group accepts input although the outer one refuses it. The outer
        // rectangle itself stays blocked.
        innerGroup.IgnoreParentGroups = true;
        innerGroup.Alpha = 0.9f;

        Assert.Equal(0.9f, CanvasGroup.EffectiveAlpha(inner), 4);
        Assert.True(CanvasGroup.AllowsInteraction(inner));
        Assert.False(CanvasGroup.AllowsInteraction(outer));
    }

    [Fact]
    public void Nothing_is_drawn_under_a_transparent_group_or_a_disabled_canvas()
    {
        using var world = new UiWorld();
        var faded = world.Panel(world.CanvasRect, "Faded", new Vector2(500, 500));
        world.Block(faded, "A", new Vector2(10, 10));
        CanvasGroup.Of(faded.SceneObject).Alpha = 0;
        var popup = Canvas.CreateNested(world.CanvasRect, "Popup");
        world.Block(popup.Rect, "B", new Vector2(10, 10));
        popup.Enabled = false;
        world.Block(world.CanvasRect, "C", new Vector2(10, 10));

        world.Frames(1);

        // A is dropped for its group's zero alpha and B for its disabled canvas. C hangs directly
        // on the root canvas and must survive, which rules out an empty list passing the test.
        Assert.Equal(1, world.Ui.DrawList.Count);
    }

    [Fact]
    public void Sibling_order_is_drawing_order_and_the_last_sibling_is_hit_first()
    {
        using var world = new UiWorld();
        var back = world.Block(world.CanvasRect, "Back", new Vector2(300, 300));
        back.Color = new Color(1, 0, 0, 1);
        var front = world.Block(world.CanvasRect, "Front", new Vector2(300, 300));
        front.Color = new Color(0, 0, 1, 1);
        world.Frames(1);
        // The last command is painted on top of the earlier ones, and the raycast must agree with
        // it: both blocks cover the point (540, 960), and the one seen there is the one hit.
        Assert.Equal(new Color(0, 0, 1, 1), world.Ui.DrawList.Commands[^1].Color);
        Assert.Same(front, world.Ui.Events.Raycast(new Vector2(540, 960)));

        front.SceneObject.SetAsFirstSibling();
        // The draw list shows the new order only once another frame has filled it.
        world.Frames(1);

        Assert.Equal(new Color(1, 0, 0, 1), world.Ui.DrawList.Commands[^1].Color);
        Assert.Same(back, world.Ui.Events.Raycast(new Vector2(540, 960)));
    }
}
