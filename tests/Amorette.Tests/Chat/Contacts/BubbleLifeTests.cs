using System.Numerics;
using Amorette.Platform.UI;
using Amorette.Tests.UI;

namespace Amorette.Tests.Chat.Contacts;

public class BubbleLifeTests
{
    static BubbleLife Decoration(UiWorld world, Action<BubbleLife> set)
    {
        var image = world.Block(world.CanvasRect, "Bubble", new Vector2(100, 100), new Vector2(100, 200));
        image.SceneObject.SetActive(false);
        var life = image.SceneObject.AddComponent<BubbleLife>();
        life.canvasGroupForAlpha = image.SceneObject.AddComponent<CanvasGroup>();
        set(life);
        image.SceneObject.SetActive(true);
        return life;
    }

    [Fact]
    public void Without_randomness_the_loops_reach_their_values_in_their_times_and_come_back()
    {
        using var world = new UiWorld();
        var life = Decoration(world, l => { l.scale = true; l.fadeIn = true; l.rotate = true; });
        var rect = RectTransform.Of(life.SceneObject);

        world.Seconds(1);
        Assert.Equal(1.5f, rect.LocalScale.X, 1);
        Assert.Equal(0.7f, life.canvasGroupForAlpha!.Alpha, 1);
        world.Seconds(1);
        Assert.Equal(1f, rect.LocalScale.X, 1);
        Assert.Equal(1f, life.canvasGroupForAlpha.Alpha, 1);
        Assert.Equal(180f, rect.LocalRotation, 0);
    }

    [Fact]
    public void Moving_turns_the_object_about_its_point_on_the_fixed_step()
    {
        using var world = new UiWorld();
        var life = Decoration(world, l => l.move = true);
        var rect = RectTransform.Of(life.SceneObject);
        var start = new Vector2(rect.Position.X, rect.Position.Y);
        var radius = Vector2.Distance(start, life.pointForMovement);

        world.Seconds(1);
        var now = new Vector2(rect.Position.X, rect.Position.Y);
        Assert.Equal(radius, Vector2.Distance(now, life.pointForMovement), 2);
        var turned = MathF.Atan2(now.Y - life.pointForMovement.Y, now.X - life.pointForMovement.X)
            - MathF.Atan2(start.Y - life.pointForMovement.Y, start.X - life.pointForMovement.X);
        Assert.Equal(20f, turned * 180f / MathF.PI, 0);
    }

    [Fact]
    public void Disabling_the_object_stops_its_loops_and_random_amounts_stay_within_their_ranges()
    {
        using var world = new UiWorld();
        var life = Decoration(world, l => { l.scale = true; l.random = true; });
        Assert.InRange(life.moveSpeed, -40, 40);
        world.Seconds(0.2);
        life.SceneObject.SetActive(false);
        var scale = RectTransform.Of(life.SceneObject).LocalScale;
        life.SceneObject.SetActive(true);
        life.SceneObject.SetActive(false);
        world.Seconds(0.5);
        Assert.Equal(scale, RectTransform.Of(life.SceneObject).LocalScale);
    }
}
