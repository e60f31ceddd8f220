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
    /// a missing or unreadable regular face gives a fallback with a warning.
    /// </summary>
    public static FontFamily Load(ResourceStore resources, Log log, string folder, string name)
    {
        var regularDamaged = false;
        FontFace? LoadFace(string style)
        {
            var path = folder + "/" + name + "-" + style;
            var data = resources.LoadBytes(path, ".ttf", ".otf");
            if (data == null) return null;
            var face = FontFace.Load(name + "-" + style, data, out var problem);
            if (face == null)
            {
                regularDamaged |= style == "Regular";
                log.Error($"Damaged font file {path}: {problem}; " + (style == "Regular"
                    ? "text uses the window library's built-in font"
                    : $"its text uses {name}-Regular"));
            }
            return face;
        }

        var regular = LoadFace("Regular");
        if (regular == null)
        {
            if (!regularDamaged) log.Warning("Font missing: " + folder + "/" + name + "-Regular; text uses fixed-width metrics");
            regular = FontFace.CreateFallback(name + "-Fallback");
        }
        return new FontFamily(name, regular, LoadFace("Bold"), LoadFace("Italic"), LoadFace("BoldItalic"));
    }
}
