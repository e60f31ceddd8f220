using System.Numerics;
using Amorette.Platform.UI;
using Raylib_cs;
using Material = Amorette.Platform.UI.Material;

namespace Amorette.Platform.Window;

/// <summary>
/// Draws the UI's draw list with Raylib: each command under its own transform (rotation and scale about the pivot),
/// rounded rectangles, sprites through their filter, text glyph by glyph with inline sprites, and scissor clipping.
/// The filter shader is not needed by the first frame: it is compiled after that frame, and every way of drawing is
/// then used once, unseen, so that the renderer has compiled each before a screen first needs it. What an opaque
/// rectangle over the whole window hides (a screen under the loading screen or the curtain) is not drawn; the
/// pictures it holds start loading once it has stayed hidden for a second frame, so that a screen shown for a single
/// frame under a cover loads nothing and one waiting under the curtain is ready when the curtain lifts.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    readonly TextureCache cache;
    readonly float[] matrix = new float[16];
    FilterShader? filter;
    int draws;
    HashSet<Sprite> hidden = new(), hiddenBefore = new();

    FilterShader Filter => filter ??= new FilterShader();

    public DrawListRenderer(Log log)
    {
        cache = new TextureCache(log);
    }

    public void Draw(DrawList list, int screenWidth, int screenHeight) =>
        Draw(list, screenWidth, screenHeight, new ScreenClip(0, 0, screenWidth, screenHeight));

    /// <summary>
    /// Draws the list with every command clipped to the region, the only window pixels it changes. With the boxes the
    /// commands paint (in list order), a command that paints nothing in the region is left out: a small region costs
    /// the few commands that reach it rather than the whole list's vertices, clip changes and shader switches.
    /// </summary>
    public void Draw(DrawList list, int screenWidth, int screenHeight, ScreenClip region, ReadOnlySpan<FrameChanges.ScreenBox> painted = default)
    {
        cache.BeginFrame(MathF.Min(screenWidth / UiSystem.ReferenceResolution.X, screenHeight / UiSystem.ReferenceResolution.Y));
        // The first frame is drawn twice, hidden and then shown; the warm-up comes with the next one.
        if (++draws == 3) Warm();
        var fullScreen = new ScreenClip(0, 0, screenWidth, screenHeight);
        var commands = list.Commands;
        var first = FirstShown(commands, screenWidth, screenHeight);
        LoadHidden(commands[..first]);
        var currentClip = fullScreen;
        bool scissor = false;
        bool cull = painted.Length == commands.Length && region != fullScreen;
        for (var i = first; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (cull && !painted[i].Meets(region)) continue;
            var clip = command.Clip.Intersect(region);
            if (clip != currentClip)
            {
                if (scissor) Raylib.EndScissorMode();
                currentClip = clip;
                scissor = currentClip != fullScreen;
                if (scissor) Raylib.BeginScissorMode(currentClip.X, currentClip.Y, currentClip.Width, currentClip.Height);
            }
            if (currentClip.IsEmpty) continue;
            PushTransform(command.Transform);
            switch (command.Kind)
            {
                case DrawKind.Rect:
                    DrawRect(command);
                    break;
                case DrawKind.Sprite:
                    DrawSprite(command);
                    break;
                case DrawKind.Text:
                    DrawText(command);
                    break;
                case DrawKind.Circle:
                    Raylib.DrawCircleV(command.Size * 0.5f, command.Size.X * 0.5f, RaylibColor.From(command.Color));
                    break;
            }
            Rlgl.PopMatrix();
        }
        if (scissor) Raylib.EndScissorMode();
    }

    /// <summary>The index of the last command that covers the whole window with an opaque rectangle, or 0.</summary>
    internal static int FirstShown(ReadOnlySpan<DrawCommand> commands, int width, int height)
    {
        for (var i = commands.Length - 1; i > 0; i--)
        {
            if (Covers(commands[i], width, height)) return i;
        }
        return 0;
    }

    static bool Covers(in DrawCommand c, int width, int height)
    {
        if (c.Kind != DrawKind.Rect || c.Color.A < 1f || c.CornerRadius > 0) return false;
        if (c.Clip.X > 0 || c.Clip.Y > 0 || c.Clip.X + c.Clip.Width < width || c.Clip.Y + c.Clip.Height < height) return false;
        var m = c.Transform;
        return m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 > 0 && m.M31 <= 0 && m.M32 <= 0
            && m.M31 + m.M11 * c.Size.X >= width && m.M32 + m.M22 * c.Size.Y >= height;
    }

    /// <summary>Starts loading the pictures of hidden commands that were already hidden in the last frame drawn.</summary>
    void LoadHidden(ReadOnlySpan<DrawCommand> commands)
    {
        (hidden, hiddenBefore) = (hiddenBefore, hidden);
        hidden.Clear();
        foreach (ref readonly var command in commands)
        {
            if (command.Kind != DrawKind.Sprite || command.Sprite is not { } sprite || !hidden.Add(sprite)) continue;
            if (hiddenBefore.Contains(sprite)) cache.TryGetTexture(sprite, out _);
        }
    }

    unsafe void PushTransform(in Matrix3x2 m)
    {
        // Column-major, as OpenGL reads it: x' = M11 x + M21 y + M31, y' = M12 x + M22 y + M32.
        matrix[0] = m.M11; matrix[1] = m.M12; matrix[2] = 0; matrix[3] = 0;
        matrix[4] = m.M21; matrix[5] = m.M22; matrix[6] = 0; matrix[7] = 0;
        matrix[8] = 0; matrix[9] = 0; matrix[10] = 1; matrix[11] = 0;
        matrix[12] = m.M31; matrix[13] = m.M32; matrix[14] = 0; matrix[15] = 1;
        Rlgl.PushMatrix();
        fixed (float* values = matrix) Rlgl.MultMatrixf(values);
    }

    static void DrawRect(in DrawCommand command)
    {
        var rect = new Rectangle(0, 0, command.Size.X, command.Size.Y);
        var color = RaylibColor.From(command.Color);
        float shorter = MathF.Min(command.Size.X, command.Size.Y);
        if (command.CornerRadius > 0 && shorter > 0)
        {
            Raylib.DrawRectangleRounded(rect, Math.Clamp(command.CornerRadius / (shorter * 0.5f), 0, 1), 16, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    void DrawSprite(in DrawCommand command)
    {
        if (command.Sprite == null || !cache.TryGetTexture(command.Sprite, out var texture)) return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var destination = new Rectangle(0, 0, command.Size.X, command.Size.Y);
        bool filtered = command.Material is { IsIdentity: false } || command.CornerRadius > 0;
        if (filtered)
        {
            // The corner mask works in window pixels so that its edge stays one pixel soft at any scale.
            var m = command.Transform;
            float scaleX = new Vector2(m.M11, m.M12).Length(), scaleY = new Vector2(m.M21, m.M22).Length();
            Filter.Begin(command.Material ?? Material.Default, new Vector2(command.Size.X * scaleX, command.Size.Y * scaleY),
                command.CornerRadius * MathF.Min(scaleX, scaleY));
        }
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0, RaylibColor.From(command.Color));
        if (filtered) FilterShader.End();
    }

    void DrawText(in DrawCommand command)
    {
        var layout = command.Text;
        if (layout == null) return;
        var baseColor = command.Color;
        float lineHeight = layout.LineHeight;
        foreach (var glyph in layout.Glyphs)
        {
            var color = glyph.HasColor ? glyph.Color with { A = glyph.Color.A * baseColor.A } : baseColor;
            float top = glyph.Y + (lineHeight - glyph.Size) * 0.5f;
            if (glyph.Underline)
                Raylib.DrawRectangleRec(new Rectangle(glyph.X, top + glyph.Size * 0.95f, glyph.Advance, MathF.Max(1f, glyph.Size * 0.06f)),
                    RaylibColor.From(color));
            if (glyph.Codepoint == ' ') continue;
            if (glyph.Sprite != null)
            {
                if (!cache.TryGetTexture(glyph.Sprite, out var texture)) continue;
                var tint = RaylibColor.From(new Color(1, 1, 1, baseColor.A));
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                    new Rectangle(glyph.X, top, glyph.Advance, glyph.Size), Vector2.Zero, 0, tint);
                continue;
            }
            if (glyph.Codepoint == 0) continue;
            Raylib.DrawTextCodepoint(cache.GetFont(glyph.Face), glyph.Codepoint, new Vector2(glyph.X, top), glyph.Size, RaylibColor.From(color));
        }
    }

    /// <summary>Whether pictures are still being decoded or uploaded: drawings to come differ from the last one.</summary>
    public bool PicturesPending => cache.Pending;

    /// <summary>Waits for the pictures still being decoded, so that the next drawing has every one of them.</summary>
    public void CompletePictures() => cache.Complete();

    /// <summary>
    /// Draws, with no visible effect, a mipmapped picture plainly and through every built-in material, square and
    /// rounded, inside and outside a clip, and a rounded rectangle: the software renderer compiles its code for each
    /// of these on first use, which would otherwise hold the first frame that shows one.
    /// </summary>
    void Warm()
    {
        var image = Raylib.GenImageColor(4, 4, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var unseen = new Raylib_cs.Color(255, 255, 255, 0);
        var source = new Rectangle(0, 0, 4, 4);
        var destination = new Rectangle(0, 0, 2, 2);
        for (var clipped = 0; clipped < 2; clipped++)
        {
            if (clipped == 1) Raylib.BeginScissorMode(0, 0, 2, 2);
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0, unseen);
            foreach (var material in Material.BuiltIn)
            {
                foreach (var radius in new[] { 0f, 1f })
                {
                    Filter.Begin(material, new Vector2(2, 2), radius);
                    Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0, unseen);
                    FilterShader.End();
                }
            }
            Raylib.DrawRectangleRounded(destination, 0.5f, 16, unseen);
            if (clipped == 1) Raylib.EndScissorMode();
        }
        Raylib.UnloadTexture(texture);
    }

    public void Dispose()
    {
        filter?.Dispose();
        cache.Dispose();
    }
}
