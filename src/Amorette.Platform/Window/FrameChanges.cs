using System.Numerics;
using Amorette.Platform.UI;

namespace Amorette.Platform.Window;

/// <summary>
/// Finds the part of the window a frame's draw list changes compared with the last one drawn, so a window can leave
/// an unchanged picture on screen, or draw again only that part. A text counts as changed when it was laid out again
/// since it was drawn; where a command painted is kept with it. Commands shared at the start and at the end of both
/// lists stay; the region covers the others, old and new, so a command inserted or removed in the middle does not make
/// everything after it count as changed. The boxes of the list on screen are kept for the renderer, which leaves out
/// the commands that paint nothing in the region it draws.
/// </summary>
internal sealed class FrameChanges
{
    DrawCommand[] drawn = new DrawCommand[256];
    int[] revisions = new int[256];
    // Where each command drawn painted, kept with it: a text laid out again no longer tells where its old glyphs were.
    ScreenBox[] painted = new ScreenBox[256];
    int count = -1;
    Vector2 drawnScreen;
    // The commands the last Changed found the same at the start and at the end of the two lists, for Remember.
    int sameHead, sameTail, comparedLength = -1;

    /// <summary>The window pixels to draw again for this list: empty when the picture on screen is the same.</summary>
    public ScreenClip Changed(DrawList list, Vector2 screenSize)
    {
        var full = new ScreenClip(0, 0, (int)screenSize.X, (int)screenSize.Y);
        comparedLength = -1;
        if (count < 0 || screenSize != drawnScreen) return full;
        var commands = list.Commands;
        int shared = Math.Min(commands.Length, count);
        int head = 0;
        while (head < shared && Same(commands[head], drawn[head], revisions[head])) head++;
        int tail = 0;
        while (tail < shared - head && Same(commands[^(tail + 1)], drawn[count - tail - 1], revisions[count - tail - 1])) tail++;
        (sameHead, sameTail, comparedLength) = (head, tail, commands.Length);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = head; i < commands.Length - tail; i++) Paints(commands[i]).Grow(ref minX, ref minY, ref maxX, ref maxY);
        for (int i = head; i < count - tail; i++) painted[i].Grow(ref minX, ref minY, ref maxX, ref maxY);
        if (minX > maxX || minY > maxY) return default;
        // One pixel more on each side for the antialiased edges of rounded shapes.
        return ScreenClip.FromBounds(minX - 1, minY - 1, maxX + 1, maxY + 1).Intersect(full);
    }

    /// <summary>
    /// Keeps the list as the one on screen. After <see cref="Changed"/> for the same list, only the commands between
    /// the shared start and end are copied and measured again; the shared end moves with its boxes.
    /// </summary>
    public void Remember(DrawList list, Vector2 screenSize)
    {
        var commands = list.Commands;
        int head = 0, tail = 0;
        if (comparedLength == commands.Length && count >= 0 && screenSize == drawnScreen) (head, tail) = (sameHead, sameTail);
        comparedLength = -1;
        if (drawn.Length < commands.Length)
        {
            Array.Resize(ref drawn, commands.Length * 2);
            Array.Resize(ref revisions, commands.Length * 2);
            Array.Resize(ref painted, commands.Length * 2);
        }
        if (tail > 0 && count != commands.Length)
        {
            Array.Copy(drawn, count - tail, drawn, commands.Length - tail, tail);
            Array.Copy(revisions, count - tail, revisions, commands.Length - tail, tail);
            Array.Copy(painted, count - tail, painted, commands.Length - tail, tail);
        }
        // References left from a longer frame would keep sprites and texts alive for nothing.
        if (count > commands.Length) Array.Clear(drawn, commands.Length, count - commands.Length);
        for (int i = head; i < commands.Length - tail; i++)
        {
            drawn[i] = commands[i];
            revisions[i] = commands[i].Text?.Revision ?? 0;
            painted[i] = Paints(commands[i]);
        }
        count = commands.Length;
        drawnScreen = screenSize;
    }

    /// <summary>Where each command of the list on screen paints, in list order; empty when none is kept.</summary>
    public ReadOnlySpan<ScreenBox> Painted => count < 0 ? default : painted.AsSpan(0, count);

    /// <summary>Forgets the frame on screen, so the next one is drawn whole whatever it holds.</summary>
    public void Forget()
    {
        count = -1;
        comparedLength = -1;
    }

    static bool Same(in DrawCommand a, in DrawCommand b, int revision) =>
        a.Kind == b.Kind && a.Transform == b.Transform && a.Size == b.Size && a.Color == b.Color
        && a.CornerRadius == b.CornerRadius && a.Clip == b.Clip && ReferenceEquals(a.Sprite, b.Sprite)
        && ReferenceEquals(a.Material, b.Material) && ReferenceEquals(a.Text, b.Text) && (a.Text?.Revision ?? 0) == revision;

    /// <summary>The window pixels a command may paint; empty when the minimum passes the maximum.</summary>
    internal readonly record struct ScreenBox(float MinX, float MinY, float MaxX, float MaxY)
    {
        /// <summary>Whether the box, grown by the pixel of antialiased edges, touches the region.</summary>
        public bool Meets(ScreenClip region) =>
            MinX <= MaxX && MinY <= MaxY && MinX - 1 < region.X + region.Width && MaxX + 1 > region.X
            && MinY - 1 < region.Y + region.Height && MaxY + 1 > region.Y;

        public void Grow(ref float minX, ref float minY, ref float maxX, ref float maxY)
        {
            if (MinX > MaxX || MinY > MaxY) return;
            minX = MathF.Min(minX, MinX);
            minY = MathF.Min(minY, MinY);
            maxX = MathF.Max(maxX, MaxX);
            maxY = MathF.Max(maxY, MaxY);
        }
    }

    /// <summary>
    /// The window pixels the command may paint, within its clip: its rectangle, the square a circle is drawn in on the
    /// rectangle's width, or the boxes of a text's glyphs (which may leave their rectangle), with room for slanted ones.
    /// </summary>
    static ScreenBox Paints(in DrawCommand c)
    {
        var clip = c.Clip;
        if (clip.IsEmpty) return new ScreenBox(1, 1, 0, 0);
        Vector2 from, to;
        if (c.Kind == DrawKind.Circle)
        {
            from = c.Size * 0.5f - new Vector2(c.Size.X * 0.5f);
            to = c.Size * 0.5f + new Vector2(c.Size.X * 0.5f);
        }
        else if (c.Kind == DrawKind.Text)
        {
            if (c.Text is not { } layout || layout.Glyphs.Count == 0) return new ScreenBox(1, 1, 0, 0);
            from = new Vector2(float.MaxValue);
            to = new Vector2(float.MinValue);
            foreach (var g in layout.Glyphs)
            {
                from = Vector2.Min(from, new Vector2(g.X - g.Size * 0.5f, g.Y - g.Size * 0.5f));
                to = Vector2.Max(to, new Vector2(g.X + g.Advance + g.Size, g.Y + layout.LineHeight + g.Size * 0.5f));
            }
        }
        else
        {
            from = Vector2.Zero;
            to = c.Size;
        }
        var a = Vector2.Transform(from, c.Transform);
        var b = Vector2.Transform(new Vector2(to.X, from.Y), c.Transform);
        var d = Vector2.Transform(new Vector2(from.X, to.Y), c.Transform);
        var e = Vector2.Transform(to, c.Transform);
        return new ScreenBox(
            MathF.Max(clip.X, MathF.Min(MathF.Min(a.X, b.X), MathF.Min(d.X, e.X))),
            MathF.Max(clip.Y, MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(d.Y, e.Y))),
            MathF.Min(clip.X + clip.Width, MathF.Max(MathF.Max(a.X, b.X), MathF.Max(d.X, e.X))),
            MathF.Min(clip.Y + clip.Height, MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(d.Y, e.Y))));
    }
}
