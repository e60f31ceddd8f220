using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Chat;

/// <summary>What a frame draws at the tail of a run's last bubble, read from the frame's draw list.</summary>
public class BubbleTailTests
{
    /// <summary>The colour the frame shows at a window pixel: the last filled shape that covers it, inside its clip.</summary>
    static Color? ColourAt(UiSystem ui, Vector2 point)
    {
        Color? shown = null;
        foreach (var command in ui.DrawList.Commands)
        {
            if (command.Kind is not (DrawKind.Rect or DrawKind.Circle)) continue;
            var clip = command.Clip;
            if (point.X < clip.X || point.Y < clip.Y || point.X >= clip.X + clip.Width || point.Y >= clip.Y + clip.Height) continue;
            if (!Matrix3x2.Invert(command.Transform, out var toDraw)) continue;
            var p = Vector2.Transform(point, toDraw);
            var size = command.Size;
            if (p.X < 0 || p.Y < 0 || p.X > size.X || p.Y > size.Y) continue;
            float radius = command.Kind == DrawKind.Circle ? MathF.Min(size.X, size.Y) / 2 : command.CornerRadius;
            if (radius > 0)
            {
                var nearest = Vector2.Clamp(p, new Vector2(radius), size - new Vector2(radius));
                if (Vector2.Distance(p, nearest) > radius) continue;
            }
            shown = command.Color;
        }
        return shown;
    }

    static bool Same(Color? a, Color b) => a is { } c && MathF.Abs(c.R - b.R) < 0.01f && MathF.Abs(c.G - b.G) < 0.01f && MathF.Abs(c.B - b.B) < 0.01f;

    public static TheoryData<string, bool> Speakers => new() { { "me", true }, { "Lou", false } };

    [Theory]
    [MemberData(nameof(Speakers))]
    public void The_tail_flares_out_of_the_bubble_s_bottom_corner_on_the_sender_s_side_and_narrows_into_its_side(string speaker, bool mine)
    {
        using var world = new ChatWorld();
        var ui = UiSystem.Of(world.World.Engine);
        var color = mine ? Theme.BubblePlayer : Theme.BubbleOther;
        world.Pool.AddItem(new ChatManager.DataString { text = "A message that ends its run.", name = speaker }, color, world.World.Reference);
        world.World.Game.Advance(3);

        var row = world.Pool.GetItemViewsHolderIfVisible(0)!;
        var panel = row.messageContentPanelImage.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        panel.GetWorldCorners(corners);
        var screen = new Vector2[4];
        for (int i = 0; i < 4; i++) screen[i] = ui.WorldToScreen(corners[i]);
        float left = screen.Min(c => c.X), right = screen.Max(c => c.X), bottom = screen.Max(c => c.Y);
        float unit = (right - left) / panel.Size.X;
        float edge = mine ? right : left, outward = mine ? 1 : -1;
        Vector2 At(float outside, float up) => new(edge + outward * outside * unit, bottom - up * unit);

        // How far the bubble's colour reaches out of its side at a height above its bottom.
        float Reach(float up)
        {
            float x = 0;
            while (x < 60 && Same(ColourAt(ui, At(x + 0.5f, up)), color)) x += 0.5f;
            return x;
        }

        var reaches = new[] { 1.5f, 6f, 12f, 18f, 24f, 30f }.Select(Reach).ToArray();
        var shown = string.Join(", ", reaches);
        Assert.True(reaches[0] >= Theme.TailReach / 2 && reaches[0] <= Theme.TailReach + 1, $"the flare at the bottom reaches {reaches[0]} ({shown})");
        for (int i = 1; i < reaches.Length; i++)
        {
            Assert.True(reaches[i] <= reaches[i - 1] && (reaches[i] < reaches[i - 1] || reaches[i] == 0), $"the flare does not narrow upwards: {shown}");
        }
        Assert.Equal(0, reaches[^1]);
        // Joined to the bubble: its own corner on that side is filled to the corner point, with no gap before the flare.
        Assert.True(Same(ColourAt(ui, At(-1.5f, 1.5f)), color), "the bubble's corner on the sender's side is not filled");
        // The other side keeps its rounded corner.
        var otherCorner = new Vector2((mine ? left : right) - outward * 3 * unit, bottom - 3 * unit);
        Assert.False(Same(ColourAt(ui, otherCorner), color), "the other side's corner is squared too");
    }
}
