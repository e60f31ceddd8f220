namespace Amorette.Platform.UI;

/// <summary>A font family's regular, bold, italic and bold-italic faces; a missing face falls back to the regular one.</summary>
public sealed class FontFamily
{
    readonly FontFace[] faces = new FontFace[4];

    FontFamily(string name, FontFace regular, FontFace? bold, FontFace? italic, FontFace? boldItalic)
    {
        Name = name;
        faces[(int)FontStyle.Regular] = regular;
        faces[(int)FontStyle.Bold] = bold ?? regular;
        faces[(int)FontStyle.Italic] = italic ?? regular;
        faces[(int)FontStyle.BoldItalic] = boldItalic ?? bold ?? italic ?? regular;
        Own(regular, FontStyle.Regular);
        Own(bold, FontStyle.Bold);
        Own(italic, FontStyle.Italic);
        Own(boldItalic, FontStyle.BoldItalic);
    }

    void Own(FontFace? face, FontStyle style)
    {
        if (face == null) return;
        face.Family = this;
        face.Style = style;
    }

    /// <summary>Name of the family, such as "Lato".</summary>
    public string Name { get; }

    /// <summary>The face of a style.</summary>
    public FontFace this[FontStyle style] => faces[(int)style & 3];

    /// <summary>
    /// Loads the family from content files named NAME-Regular, NAME-Bold, NAME-Italic and NAME-BoldItalic in a folder;
    /// a missing or unreadable regular face gives a fallback with a warning. The four faces are read at once on worker
    /// threads (each is measured glyph by glyph, the longest step of the first frame); problems are logged in order.
    /// The files are not kept: a face reads its own again when the window makes its glyph atlas.
    /// </summary>
    public static FontFamily Load(ResourceStore resources, Log log, string folder, string name)
    {
        string[] styles = { "Regular", "Bold", "Italic", "BoldItalic" };
        var loads = new Task<(FontFace? Face, string? Problem)>?[styles.Length];
        for (var i = 0; i < styles.Length; i++)
        {
            var path = folder + "/" + name + "-" + styles[i];
            NativeBuffer? ReadAgain() => resources.LoadNative(path, ".ttf", ".otf");
            var file = ReadAgain();
            if (file == null) continue;
            var faceName = name + "-" + styles[i];
            loads[i] = Task.Run(() =>
            {
                using (file) return (FontFace.Load(faceName, file.GetSpan(), ReadAgain, out var problem), problem);
            });
        }
        var faces = new FontFace?[styles.Length];
        for (var i = 0; i < styles.Length; i++)
        {
            if (loads[i] is { } load)
            {
                var (face, problem) = load.GetAwaiter().GetResult();
                faces[i] = face;
                if (face == null)
                {
                    log.Error($"Damaged font file {folder}/{name}-{styles[i]}: {problem}; " + (i == 0
                        ? "text uses the window library's built-in font"
                        : $"its text uses {name}-Regular"));
                }
            }
            if (i == 0 && faces[0] == null)
            {
                if (loads[0] == null) log.Warning("Font missing: " + folder + "/" + name + "-Regular; text uses fixed-width metrics");
                faces[0] = FontFace.CreateFallback(name + "-Fallback");
            }
        }
        var regular = faces[0]!;
        return new FontFamily(name, regular, faces[1], faces[2], faces[3]);
    }
}
