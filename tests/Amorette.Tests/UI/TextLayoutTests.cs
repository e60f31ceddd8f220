/*
 * Checks text layout through real labels on a UiWorld canvas, using the shipped fonts. A test
 * creates a label with LabelOf, may change its font, alignment or sprite set, and then reads
 * Layout, PlainText or the preferred sizes, which must reflect the settings made until then.
 * Expected widths are summed from the font's own advances, so the wrapping checks hold no
 * hard-coded pixel numbers. The cases cover wrapping, markup tags, inline sprites, links,
 * alignment and a missing font.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// The default size of 50 is also the size passed to Advance and LineHeight in the wrapping
    /// test, so the two must change together.
    /// </summary>
    static Label LabelOf(UiWorld world, string text, float width, float height = 600, float size = 50)
    {
        var label = Label.Create(world.CanvasRect, "Label", text, size);
        label.Rect.SizeDelta = new Vector2(width, height);
        return label;
    }

    /// <summary>
    /// Reads the lines back after wrapping and tag removal, in order from the top.
    /// </summary>
    static string[] Lines(Label label) =>
        Enumerable.Range(0, label.Layout.LineCount).Select(label.Layout.LineText).ToArray();

    public static TheoryData<string, float> Paragraphs => new()
    {
        { "Il était une fois, dans un manoir près de la mer, une jeune femme qui attendait un message.", 500 },
        { "Où es-tu ? Ça fait déjà une semaine que je t'écris… Réponds-moi vite, s'il te plaît !", 420 },
        { "Bonjour", 1000 },
        { "Élodie, Zoé, François et Maëlle sont à l'hôtel « Les Îles » à Noël.", 300 },
    };

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Wrapped_lines_fit_the_width_break_between_words_and_keep_every_word(string text, float width)
    {
        using var world = new UiWorld();
        var label = LabelOf(world, text, width);
        var face = label.Font;

        var lines = Lines(label);

        // Joining with one space gives back the exact text only if each break swallows a single
        // space and nothing else is trimmed or added.
        Assert.Equal(text, string.Join(' ', lines));
        foreach (var line in lines)
        {
            // A line's width is the plain sum of its characters' advances; the 0.01 allows for
            // float rounding.
            float lineWidth = line.Sum(c => face.Advance(c, 50));
            Assert.True(lineWidth <= width + 0.01f, $"\"{line}\" is {lineWidth} wide in {width}");
        }
        // Checks that wrapping is greedy. The last line has no successor, so the loop stops one
        // short.
        for (int i = 0; i + 1 < lines.Length; i++)
        {
            // The next line's first word would not have fitted on this line.
            var next = lines[i] + " " + lines[i + 1].Split(' ')[0];
            Assert.True(next.Sum(c => face.Advance(c, 50)) > width, $"\"{lines[i + 1]}\" could have started on line {i}");
        }
        Assert.Equal(lines.Length * FontFace.LineHeight(50), label.PreferredHeight, 3);
    }

    /// <summary>
    /// The 25-letter word must take at least two lines at width 200, and "fin" one more, hence
    /// three or more. Concatenating the pieces without a separator shows that a cut loses no letter
    /// and inserts no hyphen.
    /// </summary>
    [Fact]
    public void A_word_longer_than_the_width_is_cut_and_a_newline_always_breaks()
    {
        using var world = new UiWorld();
        var label = LabelOf(world, "Anticonstitutionnellement\nfin", 200);

        var lines = Lines(label);

        Assert.True(lines.Length >= 3);
        Assert.Equal("Anticonstitutionnellement", string.Concat(lines[..^1]));
        Assert.Equal("fin", lines[^1]);
    }

    [Fact]
    public void An_empty_label_has_no_lines_and_no_height()
    {
        using var world = new UiWorld();
        var label = LabelOf(world, "", 500);
        Assert.Equal(0, label.Layout.LineCount);
        Assert.Equal(0, label.PreferredHeight);
        Assert.Equal(0, label.PreferredWidth);
    }

    /// <summary>
    /// HasFile rules out a face that merely stands in for an absent font file, and the differing
    /// names show that bold is not served by the regular face.
    /// </summary>
    [Fact]
    public void The_shipped_font_draws_every_french_letter_in_all_its_faces()
    {
        using var world = new UiWorld();
        const string french = "àâäæçéèêëîïôöœùûüÿÀÂÄÆÇÉÈÊËÎÏÔÖŒÙÛÜŸ«»’…€";
        foreach (var style in new[] { FontStyle.Regular, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic })
        {
            var face = world.Ui.DefaultFont[style];
            Assert.True(face.HasFile);
            Assert.All(french, c => Assert.True(face.HasGlyph(c), $"{face.Name} lacks '{c}'"));
        }
        Assert.NotEqual(world.Ui.DefaultFont[FontStyle.Regular].Name, world.Ui.DefaultFont[FontStyle.Bold].Name);
    }

    /// <summary>
    /// Pairs of markup and the text left after parsing. A sprite tag leaves no character, so the
    /// spaces on both sides of it remain, while a br tag turns into a newline. A lone "&lt;" or an
    /// unknown tag is kept as text.
    /// </summary>
    public static TheoryData<string, string> Tagged => new()
    {
        { "<b>gras</b> et <i>italique</i>", "gras et italique" },
        { "<#FF909A>rose</color> puis <color=#3C4141>gris</color>", "rose puis gris" },
        { "<color=\"red\">rouge</color>", "rouge" },
        { "Voir <link=\"cgu\">les conditions</link>.", "Voir les conditions." },
        { "Un <sprite name=\"heart\"> cœur", "Un  cœur" },
        { "1 < 2 et <inconnu> reste", "1 < 2 et <inconnu> reste" },
        { "ligne<br>suivante", "ligne\nsuivante" },
        { "un mot <u>souligné</u>", "un mot souligné" },
    };

    [Theory]
    [MemberData(nameof(Tagged))]
    public void Tags_are_removed_from_the_text_and_unknown_ones_stay_as_written(string text, string plain)
    {
        using var world = new UiWorld();
        Assert.Equal(plain, LabelOf(world, text, 1000).PlainText);
    }

    [Fact]
    public void Style_and_colour_tags_change_the_face_and_colour_of_their_glyphs_only()
    {
        using var world = new UiWorld();
        // Five glyphs remain, a to e. The d lies inside both the italic and the colour tag, so it
        // must come out italic and red, which shows that nested tags add up.
        var label = LabelOf(world, "a<b>b</b><i>c<#FF0000>d</color></i>e", 1000);
        label.Font = world.Ui.DefaultFont[FontStyle.Regular];

        var glyphs = label.Layout.Glyphs;

        Assert.Equal(new[] { FontStyle.Regular, FontStyle.Bold, FontStyle.Italic, FontStyle.Italic, FontStyle.Regular },
            glyphs.Select(g => g.Face.Style).ToArray());
        Assert.Equal(new[] { false, false, false, true, false }, glyphs.Select(g => g.HasColor).ToArray());
        Assert.Equal(new Color(1, 0, 0, 1), glyphs[3].Color);
    }

    [Fact]
    public void Underline_tags_mark_their_glyphs_only()
    {
        using var world = new UiWorld();
        var glyphs = LabelOf(world, "a<u>b c</u>d", 1000).Layout.Glyphs;
        // The space between b and c is a glyph too and carries the underline, so the line is drawn
        // unbroken.
        Assert.Equal(new[] { false, true, true, true, false }, glyphs.Select(g => g.Underline).ToArray());
    }

    /// <summary>
    /// A bold tag adds to the label's own style instead of replacing it: italic plus bold gives
    /// BoldItalic, and the text outside the tag stays italic.
    /// </summary>
    [Fact]
    public void A_label_set_to_the_italic_face_makes_bold_tags_bold_italic()
    {
        using var world = new UiWorld();
        var label = LabelOf(world, "x<b>y</b>", 1000);
        label.Font = world.Ui.DefaultFont[FontStyle.Italic];
        Assert.Equal(new[] { FontStyle.Italic, FontStyle.BoldItalic }, label.Layout.Glyphs.Select(g => g.Face.Style).ToArray());
    }

    [Fact]
    public void An_inline_sprite_takes_its_place_in_the_line_and_a_missing_one_keeps_a_gap()
    {
        using var world = new UiWorld();
        // Each sprite tag takes one glyph slot, so the order is a, heart, b, missing sprite, c, at
        // indexes 0 to 4.
        var label = LabelOf(world, "a<sprite name=\"heart\">b<sprite name=\"nothing\">c", 1000);
        label.SpriteSet = new SpriteSet(world.Ui.Sprites, "gallery/sprites");

        var glyphs = label.Layout.Glyphs;

        Assert.Equal(5, glyphs.Count);
        Assert.Equal("gallery/sprites/heart", glyphs[1].Sprite?.Name);
        // An inline sprite is as wide as the font size, here 50, and the next glyph starts where
        // it ends.
        Assert.Equal(50, glyphs[1].Advance, 3);
        Assert.Null(glyphs[3].Sprite);
        Assert.Equal(glyphs[1].X + glyphs[1].Advance, glyphs[2].X, 3);
    }

    [Fact]
    public void The_link_under_a_point_is_found_by_position()
    {
        using var world = new UiWorld();
        var label = LabelOf(world, "Lire <link=\"cgu\">les conditions</link> puis <link=\"aide\">l'aide</link>", 1000, 100);
        label.Rect.AnchoredPosition = new Vector2(0, 0);
        var layout = label.Layout;
        var rect = label.Rect.LocalRect;
        // Glyph positions run right and down from the rectangle's top left corner, while the
        // rectangle's own Y axis points up. That is why Y is subtracted from Max.Y; the half
        // advance and half line height aim at the middle of the glyph.
        Vector2 WorldOf(LaidOutGlyph g) =>
            Vector2.Transform(new Vector2(rect.Min.X + g.X + g.Advance / 2, rect.Max.Y - g.Y - layout.LineHeight / 2), label.Rect.WorldMatrix);

        // The letters are picked so that the search is unambiguous in the tag-free text: the first
        // c is in "conditions", the last a in "aide", and L comes before both links.
        var inFirst = layout.Glyphs.First(g => g.Codepoint == 'c');
        var inSecond = layout.Glyphs.Last(g => g.Codepoint == 'a');
        var outside = layout.Glyphs.First(g => g.Codepoint == 'L');

        Assert.Equal("cgu", label.FindLinkAt(WorldOf(inFirst)));
        Assert.Equal("aide", label.FindLinkAt(WorldOf(inSecond)));
        Assert.Null(label.FindLinkAt(WorldOf(outside)));
    }

    public static TheoryData<TextAlignment, float, float> Alignments => new()
    {
        // alignment -> fraction of the free width before the line, fraction of the free height above the block
        { TextAlignment.TopLeft, 0, 0 },
        { TextAlignment.MidlineLeft, 0, 0.5f },
        { TextAlignment.Midline, 0.5f, 0.5f },
        { TextAlignment.Center, 0.5f, 0.5f },
        { TextAlignment.BottomRight, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Alignment_places_the_line_in_its_rectangle(TextAlignment alignment, float horizontal, float vertical)
    {
        using var world = new UiWorld();
        var label = LabelOf(world, "Salut", 800, 300);
        label.Alignment = alignment;

        var layout = label.Layout;

        // The free width is what the line leaves of 800. A centred line starts at half of it, a
        // right-aligned one at the whole of it, and the height works the same way against 300.
        Assert.Equal(horizontal * (800 - layout.Width), layout.Glyphs[0].X, 2);
        Assert.Equal(vertical * (300 - layout.Height), layout.Glyphs[0].Y, 2);
    }

    [Fact]
    public void A_missing_font_is_logged_and_text_still_lays_out()
    {
        using var world = new UiWorld();
        // This second engine uses the world's temporary folder as its content root, so the font
        // lookup finds nothing there. It has its own log, and the world does not own it, so the
        // test shuts it down itself.
        var empty = new Platform.Engine(new EngineOptions { ContentRoot = world.Root, DataFolder = Path.Combine(world.Root, "d") });
        var family = FontFamily.Load(empty.Resources, empty.Log, "fonts", "Absent");
        var label = LabelOf(world, "toujours lisible", 1000);

        label.Font = family[FontStyle.Regular];

        Assert.Contains(empty.Log.Lines, l => l.Text.Contains("Font missing"));
        Assert.True(label.PreferredWidth > 0);
        Assert.Equal(1, label.Layout.LineCount);
        empty.Shutdown();
    }
}
