using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A rich-text label: text with tags (see <see cref="RichText"/>), a face and style of one font family, a size, a
/// colour, an alignment, wrapping inside the rectangle, inline sprites from a sprite set and links found by position.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    readonly RichText rich = new();
    readonly TextLayout layout = new();
    readonly TextLayout measure = new();
    string text = "";
    FontFace? font;
    int version;
    int laidOutVersion = -1;
    int measuredVersion = -1;
    Vector2 laidOutSize;

    /// <summary>The text with its tags.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            rich.Parse(value);
            version++;
        }
    }

    /// <summary>The face drawn (its family gives the faces of the bold and italic tags); the UI's default regular face when unset.</summary>
    public FontFace Font
    {
        get => font ??= Ui.DefaultFont[FontStyle.Regular];
        set { font = value; version++; }
    }

    /// <summary>
    /// Shows the rich text, cut after its last whole word that fits the rectangle's height followed by an ellipsis
    /// when the whole text does not fit. Tags are never cut.
    /// </summary>
    public void SetTextEllipsised(string value)
    {
        value ??= "";
        Text = value;
        if (Fits()) return;
        var cuts = CutPoints(value);
        int low = 0, high = cuts.Count - 1, best = -1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            Text = Shortened(value, cuts[middle]);
            if (Fits()) { best = middle; low = middle + 1; }
            else high = middle - 1;
        }
        Text = best >= 0 ? Shortened(value, cuts[best]) : Ellipsis;
    }

    /// <summary>The character that ends a shortened text.</summary>
    public const string Ellipsis = "\u2026";

    bool Fits() => PreferredHeight <= Rect.Size.Y + 0.5f;

    static string Shortened(string value, int cut) => value[..cut].TrimEnd() + Ellipsis;

    /// <summary>Where the text may be cut, in increasing order: before each blank outside a tag, else after each character.</summary>
    static List<int> CutPoints(string value)
    {
        List<int> blanks = new(), characters = new();
        bool inTag = false;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (c == '<') inTag = true;
            if (!inTag && i > 0)
            {
                characters.Add(i);
                if (char.IsWhiteSpace(c)) blanks.Add(i);
            }
            if (c == '>') inTag = false;
        }
        return blanks.Count > 0 ? blanks : characters;
    }

    /// <summary>Bold and italic added to the whole text.</summary>
    public FontStyle FontStyle
    {
        get => fontStyle;
        set { fontStyle = value; version++; }
    }
    FontStyle fontStyle;

    /// <summary>Text size in reference units.</summary>
    public float FontSize
    {
        get => fontSize;
        set { fontSize = value; version++; }
    }
    float fontSize = 36;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment
    {
        get => alignment;
        set { alignment = value; version++; }
    }
    TextAlignment alignment = TextAlignment.TopLeft;

    /// <summary>Whether lines break to stay inside the rectangle's width.</summary>
    public bool WordWrap
    {
        get => wordWrap;
        set { wordWrap = value; version++; }
    }
    bool wordWrap = true;

    /// <summary>Where the inline sprites come from; the UI's default set when unset.</summary>
    public SpriteSet? SpriteSet
    {
        get => spriteSet;
        set { spriteSet = value; version++; }
    }
    SpriteSet? spriteSet;

    /// <summary>The text without tags and inline sprites.</summary>
    public string PlainText => rich.PlainText;

    /// <summary>The ids of the text's links in order.</summary>
    public IReadOnlyList<string> LinkIds => rich.LinkIds;

    /// <summary>The text laid out in the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = Rect.Size;
            if (laidOutVersion != version || size != laidOutSize)
            {
                layout.Build(rich, EffectiveFont, fontSize, wordWrap, size.X, alignment, size, EffectiveSprites);
                laidOutVersion = version;
                laidOutSize = size;
            }
            return layout;
        }
    }

    /// <summary>Width of the text on one line per paragraph.</summary>
    public float PreferredWidth
    {
        get
        {
            if (measuredVersion != version)
            {
                measure.Build(rich, EffectiveFont, fontSize, false, float.PositiveInfinity, TextAlignment.TopLeft, Vector2.Zero, EffectiveSprites);
                measuredVersion = version;
            }
            return measure.Width;
        }
    }

    /// <summary>Height of the text wrapped in the current width.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>Creates a child object with a label.</summary>
    public static Label Create(RectTransform parent, string name, string text, float fontSize = 36)
    {
        var child = RectTransform.Of(parent.SceneObject.CreateChild(name));
        var label = child.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>The id of the link under a world point, or null.</summary>
    public string? FindLinkAt(Vector2 worldPoint)
    {
        var local = Rect.WorldToLocal(worldPoint);
        var rect = Rect.LocalRect;
        float x = local.X - rect.Min.X;
        float y = rect.Max.Y - local.Y;
        var current = Layout;
        foreach (var glyph in current.Glyphs)
        {
            if (glyph.Link < 0) continue;
            if (x >= glyph.X && x <= glyph.X + glyph.Advance && y >= glyph.Y && y <= glyph.Y + current.LineHeight)
            {
                return rich.LinkIds[glyph.Link];
            }
        }
        return null;
    }

    FontFace EffectiveFont => Font.WithStyle(fontStyle);

    SpriteSet? EffectiveSprites => spriteSet ?? Ui.DefaultSpriteSet;

    internal override void AddDrawCommands(DrawList list, in Matrix3x2 drawToScreen, Vector2 size, float alpha, ScreenClip clip)
    {
        var color = DrawList.Shade(Color, Tint, alpha);
        if (color.A <= 0 || rich.Chars.Count == 0) return;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Transform = drawToScreen,
            Size = size,
            Color = color,
            Text = Layout,
            Clip = clip,
        });
    }

    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.PreferredWidth => PreferredWidth;
    float ILayoutElement.PreferredHeight => PreferredHeight;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;
    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
}
