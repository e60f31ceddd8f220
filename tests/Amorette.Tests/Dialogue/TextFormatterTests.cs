/*
 * Checks how TextFormatter turns the markup of a dialogue line into display text, with variables
 * replaced by their values and numbered emphases by rich text tags. The short cases are formatted
 * from a string and from its UTF-8 bytes, which must agree. Another test repeats a line with
 * multi-byte characters up to 400 times to outgrow the scratch buffer.
 */
using System.Text;
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class TextFormatterTests
{
    /// <summary>
    /// The markup counts from one: [em1] takes the first setting and [em2] the second. [em3] has
    /// none here, so its tags vanish and its text stays.
    /// </summary>
    private static readonly EmphasisSetting[] Emphases =
    {
        new() { Color = "#FF0000", Bold = true },
        new() { Italic = true, Underline = true },
    };

    [Theory]
    [InlineData("Salut [var=NamePlayer] !", "Salut Zoé !")]
    [InlineData("[var=Missing]x", "x")]
    [InlineData("Score: [var=Score]", "Score: 3.5")]
    [InlineData("Il est [em1]immense[/em1].", "Il est <color=#FF0000><b>immense</b></color>.")]
    [InlineData("[em2]a[/em2]", "<i><u>a</u></i>")]
    [InlineData("[em3]sans réglage[/em3]", "sans réglage")]
    [InlineData("[em1][var=NamePlayer][/em1]", "<color=#FF0000><b>Zoé</b></color>")]
    [InlineData("crochet [seul", "crochet [seul")]
    [InlineData("[autre] reste", "[autre] reste")]
    [InlineData("¤S=heart¤ tel quel", "¤S=heart¤ tel quel")]
    [InlineData("", "")]
    public void Markup_becomes_values_and_rich_text_tags(string text, string expected)
    {
        var variables = Variables();

        Assert.Equal(expected, TextFormatter.Format(text, Emphases, variables).Text);
        // A loaded line is formatted from its UTF-8 bytes.
        Assert.Equal(expected, TextFormatter.Format(Encoding.UTF8.GetBytes(text), Emphases, variables).Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(400)]
    public void A_line_from_utf8_longer_than_the_scratch_buffer_keeps_every_character(int repeats)
    {
        // In UTF-8 é takes two bytes and the emoji four, and the emoji is two chars in a string.
        // Byte and character counts thus differ, and a buffer edge can fall inside a character.
        var text = string.Concat(Enumerable.Repeat("é😀[var=NamePlayer] [em1]x[/em1]", repeats));
        var expected = string.Concat(Enumerable.Repeat("é😀Zoé <color=#FF0000><b>x</b></color>", repeats));

        Assert.Equal(expected, TextFormatter.Format(Encoding.UTF8.GetBytes(text), Emphases, Variables()).Text);
    }

    private static VariableStore Variables()
    {
        var variables = new VariableStore();
        variables.Set("NamePlayer", "Zoé");
        variables.Set("Score", 3.5);
        return variables;
    }
}
